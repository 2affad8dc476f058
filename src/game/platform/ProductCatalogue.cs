namespace PipFlock.Platform;

/// <summary>Every product registered with the store, on sale or not, and its nominal price in the main currency unit.</summary>
public static class ProductCatalogue
{
    public const string IdPrefix = "com.oskaro.pipflock.";

    private static readonly Dictionary<string, int> NominalPrices = new()
    {
        ["coin50"] = 1,
        ["coin200"] = 2,
        ["coin500"] = 5,
        ["coin2000"] = 20,
        ["coin4000"] = 40,
        ["coin8000"] = 80,
        ["starterwheel"] = 1,
        ["masterwheel"] = 2,
        ["spinningwheel"] = 3,
        ["piggywheel"] = 4,
        ["megawheel"] = 4,
        ["superwheel"] = 6,
        ["legendarywheel"] = 15,
        ["lockedoffer1"] = 2,
        ["lockedoffer3"] = 4,
        ["lockedofferendless"] = 4,
        ["beginnerspackage"] = 3,
        ["yummy"] = 2,
        ["sweet"] = 4,
        ["tasty"] = 6,
        ["mega"] = 7,
        ["master"] = 5,
        ["piggybank"] = 5,
        ["super"] = 10,
        ["deluxe"] = 20,
        ["legendary"] = 25,
        ["divine"] = 40,
        ["giant"] = 50,
        ["champion"] = 100,
        ["removeadsextra"] = 10,
        ["noads"] = 10,
        ["pack_noads1"] = 10,
        ["pack_noads2"] = 10,
        ["pack_noads3"] = 20,
        ["skipit_1"] = 3,
        ["skipit_2"] = 7,
        ["skipit_3"] = 10,
        ["skipit_4"] = 30,
    };

    /// <summary>The id without the game's prefix; empty for an id that is not the game's.</summary>
    public static string NameOf(string productId) =>
        productId.StartsWith(IdPrefix, StringComparison.Ordinal) ? productId[IdPrefix.Length..] : "";

    /// <summary>Null for a product that is not registered.</summary>
    public static int? PriceOf(string productId) => NominalPrices.TryGetValue(NameOf(productId), out int price) ? price : null;
}
