/*
 * Tests how a finger's path becomes a link: which pieces join, how going back shortens it, when a
 * loop becomes a square, and what letting go earns. Hold presses and moves without letting go, so
 * a test can look at game.Link halfway; Drag lets go as well. A link is cell positions in the
 * order they were joined. Most boards use the rules with squares, and one test asks for the first
 * series, which has none.
 */
namespace PipFlock.Tests.Board;

public sealed class LinkTests
{
    [Fact]
    public void GrowsOverNeighboursOfItsColourAndIsCutBack()
    {
        using var game = Harness.Level(5, 50, "rbbr", "brrb", "rrgr");
        // The green piece at (2, 0) is passed over without breaking the link, because (3, 0)
        // touches (2, 1) diagonally. Moving back onto (1, 1) drops everything joined after it.
        game.Hold((0, 2), (1, 1), (2, 1), (2, 0), (3, 0));
        Assert.Equal([(0, 2), (1, 1), (2, 1), (3, 0)], game.Link);
        game.MoveTo(game.PointOf((1, 1)));
        Assert.Equal([(0, 2), (1, 1)], game.Link);

        game.Release();
        game.Settle();
        // Two pieces are too few, so letting go costs no move and leaves the goal alone.
        Assert.Equal((5, 50), (game.Goals.moves, game.Goals.r_Balls));
    }

    /// <summary>
    /// One frame means a single jump from corner to corner, so the cells between must be worked out
    /// from the path. Every piece is red, so with a path up to a quarter of a cell off centre a
    /// careless choice would pick up side neighbours.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0.2f)]
    [InlineData(7, -0.2f)]
    [InlineData(40, 0.25f)]
    public void ADiagonalDragTakesTheDiagonalAtAnySpeed(int frames, float offCentre)
    {
        using var game = Harness.Level(5, 50, "rrrr", "rrrr", "rrrr", "rrrr");
        var shift = new Vector2(offCentre * game.Board.MainCamera.ScaleAt(0), 0);
        var (from, to) = (game.PointOf((0, 0)) + shift, game.PointOf((3, 3)) + shift);
        game.Press(from);
        for (int i = 1; i <= frames; i++)
            game.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Assert.Equal([(0, 0), (1, 1), (2, 2), (3, 3)], game.Link);
    }

    [Fact]
    public void APieceThatTheFingerSlidesPastIsCaught()
    {
        using var game = Harness.Level(5, 50, "rgb", "rrb");
        game.Press(game.PointOf((0, 0)));
        // This point is about 0.53 of a cell from the centre of (1, 0), down and to the right, and
        // the piece must still join.
        game.MoveTo(game.PointOf((1, 0)) + new Vector2(0.35f, -0.4f) * game.Board.MainCamera.ScaleAt(0));
        Assert.Equal([(0, 0), (1, 0)], game.Link);
    }

    /// <summary>
    /// J joins a red link without changing its colour, so in "r J b" the blue is refused and the
    /// length is 2. S may start a link of blues, but after a red it does not let a blue in. A paint
    /// ball joins only in the link's colour, and a gem not at all.
    /// </summary>
    [Theory]
    [InlineData("r J r", 3)]
    [InlineData("J r r", 1)]
    [InlineData("r J b", 2)]
    [InlineData("r J J", 3)]
    [InlineData("S b b", 3)]
    [InlineData("r S b", 2)]
    [InlineData("r Hr5 r", 3)]
    [InlineData("r Hb5 b", 1)]
    [InlineData("r Gr1 r", 1)]
    public void OnlySomeKindsLink(string row, int length)
    {
        using var game = Harness.Level(5, 50, row);
        game.Hold((0, 0), (1, 0), (2, 0));
        Assert.Equal(length, game.Link.Count());
    }

    [Fact]
    public void ASquareFreezesTheLinkAndClearsItsColour()
    {
        using var game = Harness.Level(5, 50, "bgbr", "rrrg", "rrbg");
        game.Hold((0, 0), (1, 0), (1, 1), (0, 1), (0, 0));
        // Closing the loop counts the first piece again, so four cells give 5. Stepping back to
        // (1, 0) undoes the square and leaves two.
        Assert.Equal((5, true), (game.Board.selectedBalls, game.Board.isSquareSelected));
        game.MoveTo(game.PointOf((1, 0)));
        Assert.Equal((2, false), (game.Board.selectedBalls, game.Board.isSquareSelected));

        foreach (var cell in new[] { (1, 1), (0, 1), (0, 0) })
            game.MoveTo(game.PointOf(cell));
        game.Release();
        game.Settle();
        // The board holds six reds and all are cleared, also the two outside the loop, so the goal
        // falls from 50 to 44.
        Assert.Equal(44, game.Goals.r_Balls);
    }

    [Fact]
    public void TheFirstSeriesHasNoSquares()
    {
        var level = Harness.Layout("rr", "rr");
        level.r_Balls = 50;
        using var game = Harness.Level(level, firstSeries: true);
        game.Hold((0, 0), (1, 0), (1, 1), (0, 1), (0, 0));
        // Without squares, returning to the first piece is just going back, which cuts the link to
        // that piece alone.
        Assert.Equal([(0, 0)], game.Link);
    }

    /// <summary>
    /// Each pair is a column and a row. The six cells of a two-by-one rectangle pass only the first
    /// test, and a slanted four-sided shape passes neither. The tilted square appears twice because
    /// the first test's answer depends on the order of its points, while the second test's does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("00 10 11 01", true, true)]
    [InlineData("00 11 10 01", true, true)]
    [InlineData("00 10 20 21 11 01", true, false)]
    [InlineData("10 21 12 01", false, true)]
    [InlineData("21 12 01 10", true, true)]
    [InlineData("00 10 21 11", false, false)]
    [InlineData("00 10 20 11 01", false, false)]
    public void ShapesAreKnownByTheirCorners(string cells, bool square, bool anyRectangle)
    {
        Vector2[] points = [.. cells.Split(' ').Select(cell => new Vector2(cell[0] - '0', cell[1] - '0'))];
        Assert.Equal((square, anyRectangle), (UtilsMath.IsRectanglePoints(points), UtilsMath.IsAnyRectanglePoints(points)));
    }

    [Fact]
    public void ALinkLetGoBehindAPopupIsGivenUp()
    {
        using var game = Harness.Level(5, 50, "rrr");
        game.Hold((0, 0), (1, 0), (2, 0));
        // The popup opens while the finger is down. Letting go then must discard a link that would
        // otherwise be long enough to play, with no move spent and no marker left behind.
        GameMenuManager.Required.isOpenUI = true;
        game.Release();
        Assert.Empty(game.Link);
        Assert.Equal(5, game.Goals.moves);
        Assert.False(game.Shows("BallMarker"));
    }

    /// <summary>
    /// Four pieces earn nothing, five earn 2 stars and eight earn 4. Each linked piece still counts
    /// towards the goal, so eight leave 42.
    /// </summary>
    [Theory]
    [InlineData(4, 0, null)]
    [InlineData(5, 2, "Nice!")]
    [InlineData(8, 4, "Superb!")]
    public void LongLinksEarnPraiseAndStars(int length, int stars, string? praise)
    {
        using var game = Harness.Level(5, 50, "rrrrrrrr");
        game.Drag([.. Enumerable.Range(0, length).Select(x => (x, 0))]);
        game.Wait(0.3);
        Assert.Equal(praise, game.Shows("Praise") ? game.TextOf("Praise") : null);
        game.Wait(2);
        Assert.Equal(($"{stars}", $"{50 - length}"), (game.TextOf("Stars/Count"), game.TextOf("r_Balls/Count")));
    }
}
