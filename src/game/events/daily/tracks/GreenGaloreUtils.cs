/*
 * Holds the reward ladder of the weekday track and hands it, with its key stem and gift art, to
 * the shared base, whose Track then keeps the progress. Code in a level asks IsCollecting before
 * it counts green pieces.
 */
using PipFlock.Economy;
using static PipFlock.Economy.CollectionReward.BundleType;
using static PipFlock.Economy.CollectionRewardItem.CollectionRewardType;
using static PipFlock.Events.Daily.Milestone;

namespace PipFlock.Events.Daily;

/// <summary>The weekday track, which counts the green pieces of won levels.</summary>
public sealed class GreenGaloreUtils()
    : MilestoneTrackUtils<GreenGaloreUtils>(new("GREEN_GALORE", Milestones) { Gifts = GiftType.GreenGalore })
{
    // Thresholds count from the step before, not from zero: the first three rewards come at 20, 80
    // and 160, and the sum, 12290, caps the progress. Payment is remembered by index, so inserting
    // or moving a step shifts what a stored index means. Players below level 100 get a substitute
    // for a single SkipIts, and bundles lose theirs.
    private static readonly Milestone[] Milestones =
    [
        Single(20, Coins, 100),
        Single(60, Bomb, 1),
        Single(80, UnlimitedLives, 30),
        Bundle(200, Gift, skin: 0,
            (Coins, 150), (ExperiencePoints, 50), (Paints, 5), (UnlimitedBombs, 10)),
        Single(240, UnlimitedRockets, 10),
        Single(320, Shuffle, 1),
        Single(120, UnlimitedLives, 30),
        Single(200, Rocket, 1),
        Single(260, SkipIts, 2),
        Single(360, UnlimitedBombs, 20),
        Single(180, ExperiencePoints, 100),
        Bundle(600, Gift, skin: 1,
            (Coins, 200), (Shuffle, 2), (Paints, 12), (UnlimitedLives, 30), (UnlimitedShuffles, 20)),
        Single(240, UnlimitedRockets, 30),
        Single(340, Rocket, 1),
        Single(520, ExperiencePoints, 50),
        Single(600, Coins, 600),
        Single(340, SkipIts, 2),
        Single(140, Bomb, 2),
        Single(840, UnlimitedBombs, 60),
        Single(540, Shuffle, 2),
        Single(250, UnlimitedLives, 60),
        Single(440, Rocket, 3),
        Single(400, UnlimitedRockets, 60),
        Bundle(1000, Gift, skin: 2,
            (Coins, 600), (Rocket, 3), (ExperiencePoints, 100), (Paints, 30), (UnlimitedLives, 120), (SkipIts, 2)),
        Single(4000, Coins, 4000),
    ];

    // Tells what the menu last saw, not the clock, so it can lag behind the window while a level
    // is played.
    public static bool IsWeekday => Track.IsOpen;

    /// <summary>Whether a level that starts now counts.</summary>
    public static bool IsCollecting => IsWeekday && !IsCompleted(0);
}
