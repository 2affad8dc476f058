/*
 * Plays the battle event through the menu: entering, returning from levels, letting the clock pass
 * and claiming the result. Each test opens a game at a set weekday and hour, with fractions such
 * as 10.75 for 10:45, then moves time with TravelTo or Now. Contestants gives the scores with the
 * player first and the four bots after.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using static System.DayOfWeek;
using static PipFlock.Tests.Events.Contestants.ContestSteps;

namespace PipFlock.Tests.Events.Contestants;

public sealed class BlitzBattleTests
{
    private static Roster Contestants => BlitzBattleUtils.Contestants;

    [Fact]
    public void ABattleIsWonClaimedOnceAndOfferedAgainTheNextDay()
    {
        using var game = Harness.Contests(Harness.Blitz, On(Tuesday, 10));
        Assert.True(game.Shows("BlitzBattleIndicator/Bud"));
        game.Enter("BlitzBattle");
        game.WaitUntil(EconomyManager.Required.GetInfinitLives);
        Assert.Equal(121, game.Sent("blitz_battle_started")["level"]);
        Assert.Equal([On(Tuesday, 10.75)], game.Due("BB_Reminder_Notification"));

        game.TravelTo(On(Tuesday, 10.5));
        game.ReturnFromWin(squareFevers: 40);
        game.ReturnFromLoss();
        var (seen, at) = (Contestants.Scores(), game.Now);
        Assert.Equal((40, true), (seen[0], seen[1..].Sum() > 0));
        // Bot scores follow from the saved battle and the clock, so the same instant must give the
        // same numbers after the game is reopened.
        game.Reopen();
        game.Now = at;
        Assert.Equal(seen, Contestants.Scores());

        game.Now = On(Tuesday, 9);
        // With the clock set before the start the bots have nothing, while the player's 40 is a
        // stored count and stays.
        Assert.Equal([40, 0, 0, 0, 0], Contestants.Scores());

        // Bots stop after the hour, and a tie with the best of them is enough.
        game.Now = On(Tuesday, 15);
        int best = Contestants.Scores()[1..].Max();
        Assert.InRange(best, 1, 15 * 60);
        // The player already has 40, so this brings the total to exactly the best bot's score.
        game.ReturnFromWin(squareFevers: best - 40);
        game.Tap("BlitzBattleIndicator");
        Assert.True(game.Shows("FinishedLabel"));
        game.Tap("Footer/Claim");
        Assert.Equal((1, best), (game.Sent("blitz_battle_ended")["rank"], game.Sent("blitz_battle_ended")["blitz_collected"]));

        // Closing the game before the chest is opened does not lose it.
        game.Reopen();
        Assert.Equal(100, game.CollectCoins());
        game.ReturnToMenu();
        // Once the coins are collected nothing is owed, and the event stays away for the rest of
        // the day.
        Assert.False(game.Shows("BlitzBattleIndicator") || OwedPrize.All().Count > 0);

        game.TravelTo(On(Wednesday, 0.1));
        Assert.True(game.Shows("BlitzBattleIndicator/Bud"));
        game.Enter("BlitzBattle");
        Assert.Equal(0, Contestants.PlayerProgress);
    }

    [Fact]
    public void ABattleOverMidnightStaysUntilItsEmptyClaim()
    {
        using var game = Harness.Contests(Harness.Blitz, On(Thursday, 23.5));
        game.Enter("BlitzBattle");
        game.TravelTo(On(Saturday, 10));
        Assert.StartsWith("13h", game.TextOf("BlitzBattleIndicator/Tag"));

        game.Tap("BlitzBattleIndicator");
        game.Wait(0.5);
        // Leaving the panel without claiming must not use up the claim, which is still there at
        // the next tap.
        game.Tap("ProgressPanel/Close");
        game.Tap("BlitzBattleIndicator");
        Assert.False(game.Shows("FinishedLabel"));
        game.Tap("Footer/Claim");
        // The player collected nothing and is last of five, so the claim ends the battle without a
        // prize.
        Assert.Equal(5, game.Sent("blitz_battle_ended")["rank"]);
        Assert.Empty(OwedPrize.All());
    }

    [Fact]
    public void TheRowsMoveFromHowTheyWereLastSeen()
    {
        using var game = Harness.Contests(Harness.Blitz, On(Tuesday, 10));
        game.Enter("BlitzBattle");
        game.Tap("BlitzBattleIndicator");
        var top = game.Find("Row0").Get<RankedRow>()!;
        Assert.True(top.IsPlayer);

        game.Now = On(Tuesday, 10.5);
        // Below zero the row is well on its way down and must still carry the player.
        game.WaitUntil(() => top.Node.AnchoredPosition.Y < 0, limit: 6);
        Assert.True(top.IsPlayer);
        game.Wait(0.6);
        // The row object is back in the top place with another contestant, while the player is now
        // shown by the last row.
        Assert.Equal((false, 288), (top.IsPlayer, top.Node.AnchoredPosition.Y));
        Assert.True(game.Find("Row4").Get<RankedRow>()!.IsPlayer);
    }
}
