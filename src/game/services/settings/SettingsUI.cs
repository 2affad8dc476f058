using PipFlock.Meta;

namespace PipFlock.Services;

/// <summary>The settings popup, in the menu and in a level. Every switch is stored, and takes effect, at once.</summary>
public sealed partial class SettingsUI : Component
{
    private const string ColorBlindKey = PlayerCustomizationManager.ColorBlindKey;
    private const string DarkModeKey = CameraSetup.DarkModeKey;

    private Node? Tutorials;
    private bool didChangeColorBlind;

    public bool IsGameScene { get; }

    /// <summary>The dark look is on.</summary>
    private static bool PlayerSkin { get => Prefs.GetBool(DarkModeKey); set => Prefs.SetBool(DarkModeKey, value); }

    private static LinkSettings Links => Run.Current.Get<GameConfiguration>().Get<LinkSettings>();

    public void effectChange() => Flip(GameAudioManager.SoundKey);

    public void musicChange()
    {
        Flip(GameAudioManager.MusicKey);
        GameAudioManager.Instance?.UpdateBackgroundEvent();
    }

    public void VibChange() => Flip(UtilsVibrate.SwitchKey);

    public void HintChange()
    {
        Flip(GameHint.HintOffKey);
        GameHint.Instance?.UpdateHint();
    }

    public void ColorBlindChange()
    {
        didChangeColorBlind = true;
        Flip(ColorBlindKey);
        PlayerCustomizationManager.Instance?.ResetCustomizationManager();
        GameBoardManager.Instance?.RefreshBoard();
    }

    public void ToggleDarkMode()
    {
        PlayerSkin = !PlayerSkin;
        Prefs.Save();
        GameBoardManager.Instance?.GBLayer.Effects.CheckAndApplyDarkMode();
        Board.Draw.DrawGameState.Instance?.ChangeSkin();
    }

    /// <summary>Only switches notifications off; asking for them is noted, and leaves them off.</summary>
    public void ToggleNotifications()
    {
        var notifications = NotificationsManager.Required;
        if (notifications.NotificationsEnabled)
            notifications.ToggleNotifications(false);
        else
            Prefs.SetBool("AskedForNotificationsAuthorization", true);
        UpdateNotificationsButton(notifications.NotificationsEnabled);
    }

    public void HideSettings()
    {
        MenuManager.Instance?.HidSettings();
        GameMenuManager.Instance?.HidSettings();
    }

    /// <summary>After a colour-blind change a level starts again, so that everything in it takes the new look.</summary>
    public void ExitSettings()
    {
        if (didChangeColorBlind && IsGameScene)
            GameMenuManager.Required.ReplaceScene(SceneNames.Game);
    }

    public void QuitGame() => GameMenuManager.Instance?.ShowQuitEGP();

    public void RestartGame() => GameMenuManager.Instance?.ShowRestartEGP();

    public void RestorePurchases() => BrakkaVelm.RestorePurchases();

    public void OpenTutorials()
    {
        SettingsPop.Hide();
        Tutorials = TutorialGallery.Build(CloseTutorials).Into(this);
    }

    public void CloseTutorials()
    {
        Tutorials?.Destroy();
        SettingsPop.Show();
    }

    public void showGC() => Browser.Open(Links.Leaderboard);

    public void OpenFacebook() => Browser.Open(Links.SocialPage);

    public void ShowGDRB()
    {
        BrakkaVelm.ShowGDPRSettings();
        MenuManager.Instance?.DebugHack.AddY();
    }

    public void DebugButton() => MenuManager.Instance?.DebugHack.AddX();

    protected override void OnEnable()
    {
        // Only a missing key is written: any other value than 1 shows the light look and is kept as it is.
        if (!Prefs.HasKey(DarkModeKey))
            Prefs.SetInt(DarkModeKey, 0);
        UpdateNotificationsButton(NotificationsManager.Required.NotificationsEnabled);
    }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape))
            Close();
    }

    private static bool IsSet(string key) => Prefs.GetInt(key) != 0;

    private static void Flip(string key)
    {
        Prefs.SetBool(key, !IsSet(key));
        Prefs.Save();
    }

    private void Close()
    {
        HideSettings();
        ExitSettings();
    }
}
