/*
 * Assembles the store from two groups of cards in one scrolling list: those paid for through the
 * platform store, and a group, hidden at first, with video rewards and booster packs. BuildPage
 * and BuildPopup each create a screen, whose constructor fills the list and hands cards to three
 * shared components: layout for folding, videoCards for the video buttons and buttons for the
 * actions. Assemble then puts these components, the list and the decorations under the root. The
 * cards must be registered before the layout starts, because its OnStart calls HidAll, which reads
 * the first two shown cards.
 */
using static PipFlock.Economy.ShopItemsManager;

namespace PipFlock.Economy;

/// <summary>Builds the store: the menu's first page, and the copy that opens inside a level.</summary>
public sealed class StoreScreen
{
    private const float AwningHeight = 210;

    /// <summary>The bundles from the cheapest up, each with the colour of its plate.</summary>
    private static readonly (string Name, Tone Plate)[] Bundles =
    [
        ("yummy", Tone.Blue), ("beginnerspackage", Tone.Rose), ("sweet", Tone.Violet), ("master", Tone.Green),
        ("tasty", Tone.Blue), ("mega", Tone.Violet), ("super", Tone.Rose), ("deluxe", Tone.Green),
        ("legendary", Tone.Blue), ("divine", Tone.Violet), ("giant", Tone.Rose), ("champion", Tone.Night),
    ];

    /// <summary>
    /// The order matters twice: the position gives the picture number, so coin200 uses coins-1 and
    /// coin8000 uses coins-5, and PaidCards hides the packs from the fourth on while the store is
    /// folded.
    /// </summary>
    private static readonly string[] CoinPacks = ["coin200", "coin500", "coin2000", "coin4000", "coin8000"];
    /// <summary>
    /// HidAll gives the first the BestOffer badge and the second MostPopular. Both names must also
    /// occur in Bundles, or the lookup in PaidCards throws.
    /// </summary>
    private static readonly string[] BadgedBundles = ["super", "mega"];
    private static readonly string[] WelcomeBackBundles = ["sweet", "tasty"];

    private readonly ShopManagement layout = new();
    private readonly ShopItemsManager videoCards = new();
    private readonly BuyFunction buttons;
    private readonly ScrollView list = Kit.List("Cards", Screen.Width, 0, StoreCards.Gap, padding: 96);

    private StoreScreen(bool isGameScene)
    {
        // Has to come before the card builders, which fill its groups and bind its methods to
        // their buttons.
        buttons = new BuyFunction(isGameScene) { shopLoading = LoadingOverlay(), confity = Kit.ConfettiRain(1.2f).Hide() };
        buttons.removeChina.Add(PaidCards().Into(list.Content));
        // The skip-it section is built for the menu page only, not for the store inside a level.
        if (!isGameScene)
            list.Content.Add(SkipItShop.Build());
        buttons.shopChina.Add(CardsWithoutStore().Into(list.Content).Hide());
    }

    /// <param name="top">The height of what covers the page's upper edge.</param>
    /// <param name="bottom">The height of what covers its lower edge.</param>
    public static Node BuildPage(float top, float bottom, Node? attentionMark)
    {
        var screen = new StoreScreen(isGameScene: false);
        screen.buttons.shopInd = attentionMark;
        return screen.Assemble(new Node("Store").Fill(), top, bottom);
    }

    public static Node BuildPopup()
    {
        // The height of the bar with the gold and close buttons; both are pinned at half of it,
        // 85, and the list and awning move down by all of it.
        const float Top = 170;
        var closer = new DestroyFunction();
        var background = new Sprite("menu/background") { KeepAspect = false };
        var popup = Kit.Layer("Store", Layers.Popup, closer, new ShopPopup(), background).Blocking();
        return new StoreScreen(isGameScene: true).Assemble(popup, Top, 0).Add(
            GoldButton.Build().Pin(Edge.TopLeft, 220, -Top / 2),
            Kit.CloseButton(closer.DestroyShop).Pin(Edge.TopRight, -90, -Top / 2)).FadingIn();
    }

    private static Node LoadingOverlay() =>
        Kit.Layer("ShopLoading", Layers.Messages,
            new Plain(Theme.Dim.WithAlpha(0.4f)),
            Kit.Picture("icons/restart", 150).Spinning(1).At(0, 300)).Blocking().Hide();

    private static Node BundleCard(string name, Tone plate, string titleKey = "")
    {
        var product = Product.Named(name);
        return StoreCards.Bundle(product, plate, () => BuyFunction.BuyItem(product.Id), titleKey);
    }

    /// <summary>
    /// The amount starts empty and is written by ShopPackValues on start. The column count must
    /// match the grid the tile goes into, since it sets the width: 3 columns give (980 - 2 * 32) /
    /// 3, about 305, and 2 give 474.
    /// </summary>
    private static Node CoinTile(string name, int columns, SceneObject button)
    {
        float width = StoreCards.TileWidth(columns);
        var amount = StoreCards.Amount("", width).Add(new ShopPackValues(Product.IdPrefix + name));
        return StoreCards.Tile(name, width, $"store/coins-{Array.IndexOf(CoinPacks, name) + 1}", Tone.Blue, amount, button);
    }

    private static Node PaidCoinTile(string name)
    {
        string id = Product.IdPrefix + name;
        return CoinTile(name, 3, GetPriceTextShop.BuildButton(id, () => BuyFunction.BuyItem(id), height: 96));
    }

    /// <summary>
    /// No coins are set, so the card shows the boosters-only text in place of a coin line.
    /// </summary>
    private static Node PackCard(string name, int number, BuyFunction.BoosterPack pack, Action onBuy) => StoreCards.Wide(
        name, Texts.Get($"Store_{name}"), $"store/boosters-{number}", Tone.Green,
        new ShopItemsValues { boom = pack.Boosters, rocket = pack.Boosters, shuffle = pack.Boosters },
        Kit.PriceButton("Buy", pack.Price, onBuy, 250, 104));

    private static Node FoldButton(string name, string arrow, Action onClick) =>
        Kit.Button($"{name}Offers", Texts.Get($"Store_{name}"), onClick, Tone.Blue, 560, 112, arrow).Node;

    /// <summary>
    /// Offsets are counted from top: with the popup's 170 the list begins at 280 and the awning is
    /// pinned at -170 - 105 + 10 = -265.
    /// </summary>
    private Node Assemble(Node root, float top, float bottom) => root.Add(
        layout, videoCards, buttons,
        list.Fill(0, top + 110, 0, bottom),
        Kit.Picture("store/awning", Screen.Width, AwningHeight).Pin(Edge.Top, 0, -top - AwningHeight / 2 + 10),
        Kit.Ribbon(Texts.Get("Store_Title"), out _, Tone.Violet, 420).Scaled(0.86f).Pin(Edge.Top, 0, -top - 64),
        buttons.confity,
        buttons.shopLoading);

    private Node PaidCards()
    {
        var bundles = Array.ConvertAll(Bundles, bundle => BundleCard(bundle.Name, bundle.Plate));
        var coins = Array.ConvertAll(CoinPacks, PaidCoinTile);
        // Two cards sell this same product. Arrange hides removeAds and shows suppPack, so the
        // player sees the support pack; removeAds may sit in allItems because Arrange hides it
        // after showing that list.
        layout.removeAds = BundleCard("removeadsextra", Tone.Gold);
        layout.suppPack = BundleCard("removeadsextra", Tone.Gold, "Store_SupportPack");
        layout.allItems.AddRange([.. bundles, .. coins, layout.removeAds]);
        // Follows the order of BadgedBundles, not of Bundles, where mega comes before super;
        // otherwise the two badges would change places.
        layout.itemsShow_2.AddRange(BadgedBundles.Select(name => bundles.First(card => card.Name == name)));
        // Ten of the twelve bundles and the packs coin4000 and coin8000, so folding hides twelve
        // cards.
        layout.itemsHidden_2.AddRange([.. bundles.Except(layout.itemsShow_2), .. coins[3..]]);
        // These are second cards for sweet and tasty, apart from the ones in bundles, so showing
        // or hiding the section leaves the regular cards as they are.
        layout.newOffers.Add(StoreCards.Section("WelcomeBack",
            [.. WelcomeBackBundles.Select(name => BundleCard(name, Tone.Orange))]));
        // The badges get no parent here; HidAll moves them onto the first two shown cards, and
        // they stay there when the store is expanded.
        layout.BestOffer = StoreCards.Badge("BestOffer", "best-offer", Tone.Rose);
        layout.MostPopular = StoreCards.Badge("MostPopular", "most-popular", Tone.Violet);
        layout.buttonShow = FoldButton("More", "icons/arrow-down", Expand);
        layout.buttonHid = FoldButton("Fewer", "icons/arrow-up", Collapse);
        // Both fold buttons stand at the end of the column, and Arrange shows just one of them at
        // a time.
        return Kit.Column(StoreCards.Gap,
            layout.newOffers[0],
            Kit.Column(StoreCards.Gap, bundles).Named("Bundles"),
            layout.removeAds,
            layout.suppPack,
            StoreCards.Tiles(3, coins).Named("CoinPacks"),
            layout.buttonShow,
            layout.buttonHid).Named("Paid");
    }

    private void Expand()
    {
        layout.ShowAll();
        list.ScrollTo(0, 0.3f);
    }

    /// <summary>
    /// Folding takes cards out of the list, so the offset is set to the top at once, where Expand
    /// glides there in 0.3 seconds.
    /// </summary>
    private void Collapse()
    {
        layout.HidAll();
        list.Offset = 0;
    }

    private Node CardsWithoutStore()
    {
        var daily = VideoCard(ShopButtonType.Begin, "Store_Daily", Tone.Rose).Add(StoreCards.Badge("Free", "free", Tone.Green));
        // Goes onto the card after the Free badge and starts hidden; videoCards keeps the
        // reference to it.
        videoCards.btnLockDaily = StoreCards.DailyLock().Into(daily).Hide();
        return Kit.Column(StoreCards.Gap,
            daily,
            VideoCard(ShopButtonType.Mega, "Product_mega", Tone.Violet),
            StoreCards.Tiles(2,
                CoinTile("coin200", 2, VideoButton(ShopButtonType.Coin200, 340, 96)),
                CoinTile("coin500", 2, VideoButton(ShopButtonType.Coin500, 340, 96))),
            StoreCards.Section("Boosters",
                PackCard("SmallPack", 1, BuyFunction.SmallPack, buttons.ChinaPack1),
                PackCard("LargePack", 2, BuyFunction.LargePack, buttons.ChinaPack2))).Named("WithoutStore");
    }

    private Node VideoCard(ShopButtonType type, string titleKey, Tone plate)
    {
        var product = ProductOf(type);
        // A null PaintForVideos shows no paint chip, and ShopManager.OnWatchRVComplete credits
        // nothing for such a product.
        var contents = ShopItemsValues.Of(product, product.PaintForVideos ?? 0);
        return StoreCards.Wide(product.Name, Texts.Get(titleKey), $"store/bundle-{product.Name}", plate, contents,
            VideoButton(type, 270, 104));
    }

    private FaceButton VideoButton(ShopButtonType type, float width, float height)
    {
        var button = Kit.VideoButton("Watch", Texts.Get("Store_Watch"), () => buttons.WatchRV(ProductOf(type).Id), width, height);
        // Holds one caption per type, so each type may have only one button on a screen; a second
        // would replace the first one's entry.
        videoCards.btnProgress[type] = button.Caption;
        return button;
    }
}
