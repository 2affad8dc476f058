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

    /// <summary>The bots' hours per level when the last phase is played again.</summary>
    private static readonly (float Min, float Max) RepeatLevelHours = (0.02f, 0.08f);

    private static readonly Phase[] Phases =
    [
        new(Streak: 3, Players: 5, MostIdle: 2, LevelHours: (0.05f, 0.1f), DrawFails: () => Dice.Rules.Range(2, 5)),
        new(Streak: 5, Players: 4, MostIdle: 1, LevelHours: (0.05f, 0.12f), DrawFails: () => Dice.Rules.Range(1, 4)),
        new(Streak: 7, Players: 3, MostIdle: 0, LevelHours: (0.05f, 0.14f), DrawFails: DrawFewFails),
    ];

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

    public static Roster Contestants { get; } = new("SPACE_MISSION", "DURATION_PER_LEVEL", () => Played.Players, BotProgress);

    private static Phase Played => Phases[(int)StoredLastPhase.Value];

    public static bool IsRunning(this SpaceMissionPhase phase) => (int)phase is >= 0 and < PHASES_COUNT;

    public static int GetStreakPerPhase(int Index) => Phases[Index].Streak;

    public static int GetPlayersPerPhase(int Index) => Phases[Index].Players;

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
        bool hasSkipIts = DataManager.Get<GameData>().Level + 1 >= FirstLevelWithSkipIts;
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

    public static int GetPlayerRank() => Roster.RankOf(Roster.Player, GetContestantsProgress());

    public static void GenerateContestants()
    {
        var phase = Played;
        var (min, max) = LastPhaseSessionCount.Value > 1 ? RepeatLevelHours : phase.LevelHours;
        int idleLeft = Dice.Rules.Range(0, phase.MostIdle + 1);
        Contestants.Generate(bot =>
        {
            bool idle = Dice.Rules.Chance(IdleChance) && idleLeft-- > 0;
            float hours = idle ? 0 : Dice.Rules.Range(min, max);
            Prefs.SetString(Contestants.ProgressKey(bot), DashedNumbers.Write(DrawScript(phase)));
            return hours;
        });
        Contestants.UpdatePreviousProgresses();
    }

    /// <summary>A bot's streak after each level that it plays: some failed attempts, and then the winning run.</summary>
    private static IEnumerable<double> DrawScript(Phase phase)
    {
        for (int fails = phase.DrawFails(); fails > 0; fails--)
        {
            int streak = 0;
            do
                yield return streak++;
            while (Dice.Rules.Value >= StumbleChance && streak < phase.Streak);
        }

        for (int streak = 0; streak <= phase.Streak; streak++)
            yield return streak;
    }

    private static int DrawFewFails() => Dice.Rules.Value switch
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

    private static bool IsArrivedBot(Contestant row) => row.Index != Roster.Player && row.Progress >= Played.Streak;

    /// <summary>A stored number that is no phase reads as the key's default.</summary>
    private static Stored<SpaceMissionPhase> PhaseKey(string key, SpaceMissionPhase initial) => new(key, initial,
        (name, fallback) =>
            (SpaceMissionPhase)Prefs.GetInt(name, (int)fallback) is var phase && phase.IsRunning() ? phase : fallback,
        (name, phase) => Prefs.SetInt(name, (int)phase));

    private sealed record Phase(int Streak, int Players, int MostIdle, (float Min, float Max) LevelHours, Func<int> DrawFails);
}
