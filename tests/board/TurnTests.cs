/*
 * Tests the course of a turn in time and order: pieces counted one by one, falling and refilling,
 * the unlocking of touches, and the verdict. Harness advances a simulated clock, so tests wait for
 * a flag on the board and compare Clock.Time with the expected delay. The flags come in a fixed
 * order: stopTouches locks the input, stopArrang marks the scheduled turn, isFillingBoard covers
 * the refill, and the verdict comes after touches are free again. Several tests clear stopTouches
 * by hand to force a touch into a turn that is still running. The later tests check a long random
 * game and an idle board.
 */
namespace PipFlock.Tests.Board;

public sealed class TurnTests
{
    /// <summary>
    /// Times are seen only at frame ends, so two frames of a sixtieth of a second are allowed; the
    /// extra hundredth absorbs rounding.
    /// </summary>
    private const double TwoFrames = 2.01 / 60;

    [Fact]
    public void ATurnKeepsItsTimetable()
    {
        using var game = Harness.Level(1, 3, "bgb", "rrr");
        game.Drag((0, 0), (1, 0), (2, 0));
        double last = Clock.Time;
        // Each delay counts from the event before it, not from the drag. The refill thus begins
        // 0.15 + 0 + 0.075 + 0.075 + 0.3 = 0.6 seconds after the drag.
        Expect(0.15, () => game.Board.stopArrang);
        Expect(0, () => game.Goals.r_Balls == 2);
        Expect(0.075, () => game.Goals.r_Balls == 1);
        Expect(0.075, () => game.Goals.r_Balls == 0);
        Expect(0.3, () => game.Board.isFillingBoard);
        Expect(0.31, () => !game.Board.isFillingBoard);
        game.WaitUntil(() => !game.Board.stopTouches, 0.05);
        // The wait above does not go through Expect, so the mark is moved by hand; the verdict's
        // 0.25 seconds count from the moment touches are free.
        last = Clock.Time;
        Expect(0.25, () => game.State == GameState.LevelComplete);
        Expect(1, () => GameStateManager.Required.isLevelWon);

        void Expect(double seconds, Func<bool> happened)
        {
            game.WaitUntil(happened);
            Assert.Equal(seconds, Clock.Time - last, TwoFrames);
            last = Clock.Time;
        }
    }

    [Fact]
    public void SheepHoldGravityBackWhileTheyWalkToTheLinksEnd()
    {
        using var game = Harness.Level(5, 50, "bgbg", "Srrr");
        var sheep = game.PieceAt(0, 0)!;
        game.Drag((0, 0), (1, 0), (2, 0), (3, 0));
        game.WaitUntil(() => game.Board.stopArrang);
        double scheduled = Clock.Time;
        game.WaitUntil(() => game.PieceAt(3, 0) == sheep);
        // The sheep sets off after three steps of 0.075 seconds, one for each red, and arrives a
        // tenth of a second later. The refill then starts at 1.025 seconds, against 0.45 for the
        // plain link of three in the timetable test.
        Assert.Equal(0.225 + 0.1, Clock.Time - scheduled, TwoFrames);
        game.WaitUntil(() => game.Board.isFillingBoard);
        Assert.Equal(0.225 + 0.5 + 0.3, Clock.Time - scheduled, TwoFrames);
    }

    [Fact]
    public void ALinkOfNineLeavesARocketAndEndsOnTime()
    {
        using var game = Harness.Level(5, 50, "rrrrrrrrr");
        game.Drag([.. Enumerable.Range(0, 9).Select(x => (x, 0))]);
        game.WaitUntil(() => game.Board.stopArrang);
        double scheduled = Clock.Time;
        game.WaitUntil(() => game.PieceAt(8, 0) is { CurBallType: PlayerType.RocketItem });
        // Nine pieces have eight steps of 0.075 seconds between them, which gives 0.6. The rocket
        // appears where the link ended.
        Assert.Equal(0.6, Clock.Time - scheduled, TwoFrames);
        // The log line marks the end of the link, so its wording is part of this test.
        game.WaitUntil(() => game.LogLines.Contains("Linking Ended"));
        Assert.Equal(0.95, Clock.Time - scheduled, TwoFrames);
        game.Settle();
        // The rocket goes off without a touch, so none may be left once the board is at rest.
        Assert.Equal(0, game.Board.GetTypeCounterOnBoard(PlayerType.RocketItem));
    }

    [Fact]
    public void PiecesFallThroughWallsAndGlassButNotPastBoxes()
    {
        using var game = Harness.Level(5, 50, "g g g", "X2 T #", "b b b", "r r r");
        game.Drag((0, 0), (1, 0), (2, 0));
        game.Settle();
        Assert.All(new[] { 0, 1, 2 }, x => Assert.Equal(PlayerType.PlayerBlue, game.PieceAt(x, 0)!.CurBallType));
        // The box keeps the green above it from falling, so (0, 1) stays empty, while the other
        // two greens drop through. That is the one gap among twelve cells, hence 11 pieces.
        Assert.Equal([null, PlayerType.PlayerGreen, PlayerType.PlayerGreen],
            new[] { 0, 1, 2 }.Select(x => game.PieceAt(x, 1)?.CurBallType));
        Assert.Equal(11, game.Board.BallMgrsArr.Count());
    }

    /// <summary>
    /// One pearl is on the board already. A goal of 3 still needs more, and the top cell gets one
    /// in about 0.6 of the draws; a goal of 1 is covered, so none come. A lower cell, or a column
    /// with "D^" at its foot, gets none either.
    /// </summary>
    [Theory]
    [InlineData(3, "g", 2, 0.6)]
    [InlineData(3, "g", 1, 0)]
    [InlineData(3, "D^", 2, 0)]
    [InlineData(1, "g", 2, 0)]
    public void PearlsArriveOnlyAtTheTopWhileTheyAreNeeded(int goal, string below, int row, double share)
    {
        var level = Harness.Layout("r b", "g P", $"{below} b");
        level.SpecialItem = goal;
        using var game = Harness.Level(level);
        int pearls = Enumerable.Range(0, 1000).Count(_ => game.Board.GetTypeBall(0, row, isStart: false) == PlayerType.Pearl);
        // The tolerance is a tenth of the share, so 0.54 to 0.66 passes in the first case, while a
        // share of 0 must be met exactly.
        Assert.Equal(share, pearls / 1000.0, share / 10);
    }

    [Fact]
    public void TheLastCloudClearedByASurvivingHitWinsOnTheLastMove()
    {
        // The paint balls hold 9 each and outlive the link, so the cloud must be cleared by a hit
        // that removes no piece. With one move, the win has to be noticed in that same turn.
        var level = Harness.Layout("b g b", "Hr9 Hr9 Hr9");
        (level.moves, level.Dots, level.Cloud, level.Waters) = (1, true, true, Harness.Background("C..", "..."));
        using var game = Harness.Level(level);
        game.Drag((0, 0), (1, 0), (2, 0));
        game.Settle();
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Fact]
    public void AMetGoalThatGrowsBackLosesItsTick()
    {
        var level = Harness.Layout("bgb", "rrr");
        (level.r_Balls, level.Dots, level.Cloud) = (50, true, true);
        using var game = Harness.Level(level);
        Assert.True(game.Shows("Cloud/Tick"));
        // The board starts without a cloud, so the goal is met and ticked at once. Putting one in
        // and counting again must take the tick away and show 1.
        game.Board.ContainerGrids[0, 1].cloud = true;
        game.Board.Goal.UpdateGoaldsText(first: true);
        game.Wait(0.1);
        Assert.Equal((false, "1"), (game.Shows("Cloud/Tick"), game.TextOf("Cloud/Count")));
    }

    [Fact]
    public void ATouchBeforeTheFirstCountDoesNotWin()
    {
        var level = Harness.Layout("bgb", "rrr");
        (level.Dots, level.Cloud, level.Waters) = (true, true, Harness.Background("C..", "..."));
        // The scene is loaded by hand and only one frame passes before the touch. The cloud goal
        // has not been counted yet, and an uncounted goal must not be taken for a met one.
        using var game = Harness.Blank();
        CustomLevelLoader.Required.levelSOS = level;
        Stage.Load(SceneNames.Game);
        game.Step();
        game.Press(game.PointOf((0, 0)));
        Assert.Equal(GameState.InGame, game.State);
    }

    [Fact]
    public void WithNoMovesLeftATouchLeavesTheVerdictToTheRunningTurn()
    {
        using var game = Harness.Level(1, 5, "bbbgb", "rrrrr");
        game.Drag((0, 0), (1, 0), (2, 0), (3, 0), (4, 0));
        game.WaitUntil(() => game.Board.stopTouches);
        // Unlocking by hand lets a second link be drawn while the winning one is still being
        // counted. It must neither take the moves below 0 nor turn the win into a loss.
        game.Board.stopTouches = false;
        game.Drag((0, 1), (1, 1), (2, 1));
        game.Settle();
        Assert.Equal((GameState.LevelComplete, 0), (game.State, game.Goals.moves));
    }

    [Fact]
    public void WithNoMovesLeftATouchDuringAFloodBeginsNoLink()
    {
        var level = Harness.Layout("bbbb", "grrr");
        (level.moves, level.Dots, level.Water, level.Waters) = (1, true, true, Harness.Background("....", "W..."));
        using var game = Harness.Level(level);
        game.Drag((1, 0), (2, 0), (3, 0));
        // This is the moment when the board waits for the water to spread. With touches forced
        // open and no moves left, the blues must not start a link, and the loss must still be
        // declared.
        game.WaitUntil(() => game.Board.GBLayer.StopForWater);
        game.Board.stopTouches = false;
        game.Hold((0, 1), (1, 1), (2, 1));
        Assert.Empty(game.Link);
        game.Release();
        game.Settle();
        Assert.Equal((GameState.LevelFailed, 0), (game.State, game.Goals.moves));
    }

    [Fact]
    public void AQuickLastMoveIsNotLostToTheVerdictOfTheMoveBefore()
    {
        using var game = Harness.Level(2, 3, "bbb", "rrr");
        game.Drag((0, 1), (1, 1), (2, 1));
        // Waiting for the lock first matters: touches are still free right after the drag, so
        // waiting only for the unlock would end at once. The next drag then falls in the 0.25
        // seconds before the first move's verdict.
        game.WaitUntil(() => game.Board.stopTouches);
        game.WaitUntil(() => !game.Board.stopTouches);
        game.Drag((0, 0), (1, 0), (2, 0));
        game.Settle();
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Fact]
    public void AStalledTurnGivesTouchesBack()
    {
        using var game = Harness.Level(5, 50, "rrr");
        // No turn is running that would clear the flag, so the board must free itself, about five
        // seconds later.
        game.Board.stopTouches = true;
        game.Wait(4.9);
        Assert.False(game.Board.TakesTouches);
        game.Wait(0.2);
        Assert.True(game.Board.TakesTouches);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void RandomInputNeverThrowsOrLocksTheBoard(int seed, bool firstSeries)
    {
        // The goal and the moves are far out of reach, so the level cannot end within the forty
        // turns.
        var level = Harness.Layout("?????", "?#?#?", "?????", "??.??", "?????");
        (level.moves, level.Any_Balls) = (999, 9999);
        using var game = Harness.Level(
            level, new Setup { Seed = seed, Config = seed == 3 ? Harness.Everything : "{}" }, firstSeries);
        var dice = new Dice(seed);
        for (int turn = 0; turn < 40; turn++)
        {
            for (int stroke = dice.Range(1, 4); stroke > 0; stroke--)
                Scribble(game, dice);
            game.Settle(20);
            // The pause outlasts most of the verdict's delay, so the board is checked at rest.
            game.Wait(0.25);
            Assert.True(game.Board.TakesTouches);
            Assert.All(game.Board.Cells, cell =>
            {
                // Each cell must own exactly one piece, found both through the node tree and
                // through GetBall. The piece must know its cell and sit exactly at its centre; a
                // lost, doubled or half-fallen piece fails here.
                var ball = Assert.Single(cell.Node.GetAllInChildren<BallManager>());
                Assert.Same(ball, cell.GetBall());
                Assert.Equal((cell.GridX, cell.GridZ, Vector3.Zero), (ball.GridX, ball.GridZ, ball.Node.LocalPosition));
            });
        }

        // Forty turns of at most three strokes allow 120 moves. The lower bound makes sure that
        // the scribbling really played and did not just miss.
        Assert.InRange(game.Board.Goal.movesUsed, 10, 120);
    }

    [Fact]
    public void AStillBoardAllocatesNothing()
    {
        using var game = Harness.Level(5, 50, "rrgb", "rgbb", "gbrg");
        // The wait lets the opening animation finish. The measurement then runs sixty frames three
        // times, three seconds in all, and so ends at 4.7 seconds, before an idle player's first
        // hint at a count of 5.
        game.Wait(1.7);
        Assert.Equal(0, Allocation.Of(() => game.Step(60)));
    }

    private static void Scribble(Harness game, Dice dice)
    {
        var point = game.PointOf((dice.Range(0, 5), dice.Range(0, 5)));
        game.Press(point);
        // The new point is stored inside the argument, so each step starts from the last one and
        // the path wanders. Clamping keeps it on the screen around the board.
        for (int i = dice.Range(0, 25); i > 0; i--)
            game.MoveTo(point = Vector2.Clamp(point + Vectors.Direction(dice.Range(0, 360)) * dice.Range(20, 220),
                new(100, 420), new(980, 1320)));
        // Now and then focus is lost in the middle of a stroke, and the release arrives after it.
        // The random number of frames at the end lets the next stroke begin in the middle of a
        // turn.
        if (dice.Chance(0.1f))
            game.Run.Input.LoseFocus();
        game.Release();
        game.Step(dice.Range(0, 70));
    }
}
