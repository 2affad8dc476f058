using PipFlock.Economy;
using static PipFlock.Economy.CollectionReward;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

/// <summary>The racers and prizes of both kinds of race. A bot is a name, a flag and the time at which it will finish.</summary>
public static class EpisodeRaceUtils
{
    public const int CONTESTANTS_COUNT = 5;
    public const int PodiumPlaces = 3;
    public const float FEATURE_PADDING_DAYS_BEFORE = 0;
    public const float FEATURE_PADDING_DAYS_AFTER = 0;

    /// <summary>The level race's chests, by place.</summary>
    public static IReadOnlyList<CollectionReward> Rewards { get; } =
    [
        Chest(0, new(Kind.Coins, 100), new(Kind.UnlimitedLives, 60), new(Kind.UnlimitedRockets, 15),
            new(Kind.ExperiencePoints, 25), new(Kind.Paints, 5)),
        Chest(1, new(Kind.Coins, 75), new(Kind.UnlimitedLives, 60), new(Kind.UnlimitedBombs, 15), new(Kind.ExperiencePoints, 10)),
        Chest(2, new(Kind.Coins, 50), new(Kind.UnlimitedLives, 60), new(Kind.UnlimitedShuffles, 15)),
    ];

    public static IEnumerable<int> Bots => Enumerable.Range(1, CONTESTANTS_COUNT - 1);

    public static int RACE_LENGTH_LEVELS => Math.Max(1, ABTestManager.EpisodeRaceConfig.DistanceRun);

    public static int RACE_COOLDOWN_LEVELS => ABTestManager.EpisodeRaceConfig.RaceCooldown;

    /// <summary>The classic race's coins for a rank counted from 0.</summary>
    public static int GetRewardByRank(int rank)
    {
        var config = ABTestManager.EconomyConfig;
        int[] prizes =
        [
            config.EpisodeRacePrize_1, config.EpisodeRacePrize_2, config.EpisodeRacePrize_3,
            config.EpisodeRacePrize_4, config.EpisodeRacePrize_5,
        ];
        return prizes.ElementAtOrDefault(rank);
    }

    /// <param name="rank">Counted from 0.</param>
    public static Art MedalSprite(int rank) => $"race/medal-{rank + 1}";

    /// <summary>The key of the words of praise for a place on the podium.</summary>
    public static string PlaceTextKey(int place) => $"AB_EPISODE_RACE_0{place + 6}";

    /// <summary>Ties round to the even neighbour.</summary>
    public static int MinutesToSeconds(float minutes) => (int)MathF.Round(minutes * 60);

    public static string GetName(int index) =>
        index == Roster.Player ? RankedRow.PLAYER_HANDLER : Prefs.GetString($"ContestantName{index}");

    /// <summary>An index into the flags of <c>PlayerInfo</c>.</summary>
    public static int GetFlagIndex(int bot) => Prefs.GetInt($"ContestantAvatar{bot}");

    /// <summary>Seconds from the start; the player's is later than any bot's.</summary>
    public static int GetFinishTime(int index) =>
        index == Roster.Player ? int.MaxValue : Prefs.GetInt($"ContestantFinishTime{index}");

    public static float GetContestantProgress(int bot, double elapsedSeconds) =>
        GetFinishTime(bot) is > 0 and var finish ? Math.Clamp((float)elapsedSeconds / finish, 0, 1) : 1;

    public static int GetContestantsArrived(double elapsedSeconds) => Bots.Count(bot => GetFinishTime(bot) <= elapsedSeconds);

    /// <summary>The racers' indices from the leader down.</summary>
    public static int[] Standings(IReadOnlyList<float> progress) =>
        [.. Enumerable.Range(0, CONTESTANTS_COUNT).OrderByDescending(index => Math.Clamp(progress[index], 0, 1))
            .ThenByDescending(PriorityIndex)];

    /// <summary>Gives every bot a new name, and a flag of its own other than the first.</summary>
    public static void DrawBots(int flagCount)
    {
        var flags = Enumerable.Range(1, flagCount - 1).ToList();
        Dice.Rules.Shuffle(flags);
        foreach (var (bot, name, flag) in Bots.Zip(RandomizePseudo.Draw(CONTESTANTS_COUNT - 1), flags))
        {
            Prefs.SetString($"ContestantName{bot}", name);
            Prefs.SetInt($"ContestantAvatar{bot}", flag);
        }
    }

    public static void DrawFinishTimes()
    {
        var config = ABTestManager.EpisodeRaceConfig;
        foreach (int bot in Bots)
        {
            int perLevel = MinutesToSeconds(Dice.Rules.Range(config.MinBotClearanceTime, config.MaxBotClearanceTime));
            Prefs.SetInt($"ContestantFinishTime{bot}", perLevel * RACE_LENGTH_LEVELS);
        }
    }

    /// <summary>Of two racers who are level the one due to finish sooner leads, so the player's priority is the lowest.</summary>
    private static int PriorityIndex(int index) => -GetFinishTime(index);
}
