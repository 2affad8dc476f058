using PipFlock.Economy;
using static PipFlock.Economy.CollectionReward;
using static PipFlock.Events.Contestants.SpaceMissionManager;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

/// <summary>Cloud conquest's phases, its stored state, and the scripts that its bots follow.</summary>
public static class SpaceMissionUtils
{
    public const int PHASES_COUNT = 3;
    public const float FEATURE_PADDING_DAYS_BEFORE = 0.5f;
    public const float FEATURE_PADDING_DAYS_AFTER = 0.5f;

    private const string LevelWonKey = "SpaceMissionLevelWon";
    private const int FirstLevelWithSkipIts = 100;
    private const float IdleChance = 0.5f;

    /// <summary>The chance that a doomed attempt ends at any one level.</summary>
    private const float StumbleChance = 0.25f;

    // By phase.
    private static readonly IReadOnlyList<int> StreakPerPhase = [3, 5, 7];
    private static readonly IReadOnlyList<int> PlayersPerPhase = [5, 4, 3];
    private static readonly IReadOnlyList<int> IdleContestantsPerPhase = [2, 1, 0];
    private static readonly IReadOnlyList<int> MinimumFailsPerPhase = [2, 1, 0];
    private static readonly IReadOnlyList<int> MaximumFailsPerPhase = [4, 3, 2];

    // A bot's hours per level. The extra entry is for the last phase when it is played again.
    private static readonly IReadOnlyList<float> MinimumLevelDurationPerPhase = [0.05f, 0.05f, 0.05f, 0.02f];
    private static readonly IReadOnlyList<float> MaximumLevelDurationPerPhase = [0.1f, 0.12f, 0.14f, 0.08f];

    private static readonly CollectionReward[] Rewards =
    [
        Chest(0, new(Kind.Coins, 25), new(Kind.ExperiencePoints, 50), new(Kind.Paints, 5),
            new(Kind.UnlimitedLives, 15), new(Kind.UnlimitedRockets, 15)),
        Chest(1, new(Kind.Coins, 50), new(Kind.ExperiencePoints, 100), new(Kind.Paints, 8),
            new(Kind.UnlimitedLives, 30), new(Kind.UnlimitedBombs, 30), new(Kind.UnlimitedShuffles, 30)),
        Chest(1, new(Kind.Coins, 100), new(Kind.Bomb, 1), new(Kind.Rocket, 1),
            new(Kind.ExperiencePoints, 150), new(Kind.UnlimitedLives, 60), new(Kind.SkipIts, 1)),
    ];

    public static Stored<DateTime> SpaceMissionPhaseStartDate { get; } = Stored.Instant("SpaceMissionPhaseStartDate");

    public static Stored<DateTime> SpaceMissionPhaseFinishTime { get; } = Stored.Instant("SpaceMissionPhaseFinishTime");

    /// <summary>The player has completed the streak and has not claimed the chest yet.</summary>
    public static Stored<bool> SpaceMissionPhaseFinished { get; } = Stored.Flag("SpaceMissionPhaseFinished");

    /// <summary>The running phase, or <see cref="SpaceMissionPhase.None"/>.</summary>
    public static Stored<SpaceMissionPhase> StoredPhase { get; } = PhaseKey("CurrentPhase", SpaceMissionPhase.None);

    /// <summary>The phase that the start panel offers.</summary>
    public static Stored<SpaceMissionPhase> StoredNextPhase { get; } = PhaseKey("NextPhase", SpaceMissionPhase.FirstPhase);

    /// <summary>The phase started last. The tables go by it, so that they still apply while a lost phase is shown.</summary>
    public static Stored<SpaceMissionPhase> StoredLastPhase { get; } = PhaseKey("LastPhase", SpaceMissionPhase.FirstPhase);

    /// <summary>How many times in a row the third phase was started.</summary>
    public static Stored<int> LastPhaseSessionCount { get; } = Stored.Number("LastPhaseSessionCount");

    public static Roster Contestants { get; } =
        new("SPACE_MISSION", "DURATION_PER_LEVEL", () => PlayersPerPhase[Played], BotProgress);

    private static int Played => (int)StoredLastPhase.Value;

    public static bool IsRunning(this SpaceMissionPhase phase) => (int)phase is >= 0 and < PHASES_COUNT;

    public static int GetStreakPerPhase(int Index) => StreakPerPhase[Index];

    public static int GetPlayersPerPhase(int Index) => PlayersPerPhase[Index];

    public static int GetRewardsCount() => Rewards.Length;

    /// <summary>The wins in a row that the running phase asks for; 0 when none runs.</summary>
    public static int GetCurrentPhaseStreak() => StoredPhase.Value.IsRunning() ? GetStreakPerPhase((int)StoredPhase.Value) : 0;

    public static int GetPlayerProgress() => Contestants.PlayerProgress;

    /// <summary>A completed streak stands until its chest is claimed, whatever is played meanwhile.</summary>
    public static void SetPlayerProgress(int progress)
    {
        if (!SpaceMissionPhaseFinished.Value)
            Contestants.PlayerProgress = progress;
    }

    public static void OverrideContestantProgress(int Index, int Progress) =>
        Prefs.SetInt(Contestants.ProgressKey(Index), Progress);

    public static bool GetSpaceMissionLevelWon() => Prefs.GetBool(LevelWonKey);

    public static void SetSpaceMissionLevelWon(bool won) => Prefs.SetBool(LevelWonKey, won);

    /// <summary>A phase's chest, less what this player has no use for.</summary>
    public static CollectionReward GetReward(int Index)
    {
        bool hasSkipIts = GameData.NextLevel >= FirstLevelWithSkipIts;
        bool ChampionsLeagueReached = ABTestManager.RRenConfigs.ChampionsLeague && DataManager.Get<RRenData>().inLeague;
        return Chest(Rewards[Index].BundleSkinIndex, [.. Rewards[Index].Items.Where(item => item.RewardType switch
        {
            Kind.SkipIts => hasSkipIts,
            Kind.Paints => !ChampionsLeagueReached,
            _ => true,
        })]);
    }

    /// <summary>
    /// The ranked rows. Once a bot is through, the others stay where they were last seen, so there is one winner.
    /// </summary>
    public static List<Contestant> GetContestantsProgress()
    {
        var rows = Contestants.GetContestants(SortContestants: false);
        int winner = rows.FindLastIndex(IsArrivedBot);
        return Roster.Ranked(rows.Select(row => winner < 0 || row.Index == winner || row.Index == Roster.Player
            ? row
            : row with { Progress = Contestants.GetContestantPreviousProgress(row.Index) }));
    }

    public static bool HasAContestantArrived() => Contestants.GetContestants(SortContestants: false).Exists(IsArrivedBot);

    public static bool HasProgressChanged() => Contestants.ProgressChanged();

    public static int GetPlayerRank() => Roster.RankOf(Roster.Player, GetContestantsProgress());

    public static void GenerateContestants(PseudoPool PseudoPool)
    {
        int pace = LastPhaseSessionCount.Value > 1 ? PHASES_COUNT : Played;
        var (min, max) = (MinimumLevelDurationPerPhase[pace], MaximumLevelDurationPerPhase[pace]);
        int idleLeft = Dice.Rules.Range(0, IdleContestantsPerPhase[Played] + 1);
        Contestants.Generate(PseudoPool, bot =>
        {
            bool idle = Dice.Rules.Chance(IdleChance) && idleLeft-- > 0;
            float hours = idle ? 0 : Dice.Rules.Range(min, max);
            Prefs.SetString(Contestants.ProgressKey(bot), DashedNumbers.Write(DrawScript()));
            return hours;
        });
        Contestants.UpdatePreviousProgresses();
    }

    /// <summary>A bot's streak after each level that it plays: some failed attempts, and then the winning run.</summary>
    private static IEnumerable<double> DrawScript()
    {
        for (int fails = DrawFails(); fails > 0; fails--)
        {
            int streak = 0;
            do
                yield return streak++;
            while (Dice.Rules.Value >= StumbleChance && streak < StreakPerPhase[Played]);
        }

        for (int streak = 0; streak <= StreakPerPhase[Played]; streak++)
            yield return streak;
    }

    /// <summary>In the last phase a bot seldom fails at all.</summary>
    private static int DrawFails() => Played < PHASES_COUNT - 1
        ? Dice.Rules.Range(MinimumFailsPerPhase[Played], MaximumFailsPerPhase[Played] + 1)
        : Dice.Rules.Value switch
        {
            < 0.8f => 0,
            < 0.95f => 1,
            _ => 2,
        };

    private static int BotProgress(int index)
    {
        double[] script = DashedNumbers.Read(Prefs.GetString(Contestants.ProgressKey(index)));
        var until = SpaceMissionPhaseFinished.Value ? SpaceMissionPhaseFinishTime.Value : Clock.Now;
        float hoursPerLevel = Contestants.GetPace(index);
        double step = hoursPerLevel > 0 ? (until - SpaceMissionPhaseStartDate.Value).TotalHours / hoursPerLevel : 0;
        return script.Length == 0 ? 0 : (int)script[(int)Math.Clamp(step, 0, script.Length - 1)];
    }

    private static bool IsArrivedBot(Contestant row) => row.Index != Roster.Player && row.Progress >= StreakPerPhase[Played];

    /// <summary>A stored number that is no phase reads as the key's default.</summary>
    private static Stored<SpaceMissionPhase> PhaseKey(string key, SpaceMissionPhase initial) => new(key, initial,
        (name, fallback) =>
            (SpaceMissionPhase)Prefs.GetInt(name, (int)fallback) is var phase && phase.IsRunning() ? phase : fallback,
        (name, phase) => Prefs.SetInt(name, (int)phase));
}
