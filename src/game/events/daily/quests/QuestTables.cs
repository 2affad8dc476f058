/*
 * Defines the quests that can run, as two lists that the schedule draws from and QuestStatus reads
 * for display. A quest's Id comes from its enum value, while lookups such as Daily[index] go by
 * position, so each row must stand at the position equal to its enum value; a row out of place
 * would show one quest's text over another's progress. Being listed does not mean being drawn: the
 * schedule first drops the excluded weekly quests, and the daily ones that IsEligible refuses at
 * the current level. Week and Day turn the short rows into Quest records.
 */
namespace PipFlock.Events.Daily;

/// <summary>
/// The quest definitions, in index order. Stored progress refers to them by position, so rows are only ever appended.
/// </summary>
public static class QuestTables
{
    /// <summary>
    /// A start level for a row that must keep its position without being drawn. IsEligible compares
    /// the player's next level with it and refuses the quest at any level below int.MaxValue.
    /// Removing such a row instead would shift the index of each row after it.
    /// </summary>
    private const int Never = int.MaxValue;

    /// <summary>The texts are "Weekly_Quest_0" and so on, and name these targets.</summary>
    public static IReadOnlyList<Quest> Weekly { get; } =
    [
        Week(WeeklyQuest.WinLevel, "quests/kind-win", 20),
        Week(WeeklyQuest.EarnFreeRocket, "icons/rocket", 30),
        Week(WeeklyQuest.ClearBlue, "pieces/blue", 400),
        Week(WeeklyQuest.WinHardLevelAfterWin, "quests/kind-hard", 1),
        Week(WeeklyQuest.WinInFewMoves, "quests/kind-moves", 3),
        Week(WeeklyQuest.Link12OrMore, "quests/kind-long-link", 3),
        Week(WeeklyQuest.WinInARow, "quests/kind-streak", 10),
        Week(WeeklyQuest.ClearRed, "pieces/red", 500),
        Week(WeeklyQuest.CollectStar, "icons/star", 200),
        Week(WeeklyQuest.WinRace, "race/icon", 1),
        Week(WeeklyQuest.WinSuperHardLevelAfterWin, "quests/kind-super-hard", 1),
        Week(WeeklyQuest.PlaceBomb, "icons/bomb", 5),
        Week(WeeklyQuest.FinishRoom, "quests/kind-room", 1),
        Week(WeeklyQuest.DecorateRoom, "quests/kind-room", 10),
        Week(WeeklyQuest.EarnPaint, "icons/paint", 30),
    ];

    /// <summary>A quest about a booster, an element or a difficulty starts at the level that introduces it.</summary>
    public static IReadOnlyList<Quest> Daily { get; } =
    [
        Day(DailyQuest.WinLevel, "quests/kind-win", "Win levels", 3, 6, step: 1, stamps: 1),
        Day(DailyQuest.WinHardLevel, "quests/kind-hard", "Win hard levels", 1, 2, step: 1, stamps: 2, from: 14),
        Day(DailyQuest.WinSuperHardLevel, "quests/kind-super-hard", "Win a super hard level", 1, 1, step: 0, stamps: 3, from: 32),
        Day(DailyQuest.CollectStar, "icons/star", "Collect stars", 10, 25, step: 5, stamps: 1),
        Day(DailyQuest.SpinWheel, "wheel/icon", "Spin the wheel", 1, 1, step: 0, stamps: 1),
        Day(DailyQuest.SpendCoins, "quests/kind-spend", "Spend coins", 100, 300, step: 50, stamps: 2, from: 10),
        Day(DailyQuest.ClearRed, "pieces/red", "Pop red pips", 60, 120, step: 20, stamps: 1),
        Day(DailyQuest.ClearPurple, "pieces/purple", "Pop purple pips", 40, 100, step: 20, stamps: 1, from: 20),
        Day(DailyQuest.ClearBlue, "pieces/blue", "Pop blue pips", 60, 120, step: 20, stamps: 1),
        Day(DailyQuest.ClearGreen, "pieces/green", "Pop green pips", 60, 120, step: 20, stamps: 1),
        Day(DailyQuest.ClearYellow, "pieces/yellow", "Pop yellow pips", 40, 100, step: 20, stamps: 1, from: 10),
        Day(DailyQuest.ClearAnyPiece, "quests/kind-pieces", "Pop pips of any colour", 200, 400, step: 50, stamps: 1),
        Day(DailyQuest.UseBooster, "quests/kind-booster", "Use boosters", 2, 4, step: 1, stamps: 2, from: 10),
        Day(DailyQuest.UseStockBomb, "icons/bomb", "Use bombs", 1, 3, step: 1, stamps: 2, from: 10),
        Day(DailyQuest.UseStockRocket, "icons/rocket", "Use rockets", 1, 3, step: 1, stamps: 2, from: 20),
        Day(DailyQuest.UseShuffle, "icons/shuffle", "Use shuffles", 1, 2, step: 1, stamps: 2, from: 30),
        Day(DailyQuest.FloodCell, "elements/water-drop", "Spread the water", 20, 50, step: 10, stamps: 2, from: 113),
        Day(DailyQuest.CollectPearl, "elements/pearl", "Bring down pearls", 3, 6, step: 1, stamps: 2, from: 131),
        Day(DailyQuest.RemoveCloud, "elements/cloud", "Clear clouds", 10, 25, step: 5, stamps: 2, from: 176),
        Day(DailyQuest.BreakBox, "elements/box-1", "Break boxes", 10, 25, step: 5, stamps: 2, from: 207),
        Day(DailyQuest.ClearJoker, "elements/joker", "Link jokers", 5, 15, step: 5, stamps: 2, from: 238),
        Day(DailyQuest.BreakOneSideBlock, "elements/one-side-top", "Break one-sided blocks",
            4, 10, step: 2, stamps: 2, from: 301),
        Day(DailyQuest.ClearHitPointPiece, "elements/hp-red", "Pop numbered pips", 2, 6, step: 2, stamps: 2, from: 363),
        Day(DailyQuest.BreakSwitch, "elements/switch-on", "Light up switches", 4, 12, step: 4, stamps: 2, from: 426),
        Day(DailyQuest.EarnPaint, "icons/paint", "Earn paint", 3, 6, step: 1, stamps: 1) with { IsRoomQuest = true },
        Day(DailyQuest.Unused, "icons/clock", "Take a break", 1, 1, step: 0, stamps: 1, from: Never),
        Day(DailyQuest.EarnExperience, "icons/xp", "Earn experience", 20, 60, step: 20, stamps: 1),
        Day(DailyQuest.StartRace, "race/icon", "Join a race", 1, 1, step: 0, stamps: 1, from: 12),
        Day(DailyQuest.OpenChest, "icons/gift", "Open a chest or a gift", 1, 1, step: 0, stamps: 1, from: 10),
        Day(DailyQuest.WinDrawLevel, "quests/kind-draw", "Win drawing levels", 1, 2, step: 1, stamps: 2),
        Day(DailyQuest.LinkExactly15, "quests/kind-long-link", "Link exactly fifteen pips", 1, 1, step: 0, stamps: 3, from: 20),
        Day(DailyQuest.LinkExactly12, "quests/kind-long-link", "Link exactly twelve pips", 1, 2, step: 1, stamps: 2, from: 10),
        Day(DailyQuest.LinkExactly7, "quests/kind-link", "Link exactly seven pips", 3, 6, step: 1, stamps: 1),
        Day(DailyQuest.LinkExactly5, "quests/kind-link", "Link exactly five pips", 5, 10, step: 1, stamps: 1),
        Day(DailyQuest.WinWithMovesLeft, "quests/kind-moves", "Win with over five moves left", 1, 3, step: 1, stamps: 2),
        Day(DailyQuest.TriggerColorClear, "quests/kind-colour-clear", "Clear a whole colour",
            4, 10, step: 2, stamps: 2, from: 103),
        Day(DailyQuest.EarnFreeRocket, "icons/rocket", "Earn rockets with long links", 2, 5, step: 1, stamps: 2),
    ];

    /// <summary>
    /// A weekly target is fixed, so the minimum and the maximum are the same number and there is no
    /// step. QuestStatus.Weekly looks the text up by index and does not read QuestString. No stamps
    /// are paid, because the weekly rewards depend on how many of the week's quests are completed.
    /// </summary>
    private static Quest Week(WeeklyQuest quest, string icon, int target) =>
        new((int)quest, icon, "", target, target, Step: 0, StampsReward: 0);

    /// <summary>
    /// The range and the step describe the targets that DrawTarget can store. Collecting stars has
    /// 10, 25 and a step of 5, so (25 - 10) / 5 = 3 steps give 10, 15, 20 or 25. The division drops
    /// a remainder, so a maximum that is not a whole number of steps above the minimum is not
    /// reached: 10 to 24 by 5 would stop at 20. A step of 0 skips the division and makes the
    /// minimum the target. The from level becomes StartLevel, and EndLevel keeps its default of no
    /// bound.
    /// </summary>
    private static Quest Day(DailyQuest quest, string icon, string text, int min, int max, int step, int stamps, int from = 0) =>
        new((int)quest, icon, text, min, max, step, stamps, from);
}
