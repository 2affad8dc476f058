/*
 * Drives one track while the menu is open. Begin hands the window's state to the levels, then
 * either plays the progress that the last level earned or, outside the window or before a due
 * reset, just pays what is owed. New progress goes through UpdateSliders, the flying tokens and
 * the bar's tween, and ends in ClaimRewards. UpdateTimer keeps the countdown and widget current
 * and starts the weekly reset once nothing is owed.
 */
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Events.Daily;

/// <summary>Runs a milestone track in the menu: its weekly window, the widget that a won level fills, and the rewards.</summary>
public abstract partial class MilestoneTrackManager : LiveEvent
{
    protected const float HoursPerDay = 24;

    private const float FillSeconds = 1;

    private readonly MilestoneTrack track;
    private readonly Stored<bool> StartPanelFirstShown;
    private readonly Stored<bool> WidgetFirstClicked;
    private readonly Stored<int> WeekendIndex;
    private readonly Stored<bool> LastPrizeClaimed;

    protected MilestoneTrackManager(MenuManager hub, EventLook look, Art token, MilestoneTrack track)
        : base(hub, look)
    {
        this.track = track;
        // The look's name prefixes these keys, so two tracks with different names keep separate
        // state.
        StartPanelFirstShown = Stored.Flag($"{look.Name}StartPanelFirstShown");
        WidgetFirstClicked = Stored.Flag($"{look.Name}WidgetFirstClicked");
        // The default of -1 matches no real week, so the first open window counts as due for a
        // reset.
        WeekendIndex = Stored.Number($"{look.Name}WeekendIndex", -1);
        LastPrizeClaimed = Stored.Flag($"{look.Name}LastPrizeClaimed");
        BuildViews(token);
    }

    /// <summary>The two tracks take turns: one is open while the other is closed.</summary>
    protected abstract MilestoneTrack OtherTrack { get; }

    protected abstract MilestoneTrackManager? OtherManager { get; }

    protected abstract bool IsWindowOpen { get; }

    protected abstract TimeSpan TimeLeft { get; }

    protected abstract PlacementType Placement { get; }

    /// <summary>The start of its analytics events' names.</summary>
    protected abstract string EventStem { get; }

    protected virtual bool IsResetDue => WeekendIndex.Value != TimeManager.GetCurrentWeekIndex();

    protected static bool IsLongWeekend =>
        TimeManager.IsWeekend(MilestoneTrack.FEATURE_PADDING_DAYS_BEFORE, MilestoneTrack.FEATURE_PADDING_DAYS_AFTER);

    public override void OnIndicatorPressed() => ToggleProgressPanel(true);

    /// <summary>
    /// Hands over the whole need of the current tier, not the rest of it. At 5 of 20 it adds 20,
    /// which completes the tier and carries 5 into the next.
    /// </summary>
    public void DebugFillTierNow() => DebugHandOver(track.GetProgressPerReward(track.GetCurrentRewardData(0).Index));

    protected abstract void ScheduleNotifications();

    protected abstract void FlyCount(Node target, int count, Action onArrival);

    protected void DebugHandOver(int count)
    {
        if (!IsWindowOpen)
            return;
        track.SetAccumulatedProgress(count);
        UpdateSliders();
    }

    protected override void SwitchOn()
    {
        Stored.WriteDefaults(StartPanelFirstShown, WidgetFirstClicked, WeekendIndex, LastPrizeClaimed);
        // Without a stored pointer, the rewards below the current one are taken as paid. If the
        // last prize was claimed too, the pointer goes one further: a current index of 19 gives
        // 20, past the end of a track of twenty.
        if (!Prefs.HasKey(track.FirstUnpaid.Key))
            track.FirstUnpaid.Value = track.GetCurrentRewardData(0).Index + (LastPrizeClaimed.Value ? 1 : 0);
        Hub.DebugHack.AddButton($"Fill{Look.Name}", $"{Look.Title}: fill", DebugFillTierNow);
    }

    protected override void Begin()
    {
        PublishToLevels();

        // A count that was left over from an earlier week is for the reset to clear.
        if (IsWindowOpen && !IsResetDue)
        {
            UpdateSliders();
        }
        else
        {
            ShowProgress(0);
            ClaimRewards();
        }

        ScheduleNotifications();
    }

    protected override void UpdateTimer()
    {
        bool open = IsWindowOpen;

        // Last week's rewards are paid before its progress goes.
        if (open && IsResetDue && !track.OwesRewards)
            ResetWeek();
        if (open)
            ShowCountdown(TimeLeft);
        UpdateWidget(open);
    }

    /// <summary>
    /// The track carries these values to code outside the menu, such as RocketRushUtils.IsWeekend,
    /// so they have to be written again whenever the window may have changed.
    /// </summary>
    private void PublishToLevels()
    {
        track.IsOpen = IsWindowOpen;
        track.Level = GameData.NextLevel;
        track.ChampionsLeagueReached = ABTestManager.RRenConfigs.ChampionsLeague && DataManager.Get<RRenData>().inLeague;
    }

    private void ResetWeek()
    {
        StartPanelFirstShown.Value = LastPrizeClaimed.Value = false;
        track.Reset();
        // Storing the week is what ends IsResetDue; without it every timer update would reset the
        // track again.
        WeekendIndex.Value = TimeManager.GetCurrentWeekIndex();
        PublishToLevels();
        // Sets the other track's flag from here as well, so that both tracks do not count as open
        // until its own manager publishes again.
        OtherTrack.IsOpen = !track.IsOpen;
        UpdateSliders();
        Analytics.ToPublisher($"{EventStem}_progress_reset", ("week_index", WeekendIndex.Value));
        Turn.Open(StartPanel, ShowStartPanel);
    }

    /// <summary>Takes the last level's count, and lets the widget catch up with it.</summary>
    private void UpdateSliders()
    {
        int count = track.GetAccumulatedProgress();
        int added = track.TakeAccumulatedProgress();
        // Holds the widget back by the new amount before the tokens fly, so its bar starts from
        // the old progress. With nothing added there is no animation to wait for, and the rewards
        // are claimed at once.
        ShowProgress(added);
        if (added <= 0)
        {
            ClaimRewards();
            return;
        }

        Turn.Effect(turn => FlyCount(WidgetSlider.Token, count, () =>
        {
            AnimateWidgetSlider(added);
            turn.End();
        }));
    }

    private void AnimateWidgetSlider(int added)
    {
        WidgetSlider.Token.Bump();
        // The share runs down from 1 to 0 and is the part still hidden. With 40 added, halfway
        // through the widget lacks 20, and at the end it lacks none. Claiming waits for that end,
        // while the queue's turn has already been released.
        this.Tween(1, 0, FillSeconds, share => WidgetSlider.ShowProgress((int)MathF.Round(share * added)))
            .OnComplete(ClaimRewards);
    }
}
