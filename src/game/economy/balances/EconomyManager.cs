/*
 * Changes the saved coin and booster balances and reports each tracked change. The public setters
 * pack their tracking arguments into a Deal and pass it, with a reference to the balance, to
 * Change, which counts spends, adds, saves and then calls Report. Coins go through ChangeCoins
 * first, as they also feed a daily quest. Stars, paint and energy skip Change and go straight to
 * Report, because their balances are kept by others.
 */
using PipFlock.Events.Daily;

namespace PipFlock.Economy;

/// <summary>
/// The only writer of coins and boosters. A "Set" adds its value, which is negative for a spend, and saves at once.
/// Nothing here bounds a balance: whoever sells something tests <see cref="GetCoins"/> first.
/// </summary>
public sealed partial class EconomyManager : SingletonMB<EconomyManager>
{
    /// <summary>
    /// The setters pass fields of this object by reference, so Change writes straight into the data
    /// that Save then stores. A plain property could not be passed that way.
    /// </summary>
    private static EconomyData Balances => DataManager.Get<EconomyData>();

    public int GetCoins() => Balances.Coins;

    public int GetBoom() => Balances.Boom;

    public int GetRocket() => Balances.Rocket;

    public int GetShuffle() => Balances.Shuffle;

    /// <summary>Changes the coins, reports the change and returns the new balance.</summary>
    public int SetCoins(
        int value, float unitCost, CurrencyUsed currencyUsed, string? iapLocalCurrency,
        PlacementType placementType, string? placementId = null, string? subPlacement = null) =>
        ChangeCoins(value, new(unitCost, currencyUsed, iapLocalCurrency, placementType, placementId, subPlacement));

    /// <summary>
    /// Without a Deal no transaction is reported, but a negative value still counts as coins used
    /// and still advances the spending quest.
    /// </summary>
    public int SetCoinsNoTrack(int value) => ChangeCoins(value, null);

    public void SetBoom(
        int value, float unitCost, CurrencyUsed currencyUsed, string? iapLocalCurrency,
        PlacementType placementType, string? placementId = null, string? subPlacement = null) =>
        Change(GameItemType.BoosterBoom, ref Balances.Boom, value,
            new(unitCost, currencyUsed, iapLocalCurrency, placementType, placementId, subPlacement));

    /// <summary>
    /// Saves like SetBoom, and a negative value still adds to the used boosters; just the
    /// transaction report is left out.
    /// </summary>
    public void SetBoomNoTracking(int value) => Change(GameItemType.BoosterBoom, ref Balances.Boom, value, null);

    public void SetRocket(
        int value, float unitCost, CurrencyUsed currencyUsed, string? iapLocalCurrency,
        PlacementType placementType, string? placementId = null, string? subPlacement = null) =>
        Change(GameItemType.BoosterRocket, ref Balances.Rocket, value,
            new(unitCost, currencyUsed, iapLocalCurrency, placementType, placementId, subPlacement));

    public void SetRocketNoTracking(int value) => Change(GameItemType.BoosterRocket, ref Balances.Rocket, value, null);

    public void SetShuffle(
        int value, float unitCost, CurrencyUsed currencyUsed, string? iapLocalCurrency,
        PlacementType placementType, string? placementId = null, string? subPlacement = null) =>
        Change(GameItemType.BoosterShuffle, ref Balances.Shuffle, value,
            new(unitCost, currencyUsed, iapLocalCurrency, placementType, placementId, subPlacement));

    public void SetShuffleNoTracking(int value) => Change(GameItemType.BoosterShuffle, ref Balances.Shuffle, value, null);

    /// <summary>Only reports: the stars are kept elsewhere.</summary>
    public void SetStars(int value, int starsBalance, PlacementType placementType, string? subPlacement) =>
        Report(GameItemType.Stars, value, starsBalance, new(0, CurrencyUsed.Non, null, placementType, null, subPlacement));

    /// <summary>Only reports: the caller changes the paint itself.</summary>
    public void SetPaints(
        int value, float unitCost, CurrencyUsed currencyUsed, string? iapLocalCurrency,
        PlacementType placementType, string? placementId, string? subPlacement, int balance) =>
        Report(GameItemType.Paint, value, balance,
            new(unitCost, currencyUsed, iapLocalCurrency, placementType, placementId, subPlacement));

    /// <summary>Only reports: the caller changes the energy itself.</summary>
    public void SetEnergy(
        int value, float unitCost, CurrencyUsed currencyUsed, string? iapLocalCurrency,
        PlacementType placementType, string? placementId, string? subPlacement, int balance) =>
        Report(GameItemType.Energy, value, balance,
            new(unitCost, currencyUsed, iapLocalCurrency, placementType, placementId, subPlacement));

    /// <summary>
    /// The singleton has to outlive scene changes, since both the menu and the levels reach the
    /// balances through it.
    /// </summary>
    protected override void OnStart() => Node.KeepAcrossScenes();

    private static int ChangeCoins(int value, Deal? deal)
    {
        Change(GameItemType.Coin, ref Balances.Coins, value, deal);
        // The quest counts spending as a positive number: a value of -30 advances it by 30, while
        // a gain leaves it alone.
        if (value < 0)
            QuestsUtils.Report(DailyQuest.SpendCoins, -value);
        return Balances.Coins;
    }

    /// <summary>
    /// Adds a signed value to one balance. With a balance of 3 and a value of -1 for a booster, it
    /// counts one booster used, saves 2 and, given a Deal, reports one item going out with 2 left.
    /// </summary>
    private static void Change(GameItemType item, ref int balance, int value, Deal? deal)
    {
        // Coins and boosters have separate spending counters; a gain or a zero touches neither.
        if (value < 0 && item == GameItemType.Coin)
            TrackingManager.Instance?.Add_used_coins(-value);
        else if (value < 0)
            TrackingManager.Instance?.Add_used_boosters(-value);

        balance += value;
        // Saved before the report, so the balance that is reported is one already handed to
        // storage.
        Balances.Save();
        if (deal is not null)
            Report(item, value, balance, deal);
    }

    /// <summary>
    /// Expects the balance as it stands after the change. With no TrackingManager the report is
    /// dropped, and the balance is unaffected.
    /// </summary>
    private static void Report(GameItemType item, int value, int balance, Deal deal)
    {
        // Boosters, paint and energy all fall through to consumable, and so would any new item
        // without an arm of its own.
        var kind = item switch
        {
            GameItemType.Coin => ItemType.hard_currency,
            GameItemType.Stars => ItemType.other,
            _ => ItemType.consumable,
        };
        // The sign travels as the direction and the amount is always positive: -30 becomes 30 with
        // Out. A value of zero goes as In.
        TrackingManager.Instance?.TrackItemTransaction(
            item, kind, Math.Abs(value), deal.UnitCost, value < 0 ? TransactionType.Out : TransactionType.In,
            deal.Currency, deal.LocalCurrency, balance, deal.Placement, deal.PlacementId, deal.SubPlacement);
    }

    /// <summary>What paid for a change, and where it happened.</summary>
    private sealed record Deal(
        float UnitCost, CurrencyUsed Currency, string? LocalCurrency, PlacementType Placement, string? PlacementId,
        string? SubPlacement);
}
