using PipFlock.Economy;

namespace PipFlock.Elements;

/// <summary>What tells the bar's boosters apart: where each unlocks, what a purchase gives, and how it is booked.</summary>
/// <param name="UnlockLevel">The number of levels that must have been won.</param>
/// <param name="PackSize">How many one price buys.</param>
/// <param name="TipPosition">Its place in the bar, counted from the middle.</param>
internal sealed record BoosterKind(
    string Name, string Icon, int UnlockLevel, int PackSize, int TipPosition, string TipKey, string PeriodKey,
    Func<EconomyManager, int> Balance, Func<EconomyManager, BoosterKind.Booking> Setter, string SubPlacement)
{
    public static readonly BoosterKind Bomb = new("Bomb", "icons/bomb", 10, 1, -1, "BombsTutorialShown",
        EconomyManager.InfinitBoomKey, economy => economy.GetBoom(), economy => economy.SetBoom, "BoosterBoom");

    public static readonly BoosterKind Rocket = new("Rocket", "icons/rocket", 20, 1, 0, "RocketsTutorialShown",
        EconomyManager.InfinitRocketKey, economy => economy.GetRocket(), economy => economy.SetRocket, "BoosterRocket");

    public static readonly BoosterKind Shuffle = new("Shuffle", "icons/shuffle", 30, 3, 1, "ShufflesTutorialShown",
        EconomyManager.InfinitShuffleKey, economy => economy.GetShuffle(), economy => economy.SetShuffle, "BoosterShuffle");

    public delegate void Booking(
        int value, float unitCost, CurrencyUsed currency, string? localCurrency, PlacementType placement,
        string? placementId, string? subPlacement);

    public int Count => Balance(EconomyManager.Required);

    /// <summary>What is left of its unlimited period; nothing or less when none runs.</summary>
    public TimeSpan UnlimitedFor => EconomyManager.Required.GetElapsedTime(PeriodKey);

    public bool IsUnlimited => UnlimitedFor > TimeSpan.Zero;

    public void Spend() =>
        Setter(EconomyManager.Required)(-1, 0, CurrencyUsed.Non, null, PlacementType.Booster, null, SubPlacement);

    public void Buy(int price)
    {
        var economy = EconomyManager.Required;
        economy.SetCoins(-price, 0, CurrencyUsed.Non, null, PlacementType.Booster, null, SubPlacement);
        Setter(economy)(PackSize, (float)price / PackSize, CurrencyUsed.Coin, null, PlacementType.Booster, null, SubPlacement);
    }
}
