/*
 * Tests what follows the end of a level: wins and losses booked into Prefs, extra moves bought
 * with coins or a video, lives spent on a replay, and when settings and store may open. Nearly
 * every test starts with Play, which lays out six reds, and uses Move to link the bottom three. A
 * red goal of 3 is therefore won by one Move, while a goal of 6 with one move is lost after the
 * first and can be won by a second. Balances and streaks are set between Play and the step that
 * changes them.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;

namespace PipFlock.Tests.Board;

public sealed class OutcomeTests
{
    private static GameStateManager Outcome => GameStateManager.Required;

    [Fact]
    public void AWinIsBookedOnceAndLeftoverMovesBecomeStars()
    {
        using var game = Play(moves: 4, red: 3, new Setup { Level = 110 });
        Prefs.SetInt("Lives", 2);
        Move(game);
        // By now the win has been booked by itself. Calling ShowLevelWon again must change
        // nothing, so one life is added and each counter stands at 1, not 2.
        game.Wait(2.6);
        Outcome.ShowLevelWon();
        // One of four moves was used, and the three left over turn into 6 stars, two for each.
        Assert.Equal((0, 6), (game.Goals.moves, game.Board.Goal.starsNumber));
        Assert.Equal(3, Prefs.GetInt("Lives"));
        Assert.All(["WinStreak", "StreakDots", "ChestNumber", "Give1Gift", "RRen_GivePaint", "LevelTries110"], key =>
            Assert.Equal(1, Prefs.GetInt(key)));
        Assert.Single(game.Tracked, tracked => tracked.Name == "near_miss");

        // Starting again shows that the progress was saved and not merely held in memory.
        game.Restart();
        Assert.Equal((110, 1), (DataManager.Get<GameData>().Level, DataManager.Get<GameData>().DotsLevels));
    }

    [Fact]
    public void AWinIsPaidByTheDifficultyThatWasShown()
    {
        // All 835 levels of the series are already won here, so the level comes from beyond its
        // end. Its banner says hard, and the quest must go by that. The weekly list holds quest
        // numbers as text, and IsLastGameWon supplies the "after a win" half of the condition.
        using var game = Play(1, 3, new Setup { Level = 1143, Progress = () => DataManager.Get<GameData>().DotsLevels = 835 });
        Assert.True(game.Shows("LevelBanner/Hard"));
        Prefs.SetInt("IsLastGameWon", 1);
        Prefs.SetString(QuestsUtils.WeeklyListKey, $"{(int)WeeklyQuest.WinHardLevelAfterWin}");
        Move(game);
        game.Wait(1.1);
        Assert.Equal(1, QuestsUtils.GetWeeklyQuestValue((int)WeeklyQuest.WinHardLevelAfterWin));
        Assert.Equal(835, DataManager.Get<GameData>().DotsLevels);
    }

    [Fact]
    public void ALostLevelCanBeWonWithBoughtMoves()
    {
        using var game = Play(1, 6);
        Move(game);
        Assert.Equal(GameState.LevelFailed, game.State);
        Assert.Single(game.Tracked, tracked => tracked.Name == "near_win");

        int coins = EconomyManager.Required.GetCoins();
        Outcome.AddMoviesCoins();
        // The first offer costs 250 coins and gives 3 moves, and the offer stage goes up to 2. The
        // upper reds have fallen into the bottom row meanwhile, so the same Move works again and
        // clears the last three.
        Assert.Equal((coins - 250, 3, 2), (EconomyManager.Required.GetCoins(), game.Goals.moves, Outcome.stageEGP));
        Move(game);
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    /// <summary>
    /// The stored EGPPlus1 counts only while the configuration allows it: then a video is worth 12
    /// moves, otherwise 6.
    /// </summary>
    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 6)]
    public void AVideoGivesMoves(bool lossBonus, int moves)
    {
        using var game = Play(1, 6);
        ABTestManager.GlobalConfig.EPGPlus1 = lossBonus;
        Prefs.SetInt("EGPPlus1", 9);
        Move(game);
        // A video that was not watched to its end reports false and must leave the level lost,
        // with the offer still open for the next call.
        Outcome.AddMoviesRV(false);
        Assert.Equal(GameState.LevelFailed, game.State);
        Outcome.AddMoviesRV(true);
        Assert.Equal((GameState.InGame, moves), (game.State, game.Goals.moves));
    }

    [Fact]
    public void TooFewCoinsBuyNothingUntilThereAreMore()
    {
        using var game = Play(1, 6, new Setup { Progress = () => DataManager.Get<EconomyData>().Coins = 10 });
        Move(game);
        Outcome.AddMoviesCoins();
        Assert.True(game.ShowsText(Texts.Get("Need_coins")));
        Assert.Equal((GameState.LevelFailed, 1), (game.State, Outcome.stageEGP));

        // Despite its name this call adds to the balance: 10 + 1000 - 250 = 760. The sum also
        // shows that the second LookForExtraMove bought nothing, since the game was already
        // running again.
        EconomyManager.Required.SetCoinsNoTrack(1000);
        Outcome.LookForExtraMove();
        Outcome.LookForExtraMove();
        Assert.Equal((GameState.InGame, 760), (game.State, EconomyManager.Required.GetCoins()));
    }

    [Fact]
    public void ADeclinedOfferBooksTheLoss()
    {
        using var game = Play(1, 6);
        Prefs.SetInt("WinStreak", 3);
        Prefs.SetInt("StreakDots", 4);
        Move(game);
        Outcome.StopAskingForMovies();
        // The win streak drops by one, from 3 to 2, while StreakDots falls straight from 4 to 0.
        // EGPPlus1 and LoseScene go up to 1.
        Assert.Equal([2, 0, 0, 1, 1],
            new[] { "WinStreak", "loseStreak", "StreakDots", "EGPPlus1", "LoseScene" }.Select(key => Prefs.GetInt(key)));
    }

    /// <summary>
    /// The second press must not cost another life. The last life still buys a game, going from 1
    /// to 0; with none left the player lands in the menu.
    /// </summary>
    [Theory]
    [InlineData(3, 2, SceneNames.Game)]
    [InlineData(1, 0, SceneNames.Game)]
    [InlineData(0, 0, SceneNames.Menu)]
    public void AReplayCostsOneLifeHoweverOftenItIsPressed(int lives, int left, string scene)
    {
        using var game = Play(1, 6);
        Prefs.SetInt("Lives", lives);
        GameMenuManager.Required.GoToGameScene(false);
        GameMenuManager.Required.GoToGameScene(false);
        Assert.Equal(left, Prefs.GetInt("Lives"));
        game.WaitForScene(scene);
    }

    [Fact]
    public void TheBackKeyOpensTheSettingsOnlyOnce()
    {
        using var game = Play(5, 6);
        game.PressKey(Key.Escape);
        var settings = GameMenuManager.Required.ActiveSettings;
        Assert.NotNull(settings);
        // Both ways of opening are tried again while the settings are up. Any window found by that
        // name must be the very same object.
        GameMenuManager.Required.ShowSettings();
        game.PressKey(Key.Escape);
        Assert.All(game.FindAll(settings.Name), open => Assert.Same(settings, open));
    }

    [Fact]
    public void TheSettingsStayShutOnceTheLevelIsWon()
    {
        using var game = Play(5, 3);
        // The level is won with four moves left, so the button and the key are tried while the win
        // is still being played out.
        Move(game);
        game.Tap("LevelHud/Settings");
        game.PressKey(Key.Escape);
        Assert.Null(GameMenuManager.Required.ActiveSettings);
    }

    [Fact]
    public void TheBoardTakesNoTouchWhileTheStoreIsOpen()
    {
        using var game = Play(5, 6);
        GameMenuManager.Required.ShowShop(false);
        Assert.False(game.Board.TakesTouches);
        GameMenuManager.Required.HideShop();
        Assert.True(game.Board.TakesTouches);
    }

    /// <summary>
    /// Level 2 is used unless a setup is given; a test whose result depends on the level or on
    /// saved progress passes its own.
    /// </summary>
    private static Harness Play(int moves, int red, Setup? setup = null)
    {
        var level = Harness.Layout("rrr", "rrr");
        (level.moves, level.r_Balls) = (moves, red);
        return Harness.Level(level, setup ?? new Setup { Level = 2 });
    }

    /// <summary>
    /// It settles before returning, so the reds above have dropped and a second call can link the
    /// same cells.
    /// </summary>
    private static void Move(Harness game)
    {
        game.Drag((0, 0), (1, 0), (2, 0));
        game.Settle();
    }
}
