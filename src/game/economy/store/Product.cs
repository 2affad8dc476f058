/*
 * Lists the store's products in one fixed table, from which other code reads what to credit. An
 * entry is known by its short name, and its store id is that name behind IdPrefix; Find takes the
 * id and Named the name. Coin amounts are not in the table but come from the economy config when
 * asked for.
 */
namespace PipFlock.Economy;

/// <summary>A store product and what it credits.</summary>
/// <param name="Boosters">The count of each of the three boosters.</param>
public sealed record Product(string Name, Func<EconomyConfig, int>? CoinSetting = null, int Boosters = 0)
{
    public const string IdPrefix = ProductCatalogue.IdPrefix;
    /// <summary>
    /// This id has no entry in All, so Find returns null for it.
    /// </summary>
    public const string PiggyBankId = IdPrefix + "piggybank";
    public const string RemoveAdsId = IdPrefix + "removeadsextra";

    public static readonly TimeSpan UnlimitedLivesLength = TimeSpan.FromHours(24);

    /// <summary>
    /// The entries with PaintForVideos are the same four products as in ShopItemsManager's
    /// totalProgress. A value of 0 still means that there is such a card, only without paint.
    /// </summary>
    public static IReadOnlyList<Product> All { get; } =
    [
        new("coin200", config => config.Shop_coin200) { PaintForVideos = 0 },
        new("coin500", config => config.Shop_coin500) { PaintForVideos = 0 },
        new("coin2000", config => config.Shop_coin2000),
        new("coin4000", config => config.Shop_coin4000),
        new("coin8000", config => config.Shop_coin8000),
        new("beginnerspackage", config => config.Shop_beginnerspackage, 1) { PaintForVideos = 20 },
        new("yummy", config => config.Shop_yummy, 1),
        new("sweet", config => config.Shop_sweet, 2),
        new("master", config => config.Shop_master, 2),
        new("tasty", config => config.Shop_tasty, 2),
        new("mega", config => config.Shop_mega, 2) { PaintForVideos = 60 },
        new("super", config => config.Shop_super, 3) { UnlimitedLives = true },
        new("legendary", config => config.Shop_legendary, 6),
        new("giant", config => config.Shop_giant, 12),
        new("champion", config => config.Shop_champion, 28),
        new("divine", config => config.Shop_divine, 30),
        new("deluxe", null, 20),
        new("removeadsextra", config => config.Shop_NoAdCoins, 3) { UnlimitedLives = true },
        new("skipit_1") { Tickets = 10 },
        new("skipit_2") { Tickets = 30 },
        new("skipit_3") { Tickets = 50 },
        new("skipit_4") { Tickets = 200 },
    ];

    public string Id => IdPrefix + Name;

    /// <summary>
    /// The table is built once, so the setting is kept as a function and read at each call.
    /// Products without one, such as "deluxe" and the tickets, give 0.
    /// </summary>
    public int Coins => CoinSetting?.Invoke(ABTestManager.EconomyConfig) ?? 0;

    /// <summary>Comes with a day of unlimited lives.</summary>
    public bool UnlimitedLives { get; init; }

    public int Tickets { get; init; }

    /// <summary>The paint that the ad-funded card of this product adds; null when it has no such card.</summary>
    public int? PaintForVideos { get; init; }

    public static Product? Find(string id) => All.FirstOrDefault(product => product.Id == id);

    /// <summary>
    /// Throws when no entry has the name, so it suits names fixed in the code; an id from elsewhere
    /// belongs in Find.
    /// </summary>
    public static Product Named(string name) => All.First(product => product.Name == name);
}
