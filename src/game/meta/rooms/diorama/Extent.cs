namespace PipFlock.Meta.Rooms;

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
