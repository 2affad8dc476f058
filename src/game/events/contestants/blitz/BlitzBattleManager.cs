/*
 * Runs a contest of one hour that the player can start once per calendar day, outside the padded
 * weekend. StartEvent stores the start time, the day and a cleared ended flag, then draws the
 * bots. Each UpdateTimer pass works out the countdown and the indicator from those stored values,
 * so a contest carries on when the menu scene is built again. SwitchOn first adds the progress
 * earned in play. The player stays joined after the hour runs out, until Settle sets the ended
 * flag and queues the chest for a first place.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.BlitzBattleUtils;

namespace PipFlock.Events.Contestants;

/// <summary>One hour a weekday in which closed squares score against four bots. The winner takes a chest.</summary>
public sealed class BlitzBattleManager : ScoreContest
{
    private const int START_DELAY_HOURS = 13;
    private const int ReminderMinutes = 45;
    private const float BubbleDrop = 96;
    private const string Token = "blitz/token";

    private static readonly Stored<DateTime> CurrentBlitzBattleDay = Stored.Instant("CurrentBlitzBattleDay");
    /// <summary>
    /// True by default, so that nobody counts as joined before the first start.
    /// </summary>
    private static readonly Stored<bool> CurrentBlitzBattleEnded = Stored.Flag("CurrentBlitzBattleEnded", true);
    private static readonly Stored<int> DebugBlitzCollected = Stored.Number(GameBoardManager.BlitzCollectedKey);

    private readonly BlitzBattleBoard board;
    private readonly FaceButton StartButtonParent;
    private readonly FaceButton ActiveStartButtonParent;
    private readonly Label DebugBlitzCollectedText;

    private BlitzBattleManager(MenuManager hub)
        : base(hub, new EventLook("BlitzBattle", EventRow.BlitzBattle, "blitz/icon", "blitz/header",
            Tone.From(Color.Hex(0xff8f2b))))
    {
        board = new BlitzBattleBoard(() => ToggleBubbleParent(true));
        var chest = PrizeBox.Button("Prize", 240, ChestType.BlitzBattle.Art(0), box => ShowBubbleParent(box, Rewards));
        // Both buttons go into the panel, and ToggleStartPanel shows one of them: the first starts
        // a contest, the second only closes the panel while one is running.
        StartPanel = BuildStartPanel(Token, chest.Node, DurationMinutes,
            StartButtonParent = Kit.Button("Start", Texts.Get("Contest_Start"), StartEvent, width: 440),
            ActiveStartButtonParent = Kit.Button("Continue", Texts.Get("Contest_Continue"), CloseStartPanel, width: 440));
        ProgressPanel = BuildProgressPanel(board.Node);
        DebugBlitzCollectedText = hub.DebugHack.AddLabel("DebugBlitzCollectedText", lines: 2);
        hub.DebugHack.AddButton("ResetDebugBlitzCollected", "Reset blitz count", ResetDebugBlitzCollected);
    }

    public static BlitzBattleManager? Instance => LiveInstance<BlitzBattleManager>.Value;

    protected override Popup StartPanel { get; }

    protected override Popup ProgressPanel { get; }

    protected override Roster Contestants => BlitzBattleUtils.Contestants;

    /// <summary>
    /// A missing configuration fails the pattern and keeps the event locked.
    /// </summary>
    protected override bool IsUnlocked =>
        ABTestManager.BlitzBattleConfig is { BlitzBattle: true } config && GameData.NextLevel >= config.FeatureStartLevel;

    protected override bool IsJoined => !CurrentBlitzBattleEnded.Value;

    /// <summary>
    /// Also true long after an earlier day's contest, so UpdateTimer pairs it with startedToday. At
    /// exactly zero the contest is neither active nor over.
    /// </summary>
    protected override bool IsOver => GetEventStatus().Remaining < TimeSpan.Zero;

    protected override (float Ranked, float Plain) IconRaise => (32, 0);

    private static TimeSpan TimeToMidnight => Clock.Today.AddDays(1) - Clock.Now;

    public static BlitzBattleManager Create(MenuManager hub) => new(hub);

    public void StartEvent()
    {
        // Stored before the bots are drawn, because BotProgress counts from it; an old start time
        // would credit them with up to a full hour.
        BlitzBattleStartTime.Value = Clock.Now;
        CurrentBlitzBattleDay.Value = Clock.Today;
        CurrentBlitzBattleEnded.Value = false;
        GenerateContestants(PseudoPool.Bots);
        Welcome(DurationMinutes, PlacementType.BlitzBattle, StartButtonUnlimitedLivesIcon.Node, 0.5f);
        Remind("BB_Reminder_Notification", TimeSpan.FromMinutes(ReminderMinutes));
        TrackBlitzBattleStartedEvent();
    }

    public override void ToggleStartPanel(bool IsActive)
    {
        bool running = GetEventStatus().Active;
        StartButtonParent.Show(!running);
        ActiveStartButtonParent.Show(running);
        base.ToggleStartPanel(IsActive);
    }

    public void ToggleBubbleParent(bool IsActive)
    {
        HideBubbleParent();
        if (IsActive)
            ShowBubbleParent(board.RewardButton, Rewards, new BubbleShape(BubbleDrop));
    }

    public void ResetDebugBlitzCollected()
    {
        DebugBlitzCollected.Reset();
        UpdateDebugBlitzCollectedText();
    }

    protected override void OnCreate()
    {
        // Done here and not in SwitchOn, which is skipped while the event is locked, so that the
        // debug label is filled either way.
        Stored.WriteDefaults(DebugBlitzCollected);
        UpdateDebugBlitzCollectedText();
    }

    protected override void SwitchOn()
    {
        LiveInstance<BlitzBattleManager>.Value = this;
        base.SwitchOn();
        Stored.WriteDefaults(BlitzBattleStartTime, CurrentBlitzBattleDay, CurrentBlitzBattleEnded);
        // Moves the waiting progress into the score and then zeroes it, or the next visit to the
        // menu would add it again.
        if (GetAccumulatedProgress() is > 0 and var earned)
        {
            Contestants.PlayerProgress += earned;
            SetAccumulatedProgress(0);
            AnimateIndicatorFloatingIcon(Token, earned);
        }
    }

    protected override void Begin()
    {
        base.Begin();
        // Falls at 13:00 tomorrow: at 20:00 it is 4 hours to midnight plus 13, so 17 hours ahead.
        if (TimeManager.GetTimeToWeekendStart(FEATURE_PADDING_DAYS_BEFORE) >= TimeSpan.FromDays(1))
            Remind("BB_Started_Notification", TimeToMidnight + TimeSpan.FromHours(START_DELAY_HOURS));
    }

    protected override void UpdateTimer()
    {
        bool startedToday = CurrentBlitzBattleDay.Value == Clock.Today;
        var (active, remaining) = GetEventStatus();
        // Today's contest has run out: the label says finished until it is settled, then goes
        // blank.
        if (startedToday && !active)
            ShowCountdown(IsJoined ? FINISHED_LABEL : "");
        else
            ShowCountdown(active ? remaining : TimeToMidnight);

        bool HideOnWeekend = TimeManager.IsWeekend(FEATURE_PADDING_DAYS_BEFORE, FEATURE_PADDING_DAYS_AFTER);
        bool canStart = !startedToday && !HideOnWeekend;
        bool hasEnded = IsOver && startedToday;
        // A joined contest stays visible into the weekend; otherwise the indicator needs a contest
        // that can be started. The rank, counted from 1 here, is passed only while the contest
        // runs or after it ended today.
        UpdateIndicator(IsJoined || canStart, active || hasEnded ? Contestants.GetPlayerRank() + 1 : null, hasEnded);
        RefreshOpenPanel();
    }

    protected override void UpdateContestantEntries() => board.UpdateContestantEntries();

    protected override (Art Medal, string Box)? PrizeOf(int rank) =>
        rank == 0 ? ("blitz/medal", ChestType.BlitzBattle.Art(0)) : null;

    protected override void Settle(int rank, int score)
    {
        // Ends IsJoined, which hides the indicator unless a new contest can start.
        CurrentBlitzBattleEnded.Value = true;
        TryClaimBundleReward(Rewards, rank);
        TrackBlitzBattleEndedEvent(rank + 1, score);
    }

    private static void TrackBlitzBattleStartedEvent() => Analytics.ToPublisher("blitz_battle_started", ("level", GameData.NextLevel));

    private static void TrackBlitzBattleEndedEvent(int Rank, int BlitzCollected) =>
        Analytics.ToPublisher("blitz_battle_ended", ("rank", Rank), ("blitz_collected", BlitzCollected));

    private void TryClaimBundleReward(CollectionReward BundleReward, int PlayerRank)
    {
        // Ranks count from 0 here, whereas the analytics event gets rank + 1.
        if (PlayerRank == 0)
            OwedPrize.InChest(BundleReward, PlacementType.BlitzBattle, ChestType.BlitzBattle).Queue(RewardIcon.Node, ClaimScale);
    }

    private void UpdateDebugBlitzCollectedText() => DebugBlitzCollectedText.Text = $"Blitz Count:\n{DebugBlitzCollected.Value}";
}
