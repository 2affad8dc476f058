/*
 * Builds the settings popup and connects each control to a method of the same class. Create runs
 * the constructor, which lays out a column of switches, a grid of links and a last row that
 * depends on the scene: WaysOut in a level, the account line otherwise. Switch, Link and WayOut
 * derive the text key from the control's name, so a new control needs a text called "Settings_"
 * plus that name.
 */
using PipFlock.Economy;

namespace PipFlock.Services;

public sealed partial class SettingsUI
{
    /// <summary>
    /// Two columns and one gap make the grid 2 × 378 + 24 = 780 wide.
    /// </summary>
    private const float ButtonWidth = 378;
    private const float ButtonHeight = 104;
    private const float ButtonGap = 24;

    /// <summary>
    /// Kept in a field because OpenTutorials hides it and CloseTutorials shows it again.
    /// </summary>
    private readonly Popup SettingsPop;

    /// <summary>Neither form of the popup offers it: the platform needs no permission for notifications.</summary>
    private readonly FaceButton NotificationsButton;

    private SettingsUI(bool isGameScene)
    {
        IsGameScene = isGameScene;
        // Link turns this name into Settings_Notification_Enable, the key that
        // UpdateNotificationsButton uses for the disabled state.
        NotificationsButton = Link("Notification_Enable", "icons/bell", ToggleNotifications).Hide();
        // Hints is negated because its key stores "off": a stored 1 draws the switch as off.
        // DarkMode reads PlayerSkin, not IsSet, since IsSet would count any value but 0 as on.
        var NoSkinShopToggles = Kit.Column(12,
            Switch("Sound", "icons/sound", IsSet(GameAudioManager.SoundKey), effectChange),
            Switch("Music", "icons/music", IsSet(GameAudioManager.MusicKey), musicChange),
            Switch("Vibration", "icons/vibration", IsSet(UtilsVibrate.SwitchKey), VibChange),
            Switch("Hints", "icons/hint", !IsSet(GameHint.HintOffKey), HintChange),
            Switch("ColourBlind", "icons/colour-blind", IsSet(ColorBlindKey), ColorBlindChange),
            Switch("DarkMode", "icons/moon", PlayerSkin, ToggleDarkMode));
        SettingsPop = Kit.Popup("Settings", Texts.Get("Settings_Title"), Close,
            NoSkinShopToggles,
            Kit.Grid(2, new Vector2(ButtonWidth, ButtonHeight), ButtonGap,
                Link("Tutorials", "icons/book", OpenTutorials),
                Link("Privacy", "icons/shield", ShowGDRB),
                Link("Restore", "icons/cart", RestorePurchases).Show(BrakkaVelm.Sdk.PurchasesEnabled),
                Link("Leaderboard", "icons/podium", showGC).Show(!string.IsNullOrEmpty(Links.Leaderboard)),
                Link("Social", "icons/people", OpenFacebook).Show(!string.IsNullOrEmpty(Links.SocialPage)),
                NotificationsButton),
            isGameScene ? WaysOut() : playerIDText());
        Kit.Layer("SettingsLayer", Layers.Popup, this, SettingsPop);
    }

    public static SettingsUI Create(bool isGameScene) => new(isGameScene);

    /// <summary>
    /// Called from OnEnable and after each ToggleNotifications. Passing false changes only the text
    /// and tone; it does not bring back a hidden button.
    /// </summary>
    public void UpdateNotificationsButton(bool IsEnabled)
    {
        NotificationsButton.Text = Texts.Get(IsEnabled ? "Settings_Notification_Disable" : "Settings_Notification_Enable");
        NotificationsButton.SetTone(IsEnabled ? Tone.Rose : Tone.Green);
        if (IsEnabled)
            HideNotificationsButton();
    }

    public void HideNotificationsButton() => NotificationsButton.Hide();

    /// <summary>
    /// The switch's new position is ignored: flip inverts the stored value instead. So isOn must
    /// come from the same key that flip changes, or the drawn and stored states run opposite to
    /// each other.
    /// </summary>
    private static Sprite Switch(string name, Art icon, bool isOn, Action flip) =>
        Kit.Well(Popup.ContentWidth, 108, radius: 34).Add(
            Kit.Picture(new SlabArt(Tone.Violet, 26) { Lip = 5, Shadow = false }, 80, 76).Pin(Edge.Left, 58, 2)
                .Add(Kit.Picture(icon, 56)),
            Kit.Label(Texts.Get($"Settings_{name}"), Theme.Inked(44).Left(), 460).Pin(Edge.Left, 352),
            Kit.Switch(name, isOn, _ => flip()).Pin(Edge.Right, -98));

    private static FaceButton Link(string name, Art icon, Action onClick) =>
        Kit.Button(name, Texts.Get($"Settings_{name}"), onClick, Tone.Blue, ButtonWidth, ButtonHeight, icon);

    private Node WaysOut()
    {
        // Read once while building, and only for a level. With infinite lives the broken heart is
        // hidden on both buttons.
        bool costsLife = !EconomyManager.Required.GetInfinitLives();
        return Kit.Row(ButtonGap,
            WayOut("Restart", "icons/restart", RestartGame, Tone.Orange), WayOut("Quit", "icons/exit", QuitGame, Tone.Rose));

        FaceButton WayOut(string name, Art icon, Action onClick, Tone tone) =>
            Kit.Button(name, Texts.Get($"Settings_{name}"), onClick, tone, ButtonWidth, icon: icon)
                .Add(Kit.Picture("icons/heart-broken", 74).Named("LessLivesIcon").Pin(Edge.TopRight, -22, -8).Show(costsLife));
    }

    /// <summary>The line doubles as the hidden button of the developer panel, so it gives no sign of being pressed.</summary>
    private Node playerIDText()
    {
        // With no manager the whole chain gives null, which, like an empty id, leads to the
        // offline text.
        string? id = NakamaManager.Instance?.server.UserId;
        string text = string.IsNullOrEmpty(id) ? Texts.Get("Settings_Offline") : Texts.Format("Settings_Account", id);
        return Kit.Label(text, Theme.Small with { Tags = false }).Named("AccountId").Add(new Button(DebugButton)).Node;
    }
}
