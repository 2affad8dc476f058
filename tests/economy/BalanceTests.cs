/*
 * Checks the balances kept by EconomyManager: coins that may fall below zero, changes that are
 * saved and reported, and timed unlimited boosters.
 */
using PipFlock.Economy;

namespace PipFlock.Tests.Economy;

public sealed class BalanceTests
{
    [Fact]
    public void ASpendIsSavedAndReported_WithNoLowerBound()
    {
        using var game = Harness.Blank();
        game.Tracked.Clear();

        EconomyManager.Required.SetCoins(-1150, 0, CurrencyUsed.Non, null, PlacementType.Booster);
        EconomyManager.Required.SetRocketNoTracking(2);
        // A single record proves that the rocket change went unreported. It carries the size of
        // the spend, 1150, and the balance after it, -150.
        Assert.True(Assert.Single(game.Tracked).Data is ItemTransactionParameters
        {
            nbUnits: 1150, balance: -150, transactionType: TransactionType.Out, item.itemType: ItemType.hard_currency,
        });

        game.Restart();
        Assert.True(DataManager.Get<EconomyData>() is { Coins: -150, Rocket: 2, Boom: 0, Shuffle: 0 });
    }

    [Theory]
    [InlineData(30, 90)]
    [InlineData(70, 60)]
    public void AGrantExtendsARunningPeriod_AndStartsAfreshAfterItsEnd(int minutesLater, int minutesLeft)
    {
        using var game = Harness.Blank();
        var economy = EconomyManager.Required;
        economy.SetInfinitShuffl(60);
        game.Now += TimeSpan.FromMinutes(minutesLater);
        Assert.Equal(minutesLater < 60, economy.GetInfinitSuffl());

        economy.SetInfinitShuffl(60);
        // A second hour at minute 30 adds to the 30 minutes left and makes 90; at minute 70 the
        // first has run out, so 60 remain. Unlimited lives stay untouched.
        Assert.Equal((minutesLeft * 60, 0), (economy.GetInfinitSufflSec(), economy.GetInfinitLivesSec()));
    }
}
