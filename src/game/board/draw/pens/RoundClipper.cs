using Clipper2Lib;

namespace PipFlock.Board.Draw;

/// <summary>Base of the round tools: each clips circles, or capsules between two points, into its terrain.</summary>
public abstract class RoundClipper : Component, IClip
{
    private Vector2 begin, end;

    /// <summary>Null while the shape is a circle.</summary>
    private TouchLineOverlapCheck? touchLine;

    public required DestructibleTerrain terrain { get; init; }
    public float diameter { get; init; } = 1.2f;
    public float radius => diameter / 2;

    /// <summary>The corners of a whole circle.</summary>
    public int segmentCount { get; init; } = 10;

    public ClipBounds GetBounds() =>
        new(Vector2.Min(begin, end) - new Vector2(radius), Vector2.Max(begin, end) + new Vector2(radius));

    public Path64 GetVertices() => touchLine is { } line
        ? [.. Arc(begin, line.angle + 270, 0, segmentCount / 2), .. Arc(end, line.angle + 270, segmentCount / 2, segmentCount)]
        : [.. Arc(end, -90, 0, segmentCount - 1)];

    public bool CheckBlockOverlapping(Vector2 centre, float size) => touchLine is { } line
        ? line.GetDistance(centre) - radius - size / line.dividend < 0
        : Vector2.Abs(centre - end) - new Vector2(radius + size / 2) is { X: < 0, Y: < 0 };

    /// <summary>Clips the capsule between two points of the ground; where they coincide, a circle.</summary>
    protected void Clip(Vector2 from, Vector2 to)
    {
        var offset = terrain.GetPositionOffset();
        (begin, end) = (from - offset, to - offset);
        touchLine = begin == end ? null : new TouchLineOverlapCheck(begin, end);
        terrain.ExecuteClip(this);
    }

    private IEnumerable<Point64> Arc(Vector2 centre, float startAngle, int first, int last)
    {
        for (int i = first; i <= last; i++)
            yield return (centre + radius * Vectors.Direction(startAngle - 360f / segmentCount * i)).ToVector2i();
    }
}

/// <summary>Clips one circle where it stands, when it starts.</summary>
public sealed class AwakeCircleClipper : RoundClipper
{
    protected override void OnStart() => Clip(Node.Position.XZ(), Node.Position.XZ());
}
