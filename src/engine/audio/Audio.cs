namespace PipFlock.Engine;

/// <summary>
/// A run's sound output. Until a device connects, starting a sound only notes it in <see cref="Recent"/>:
/// nothing is read or synthesised.
/// </summary>
public sealed class Audio(ContentLibrary content)
{
    public const int SampleRate = 48000;
    private const int RecentLimit = 256;

    private readonly Queue<SoundInstance> recent = new();
    private Mixer? mixer;

    /// <summary>A factor on everything that is heard.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The sounds started last, oldest first.</summary>
    public IReadOnlyCollection<SoundInstance> Recent => recent;

    /// <summary>An instance of the event of that name in content/sounds, silent until it is started.</summary>
    public SoundInstance Create(string eventName) => new(this, eventName);

    public void ClearRecent() => recent.Clear();

    /// <summary>Makes the sounds started from now on audible through the returned mixer.</summary>
    /// <param name="offline">Synthesise inside the call that starts a sound, so that the samples do not depend on timing.</param>
    public Mixer Connect(bool offline = false) => mixer = new Mixer(this, content, offline);

    public void Disconnect() => mixer = null;

    internal void Start(SoundInstance sound)
    {
        if (recent.Count == RecentLimit)
            recent.Dequeue();
        recent.Enqueue(sound);
        mixer?.Add(sound);
    }
}
