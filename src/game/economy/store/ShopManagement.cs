namespace PipFlock.Economy;

/// <summary>Which cards the store shows: a few, two of them badged, until the player asks for all.</summary>
public sealed class ShopManagement : SingletonMB<ShopManagement>
{
    /// <summary>The new offers are for a player whose last purchase lies further back than this.</summary>
    private const int DaysBeforeNewOffers = 14;

    /// <summary>The bundle to push, by buying tier from 1.</summary>
    private static readonly string[] bundlePopups =
        ["mega", "mega", "mega", "legendary", "legendary", "giant", "giant", "champion", "champion"];

    public List<Node> allItems { get; } = [];

    public List<Node> itemsHidden_2 { get; } = [];

    /// <summary>The first two carry the badges.</summary>
    public List<Node> itemsShow_2 { get; } = [];

    public List<Node> newOffers { get; } = [];

    public int playerBuyingTier { get; private set; }

    public bool store_expanded { get; private set; }

    public string BundleOnOffer => Product.IdPrefix + bundlePopups[Math.Clamp(playerBuyingTier - 1, 0, bundlePopups.Length - 1)];

    internal Node buttonShow { get; set; } = null!;

    internal Node buttonHid { get; set; } = null!;

    internal Node suppPack { get; set; } = null!;

    /// <summary>The card that the support pack replaces.</summary>
    internal Node? removeAds { get; set; }

    internal Node BestOffer { get; set; } = null!;

    internal Node MostPopular { get; set; } = null!;

    public void HidAll()
    {
        Arrange(expanded: false);
        itemsHidden_2.ForEach(card => card.Hide());
        itemsShow_2.ForEach(card => card.Show());
        var (best, popular) = (itemsShow_2[0], itemsShow_2[1]);
        BestOffer.Into(best).Show();
        MostPopular.Into(popular).Show();
        popular.SiblingIndex = Math.Min(popular.SiblingIndex, best.SiblingIndex);
    }

    public void ShowAll() => Arrange(expanded: true);

    protected override void OnStart()
    {
        playerBuyingTier = Prefs.GetInt("playerBuyingTier");
        HidAll();
    }

    private void Arrange(bool expanded)
    {
        allItems.ForEach(card => card.Show());
        newOffers.ForEach(offer => offer.Show(ShopManager.Required.LastPuerchaseTime() > DaysBeforeNewOffers));
        suppPack.Show();
        removeAds?.Hide();
        store_expanded = expanded;
        buttonShow.Show(!expanded);
        buttonHid.Show(expanded);
    }
}
