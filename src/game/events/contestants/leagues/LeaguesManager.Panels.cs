/*
 * Opens and closes the league popups, each held in a field that is null while its panel is closed.
 * Every change goes through Toggle, which destroys the old popup before building another. Two
 * paths end at the rewards panel: closing the league-ended panel when the rank earned coins, and
 * the ladder's promotion step in the second scheme when something is due.
 */
namespace PipFlock.Events.Contestants;

// Which panel leads to which. Each is built afresh when it opens.
public sealed partial class LeaguesManager
{
    private Popup? LevelUpPanel;
    private Popup? RankUpPanel;
    private Popup? LeaguesInfoPanel;
    private Popup? RewardsPanel;
    private Popup? LeagueEndedPanel;

    /// <summary>
    /// Looked up on each use because the ladder lives and dies with its panel; null while that is
    /// closed, which turns the calls on it into no-ops.
    /// </summary>
    private LeagueLadder? Ladder => LeaguesInfoPanel.OrNull()?.Node.GetInChildren<LeagueLadder>();

    public void ToggleLevelUpPanel(bool IsActive)
    {
        // The build function runs only on opening, so the panel shows the level as it stands then.
        // Claim pays once the reward, while the other button goes through a rewarded video.
        Toggle(ref LevelUpPanel, IsActive,
            () => LeaguePanels.LevelUp(PlayerData.ExperienceLevel, () => ClaimReward(1), TryClaimReward));
        if (IsActive)
            Cheer();
    }

    public void ToggleRankUpPanel(bool IsActive)
    {
        Toggle(ref RankUpPanel, IsActive, () => RankUpPanelController.Build(this));
        if (IsActive)
            Cheer();
        else
            UtilsVibrate.Vibrate();
    }

    public void ToggleLeaguesInfoPanel(bool IsActive)
    {
        Toggle(ref LeaguesInfoPanel, IsActive, () => LeaguePanels.Info(() => ToggleLeaguesInfoPanel(false)));
        // A freshly built ladder has no league set yet, so this fills it in. On closing there is
        // no ladder and the call does nothing.
        UpdateLeaguesInfoPanel(SkipHighlightRefresh: false);
    }

    public void UpdateLeaguesInfoPanel(bool SkipHighlightRefresh) =>
        Ladder?.ShowLeague(GetCurrentLeague(), !SkipHighlightRefresh);

    /// <summary>Shows the step up to the current league, then what it pays, even if the ladder is closed meanwhile.</summary>
    public void AnimateLeaguesInfoPanel()
    {
        Ladder?.ShowPromotion(GetCurrentLeague());
        // What is due is checked when the step starts, and the panel waits until the marker has
        // arrived.
        if (IsV2 && DueRewards.Count > 0)
            After(LeagueLadder.StepSeconds, () => ToggleRewardsPanel(true));
    }

    public void ToggleRewardsPanel(bool IsActive)
    {
        Toggle(ref RewardsPanel, IsActive, () => LeaguePanels.Rewards(GetCurrentLeague(), DueRewards, ClaimLeagueReward));
        if (IsActive)
            GameAudioManager.Instance?.PlayGift(0);
    }

    public void ToggleLeagueEndedPanel(bool IsActive)
    {
        Toggle(ref LeagueEndedPanel, IsActive,
            () => LeaguePanels.Ended(GetCurrentLeague(), LeagueEndedRank, IsDemoted, () => ToggleLeagueEndedPanel(false)));
        // rankCoins is set only for ranks that pay, down to 400. From rank 401 on, closing this
        // panel ends the chain.
        if (IsActive)
            GameAudioManager.Instance?.PlayJump(1);
        else if (rankCoins is not null)
            ToggleRewardsPanel(true);
    }

    private static void Cheer()
    {
        GameAudioManager.Instance?.PlayWinEvent();
        UtilsVibrate.Vibrate();
    }

    /// <summary>
    /// Takes the field by reference so that it can never keep a destroyed popup. Opening a panel
    /// that is already open replaces it, and closing a closed one does nothing.
    /// </summary>
    private void Toggle(ref Popup? panel, bool open, Func<Popup> build)
    {
        panel.OrNull()?.Node.Destroy();
        panel = open ? build().Into(this) : null;

        // A level-up comes before the level-won screen, and must stay in front of it.
        if (IsGameScene)
            panel?.Node.Get<Canvas>()!.SortOrder = Layers.Popup + 1;
    }
}
