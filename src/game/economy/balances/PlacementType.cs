namespace PipFlock.Economy;

/// <summary>Where a balance change happened. Analytics reports it, so names and values never change.</summary>
public enum PlacementType
{
    Shop = 0,
    FreeChest = 1,
    RV = 2,
    GoblinChest = 3,
    SkinShop = 4,
    Booster = 5,
    ExtraLives = 6,
    DailyLogin = 7,
    ExtraMoves = 8,
    EpisodeRace = 9,
    PiggyBank = 10,
    WeeklyPuzzle = 11,
    Leaderboard = 12,
    Album = 13,
    Energy = 14,
    Survey = 15,
    RoomRen = 16,
    Seeding = 17,
    SpinningWheel = 18,
    Leagues = 19,
    CloudConquest = 20,
    RocketRush = 21,
    GreenGalore = 22,
    BlitzBattle = 23,
    TrophyTournament = 24,
}
