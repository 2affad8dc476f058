/*
 * Checks the trophy tournament through the menu: how it starts and ends on the calendar, which
 * wins count, how bots gain trophies over time and what the final place pays. The tests set a
 * weekday and hour with On, enter the tournament, move the clock and read the standings from
 * TrophyTournamentUtils. Some write a bot's hourly rate or idle times straight into Prefs, which
 * must follow Enter so that the bots already exist. Claiming closes one tournament and makes room
 * for the next.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using static System.DayOfWeek;
using static PipFlock.Tests.Events.Contestants.ContestSteps;

namespace PipFlock.Tests.Events.Contestants;

public sealed class TrophyTournamentTests
{
    /// <summary>
    /// Asked for on each access, so a test does not hold on to a roster from before a Reopen.
    /// </summary>
    private static Roster Contestants => TrophyTournamentUtils.Contestants;

    [Fact]
    public void ATournamentIsPlayedClaimedOnceAndFollowedByTheNext()
    {
        using var game = Harness.Contests(Harness.Tournament, On(Tuesday, 10));
        game.ReturnFromWin();
        game.Enter("TrophyTournament");
        // Someone entering on Tuesday at 10 joins a tournament dated back 24 hours, whereas its
        // end is a fixed hour.
        Assert.Equal(On(Monday, 10), TrophyTournamentUtils.TrophyTournamentStartDate.Value, TimeSpan.FromMinutes(1));
        Assert.Equal(On(Wednesday, 12), TrophyTournamentUtils.TrophyTournamentEndDate.Value);

        game.ReturnFromWin();
        game.ReturnFromLoss();
        game.Reopen(TimeSpan.FromHours(5));
        game.ReturnFromWin();
        Assert.Equal(2, Contestants.PlayerProgress);

        // Before its start and after its end a win brings no trophy.
        game.Now = On(Monday, 1);
        game.ReturnFromWin();
        // Bots earn from the start date on, so at this earlier hour the sum of all scores is just
        // the player's two.
        Assert.Equal(2, Contestants.Scores().Sum());
        Assert.NotEqual("Finished", game.TextOf("TrophyTournamentIndicator/Tag"));
        game.Now = On(Thursday, 10);
        game.ReturnFromWin();
        Assert.Equal((2, false), (Contestants.PlayerProgress, TrophyTournamentUtils.GetTrophyTournamentLevelWon()));
        Assert.Equal("Finished", game.TextOf("TrophyTournamentIndicator/Tag"));

        // Drawing level with the leader is enough for rank 1, as the player comes first in a tie.
        Contestants.PlayerProgress = Contestants.GetContestants(SortContestants: true)[0].Progress;
        game.Tap("TrophyTournamentIndicator");
        game.Tap("Footer/Claim");
        Assert.Equal(150, game.CollectCoins());
        Assert.Equal(1, game.Sent("trophy_tournament_ended")["rank"]);

        game.Enter("TrophyTournament");
        Assert.Equal((0, On(Saturday, 0)), (Contestants.PlayerProgress, TrophyTournamentUtils.TrophyTournamentEndDate.Value));
    }

    /// <summary>
    /// Three bots ahead make the player fourth, five make them sixth, and with six ahead no prize
    /// is owed.
    /// </summary>
    [Theory]
    [InlineData(3, 75, 3)]
    [InlineData(5, 50, 5)]
    [InlineData(6, null, null)]
    public void OnlyTheFirstSixWinAGift(int botsAhead, int? coins, int? skin)
    {
        using var game = Harness.Contests(Harness.Tournament, On(Tuesday, 10));
        game.Enter("TrophyTournament");
        // The player has no trophies, so only bots with a rate above zero can finish ahead.
        for (int bot = 1; bot < TrophyTournamentUtils.CONTESTANTS_COUNT; bot++)
            Prefs.SetFloat($"TROPHY_TOURNAMENT_CONTESTANT_PROGRESS_PER_HOUR_{bot}", bot <= botsAhead ? 1 : 0);
        game.TravelTo(On(Thursday, 10));
        game.Tap("TrophyTournamentIndicator");
        game.Tap("Footer/Claim");

        var prize = OwedPrize.All().SingleOrDefault();
        Assert.Equal((coins, skin), (prize?.Items[0].RewardValue, prize?.Skin));
    }

    [Fact]
    public void ABotHoldsItsCountWhileItIdles()
    {
        using var game = Harness.Contests(Harness.Tournament, On(Monday, 0.01));
        game.Enter("TrophyTournament");
        Assert.Matches(@"^(\d+(\.\d\d?)?-\d+(\.\d\d?)?-)+$", Prefs.GetString("TROPHY_TOURNAMENT_IDLING_MAP_49"));
        // Each pair is the hour at which an idle spell begins and its length: 1.5 to 8, then 10 to
        // 12. At 3 trophies an hour the bot holds int(4.5) = 4 until hour 8, has worked 2.5 hours
        // by hour 9 for 7, and 4.5 hours by hour 13 for 13.
        Prefs.SetString("TROPHY_TOURNAMENT_IDLING_MAP_1", "1.5-6.5-10-2-");
        Prefs.SetFloat("TROPHY_TOURNAMENT_CONTESTANT_PROGRESS_PER_HOUR_1", 3);

        List<int[]> history = [];
        for (int hour = 0; hour <= 62; hour++)
        {
            game.Now = On(Monday, hour);
            history.Add(Contestants.Scores());
        }

        Assert.Equal([0, 3, 4, 4, 4, 4, 4, 4, 4, 7, 10, 10, 10, 13], history[..14].Select(scores => scores[1]));
        foreach (var (earlier, later) in history.Zip(history.Skip(1)))
            Assert.All(earlier.Zip(later), bot => Assert.True(bot.First <= bot.Second));
        // Hour 60 is Wednesday at 12, the end of the tournament, after which the scores stand
        // still.
        Assert.Equal(history[60], history[62]);
    }

    [Fact]
    public void StartOnTheWeekendOnlyClosesThePanel()
    {
        using var game = Harness.Contests(Harness.Tournament, On(Friday, 23.9));
        TrophyTournamentManager.DebugAdvanceHours();
        game.Tap("TrophyTournamentIndicator");
        // The panel was opened on Friday but is answered six minutes into Saturday, so the date
        // has to be checked again at the tap.
        game.Now = On(Saturday, 0.1);
        game.Tap("StartPanel/Start");

        Assert.False(game.Shows("StartPanel") || Prefs.GetBool("TrophyTournamentStarted"));
    }

    [Fact]
    public void ThePlayersRowIsPinnedUntilItScrollsIntoView()
    {
        using var game = Harness.Contests(Harness.Tournament, On(Tuesday, 10));
        game.Enter("TrophyTournament");
        game.Tap("TrophyTournamentIndicator");
        game.Wait(1.5);
        // GetPlayerRank counts from 0, the place on the row from 1.
        Assert.Equal(Contestants.GetPlayerRank() + 1, game.Find("PinnedRow").Get<RankedRow>()!.Place);

        game.Wheel(game.Find("Board/List").ScreenRect.Center, -100);
        game.WaitUntil(() => !game.Shows("PinnedRow"), limit: 5);
        game.Step();
        // Once the pinned copy has gone, the list's own row must be the only one showing the
        // player.
        Assert.Single(game.ActiveNodes, node => node.Get<RankedRow>() is { IsPlayer: true });
    }
}
