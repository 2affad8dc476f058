using PipFlock.Economy;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Daily;

/// <summary>One eighth of the wheel.</summary>
/// <param name="Weight">The chance of stopping here.</param>
/// <param name="FromLevel">Below this level the booster is not known yet, and the segment pays a few coins.</param>
public sealed record WheelSegment(Kind Reward, int Value, float Weight, int FromLevel = 0)
{
    private const int ConsolationCoins = 10;
    private const int ManyCoins = 100;

    private static readonly WheelSegment[] All =
    [
        new(Kind.Coins, 50, 0.18f),
        new(Kind.Coins, 1000, 0.02f),
        new(Kind.Paints, 1, 0.18f),
        new(Kind.Bomb, 1, 0.10f, FromLevel: 10),
        new(Kind.Coins, 25, 0.18f),
        new(Kind.Rocket, 3, 0.06f, FromLevel: 20),
        new(Kind.Coins, 25, 0.18f),
        new(Kind.Shuffle, 1, 0.10f, FromLevel: 30),
    ];

    public string Amount => Reward == Kind.Coins ? $"{Value}" : $"x{Value}";

    public string Icon => Reward switch
    {
        Kind.Coins => Value >= ManyCoins ? "rewards/coins-big" : "rewards/coins-small",
        Kind.Paints when IsPaintThemed => "icons/paint-themed",
        _ => RewardLayer.GetSprite((RewardType)Reward)!,
    };

    private static bool IsPaintThemed =>
        DataManager.Get<RRenData>() is { ThemedRoomDone_2: false } rooms && rooms.IsInThemedMode();

    /// <summary>The segments in wheel order, for the level to play next.</summary>
    public static List<WheelSegment> ForLevel(int level) =>
        [.. All.Select(segment => level >= segment.FromLevel
            ? segment
            : segment with { Reward = Kind.Coins, Value = ConsolationCoins })];

    /// <summary>The segment that a roll from 0 to 1 falls in; null for one at or beyond the sum of the weights.</summary>
    public static int? IndexOf(float roll)
    {
        float sum = 0;
        foreach (var (index, segment) in All.Index())
        {
            sum += segment.Weight;
            if (roll < sum)
                return index;
        }

        return null;
    }

    public CollectionRewardItem Prize(int multiplier = 1) => new(Reward, Value * multiplier);
}
