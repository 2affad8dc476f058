using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>
/// The room's space and its projection. The far corner of the floor is the origin; x runs along the right wall,
/// y along the left wall and z up. Projected points are in room units, y down.
/// </summary>
internal static class Iso
{
    public const float Side = 100;
    public const float WallHeight = 60;

    /// <summary>How much wider than its radius a sphere or a level circle is drawn.</summary>
    public const float Swell = 1.2247f;

    private const float Cos30 = 0.8660254f;

    /// <summary>Exchanges x and y. In the picture that is a mirror, so what was in front stays in front.</summary>
    public static readonly Matrix4x4 Turn = new(0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);

    public static SKPoint Project(Vector3 point) => Project(point.X, point.Y, point.Z);

    public static SKPoint Project(float x, float y, float z) => new((x - y) * Cos30, (x + y) / 2 - z);

    /// <summary>Positive for a direction that points at the viewer.</summary>
    public static float Nearness(Vector3 direction) => direction.X + direction.Y + direction.Z;

    /// <summary>Maps flat coordinates onto the plane through <paramref name="origin"/> with the given axes.</summary>
    public static SKMatrix Plane(Vector3 origin, Vector3 across, Vector3 down)
    {
        SKPoint o = Project(origin), u = Project(across), v = Project(down);
        return new SKMatrix(u.X, v.X, o.X, u.Y, v.Y, o.Y, 0, 0, 1);
    }
}

/// <summary>An upright box in room space.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>Boxes that sink into each other by no more than this still count as apart.</summary>
    private const float Slack = 0.31f;

    public Vector3 Size => Max - Min;

    public Vector3 Centre => (Min + Max) / 2;

    public static Extent Around(IEnumerable<Extent> parts) =>
        parts.Aggregate((a, b) => new Extent(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));

    public bool Intersects(Extent other) => !IsBehind(other) && !other.IsBehind(this);

    internal bool IsBehind(Extent other) =>
        Max.X <= other.Min.X + Slack || Max.Y <= other.Min.Y + Slack || Max.Z <= other.Min.Z + Slack;

    /// <summary>Whether the two hexagons that the boxes make in the picture overlap.</summary>
    internal bool SharesPictureWith(Extent other) => Reaches(this, other) && Reaches(other, this);

    private static bool Reaches(Extent a, Extent b) =>
        a.Max.X - a.Min.Y > b.Min.X - b.Max.Y && a.Max.X - a.Min.Z > b.Min.X - b.Max.Z && a.Max.Y - a.Min.Z > b.Min.Y - b.Max.Z;

    /// <summary>Orders things from back to front. Those that intersect or lie in one plane keep the order given.</summary>
    internal static List<T> BackToFront<T>(IReadOnlyList<T> things, Func<T, Extent> extentOf)
    {
        Extent[] boxes = [.. things.Select(extentOf)];
        var seen = new bool[boxes.Length];
        var ordered = new List<T>(boxes.Length);
        for (int i = 0; i < boxes.Length; i++)
            Visit(i);
        return ordered;

        void Visit(int i)
        {
            if (seen[i])
                return;
            seen[i] = true;
            for (int j = 0; j < boxes.Length; j++)
            {
                if (seen[j] || !boxes[j].SharesPictureWith(boxes[i]))
                    continue;
                bool behind = boxes[j].IsBehind(boxes[i]);
                if (behind == boxes[i].IsBehind(boxes[j]) ? j < i : behind)
                    Visit(j);
            }

            ordered.Add(things[i]);
        }
    }
}
