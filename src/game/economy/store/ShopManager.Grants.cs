using System.Globalization;
using System.Text.RegularExpressions;
using PipFlock.Events.Daily;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Economy;

// Crediting products. Every grant is reported with the unit costs of the last priced completion.
public sealed partial class ShopManager
{
    private const int PiggyBankNominalCoins = 1000;

    // What the reports take the boosters to be worth, in coins.
    private const int BombWorth = 50;
    private const int RocketWorth = 50;
    private const int ShuffleWorth = 16;
    private const int BoostersWorth = 348;

    /// <summary>The price text of the product being completed; after <see cref="GetPrices"/> only its currency part.</summary>
    private string? iapLocalCurrency;

    private float CostPerCoin;
    private float BombPrice;
    private float RocketPrice;
    private float ShufflePrice;

    private static EconomyManager Economy => EconomyManager.Required;

    public void AddCoins(int value)
    {
        if (value < 1)
            return;
        int balance = Economy.SetCoins(value, CostPerCoin, CurrencyUsed.iap, iapLocalCurrency, PlacementType.Shop);
        goldText.OrNull()?.Text = $"{balance}";
        CoinShower.Play();
    }

    public void AddBoom(int value) => Economy.SetBoom(value, BombPrice, CurrencyUsed.iap, iapLocalCurrency, PlacementType.Shop);

    public void AddRocket(int value) =>
        Economy.SetRocket(value, RocketPrice, CurrencyUsed.iap, iapLocalCurrency, PlacementType.Shop);

    public void AddShuffle(int value) =>
        Economy.SetShuffle(value, ShufflePrice, CurrencyUsed.iap, iapLocalCurrency, PlacementType.Shop);

    public void AddPaint(int value)
    {
        if (value < 1)
            return;
        new CollectionRewardItem(CollectionRewardItem.CollectionRewardType.Paints, value).Credit(PlacementType.RoomRen);
        NewRRScreen.Instance?.GivePaintAnimation();
    }

    /// <summary>Works out the unit costs from the price text, and leaves of that text only the currency.</summary>
    public void GetPrices(int coins, int boom, int rocket, int shuffle)
    {
        var number = PricePattern().Match(iapLocalCurrency ?? "");
        float price = number.Success ? float.Parse(number.Value.Replace(',', '.'), CultureInfo.InvariantCulture) : 0;
        iapLocalCurrency = iapLocalCurrency?.Remove(number.Index, number.Length);
        SetUnitCosts(price / (coins + BoostersWorth), boom, rocket, shuffle);
    }

    public void BreakPiggyBank()
    {
        GetPrices(PiggyBankNominalCoins, 0, 0, 0);

        // A purchase that completes after the menu has been left is paid all the same.
        if (PiggyBankManager.Instance is { } bank)
            bank.CompleteBreak(iapLocalCurrency, CostPerCoin, byVideo: false);
        else
            PiggyBank.Break(iapLocalCurrency, CostPerCoin, byVideo: false);
    }

    [GeneratedRegex("[+-]?([0-9]*[.,])?[0-9]+")]
    private static partial Regex PricePattern();

    private void SetUnitCosts(float perCoin, int boom, int rocket, int shuffle)
    {
        CostPerCoin = perCoin;
        BombPrice = boom * BombWorth * perCoin;
        RocketPrice = rocket * RocketWorth * perCoin;
        ShufflePrice = shuffle * ShuffleWorth * perCoin;
    }

    private void Credit(string productId)
    {
        if (productId == Product.PiggyBankId)
            BreakPiggyBank();
        else if (Product.Find(productId) is { Tickets: > 0 } pack)
            SkipItTickets.Add(pack.Tickets);
        else if (Product.Find(productId) is { } product)
            CreditContents(product);
    }

    private void CreditContents(Product product)
    {
        GetPrices(product.Coins, product.Boosters, product.Boosters, product.Boosters);
        if (product.Id == Product.RemoveAdsId)
        {
            // The other half of the price pays for the removal of advertisements.
            SetUnitCosts(CostPerCoin / 2, product.Boosters, product.Boosters, product.Boosters);
            if (Prefs.GetBool(WithTicketsKey))
                SkipItTickets.Add(SkipItTickets.WithAdRemoval);
            Prefs.Delete(WithTicketsKey);
        }

        AddCoinsAndBoosters(product);
        if (!product.UnlimitedLives)
            return;
        if (GetElapsedTime(EconomyManager.InfinitLivesKey) < Product.UnlimitedLivesLength)
            Prefs.SetInstant(EconomyManager.InfinitLivesKey, Clock.Now + Product.UnlimitedLivesLength);
        LivesButton.Instance?.UpdateStats();
    }

    private void AddCoinsAndBoosters(Product product)
    {
        AddCoins(product.Coins);
        AddBoom(product.Boosters);
        AddRocket(product.Boosters);
        AddShuffle(product.Boosters);
    }
}
