/*
 * Checks the renderer by its pixels: layering, clipping, partial fills, opacity and text fitting,
 * along with repeatable frames and drawing without allocations. Most tests put a few plain
 * coloured nodes on an empty stage and read single points back through ColorsAt. Those points are
 * measured from the middle of the screen with y upwards, and each is placed where a wrong order or
 * clip would show another colour. Stage, Screen and Dice are reached as statics, so the harness
 * has to exist before anything is added.
 */
using SkiaSharp;

namespace PipFlock.Tests.Engine;

public sealed class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void OneSeedAndOneInputGiveTheSameFramesOnAnyThread()
    {
        int[] seeds = [5, 5, 5, 6];
        // AsOrdered keeps each frame at the index of its seed, without which frames[3] might not
        // be that of seed 6. Four games run at once through the static Stage, so this also fails
        // if their state mixes.
        byte[][] frames = [.. seeds.AsParallel().AsOrdered().WithDegreeOfParallelism(4).Select(Celebrate)];

        Assert.Equal(frames[0], frames[1]);
        Assert.Equal(frames[0], frames[2]);
        Assert.NotEqual(frames[0], frames[3]);

        static byte[] Celebrate(int seed)
        {
            using var game = Harness.Empty(seed);
            Stage.Add(Kit.Popup("Party", "Party", null,
                Kit.Button("Go", "Go", () => Stage.Add(Kit.Layer("Top", Layers.Effects, Kit.Confetti())))));
            // The tap is needed because the confetti is added by the button's own action. Half a
            // second later its pieces are in flight, where a differing random draw would show.
            game.Tap("Go");
            game.Wait(0.5);
            return game.Screenshot();
        }
    }

    [Fact]
    public void DecorationNeverChangesTheDiceOfTheRules()
    {
        Assert.Equal(Roll(withConfetti: false), Roll(withConfetti: true));

        static int Roll(bool withConfetti)
        {
            using var game = Harness.Empty();
            // The confetti node is built in both runs and only shown in one, so a different roll
            // can come only from its being shown. Both games start from the same default seed.
            Stage.Add(Kit.Confetti().Show(withConfetti));
            return Dice.Rules.Range(0, int.MaxValue);
        }
    }

    [Fact]
    public void AStillScreenAllocatesNothing()
    {
        using var game = Harness.Empty();
        using var renderer = new Renderer(game.Run);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Stage.Add(new Camera());
        Stage.Add(Sprite.Create("icons/coin", 1).Tinted(Red));
        Stage.Add(new Node("Window", new WorldClip(Rect.Around(Vector2.Zero, new(2, 2)), 0.5f, 10),
            new Plain(Blue).OnNode().Sized(2, 2).At(new Vector3(1, 0, 1))));
        Stage.Add(Kit.Popup(
            "Still", "Still", () => { }, Kit.Label("Nothing moves", Theme.Body), Kit.List("List", 400, 200), Kit.Rays(300)));
        var canvas = surface.Canvas;

        // The first 120 frames let caches fill and opening effects end. Only the next 60, stepped
        // and drawn, must not allocate.
        Frames(120);
        Assert.Equal(0, Allocation.Of(() => Frames(60)));

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                game.Step();
                renderer.Draw(canvas, SKRectI.Create(270, 480));
            }
        }
    }

    [Fact]
    public void TheWorldIsDrawnByHeightBetweenTheBackgroundAndTheInterface()
    {
        using var game = Harness.Empty();
        Stage.Add(new Camera { OrthographicSize = 9.6f });
        // The expected colours fit a hundred points to a world unit: red spans 100 to 300 upwards,
        // blue -100 to 500. Red is added first yet lies on top because its height is 1 and blue's
        // is 0.
        Stage.Add(new Plain(Red).OnNode().Sized(2, 2).At(new Vector3(0, 1, 2)));
        Stage.Add(new Plain(Blue).OnNode().Sized(6, 6).At(new Vector3(0, 0, 2)));
        Stage.Add(Canvas.Create("Back", Layers.Background, new Plain(Color.White)));
        // A box of 50 points over the red square, so (0, 250) turns black while (0, 150) stays
        // red.
        Stage.Add(Canvas.Create("Front", Layers.Screen, new Plain(Color.Black).OnNode().Sized(50, 50).At(0, 250)));

        Assert.Equal([Red, Color.Black, Blue, Color.White], ColorsAt(game, new(0, 150), new(0, 250), new(0, 400), new(0, -400)));
    }

    [Fact]
    public void AWorldClipShowsWhatCrossesItsEdgeOnlyInsideItsRoundedArea()
    {
        using var game = Harness.Empty();
        Stage.Add(new Camera { OrthographicSize = 9.6f });
        // The window reaches 200 points from the middle each way, with corners of radius 100.
        // Sprites sorted at 10 or above are not clipped by it.
        var window = new WorldClip(Rect.Around(Vector2.Zero, new(4, 4)), 1, passesFrom: 10);
        Stage.Add(new Node("Window", window,
            new Plain(Red).OnNode().Sized(2, 2).At(new Vector3(2, 0, 2)),
            new Plain(Red).OnNode().Sized(1, 1).At(new Vector3(-1.5f, 0, -1.5f)),
            new Plain(Blue).Sorted(10).OnNode().Sized(2, 2).At(new Vector3(-2, 0, 2))));
        var back = Renderer.Backdrop;

        // Crossing the edge, in the window's corner, wholly inside, and lifted over the edge.
        Assert.Equal(
            [Red, back, back, back, Red, Blue, Blue],
            ColorsAt(game, new(150, 150), new(250, 150), new(150, 250), new(190, 190), new(-150, -150), new(-150, 150),
                new(-250, 250)));
    }

    [Theory]
    [InlineData(FillMode.FromLeft, -80, 50, 80, 50)]
    [InlineData(FillMode.FromTop, 0, 80, 0, -80)]
    [InlineData(FillMode.Clockwise, 50, 50, -50, 50)]
    [InlineData(FillMode.Anticlockwise, -50, 50, 50, 50)]
    public void APartlyFilledSpriteShowsOnlyItsShare(FillMode mode, float inX, float inY, float outX, float outY)
    {
        using var game = Harness.Empty();
        var square = new NineSliceArt(new RoundedArt(10), new Vector2(40), 12);
        // Of 200 points, 0.3 is 60: from the left red ends at x = -40, from the top at y = 40. The
        // round modes start at the top and cover 108 degrees, which takes in one upper quarter and
        // leaves the other blue.
        Stage.Add(Canvas.Create("Canvas", 0, new Plain(Blue),
            new Sprite(square) { FillMode = mode, FillAmount = 0.3f }.OnNode().Sized(200, 200).Tinted(Red)));

        Assert.Equal([Red, Blue], ColorsAt(game, new(inX, inY), new(outX, outY)));
    }

    [Fact]
    public void ClippingAndGroupAlphaReachTheChildren()
    {
        using var game = Harness.Empty();
        // The red node is four times as wide as its box, so (100, 0) would be red without the
        // clip. The alpha is set on the box, not on the child: 0.4 of 255 gives the 102 expected
        // over black.
        var clipped = Kit.Box("Window", 100, 100, new Plain(Red).OnNode().Sized(400, 400)).Clipped().Faded(0.4f);
        Stage.Add(Canvas.Create("Canvas", 0, new Plain(Color.Black), clipped));

        Assert.Equal([Color.Bytes(102, 0, 0), Color.Black], ColorsAt(game, new(0, 0), new(100, 0)));
    }

    [Fact]
    public void APictureIsCopiedAsOpaqueOnlyWhereNothingShowsThrough()
    {
        using var game = Harness.Empty();
        // The gradient covers its whole square, so its corner is blue too. A radius of 100 makes
        // the second sprite a disc, and its corner at (290, 90) has to let the red through;
        // copying it as opaque would overwrite that.
        Stage.Add(Canvas.Create("Canvas", 0, new Plain(Red),
            new Sprite(new GradientArt(Blue, Blue)).OnNode().Sized(200, 200).At(-200, 0),
            new Sprite(new RoundedArt(100)).OnNode().Sized(200, 200).At(200, 0)));

        Color[] seen = ColorsAt(game, new(-200, 0), new(-290, 90), new(200, 0), new(290, 90));
        Assert.Equal([Blue, Blue, Color.White, Red], seen);
    }

    [Theory]
    [InlineData("Play", 1, 40, 40, false)]
    [InlineData("<color=#FF0000>Play</color> now", 1, 40, 40, false)]
    [InlineData("Two lines of text here", 2, 40, 40, false)]
    [InlineData("A little too long by far", 1, 28, 39, false)]
    [InlineData("Wwwwwwwwwwwwwwwwwwwwwwwwwwww", 2, 28, 28, true)]
    [InlineData("名前がとても長いプレイヤーの名前がとても長い", 1, 28, 28, true)]
    public void TextWrapsThenShrinksThenIsCutAndNeverSpills(string text, int lines, float least, float most, bool cut)
    {
        using var game = Harness.Empty();
        var label = Kit.Label(text, Theme.Body, 320, lines);
        Stage.Add(Canvas.Create("Canvas", 0, new Plain(Color.White), label));

        // The size stays at 40 as long as the lines allowed are enough, then falls to 28 at the
        // lowest. Only text that is still too long at 28 is cut. The small margin is for rounding.
        Assert.InRange(label.ShownSize, least - 0.01f, most);
        Assert.Equal(cut, label.IsCut);
        // The label is 320 wide and so ends 160 from the middle. The grid of 20 by 20 points
        // starts at 164 and runs to 202, from 40 below the middle to 36 above, and any letter that
        // spills would darken one.
        Vector2[] beside = [.. Enumerable.Range(0, 400).Select(i => new Vector2(164 + i % 20 * 2, i / 20 * 4 - 40))];
        Assert.All(ColorsAt(game, beside), color => Assert.Equal(Color.White, color));
    }

    /// <summary>The colours at points measured from the middle of the screen.</summary>
    private static Color[] ColorsAt(Harness game, params Vector2[] points)
    {
        using var bitmap = SKBitmap.Decode(game.Screenshot());
        // The screenshot has half the screen's resolution, hence the division by two. Its rows
        // count downwards, so y is subtracted.
        return [.. points
            .Select(point => bitmap.GetPixel((int)(Screen.Center.X + point.X) / 2, (int)(Screen.Center.Y - point.Y) / 2))
            .Select(pixel => Color.Bytes(pixel.Red, pixel.Green, pixel.Blue))];
    }
}
