/*
 * Defines the weekend track's rewards and answers whether it is open and still counting. The table
 * goes to the base class, which wraps it in the track shared by the menu and the levels.
 */
using PipFlock.Economy;
using static PipFlock.Economy.CollectionReward.BundleType;
using static PipFlock.Economy.CollectionRewardItem.CollectionRewardType;
using static PipFlock.Events.Daily.Milestone;

namespace PipFlock.Events.Daily;

/// <summary>The weekend track, which counts the rocket points of won levels.</summary>
public sealed class RocketRushUtils()
    : MilestoneTrackUtils<RocketRushUtils>(new("ROCKET_RUSH", Milestones) { Chests = ChestType.RocketRush })
{
    // The first number is the need of that tier alone, not a running total: the second reward
    // comes at 12 + 20 = 32 points and the third at 152. Stored pointers are positions in this
    // table, so inserting or moving an entry changes what they refer to. The last entry has to
    // begin with coins for the grand prize.
    private static readonly Milestone[] Milestones =
    [
        Single(12, Coins, 100),
        Single(20, Bomb, 1),
        Single(120, UnlimitedLives, 30),
        Bundle(200, Chest, skin: 0,
            (Coins, 150), (ExperiencePoints, 50), (Paints, 5), (UnlimitedBombs, 10)),
        Single(160, UnlimitedRockets, 15),
        Single(200, Coins, 200),
        Single(96, UnlimitedLives, 30),
        Single(144, Rocket, 1),
        Single(176, SkipIts, 2),
        Single(224, Shuffle, 1),
        Single(96, ExperiencePoints, 100),
        Bundle(400, Chest, skin: 1,
            (Coins, 200), (Paints, 12), (UnlimitedLives, 60), (UnlimitedRockets, 20), (UnlimitedShuffles, 30)),
        Single(160, UnlimitedBombs, 30),
        Single(240, Rocket, 1),
        Single(320, ExperiencePoints, 200),
        Single(400, Coins, 600),
        Single(200, SkipIts, 2),
        Single(96, UnlimitedLives, 60),
        Bundle(400, Chest, skin: 2,
            (Coins, 100), (Bomb, 1), (Shuffle, 1), (ExperiencePoints, 100), (Paints, 20), (UnlimitedLives, 60)),
        Single(1200, Coins, 4000),
    ];

    // Reads the flag that the manager last published, not the calendar.
    public static bool IsWeekend => Track.IsOpen;

    /// <summary>Whether rockets count now.</summary>
    public static bool IsCollecting => IsWeekend && !IsCompleted(0);
}
