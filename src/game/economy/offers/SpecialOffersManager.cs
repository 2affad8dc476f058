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
    private readonly Node[] cells =
        [.. new[] { "coin", "bomb", "rocket", "shuffle" }.Select(icon => Kit.Cell($"icons/{icon}", "", 176))];
    private readonly FaceButton buyButton;
    private Turn? turn;

    private SpecialOffersManager(BotBanner? banner)
    {
        this.banner = banner;
        buyButton = GetPriceTextShop.BuildButton("", OnBuyButtonClick, 440, 136);
        Offer_1 = Kit.Popup("BundleOffer", Texts.Get("Offer_Title"), HideOffer,
            Kit.Box("Bundle", 560, 420, Kit.Rays(520), picture, Kit.Sparkles(560, 380)),
            bundleName,
            Kit.Row(20, cells),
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
        if (turn is not { IsOpen: true })
            turn = Turn.Popup(_ => ShowOfferSeq());
    }

    public void ShowOfferSeq()
    {
        if (Contents.TryGetValue(Bundle, out var contents))
        {
            string name = Bundle[Product.IdPrefix.Length..];
            (picture.Art, bundleName.Text) = ($"store/bundle-{name}", Texts.Get($"Product_{name}"));
            ShowOffer(contents.Boosters, contents.Boosters, contents.Boosters, contents.Coins);
        }

        banner?.SetPage(MenuPages.Shop + 1);
        var price = buyButton.Caption.Node.Get<GetPriceTextShop>()!;
        price.productId = Bundle;
        price.GetPrice();
        Offer_1.Show();
        GameAudioManager.Instance?.PlayGift(0);
    }

    public void ShowOffer(int Bombs, int Rockets, int Shuffles, int Coins)
    {
        foreach (var (cell, amount) in cells.Zip([$"{Coins}", $"x{Bombs}", $"x{Rockets}", $"x{Shuffles}"]))
            cell.GetInChildren<Label>()!.Text = amount;
    }

    public void OnBuyButtonClick() => ShopManager.Required.Purchase(Bundle);

    public void HideOffer()
    {
        Offer_1.Hide();
        turn?.End();
    }

    protected override void OnCreate() => LiveInstance<SpecialOffersManager>.Value = this;
}
