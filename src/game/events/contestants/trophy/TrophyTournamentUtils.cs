/*
 * Holds the joined tournament's stored dates and works out the rivals' scores from the time that
 * has passed. GenerateContestants gives each bot a pace in trophies per hour and a stored map of
 * rests. BotProgress later multiplies the pace by the hours since the start date, less the hours
 * rested, so a score follows from the clock without being counted up. The start and end dates must
 * be stored before those scores mean anything.
 */
using PipFlock.Economy;
using static PipFlock.Economy.CollectionReward;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

/// <summary>The joined tournament's dates, contestants and gifts.</summary>
public static class TrophyTournamentUtils
{
    public const int CONTESTANTS_COUNT = 50;
    public const float EVENT_DURATION_DAYS = 2.5f;
    public const float FEATURE_PADDING_DAYS_BEFORE = 0;
    public const float FEATURE_PADDING_DAYS_AFTER = 0;

    private const string LevelWonKey = "TrophyTournamentLevelWon";
    /// <summary>
    /// 60 hours, the length of one window; rests are planned for no longer than that.
    /// </summary>
    private const double MappedHours = EVENT_DURATION_DAYS * 24;

    /// <summary>Keeps an idle map finite when the configuration allows stretches of no length.</summary>
    private const double ShortestCycleHours = 0.1;

    public static Stored<DateTime> TrophyTournamentStartDate { get; } = Stored.Instant("TrophyTournamentStartDate");

    public static Stored<DateTime> TrophyTournamentEndDate { get; } = Stored.Instant("TrophyTournamentEndDate");

    public static Roster Contestants { get; } =
        new("TROPHY_TOURNAMENT", "PROGRESS_PER_HOUR", () => CONTESTANTS_COUNT, BotProgress);

    /// <summary>The gifts of the first six ranks.</summary>
    public static IReadOnlyList<CollectionReward> Rewards { get; } =
    [
        Gift(0, new(Kind.Coins, 150), new(Kind.ExperiencePoints, 25), new(Kind.Paints, 5),
            new(Kind.UnlimitedLives, 60), new(Kind.UnlimitedRockets, 15), new(Kind.UnlimitedShuffles, 15)),
        Gift(1, new(Kind.Coins, 100), new(Kind.Rocket, 1), new(Kind.ExperiencePoints, 10),
            new(Kind.UnlimitedLives, 60), new(Kind.UnlimitedBombs, 20)),
        Gift(2, new(Kind.Coins, 75), new(Kind.Bomb, 1), new(Kind.UnlimitedLives, 45), new(Kind.UnlimitedShuffles, 30)),
        Gift(2, new(Kind.Coins, 75), new(Kind.Bomb, 1), new(Kind.UnlimitedLives, 45), new(Kind.UnlimitedShuffles, 30)),
        Gift(3, new(Kind.Coins, 50), new(Kind.Shuffle, 1), new(Kind.UnlimitedLives, 30)),
        Gift(3, new(Kind.Coins, 50), new(Kind.Shuffle, 1), new(Kind.UnlimitedLives, 30)),
    ];

    /// <summary>
    /// Tells of a won level that has not been counted yet; the manager reads it when it switches on
    /// and then clears it.
    /// </summary>
    public static bool GetTrophyTournamentLevelWon() => Prefs.GetBool(LevelWonKey);

    public static void SetTrophyTournamentLevelWon(bool won) => Prefs.SetBool(LevelWonKey, won);

    public static void GenerateContestants(PseudoPool PseudoPool)
    {
        var config = ABTestManager.TrophyTournamentConfig;
        Contestants.Generate(PseudoPool, bot =>
        {
            // One of the three difficulty ranges is drawn for the bot, and its pace is then drawn
            // from within that range.
            var (min, max) = Roster.DrawTier(
                (config.EasyMinimumProgressPerHour, config.EasyMaximumProgressPerHour),
                (config.MediumMinimumProgressPerHour, config.MediumMaximumProgressPerHour),
                (config.HardMinimumProgressPerHour, config.HardMaximumProgressPerHour));
            // Stored under the bot's index as a side effect, while the pace is handed back to the
            // roster as the result.
            GenerateIdlingMap(bot);
            return Dice.Rules.Range(min, max);
        });
    }

    /// <summary>The hours that a bot has spent idle so far; a stretch that it is still in counts only up to now.</summary>
    public static double GetIdlingHours(int Index, double ElapsedHours) =>
        DashedNumbers.Read(Prefs.GetString(IdlingMapKey(Index))).Chunk(2)
            .Sum(pair => pair is [var from, var length] && from < ElapsedHours ? Math.Min(length, ElapsedHours - from) : 0);

    /// <summary>Stores pairs of the hour at which the bot stops playing and the hours for which it then rests.</summary>
    private static void GenerateIdlingMap(int Index)
    {
        var config = ABTestManager.TrophyTournamentConfig;
        List<double> map = [];
        // With 3 hours of play and 2 of rest each time, the pairs are (3, 2), (8, 2), (13, 2) and
        // so on; the twelfth, (58, 2), brings the hour to 60 and ends the loop.
        for (double hour = 0; hour < MappedHours;)
        {
            double playing = Dice.Rules.Range(config.MinimumPlayingHours, config.MaximumPlayingHours);
            double idling = Dice.Rules.Range(config.MinimumIdlingHours, config.MaximumIdlingHours);
            map.AddRange(hour + playing, idling);
            // The least step of 0.1 limits the map to about 600 pairs even if both stretches are
            // 0.
            hour += Math.Max(ShortestCycleHours, playing + idling);
        }

        // Replaces the map that an earlier tournament left for the same index.
        Prefs.SetString(IdlingMapKey(Index), DashedNumbers.Write(map));
    }

    private static int BotProgress(int index)
    {
        var (start, end) = (TrophyTournamentStartDate.Value, TrophyTournamentEndDate.Value);
        // Time stops at the end date, which freezes the scores, and a start that is still ahead
        // counts as 0 hours.
        double hours = Math.Max(0, ((Clock.Now < end ? Clock.Now : end) - start).TotalHours);
        // The cast drops the fraction: a pace of 0.5 over 20 hours with 6 of them idle gives 7,
        // and 7.9 would also show as 7.
        return (int)(Contestants.GetPace(index) * (hours - GetIdlingHours(index, hours)));
    }

    private static string IdlingMapKey(int index) => $"TROPHY_TOURNAMENT_IDLING_MAP_{index}";
}
