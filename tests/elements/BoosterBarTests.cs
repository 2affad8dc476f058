/*
 * Taps the booster bar in a running level and reads back the wallet, the armed state and the
 * notices. The wallet and the powerups are reached through static Required properties, so tests
 * read them after Start. The shared level asks for one red piece while its 4 by 4 board begins all
 * green.
 */
using PipFlock.Economy;

namespace PipFlock.Tests.Elements;

public sealed class BoosterBarTests
{
    private static EconomyManager Wallet => EconomyManager.Required;

    /// <summary>
    /// A Level equal to the unlock level still means locked: Bomb is refused at 10 and arms at 11.
    /// </summary>
    [Theory]
    [InlineData("Bomb", 10)]
    [InlineData("Rocket", 20)]
    [InlineData("Shuffle", 30)]
    public void ABoosterOpensOnceItsLevelHasBeenWon(string booster, int level)
    {
        foreach (bool won in new[] { false, true })
        {
            using var game = Start(Harness.WithBoosters(1) with { Level = won ? level + 1 : level });
            game.Tap("BoosterBar/" + booster);
            Assert.Equal((won, won, !won),
                (Powerups.Required.isOn, game.Shows("Notice"), game.ShowsText($"Win level {level} to unlock")));
        }
    }

    [Fact]
    public void AnyPressDisarms()
    {
        using var game = Start(Harness.WithBoosters(1));
        game.Tap("BoosterBar/Bomb");
        // The second press falls on another booster and must disarm the first without arming this
        // one.
        game.Tap("BoosterBar/Rocket");
        Assert.False(Powerups.Required.isOn || game.Shows("Highlight"));
    }

    [Fact]
    public void OnePriceBuysOneBombOrThreeShufflesWithoutArming()
    {
        using var game = Start(Harness.WithBoosters(0));
        game.Tap("BoosterBar/Bomb");
        game.Tap("BoosterBar/Shuffle");
        Assert.Equal((800, 1, 3, 200), (Wallet.GetCoins(), Wallet.GetBoom(), Wallet.GetShuffle(), Powerups.Required.coinsUsed));
        Assert.False(Powerups.Required.isOn || game.Shows("Bomb/Price"));

        // The argument is a change, not a balance: 800 - 701 leaves 99, one coin below the 100
        // that a purchase takes.
        Wallet.SetCoinsNoTrack(-701);
        game.Tap("BoosterBar/Rocket");
        Assert.Equal((99, 0), (Wallet.GetCoins(), Wallet.GetRocket()));
        Assert.True(game.ShowsText(Texts.Get("Need_coins")));
    }

    [Fact]
    public void AnUnlimitedPeriodGivesOneFreeUseInEachLevelAndOneTipEver()
    {
        using var game = Start(Harness.WithBoosters(0) with
        {
            Before = () => Prefs.SetInstant(EconomyManager.InfinitBoomKey, Clock.Now.AddHours(1)),
        });
        game.WaitUntil(() => game.Shows("UnlimitedTip"), limit: 3);
        game.Wait(20);
        Assert.True(game.Shows("UnlimitedTip"), "it stays until a booster is pressed");
        // Stock, coins and boosters_used all stay as they were, so the free bomb is charged
        // nowhere; afterwards the bar shows the price again.
        game.UseBooster("Bomb", 0, 0);
        game.Settle();
        Assert.Equal((0, 1000, 0), (Wallet.GetBoom(), Wallet.GetCoins(), game.Board.Goal.boosters_used));
        Assert.Equal((true, false), (game.Shows("Bomb/Price"), game.Shows("UnlimitedTip")));

        // A new level brings back the free use but not the tip.
        game.Play(Level());
        game.Wait(4);
        Assert.Equal((true, false), (game.Shows("Bomb/Timer"), game.Shows("UnlimitedTip")));
        Powerups.Required.Bar.Hide();
        game.Board.GBLayer.Boosters.AddBomb(random: true, smallBoom: false);
        Powerups.Required.Bar.Show();
        Assert.False(game.Shows("Bomb/Timer"), "a gift uses the free bomb up, also while the bar is hidden");
    }

    private static Harness Start(Setup setup) => Harness.Level(Level(), setup);

    private static LevelInfo Level()
    {
        var level = Harness.Layout("gggg", "gggg", "gggg", "gggg");
        level.r_Balls = 1;
        return level;
    }
}
