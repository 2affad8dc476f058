/*
 * Plays a one-move level to its end and checks what a win, a loss or a quit shows, credits and
 * stores. Won and Lost build the level and hand it to PlayedOut, which makes the only move and
 * waits for the win page or the offer of more moves; other tests open a page or end the level by
 * calling the game directly. Progress goes in through the setup action, while values of the
 * running level, such as those on Outcome, can only be set once the level exists.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;

namespace PipFlock.Tests.Economy;

public sealed class LevelEndTests
{
    private static GameStateManager Outcome => GameStateManager.Required;

    [Fact]
    public void AWinShowsAtLeastOneStarAndTheVideoDoublesStarsAndPaintOnce()
    {
        using var game = Won();
        Assert.Equal(("1", 1, 1), (game.TextOf("LevelPass/Stars"), Prefs.GetInt("StarsForLevel41"), Prefs.GetInt("GameWon")));
        game.WatchVideo("DoubleStars");
        // The video has already been completed, so this calls its completion a second time. The
        // stars must stay at 2 and no third entry may appear among the tracked sources.
        Stage.Find<LevelPass>()!.DidWatchRV(true);
        game.Wait(2.1);
        Assert.Equal(("2", "2"), (game.TextOf("LevelPass/Stars"), game.TextOf("LevelPass/Paint")));
        Assert.Equal((1, 1), (DataManager.Get<RRenData>().Paint, Prefs.GetInt("2xPaintRV")));
        Assert.Equal(["end_level", "multiplier"], game.Tracked.Where(sent => sent.Name == "stars_earned")
            .Select(sent => sent["source"]));
        game.DoubleTap("Continue");
        game.WaitForScene(SceneNames.Menu);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AfterTheLastRoomTheVideoGivesACrownInTheLeagueAndNoPaint(bool inLeague, int crowns)
    {
        using var game = Won(() =>
        {
            // The only room is completed, so no room is left to paint. The end date lies a day
            // ahead to keep the league running where the player is in it.
            var rooms = DataManager.Get<RRenData>();
            (rooms.Rooms, rooms.inLeague, rooms.leagueEndDate) = ([new() { Completed = true }], inLeague, Clock.Now.AddDays(1));
        });
        Assert.Equal(inLeague, game.Shows("LevelPass/Paint"));
        game.WatchVideo("DoubleStars");
        Assert.Equal((0, crowns), (DataManager.Get<RRenData>().Paint, DataManager.Get<RRenData>().leagueCrowns));
    }

    /// <summary>
    /// The stays of 0.1, 2.8 and 5 seconds leave the win page at different moments, by Continue, a
    /// restart or a kill. Six stars at one coin each must give 6 every time. In the last row the
    /// bank starts at level 42, above the current 41, and gets nothing.
    /// </summary>
    [Theory]
    [InlineData(41, 0.1, 6)]
    [InlineData(41, 2.8, 6)]
    [InlineData(41, 5, 6)]
    [InlineData(41, 2.8, 6, true)]
    [InlineData(41, 2.8, 6, true, true)]
    [InlineData(42, 5, 0)]
    public void EveryStarsCoinReachesThePiggyBankWheneverThePlayerLeaves(
        int startLevel, double stay, int expected, bool closesTheGame = false, bool killed = false)
    {
        using var game = Quiet.Level(red: 3);
        // The bank's settings, the level and the stars are changed on the running game, so they
        // must be in place before ShowLevelPass opens the win page.
        var bank = ABTestManager.PiggyBankConfig;
        (bank.PiggyBank, bank.PiggyBankFeatureStartLevel, bank.CoinsForOneStar) = (true, startLevel, 1);
        (DataManager.Get<GameData>().Level, LevelGoal.Required.starsNumber) = (41, 6);
        GameMenuManager.Required.ShowLevelPass();
        game.Wait(stay);
        // The kill is tested first because its row sets closesTheGame as well.
        if (killed)
            game.KillAndRestart();
        else if (closesTheGame)
            game.Restart();
        else
            game.Tap("Continue");
        Assert.Equal(expected, PiggyBank.Coins);
    }

    /// <summary>
    /// The price follows the stage: 250, 400 and 600 for stages 1 to 3, and 1200 for stage 6. The
    /// moves also depend on the stored losses: at stage 1, 4 losses give 7 moves and 9 give 10. The
    /// two configured rows change the number of moves but not the price of their stage.
    /// </summary>
    [Theory]
    [InlineData("", 4, 1, 7, 250)]
    [InlineData("", 9, 1, 10, 250)]
    [InlineData("", 9, 2, 6, 400)]
    [InlineData("", 0, 6, 6, 1200)]
    [InlineData(""" "GlobalConfig": { "EPGPlus1": false } """, 4, 3, 5, 600)]
    [InlineData(""" "EGPConfig": { "EPGNoRV": true, "EPGNoRVStart": 40 } """, 7, 1, 12, 250)]
    public void TheCoinsBuyTheMovesThatTheLabelShows(string sections, int losses, int stage, int moves, int price)
    {
        using var game = Quiet.Level(red: 9, progress: () => Prefs.SetInt("EGPPlus1", losses), sections: sections);
        DataManager.Get<EconomyData>().Coins = 5000;
        // The loop relies on each call raising stageEGP; otherwise it would not end. The moves are
        // set to zero afterwards, so that the final count holds only the bought ones.
        while (Outcome.stageEGP < stage)
            Outcome.AddMoviesRV(true);
        game.Goals.moves = 0;
        Outcome.LoseGame();
        game.Wait(4);
        // The video button is expected only at stage 1 with the plain configuration, so the last
        // row hides it although its stage is 1.
        Assert.Equal(($"+{moves}", stage == 1 && sections == ""), (game.TextOf("MovesText"), game.Shows("MovesVideo")));
        // A second charge would show in the balance: the first row must end at 4750 coins, not
        // 4500.
        game.DoubleTap("BuyMoves");
        Assert.Equal((moves, 5000 - price, GameState.InGame), (game.Goals.moves, game.Balances.Coins, game.State));
    }

    [Fact]
    public void EscapeDoesNotGiveTheLevelUp()
    {
        using var game = Lost();
        game.WaitUntil(() => game.CanTap("Offer/Close"));
        game.Wait(1);
        game.PressKey(Key.Escape);
        game.Wait(2);
        // The offer must still be open and usable, which shows that Escape neither closed it nor
        // led on to the failure page.
        Assert.True(game.CanTap("Offer/BuyMoves") && !game.Shows("LevelFailed"));
    }

    [Fact]
    public void TheLossBonusIsCountedInEvenWhileAWarningShows()
    {
        // Without stored losses the offer is 3 moves, so the 7 expected below proves that the
        // bonus for 4 losses is still included.
        using var game = Lost(() => Prefs.SetInt("EGPPlus1", 4));
        Outcome.SquareFeversTriggered = 1;
        game.Tap("Offer/Close");
        game.Wait(2);
        Assert.True(game.ShowsText(Texts.Format("EGP_Add_Moves", 7)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ATrackWarningShowsTheRewardThatTheLevelWouldHaveReached(int beyondLastMissing, bool withReward)
    {
        using var game = Lost();
        var track = GreenGaloreUtils.Track;
        // A value of 0 leaves the count one ball short of reward 0, and 1 reaches it exactly, so
        // the two rows test both sides of the threshold.
        Outcome.GreenBallsDestroyed = track.GetProgressPerReward(0) - 1 + beyondLastMissing;
        game.Tap("Offer/Close");
        int next = track.GetProgressPerReward(1);
        Assert.Equal((withReward, withReward), (game.Shows("Warning/RewardView"), game.ShowsText($"{next}/{next}")));
    }

    [Fact]
    public void AVideoAddsMoves()
    {
        using var game = Lost();
        game.WatchVideo("MovesVideo");
        Assert.Equal((3, "ExtraMoves", false), (game.Goals.moves, game.LastVideoPlacement, game.Shows("EGP")));
    }

    [Fact]
    public void TooFewCoinsOpenTheStoreAndOnlyAPurchaseThereBuysTheMoves()
    {
        using var game = Lost(() => DataManager.Get<EconomyData>().Coins = 0);
        game.Tap("BuyMoves");
        game.Tap("Store/Close");
        // The store is closed by now, so this purchase adds its 250 coins but must not go on to
        // buy the moves.
        ShopManager.Required.OnPurchaseComplete(new(Product.IdPrefix + "coin200"), new(false));
        Assert.Equal((0, 250), (game.Goals.moves, game.Balances.Coins));

        // Back to zero, because the 250 coins just credited would pay for the moves without
        // opening the store.
        DataManager.Get<EconomyData>().Coins = 0;
        game.Tap("BuyMoves");
        game.Buy("mega/Buy");
        // The mega pack brings 1250 coins and the moves cost 250, which leaves 1000. The purchase
        // also closes the store.
        Assert.Equal((3, 1000, false), (game.Goals.moves, game.Balances.Coins, game.Shows("Store")));
    }

    [Theory]
    [InlineData("")]
    [InlineData(""" "Ads": { "Interstitials": true, "InterstitialGapSeconds": 0 } """)]
    public void GivingUpWarnsOncePerEventAndThenBooksTheLossOnce(string sections)
    {
        // Two kinds of progress are at stake, so two warnings are expected, the rockets before the
        // fevers. The second row of the theory runs the same path with interstitial ads switched
        // on.
        using var game = Lost(() => Prefs.SetInt("Lives", 2), sections);
        (Outcome.RocketsTriggered, Outcome.SquareFeversTriggered) = (2, 5);
        foreach (string count in (string[])["+2", "+5"])
        {
            game.Tap("Offer/Close");
            Assert.Equal(count, game.TextOf("Warning"));
        }

        game.DoubleTap("Offer/Close");
        // The level has been given up by now, so this tap must not sell moves: the coins stay at
        // 1000. Despite the double tap before it, one loss is stored and the lives go from 2 to 1.
        game.Tap(game.Find("BuyMoves"));
        game.Tap("TryAgain");
        Assert.Equal((1, 1000, 1), (Prefs.GetInt("EGPPlus1"), game.Balances.Coins, Prefs.GetInt("Lives")));
    }

    [Fact]
    public void TheQuitFormLocksTheBoardUntilCancelledAndEndsTheStreakWhenConfirmed()
    {
        using var game = Quiet.Level(red: 9, progress: () => Prefs.SetInt("StreakDots", 2));
        var menu = GameMenuManager.Required;
        menu.ShowRestartEGP();
        Assert.True(menu.isOpenUI && game.ShowsText("You will lose a life"));
        game.Tap("RestartForm/Cancel");
        // Cancelling unlocks the board and keeps the streak of 2, so the 0 at the end can only
        // come from the confirmed quit.
        Assert.Equal((false, 2), (menu.isOpenUI, Prefs.GetInt("StreakDots")));

        menu.ShowQuitEGP();
        game.Tap("QuitForm/Confirm");
        game.WaitForScene(SceneNames.Menu);
        Assert.Equal(0, Prefs.GetInt("StreakDots"));
    }

    [Fact]
    public void MovesRunningOutUnderTheQuitFormLeaveTheBoardPlayable()
    {
        using var game = Quiet.Level(red: 9);
        // This uses up the only move with 3 of the 9 red balls, so the level is lost while the
        // quit form opens over it.
        game.Drag((0, 0), (1, 0), (2, 0));
        GameMenuManager.Required.ShowQuitEGP();
        game.WaitUntil(() => game.Shows("Offer"));
        game.Tap("BuyMoves");
        // Both the form and the offer have covered the board; once moves are bought, neither may
        // still hold it.
        Assert.False(GameMenuManager.Required.CoversBoard);
    }

    private static Harness Won(Action? progress = null) => PlayedOut(Quiet.Level(red: 3, progress: progress), "LevelPass");

    /// <summary>
    /// One move clears three red balls at most, so a goal of 9 cannot be met and the offer of more
    /// moves appears.
    /// </summary>
    private static Harness Lost(Action? progress = null, string sections = "") =>
        PlayedOut(Quiet.Level(red: 9, progress: progress, sections: sections), "Offer");

    /// <summary>
    /// Drags along the three red balls of the bottom row and returns half a second after the named
    /// screen appears. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static Harness PlayedOut(Harness game, string screen)
    {
        game.Drag((0, 0), (1, 0), (2, 0));
        game.WaitUntil(() => game.Shows(screen));
        game.Wait(0.5);
        return game;
    }
}
