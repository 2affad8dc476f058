/*
 * Tests the rewarded videos, the tickets that replace them and the pacing of interstitials.
 * WithButton puts a video button on the menu whose answers land in the answers list, and the tests
 * then tap, wait or restart and compare that list with the ticket count. The waits matter: a
 * ticket has answered after 1.1 seconds, a video after 3.1.
 */
using PipFlock.Economy;

namespace PipFlock.Tests.Economy;

public sealed class AdTests
{
    /// <summary>
    /// Gets one entry for each callback, so comparing the whole list also catches a second answer.
    /// xUnit makes a new instance for each case, so it starts empty.
    /// </summary>
    private readonly List<bool> answers = [];

    [Theory]
    [InlineData(97, "", false)]
    [InlineData(98, "", true)]
    [InlineData(98, """ "GlobalConfig": { "SkipIt": false } """, false)]
    public void ATicketStandsInForTheVideoOnceTicketsAreUnlocked(int level, string sections, bool byTicket)
    {
        using var game = WithButton(level, tickets: 5, sections);
        Assert.Equal(byTicket, game.Shows("Video/SkipIt"));
        // Taps twice so that a second request would show as a second answer or a second ticket
        // spent.
        game.DoubleTap("Video");
        // Whichever way is taken, the rest of the page cannot be tapped until the answer comes.
        Assert.Equal((!byTicket, false), (game.Shows("HouseCard"), game.CanTap("Other")));
        game.Wait(byTicket ? 1.1 : 3.1);
        Assert.Equal([true], answers);
        Assert.Equal((byTicket ? 4 : 5, true), (SkipItTickets.Count, game.CanTap("Video")));
    }

    [Theory]
    [InlineData(0.5, 5)]
    [InlineData(1.1, 4)]
    public void ATicketIsGivenBackWhenTheGameClosesBeforeItsAnswer(double wait, int left)
    {
        using var game = WithButton(98, tickets: 5);
        game.Tap("Video");
        game.Wait(wait);
        game.KillAndRestart();
        // Killed after 0.5 seconds, the ticket has had no answer and comes back as a reward to
        // collect, making 5 again. After 1.1 seconds it was answered and stays spent.
        if (answers.Count == 0)
            game.CollectReward();
        Assert.Equal((left, true), (SkipItTickets.Count, Quiet.QueueIsEmpty));
    }

    [Fact]
    public void AVideoClosedEarlyIsAnsweredOnceWithNo()
    {
        using var game = WithButton(41, tickets: 0);
        game.Tap("Video");
        game.DoubleTap("CloseAd");
        // Waits longer than a full video runs, so a late yes would still be caught.
        game.Wait(4);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void TheLastTicketRaisesTheOfferWhichThenRestsForTwelveLevels()
    {
        using var game = WithButton(121, tickets: 1);
        game.Tap("Video");
        game.Wait(1.2);
        Assert.False(game.Shows("Video/SkipIt"));
        game.ReenterMenu();
        game.Tap("SkipItOffer/Close");
        Assert.True(Quiet.QueueIsEmpty);
        // The video at level 131 leaves the offer's flag unset, and the one at 132 sets it again.
        foreach (int won in (int[])[131, 132])
        {
            DataManager.Get<GameData>().Level = won;
            AdsGameManager.ShowRewardedVideo(answers.Add);
            Assert.Equal(won == 132, Prefs.GetBool("ShowSkipItOffer"));
        }
    }

    [Fact]
    public void TheFreeTicketsAreGivenOnce()
    {
        // Deleting the key makes the free tickets due.
        using var game = Quiet.Menu(98, () => Prefs.Delete("FreeSkipIt"));
        game.WaitUntil(() => game.Shows("FreeSkipIts"));
        game.DoubleTap("FreeSkipIts/Collect");
        Assert.True(Quiet.QueueIsEmpty);
        game.Restart();
        // Three tickets, not six: neither the second tap nor the restart gives them again.
        Assert.Equal((3, true), (SkipItTickets.Count, Quiet.QueueIsEmpty));
    }

    [Fact]
    public void InterstitialsArePacedAndAlwaysCallBack()
    {
        using var game = Quiet.Menu(sections: """ "Ads": { "Interstitials": true, "InterstitialGapSeconds": 10 } """);
        Assert.False(Shown());
        game.Wait(10);
        // The 10-second gap has passed by now, so this ad-free period is what holds back the next
        // interstitial.
        Prefs.SetInstant("LimitedNoAds", Clock.Now.AddMinutes(30));
        Assert.False(Shown());
        game.Now += TimeSpan.FromMinutes(30);
        Assert.True(Shown());
        // Comes right after one that was shown, so the gap holds it back again.
        Assert.False(Shown());

        bool Shown()
        {
            // The callback must come once whether or not an ad was shown, since the game goes on
            // from it.
            int calls = 0;
            AdsGameManager.ShowInterstitialIfDue(() => calls++);
            bool shown = game.Shows("HouseCard");
            game.Wait(3.1);
            Assert.Equal(1, calls);
            return shown;
        }
    }

    private Harness WithButton(int level, int tickets, string sections = "")
    {
        var game = Quiet.Menu(level, () => DataManager.Get<GameData>().SkipIt = tickets, sections);
        Stage.Add(Kit.Overlay("Page",
            AdButton.Create("Video", "Free", skipIt => AdsGameManager.ShowRewardedVideo(answers.Add, "Test", skipIt)),
            Kit.Button("Other", "Other", null).At(0, 300)));
        return game;
    }
}
