/*
 * Checks the counter of lives: how it falls at the start of a level, comes back with time, a
 * purchase or a video, and behaves while lives are unlimited. WithLives opens the menu and takes
 * lives until the wanted number is left; the tests then move the clock or restart after an
 * absence, and compare the widget with the number stored in Prefs. Where the clock is moved while
 * the menu runs, a wait of 1.1 seconds follows before the counter is read.
 */
using PipFlock.Economy;

namespace PipFlock.Tests.Economy;

public sealed class LivesTests
{
    private static LivesButton Widget => LivesButton.Required;

    private static int Stored => Prefs.GetInt("Lives");

    [Fact]
    public void ALifeIsTakenAtTheStartOfALevelAndComesBackAfterHalfAnHour()
    {
        using var game = Quiet.Menu();
        Assert.Equal((5, "Full"), (Stored, Widget.statsText.Text));
        game.DoubleTap("Play");
        Assert.Equal((4, "29:59"), (Stored, Widget.statsText.Text));
        // The 29 minutes pass while the game is closed and the last one while it runs, so the half
        // hour must carry on across the restart.
        game.Restart(TimeSpan.FromMinutes(29));
        Assert.Equal(4, Stored);
        game.Now += TimeSpan.FromMinutes(1);
        game.Wait(1.1);
        Assert.Equal((5, "Full"), (Stored, Widget.statsText.Text));
    }

    /// <summary>
    /// The gain is not simply the number of completed half hours: 20 minutes give nothing, 65 give
    /// three lives and 95 give four. However long the absence, the counter stops at 5, and a clock
    /// set back by 600 minutes changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 20, 2)]
    [InlineData(1, 95, 5)]
    [InlineData(0, 65, 3)]
    [InlineData(0, 600_000, 5)]
    [InlineData(3, -600, 3)]
    public void LivesCatchUpAfterAnAbsence(int held, int minutesAway, int expected)
    {
        using var game = WithLives(held);
        game.Restart(TimeSpan.FromMinutes(minutesAway));
        game.Wait(0.1);
        Assert.Equal((expected, expected), (Widget.lives, Stored));
    }

    [Fact]
    public void ALostTimerGivesAFullCounterThatThePlayButtonSees()
    {
        using var game = WithLives(0);
        // With no lives and no stored time there is nothing to count from; the counter must then
        // start full rather than stay at 0.
        Prefs.Delete("sysString");
        game.Restart();
        Assert.Equal(5, Stored);
    }

    [Fact]
    public void TheRefillIsPaidOnceAndItsLivesAreThereAtOnce()
    {
        // 100 coins are exactly the price, as 99 are refused in the test below, so the double tap
        // can be paid only once.
        using var game = WithLives(0, coins: 100);
        game.Tap("Play");
        game.Wait(0.4);
        game.DoubleTap("Refill");
        Assert.Equal((5, 0), (Stored, game.Balances.Coins));
        // Takes a life right after the refill. The wait that follows shows that nothing arriving
        // late sets the counter back to 5.
        Widget.LessLive();
        game.Wait(3);
        Assert.Equal(4, Stored);
    }

    /// <summary>
    /// The first row is one coin short. In the others 200 minutes pass with the popup open, which
    /// fills the fifth life before the button is tapped.
    /// </summary>
    [Theory]
    [InlineData("Refill", 99, 0, "Not enough coins")]
    [InlineData("Refill", 500, 200, "Your lives are full")]
    [InlineData("LifeVideo", 500, 200, "Your lives are full")]
    public void LivesThatCannotBeSoldCostNothing(string button, int coins, int minutesInThePopup, string message)
    {
        using var game = WithLives(4, coins);
        game.Tap("Lives");
        game.Now += TimeSpan.FromMinutes(minutesInThePopup);
        game.Wait(1.1);
        game.Tap(button);
        Assert.True(game.ShowsText(message));
        Assert.Equal((coins, false), (game.Balances.Coins, game.Shows("HouseCard")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [InlineData(true, true)]
    public void AVideoGivesOneLifeEvenIfTheGameIsClosedWhileItFlies(bool closed, bool killed = false)
    {
        using var game = WithLives(0);
        game.Tap("Lives");
        game.Tap("LifeVideo");
        // This first video is left early, so it must pay nothing and keep the popup open; only the
        // second one, watched to its end, gives the life.
        game.PressKey(Key.Escape);
        game.Tap("CloseAd");
        Assert.True(game.Shows("NoLives"));
        game.WatchVideo("LifeVideo");
        // Play is tapped while the life is still on its way. The stored 1 at the end shows that
        // the tap neither used it up nor lost it.
        game.Tap(PipFlock.Meta.MenuManager.Required.PlayButton);
        if (killed)
            game.KillAndRestart();
        else if (closed)
            game.Restart();
        game.Wait(2.5);
        Assert.Equal((1, false), (Stored, game.Shows("NoLives")));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void UnlimitedLivesCountDownAndEndWithAFullCounter(int held)
    {
        using var game = WithLives(held);
        // 1624 minutes are 1 day, 3 hours and 4 minutes. After 1499 more, 125 are left, shown as
        // 02h 04m because some seconds have passed too; two hours later just under 5 minutes
        // remain, and then the period is over.
        new CollectionRewardItem(CollectionRewardItem.CollectionRewardType.UnlimitedLives, 1624).Grant(PlacementType.FreeChest);
        // A life is spent during the unlimited period and must not be deducted: the stored number
        // stays as held.
        Widget.LessLive();
        Assert.Equal((held, "1d 03h"), (Stored, Widget.statsText.Text));
        Assert.Equal("02h 04m", After(TimeSpan.FromMinutes(1499)));
        Assert.Matches(@"^04m 5\ds$", After(TimeSpan.FromHours(2)));
        Assert.Equal("Full", After(TimeSpan.FromMinutes(5)));
        After(TimeSpan.FromHours(1));
        Assert.Equal((5, "5"), (Stored, game.TextOf("Lives/Count")));

        string After(TimeSpan time)
        {
            game.Now += time;
            game.Wait(1.1);
            return Widget.statsText.Text;
        }
    }

    [Fact]
    public void TheFreeLivesPageCountsItsClaims()
    {
        using var game = WithLives(3);
        // The page starts with 2 free lives, so one claim leaves 1 and raises the stored count
        // from 3 to 4.
        var page = FreeLivesPage.Build(2);
        Stage.Add(Kit.Overlay("Page", page));
        game.Step(2);
        game.Tap("ClaimLife");
        game.Wait(1.1);
        Assert.Equal((4, 1), (Stored, page.freeLives));
    }

    /// <summary>
    /// Lives are taken through the widget instead of being written to Prefs, so the refill timer
    /// runs as it does in play. The loop only lowers the number, so count must lie between 0 and
    /// the 5 lives of a new game.
    /// </summary>
    private static Harness WithLives(int count, int coins = 1000)
    {
        var game = Quiet.Menu(progress: () => DataManager.Get<EconomyData>().Coins = coins);
        while (Widget.lives > count)
            Widget.LessLive();
        return game;
    }
}
