using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>
/// What the blitz battle and the trophy tournament have in common: entering brings unlimited lives, the highest score at the
/// end wins, and the player claims the result on the progress panel.
/// </summary>
public abstract partial class ScoreContest(MenuManager hub, EventLook look) : ContestEvent(hub, look, hub.RightHud)
{
    /// <summary>One key for both events; each reads it once per menu visit.</summary>
    private static readonly Stored<bool> FinishedLabelShown = Stored.Flag("IsFinishedLabelShown");

    private bool IsFinishedLabelShown;

    protected abstract Roster Contestants { get; }

    /// <summary>The time is up and the result can be claimed.</summary>
    protected abstract bool IsOver { get; }

    private string EVENT_STARTED_LABEL => Texts.Get($"{Look.Name}_Started");

    public override void ToggleStartPanel(bool IsActive) => StartPanel.Show(IsActive);

    public override void ToggleProgressPanel(bool IsActive)
    {
        ProgressPanel.Show(IsActive);
        if (!IsActive)
            return;

        bool announces = IsOver && !IsFinishedLabelShown;
        FinishedLabel.Show(announces);
        if (announces)
        {
            GameAudioManager.Instance?.PlayJump(1);
            UtilsVibrate.Vibrate();
            FinishedLabelShown.Value = IsFinishedLabelShown = true;
        }

        UpdateContestantEntries();
        UpdateProgressHeader(IsOver);
    }

    /// <summary>The claim button.</summary>
    public void EndEvent()
    {
        if (!IsJoined)
            return;
        int rank = Contestants.GetPlayerRank();
        CloseProgressPanel();
        Settle(rank, Contestants.PlayerProgress);
        HideNotificationBud.Value = false;
        UpdateTimer();
    }

    protected abstract void UpdateContestantEntries();

    /// <summary>Stores the event as ended, queues the prize of a rank (counted from 0) and reports the result.</summary>
    protected abstract void Settle(int rank, int score);

    /// <summary>The medal and the stem of the box pictures of a rank that wins a prize.</summary>
    protected abstract (Art Medal, string Box)? PrizeOf(int rank);

    protected override void SwitchOn()
    {
        Stored.WriteDefaults(HideNotificationBud, FinishedLabelShown);
        IsFinishedLabelShown = FinishedLabelShown.Value;
    }

    protected override void Begin() => Indicator.Node.BringToFront();

    protected void RefreshOpenPanel()
    {
        if (AreRowsDue())
            UpdateContestantEntries();
        if (IsProgressPanelActive)
            UpdateProgressHeader(IsOver);
    }

    /// <summary>What follows the storing of a start: the start panel gives way to the gift of unlimited lives.</summary>
    protected void Welcome(int minutes, PlacementType placement, Node? from, float scale)
    {
        FinishedLabelShown.Value = IsFinishedLabelShown = false;
        CloseStartPanel();
        var lives = new CollectionRewardItem(CollectionRewardItem.CollectionRewardType.UnlimitedLives, minutes);
        var owed = OwedPrize.Plain([lives], placement);
        RewardLayer.Required.ShowActiveReward(
            lives.ToChestReward(), Hub.TopBar.LiveIcon, owed.Grant, 1, from, scale, collect: true, EVENT_STARTED_LABEL);
        UpdateTimer();
    }
}
