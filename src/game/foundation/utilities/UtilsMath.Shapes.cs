namespace PipFlock.Foundation;

// Tells which shape the cells of a closed loop make. The points are whole numbers, so the tests are exact.
public static partial class UtilsMath
{
    /// <summary>An upright rectangle. Only the corners are looked at, so a dented loop can pass.</summary>
    public static bool IsRectanglePoints(IReadOnlyList<Vector2> points)
    {
        if (!CanBeRectangle(points))
            return false;
        var (a, b, c, d) = (points[0], points[1], points[2], points[3]);
        foreach (var p in points)
        {
            a = p.X <= a.X && p.Y >= a.Y ? p : a;
            b = p.X <= b.X && p.Y <= b.Y ? p : b;
            c = p.X >= c.X && p.Y >= c.Y ? p : c;
            d = p.X >= d.X && p.Y <= d.Y ? p : d;
        }

        return AreCorners(a, b, c, d);
    }

    /// <summary>The first four points make a rectangle, upright or not.</summary>
    public static bool IsAnyRectanglePoints(IReadOnlyList<Vector2> points) =>
        CanBeRectangle(points) && AreCorners(points[0], points[1], points[2], points[3]);

    public static bool IsThreePoints(IReadOnlyList<Vector2> points)
    {
        Log.Info(points.Count.ToString());
        return points.Count == 3;
    }

    public static bool IsRectangle(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Vector2.Dot(b - a, b - c) == 0 && Vector2.Dot(c - b, c - d) == 0 && Vector2.Dot(d - c, d - a) == 0;

    public static bool IsRectangleAnyOrder(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        IsRectangle(a, b, c, d) || IsRectangle(b, c, a, d) || IsRectangle(c, a, b, d);

    private static bool CanBeRectangle(IReadOnlyList<Vector2> points) => points.Count >= 4 && points.Count % 2 == 0;

    private static bool AreCorners(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        a != b && a != c && a != d && b != c && b != d && c != d && IsRectangleAnyOrder(a, b, c, d);
}
