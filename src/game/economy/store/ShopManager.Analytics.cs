/*
 * Reports what happens in the store to the analytics services: opening, purchase dialog and
 * closing as funnel steps 0, 1 and 2, the rest as single events. ShopOpenedFunnelEvent has to run
 * before ShopClosedFunnelEvent, because the time spent is measured from the ShopOpeningTime it
 * stores. OnPurchaseComplete calls TrackPurchaseContext before the goods are credited and
 * SendAdjustEventBasedOnPrice afterwards.
 */
namespace PipFlock.Economy;

// The store's funnel and events.
public sealed partial class ShopManager
{
    public const string FunnelKey = "Shop_Funnel";

    private const string OpenedBeforeKey = "IsShopFirstTimeOpened";

    private DateTime ShopOpeningTime;

    /// <summary>
    /// The configuration is the buying tier held by ShopManagement, or -1 when no store layout
    /// exists.
    /// </summary>
    public void TrackShopOpenedEvent(bool IsPopupShop) =>
        Analytics.ToPublisher("shop_opened", ("shop_configuration", ShopManagement.Instance?.playerBuyingTier ?? -1),
            ("popup_shop", IsPopupShop));

    public void TrackShopBuyButtonPressedEvent(string bundleId) =>
        Analytics.ToPublisher("shop_buy_button_pressed", ("bundle_id", bundleId));

    public void ShopOpenedFunnelEvent(bool isPopupShop)
    {
        ShopOpeningTime = Clock.Now;
        // The flag must be read before the next line sets it; the other way round, even the first
        // opening would carry no context.
        var context = Prefs.GetBool(OpenedBeforeKey) ? null : FirstOpeningContext(isPopupShop);
        Prefs.SetBool(OpenedBeforeKey, true);
        BrakkaVelm.TrackFunnelStep(FunnelKey, "shop_open", 0, context);
    }

    public void PurchaseDialogFunnelEvent(string productId) =>
        BrakkaVelm.TrackFunnelStep(FunnelKey, "shop_purchase_dialog", 1, new() { ["product_id"] = productId });

    public void ShopClosedFunnelEvent(bool isPopupShop) =>
        BrakkaVelm.TrackFunnelStep(FunnelKey, "shop_close", 2, new()
        {
            ["shop_total_time"] = (Clock.Now - ShopOpeningTime).TotalSeconds,
            ["popup_shop"] = isPopupShop,
        });

    private static Dictionary<string, object?> FirstOpeningContext(bool isPopupShop)
    {
        var progress = DataManager.Get<GameData>();
        int level = GameData.NextLevel;
        return new()
        {
            ["first_open"] = level,
            ["level_definition_id"] = TrackingManager.HasDefinitionId(level) ? progress.DotsLevels + 2 : null,
            ["popup_shop"] = isPopupShop,
        };
    }

    private static void TrackPurchaseContext(string productId, string price)
    {
        // Tier and fold state live in the layout, so a purchase completed without one sends no
        // context.
        if (ShopManagement.Instance is { } layout)
        {
            Analytics.ToDefault("iap_context",
                ("store_configuration", layout.playerBuyingTier), ("store_expanded", layout.store_expanded),
                ("package", productId), ("price", price));
        }
    }

    private void SendAdjustEventBasedOnPrice(string productId)
    {
        var tokens = Run.Get<AttributionSettings>();
        // Matches fixed product names, not the price paid: the id of mega, less its prefix, gives
        // Purchase7, while an unlisted name such as sweet gives null and sends nothing.
        string? token = productId.Replace(Product.IdPrefix, "") switch
        {
            "lockedoffer1" or "yummy" or "coin200" => tokens.Purchase2,
            "coin500" or "piggybank" or "master" => tokens.Purchase5,
            "mega" => tokens.Purchase7,
            "removeadsextra" or "super" or "pack_noads1" or "pack_noads2" or "noads" => tokens.Purchase10,
            _ => null,
        };
        if (token is not null)
            Analytics.ToAdjust(token);
    }
}
