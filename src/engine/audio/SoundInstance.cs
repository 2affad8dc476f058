namespace PipFlock.Engine;

/// <summary>One playing of a sound event. The frame loop writes it; the audio thread only reads it.</summary>
public sealed class SoundInstance
{
    private const float DeclickSeconds = 0.008f;
    private const float FadeOutSeconds = 0.25f;

    private readonly Audio? audio;

    // Replaced whole on every change, so the audio thread needs no lock.
    private volatile (string Name, float Value)[] parameters = [];
    private volatile float stopSeconds;

    internal SoundInstance(Audio? audio, string eventName)
    {
        this.audio = audio;
        Event = eventName;
    }

    /// <summary>An instance of no event: it takes every operation and stays silent.</summary>
    public static SoundInstance Empty => new(null, "");

    public string Event { get; }

    public float Volume { get; set; } = 1;

    /// <summary>The playback rate: 2 is an octave up. Music keeps its own pitch.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Where the sound is, relative to the listener; x pans it gently.</summary>
    public Vector3 Position { get; set; }

    public bool IsStarted { get; private set; }

    public bool IsReleased { get; private set; }

    public bool IsStopped => stopSeconds > 0;

    internal float StopSeconds => stopSeconds;

    /// <summary>The parameter's value; 0 when it was never set.</summary>
    public float GetParameter(string? name)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.Name == name)
                return parameter.Value;
        }

        return 0;
    }

    /// <summary>An effect reads its parameter when it starts; music follows it while it plays.</summary>
    public void SetParameter(string name, float value) =>
        parameters = [.. parameters.Where(old => old.Name != name), (name, value)];

    /// <summary>Plays the sound. An instance plays once: starting it again, or after its release, does nothing.</summary>
    public void Start()
    {
        if (audio is null || IsStarted || IsReleased)
            return;
        IsStarted = true;
        audio.Start(this);
    }

    /// <summary>Ends the sound at once (within a few milliseconds, so that it does not click) or with a short fade.</summary>
    public void Stop(bool fadeOut = false) => stopSeconds = fadeOut ? FadeOutSeconds : DeclickSeconds;

    /// <summary>Leaves the sound to end by itself. While it plays it still takes volume, parameters and stop.</summary>
    public void Release() => IsReleased = true;
}
