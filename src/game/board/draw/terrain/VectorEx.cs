using Clipper2Lib;

namespace PipFlock.Board.Draw;

/// <summary>Converts between points of the ground plane and the integer points that polygons are clipped in.</summary>
public static class VectorEx
{
    public const float float2int64 = 100000;

    public static Point64 ToVector2i(this Vector2 point) => new((long)(point.X * float2int64), (long)(point.Y * float2int64));

    public static Vector2 ToVector2f(this Point64 point) => new Vector2(point.X, point.Y) / float2int64;

    public static Vector3 ToVector3f(this Point64 point) => new(point.ToVector2f(), 0);

    public static Vector2 NearestOnSegment(this Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        return along == Vector2.Zero
            ? from
            : from + along * Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
    }
}
