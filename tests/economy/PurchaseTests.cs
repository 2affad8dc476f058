/*
 * Checks what purchases credit and report, and what is left after a cancel, a failure, a restart
 * or a restoration. A purchase starts from a card on the shop page or by a direct call to
 * Shop.Purchase or SkipItShop.BuySkipIT, and then waits for an answer to the store's dialog. The
 * way in matters: the ad removal brings 10 tickets from the skip-it section and none from its
 * plain card. Balances start at 1000 coins.
 */
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Tests.Economy;

public sealed class PurchaseTests
{
    private const string Prefix = Product.IdPrefix;

    private static ShopManager Shop => ShopManager.Required;

    [Fact]
    public void EveryProductCanBeBoughtOnThePageAndCreditsItsContents()
    {
        (string Card, int Coins, int Boosters, int Tickets)[] cards =
        [
            ("coin200", 250, 0, 0), ("coin500", 625, 0, 0), ("coin2000", 2500, 0, 0), ("coin4000", 5000, 0, 0),
            ("coin8000", 10000, 0, 0), ("beginnerspackage", 250, 1, 0), ("yummy", 200, 1, 0), ("sweet", 400, 2, 0),
            ("master", 500, 2, 0), ("tasty", 1000, 2, 0), ("mega", 1250, 2, 0), ("super", 1500, 3, 0),
            ("legendary", 3750, 6, 0), ("giant", 10000, 12, 0), ("champion", 20000, 28, 0), ("divine", 1000, 30, 0),
            ("deluxe", 0, 20, 0), ("Paid/removeadsextra", 1250, 3, 0), ("SkipIt/removeadsextra", 1250, 3, 10),
            ("skipit_1", 0, 0, 10), ("skipit_2", 0, 0, 30), ("skipit_3", 0, 0, 50), ("skipit_4", 0, 0, 200),
        ];
        using var game = OnThePage(level: 99);
        game.ScrollTo("MoreOffers");
        game.Tap("MoreOffers");
        game.Wait(0.5);
        // The boosters number is expected for bombs, rockets and shuffles alike. The ad removal is
        // listed twice because its two cards credit different numbers of tickets.
        foreach (var (card, coins, boosters, tickets) in cards)
        {
            // The balances are read anew for each card, so each purchase is checked by its
            // difference and the order of the cards does not matter.
            var (had, hadTickets) = (game.Balances, SkipItTickets.Count);
            game.ScrollTo(card);
            game.DoubleTap($"{card}/Buy");
            game.Wait(0.4);
            // Both the buy button and the confirmation are tapped twice; the product must still be
            // credited once.
            game.DoubleTap("ConfirmPurchase");
            game.Wait(0.6);
            // The card's name is compared with itself only so that a failure tells which card it
            // was.
            Assert.Equal((card, (had.Coins + coins, had.Bombs + boosters, had.Rockets + boosters, had.Shuffles + boosters)),
                (card, game.Balances));
            Assert.Equal((hadTickets + tickets, false), (SkipItTickets.Count, game.Shows("ShopLoading")));
        }

        // The skip-it packs go to the store without the button's report.
        var pressed = game.Tracked.FindAll(sent => sent.Name == "shop_buy_button_pressed");
        // Five of the 23 cards belong to the skip-it section, among them its ad removal, so 18
        // reports are expected.
        Assert.Equal(cards.Count(card => !card.Card.Contains("kipIt", StringComparison.OrdinalIgnoreCase)), pressed.Count);
        Assert.All(pressed, sent =>
        {
            Assert.StartsWith(Prefix, (string)sent["bundle_id"]!, StringComparison.Ordinal);
            Assert.Equal([BrakkaVelm.AnalyticsProvider.BrakkaAnalytics], sent.Providers!);
        });
    }

    /// <summary>
    /// The price text is split into a number and a currency. The comma in €1,99 is a decimal sign,
    /// the currency of 9.99 kr keeps its leading space, and a text without a number costs 0 and is
    /// itself the currency. The last argument names one more event that must be sent once.
    /// </summary>
    [Theory]
    [InlineData("€1,99", "coin200", "€", 1.99 / 598, "m7wq2e")]
    [InlineData("9.99 kr", "removeadsextra", " kr", 9.99 / 1598 / 2, "h3xv8r")]
    [InlineData("free", "mega", "free", 0, "k5ru3c")]
    public void APurchaseIsReportedWithItsUnitCost(string price, string name, string currency, double perCoin, string token)
    {
        using var game = Quiet.Menu(sections: $$""" "Store": { "PriceText": "{{price}}" } """);
        Shop.Purchase(Prefix + name);
        game.ConfirmPurchase();
        // The coins are expected as the fourth transaction from the end, so a change in the number
        // or order of the items reported after them breaks this check.
        var coins = game.Transactions().TakeLast(4).First();
        Assert.Equal((CurrencyUsed.iap, currency, PlacementType.Shop),
            (coins.currencyUsed, coins.iapLocalCurrency, coins.placement));
        Assert.Equal(perCoin, coins.unitCost, 6);
        Assert.Equal(price, game.Tracked.Single(sent => sent.Name == "iap_context")["price"]);
        Assert.Single(game.Tracked, sent => sent.Name == token);
    }

    /// <summary>
    /// The longer period wins and the two are not added: 3 hours become 24, not 27, and 50 stay 50.
    /// </summary>
    [Theory]
    [InlineData(3, 24)]
    [InlineData(50, 50)]
    public void ADayOfUnlimitedLivesNeverShortensARunningPeriod(int hoursLeft, int hoursAfter)
    {
        using var game = Quiet.Menu();
        // The period is set in minutes here but read back in seconds below, hence the factors 60
        // and 3600.
        EconomyManager.Required.SetInfinitLives(hoursLeft * 60);
        Shop.Purchase(Prefix + "super");
        game.ConfirmPurchase();
        Assert.Equal(hoursAfter, Shop.GetInfinitLives() / 3600.0, 2);
        Assert.Equal("∞", game.TextOf("Lives/Count"));
    }

    /// <summary>
    /// A null answer stands for a store that is offline: no dialog opens, the button is grey and
    /// yet still reacts to a tap by explaining why. A cancel by the player needs no explanation.
    /// </summary>
    [Theory]
    [InlineData("", "CancelPurchase", false)]
    [InlineData(""" "Store": { "FailPurchases": true } """, "ConfirmPurchase", true)]
    [InlineData(""" "Store": { "Offline": true } """, null, true)]
    public void APurchaseThatFailsCreditsNothing(string sections, string? answer, bool explained)
    {
        using var game = OnThePage(sections: sections);
        Assert.Equal(answer is null, game.Find("mega/Buy").Grey);
        game.Tap("mega/Buy");
        game.Wait(0.4);
        if (answer is not null)
            game.Tap(answer);
        game.Wait(1);
        Assert.Equal((1000, explained, false), (game.Balances.Coins, game.Shows("NoInternet"), game.Shows("ShopLoading")));
    }

    [Theory]
    [InlineData("skipit_2", 30)]
    [InlineData("removeadsextra", 10)]
    public void APurchaseConfirmedJustBeforeTheGameClosesIsCreditedOnceAfterTheRestart(string name, int tickets)
    {
        using var game = Quiet.Menu(99);
        Stage.Find<SkipItShop>()!.BuySkipIT(Prefix + name);
        game.Wait(0.4);
        game.Tap("ConfirmPurchase");
        // No tickets yet shows that the restart falls between the confirmation and the credit,
        // which is the gap under test.
        Assert.Equal(0, SkipItTickets.Count);
        // The first restart must credit the purchase and the second must not credit it again.
        for (int restart = 0; restart < 2; restart++)
        {
            game.Restart();
            game.Wait(0.5);
            Assert.Equal(tickets, SkipItTickets.Count);
        }
    }

    [Fact]
    public void APiggyBankBoughtJustBeforeTheGameClosesIsPaidOutAfterTheRestart()
    {
        using var game = Harness.Menu(41, new Setup { Progress = () => DataManager.Get<GameData>().PiggyBankCoins = 900 });
        Shop.Purchase(Product.PiggyBankId);
        game.Wait(0.4);
        game.Tap("ConfirmPurchase");
        // The kill comes right after the confirmation. On the next start the 900 coins of the bank
        // join the 1000 already held, and the bank is emptied.
        game.KillAndRestart();
        game.Wait(0.5);
        Assert.Equal((1900, 0), (game.Balances.Coins, DataManager.Get<GameData>().PiggyBankCoins));
    }

    [Fact]
    public void TheAdRemovalGivesNoTicketsFromItsPlainCardAfterACancelInTheSkipItSection()
    {
        using var game = Quiet.Menu(99);
        // The cancelled purchase must not leave a trace of the skip-it section behind, or the
        // plain purchase that follows would bring 10 tickets as well.
        Stage.Find<SkipItShop>()!.BuySkipIT(Product.RemoveAdsId);
        game.Wait(0.4);
        game.Tap("CancelPurchase");
        Shop.Purchase(Product.RemoveAdsId);
        game.ConfirmPurchase();
        Assert.Equal((2250, 0), (game.Balances.Coins, SkipItTickets.Count));
    }

    [Fact]
    public void AdRemovalLastsAndItsRestorationCreditsNothing()
    {
        using var game = Quiet.Menu(99, sections: """ "Ads": { "Interstitials": true, "InterstitialGapSeconds": 0 } """);
        // Interstitials are switched on without a gap, so one is ready at once. Without this check
        // the False at the end would prove little.
        Assert.True(BrakkaVelm.IsInterstitialReady());
        Stage.Find<SkipItShop>()!.BuySkipIT(Product.RemoveAdsId);
        game.ConfirmPurchase();
        game.Now += TimeSpan.FromDays(20);
        Assert.Equal(20, Shop.LastPuerchaseTime());
        BrakkaVelm.RestorePurchases();
        game.Step();
        // The restoration counts as a fresh purchase date, so the days drop from 20 to 0, but the
        // coins and tickets stay as the first purchase left them.
        Assert.Equal((2250, 10, 0), (game.Balances.Coins, SkipItTickets.Count, Shop.LastPuerchaseTime()));
        // The removal must survive a restart, so it has to be stored and not just held in memory.
        game.Restart();
        Assert.False(BrakkaVelm.IsInterstitialReady());
    }

    [Fact]
    public void AVisitIsOneFunnelWithTheContextOfTheFirstOpening()
    {
        using var game = OnThePage(level: 101);
        game.Buy("mega/Buy");
        game.OpenPage(MenuPages.Home);
        game.OpenPage(MenuPages.Shop);
        var steps = game.Tracked.Select(sent => sent.Data).OfType<FunnelStep>()
            .Where(step => step.funnel == "Shop_Funnel").ToList();
        // Leaving the page closes the visit, and coming back opens a new one. Only the first
        // opening carries a context; on the second it is null.
        Assert.Equal(["shop_open", "shop_purchase_dialog", "shop_close", "shop_open"], steps.Select(step => step.step));
        Assert.Equal((101, 2, null),
            (steps[0].context!["first_open"], steps[0].context!["level_definition_id"], steps[3].context));
    }

    /// <summary>
    /// The offers need a last purchase more than 14 days ago: 14 is too few and 15 is enough. A
    /// player who never bought anything does not see them.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void TheNewOffersAreForPlayersWhoHaveNotBoughtForTwoWeeks(int? days, bool shown)
    {
        using var game = Quiet.Menu(
            progress: days is null ? null : () => Prefs.SetInstant("SavePurchaseTime", Clock.Now.AddDays(-days.Value)));
        Assert.Equal(shown, game.Shows("WelcomeBack"));
        // Opening and closing the full list must bring the page back to its two bundles.
        ShopManagement.Required.ShowAll();
        ShopManagement.Required.HidAll();
        Assert.Equal(["mega", "super"], game.Find("Bundles").Children.Where(card => card.ActiveSelf).Select(card => card.Name));
    }

    [Fact]
    public void WithoutAStoreVideosAndCoinsPayForTheCards()
    {
        using var game = OnThePage(sections: """ "Publisher": { "Purchases": false } """);
        int paint = DataManager.Get<RRenData>().Paint;
        Assert.False(game.Shows("Paid"));
        game.WatchVideo("beginnerspackage/Watch");
        game.Step();
        // This card pays once a day: it is blocked after a video and free again when a day has
        // passed.
        Assert.False(game.CanTap("beginnerspackage/Watch"));
        game.Now += TimeSpan.FromDays(1);
        game.Step();
        Assert.True(game.CanTap("beginnerspackage/Watch"));

        // The mega card pays only after its third video. The balance is 1250 by then, 1000 plus
        // 250 from the first card, and rises to 2500 as the count returns to 0.
        foreach (var (progress, coins) in ((string, int)[])[("(1 / 3)", 1250), ("(2 / 3)", 1250), ("(0 / 3)", 2500)])
        {
            game.WatchVideo("mega/Watch");
            Assert.Equal((progress, coins), (game.TextOf("mega/Watch"), game.Balances.Coins));
        }

        game.ScrollTo("LargePack");
        // The four taps spend 2400 of the 2500 coins, and the rest is too little for another pack.
        // Of the 39 boosters of each kind, 1 comes from the first card and 2 from mega. Of the 80
        // paint, 60 come from mega.
        for (int tap = 0; tap < 4; tap++)
            game.Tap("LargePack/Buy");
        Assert.Equal(((100, 39, 39, 39), paint + 80), (game.Balances, DataManager.Get<RRenData>().Paint));
        Assert.True(game.ShowsText("Not enough coins"));
    }

    [Fact]
    public void AnAdFundedCardPaysItsPaintWhereThereIsNoTopBar()
    {
        using var game = Quiet.Level(red: 9);
        // Calls the completion directly inside a level, where there is no top bar, to show that
        // the paint is credited without one.
        Shop.OnWatchRVComplete(Prefix + "mega");
        Assert.Equal(60, DataManager.Get<RRenData>().Paint);
    }

    /// <summary>
    /// Returns the game with the shop page open; the caller must dispose of it.
    /// </summary>
    private static Harness OnThePage(int level = 41, string sections = "")
    {
        var game = Quiet.Menu(level, sections: sections);
        game.OpenPage(MenuPages.Shop);
        return game;
    }
}
