namespace PipFlock.Foundation;

/// <summary>
/// The game's only sound player. It is absent until the first scene has started it, so callers write
/// <c>GameAudioManager.Instance?.PlayWinEvent()</c>.
/// </summary>
public sealed partial class GameAudioManager : Component
{
    public const string SoundKey = "IsSoundOn";
    public const string MusicKey = "IsMusicOn";

    private const string LinkNumber = "link_number";
    private const string IndexParameter = "Index";
    private const float AndroidVolume = 4;

    public static GameAudioManager? Instance => LiveInstance<GameAudioManager>.Value;

    public float VolumeMultiplier { get; private set; } = 1;

    public SoundInstance? BackgroundEventInstance { get; private set; }

    public bool IsMenuBackgroundPlaying { get; private set; }

    public bool IsSoundOn() => IsSwitchedOn(SoundKey);

    public bool IsMusicOn() => IsSwitchedOn(MusicKey);

    /// <summary>Starts the menu music, unless it is the current music already.</summary>
    public void PlayBackgroundEventLegacy()
    {
        if (IsMenuBackgroundPlaying)
            return;
        IsMenuBackgroundPlaying = true;
        ReplaceMusic(SoundEventTable.BackgroundEventLegacy);
    }

    public void PlayInGameBackgroundEvent()
    {
        IsMenuBackgroundPlaying = false;
        ReplaceMusic(SoundEventTable.InGameBackgroundEvent);
    }

    public void UpdateInGameBackgroundEvent(int BallCount) => BackgroundEventInstance?.SetParameter(LinkNumber, BallCount);

    public void StopInGameBackgroundEvent() => BackgroundEventInstance?.Stop();

    /// <summary>Applies the music switch. Music that is switched off plays on at volume 0.</summary>
    public void UpdateBackgroundEvent()
    {
        float volume = IsMusicOn() ? VolumeMultiplier : 0;
        BackgroundEventInstance?.Volume = volume;
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnStart()
    {
        VolumeMultiplier = OperatingSystem.IsAndroid() ? AndroidVolume : 1;
        LiveInstance<GameAudioManager>.Value = this;
    }

    private static bool IsSwitchedOn(string key)
    {
        if (!Prefs.HasKey(key))
            Prefs.SetBool(key, true);
        return Prefs.GetBool(key);
    }

    private void ReplaceMusic(string eventName)
    {
        BackgroundEventInstance?.Stop();
        BackgroundEventInstance = Run.Audio.Create(eventName);
        // Before the start, or the audio thread could play a moment of music that is switched off.
        UpdateBackgroundEvent();
        BackgroundEventInstance.Start();
        BackgroundEventInstance.Release();
    }

    /// <summary>Plays an event once; null when the sound is switched off.</summary>
    private SoundInstance? Play(
        string eventName, (string Name, int Value)? parameter = null, float pitch = 1, Vector3? point = null)
    {
        if (!IsSoundOn())
            return null;

        var sound = Run.Audio.Create(eventName);
        if (parameter is var (name, value))
            sound.SetParameter(name, value);
        if (point is { } position)
            sound.Position = position - Node.Position;
        sound.Pitch = pitch;
        sound.Volume *= VolumeMultiplier;
        sound.Start();
        sound.Release();
        return sound;
    }
}
