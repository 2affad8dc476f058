namespace PipFlock.Engine;

/// <summary>Brings a rendered effect to its recipe's level, so that recipes balance by one number each.</summary>
internal static class Mastering
{
    private const float HighestPeak = 0.7f;
    private const int LoudnessWindow = Audio.SampleRate / 10;
    private const int TailFade = Audio.SampleRate / 200;

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float[] Finish(float[] samples, float level)
    {
        HighPass(samples, 30);
        float peak = samples.Max(MathF.Abs);
        if (peak == 0)
            return samples;

        float gain = MathF.Min(Gain(level) / Loudness(samples), HighestPeak / peak);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain * MathF.Min(1, (samples.Length - 1f - i) / TailFade);
        return samples;
    }

    /// <summary>The RMS of the loudest tenth of a second, discounting the bass as the ear does.</summary>
    private static float Loudness(float[] samples)
    {
        float[] heard = [.. samples];
        HighPass(heard, 150);
        double energy = 0, most = 0;
        for (int i = 0; i < heard.Length; i++)
        {
            float leaving = i < LoudnessWindow ? 0 : heard[i - LoudnessWindow];
            energy += heard[i] * heard[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / LoudnessWindow);
    }

    private static void HighPass(Span<float> samples, float hertz)
    {
        float follow = 1 - MathF.Exp(-MathF.Tau * hertz / Audio.SampleRate);
        float low = 0;
        foreach (ref float sample in samples)
        {
            low += (sample - low) * follow;
            sample -= low;
        }
    }
}
