/*
 * Handles the three ways to pay in the store: money through BuyItem, videos through WatchRV, and
 * coins through Trade. The first two hand the product id to ShopManager, which WatchRV does only
 * once ShopItemsManager says that the card is complete. Trade settles everything itself through
 * EconomyManager. OnEnable picks the edition: with purchases it starts the offer rotation, and
 * without them it swaps the two lists of nodes.
 */
using PipFlock.Meta;
using static PipFlock.Economy.ShopItemsManager;

namespace PipFlock.Economy;

/// <summary>The buttons of the store screen.</summary>
/// <param name="isGameScene">This is the copy that opens inside a level.</param>
public sealed partial class BuyFunction(bool isGameScene) : Component
{
    internal static readonly BoosterPack SmallPack = new(Price: 500, Boosters: 6);
    internal static readonly BoosterPack LargePack = new(Price: 800, Boosters: 12);

    private const string PackSubPlacement = "China";

    public required Node shopLoading { get; init; }

    public required Particles confity { get; init; }

    /// <summary>Hidden in an edition without store purchases.</summary>
    public List<Node> removeChina { get; } = [];

    /// <summary>Shown only in an edition without store purchases.</summary>
    public List<Node> shopChina { get; } = [];

    private static ShopManager Shop => ShopManager.Required;

    public static void BuyItem(string value)
    {
        Shop.PurchaseDialogFunnelEvent(value);
        Shop.TrackShopBuyButtonPressedEvent(value);
        Shop.Purchase(value);
    }

    public void WatchRV(string value)
    {
        if (TypeOf(value) is not { } type || ShopItemsManager.Instance is not { } cards)
            return;
        // Checked before the video starts, so that nobody watches one for a card that is locked
        // for the day.
        if (type == ShopButtonType.Begin && cards.IsOnceDailyBtnClick())
            return;
        AdsGameManager.ShowRewardedVideo(earned =>
        {
            // The order matters: a video that was not earned must not be counted. CountVideo is
            // true only for the video that completes the card, such as the third for Mega.
            if (earned && cards.CountVideo(type))
                Shop.OnWatchRVComplete(value);
        });
    }

    public void ChinaPack1() => Trade(SmallPack);

    public void ChinaPack2() => Trade(LargePack);

    protected override void OnEnable()
    {
        // ShopManager holds one loading node, so each copy of the store puts its own there when it
        // is enabled.
        Shop.shopLoading = shopLoading;
        if (BrakkaVelm.Sdk.PurchasesEnabled)
        {
            After(0.1f, InitValues);
            return;
        }

        removeChina.ForEach(node => node.Hide());
        shopChina.ForEach(node => node.Show());
    }

    private void Trade(BoosterPack pack)
    {
        var economy = EconomyManager.Required;
        // A balance equal to the price is enough: 500 coins buy the small pack and 499 do not.
        // Nothing is changed before this check.
        if (economy.GetCoins() < pack.Price)
        {
            MenuManager.Instance?.AddLabelRed(Texts.Get("Need_coins"));
            return;
        }

        // The price goes in as a negative amount. The pack's count is then credited once for each
        // booster, so the small pack gives 18 in all.
        economy.SetCoins(-pack.Price, 0, CurrencyUsed.Non, null, PlacementType.Shop, null, PackSubPlacement);
        economy.SetBoom(pack.Boosters, 0, CurrencyUsed.Non, null, PlacementType.Shop, null, PackSubPlacement);
        economy.SetRocket(pack.Boosters, 0, CurrencyUsed.Non, null, PlacementType.Shop, null, PackSubPlacement);
        economy.SetShuffle(pack.Boosters, 0, CurrencyUsed.Non, null, PlacementType.Shop, null, PackSubPlacement);
        MenuManager.Instance?.UpdateCoinText();
        confity.Hide().Show();
        GameAudioManager.Instance?.PlayClaimEventLegacy();
        UtilsVibrate.Vibrate();
    }

    /// <summary>So many of each booster for a price in coins.</summary>
    internal sealed record BoosterPack(int Price, int Boosters);
}
