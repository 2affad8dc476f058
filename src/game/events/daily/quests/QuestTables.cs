namespace PipFlock.Events.Daily;

/// <summary>
/// The quest definitions, in index order. Stored progress refers to them by position, so rows are only ever appended.
/// </summary>
public static class QuestTables
{
    private const int Never = int.MaxValue;

    /// <summary>The texts are "Weekly_Quest_0" and so on, and name these targets.</summary>
    public static IReadOnlyList<Quest> Weekly { get; } =
    [
        Week(WeeklyQuest.WinLevel, 20),
        Week(WeeklyQuest.EarnFreeRocket, 10),
        Week(WeeklyQuest.ClearBlue, 400),
        Week(WeeklyQuest.WinHardLevelAfterWin, 1),
        Week(WeeklyQuest.WinInFewMoves, 3),
        Week(WeeklyQuest.Link12OrMore, 3),
        Week(WeeklyQuest.WinInARow, 10),
        Week(WeeklyQuest.ClearRed, 500),
        Week(WeeklyQuest.CollectStar, 80),
        Week(WeeklyQuest.WinRace, 1),
        Week(WeeklyQuest.WinSuperHardLevelAfterWin, 1),
        Week(WeeklyQuest.PlaceBomb, 5),
        Week(WeeklyQuest.FinishRoom, 1),
        Week(WeeklyQuest.DecorateRoom, 10),
        Week(WeeklyQuest.EarnPaint, 30),
    ];

    /// <summary>A quest about a booster, an element or a difficulty starts at the level that introduces it.</summary>
    public static IReadOnlyList<Quest> Daily { get; } =
    [
        Day(DailyQuest.WinLevel, "Win levels", 3, 6, step: 1, stamps: 1),
        Day(DailyQuest.WinHardLevel, "Win hard levels", 1, 2, step: 1, stamps: 2, from: 14),
        Day(DailyQuest.WinSuperHardLevel, "Win a super hard level", 1, 1, step: 0, stamps: 3, from: 31),
        Day(DailyQuest.CollectStar, "Collect stars", 10, 25, step: 5, stamps: 1),
        Day(DailyQuest.SpinWheel, "Spin the wheel", 1, 1, step: 0, stamps: 1),
        Day(DailyQuest.SpendCoins, "Spend coins", 100, 300, step: 50, stamps: 2, from: 10),
        Day(DailyQuest.ClearRed, "Pop red pips", 60, 120, step: 20, stamps: 1),
        Day(DailyQuest.ClearPurple, "Pop purple pips", 40, 100, step: 20, stamps: 1, from: 20),
        Day(DailyQuest.ClearBlue, "Pop blue pips", 60, 120, step: 20, stamps: 1),
        Day(DailyQuest.ClearGreen, "Pop green pips", 60, 120, step: 20, stamps: 1),
        Day(DailyQuest.ClearYellow, "Pop yellow pips", 40, 100, step: 20, stamps: 1, from: 10),
        Day(DailyQuest.ClearAnyPiece, "Pop pips of any colour", 200, 400, step: 50, stamps: 1),
        Day(DailyQuest.UseBooster, "Use boosters", 2, 4, step: 1, stamps: 2, from: 10),
        Day(DailyQuest.UseStockBomb, "Use bombs", 1, 3, step: 1, stamps: 2, from: 10),
        Day(DailyQuest.UseStockRocket, "Use rockets", 1, 3, step: 1, stamps: 2, from: 20),
        Day(DailyQuest.UseShuffle, "Use shuffles", 1, 2, step: 1, stamps: 2, from: 30),
        Day(DailyQuest.FloodCell, "Spread the water", 20, 50, step: 10, stamps: 2, from: 113),
        Day(DailyQuest.CollectPearl, "Bring down pearls", 3, 6, step: 1, stamps: 2, from: 131),
        Day(DailyQuest.RemoveCloud, "Clear clouds", 10, 25, step: 5, stamps: 2, from: 176),
        Day(DailyQuest.BreakBox, "Break boxes", 10, 25, step: 5, stamps: 2, from: 207),
        Day(DailyQuest.ClearJoker, "Link jokers", 5, 15, step: 5, stamps: 2, from: 238),
        Day(DailyQuest.BreakOneSideBlock, "Break one-sided blocks", 4, 10, step: 2, stamps: 2, from: 301),
        Day(DailyQuest.ClearHitPointPiece, "Pop numbered pips", 2, 6, step: 2, stamps: 2, from: 363),
        Day(DailyQuest.BreakSwitch, "Light up switches", 4, 12, step: 4, stamps: 2, from: 426),
        Day(DailyQuest.EarnPaint, "Earn paint", 3, 6, step: 1, stamps: 1) with { IsRoomQuest = true },
        Day(DailyQuest.Unused, "Take a break", 1, 1, step: 0, stamps: 1, from: Never),
        Day(DailyQuest.EarnExperience, "Earn experience", 20, 60, step: 20, stamps: 1),
        Day(DailyQuest.StartRace, "Join a race", 1, 1, step: 0, stamps: 1, from: 12),
        Day(DailyQuest.OpenChest, "Open a chest or a gift", 1, 1, step: 0, stamps: 1, from: 10),
        Day(DailyQuest.WinDrawLevel, "Win drawing levels", 1, 2, step: 1, stamps: 2),
        Day(DailyQuest.LinkExactly15, "Link exactly fifteen pips", 1, 1, step: 0, stamps: 3, from: 20),
        Day(DailyQuest.LinkExactly12, "Link exactly twelve pips", 1, 2, step: 1, stamps: 2, from: 10),
        Day(DailyQuest.LinkExactly7, "Link exactly seven pips", 3, 6, step: 1, stamps: 1),
        Day(DailyQuest.LinkExactly5, "Link exactly five pips", 5, 10, step: 1, stamps: 1),
        Day(DailyQuest.WinWithMovesLeft, "Win with over five moves left", 1, 3, step: 1, stamps: 2),
        Day(DailyQuest.TriggerColorClear, "Clear a whole colour", 4, 10, step: 2, stamps: 2, from: 103),
        Day(DailyQuest.EarnFreeRocket, "Earn rockets with long links", 2, 5, step: 1, stamps: 2),
    ];

    private static Quest Week(WeeklyQuest quest, int target) => new((int)quest, "", target, target, Step: 0, StampsReward: 0);

    private static Quest Day(DailyQuest quest, string text, int min, int max, int step, int stamps, int from = 0) =>
        new((int)quest, text, min, max, step, stamps, from);
}
