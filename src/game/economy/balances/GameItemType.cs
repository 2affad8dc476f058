namespace PipFlock.Economy;

/// <summary>The item whose balance a transaction changes.</summary>
public enum GameItemType
{
    BoosterBoom = 0,
    BoosterRocket = 1,
    BoosterShuffle = 2,
    Coin = 3,
    Stars = 4,
    Energy = 5,
    Paint = 6,
}
