/*
 * Draws the figures that decorate a face, shaded by the face's light and clipped to its path. Flat
 * faces hand Patterns their own plane, while round bodies go through WrapPatterns, which builds
 * one from their bounds in the picture. Repeats lays out the cells in the plane's own units, where
 * the face runs from -1 to 1.
 */
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

internal sealed partial class SolidPainter
{
    /// <summary>
    /// Covers a face with the solid's patterns. The plane maps the box from -1 to 1 onto a face of the given half size.
    /// </summary>
    private void Patterns(Solid solid, SKPath face, SKMatrix plane, SKSize half, float light)
    {
        if (solid.Patterns.Length == 0)
            return;
        using var keep = new SKAutoCanvasRestore(brush.Canvas);
        brush.Canvas.ClipPath(face, antialias: true);
        foreach (var pattern in solid.Patterns)
        {
            var figure = pattern.Figure ?? palette.Motif;
            // The cell places the figure in the plane before the plane takes it to the picture.
            using var path = Paths.Union(Repeats(figure, pattern.Size, half)
                .SelectMany(cell => figure.Contours.Select(plane.PreConcat(cell).MapPoints)));
            // A contour nested in another one leaves a hole.
            path.FillType = SKPathFillType.EvenOdd;
            brush.Fill(path, palette[pattern.Pigment].Lit(light));
        }
    }

    /// <summary>Tiles lie edge to edge; other shapes are scattered in staggered rows.</summary>
    private static IEnumerable<SKMatrix> Repeats(Outline figure, float size, SKSize half)
    {
        if (size <= 0)
        {
            yield return SKMatrix.Identity;
            yield break;
        }

        float width = size / half.Width, height = size / half.Height, share = figure.IsTile ? 0.5f : 0.21f;
        // With a size of 5 and half sizes of 10, cells are 0.5 wide and high, so 3 columns and 2
        // rows each way reach the edge at 1. Columns get the larger allowance because a staggered
        // row starts half a cell further right.
        int columns = (int)MathF.Ceiling(1 / width + 0.5f), rows = (int)MathF.Ceiling(1 / height - 0.5f);
        for (int row = -rows; row <= rows; row++)
        {
            float stagger = figure.IsTile || row % 2 == 0 ? 0 : 0.5f;
            for (int column = -columns; column <= columns; column++)
                yield return SKMatrix.CreateScaleTranslation(
                    width * share, height * share, (column + stagger) * width, row * height);
        }
    }

    private void WrapPatterns(Solid solid, SKPath body)
    {
        // This plane is flat, so figures are cut off at the silhouette rather than bent round the
        // body.
        var box = body.Bounds;
        var plane = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
        Patterns(solid, body, plane, new SKSize(box.Width / 2, box.Height / 2), LeftLight);
    }
}
