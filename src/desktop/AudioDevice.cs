using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PipFlock.Desktop;

/// <summary>Plays a run's audio on the default output device, whose own thread pulls the samples.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int ChunkFrames = 1024;

    private readonly Audio audio;
    private GCHandle mixer;
    private SDL_AudioStream* stream;

    private AudioDevice(Audio audio)
    {
        this.audio = audio;
        mixer = GCHandle.Alloc(audio.Connect());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Audio.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixer));
    }

    /// <summary>Null when there is no device. Open it before the first frame, and dispose it before SDL quits.</summary>
    public static IDisposable? TryOpen(Audio audio)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var device = new AudioDevice(audio);
        if (device.stream is not null && SDL_ResumeAudioStreamDevice(device.stream))
            return device;
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (!mixer.IsAllocated)
            return;

        // Destroying the stream waits for a running callback, so the handle is free to go afterwards.
        SDL_DestroyAudioStream(stream);
        stream = null;
        mixer.Free();
        audio.Disconnect();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        float* samples = stackalloc float[ChunkFrames * Channels];
        for (int frames = bytesNeeded / (Channels * sizeof(float)); frames > 0; frames -= ChunkFrames)
        {
            int count = Math.Min(frames, ChunkFrames) * Channels;
            mixer.Read(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
