/*
 * Checks which analytics events TrackingManager sends, and what it stores in Prefs, when items
 * change hands, levels end, purchases are made and ads are shown. The harness hands sent events to
 * a list, so a test arranges saved data and the clock, calls the manager, then reads the list or
 * Prefs. Order matters in the player-quality tests: progress is set before LoadTrackPlayerQuality,
 * and the clock moves on after it.
 */
using PipFlock.Economy;
using static PipFlock.Platform.BrakkaVelm.AnalyticsProvider;

namespace PipFlock.Tests.Services;

public sealed class TrackingTests : IDisposable
{
    private const string Champion = "com.oskaro.pipflock.champion";

    /// <summary>
    /// MovesLeft is -1 so that a recorded movesLeft of 0 shows the value being raised to zero.
    /// </summary>
    private static readonly LevelFacts Level = new()
    {
        MovesLeft = -1,
        MovesUsed = 20,
        BallGoalsLeft = 4,
        Boosters = new BoosterFacts(Used: 3, Bombs: 2, Rockets: 1, Shuffles: 0, CoinsSpent: 150),
    };

    private readonly List<AnalyticsEvent> events = [];
    private readonly Harness game;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the list and the game start afresh. Field
    /// initialisers run before this body, so the list exists when its Add is handed over.
    /// </summary>
    public TrackingTests() => game = Harness.Services(analytics: events.Add);

    /// <summary>
    /// Looked up at each use, so that after a Restart a test talks to the current manager.
    /// </summary>
    private static TrackingManager Tracking => TrackingManager.Required;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The level named is the one after the last won: 120 won gives "121". The definition id is
    /// then DotsLevels + 1 = "41", but it is empty at 119 and 97.
    /// </summary>
    [Theory]
    [InlineData(PlacementType.Shop, 120, null, null)]
    [InlineData(PlacementType.ExtraMoves, 120, "121", "41")]
    [InlineData(PlacementType.Booster, 119, "120", "")]
    [InlineData(PlacementType.Leaderboard, 97, "98", "")]
    public void OnlyInLevelTransactionsNameTheLevel(PlacementType placement, int levelsWon, string? level, string? definitionId)
    {
        (DataManager.Get<GameData>().Level, DataManager.Get<GameData>().DotsLevels) = (levelsWon, 40);

        Tracking.TrackItemTransaction(
            GameItemType.Coin, ItemType.hard_currency, -5, 0, TransactionType.Out, CurrencyUsed.Non, null, 95, placement, null, null);

        var record = Assert.IsType<ItemTransactionParameters>(Assert.Single(events).Data);
        Assert.Equal(
            (level, definitionId, 5, null), (record.level, record.level_definition_id, record.nbUnits, record.currencyUsed));
    }

    /// <summary>
    /// The record needs booster facts and the milestone needs a won level 40; without level facts
    /// neither is sent.
    /// </summary>
    [Theory]
    [InlineData(40, true, true, true, "game_finished lvl040")]
    [InlineData(40, false, true, true, "game_finished")]
    [InlineData(41, true, true, true, "game_finished")]
    [InlineData(40, true, true, false, "lvl040")]
    [InlineData(40, true, false, false, "")]
    public void ALevelsEndSendsItsRecordAndItsMilestone(int level, bool won, bool hasMenu, bool hasBoosterBar, string expected)
    {
        Tracking.TrackLevelFinish(level, won, 0, !hasMenu ? null : hasBoosterBar ? Level : Level with { Boosters = null });

        // Names are joined in sending order, so the record must come before the milestone.
        Assert.Equal(expected, string.Join(' ', events.Select(sent => sent.Name)));
        Assert.All(events.Where(sent => sent.Name == "lvl040"), sent => Assert.Equal([Adjust], sent.Providers));
    }

    [Fact]
    public void TheFinishedRecordCarriesTheBalancesInOrder()
    {
        DataManager.Get<EconomyData>().Coins = 850;
        Prefs.SetInt("Lives", 4);

        Tracking.TrackLevelFinish(7, didWon: false, 0, Level);

        var record = Assert.IsType<GameFinishedParameters>(events[0].Data);
        Assert.Equal((0, 150, GameEndReasonType.OutOfMoves), (record.movesLeft, record.hardCurrencyUsed, record.gameEndReason));
        // One joined string checks the order of the properties as well as their values.
        Assert.Equal(
            "nb_bombs_used=2 nb_rockets_used=1 nb_shuffles_used=0 level=7 nb_lives=4 nb_coins=850 nb_bombs=0 nb_rockets=0 "
            + "nb_shuffles=0 nb_paints=0 is_game_won=0",
            string.Join(' ', record.eventContextProperties.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    [Fact]
    public void ANewPlayerIsScoredOnceAfterADay()
    {
        Tracking.LoadTrackPlayerQuality();
        // Exactly a day is not enough: the score comes only after one second more.
        game.Now += TimeSpan.FromMinutes(1440);
        Tracking.Add_nb_games();
        Assert.Empty(events);

        game.Now += TimeSpan.FromSeconds(1);
        // The score still comes after a restart, so the starting time must survive in storage.
        game.Restart();
        Tracking.LoadTrackPlayerQuality();
        Tracking.Add_nb_games();

        var score = Assert.Single(events);
        Assert.Equal("player_quality_test", score.Name);
        Assert.Equal([BrakkaAnalytics, Adjust], score.Providers);
        Assert.Equal(-3.37684, (double)score["x"]!, 5);
        // This fits the logistic function of x: 1 / (1 + exp(3.37684)) = 1 / 30.28 = 0.0330.
        Assert.Equal(0.0330, (double)score["y"]!, 4);
        Assert.Equal(1, Prefs.GetFloat("PQ_nb_games"));
    }

    [Fact]
    public void APlayerWhoArrivesWithProgressIsNeverScored()
    {
        DataManager.Get<GameData>().Level = 3;
        Tracking.LoadTrackPlayerQuality();
        game.Now += TimeSpan.FromDays(2);
        Tracking.Add_nb_games();

        Assert.Empty(events);
        Assert.Equal(1, Prefs.GetInt("Player_Quality_tracked"));
    }

    [Theory]
    [InlineData(1, 32.97363)]
    [InlineData(3, 101.49242)] // Here exp(x) overflows single precision.
    public void ASpenderScoresOneAndSendsTheTokenFirst(int purchases, double x)
    {
        Tracking.LoadTrackPlayerQuality();
        for (int i = 0; i < purchases; i++)
            Tracking.AddIAPShare(Champion);
        game.Now += TimeSpan.FromDays(2);
        Tracking.Add_nb_games();

        Assert.Equal(["pqhigh", "player_quality_test"], events.Select(sent => sent.Name));
        Assert.Equal(x, (double)events[0]["x"]!, 4);
        // In double precision the logistic of 32.97 falls about 5e-15 short of 1, so this exact
        // match needs coarser rounding.
        Assert.Equal(1.0, events[0]["y"]);
    }

    [Fact]
    public void PurchasesAfterTheScoreAddToTheStoredRevenue()
    {
        Tracking.AddIAPShare(Champion);
        // Stands for a score already sent; the restart makes the manager load it.
        Prefs.SetInt("Player_Quality_tracked", 1);
        game.Restart();
        Tracking.LoadTrackPlayerQuality();

        Tracking.AddIAPShare("com.oskaro.pipflock.noads");
        Tracking.AddIAPShare("another.champion");

        Assert.Equal((77, 77), (Prefs.GetFloat("PQ_iap_share"), Prefs.GetFloat("PQ_ltv")));
    }

    [Fact]
    public void ImpressionsAddToTheShareOfTheirFormat()
    {
        Tracking.OnImpressionTracked(new(true, ImpressionFormat.Interstitial, 0.5));
        Tracking.OnImpressionTracked(new(true, ImpressionFormat.Interstitial, 0.25));
        Tracking.OnImpressionTracked(new(true, ImpressionFormat.RewardedVideo, 1));
        Tracking.OnImpressionTracked(new(true, ImpressionFormat.RewardedVideo, null));
        Tracking.OnImpressionTracked(new(false, ImpressionFormat.Banner, 8));

        // ltv is 0.5 + 0.25 + 1. The impression without revenue does not raise nb_rv, and the one
        // marked false adds nothing.
        Assert.Equal((1.75, 0.75, 1, 1), (Tracking.ltv, Tracking.fs_banner_share, Tracking.rv_share, Tracking.nb_rv));
        // The first impression's 0.5 times 1000; the later ones leave it alone.
        Assert.Equal(500, Prefs.GetFloat("first_cpm"));
    }
}
