/*
 * Tests single strokes on a draw level: what joins a pair, what costs a move and what ends a
 * stroke. DrawStroke presses, moves and lets go, while HoldStroke leaves the pointer down so that
 * a test can look at the board or move on in mid-stroke. Results are read from the moves left,
 * from Joined and from the painted blocks. Most tests use level 3, whose green pair lies West to
 * East and red pair North to South, so the two straight lines cross.
 */
using PipFlock.Board.Draw;

namespace PipFlock.Tests.Board;

// Strokes here have one sample per corner, as from a very fast mouse.
public sealed class StrokeTests
{
    // "Crossroads", 5 moves: a green pair across and a red pair upright, with a stump in each corner.
    private static readonly Vector2 West = new(-2.4f, 0), East = new(2.4f, 0), North = new(0, 2.4f), South = new(0, -2.4f);

    public static TheoryData<float, float> Hazards => new()
    {
        { 0, -1.2f }, // over the green line
        { 3.4f, -0.3f }, // through the green ball's edge
        { 4.4f, 4.1f }, // through a stump
        { 0, 9 }, // off the paper
    };

    /// <summary>
    /// Joined pairs counted by colour index, so Sum() gives the pairs joined on the whole board.
    /// </summary>
    private static int[] Joined => DrawGround.Required.ColorConnect;

    [Theory]
    [MemberData(nameof(Hazards))]
    public void AHazardCostsOneMoveAndSpoilsTheStroke(float x, float y)
    {
        using var game = Harness.DrawLevel(3);
        game.DrawStroke(West, East);
        game.HoldStroke(North, new(x, y));
        Assert.Single(game.FindAll("ErrorMark"));
        // The spoilt line is still on the paper while the error mark shows; it has to be gone once
        // the pen has moved on.
        Assert.True(IsPainted(DrawingColor.Red));

        // The pointer is still down after the error. Carrying it on to the red partner must
        // neither join the pair nor cost a second move.
        game.MoveTo(game.OnScreen(new(-1, 0)));
        game.MoveTo(game.OnScreen(South));
        Assert.False(IsPainted(DrawingColor.Red));
        game.Release();
        game.Wait(1.5);
        // Of 5 moves, the green pair took one and the error one, which leaves 3.
        Assert.Equal((3, 0), (game.Drawing.Moves, Joined[DrawingColor.Red.Index()]));
        Assert.False(game.Shows("ErrorMark"));
    }

    [Fact]
    public void ThePenStaysOnThePaperAndAStrokeLetGoIsFree()
    {
        using var game = Harness.DrawLevel(3);
        var pen = DrawGround.Required.DrawColors[DrawingColor.Red.Index()];
        // Loops back over its own ball and its own line and ends on open paper: neither is an
        // error, and letting go there costs nothing.
        game.DrawStroke(North, new(-1, 1), new(1, 1), North, new(-1, 1));
        Assert.False(IsPainted(DrawingColor.Red));
        game.Wait(0.2);
        Assert.Equal((5, RuntimeCircleClipper.ParkingX), (game.Drawing.Moves, pen.Node.Position.X));

        game.HoldStroke(North, new(1, 9));
        // The pointer is at y = 9, beyond the paper, but the pen stops at 0.45 of the side while
        // keeping the pointer's x of 1.
        Assert.Equal(0, Vector2.Distance(new(1, 0.45f * DrawGround.Side), pen.Node.Position.XZ()), 0.05f);
    }

    [Fact]
    public void AFlickWithinOneFrameStillJoins()
    {
        using var game = Harness.DrawLevel(3);
        // Press and release are queued with no step between them, so the game sees both ends of
        // the stroke in one frame and must still draw the way across.
        game.Run.Input.PointerDown(game.OnScreen(West));
        game.Run.Input.PointerUp(game.OnScreen(East));
        game.Step(2);
        Assert.Equal(1, Joined[DrawingColor.Green.Index()]);
    }

    [Fact]
    public void TakingAJoinedBallBreaksThePairForAMoveAndItsStarFliesOnlyOnce()
    {
        using var game = Harness.DrawLevel(3);
        game.DrawStroke(West, East);
        Assert.True(game.Shows("g_Balls/Tick"));
        // A stroke of one point is a mere touch, and on a joined ball it is enough to break the
        // pair.
        game.DrawStroke(East);
        Assert.Equal((3, 0), (game.Drawing.Moves, Joined.Sum()));
        Assert.False(IsPainted(DrawingColor.Green) || game.Shows("g_Balls/Tick"));
        Assert.All(Stage.FindAll<BallDraw>(), ball => Assert.False(ball.isConnected));

        game.DrawStroke(East, West);
        game.Wait(2);
        // Moves go from 5 to 4 at the join, 3 at the break and 2 at the second join; the stars
        // stay at 2 because the pair had already paid.
        Assert.Equal((2, 1, 2), (game.Drawing.Moves, Joined.Sum(), DrawGoal.Required.stars));
    }

    [Theory]
    [InlineData(4.2f, 1)] // on to the other pair's line
    [InlineData(2.4f, 0)] // on to its ball
    public void AnotherPairOfTheSameColourEndsTheStrokeAtOnce(float turnAtY, int pointOfOtherPair)
    {
        using var game = Harness.DrawLevel(13);
        // Strokes 0 and 2 of this solution are two pairs of the same yellow, so the second can run
        // into the first without meeting another colour.
        var (upper, lower) = (game.Drawing.Template.Solution[0], game.Drawing.Template.Solution[2]);
        game.DrawStroke(DrawTemplate.Curve(upper));
        game.HoldStroke(lower[^1], new(-1.15f, -1), new(-4.3f, -1), new(-4.3f, turnAtY), upper[pointOfOtherPair]);

        Assert.Single(game.FindAll("ErrorMark"));
        // The pair joined first stays joined although the failed stroke ran into it.
        Assert.Equal((5, 1), (game.Drawing.Moves, Joined.Sum()));
        var yellow = DrawGround.Required.DrawColors[DrawingColor.Yellow.Index()];
        // The pointer is still down here, yet the pen is neither drawing nor in error: the stroke
        // has ended by itself.
        Assert.False(yellow.CanDraw || yellow.ErrorDraw);
        // Blocks hold the id of the stroke that owns them, with 0 for none. A single other id
        // shows that the failed stroke gave its blocks back.
        Assert.Single(yellow.terrain.Blocks.Select(block => block.indx).Distinct(), id => id != 0);
    }

    [Fact]
    public void APopupEndsTheStrokeInHand()
    {
        using var game = Harness.DrawLevel(3);
        game.HoldStroke(West, Vector2.Zero);
        game.PressKey(Key.Escape);
        // Reaches the partner ball behind the popup, which would join the pair if the stroke were
        // still alive.
        game.MoveTo(game.OnScreen(East));
        Assert.True(GameMenuManager.Required.isOpenUI);
        Assert.Equal((5, 0), (game.Drawing.Moves, Joined.Sum()));
        Assert.False(IsPainted(DrawingColor.Green));
    }

    [Fact]
    public void NoStrokeStartsOnceTheLevelIsDecided()
    {
        using var game = Harness.DrawLevel(3);
        game.SolveDrawLevel();
        // West is a joined ball, so an accepted touch would break the pair and cost a move; 3
        // moves and 2 pairs show that it was ignored.
        game.DrawStroke(West, North);
        Assert.Equal((3, 2), (game.Drawing.Moves, Joined.Sum()));
        Assert.False(game.CanTap("Restart") || game.CanTap("Skip"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AnErrorOnTheLastMoveLosesAtTheNextTouchWhichDrawsNothing(int movesAtTheError)
    {
        using var game = Harness.DrawLevel(3);
        game.DrawStroke(West, East);
        game.HoldStroke(North);
        // Set by hand in mid-stroke, so that the crossing of the green line below is the error on
        // the last move, or on one past it.
        game.Drawing.Moves = movesAtTheError;
        game.MoveTo(game.OnScreen(South));
        game.Release();
        // The error and the release leave the level running; the loss waits for the next touch.
        Assert.Equal(GameState.InGame, DrawGameState.Required.CurGameState);

        game.HoldStroke(West, North);
        Assert.Equal(GameState.LevelFailed, DrawGameState.Required.CurGameState);
        // Starting from 0 the error takes the moves to -1. The losing touch on West takes nothing
        // more and leaves the green pair joined.
        Assert.Equal((movesAtTheError - 1, 1), (game.Drawing.Moves, Joined.Sum()));
    }

    /// <summary>
    /// A colour counts as painted while any block of its area holds a polygon.
    /// </summary>
    private static bool IsPainted(DrawingColor color) =>
        DrawGround.Required.colorAreas[color.Index()].Blocks.Any(block => block.polygons.Count > 0);
}
