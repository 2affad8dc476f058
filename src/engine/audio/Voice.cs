namespace PipFlock.Engine;

/// <summary>A sound in the mix. Changes of volume and pan are ramped over a block, so none of them clicks.</summary>
internal sealed class Voice(SoundInstance sound, ISampleSource source)
{
    private const float PanPerUnit = 0.08f;
    private const float WidestPan = 0.35f;
    private const float EvictionSeconds = 0.02f;

    private Vector2? lastGain;
    private float fade = 1;

    public SoundInstance Sound => sound;

    public ISampleSource Source => source;

    /// <summary>It is fading out to make room for a newer sound.</summary>
    public bool IsEvicted { get; set; }

    /// <summary>Adds the next block to the mix and the reverb send; false once the sound is over.</summary>
    public bool AddTo(Span<float> left, Span<float> right, Span<float> send, float masterVolume)
    {
        float stopSeconds = IsEvicted ? EvictionSeconds : sound.StopSeconds;
        if (stopSeconds > 0)
            fade = MathF.Max(0, fade - left.Length / (stopSeconds * Audio.SampleRate));

        Span<float> ownLeft = stackalloc float[left.Length];
        Span<float> ownRight = stackalloc float[left.Length];
        bool more = source.Read(ownLeft, ownRight);

        float pan = Math.Clamp(sound.Position.X * PanPerUnit, -WidestPan, WidestPan);
        var target = Stereo.Pan(pan) * sound.Volume * masterVolume * fade;
        if (!float.IsFinite(target.X))
            target = Vector2.Zero;
        var gain = lastGain ?? target;
        var slope = (target - gain) / left.Length;
        float room = source.Room / 2;
        for (int i = 0; i < left.Length; i++)
        {
            gain += slope;
            left[i] += ownLeft[i] * gain.X;
            right[i] += ownRight[i] * gain.Y;
            send[i] += (ownLeft[i] * gain.X + ownRight[i] * gain.Y) * room;
        }

        lastGain = target;
        return more && fade > 0;
    }
}
