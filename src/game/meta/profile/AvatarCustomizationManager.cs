/*
 * Starts the profile when it is enabled, opens and closes its panel, and keeps the player's
 * portraits up to date. OnEnable publishes Instance, completes the player's record and then asks
 * for the name if that is still due; with the feature switched off it hides the node and does none
 * of this. Portraits add themselves to PlayerAvatars, and UpdatePlayerAvatars redraws them after a
 * change.
 */
namespace PipFlock.Meta;

/// <summary>The profile panel, in which the player picks an avatar and buys frames and backgrounds.</summary>
public sealed partial class AvatarCustomizationManager : Component
{
    private const string InitializedKey = "PlayerDataInitialized";
    private const string BudKey = "NotificationBudFirstTime";

    /// <summary>Absent while profiles are switched off.</summary>
    public static AvatarCustomizationManager? Instance => LiveInstance<AvatarCustomizationManager>.Value;

    /// <summary>The player has come far enough to use the profile.</summary>
    public static bool IsUnlocked => GameData.NextLevel >= ABTestManager.AvatarCustomizationConfig.FeatureUnlockLevel;

    public HashSet<PlayerAvatarController> PlayerAvatars { get; } = [];

    private static PlayerData PlayerData => DataManager.Get<PlayerData>();

    public void UpdatePlayerAvatars()
    {
        // Views do not take themselves out of the set, so destroyed ones are dropped before the
        // loop touches them.
        PlayerAvatars.RemoveWhere(view => view.IsDestroyed);
        foreach (var view in PlayerAvatars)
            view.UpdateAvatar();
    }

    public void TogglePanelParent(bool IsActive)
    {
        if (IsActive)
        {
            SelectedItemType = ProfileItemKind.Avatar;
            // Activating the tab also runs ResetSelections, so the panel opens with the items in
            // use selected and no offer showing.
            TabsController.ActivateTab(0);
            UpdateLeaguesHeader();
            Track("avatar_customization_opened");
        }

        PanelParent.Show(IsActive);
    }

    public void OnGetMoreButtonClicked()
    {
        TogglePanelParent(false);
        MenuManager.Instance?.TabBar.OpenShop();
    }

    public void CheckPanelOpenedForFirstTime()
    {
        Prefs.SetBool(BudKey, true);
        RefreshBud();
    }

    protected override void OnEnable()
    {
        if (!ABTestManager.AvatarCustomizationConfig.AvatarCustomization)
        {
            Node.Hide();
            return;
        }

        LiveInstance<AvatarCustomizationManager>.Value = this;
        GiveFreeItems();
        ShowName();
        if (IsUnlocked && !PlayerData.NameIntroductionPanelShown)
            Turn.Open(IntroductionPanel, ShowIntroductionPanel);
        Prefs.SetBool(BudKey, Prefs.GetBool(BudKey));
        RefreshBud();
    }

    /// <summary>A record restored from another device keeps its name and its choices.</summary>
    private static void GiveFreeItems()
    {
        // On the first run this is true, which forces a save even if nothing below changes.
        bool changed = !Prefs.GetBool(InitializedKey);
        Prefs.SetBool(InitializedKey, true);
        var player = PlayerData;
        // An empty name marks a fresh record, and only then are the choices set to 0.
        if (string.IsNullOrEmpty(player.PlayerName))
        {
            player.PlayerName = GENERIC_PLAYER_NAME;
            player.CurrentAvatarId = player.CurrentFrameId = player.CurrentBackgroundId = 0;
            changed = true;
        }

        // The single | makes both calls run; with || a newly added frame would keep the background
        // from being added.
        changed |= ProfileItemKind.Frame.Own(0) | ProfileItemKind.Background.Own(0);
        for (int id = 0; id < AvatarCustomizationAssets.Avatars.Count; id++)
            changed |= ProfileItemKind.Avatar.Own(id);
        if (changed)
            player.Save();
    }

    private static void Track(string name, params ReadOnlySpan<(string, object?)> properties) =>
        Analytics.ToDefault(name, [("current_level", GameData.NextLevel), .. properties]);

    private void RefreshBud() => NotificationBud.Show(IsUnlocked && !Prefs.GetBool(BudKey));
}
