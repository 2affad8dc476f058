/*
 * Draws the win rates as an image. Draw cuts the levels into strips of 160, so 934 levels make
 * six, and ContactSheet stacks them in one column, calling Paint for each through the action that
 * Strip returns.
 */
using SkiaSharp;

namespace PipFlock.Workshop.Levels;

/// <summary>Win rate by level, in strips from 0 to 100 %: a dot for the rate on a bar for its band.</summary>
internal static class WinRatePlot
{
    private const int LevelsPerStrip = 160;
    private const float Pitch = 10, StripHeight = 170, DotRadius = 4;

    public static byte[] Draw(IEnumerable<Inspection> levels) => ContactSheet.Compose(
        [.. levels.Chunk(LevelsPerStrip).Select(Strip)], new Vector2(LevelsPerStrip * Pitch, StripHeight), columns: 1);

    /// <summary>
    /// Chunk yields no empty array, so the first and last level exist.
    /// </summary>
    private static (string, Action<SKCanvas, Vector2>) Strip(Inspection[] levels) =>
        ($"{levels[0].Slot} to {levels[^1].Slot}", (canvas, _) => Paint(canvas, levels));

    private static void Paint(SKCanvas canvas, Inspection[] levels)
    {
        canvas.Clear(SKColors.White);
        using var ink = new SKPaint { IsAntialias = true };
        foreach (var (index, level) in levels.Index())
        {
            var pace = level.Slot.Pace;
            var color = pace == Pace.SuperHard ? SKColors.Purple : pace == Pace.Hard ? SKColors.DarkOrange : SKColors.SeaGreen;
            ink.Color = color.WithAlpha(50);
            // Y grows downwards, so the band's upper rate is the top edge. The missing unit of
            // width separates neighbouring bars.
            canvas.DrawRect(new SKRect(index * Pitch, HeightOf(pace.Most), (index + 1) * Pitch - 1, HeightOf(pace.Least)), ink);
            ink.Color = level.IsOutsideBand ? SKColors.Red : color;
            canvas.DrawCircle((index + 0.5f) * Pitch, HeightOf(level.WinRate), DotRadius, ink);
        }
    }

    /// <summary>
    /// Insets the scale by the dot's radius so that dots at the ends stay whole: 1 gives 4, and 0
    /// gives 166 of 170.
    /// </summary>
    private static float HeightOf(double rate) => DotRadius + (float)(1 - rate) * (StripHeight - 2 * DotRadius);
}
