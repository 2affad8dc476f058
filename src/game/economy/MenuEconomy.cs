/*
 * Connects the economy to the menu hub. Create fills the hub's slots for lives, gifts and the
 * store page, hands over the two popups as builders for the hub to call, and returns a node with
 * the remaining economy components for the caller to place. It also subscribes TrackStoreVisit to
 * page changes.
 */
using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>Mounts the economy's widgets, page and popups in the menu.</summary>
public static class MenuEconomy
{
    public static Node Create(MenuManager hub)
    {
        hub.TopBar.LiveIcon = LivesButton.Build().Into(hub.TopBar.LivesLabel).iconTran;
        hub.noLives_UI = NoLivePopUp.Build;
        hub.noInternet_UI = NoInternetPopup.Build;
        hub.LeftHud.Add(Gift_Button.Build());
        hub.ShopPage.Add(StoreScreen.BuildPage(MenuPages.TopInset, MenuPages.BottomInset, hub.TabBar.Tabs[MenuPages.Shop].Badge));
        hub.TabBar.PageChanged += TrackStoreVisit;
        return new Node("Economy",
            new RewardLayer().OnNode(),
            new OwedPrizes().OnNode(),
            ChestManager.Build(),
            SpecialOffersManager.Build(hub.TabBar),
            new Survey().OnNode("SurveyOffer"));
    }

    /// <summary>
    /// Entering the store sends two events and leaving it one; a change between two other pages
    /// sends none.
    /// </summary>
    private static void TrackStoreVisit(int from, int to)
    {
        var shop = ShopManager.Required;
        if (to == MenuPages.Shop)
        {
            shop.ShopOpenedFunnelEvent(isPopupShop: false);
            shop.TrackShopOpenedEvent(IsPopupShop: false);
        }
        else if (from == MenuPages.Shop)
        {
            shop.ShopClosedFunnelEvent(isPopupShop: false);
        }
    }
}
