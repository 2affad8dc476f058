using PipFlock.Economy;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

// The numbers of the leagues. A table has one entry for each league unless it says otherwise.
public sealed partial class LeaguesManager
{
    public const int LEAGUES_COUNT = 6;
    public const int MAXIMUM_LEVEL = 50;
    public const int LevelsPerLeague = 10;
    public const int TopLeague = LEAGUES_COUNT - 1;

    /// <summary>What a new experience level pays.</summary>
    public const int REWARD_COINS = 50;

    /// <summary>Text keys.</summary>
    public static readonly IReadOnlyList<string> LeaguesNames = ["Bronze", "Silver", "Gold", "Emerald", "Ruby", "Diamond"];

    public static readonly IReadOnlyList<int> TopPlayersPercentages = [90, 80, 75, 50, 25, 10];
    public static readonly IReadOnlyList<int> LeaguesDurationsHours = [48, 48, 72, 96, 72, 48];
    public static readonly IReadOnlyList<int> LeaguesPlayersCount = [1000, 1000, 1000, 1000, 1000, 1000];

    // Places won by a level and lost between levels: in the field at large, in its top fifth and in its top tenth.
    public static readonly IReadOnlyList<int> ClimbingValues = [100, 100, 80, 100, 100, 80];
    public static readonly IReadOnlyList<int> ClimbingValues20Percent = [50, 50, 40, 50, 50, 50];
    public static readonly IReadOnlyList<int> ClimbingValues10Percent = [10, 10, 12, 13, 15, 20];
    public static readonly IReadOnlyList<int> PushBackValues = [50, 75, 60, 84, 75, 53];
    public static readonly IReadOnlyList<int> PushBackValues20Percent = [25, 38, 30, 34, 25, 30];
    public static readonly IReadOnlyList<int> PushBackValues10Percent = [5, 6, 8, 10, 10, 10];
    public static readonly IReadOnlyList<int> PushBackNextDayValues = [400, 400, 400, 400, 400, 400];
    public static readonly IReadOnlyList<int> PushBackNextDayValues20Percent = [300, 300, 300, 300, 300, 300];
    public static readonly IReadOnlyList<int> PushBackNextDayValues10Percent = [200, 200, 200, 200, 200, 200];

    /// <summary>The worst final rank that promotes.</summary>
    public static readonly IReadOnlyList<int> PromoteCap = [100, 50, 50, 50, 50, 50];

    /// <summary>The worst final rank that does not demote.</summary>
    public static readonly IReadOnlyList<int> RemainCap = [500, 500, 500, 500, 500, 500];

    // The one-time gift of each league.
    private static readonly IReadOnlyList<Kind> LeaguesRewardTypes =
        [Kind.Bomb, Kind.Rocket, Kind.Shuffle, Kind.SkipIts, Kind.Bomb, Kind.SkipIts];

    private static readonly IReadOnlyList<int> LeaguesRewardValues = [0, 2, 2, 2, 3, 2];
    private static readonly IReadOnlyList<int> LeaguesCoins = [0, 50, 100, 0, 50, 200];

    private static readonly IReadOnlyList<int> LeaguesColors = [0xe58d4c, 0x97a5cf, 0xffc229, 0x22cf8b, 0xf02c5e, 0x52b4f2];

    /// <summary>The points that complete a level, by the level's tens.</summary>
    private static readonly IReadOnlyList<int> LevelsCompletionXP = [100, 200, 300, 500, 700, 1000];

    /// <summary>The simulated population of each experience level, from level 1.</summary>
    private static readonly IReadOnlyList<int> PlayersPerLevel =
    [
        200000, 100000, 50000, 10000, 5000, 1000, 500, 100, 10,
        400000, 200000, 100000, 50000, 10000, 5000, 1000, 500, 100, 10,
        200000, 100000, 50000, 10000, 5000, 2500, 1000, 500, 100, 10,
        150000, 100000, 50000, 10000, 5000, 2500, 1000, 500, 100, 10,
        50000, 25000, 10000, 5000, 2500, 1250, 600, 300, 100, 10,
        100,
    ];

    public static Art GetLeagueIcon(int league) => $"leagues/emblem-{LeaguesNames[league].ToLowerInvariant()}";

    public static Color GetLeagueColor(int league) => Color.Hex(LeaguesColors[league]);

    public static string GetLeagueName(int LeagueIndex, bool WithSuffix) =>
        Texts.Get(LeaguesNames[LeagueIndex] + (WithSuffix ? "_League" : ""));

    public static int GetExperienceByLevel(int level) => LevelsCompletionXP[Math.Min(level, MAXIMUM_LEVEL) / LevelsPerLeague];

    public static int GetTotalExperienceByLevel(int level) => Enumerable.Range(1, Math.Max(0, level)).Sum(GetExperienceByLevel);

    public static int GetLevelByTotalExperience(int total)
    {
        int level = 1;
        while (level < MAXIMUM_LEVEL && total >= GetExperienceByLevel(level))
            total -= GetExperienceByLevel(level++);
        return level;
    }

    public static int GetPlayersPerLevel(int level) => PlayersPerLevel[Math.Clamp(level, 1, MAXIMUM_LEVEL) - 1];

    /// <summary>The players from a level up to the end of its block of ten.</summary>
    public static int GetTotalPlayersPerLevel(int level) =>
        Enumerable.Range(level, Math.Max(0, EndOfBlock(level) - level)).Sum(GetPlayersPerLevel);

    /// <summary>The next multiple of ten above a level, or the last level.</summary>
    public static int EndOfBlock(int level) => Math.Min((level / LevelsPerLeague + 1) * LevelsPerLeague, MAXIMUM_LEVEL);

    public static int GetCoinsLeagueReward(int rank) => rank switch
    {
        1 => 100,
        2 => 75,
        <= 10 => 50,
        <= 50 => 25,
        <= 100 => 20,
        <= 200 => 15,
        <= 300 => 10,
        <= 400 => 5,
        _ => 0,
    };

    /// <summary>A league's gift, or none, and any further coins; a part of which there is nothing is left out.</summary>
    public static List<CollectionRewardItem> RewardItems(int? giftOfLeague, int moreCoins = 0)
    {
        List<CollectionRewardItem> items = giftOfLeague is { } league
            ? [new(LeaguesRewardTypes[league], LeaguesRewardValues[league]), new(Kind.Coins, LeaguesCoins[league] + moreCoins)]
            : [new(Kind.Coins, moreCoins)];
        return items.FindAll(item => item.RewardValue > 0);
    }
}
