/*
 * Drives the end league from the menu as a player would: the harness taps the entrance, the league
 * button and the claim button, and restarts move the clock on. What the taps lead to is read back
 * from the league's standings, the stored crowns and the coin balance. Two helpers carry most of
 * the flow, one opening the board and one bringing the player back to a clean menu after a time
 * away. The end time is checked apart from this, on an empty harness with a set clock.
 */
using System.Globalization;
using PipFlock.Events.Contestants;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Tests.Events.Contestants;

public sealed class ChampionsLeagueTests
{
    private static EndLeague League => EndLeague.Required;

    /// <summary>
    /// 6 March 2026 is a Friday. At 17:59 the league still ends that evening, but at 18:00 sharp
    /// the end is already a week off, on the 13th, so the end moment itself belongs to the next
    /// league.
    /// </summary>
    [Theory]
    [InlineData("2026-03-06 17:59", 6)]
    [InlineData("2026-03-06 18:00", 13)]
    [InlineData("2026-03-07 09:00", 13)]
    [InlineData("2026-03-08 23:00", 13)]
    public void ALeagueEndsOnTheNextFridayEvening(string now, int day)
    {
        using var game = Harness.Empty();
        game.Now = DateTime.Parse(now, CultureInfo.InvariantCulture);
        Assert.Equal(new DateTime(2026, 3, day, 18, 0, 0), EndLeague.GetLeagueEndTime());
    }

    [Fact]
    public void TheLastRoomLeadsThroughAWholeLeagueIntoTheNext()
    {
        // The chained assignment sets both flags at once: the last room counts as completed and
        // the next one as ready, so that the player can go on at once.
        using var game = Harness.InRoom(RoomSOS.RoomCount, bought: RoomDesign.TaskCount, setup: new Setup
        {
            Progress = () => DataManager.Get<RRenData>().nextRoomReady = DataManager.Get<RRenData>().Rooms[^1].Completed = true,
        });
        game.DismissQueuedPopups();
        game.EnterNextRoom();
        game.Tap("ChampionsEntrance/Start");
        Assert.Equal("02d 07h", game.TextOf("LeagueButton/Timer"));
        int atStart = BotCrowns();

        game.WinToRanking();
        game.Tap("LevelPass/Continue");
        game.WaitForScene(SceneNames.Menu);
        game.DismissQueuedPopups();
        Assert.Equal(1, game.Renovation.leagueCrowns);
        game.Renovation.AddCrowns(99);

        // Three days are more than the 2 days 7 hours left on the timer, so the league is over on
        // return. The nine further days must then leave the bots' crowns as they were.
        Return(game, TimeSpan.FromDays(3));
        int atEnd = BotCrowns();
        Assert.True(atEnd > atStart);
        Return(game, TimeSpan.FromDays(9));
        Assert.Equal((atEnd, "Finished", "Rank 1"),
            (BotCrowns(), game.TextOf("LeagueButton/Timer"), game.TextOf("LeagueButton/Rank")));

        int coins = game.Balances.Coins;
        OpenBoard(game);
        game.Tap("Champions/Claim");
        Assert.True(game.Shows("ChampionsEntrance"));
        // The reward was claimed by the tap above. This second, direct claim must add nothing, so
        // the balance grows by 200 once.
        League.OnCLickClaimLeagueReward();
        Assert.Equal((coins + 200, 0, true),
            (game.Balances.Coins, game.Renovation.leagueCrowns, game.Renovation.IsEndLeagueActive()));
        game.Tap("ChampionsEntrance/Start");
        game.OpenPage(MenuPages.Leaderboard);
    }

    [Fact]
    public void MergedProgressWithoutALeagueEntersOneAndTheDotFollowsTheRank()
    {
        using var game = Harness.InRoom(RoomLoader.MaxRooms);
        game.Tap("ChampionsEntrance/Start");
        game.DismissQueuedPopups();
        OpenBoard(game);
        game.Tap("Champions/Close");
        // Coming back with no time gone leaves the rank as the player last saw it on the board, so
        // no dot shows. After two days without play the rank is 20 and the dot appears.
        Return(game, TimeSpan.Zero);
        Assert.False(game.Shows("LeagueButton/Bud"));
        Return(game, TimeSpan.FromDays(2));
        Assert.Equal((20, true), (League.PlayerRank, game.Shows("LeagueButton/Bud")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaitingRoomEndsTheLeagueAndTheRewardIsPaidOnce(bool quitsOverTheWindow)
    {
        using var game = Harness.InRoom(RoomSOS.RoomCount, setup: new Setup
        {
            Progress = () => (DataManager.Get<RRenData>().inLeague, DataManager.Get<RRenData>().leagueCrowns) = (true, 3),
        });
        game.DismissQueuedPopups();
        OpenBoard(game);
        game.Tap("Champions/Claim");
        if (quitsOverTheWindow)
            Return(game, TimeSpan.Zero);
        else
            game.Tap("NewRoom/Enter");
        game.Wait(1);
        // Both ways must end at 1200 coins: closing the game over the new room's window neither
        // loses the reward nor pays it again.
        Assert.Equal((1200, false, true), (game.Balances.Coins, game.Shows("LeagueButton"), game.CanTap("RoomsButton")));
    }

    /// <summary>
    /// Leaves out the player's own row, so that crowns won by the player cannot pass for progress
    /// of the bots.
    /// </summary>
    private static int BotCrowns() =>
        League.Standings.Where(line => line.Name != RankedRow.PLAYER_HANDLER).Sum(line => line.Crowns);

    private static void OpenBoard(Harness game)
    {
        game.Tap("LeagueButton");
        game.Wait(0.6);
    }

    /// <summary>
    /// Pop-ups are dismissed last because they queue up on entering the menu and would lie over the
    /// buttons that the callers tap next.
    /// </summary>
    private static void Return(Harness game, TimeSpan away)
    {
        game.Restart(away);
        game.WaitForScene(SceneNames.Menu);
        game.DismissQueuedPopups();
    }
}
