using System.Collections.Concurrent;

namespace PipFlock.Engine;

/// <summary>
/// Mixes the playing sounds for an output device. The frame loop hands sounds over, the thread pool prepares them and
/// the device's thread calls <see cref="Read"/>; none of the three waits for another.
/// </summary>
public sealed class Mixer
{
    public const int MaxEffects = 24;
    internal const int BlockFrames = 256;
    private const int MaxOfOneEvent = 6;

    private readonly Audio audio;
    private readonly ContentLibrary content;
    private readonly bool offline;
    private readonly ConcurrentQueue<Voice> arrivals = new();
    private readonly ConcurrentQueue<string> failures = new();
    private readonly List<Voice> voices = [];
    private readonly Reverb reverb = new();
    private readonly Limiter limiter = new();

    internal Mixer(Audio audio, ContentLibrary content, bool offline)
    {
        this.audio = audio;
        this.content = content;
        this.offline = offline;
        // Reads the recipes ahead of the first sound, which reports a fault in them.
        if (!offline)
            _ = Task.Run(() => SoundBank.Of(content));
    }

    /// <summary>How many sounds the last <see cref="Read"/> left playing.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Fills the buffer with interleaved stereo at <see cref="Audio.SampleRate"/>. One thread at a time.</summary>
    public void Read(Span<float> samples)
    {
        while (arrivals.TryDequeue(out var voice))
            Admit(voice);
        for (int start = 0; start < samples.Length; start += 2 * BlockFrames)
            MixBlock(samples.Slice(start, Math.Min(2 * BlockFrames, samples.Length - start)));
    }

    internal void Add(SoundInstance sound)
    {
        if (offline)
            Prepare(sound);
        else
            ThreadPool.UnsafeQueueUserWorkItem(Prepare, sound, preferLocal: false);

        // The log belongs to the frame loop, so a fault met in the background is reported with a later sound.
        while (failures.TryDequeue(out string? failure))
            Log.Fault(failure);
    }

    private void Prepare(SoundInstance sound)
    {
        try
        {
            arrivals.Enqueue(new Voice(sound, SoundBank.Of(content).Open(sound)));
        }
        catch (Exception error)
        {
            failures.Enqueue($"The sound '{sound.Event}' cannot be played: {error}");
        }
    }

    private void Admit(Voice voice)
    {
        if (voice.Sound.IsStopped)
            return;

        if (voice.Source is ClipPlayer clip)
        {
            var effects = voices.FindAll(other => other is { Source: ClipPlayer, IsEvicted: false });
            var alike = effects.FindAll(other => other.Sound.Event == voice.Sound.Event);
            if (alike.Exists(other => clip.Doubles((ClipPlayer)other.Source)))
                return;
            if (alike.Count >= MaxOfOneEvent)
                alike[0].IsEvicted = true;
            else if (effects.Count >= MaxEffects)
                effects[0].IsEvicted = true;
        }

        voices.Add(voice);
    }

    private void MixBlock(Span<float> samples)
    {
        int frames = samples.Length / 2;
        Span<float> left = stackalloc float[frames];
        Span<float> right = stackalloc float[frames];
        Span<float> send = stackalloc float[frames];
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].AddTo(left, right, send, audio.Volume))
                voices.RemoveAt(i);
        }

        reverb.AddTo(send, left, right);
        limiter.Apply(left, right);
        for (int i = 0; i < frames; i++)
        {
            samples[2 * i] = left[i];
            samples[2 * i + 1] = right[i];
        }
    }
}
