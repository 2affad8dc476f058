/*
 * Checks that drawing does not block on art that reports itself slow, and that art out of view is
 * not painted. The test draws while the picture's gate is shut, opens the gate, then redraws until
 * the centre pixel is red.
 */
using SkiaSharp;

namespace PipFlock.Tests.Engine;

public sealed class SlowArtTests
{
    [Fact]
    public void AFrameDoesNotWaitForASlowPictureAndHiddenOnesAreNeverPainted()
    {
        using var game = Harness.Empty();
        using var renderer = new Renderer(game.Run);
        using var pixels = new SKBitmap(108, 192);
        using var canvas = new SKCanvas(pixels);
        GatedArt inView = new(new()), outOfView = new(new());
        Stage.Add(Canvas.Create("Cards", 0, Sprite.Create(inView, 400), Sprite.Create(outOfView, 400).At(0, 3000)));

        Assert.False(IsDrawn());
        inView.Gate.SetResult();
        game.WaitUntilReal(IsDrawn);
        Assert.Equal((1, 0), (inView.Paintings.Count, outOfView.Paintings.Count));

        bool IsDrawn()
        {
            renderer.Draw(canvas, SKRectI.Create(108, 192));
            return pixels.GetPixel(54, 96) == SKColors.Red;
        }
    }

    private sealed record GatedArt(TaskCompletionSource Gate) : Art
    {
        public List<Vector2> Paintings { get; } = [];

        public override bool IsSlow => true;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            Paintings.Add(size);
            // Holds the painting thread until the test opens the gate; the time limit keeps a
            // failed test from hanging.
            Gate.Task.Wait(TimeSpan.FromSeconds(20));
            canvas.Clear(SKColors.Red);
        }
    }
}
