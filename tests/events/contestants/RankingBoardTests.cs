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
        Assert.InRange(past, 640, 660);
        Assert.InRange(past - reached, 80, 120);
        game.FinishClimb();
        AssertRanksAround(game, reached);

        game.WatchVideo("DoubleStars");
        game.Wait(8);
        AssertRanksAround(game, reached - 45);
        Assert.Equal(reached - 45, RankingPeriod.Rank);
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
        Assert.Equal((rank, "Ended"), (game.Ranking.pastRank, game.TextOf("Ranking/Timer")));
        game.WaitUntil(() => game.Shows(panel), 4);
        Assert.Equal((nextLeague, 1000), (LeaguesManager.GetCurrentLeague(), RankingPeriod.Rank));
        Assert.Equal(hours, Math.Round(RankingPeriod.TimeLeft!.Value.TotalHours));
        Assert.Equal(nextLeague < league, game.ShowsText("slipped down"));
    }

    [Theory]
    [InlineData(false, 1075, 2)]
    [InlineData(true, 1025, 0)]
    public void APromotionPaysTheRankCoinsAndAnUnclaimedGift(bool claimedBefore, int coins, int rockets)
    {
        using var game = Ended(0, 40, progress: () => LeaguesManager.SetLeagueGiftClaimed(1, claimedBefore));
        int rocketsBefore = game.Balances.Rockets;
        game.WaitUntil(() => game.Shows("LeagueRewards"));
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
        OwedPrize.All().Single().Grant();
        Assert.Equal(1025, game.Balances.Coins);

        foreach (int coins in (int[])[1025 + 50 + 20, 1025 + 50 + 20 + 20])
        {
            RankingPeriod.Rank = 90;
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
        game.WaitUntil(() => game.Ranking.newRank == final - 45);
        Assert.Equal(1000, RankingPeriod.Rank);
    }

    [Theory]
    [InlineData(Harness.FirstLeagueScheme)]
    [InlineData(Harness.NoLeagues)]
    public void TheWeeksGiftIsPaidAsTheWeekClosesAndOnlyShownLater(string config)
    {
        using var game = Ended(0, 3, config);
        var before = game.Balances;
        game.Wait(0.3);
        var (coins, boosters) = game.Ranking.newRank switch { 1 => (250, 6), 2 => (150, 3), _ => (0, 2) };
        var paid = (before.Coins + coins, before.Bombs + boosters, before.Rockets + boosters, before.Shuffles);
        Assert.Equal((paid, 1000, "6d 23h"), (game.Balances, RankingPeriod.Rank, RankingPeriod.Countdown));
        Assert.False(game.Shows("RankingGift"));
        game.Tap("RankingGift/Collect");
        Assert.Equal(paid, game.Balances);
        Assert.Equal(game.Ranking.newRank, game.Tracked.Single(sent => sent.Name == "Weekly_Race")["Rank"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterstitialFollowsTheClimbUnlessAdsArePaused(bool paused)
    {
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
        game.Now += TimeSpan.FromHours(6);
        game.WinToRanking();
        return game;
    }

    /// <summary>From the top of the screen down the rows count on without a gap, with the player's among them.</summary>
    private static void AssertRanksAround(Harness game, int rank)
    {
        var rows = game.Find("Ranking").GetAllInChildren<RankedRow>().Where(row => row.IsRunning)
            .OrderByDescending(row => row.Node.Position.Y).ToList();
        Assert.Equal(Enumerable.Range(rows[0].Place, rows.Count), rows.Select(row => row.Place));
        Assert.Equal(rank, rows.Single(row => row.IsPlayer).Place);
        Assert.InRange(rows.FindIndex(row => row.IsPlayer), 2, rows.Count - 3);
    }
}
