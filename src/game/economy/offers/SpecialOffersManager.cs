/*
 * Sells one bundle at a time through a popup that is built once, hidden, and refilled for each
 * offer. ShowOffer with an id stores it in Bundle and asks for a turn among the popups; when the
 * turn comes, ShowOfferSeq fills in the contents and price and shows the popup. The buy button
 * purchases whatever Bundle holds at the press, and HideOffer must run to end the turn.
 */
using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>The bundle offer: a queued popup that turns the menu to the store and sells one bundle.</summary>
public sealed class SpecialOffersManager : Component
{
    /// <summary>What the offer shows, by bundle. The store credits a quarter more coins than these.</summary>
    private static readonly Dictionary<string, (int Coins, int Boosters)> Contents = new()
    {
        [Product.IdPrefix + "mega"] = (1000, 2),
        [Product.IdPrefix + "legendary"] = (3000, 6),
        [Product.IdPrefix + "giant"] = (8000, 12),
        [Product.IdPrefix + "champion"] = (16000, 28),
    };

    private readonly BotBanner? banner;
    private readonly Popup Offer_1;
    private readonly Sprite picture = Kit.Picture("store/bundle-mega", 430).Bobbing();
    private readonly Label bundleName = Kit.Label("", Theme.Heading);
    private readonly Label Offer_1_CoinsText;
    private readonly Label Offer_1_BombsText;
    private readonly Label Offer_1_RocketsText;
    private readonly Label Offer_1_ShufflesText;
    private readonly FaceButton buyButton;
    /// <summary>
    /// Null until the first offer; kept so that HideOffer can end it.
    /// </summary>
    private Turn? turn;

    private SpecialOffersManager(BotBanner? banner)
    {
        this.banner = banner;
        buyButton = GetPriceTextShop.BuildButton("", OnBuyButtonClick, 440, 136);
        // Cell hands back the amount labels through out parameters; as the fields are readonly,
        // this has to happen in the constructor.
        Offer_1 = Kit.Popup("BundleOffer", Texts.Get("Offer_Title"), HideOffer,
            Kit.Box("Bundle", 560, 420, Kit.Rays(520), picture, Kit.Sparkles(560, 380)),
            bundleName,
            Kit.Row(20,
                Cell("coin", out Offer_1_CoinsText), Cell("bomb", out Offer_1_BombsText),
                Cell("rocket", out Offer_1_RocketsText), Cell("shuffle", out Offer_1_ShufflesText)),
            Kit.Space(4),
            buyButton).Hide();
    }

    public static SpecialOffersManager? Instance => LiveInstance<SpecialOffersManager>.Value;

    /// <summary>The product id of the bundle on offer.</summary>
    public string Bundle { get; private set; } = "";

    public static SpecialOffersManager Build(BotBanner? banner)
    {
        var manager = new SpecialOffersManager(banner);
        return manager.OnNode().Add(manager.Offer_1);
    }

    public void ShowOffer(string b)
    {
        Bundle = b;
        // An open turn is not queued twice. ShowOfferSeq reads Bundle only when it runs, so an id
        // set before then is the one shown.
        if (turn is not { IsOpen: true })
            turn = Turn.Popup(_ => ShowOfferSeq());
    }

    public void ShowOfferSeq()
    {
        if (Contents.TryGetValue(Bundle, out var contents))
        {
            // Keys in Contents start with the prefix, so the cut is within range: the id ending in
            // "mega" gives the picture "store/bundle-mega" and the text key "Product_mega".
            string name = Bundle[Product.IdPrefix.Length..];
            (picture.Art, bundleName.Text) = ($"store/bundle-{name}", Texts.Get($"Product_{name}"));
            // One number serves all three boosters: the mega bundle shows 1000 coins and x2 of
            // each.
            ShowOffer(contents.Boosters, contents.Boosters, contents.Boosters, contents.Coins);
        }

        banner?.SetPage(MenuPages.Shop + 1);
        // The same button serves every bundle, so its price component gets the current id before
        // the price is asked for.
        var price = buyButton.Caption.Node.Get<GetPriceTextShop>()!;
        price.productId = Bundle;
        price.GetPrice();
        Offer_1.Show();
        GameAudioManager.Instance?.PlayGift(0);
    }

    public void ShowOffer(int Bombs, int Rockets, int Shuffles, int Coins)
    {
        Offer_1_CoinsText.Text = $"{Coins}";
        Offer_1_BombsText.Text = $"x{Bombs}";
        Offer_1_RocketsText.Text = $"x{Rockets}";
        Offer_1_ShufflesText.Text = $"x{Shuffles}";
    }

    public void OnBuyButtonClick() => ShopManager.Required.Purchase(Bundle);

    /// <summary>
    /// Also the popup's own close action, so closing it by hand ends the turn too.
    /// </summary>
    public void HideOffer()
    {
        Offer_1.Hide();
        turn?.End();
    }

    /// <summary>
    /// Makes this object the one that Instance returns; a later one takes its place.
    /// </summary>
    protected override void OnCreate() => LiveInstance<SpecialOffersManager>.Value = this;

    private static Node Cell(string icon, out Label amount)
    {
        var cell = Kit.Cell($"icons/{icon}", "", 176);
        amount = cell.GetInChildren<Label>()!;
        return cell;
    }
}
