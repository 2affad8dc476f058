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
