/*
 * Follows the piggy bank from unlocking through filling and buying to the next, larger bank, along
 * with its reminders, its buy button and the break by video. Harness.Contests opens the menu with
 * the bank's config and a coin count written into GameData, and the popups are then tapped in
 * sequence. The popups run in MenuSequence, so several tests wait for it to empty, which proves
 * that closing one lets the menu go on. The last test credits the bank from a won level instead.
 */
using PipFlock.Events.Daily;
using PipFlock.Meta;
using PipFlock.Tests.Events.Contestants;

namespace PipFlock.Tests.Events.Daily;

public sealed class PiggyBankTests
{
    private const string On = """ "PiggyBankConfig": {}, """;

    [Fact]
    public void ABankIsStartedToppedUpBoughtAndFollowedByALargerOne()
    {
        using var game = Harness.Contests(On, Harness.DefaultDate, level: 15, Harness.ForgetPiggyBank);
        game.Tap("PiggyUnlock/Start");
        game.WatchVideo("PiggyProgress/VideoOffer");
        game.Tap("PiggyProgress/Close");
        game.WaitUntil(MenuSequence.Required.IsSequenceEmpty, 1);
        // The first video puts 300 coins in, and its next offer is set ten levels on from 15.
        Assert.Equal((300, 25), (PiggyBank.Coins, Prefs.GetInt("PiggyBankRVPopupLevel")));

        game.Reopen();
        // 300 + 650 = 950, so the top-up has to stop at the capacity of 1000.
        PiggyBankManager.Instance!.UpdatePiggyBankCoins(650);
        game.Tap("PiggyIndicator");
        game.WatchVideo("PiggyProgress/TopUp");
        game.Wait(2.1);
        Assert.True(game.ShowsText("1000/1000"));

        int before = game.Balances.Coins;
        game.Buy("PiggyProgress/Buy");
        game.Tap("PiggyBreak/Bank");
        game.Tap("PiggyBreak/Claim");
        var bought = game.Sent("piggy_bank_purchased");
        Assert.Equal((1000, 1000, false), (game.Balances.Coins - before, bought["amount_coins"], game.Shows("PiggyIndicator")));
        Assert.EndsWith("_1", (string)bought["piggy_bank_instance_id"]!);

        game.Tap("PiggyUnlock/Start");
        // The new bank starts empty and holds 1500 where the first held 1000.
        Assert.Equal((0, 1500), (PiggyBank.Coins, game.Tracked.Last(sent => sent.Name == "piggy_bank_started")["ceiling"]));
    }

    [Fact]
    public void AFullBankRemindsOnceAndGivesTheQueueBack()
    {
        using var game = Harness.Contests(On, Harness.DefaultDate, level: 15, () =>
        {
            Prefs.Delete("PiggyBankFullPopupLevel");
            // Far above the capacity on purpose: the count read back at the end must be held to
            // 1000.
            DataManager.Get<GameData>().PiggyBankCoins = 5000;
        });
        game.Tap("PiggyProgress/Close");
        game.WaitUntil(MenuSequence.Required.IsSequenceEmpty, 1);
        game.Reopen();
        // An empty queue straight after reopening shows that the reminder did not come a second
        // time.
        Assert.Equal((1000, true), (PiggyBank.Coins, MenuSequence.Required.IsSequenceEmpty()));
    }

    /// <summary>
    /// With maxedOnly set even 999 of 1000 is too little; otherwise the limit lies at 300, so 299
    /// must not open the purchase sheet.
    /// </summary>
    [Theory]
    [InlineData(true, 999, false)]
    [InlineData(false, 299, false)]
    [InlineData(false, 300, true)]
    public void TheBuyButtonIsDeadUntilTheBankCanBeBroken(bool maxedOnly, int coins, bool sells)
    {
        using var game = Harness.Contests(On, Harness.DefaultDate, level: 15, () =>
        {
            (PiggyBank.Config.PiggyBankTweakOptimization, PiggyBank.Config.BreakableWhenMaxedOnly) = (false, maxedOnly);
            DataManager.Get<GameData>().PiggyBankCoins = coins;
        });
        game.Wait(1);
        game.Tap("PiggyIndicator");
        game.Wait(0.5);
        game.Tap(game.Find("PiggyProgress/Buy"));
        Assert.Equal(sells, game.TryWaitUntil(() => game.Shows("PurchaseSheet"), 1));
    }

    [Fact]
    public void WithoutPurchasesAVideoBreaksASmallBankAndLeavingKeepsTheCoins()
    {
        // Without purchases the bank holds only 200, so of the 250 stored here 200 are paid out.
        using var game = Harness.Contests(On + """ "Publisher": { "Purchases": false }, """, Harness.DefaultDate, level: 15,
            () => DataManager.Get<GameData>().PiggyBankCoins = 250);
        int before = game.Balances.Coins;
        game.Tap("PiggyIndicator");
        game.WatchVideo("PiggyProgress/Break");
        Assert.Equal(("BreakPiggyBankWithRV", true), (game.LastVideoPlacement, game.Shows("PiggyBreak")));

        // The game closes before Claim is tapped, so the coins must be credited without it.
        game.Reopen();
        game.Tap("PiggyUnlock/Start");
        Assert.Equal((200, 0, 200), (game.Balances.Coins - before, PiggyBank.Coins, PiggyBank.Capacity));
    }

    /// <summary>
    /// At 999 the bank fills to 1000 and the excess key keeps the win's whole star count. At level
    /// 8 nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(41, 0, true)]
    [InlineData(41, 999, true)]
    [InlineData(8, 0, false)]
    public void AWinsStarsAreSavedEvenWhenThePlayerHurriesOn(int levelNumber, int coins, bool saves)
    {
        var level = Harness.Layout("gbgb", "rrrb");
        (level.moves, level.r_Balls) = (5, 3);
        using var game = Harness.Level(level,
            new() { Level = levelNumber, Progress = () => DataManager.Get<GameData>().PiggyBankCoins = coins });
        game.Drag((0, 0), (1, 0), (2, 0));
        game.WaitUntil(() => game.Shows("LevelPass"));
        // A single step after the page appears, the indicator must already show for a player who
        // taps on at once.
        game.Step();
        Assert.Equal(saves, game.Shows("PiggyIndicator"));

        game.Tap("LevelPass/Continue");
        // The event is sent in all three cases, so it gives the expected amount even where nothing
        // is saved.
        int stars = (int)game.Sent("piggy_bank_credited")["amount_given"]!;
        Assert.InRange(stars, 2, 20);
        Assert.Equal(saves ? Math.Min(coins + stars, 1000) : 0, PiggyBank.Coins);
        Assert.Equal(coins == 999 ? stars : 0, Prefs.GetInt("PiggyBankExcessCoins"));
    }
}
