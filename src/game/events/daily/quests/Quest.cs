namespace PipFlock.Events.Daily;

/// <summary>One quest. A weekly quest uses only <see cref="MaxProgress"/>, which is its target.</summary>
/// <param name="QuestString">What a daily row shows. It holds no number, as the target is drawn each day.</param>
/// <param name="Step">A daily target is <paramref name="MinProgress"/> plus a whole number of steps.</param>
/// <param name="StartLevel">The first level at which the quest may be drawn; 0 for no bound.</param>
/// <param name="EndLevel">The last level at which the quest may be drawn; 0 for no bound.</param>
/// <param name="IsRoomQuest">Not drawn once every room is finished.</param>
public sealed record Quest(
    int Id, string Icon, string QuestString, int MinProgress, int MaxProgress, int Step, int StampsReward,
    int StartLevel = 0, int EndLevel = 0, bool IsRoomQuest = false);

/// <summary>The daily quests. The value is the index in <see cref="QuestTables.Daily"/> and in the stored keys.</summary>
public enum DailyQuest
{
    WinLevel = 0,
    WinHardLevel = 1,
    WinSuperHardLevel = 2,
    CollectStar = 3,
    SpinWheel = 4,
    SpendCoins = 5,
    ClearRed = 6,
    ClearPurple = 7,
    ClearBlue = 8,
    ClearGreen = 9,
    ClearYellow = 10,
    ClearAnyPiece = 11,

    /// <summary>A bomb or a rocket paid from stock, or any shuffle.</summary>
    UseBooster = 12,
    UseStockBomb = 13,
    UseStockRocket = 14,
    UseShuffle = 15,
    FloodCell = 16,
    CollectPearl = 17,
    RemoveCloud = 18,
    BreakBox = 19,
    ClearJoker = 20,
    BreakOneSideBlock = 21,
    ClearHitPointPiece = 22,
    BreakSwitch = 23,
    EarnPaint = 24,

    /// <summary>Nothing reports it, and it is never drawn.</summary>
    Unused = 25,
    EarnExperience = 26,
    StartRace = 27,
    OpenChest = 28,
    WinDrawLevel = 29,
    LinkExactly15 = 30,
    LinkExactly12 = 31,
    LinkExactly7 = 32,
    LinkExactly5 = 33,

    /// <summary>A win with more than 5 moves left.</summary>
    WinWithMovesLeft = 34,
    TriggerColorClear = 35,

    /// <summary>A rocket made by a link, or a rocket booster placed without paying.</summary>
    EarnFreeRocket = 36,
}

/// <summary>The weekly quests. The value is the index in <see cref="QuestTables.Weekly"/> and in the stored keys.</summary>
public enum WeeklyQuest
{
    WinLevel = 0,

    /// <summary>A rocket made by a link, or a rocket booster placed without paying.</summary>
    EarnFreeRocket = 1,
    ClearBlue = 2,

    /// <summary>A hard level won when the level before it was won too.</summary>
    WinHardLevelAfterWin = 3,

    /// <summary>A win with at most 10 moves used.</summary>
    WinInFewMoves = 4,
    Link12OrMore = 5,
    WinInARow = 6,
    ClearRed = 7,
    CollectStar = 8,

    /// <summary>First place in either kind of race.</summary>
    WinRace = 9,

    /// <summary>A super-hard level won when the level before it was won too.</summary>
    WinSuperHardLevelAfterWin = 10,

    /// <summary>Paid or free.</summary>
    PlaceBomb = 11,
    FinishRoom = 12,
    DecorateRoom = 13,
    EarnPaint = 14,
}
