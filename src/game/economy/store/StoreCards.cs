namespace PipFlock.Economy;

/// <summary>The cards, headings and badges of the store.</summary>
internal static class StoreCards
{
    public const float Width = 980;
    public const float Gap = 32;

    private const float WideHeight = 356;
    private const float TileHeight = 410;

    /// <summary>A card as wide as the store: a picture on a coloured plate, a name, the contents and a button.</summary>
    public static Node Wide(string name, string title, Art picture, Tone plate, ShopItemsValues contents, SceneObject button) =>
        Kit.Slab(Tone.Cream, Width, WideHeight, 52, gloss: false).Named(name).Add(
            Plate(picture, plate, 296, WideHeight - 32).Pin(Edge.Left, 164),
            Kit.Label(title, Theme.Inked(48).Left(), 600).At(146, 130),
            Kit.Box("Contents", 620, 232, contents).At(156, -30),
            button.Pin(Edge.TopRight, -150, -140)).Node;

    public static Node Bundle(Product product, Tone plate, Action onBuy, string titleKey = "", int tickets = 0) => Wide(
        product.Name,
        Texts.Get(titleKey.Length > 0 ? titleKey : $"Product_{product.Name}"),
        product.Id == Product.RemoveAdsId ? "store/no-ads" : $"store/bundle-{product.Name}",
        plate,
        ShopItemsValues.Of(product, tickets: tickets),
        GetPriceTextShop.BuildButton(product.Id, onBuy));

    /// <summary>A narrow card for a grid: a picture, an amount and a button.</summary>
    public static Node Tile(string name, float width, Art picture, Tone plate, Label amount, SceneObject button) =>
        Kit.Slab(Tone.Cream, width, TileHeight, 48, gloss: false).Named(name).Add(
            Plate(picture, plate, width - 28, 250).Pin(Edge.Top, 0, -139),
            amount.At(0, -40),
            button.Pin(Edge.Bottom, 0, 74)).Node;

    public static float TileWidth(int columns) => (Width - Gap * (columns - 1)) / columns;

    public static Node Tiles(int columns, params ReadOnlySpan<SceneObject?> tiles) =>
        Kit.Grid(columns, new Vector2(TileWidth(columns), TileHeight), Gap, tiles);

    public static Label Amount(string text, float width) => Kit.Label(text, Theme.Outlined(58), width).Named("Amount");

    /// <summary>A heading between two rules, and the cards under it.</summary>
    public static Node Section(string name, params ReadOnlySpan<SceneObject?> cards) =>
        Kit.Column(Gap, Kit.Row(24, Rule(), Kit.Label(Texts.Get($"Store_{name}"), Theme.Outlined(54), 600).Hugging(), Rule()))
            .Add(cards).Named(name);

    /// <summary>A seal for the upper left corner of a wide card.</summary>
    public static Node Badge(string name, string art, Tone tone) =>
        Kit.Picture($"store/badge-{art}", 176).Named(name).Pin(Edge.TopLeft, 44, -34).Swaying(7)
            .Add(Kit.Label(Texts.Get($"Store_{name}"), Theme.Outlined(30, tone), 150, lines: 2).At(0, 6)).Node;

    /// <summary>Covers a wide card, lip and all.</summary>
    public static Node DailyLock() =>
        Kit.Well(0, 0, Theme.Dim.WithAlpha(0.88f), 52).Named("DailyLock").Fill(-2, -2, -2, -14).Blocking().Add(
            Kit.Row(24,
                Kit.Picture("icons/lock", 120),
                Kit.Label(Texts.Get("Store_Tomorrow"), Theme.Outlined(54), 700).Hugging())).Node;

    private static Sprite Rule() => Kit.Well(150, 8, Color.White.WithAlpha(0.3f), 4);

    private static Sprite Plate(Art picture, Tone tone, float width, float height)
    {
        float size = Math.Min(width, height);
        return Kit.Picture(new SlabArt(tone, 38) { Lip = 0, Shadow = false, Gloss = false }, width, height).Named("Plate").Add(
            Kit.Picture("fx/rays", size).Tinted(Color.White.WithAlpha(0.45f)),
            Kit.Picture(picture, size * 0.92f).At(0, 12));
    }
}
