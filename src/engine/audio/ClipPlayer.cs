namespace PipFlock.Engine;

/// <summary>Plays a rendered effect at its instance's pitch.</summary>
internal sealed class ClipPlayer(float[] clip, float room, SoundInstance sound) : ISampleSource
{
    // Callers raise and lower pitch without bound; beyond these it would be a shriek or never end.
    private const float LowestPitch = 0.4f;
    private const float HighestPitch = 2.4f;

    private double position;

    public float Room => room;

    /// <summary>Whether both would play the same samples at nearly the same moment, which only sounds louder.</summary>
    public bool Doubles(ClipPlayer other) => other.IsOpening(clip, sound.Pitch);

    public bool Read(Span<float> left, Span<float> right)
    {
        float rate = float.IsNaN(sound.Pitch) ? 1 : Math.Clamp(sound.Pitch, LowestPitch, HighestPitch);
        for (int i = 0; i < left.Length; i++, position += rate)
        {
            int index = (int)position;
            left[i] = index + 1 < clip.Length ? float.Lerp(clip[index], clip[index + 1], (float)(position - index)) : 0;
        }

        left.CopyTo(right);
        return position < clip.Length;
    }

    private bool IsOpening(float[] samples, float pitch) =>
        samples == clip && pitch == sound.Pitch && !sound.IsStopped && position < Audio.SampleRate * 0.02;
}
