/*
 * Runs the player's side of the tournament: joining a window, counting trophies, scheduling
 * notices and paying the gift. StartEvent stores the window's dates and creates the rivals,
 * SwitchOn turns a won level into a trophy, UpdateTimer keeps the countdown and the indicator
 * current, and Settle closes the tournament. The stored start and end dates belong to the
 * tournament that was joined, while GetCurrentEventDates computes the window that the calendar has
 * open, so the two can differ. The Started and Ended flags tell whether a joined tournament still
 * waits to be settled.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.TrophyTournamentUtils;

namespace PipFlock.Events.Contestants;

/// <summary>
/// Two tournaments of fifty in each working week, with a trophy for every won level and gifts for the first six.
/// </summary>
public sealed class TrophyTournamentManager : ScoreContest
{
    /// <summary>The calendar takes a negative padding for none, so this notice is due as the weekend ends.</summary>
    private const int START_DELAY_HOURS_FIRST_PHASE = -11;

    private const int START_DELAY_HOURS_SECOND_PHASE = 0;
    private const int REMINDER_DELAY_HOURS = 6;
    /// <summary>
    /// Six hours, given in days because the calendar takes its padding in days.
    /// </summary>
    private const float LastCallDays = 0.25f;
    private const int FreeLivesMinutes = 30;
    private const int DebugTrophies = 10;
    private const int DebugHours = 6;
    private const string Token = "trophy/token";

    private static readonly Stored<bool> TrophyTournamentStarted = Stored.Flag("TrophyTournamentStarted");
    /// <summary>
    /// Means settled, not merely out of time. It defaults to true so that a player who has not yet
    /// joined a tournament does not count as taking part.
    /// </summary>
    private static readonly Stored<bool> TrophyTournamentEnded = Stored.Flag("TrophyTournamentEnded", true);
    /// <summary>
    /// Hours by which the debug button has moved the calendar's windows into the past; joining a
    /// tournament sets it back to 0.
    /// </summary>
    private static readonly Stored<int> DebugDeltaHours = Stored.Number("DebugDeltaHours");

    private readonly TrophyTournamentBoard board;

    private TrophyTournamentManager(MenuManager hub) : base(hub,
        new EventLook("TrophyTournament", EventRow.TrophyTournament, "trophy/icon", "trophy/header",
            Tone.From(Color.Hex(0x1fb5b0))))
    {
        board = new TrophyTournamentBoard(this);
        var gifts = new Node("Gifts",
            GiftButton(1, 150).At(-150, -14), GiftButton(2, 150).At(150, -14), GiftButton(0, 210).At(0, 8));
        StartPanel = BuildStartPanel(Token, gifts, FreeLivesMinutes,
            Kit.Button("Start", Texts.Get("Contest_Join"), OnStartButtonPressed, width: 440));
        ProgressPanel = BuildProgressPanel(board.Node);
    }

    public static TrophyTournamentManager? Instance => LiveInstance<TrophyTournamentManager>.Value;

    /// <summary>The rank, counted from 0, whose gift was claimed last. Ranks from the fourth on share one picture.</summary>
    public int CurrentBundleSkinIndex { get; private set; }

    protected override Popup StartPanel { get; }

    protected override Popup ProgressPanel { get; }

    protected override Roster Contestants => TrophyTournamentUtils.Contestants;

    /// <summary>
    /// Without a configuration the pattern fails and the tournament stays locked.
    /// </summary>
    protected override bool IsUnlocked =>
        ABTestManager.TrophyTournamentConfig is { TrophyTournament: true } config && GameData.NextLevel >= config.FeatureStartLevel;

    /// <summary>
    /// Stays true past the end date until Settle has run, which keeps the result within reach.
    /// </summary>
    protected override bool IsJoined => !TrophyTournamentEnded.Value;

    protected override bool IsOver => HasEnded();

    protected override (float Ranked, float Plain) IconRaise => (32, 16);

    private static bool IsWeekend => TimeManager.IsWeekend(FEATURE_PADDING_DAYS_BEFORE, FEATURE_PADDING_DAYS_AFTER);

    public static TrophyTournamentManager Create(MenuManager hub) => new(hub);

    /// <summary>0 until Wednesday noon, 1 until Saturday, -1 on the weekend.</summary>
    public static int GetCurrentEventIndex() =>
        IsWeekend ? -1 : TimeManager.GetTimeToWeekendStart(EVENT_DURATION_DAYS) > TimeSpan.Zero ? 0 : 1;

    /// <summary>The window that is open now; on the weekend both dates are the minimum date.</summary>
    public static (DateTime Start, DateTime End) GetCurrentEventDates()
    {
        if (IsWeekend)
            return (DateTime.MinValue, DateTime.MinValue);
        var length = TimeSpan.FromDays(EVENT_DURATION_DAYS);
        var debugShift = TimeSpan.FromHours(DebugDeltaHours.Value);
        // A window lasts 60 hours. If the weekend starts on Saturday at 0:00, index 0 steps back
        // one length to end on Wednesday at 12:00 and start on Monday at 0:00; index 1 steps back
        // none, so it runs from Wednesday 12:00 to Saturday 0:00. The debug shift moves both ends
        // earlier.
        var end = Earlier(TimeManager.WeekendStartDate, length * (1 - GetCurrentEventIndex()) + debugShift);
        return (Earlier(end, length), end);
    }

    public static bool IsEventActive() =>
        TrophyTournamentStartDate.Value <= Clock.Now && Clock.Now <= TrophyTournamentEndDate.Value;

    /// <summary>
    /// The var pattern matches any pair and just names its two dates. On the weekend both are the
    /// minimum date, so the test against the end fails.
    /// </summary>
    public static bool IsEventActiveCurrent() =>
        GetCurrentEventDates() is var (start, end) && start <= Clock.Now && Clock.Now <= end && IsEventActive();

    /// <summary>
    /// True from the moment the joined tournament runs out until Settle sets the Ended flag.
    /// </summary>
    public static bool HasEnded() => Clock.Now > TrophyTournamentEndDate.Value && !TrophyTournamentEnded.Value;

    public int GetCurrentBundleSkinIndex() => CurrentBundleSkinIndex;

    public void OnStartButtonPressed()
    {
        // The panel may have been left open into the weekend, which has no window to join.
        TimeManager.RefreshWeekendDates();
        // Starting again would overwrite the dates and the rivals of a tournament under way, so a
        // second press just closes the panel.
        if (TrophyTournamentStarted.Value || IsWeekend)
            CloseStartPanel();
        else
            StartEvent();
    }

    public override void ToggleProgressPanel(bool IsActive)
    {
        base.ToggleProgressPanel(IsActive);
        if (IsActive)
            board.AnimateEntries();
    }

    public void DebugAddTrophies() => AddTrophies(DebugTrophies);

    public static void DebugAdvanceHours()
    {
        // Time is advanced by moving dates back, not by changing the clock: the delta shifts the
        // calendar's window, and the loop shifts the joined tournament's own dates.
        DebugDeltaHours.Value += DebugHours;
        foreach (var date in new[] { TrophyTournamentStartDate, TrophyTournamentEndDate })
            date.Value = Earlier(date.Value, TimeSpan.FromHours(DebugHours));
    }

    protected override void SwitchOn()
    {
        LiveInstance<TrophyTournamentManager>.Value = this;
        base.SwitchOn();
        Stored.WriteDefaults(TrophyTournamentStartDate, TrophyTournamentEndDate, TrophyTournamentStarted,
            TrophyTournamentEnded, DebugDeltaHours);
        // The flag carries a won level over to this point. It is cleared below whether or not it
        // earned a trophy, so a win outside the tournament cannot count later and one win cannot
        // count twice.
        if (GetTrophyTournamentLevelWon() && IsEventActive())
            AddTrophies(1);
        SetTrophyTournamentLevelWon(false);
    }

    protected override void OnStart()
    {
        if (!IsFeatureActive)
            return;
        Hub.DebugHack.AddButton("DebugAddTrophies", $"+{DebugTrophies} trophies", DebugAddTrophies);
        Hub.DebugHack.AddButton("DebugAdvanceHours", $"Tournament +{DebugHours} h", DebugAdvanceHours);
    }

    protected override void Begin()
    {
        base.Begin();
        switch (GetCurrentEventIndex())
        {
            case 0:
                // Time left until 2.5 days before the weekend, where the second window opens.
                // Joining on Monday at 12:00 gives 48 hours, so the start notice is due after 48
                // hours and the reminder after 54.
                var toSecondWindow = TimeManager.GetTimeToWeekendStart(EVENT_DURATION_DAYS);
                Remind("TT_Reminder_Notification", toSecondWindow + TimeSpan.FromHours(REMINDER_DELAY_HOURS));
                Remind("TT_Started_Notification", toSecondWindow + TimeSpan.FromHours(START_DELAY_HOURS_SECOND_PHASE));
                break;
            case 1:
                Remind("TT_Reminder_Notification", TimeManager.GetTimeToWeekendStart(LastCallDays));
                break;
            default:
                // The float divisor matters: -11 / 24 in whole numbers would be 0 and lose the
                // delay, while -11 / 24f is about -0.46 days.
                Remind("TT_Started_Notification", TimeManager.GetTimeToWeekendEnd(START_DELAY_HOURS_FIRST_PHASE / 24f));
                break;
        }
    }

    protected override void UpdateTimer()
    {
        if (HasEnded())
            ShowCountdown(FINISHED_LABEL);
        else
            ShowCountdown(GetCurrentEventDates().End - Clock.Now);
        RefreshOpenPanel();
        // Ranks count from 0 and places from 1; before the player has joined there is no place.
        int? place = TrophyTournamentStarted.Value ? Contestants.GetPlayerRank() + 1 : null;
        // On the weekend the first argument remains true for as long as a joined tournament is
        // unsettled.
        UpdateIndicator(!IsWeekend || IsJoined, place, HasEnded());
    }

    protected override void UpdateContestantEntries() => board.UpdateContestantEntries();

    protected override void UpdateProgressHeader(bool HasEnded)
    {
        base.UpdateProgressHeader(HasEnded);
        // Sets a flag and no more; the board reads it when it next works out its height.
        board.IsShort = HasEnded;
    }

    /// <summary>
    /// Pictures of medals count from 1, so rank 0 takes trophy/rank-1. Ranks past the last gift
    /// have no prize.
    /// </summary>
    protected override (Art Medal, string Box)? PrizeOf(int rank) =>
        rank < Rewards.Count ? ($"trophy/rank-{rank + 1}", GiftType.TrophyTournament.Art(rank)) : null;

    protected override void Settle(int rank, int score)
    {
        (TrophyTournamentStarted.Value, TrophyTournamentEnded.Value) = (false, true);
        TryClaimBundleReward(rank);
        TrackTrophyTournamentEndedEvent(rank + 1, score);
    }

    /// <summary>Stops at the minimum date, which stands for "never" and cannot be subtracted from.</summary>
    private static DateTime Earlier(DateTime date, TimeSpan by) => new(Math.Max(0, date.Ticks - by.Ticks), date.Kind);

    private static void TrackTrophyTournamentStartedEvent() =>
        Analytics.ToPublisher("trophy_tournament_started", ("level", GameData.NextLevel));

    private static void TrackTrophyTournamentEndedEvent(int Rank, int TrophiesCollected) =>
        Analytics.ToPublisher("trophy_tournament_ended", ("rank", Rank), ("trophies_collected", TrophiesCollected));

    private PrizeBox GiftButton(int rank, float size) =>
        PrizeBox.Button($"Prize{rank}", size, GiftType.TrophyTournament.Art(rank), gift => ShowBubbleParent(gift, Rewards[rank]));

    private void StartEvent()
    {
        var (start, end) = GetCurrentEventDates();
        var longestLead = TimeSpan.FromHours(ABTestManager.TrophyTournamentConfig.MaximumAdvantageHours);
        // Rivals earn from the start date on, so this limits their lead over a late joiner. With a
        // maximum advantage of 10 hours, joining 30 hours into the window puts the start 10 hours
        // ago; joining after 4 hours keeps the window's own start.
        TrophyTournamentStartDate.Value = TimeManager.LatestDate(start, Earlier(Clock.Now, longestLead));
        // The end already includes any debug shift, which is why the delta can be reset on the
        // next line.
        TrophyTournamentEndDate.Value = end;
        (TrophyTournamentStarted.Value, TrophyTournamentEnded.Value, DebugDeltaHours.Value) = (true, false, 0);
        GenerateContestants(PseudoPool.Bots);
        Welcome(FreeLivesMinutes, PlacementType.TrophyTournament, null, 1);
        TrackTrophyTournamentStartedEvent();
    }

    private void AddTrophies(int count)
    {
        Contestants.PlayerProgress += count;
        AnimateIndicatorFloatingIcon(Token, count);
    }

    private void TryClaimBundleReward(int PlayerRank)
    {
        if (PlayerRank >= Rewards.Count)
            return;
        // Must be set before the prize is built, which reads it back through
        // GetCurrentBundleSkinIndex.
        CurrentBundleSkinIndex = PlayerRank;
        OwedPrize
            .InGift(Rewards[PlayerRank], PlacementType.TrophyTournament, GiftType.TrophyTournament, GetCurrentBundleSkinIndex())
            .Queue(RewardIcon.Node, ClaimScale);
    }
}
