namespace PipFlock.Foundation;

/// <summary>Writes the settings of a launch, and of the first launch, and hands over to the menu.</summary>
public sealed class SplashSceneMaster(BlackoutFader fader) : Component
{
    private const int FirstPastRank = 17823;
    private const int ReminderHours = 336;

    public void ReplaceGameScene()
    {
        fader.GoToScene(ChannelTestScene.IsChosen ? ChannelTestScene.Name : SceneNames.Menu);
        NotificationsManager.Required.RemindToComeBack(ReminderHours);
    }

    /// <summary>For a host that can hide the game: time stands still meanwhile.</summary>
    public void OnGameShown(bool isShown) => Clock.TimeScale = isShown ? 1 : 0;

    protected override void OnStart()
    {
        Prefs.SetInt("SplashScene", 1);
        Prefs.SetInt("FirstSpinningWheel", 0);
        if (Prefs.GetInt("firstRun") != 0)
            return;
        Prefs.SetInt("firstRun", 1);
        Prefs.SetInt(GameAudioManager.SoundKey, 1);
        Prefs.SetInt(GameAudioManager.MusicKey, 1);
        Prefs.SetInt("PastRank", FirstPastRank);
    }
}
