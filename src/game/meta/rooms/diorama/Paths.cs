/*
 * Builds Skia paths from arrays of points, and finds the bounds and hull of point sets, all in the
 * units of the input. Each path is detached from its builder, so it outlives the builder and the
 * caller disposes of it.
 */
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>Polygons in the picture: their paths, bounds and hulls.</summary>
internal static class Paths
{
    public static SKPath Closed(params SKPoint[] points) => Through(points, true);

    public static SKPath Open(params SKPoint[] points) => Through(points, false);

    /// <summary>One path over all the polygons, which must wind the same way.</summary>
    public static SKPath Union(IEnumerable<SKPoint[]> polygons)
    {
        using var path = new SKPathBuilder();
        foreach (var polygon in polygons)
            path.AddPoly(polygon, true);
        return path.Detach();
    }

    /// <summary>
    /// The box starts inside out, so the first point sets all four edges. With no points it stays
    /// inside out.
    /// </summary>
    public static SKRect Bounds(IEnumerable<SKPoint> points) =>
        points.Aggregate(new SKRect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue), (box, p) =>
            new SKRect(MathF.Min(box.Left, p.X), MathF.Min(box.Top, p.Y), MathF.Max(box.Right, p.X), MathF.Max(box.Bottom, p.Y)));

    /// <summary>The convex hull, by the monotone chain.</summary>
    public static SKPoint[] Hull(IEnumerable<SKPoint> points)
    {
        SKPoint[] sorted = [.. points];
        Array.Sort(sorted, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        List<SKPoint> hull = [];
        // The first pass builds one side of the hull from left to right, the second the other side
        // on the way back.
        for (int half = 0; half < 2; half++)
        {
            int start = hull.Count;
            foreach (var point in sorted)
            {
                // A corner stays only while the cross product is positive, which also drops points
                // along a straight edge. Going (0,0), (0,1), (1,0) gives -1, so (0,1) is removed.
                while (hull.Count >= start + 2 && Cross(hull[^1] - hull[^2], point - hull[^2]) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }

            // The last point of a pass is the first of the next, so it is dropped here.
            hull.RemoveAt(hull.Count - 1);
            Array.Reverse(sorted);
        }

        return [.. hull];
    }

    public static float Cross(SKPoint a, SKPoint b) => a.X * b.Y - a.Y * b.X;

    private static SKPath Through(SKPoint[] points, bool close)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points, close);
        return path.Detach();
    }
}
