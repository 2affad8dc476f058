/*
 * Plays the ranking screen end to end through Harness. A won level leads to a board where the
 * player's row runs from pastRank up to newRank, and a period that has run out is settled into a
 * league move, coins and gifts. Each test sets a league, rank and clock, calls WinToRanking, and
 * then compares what the screen shows with what RankingPeriod, LeaguesManager and Prefs hold.
 * WinToRanking has to come before game.Ranking is read. Ended prepares a period that is already
 * over, and AssertRanksAround checks the rows once a climb has finished.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;

namespace PipFlock.Tests.Events.Contestants;

public sealed class RankingBoardTests
{
    [Fact]
    public void TheClimbAndTheVideosClimbLeaveEveryRankOnce()
    {
        using var game = Harness.InLeague(0, 600);
        game.WinToRanking();
        var (past, reached) = (game.Ranking.pastRank, game.Ranking.newRank);
        // The 600 has slipped by 40 to 60 places before the climb starts. A climb of 80 to 120
        // then puts the reached rank between 520 and 580.
        Assert.InRange(past, 640, 660);
        Assert.InRange(past - reached, 80, 120);
        var rows = game.Find("Ranking").GetAllInChildren<RankedRow>();
        var own = rows.Single(row => row is { IsRunning: true, IsPlayer: true });
        // The check has to happen while the row is still moving: the row nearest in height may
        // differ by one place at most, so the number on the player's row keeps pace with its
        // position.
        game.WaitUntil(() => own.Place < reached + 30);
        var passed = rows.Where(row => row is { IsRunning: true, IsPlayer: false })
            .MinBy(row => Math.Abs(row.Node.Position.Y - own.Node.Position.Y))!;
        Assert.InRange(own.Place - passed.Place, -1, 1);
        game.FinishClimb();
        AssertRanksAround(game, reached);

        game.WatchVideo("DoubleStars");
        game.Wait(8);
        // The video is worth 45 more places, and the stored rank must agree with the rows on the
        // screen.
        AssertRanksAround(game, reached - 45);
        Assert.Equal(reached - 45, RankingPeriod.Rank);
    }

    [Fact]
    public void LeavingDuringTheClimbKeepsWhatTheVideoGave()
    {
        using var game = Harness.InLeague(0, 600);
        game.WinToRanking();
        // Both values are taken before the video's bonus, so the expected result can be built from
        // them.
        var (reached, score) = (RankingPeriod.Rank, Prefs.GetInt(LB_Main.ScoreKey));
        game.Ranking.InitLeaderDataX2();
        Assert.True(game.Ranking.isRunning);
        // Closing happens in mid-climb, so the 45 places and the extra half of the score must have
        // been stored before the animation ended. The half is an integer division: a score of 25
        // would become 37.
        game.Reopen();

        Assert.Equal((reached - 45, score + score / 2), (RankingPeriod.Rank, Prefs.GetInt(LB_Main.ScoreKey)));
    }

    [Fact]
    public void AWeekOfTheFirstSchemeRunsAcrossRestartsAndPaysOnce()
    {
        using var game = Harness.Menu(41, new Setup { Config = Harness.FirstLeagueScheme });
        game.WinToRanking();
        int first = RankingPeriod.Rank;
        Assert.Equal((1000, "7d 0h"), (game.Ranking.pastRank, RankingPeriod.Countdown));
        // A new week starts at 1000, and the first climb of 95 to 100 places leads here.
        Assert.InRange(first, 900, 905);

        game.Reopen(TimeSpan.FromDays(6));
        game.WinToRanking();
        // Six days away cost 55 to 64 places, the PushBack range listed for rank 200 in
        // StepsShrinkTowardsTheTop and not the 250 of NextDayPushBack.
        Assert.InRange(game.Ranking.pastRank - first, 55, 64);

        // The game is closed before the gift's page can show.
        RankingPeriod.Rank = 3;
        game.Reopen(TimeSpan.FromDays(1));
        int bombs = game.Balances.Bombs;
        game.WinToRanking();
        // The win that closes the week may still move the rank, so the expected gift follows the
        // rank reached and not the 3 set above.
        bombs += game.Ranking.newRank switch { 1 => 6, 2 => 3, _ => 2 };
        game.Wait(0.3);
        game.Reopen();
        // The bombs were paid although the page never showed, and the new week already runs from
        // rank 1000. The win that follows must neither pay nor show the gift again.
        Assert.Equal((bombs, 1000, "6d 23h"), (game.Balances.Bombs, RankingPeriod.Rank, RankingPeriod.Countdown));
        game.WinToRanking();
        game.FinishClimb();
        Assert.Equal((bombs, false), (game.Balances.Bombs, game.Shows("RankingGift")));
    }

    /// <summary>
    /// The bounds are pairs of lowest and highest value for Climb, PushBack and NextDayPushBack, in
    /// that order. Rank 90 outside a league climbs 8 to 10 places, rank 200 climbs 95 to 100.
    /// </summary>
    [Theory]
    [InlineData(false, 90, 8, 10, 4, 6, 22, 25)]
    [InlineData(false, 100, 50, 50, 30, 30, 100, 100)]
    [InlineData(false, 200, 95, 100, 55, 64, 250, 250)]
    [InlineData(true, 99, 8, 11, 4, 5, 160, 239)]
    [InlineData(true, 199, 40, 59, 20, 29, 240, 359)]
    public void StepsShrinkTowardsTheTop(bool inBronze, int rank, params int[] bounds)
    {
        using var game = Harness.Empty();
        // A null league stands for play without leagues. The comparison below is exact, so the
        // 2000 draws have to hit both ends of each range, the widest being 240 to 359.
        var steps = Enumerable.Range(0, 2000).Select(_ => RankStep.Draw(rank, 1000, inBronze ? 0 : null)).ToList();
        Func<RankStep, int>[] amounts = [step => step.Climb, step => step.PushBack, step => step.NextDayPushBack];

        Assert.Equal(bounds, amounts.SelectMany(amount => (int[])[steps.Min(amount), steps.Max(amount)]));
    }

    [Fact]
    public void ADrawLevelClimbsTooAndOpensTheLadder()
    {
        using var game = Harness.DrawLevel(1);
        game.SolveDrawLevel();
        game.WaitUntil(() => game.Shows("Ranking/PlayerSlot"));
        game.FinishClimb();
        Assert.Equal(1000, game.Ranking.pastRank);
        AssertRanksAround(game, RankingPeriod.Rank);
        game.Tap("LevelPass/Leagues");
        Assert.True(game.ShowsText("top 90%"));
    }

    /// <summary>
    /// The hours belong to the league being entered: leaving league 2 for 3 gives 96, dropping from
    /// 3 to 2 gives 72. Rank 2 in league 5 and rank 1000 in league 0 leave the league as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 105, 1, "RankUp", 48)]
    [InlineData(2, 30, 3, "RankUp", 96)]
    [InlineData(1, 90, 1, "LeagueEnded", 48)]
    [InlineData(5, 2, 5, "LeagueEnded", 48)]
    [InlineData(0, 1000, 0, "LeagueEnded", 48)]
    [InlineData(3, 900, 2, "LeagueEnded", 72)]
    public void TheFinalRankMovesTheLeagueAndStartsTheNextPeriod(int league, int rank, int nextLeague, string panel, int hours)
    {
        using var game = Harness.InLeague(league, rank);
        game.Restart(TimeSpan.FromHours(6));
        game.WaitForScene(SceneNames.Menu);
        game.WinToRanking();
        // Once the period is over the rank no longer slips before the climb, so pastRank is
        // exactly the rank that was set.
        Assert.Equal((rank, "Ended"), (game.Ranking.pastRank, game.TextOf("Ranking/Timer")));
        game.WaitUntil(() => game.Shows(panel), 4);
        Assert.Equal((nextLeague, 1000), (LeaguesManager.GetCurrentLeague(), RankingPeriod.Rank));
        Assert.Equal(hours, Math.Round(RankingPeriod.TimeLeft!.Value.TotalHours));
        Assert.Equal(nextLeague < league, game.ShowsText("slipped down"));
    }

    /// <summary>
    /// The two cases differ by 50 coins and two rockets, which is what the gift of league 1 adds to
    /// the coins for the rank.
    /// </summary>
    [Theory]
    [InlineData(false, 1075, 2)]
    [InlineData(true, 1025, 0)]
    public void APromotionPaysTheRankCoinsAndAnUnclaimedGift(bool claimedBefore, int coins, int rockets)
    {
        using var game = Ended(0, 40, progress: () => LeaguesManager.SetLeagueGiftClaimed(1, claimedBefore));
        int rocketsBefore = game.Balances.Rockets;
        game.WaitUntil(() => game.Shows("LeagueRewards"));
        // Showing the page must not mark the gift as claimed; only the tap on Claim does, and it
        // leaves no owed prize behind.
        Assert.Equal(claimedBefore, LeaguesManager.GetLeagueGiftClaimed(1));
        game.Tap("LeagueRewards/Claim");
        Assert.Equal((coins, rockets), (game.Balances.Coins, game.Balances.Rockets - rocketsBefore));
        Assert.True(LeaguesManager.GetLeagueGiftClaimed(1));
        Assert.Empty(OwedPrize.All());
    }

    [Fact]
    public void AGiftLeftUnclaimedIsPaidAtTheNextPeriodEndAndNeverAgain()
    {
        using var game = Ended(0, 40);
        game.WaitUntil(() => game.Shows("LeagueRewards"));
        game.Restart();
        game.WaitForScene(SceneNames.Menu);
        // The prize that survives the restart holds the rank's coins only. The league gift is
        // still open and waits for the next period end.
        OwedPrize.All().Single().Grant();
        Assert.Equal(1025, game.Balances.Coins);

        // Rank 90 keeps the league and pays 20 coins each time. The first round adds the 50 of the
        // open gift, giving 1095, and the second gives 1115 without it.
        foreach (int coins in (int[])[1025 + 50 + 20, 1025 + 50 + 20 + 20])
        {
            RankingPeriod.Rank = 90;
            // Three days outlast the 48 hours of a period in league 1.
            game.Now += TimeSpan.FromDays(3);
            game.WinToRanking();
            game.Tap("LeagueEnded/Continue");
            game.Tap("LeagueRewards/Claim");
            Assert.Equal(coins, game.Balances.Coins);
        }
    }

    [Fact]
    public void TheVideoLeavesTheNextPeriodsRankAlone()
    {
        using var game = Ended(0, 900);
        game.Tap("LeagueEnded/Continue");
        Assert.False(game.Shows("LeagueRewards"));
        int final = game.Ranking.newRank;
        game.WatchVideo("DoubleStars");
        // The 45 places go to the finished climb on the screen, while the stored rank already
        // belongs to the new period and must stay at 1000.
        game.WaitUntil(() => game.Ranking.newRank == final - 45);
        Assert.Equal(1000, RankingPeriod.Rank);
    }

    [Theory]
    [InlineData(Harness.FirstLeagueScheme)]
    [InlineData(Harness.NoLeagues)]
    public void TheWeeksGiftIsPaidAsTheWeekClosesAndOnlyShownLater(string config)
    {
        using var game = Ended(0, 3, config);
        // The balances are read before the wait because the gift is paid within those 0.3 seconds.
        var before = game.Balances;
        game.Wait(0.3);
        var (coins, boosters) = game.Ranking.newRank switch { 1 => (250, 6), 2 => (150, 3), _ => (0, 2) };
        var paid = (before.Coins + coins, before.Bombs + boosters, before.Rockets + boosters, before.Shuffles);
        Assert.Equal((paid, 1000, "6d 23h"), (game.Balances, RankingPeriod.Rank, RankingPeriod.Countdown));
        Assert.False(game.Shows("RankingGift"));
        game.Tap("RankingGift/Collect");
        // Collect only closes the page; the balances stay as they were when the week closed.
        Assert.Equal(paid, game.Balances);
        Assert.Equal(game.Ranking.newRank, game.Tracked.Single(sent => sent.Name == "Weekly_Race")["Rank"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterstitialFollowsTheClimbUnlessAdsArePaused(bool paused)
    {
        // A gap of zero seconds keeps the time between two ads from deciding the result.
        using var game = Harness.InLeague(0, 600, """{ "Ads": { "Interstitials": true, "InterstitialGapSeconds": 0 } }""");
        if (paused)
            Prefs.SetInstant(ShopManager.LimitedNoAdsKey, game.Now.AddHours(1));
        game.WinToRanking();
        game.FinishClimb();
        Assert.Equal(!paused, game.TryWaitUntil(() => game.Shows("HouseCard"), 1));
    }

    private static Harness Ended(int league, int rank, string config = "{}", Action? progress = null)
    {
        var game = Harness.InLeague(league, rank, config, progress);
        // Six hours outlast what InLeague leaves of the period, so the win below settles it. The
        // caller owns the returned harness and disposes it.
        game.Now += TimeSpan.FromHours(6);
        game.WinToRanking();
        return game;
    }

    /// <summary>From the top of the screen down the rows count on without a gap, with the player's among them.</summary>
    private static void AssertRanksAround(Harness game, int rank)
    {
        // Y grows upwards, so descending order reads the rows from the top of the screen.
        var rows = game.Find("Ranking").GetAllInChildren<RankedRow>().Where(row => row.IsRunning)
            .OrderByDescending(row => row.Node.Position.Y).ToList();
        Assert.Equal(Enumerable.Range(rows[0].Place, rows.Count), rows.Select(row => row.Place));
        Assert.Equal(rank, rows.Single(row => row.IsPlayer).Place);
        // At least two rows must lie above the player's and two below it.
        Assert.InRange(rows.FindIndex(row => row.IsPlayer), 2, rows.Count - 3);
    }
}
