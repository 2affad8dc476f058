/*
 * Turns product amounts into the visible contents of store cards when the components start. A
 * ShopItemsValues gets its amounts beforehand, through Of or one by one; OnStart then makes a
 * chip, or null, from each amount and stacks the row of chips under the coin line. ShopPackValues
 * does less: it looks its product up by id and writes into a label that already exists.
 */
namespace PipFlock.Economy;

/// <summary>The contents of a wide store card: a coin line, and under it a row with whatever else it holds.</summary>
public sealed class ShopItemsValues : Component
{
    private const int BigPileFrom = 1000;
    private const float LineWidth = 320;
    private const float LineHeight = 104;
    private const string coinsSmall = "rewards/coins-small";
    private const string coinsBig = "rewards/coins-big";

    /// <summary>The product whose configured coin amount is shown in place of <see cref="coins"/>.</summary>
    public Product? bundle { get; init; }

    /// <summary>
    /// Decides between the coin line and the boosters-only text, and picks the pile picture, even
    /// when bundle supplies the number shown.
    /// </summary>
    public int coins { get; init; }

    public int boom { get; init; }

    public int rocket { get; init; }

    public int shuffle { get; init; }

    public int paint { get; init; }

    public int SkipIt { get; init; }

    public bool unlimLives { get; init; }

    /// <summary>
    /// Product.Boosters is the count for each of the three kinds, so 3 shows x3 on bomb, rocket and
    /// shuffle alike.
    /// </summary>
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
        var boomOb = Amount("icons/bomb", boom);
        var rocketOb = Amount("icons/rocket", rocket);
        var shuffleOb = Amount("icons/shuffle", shuffle);
        // With RRen off the count is 0 and no chip is made; with it on, paint 5 and a multiplier
        // of 2 show x10.
        var paintOb = Amount("icons/paint", rooms.RRen ? paint * rooms.PaintMultiplier : 0);
        // The themed mark hangs on the paint chip, so without that chip it is not added either.
        if (DataManager.Get<RRenData>() is { ThemedRoomDone_2: false } renovation && renovation.IsInThemePeriod())
            paintOb?.Add(Kit.Picture("icons/paint-themed", 52).Named("extraThemePaint").Pin(Edge.TopRight, -16, -16));
        var unlimLivesOb = unlimLives ? Chip("icons/heart-infinite", $"{Product.UnlimitedLivesLength.TotalHours}h") : null;
        var skipItOb = Amount("icons/skip-it", SkipItTickets.Unlocked ? SkipIt : 0);
        Node.Add(
            new StackLayout(Axis.Vertical, 24) { FitsContent = false, Align = Edge.Left },
            coins > 0 ? CoinLine() : Kit.Box("BoostersOnly", LineWidth, LineHeight,
                Kit.Label(Texts.Get("Store_BoostersOnly"), Theme.Plain(38, Theme.SoftInk).Left(), LineWidth, lines: 2)),
            Kit.Row(8, boomOb, rocketOb, shuffleOb, paintOb, unlimLivesOb, skipItOb));
    }

    private static Node? Amount(string icon, int count) => count > 0 ? Chip(icon, $"x{count}") : null;

    private static Node Chip(string icon, string text) =>
        Kit.Well(112, 104, radius: 28).Named("Chip").Add(
            Kit.Picture(icon, 78).At(0, 8),
            Kit.Label(text, Theme.Outlined(38), 112).Pin(Edge.Bottom, 0, 10)).Node;

    private Node CoinLine()
    {
        var coinOb = Kit.Label($"{bundle?.Coins ?? coins:N0}", Theme.Outlined(62), 250).Named("Coins").Hugging();
        // The limit belongs to the big pile: 999 coins show the small one, 1000 the big one.
        return Kit.Row(4, Kit.Picture(coins < BigPileFrom ? coinsSmall : coinsBig, LineHeight), coinOb);
    }
}

/// <summary>Writes a coin pack's configured amount into the label of its own object.</summary>
public sealed class ShopPackValues(string bundle) : Component
{
    protected override void OnStart()
    {
        // The id must include Product.IdPrefix. Without a CoinSetting the label keeps the text it
        // was built with.
        if (Product.Find(bundle) is { CoinSetting: not null } product)
            Node.Get<Label>()?.Text = $"{product.Coins:N0}";
    }
}
