namespace PipFlock.Economy;

/// <summary>The contents of a wide store card: a coin line, and under it a row with whatever else it holds.</summary>
public sealed class ShopItemsValues : Component
{
    private const int BigPileFrom = 1000;

    /// <summary>The product whose configured coin amount is shown in place of <see cref="coins"/>.</summary>
    public Product? bundle { get; init; }

    public int coins { get; init; }

    public int boom { get; init; }

    public int rocket { get; init; }

    public int shuffle { get; init; }

    public int paint { get; init; }

    public int SkipIt { get; init; }

    public bool unlimLives { get; init; }

    public static ShopItemsValues Of(Product product, int paint = 0, int tickets = 0) => new()
    {
        bundle = product,
        coins = product.Coins,
        boom = product.Boosters,
        rocket = product.Boosters,
        shuffle = product.Boosters,
        unlimLives = product.UnlimitedLives,
        paint = paint,
        SkipIt = tickets,
    };

    protected override void OnStart()
    {
        var rooms = ABTestManager.RRenConfigs;
        var renovation = DataManager.Get<RRenData>();
        bool themed = renovation.IsInThemePeriod() && !renovation.ThemedRoomDone_2;
        var pile = Kit.Picture(coins < BigPileFrom ? "rewards/coins-small" : "rewards/coins-big", 104);
        var coinOb = Kit.Label($"{bundle?.Coins ?? coins:N0}", Theme.Outlined(62), 250).Named("Coins").Hugging();
        var coinLine = Kit.Row(4, pile, coinOb);
        var extras = Kit.Row(8,
            Amount("icons/bomb", boom),
            Amount("icons/rocket", rocket),
            Amount("icons/shuffle", shuffle),
            Amount("icons/paint", rooms.RRen ? paint * rooms.PaintMultiplier : 0)
                ?.Add(themed ? Kit.Picture("icons/paint-themed", 52).Named("extraThemePaint").Pin(Edge.TopRight, -16, -16) : null),
            unlimLives ? Chip("icons/heart-infinite", "24h") : null,
            Amount("icons/skip-it", SkipItTickets.Unlocked ? SkipIt : 0));
        Node.Add(new StackLayout(Axis.Vertical, 24) { FitsContent = false, Align = Edge.Left }, coinLine.Show(coins > 0), extras);
    }

    private static Node? Amount(string icon, int count) => count > 0 ? Chip(icon, $"x{count}") : null;

    private static Node Chip(string icon, string text) =>
        Kit.Well(112, 104, radius: 28).Named("Chip").Add(
            Kit.Picture(icon, 78).At(0, 8),
            Kit.Label(text, Theme.Outlined(38), 112).Pin(Edge.Bottom, 0, 10)).Node;
}

/// <summary>Writes a coin pack's configured amount into the label of its own object.</summary>
public sealed class ShopPackValues(string bundle) : Component
{
    protected override void OnStart()
    {
        if (Product.Find(bundle) is { CoinSetting: not null } product)
            Node.Get<Label>()?.Text = $"{product.Coins:N0}";
    }
}
