/*
 * Scales both channels by one gain, taken from the louder of the two so that the stereo balance
 * holds, and carries its state from block to block.
 */
namespace PipFlock.Engine;

/// <summary>Turns a loud mix down quickly and back up slowly, and rounds off what gets through meanwhile.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.7f;
    private const float Ceiling = 0.97f;
    private const float Attack = 1 / (0.0005f * Audio.SampleRate);
    private const float Recovery = 1 / (0.2f * Audio.SampleRate);

    private float held = Threshold;

    public void Apply(Span<float> left, Span<float> right)
    {
        for (int i = 0; i < left.Length; i++)
        {
            float peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
            // Each sample closes 1/24 of the gap when rising and 1/9600 when falling. The level
            // stays at or above Threshold, so the gain is at most 1.
            held += (peak - held) * (peak > held ? Attack : Recovery);
            left[i] = RoundOff(left[i] * Threshold / held);
            right[i] = RoundOff(right[i] * Threshold / held);
        }
    }

    /// <summary>
    /// Up to Threshold a sample passes unchanged; 1.0 exceeds it by 0.3 and comes out at about
    /// 0.92.
    /// </summary>
    private static float RoundOff(float sample)
    {
        const float headroom = Ceiling - Threshold;
        float excess = MathF.Abs(sample) - Threshold;
        return excess <= 0 ? sample : MathF.CopySign(Threshold + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
