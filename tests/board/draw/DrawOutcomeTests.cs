/*
 * Plays whole draw levels through Harness and checks what their end leaves behind: moves, stars,
 * lives, saved values and tracked records. Most tests open a level with Harness.DrawLevel, act
 * with strokes and taps, then compare several results as one tuple, so that a failure shows them
 * together. RunOutOfMoves drives a level to LevelFailed for the tests about offers and losing, and
 * Finished picks the finish records out of game.Tracked in the order they were sent.
 */
using PipFlock.Board.Draw;
using PipFlock.Events.Contestants;

namespace PipFlock.Tests.Board;

public sealed class DrawOutcomeTests
{
    /// <summary>
    /// Looked up again on each access, so a test that loads the scene anew does not go on reading
    /// the earlier state object.
    /// </summary>
    private static DrawGameState State => DrawGameState.Required;

    [Fact]
    public void ANewPlayerIsShownTheWayAndComesBackToTheMenuALevelOn()
    {
        using var game = Harness.Menu(1);
        game.Tap("Play");
        game.WaitForScene(SceneNames.DrawGame);
        Assert.True(game.Shows("Introduction") && game.Shows("Guide"));
        game.SolveDrawLevel();
        // Assert.Single fails on none or several and returns the match, so this proves that one
        // hand alone is active and keeps its ball for the check after the popup.
        var shownHand = Assert.Single(Stage.FindAll<BallDraw>(), ball => ball.Hand.ActiveSelf);
        Assert.Equal(game.Drawing.Template.Solution[0][^1], shownHand.Point);

        game.WaitUntil(() => game.Shows("LevelPass"));
        Assert.False(shownHand.Hand.ActiveSelf);
        // The expected stars are 2 + 4 * 2 = 10, and the moves have been counted down to 0 by the
        // time the popup shows.
        Assert.Equal((0, 2 + 4 * 2), (game.Drawing.Moves, DrawGoal.Required.stars));
        game.Tap("LevelPass/Continue", patience: 15);
        game.WaitForScene(SceneNames.Menu);
        // The win takes DrawLevel from 1 to 2 while GameData.Level still reads 1: the two are
        // separate counters.
        Assert.Equal((1, 2, 5), (DataManager.Get<GameData>().Level, DrawGoal.DrawLevel, Prefs.GetInt("Lives")));
    }

    [Fact]
    public void FivePairGoalsWithTheirShapesKeepApartInTheGoalBar()
    {
        // The colour-blind preference is set through Before so that the shapes are drawn too and
        // count in the width measured for each slot.
        using var game = Harness.DrawLevel(
            17, new() { Before = () => Prefs.SetBool(PlayerCustomizationManager.ColorBlindKey, true) });
        game.Wait(0.5);
        var slots = Stage.Find<GoalBar>()!.Slots;
        Assert.Equal(5, slots.Count);

        // The pictures of a slot: the pair, its shape and its tick; a label's box is wider than its text.
        var drawn = slots.Select(slot => slot.Node.GetAllInChildren<Sprite>()
            .Where(sprite => sprite.Art is not null && sprite.Node.ActiveInHierarchy)
            .Select(sprite => sprite.Node.ScreenRect).Aggregate((a, b) => a.Union(b))).ToList();
        // Starts at 1 because each slot is measured against its left neighbour: a right edge at
        // 100 followed by a left edge at 116 just passes.
        for (int i = 1; i < drawn.Count; i++)
        {
            float apart = drawn[i].Min.X - drawn[i - 1].Max.X;
            Assert.True(apart >= 16, $"slots {i - 1} and {i} are {apart} apart");
        }
    }

    [Fact]
    public void ASkipWinsWithTheMovesLeftAndIsBookedOnce()
    {
        // GameData.Level is set to 10 while the draw level is 3, so the values checked below show
        // which of the two numbers was used.
        using var game = Harness.DrawLevel(3, new() { Level = 10, Before = () => Prefs.SetInt("Lives", 3) });
        Assert.False(game.Shows("Introduction") || game.Shows("Guide"));
        game.WatchVideo("Skip");
        // Asks for the win once more after the skip, and the stroke below touches the level again;
        // the counts at the end would show a second booking.
        State.ShowLevelWon();
        game.Wait(1.5);
        game.DrawStroke(game.Drawing.Template.Solution[0]);
        game.WaitUntil(() => game.Shows("LevelPass"));

        Assert.Equal("Skip_Mini_Level_levelMode", game.LastVideoPlacement);
        // Level 3 starts with 5 moves and none were used, so the skip turns them into 10 stars,
        // two for each move.
        Assert.Equal((0, 10, false), (game.Drawing.Moves, DrawGoal.Required.stars, State.HasLost));
        string[] keys = ["DrawLevelNumber", "Lives", "ChestNumber", "Give1Gift", "RRen_GivePaint", "LevelTries10"];
        // Keys and values pair up by position. Lives began at 3 and reads 4, one life back for the
        // win.
        Assert.Equal([3, 4, 1, 1, 1, 1], keys.Select(key => Prefs.GetInt(key)));
        var end = Assert.Single(game.Tracked, tracked => tracked.Name == "Draw Level End");
        Assert.Equal("3 10 True", $"{end["draw_level"]} {end["current_level"]} {end["win"]}");
        // Two records are expected and both say won; the order matters, since only the second
        // carries a reason.
        Assert.Equal([(true, "0", null), (true, "0", GameEndReasonType.Other)], Finished(game));
    }

    [Fact]
    public void EveryOfferGivesThreeMovesAtTheFirstPrice()
    {
        using var game = Harness.DrawLevel(3, new() { Progress = () => DataManager.Get<EconomyData>().Coins = 600 });
        // Each purchase costs 250 coins and gives 3 moves: 600 leaves 350, then 100. A price that
        // rose with the second offer would break the second round.
        foreach (int coinsLeft in (int[])[350, 100])
        {
            RunOutOfMoves(game);
            game.Tap("Offer/BuyMoves");
            Assert.Equal((3, coinsLeft), (game.Drawing.Moves, game.Balances.Coins));
        }

        RunOutOfMoves(game);
        game.Tap("Offer/BuyMoves");
        Assert.True(game.ShowsText(Texts.Get("Need_coins")));
        // With 100 coins the third purchase is refused: moves and coins stay as they were, and no
        // shop opens in place of the message.
        Assert.Equal((0, 100, null), (game.Drawing.Moves, game.Balances.Coins, GameMenuManager.Required.ActiveShop));

        game.WatchVideo("Offer/MovesVideo");
        // The video gives the same 3 moves as the coins did, which is enough to go on and win a
        // level that had already failed three times.
        Assert.Equal((3, 1), (game.Drawing.Moves, GameMenuManager.Required.egpsRvUsed));
        game.SolveDrawLevel();
        game.WaitUntil(() => game.Shows("LevelPass"));
    }

    [Fact]
    public void ADeclinedOfferLosesTheLevel()
    {
        using var game = Harness.DrawLevel(3);
        RunOutOfMoves(game);
        game.Tap("Offer/Close");
        game.WaitUntil(() => game.CanTap("LevelFailed/Quit"));
        // The loss sends two records, and the reason OutOfMoves is on the first of them.
        Assert.Equal([(false, "0", GameEndReasonType.OutOfMoves), (false, "10", null)], Finished(game));
        Assert.Equal(0, Prefs.GetInt("LoseScene"));

        game.Tap("LevelFailed/Quit");
        game.WaitForScene(SceneNames.Menu);
        // A lost level does not advance: DrawLevel is still 3.
        Assert.Equal((9, 3), (DataManager.Get<GameData>().Level, DrawGoal.DrawLevel));
    }

    [Fact]
    public void RunningOutBreaksTheCloudStreakButTheWinStillCountsForTheEvents()
    {
        using var game = Harness.DrawLevel(
            3, new() { Config = Harness.Everything, Progress = () => SpaceMissionUtils.SetPlayerProgress(4) });
        RunOutOfMoves(game);
        // The progress of 4 set at the start is gone as soon as the moves run out, before the
        // player has answered the offer.
        Assert.Equal(0, SpaceMissionUtils.GetPlayerProgress());

        game.Tap("Offer/BuyMoves");
        game.SolveDrawLevel();
        game.WaitUntil(() => State.LevelWon);
        // The win after a bought offer must still be marked for both events, although the streak
        // was broken on the way.
        Assert.True(SpaceMissionUtils.GetSpaceMissionLevelWon() && TrophyTournamentUtils.GetTrophyTournamentLevelWon());
    }

    [Fact]
    public void ARestartCostsALifeAndWipesThePaper()
    {
        using var game = Harness.DrawLevel(3, new() { Before = () => Prefs.SetInt("Lives", 3) });
        game.DrawStroke(game.Drawing.Template.Solution[0]);
        game.Tap("Restart");
        game.WaitForScene(SceneNames.DrawGame);
        // One life of 3 is spent, the moves are back at 5 although a stroke had used one, and no
        // pair is joined.
        Assert.Equal((2, 5, 0), (Prefs.GetInt("Lives"), game.Drawing.Moves, DrawGround.Required.ColorConnect.Sum()));
    }

    [Fact]
    public void TheDarkSwitchChangesTheLookAtOnce()
    {
        using var game = Harness.DrawLevel(3);
        game.Tap("LevelHud/Settings");
        game.Tap("DarkMode");
        // Read straight after the tap, with no scene load between, so the board has to change its
        // picture in place.
        Assert.Equal("draw/board-dark", DrawGround.Required.Board.Art);
    }

    /// <summary>
    /// Uses up the moves with failing strokes, then touches once more, because the level is lost at
    /// the first touch with no moves left rather than at the error itself.
    /// </summary>
    private static void RunOutOfMoves(Harness game)
    {
        var red = game.Drawing.Template.Balls[DrawingColor.Red][0];
        // Runs one pass more than there are moves: with 3 left, three strokes bring them to 0 and
        // the fourth, at move == 0, fails the level without lowering them further.
        for (int move = game.Drawing.Moves; move >= 0; move--)
            game.DrawStroke(red, red * 3);
        Assert.Equal(GameState.LevelFailed, State.CurGameState);
    }

    /// <summary>
    /// Keeps the tracked entries whose data is a GameFinishedParameters, in sending order, and
    /// reduces each to a tuple that can be compared with a list.
    /// </summary>
    private static IEnumerable<(bool, string?, Enum?)> Finished(Harness game) =>
        game.Tracked.Select(tracked => tracked.Data).OfType<GameFinishedParameters>()
            .Select(record => (record.status, record.levelDefinitionID, record.gameEndReason));
}
