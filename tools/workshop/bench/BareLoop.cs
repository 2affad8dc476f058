/*
 * Times a fixed set of Skia draw calls, as a reference for the cost of a game frame. The art is
 * rasterised once at construction, so the timed part only copies images and draws text on the
 * caller's canvas.
 */
using System.Diagnostics;
using SkiaSharp;

namespace PipFlock.Workshop;

/// <summary>The yardstick for a frame: Skia alone, drawing a background, 281 cached sprites and one outlined label.</summary>
internal sealed class BareLoop(SKSizeI screen) : IDisposable
{
    private const int Sprites = 281;
    private const int SpriteSize = 54;
    private const int PerRow = 9;

    private readonly SKImage background = Rasterise("menu/background", screen.Width, screen.Height);
    private readonly SKImage sprite = Rasterise("pieces/red", SpriteSize, SpriteSize);
    private readonly SKFont font = new(ContactSheet.LoadTypeface(), 58);
    private readonly SKPaint outline =
        new() { IsAntialias = true, IsStroke = true, StrokeWidth = 11, Color = Theme.Ink.ToSkia() };
    private readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };

    /// <summary>
    /// Lazy: a frame is drawn and timed when the caller takes its element, and enumerating again
    /// draws again.
    /// </summary>
    public IEnumerable<double> Time(SKCanvas canvas, int frames) => Enumerable.Range(0, frames).Select(frame =>
    {
        long began = Stopwatch.GetTimestamp();
        canvas.DrawImage(background, 0, 0, SKSamplingOptions.Default);
        for (int i = 0; i < Sprites; i++)
        {
            // Rows are 23 apart but sprites are 54 high, so they overlap. The last, i = 280, lands
            // at x = 81, y = 813 + frame.
            var (x, y) = (27 + i % PerRow * SpriteSize, 100 + i / PerRow * 23 + frame);
            canvas.DrawImage(sprite, x, y, SKSamplingOptions.Default);
        }

        // The stroke goes first, so that the white fill covers its inner half.
        canvas.DrawText("18", 60, 80, SKTextAlign.Left, font, outline);
        canvas.DrawText("18", 60, 80, SKTextAlign.Left, font, fill);
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    });

    public void Dispose() => Array.ForEach<IDisposable>([background, sprite, font, outline, fill], owned => owned.Dispose());

    private static SKImage Rasterise(Art art, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        art.Paint(surface.Canvas, new Vector2(width, height));
        // The snapshot stays valid after the surface is disposed; the caller owns it.
        return surface.Snapshot();
    }
}
