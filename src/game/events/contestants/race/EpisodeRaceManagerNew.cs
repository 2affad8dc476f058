/*
 * Keeps the level race's state and decides when it ends. Begin notices that the target level is
 * reached and RegisterArrival freezes the bots' progress, from which the player's place is then
 * worked out. The race itself stays joined until three bots are home by the clock and the progress
 * panel is closed, when EndRace queues the chest, finishes the race and clears the arrival flag.
 * The flags are stored, so an arrival or a congratulation already given outlasts a restart of the
 * game.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

/// <summary>The level race: entered from its indicator on weekdays, and settled with a chest once three bots are home.</summary>
public sealed partial class EpisodeRaceManagerNew : EpisodeRace
{
    private const string REMINDER_NOTIFICATION_TITLE = "There's still time to race!";
    private const string REMINDER_NOTIFICATION_BODY = "Come back and race against other players for the grand reward!";

    /// <summary>
    /// While set, GetProgress reads the frozen shares instead of the clock. StartRace and EndRace
    /// clear it.
    /// </summary>
    private static readonly Stored<bool> IsRacePlayerArrived = Stored.Flag("IsRacePlayerArrived");
    /// <summary>
    /// Keeps the congratulation to one showing per race; StartRace clears it.
    /// </summary>
    private static readonly Stored<bool> EpisodeRaceCongratulationsShown = Stored.Flag("EpisodeRaceCongratulationsShown");
    private static readonly Stored<DateTime> RaceEndingTime = Stored.Instant("RaceEndingTime");

    public static EpisodeRaceManagerNew? Instance => LiveInstance<EpisodeRaceManagerNew>.Value;

    /// <summary>The place, counted from 0, whose chest was won last.</summary>
    public int CurrentBundleSkinIndex { get; private set; }

    /// <summary>The clock stops when the last bot is home.</summary>
    private static double ElapsedSeconds => Math.Min(SecondsSinceStart, Bots.Max(GetFinishTime));

    /// <summary>
    /// Counts bots only, and by their finish times rather than the frozen shares. It can therefore
    /// turn true while the player is still racing, and also some time after the player has arrived.
    /// </summary>
    private bool CanEnd => IsJoined && GetContestantsArrived(ElapsedSeconds) >= PodiumPlaces;

    public int GetCurrentBundleSkinIndex() => CurrentBundleSkinIndex;

    public void OnStartButtonPressed()
    {
        // The start panel may be open during a race, and then the button just closes it.
        if (IsJoined)
            CloseStartPanel();
        else
            StartRace();
    }

    public override void StartRace()
    {
        base.StartRace();
        IsRacePlayerArrived.Value = EpisodeRaceCongratulationsShown.Value = false;
        // Needs the start time and the bots' finish times, so it has to follow base.StartRace.
        // Bots due at 600, 700, 800 and 900 seconds put the end 900 seconds after the start.
        RaceEndingTime.Value = RaceStartingTime.Value.AddSeconds(Bots.Max(GetFinishTime));
        NotificationsManager.Instance?.CreateNotification(
            REMINDER_NOTIFICATION_TITLE, REMINDER_NOTIFICATION_BODY, ReminderHours, 0, 0, 1, key: Look.Name);
        UpdateContestantsProgress();
    }

    public override void ToggleStartPanel(bool IsActive)
    {
        if (IsActive)
        {
            // Drawing during a race would rename the rivals the player is already up against.
            grid.SetupStartPanel(Description, drawsBots: !IsJoined);
            NewSagaMap.Instance?.StopPinPopUp();
        }

        StartPanel.Show(IsActive);
    }

    public override void ToggleProgressPanel(bool IsActive)
    {
        if (!IsActive)
        {
            // Hidden before EndRace, whose refresh would otherwise fill the panel again while it
            // is closing.
            ProgressPanel.Hide();
            if (CanEnd)
                EndRace();
            return;
        }

        // Filled while still hidden, so the rows on the board jump to their ranks; in view they
        // would slide there.
        UpdateProgressPanel();
        ProgressPanel.Show();
        if (IsRacePlayerArrived.Value && !EpisodeRaceCongratulationsShown.Value)
        {
            // Set for any place, so a player off the podium is checked once and not at each
            // opening.
            EpisodeRaceCongratulationsShown.Value = true;
            if (GetPlayerRank() is <= PodiumPlaces and var place)
                Congratulate(place);
        }
    }

    /// <summary>The player's place, counted from 1. A tie counts against the player.</summary>
    public int GetPlayerRank() => 1 + Array.IndexOf(Standings(GetProgress()), Roster.Player);

    protected override void SwitchOn()
    {
        LiveInstance<EpisodeRaceManagerNew>.Value = this;
        base.SwitchOn();
        Stored.WriteDefaults(IsRacePlayerArrived, EpisodeRaceCongratulationsShown, HideNotificationBud);
    }

    protected override void Begin()
    {
        base.Begin();
        // The arrival flag lets RegisterArrival run once per race; a second run would replace the
        // frozen shares with later ones.
        if (!IsJoined)
            TryRearm();
        else if (Level >= TargetLevel && !IsRacePlayerArrived.Value)
            RegisterArrival();
    }

    protected override void UpdateContestantsProgress()
    {
        bool finished = IsRacePlayerArrived.Value || (IsJoined && GetContestantsArrived(ElapsedSeconds) == CONTESTANTS_COUNT - 1);
        // In a race the countdown runs to one day after its start, otherwise to the end of today:
        // at 15:00 a race just begun shows 24 hours, and no race shows 9.
        if (finished)
            ShowCountdown(FINISHED_LABEL);
        else
            ShowCountdown((IsJoined ? RaceStartingTime.Value : Clock.Today).AddDays(1) - Clock.Now);
        ShowIndicator(HasReachedStart && !IsWeekend, IsJoined ? GetPlayerRank() : null, finished);
        ShowRow(IsJoined);
        if (IsProgressPanelActive)
            UpdateProgressPanel();
    }

    private static string CappedProgressKey(int bot) => $"ContestantCappedProgress{bot}";

    /// <summary>Freezes the bots where they are, so that the player's place stands.</summary>
    private static void RegisterArrival()
    {
        // A bot due at 1000 seconds stays at 0.8 if the player's arrival is registered at 800. The
        // shares are written before the flag that makes GetProgress rely on them.
        foreach (int bot in Bots)
            Prefs.SetFloat(CappedProgressKey(bot), GetContestantProgress(bot, ElapsedSeconds));
        IsRacePlayerArrived.Value = true;
    }

    /// <summary>Every racer's share of the course, by index. Wins beyond the finish line count for nothing.</summary>
    private float[] GetProgress() =>
    [
        Math.Min(1, (float)(Level - RaceStartingLevel + 1) / RACE_LENGTH_LEVELS),
        .. Bots.Select(bot => IsRacePlayerArrived.Value
            ? Prefs.GetFloat(CappedProgressKey(bot))
            : GetContestantProgress(bot, ElapsedSeconds)),
    ];

    private void EndRace()
    {
        // Read before the arrival flag is cleared, since GetProgress would then go by the clock
        // and could place the player lower.
        int place = GetPlayerRank();
        if (place == 1)
            QuestsUtils.Report(WeeklyQuest.WinRace);
        TryClaimBundleReward(place - 1);
        Finish(place, ElapsedSeconds);
        IsRacePlayerArrived.Value = HideNotificationBud.Value = false;
        UpdateContestantsProgress();
    }

    private void TryClaimBundleReward(int rank)
    {
        // Ranks 3 and 4 win no chest and leave CurrentBundleSkinIndex as it was.
        if (rank >= Rewards.Count)
            return;
        // Must be set first, because the chest below takes its skin from it.
        CurrentBundleSkinIndex = rank;
        OwedPrize.InChest(Rewards[rank], PlacementType.EpisodeRace, ChestType.EpisodeRace, GetCurrentBundleSkinIndex())
            .Queue(ContestantProgressSliders[Roster.Player].RewardIcon.Node, 0.25f);
    }
}
