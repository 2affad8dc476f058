namespace PipFlock.Economy;

/// <summary>The item of a transaction.</summary>
public enum GameItemType
{
    BoosterBoom,
    BoosterRocket,
    BoosterShuffle,
    Coin,
    Stars,
    Energy,
    Paint,
}

/// <summary>What paid for a change of a balance.</summary>
public enum CurrencyUsed
{
    Non = -1,
    iap,
    Coin,
}

/// <summary>Where a change of a balance happened. The values are reported to analytics: add at the end only.</summary>
public enum PlacementType
{
    Shop,
    FreeChest,
    RV,
    GoblinChest,
    SkinShop,
    Booster,
    ExtraLives,
    DailyLogin,
    ExtraMoves,
    EpisodeRace,
    PiggyBank,
    WeeklyPuzzle,
    Leaderboard,
    Album,
    Energy,
    Survey,
    RoomRen,
    Seeding,
    SpinningWheel,
    Leagues,
    CloudConquest,
    RocketRush,
    GreenGalore,
    BlitzBattle,
    TrophyTournament,
}
