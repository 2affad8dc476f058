using PipFlock.Events.Daily;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

/// <summary>
/// A race against four bots to win a number of levels. This is what its two kinds share: the stored keys, the start, and the
/// level from which the next race is offered.
/// </summary>
public abstract class EpisodeRace : ContestEvent, IEpisodeRace
{
    /// <summary>Puts the next start out of reach until a new day brings it back.</summary>
    protected const int RACE_GAP_LEVELS = 9999;

    protected const float FlagsDelay = 0.5f;
    protected const int ReminderHours = 2;

    private const float TourSeconds = 2;

    protected EpisodeRace(MenuManager hub) : base(hub,
        new EventLook("EpisodeRace", EventRow.Race, "race/icon", "race/header", Tone.From(Color.Hex(0xf0453a))), hub.RightHud) =>
        RaceMinimapController = new RaceMinimapController(ShowProgressPanel).Hide().Into(hub.TopHud);

    public int RaceStartingLevel
    {
        get => StartingLevel.Value;
        protected set => StartingLevel.Value = value;
    }

    public Node? RaceFinishLine { get; set; }

    protected static EpisodeRaceConfig Config => ABTestManager.EpisodeRaceConfig;

    protected static Stored<bool> IsRaceStarted { get; } = Stored.Flag("IsRaceStarted");

    protected static Stored<DateTime> RaceStartingTime { get; } = Stored.Instant("RaceStartingTime");

    /// <summary>The day of the month on which a race was last started, ended or offered anew.</summary>
    protected static Stored<int> LastEpisodeRaceDay { get; } = Stored.Number("LastEpisodeRaceDay");

    /// <summary>The number of levels won so far.</summary>
    protected static int Level => DataManager.Get<GameData>().Level;

    protected static bool IsWeekend => TimeManager.IsWeekend(FEATURE_PADDING_DAYS_BEFORE, FEATURE_PADDING_DAYS_AFTER);

    protected static double SecondsSinceStart => (Clock.Now - RaceStartingTime.Value).TotalSeconds;

    protected override bool IsUnlocked => true;

    protected override bool IsJoined => IsRaceStarted.Value;

    protected RaceMinimapController RaceMinimapController { get; }

    /// <summary>The level whose win ends the player's run, in the running race or in one started now.</summary>
    protected int TargetLevel => (IsJoined ? RaceStartingLevel - 1 : Level) + RACE_LENGTH_LEVELS;

    protected string Description => Texts.Format("AB_EPISODE_RACE_02", TargetLevel);

    protected bool HasReachedStart => Level >= RaceStartingLevel - 1;

    private Stored<int> StartingLevel { get; } = Stored.Number("RaceStartingLevel", Config.RaceStartingLevel);

    /// <summary>The kind of race that the configuration chooses, if any.</summary>
    public static EpisodeRace? Create(MenuManager hub) =>
        !Config.EpisodeRace ? null : Config.IsNewLevelRace ? new EpisodeRaceManagerNew(hub) : new EpisodeRaceManager(hub);

    /// <summary>With rocket rush in the game, no race is advertised before that track has opened, nor on its weekend.</summary>
    public static bool IsBlockedByRocketRush()
    {
        TimeManager.RefreshWeekendDates();
        return ABTestManager.RocketRushConfig is { RocketRush: true } rush && (GameData.NextLevel < rush.FeatureStartLevel || IsWeekend);
    }

    public virtual void StartRace()
    {
        IsRaceStarted.Value = true;
        RaceStartingLevel = GameData.NextLevel;
        RaceStartingTime.Value = Clock.Now;
        LastEpisodeRaceDay.Value = Clock.Now.Day;
        DrawFinishTimes();
        ShowCourseOnMap();
        CloseStartPanel();
        QuestsUtils.Report(DailyQuest.StartRace);
        GameAudioManager.Instance?.PlayPowerupEvent();
    }

    public void UpdateRaceFlags() => NewSagaMap.Instance?.UpdateRaceFlags();

    public void UpdateRaceFlags(float Delay) => After(Delay, UpdateRaceFlags);

    protected static void TrackEpisodeRaceFinishEvent(string outcome, int place, double elapsedSeconds) => Analytics.ToDefault(
        "episode_race_finish",
        ("nb_players", CONTESTANTS_COUNT), ("current_level", GameData.NextLevel), ("outcome", outcome),
        ("final_position", place), ("time_needed", (int)elapsedSeconds));

    protected override void SwitchOn()
    {
        Stored.WriteDefaults(IsRaceStarted, StartingLevel);
        ShowRow(false);
    }

    protected override void Begin() => RaceStartingLevel = Math.Max(RaceStartingLevel, Config.RaceStartingLevel);

    protected sealed override void UpdateTimer() => UpdateContestantsProgress();

    /// <summary>Moves the racers on to where the clock has them, and redraws all that shows them.</summary>
    protected abstract void UpdateContestantsProgress();

    /// <summary>With one race a day, a new day puts the start a level or so ahead. Says whether it did.</summary>
    protected bool TryRearm()
    {
        if (!Config.EpisodeRaceTweakOptimization || LastEpisodeRaceDay.Value == Clock.Now.Day || Level < Config.RaceStartingLevel)
            return false;
        LastEpisodeRaceDay.Value = Clock.Now.Day;
        PauseFor(Config.NextDayCooldownLevels);
        return true;
    }

    /// <summary>Ends a race that was run to its finish.</summary>
    protected void Finish(int place, double elapsedSeconds)
    {
        TrackEpisodeRaceFinishEvent("finished", place, elapsedSeconds);
        if (Config.EpisodeRaceTweakOptimization)
            LastEpisodeRaceDay.Value = Clock.Now.Day;
        PauseFor(Config.EpisodeRaceTweakOptimization ? RACE_GAP_LEVELS : RACE_COOLDOWN_LEVELS);
    }

    /// <summary>Leaves no race running, and offers the next once so many more levels are won.</summary>
    protected void PauseFor(int levels, float flagsDelay = FlagsDelay)
    {
        IsRaceStarted.Value = false;
        RaceStartingLevel = Level + levels + 1;
        UpdateRaceFlags(flagsDelay);
    }

    private void ShowCourseOnMap()
    {
        if (NewSagaMap.Instance is not { } map)
            return;

        // The race may begin later than the flags had promised.
        map.UpdateRaceFlags();
        map.SagaMapAnimation(TargetLevel, TourSeconds, 0, TourSeconds);
        if (Config.NoRVRace && RaceFinishLine.OrNull() is { } line)
        {
            line.Faded(0).Scaled(1.5f).Sequence().Pause(1).Then(line.FadeTo(1, 0.5f)).With(line.ScaleTo(1, 0.5f))
                .Call(() => UtilsVibrate.Vibrate(HapticKind.MediumImpact));
        }
    }
}
