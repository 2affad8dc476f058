/*
 * Keeps the event's state in stored values and moves it from phase to phase. StartNextPhase stamps
 * the start and draws the bots; SwitchOn credits a won level to the streak; UpdateTimer closes an
 * outdated weekend and notices a bot that has arrived. Either outcome goes through ConcludePhase,
 * which queues the progress panel. ClaimRewards then pays out and raises the phase on offer, while
 * a loss leaves it as it was.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.SpaceMissionUtils;

namespace PipFlock.Events.Contestants;

/// <summary>
/// Cloud conquest: on weekends, three ever longer runs of wins in a row, each to be completed before any bot does.
/// </summary>
public sealed partial class SpaceMissionManager : ContestEvent
{
    private const int START_DELAY_HOURS = -1;
    private const int REMINDER_DELAY_HOURS = 5;
    private const float WindowDays = FEATURE_PADDING_DAYS_BEFORE + 2 + FEATURE_PADDING_DAYS_AFTER;
    private const float RefreshMoveSeconds = 0.5f;

    private static readonly Stored<bool> SpaceMissionWeekendEnded = Stored.Flag("SpaceMissionWeekendEnded");

    /// <summary>
    /// A bot has won and the panel has yet to say so. It is not stored: the next menu visit finds it out again.
    /// </summary>
    private bool isLost;

    private Turn? progressPanelTurn;

    /// <summary>
    /// 0 to 2 index the per-phase tables and count as running. The others do not, and are read back
    /// from storage as the key's default.
    /// </summary>
    public enum SpaceMissionPhase
    {
        None = -1,
        FirstPhase = 0,
        SecondPhase = 1,
        ThirdPhase = 2,
        Ended = 998,
        Lost = 999,
    }

    public static SpaceMissionManager? Instance => LiveInstance<SpaceMissionManager>.Value;

    public SpaceMissionPhase CurrentPhase => isLost ? SpaceMissionPhase.Lost : StoredPhase.Value;

    public SpaceMissionPhase NextPhase => StoredNextPhase.Value;

    public SpaceMissionPhase LastPhase => StoredLastPhase.Value;

    protected override bool IsUnlocked =>
        ABTestManager.SpaceMissionConfig is { SpaceMission: true } config && GameData.NextLevel >= config.FeatureStartLevel;

    /// <summary>
    /// False while a loss is pending, since CurrentPhase then reads Lost although StoredPhase still
    /// holds the phase. A won phase stays joined until it is claimed or the weekend is closed.
    /// </summary>
    protected override bool IsJoined => CurrentPhase.IsRunning();

    protected override (float Ranked, float Plain) IconRaise => (24, 8);

    private static bool IsWon => SpaceMissionPhaseFinished.Value;

    private static float PhaseHours => (float)(Clock.Now - SpaceMissionPhaseStartDate.Value).TotalHours;

    private Art BalloonIcon => $"cloud/icon-{GetLastPhaseAsInt()}";

    public static SpaceMissionManager Create(MenuManager hub) => new(hub);

    public int GetLastPhaseAsInt() => (int)LastPhase;

    public override void OnIndicatorPressed()
    {
        if (isLost)
            HideNotificationBud.Value = true;
        else
            base.OnIndicatorPressed();
    }

    public void StartNextPhase()
    {
        SpaceMissionWeekendEnded.Value = false;
        SpaceMissionPhaseStartDate.Value = Clock.Now;
        EnterPhase(NextPhase);
        // Drawing the bots reads this phase and the session count below, so both are set before
        // GenerateContestants.
        StoredLastPhase.Value = NextPhase;
        // The first start of the third phase makes this 1 and the next in a row 2; from 2 on, the
        // bots take the fourth pace entry, 0.02 to 0.08 hours a level.
        LastPhaseSessionCount.Value = NextPhase == SpaceMissionPhase.ThirdPhase ? LastPhaseSessionCount.Value + 1 : 0;

        // A level won before this moment is no part of the streak.
        SetSpaceMissionLevelWon(false);
        GenerateContestants(PseudoPool.Bots);
        sky.IsWinnerAnimated = false;
        ShowProgressPanel();
        CloseStartPanel();
        TrackPhaseStartedEvent(GetLastPhaseAsInt());
        UpdateTimer();
    }

    public void ClaimRewards()
    {
        // EndPhase clears IsWon, so a second press stops here and the chest is paid once.
        if (!IsWon)
            return;
        int phase = GetLastPhaseAsInt();
        // Must precede the closing of the panel: the streak is zeroed there only if no phase runs,
        // and SetPlayerProgress does nothing while the win stands.
        EndPhase();
        CloseProgressPanel();
        OwedPrize.InChest(GetReward(phase), PlacementType.CloudConquest, ChestType.CloudConquest, skin: phase)
            .Queue(ChestButton.Node, 1, then: QueueStartPanel, first: true);
        UpdateTimer();
    }

    public void EndPhase()
    {
        EnterPhase(SpaceMissionPhase.None);
        // 0 becomes 1 and 1 becomes 2; at 2, the smaller of 3 and 2 keeps the third phase on
        // offer.
        StoredNextPhase.Value = (SpaceMissionPhase)Math.Min((int)NextPhase + 1, PHASES_COUNT - 1);
    }

    /// <summary>Closes the weekend's event. A chest that was won and not claimed is dropped.</summary>
    public void EndEvent()
    {
        SpaceMissionWeekendEnded.Value = true;
        EnterPhase(SpaceMissionPhase.None);
        StoredNextPhase.Reset();
        HideNotificationBud.Value = false;
    }

    protected override void SwitchOn()
    {
        LiveInstance<SpaceMissionManager>.Value = this;
        Stored.WriteDefaults(
            SpaceMissionPhaseStartDate, StoredPhase, StoredNextPhase, StoredLastPhase, LastPhaseSessionCount,
            SpaceMissionWeekendEnded, SpaceMissionPhaseFinished, SpaceMissionPhaseFinishTime, HideNotificationBud);
        // Bots move by the clock, so one may have arrived before this visit; the player's win then
        // comes too late to count.
        if (!GetSpaceMissionLevelWon() || !IsJoined || IsWon || HasAContestantArrived())
            return;

        SetPlayerProgress(GetPlayerProgress() + 1);
        if (GetPlayerProgress() >= GetCurrentPhaseStreak())
        {
            // Set after the progress is written, as SetPlayerProgress ignores calls from here on.
            // With a streak of 3, the win that takes 2 to 3 gets here.
            SpaceMissionPhaseFinished.Value = true;
            ConcludePhase();
            TrackPhaseWonEvent(GetLastPhaseAsInt());
        }

        AnimateIndicatorFloatingIcon(BalloonIcon);
        // Otherwise the next menu visit would count the same level again.
        SetSpaceMissionLevelWon(false);
    }

    protected override void Begin()
    {
        Indicator.Node.SendToBack();
        // The hours are ints, so the f is needed: -1 / 24 would be 0. As it is, 0.5 - 1/24 gives
        // about 0.46 days.
        Remind("CC_Started_Notification",
            TimeManager.GetTimeToWeekendStart(FEATURE_PADDING_DAYS_BEFORE + START_DELAY_HOURS / 24f));
        Remind("CC_Reminder_Notification",
            TimeManager.GetTimeToWeekendEnd(FEATURE_PADDING_DAYS_AFTER + REMINDER_DELAY_HOURS / 24f));
    }

    protected override void UpdateTimer()
    {
        bool isWeekend = TimeManager.IsWeekend(FEATURE_PADDING_DAYS_BEFORE, FEATURE_PADDING_DAYS_AFTER);
        var left = TimeManager.GetTimeToWeekendEnd(FEATURE_PADDING_DAYS_AFTER);

        // The menu may not have been seen between two weekends.
        bool isFromEarlierWeekend = Clock.Now - SpaceMissionPhaseStartDate.Value > TimeSpan.FromDays(WindowDays) - left;
        // The phase's age is compared with the window's, which is 3 days less the time left. With
        // 1 day left the window is 2 days old, so a phase begun 2.5 days ago is from an earlier
        // one.
        if (!SpaceMissionWeekendEnded.Value && (!isWeekend || isFromEarlierWeekend))
        {
            // Read before the panel is closed, as the end panel is shown just to a player who had
            // the progress open.
            bool wasWatching = IsProgressPanelActive;
            EndEvent();
            CloseProgressPanel();
            ToggleEndPanel(wasWatching);
        }

        ShowCountdown(left);
        if (isWeekend && IsJoined)
            FollowPhase();
        Indicator.Icon.Art = EventTabButton.Icon.Art = BalloonIcon;
        UpdateIndicator(isWeekend, IsJoined ? GetPlayerRank() + 1 : null, IsWon);
    }

    private static void TrackPhaseStartedEvent(int Phase) =>
        Analytics.ToPublisher("cloud_conquest_phase_started", ("level", GameData.NextLevel), ("phase", Phase));

    private static void TrackPhaseWonEvent(int Phase) => TrackOutcome("cloud_conquest_phase_won", Phase);

    private static void TrackPhaseFailedEvent(int Phase) => TrackOutcome("cloud_conquest_phase_failed", Phase);

    private static void TrackOutcome(string name, int phase) =>
        Analytics.ToPublisher(name, ("level", GameData.NextLevel), ("phase", phase), ("duration_hours", PhaseHours));

    private void EnterPhase(SpaceMissionPhase phase)
    {
        (StoredPhase.Value, isLost) = (phase, false);
        // Without this, SetPlayerProgress would stay blocked and BotProgress would measure up to
        // the old finish time instead of now.
        SpaceMissionPhaseFinished.Reset();
        SpaceMissionPhaseFinishTime.Reset();
    }

    private void FollowPhase()
    {
        if (AreRowsDue())
            sky.UpdateProgressPanel(RefreshMoveSeconds);
        if (IsWon || !HasAContestantArrived())
            return;
        // Makes IsJoined false, so later timer calls do not come back here and track the failure
        // again.
        isLost = true;
        ConcludePhase();
        TrackPhaseFailedEvent(GetLastPhaseAsInt());
    }

    /// <summary>Notes when the phase was won or lost, and queues the panel that tells the player.</summary>
    private void ConcludePhase()
    {
        // After a win the bots' progress is measured up to this moment, so they stand still while
        // the chest waits.
        SpaceMissionPhaseFinishTime.Value = Clock.Now;
        progressPanelTurn = Turn.Popup(_ => ShowProgressPanel());
    }

    private void QueueStartPanel() => Turn.Popup(turn =>
    {
        ShowStartPanel();
        turn.EndWhenClosed(StartPanel);
    });
}
