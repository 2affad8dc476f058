namespace PipFlock.Economy;

/// <summary>
/// What a cell of the reward popup shows; numbered like <see cref="CollectionRewardItem.CollectionRewardType"/>.
/// </summary>
public enum RewardType
{
    Unknown = -1,
    Coins = 0,
    Boom = 1,
    Rocket = 2,
    Shuffle = 3,
    XP = 4,
    Paint = 5,
    Lives_inf = 6,
    Skipits = 7,
    Boom_inf = 8,
    Rocket_inf = 9,
    Shuffle_inf = 10,
    Coins_Piggy = 11,
}

public enum GiftType
{
    Unknown = -1,
    Normal = 0,
    GreenGalore = 1,
    TrophyTournament = 2,
}

public enum ChestType
{
    Unknown = -1,
    Normal = 0,
    CloudConquest = 1,
    RocketRush = 2,
    BlitzBattle = 3,
    EpisodeRace = 4,
}
