using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>
/// A flat figure as closed polygons in the box from -1 to 1, y down. It is a shape to cut, or the tile of a pattern.
/// </summary>
internal sealed record Outline(SKPoint[][] Contours, bool IsTile)
{
    private const int CurveSteps = 12;

    /// <summary>Reads SVG path data. A tile is drawn in a box from 0 to 20; a shape in any size, and stretched to fit.</summary>
    public static Outline Read(DataLine line, bool isTile)
    {
        using var path =
            SKPath.ParseSvgPathData(string.Join(' ', line.From(2))) ?? throw line.Error("the path data is not valid");
        var box = isTile ? new SKRect(0, 0, 20, 20) : path.TightBounds;
        if (box.Width <= 0 || box.Height <= 0)
            throw line.Error("the shape has no area");
        SKPoint Fit(SKPoint p) => new((p.X - box.MidX) * 2 / box.Width, (p.Y - box.MidY) * 2 / box.Height);
        return new Outline(
            [.. Flatten(path).Where(contour => contour.Count > 2).Select(contour => contour.Select(Fit).ToArray())], isTile);
    }

    public SKPath ToPath(SKMatrix matrix)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var contour in Contours)
            path.AddPoly(matrix.MapPoints(contour), true);
        return path.Detach();
    }

    private static List<List<SKPoint>> Flatten(SKPath path)
    {
        List<List<SKPoint>> contours = [];
        using var iterator = path.CreateRawIterator();
        var p = new SKPoint[4];
        for (var verb = iterator.Next(p); verb != SKPathVerb.Done; verb = iterator.Next(p))
        {
            if (verb == SKPathVerb.Move)
                contours.Add([p[0]]);
            else if (verb == SKPathVerb.Line)
                contours[^1].Add(p[1]);
            else if (verb != SKPathVerb.Close)
            {
                float weight = verb == SKPathVerb.Conic ? iterator.ConicWeight() : 1;
                for (int step = 1; step <= CurveSteps; step++)
                {
                    float t = (float)step / CurveSteps, s = 1 - t;
                    contours[^1].Add(verb == SKPathVerb.Cubic
                        ? Blend(p, s * s * s, 3 * s * s * t, 3 * s * t * t, t * t * t)
                        : Blend(p, s * s, 2 * s * t * weight, t * t, 0));
                }
            }
        }

        return contours;
    }

    private static SKPoint Blend(SKPoint[] p, float a, float b, float c, float d) =>
        new((p[0].X * a + p[1].X * b + p[2].X * c + p[3].X * d) / (a + b + c + d),
            (p[0].Y * a + p[1].Y * b + p[2].Y * c + p[3].Y * d) / (a + b + c + d));
}
