using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>What the light does to the walls and the floor: the shadows of furniture, dim corners and patches of sun.</summary>
internal static class Shadows
{
    /// <summary>How far a blurred shadow shows beyond its corners.</summary>
    public const float Fringe = SoftBlur * 3;

    public static readonly SKColor Ink = new(0x3b, 0x1f, 0x5e);

    private const float Opacity = 0.23f;
    private const float SoftBlur = 1.1f, WallBlur = 0.8f, ContactBlur = 0.45f;

    // A shadow grows this much for each unit of height, up to a limit that keeps it near its piece.
    private const float Slant = 0.24f, LongestReach = 7;

    private const float HighestCaster = 30, SmallestCaster = 4;
    private const float Touching = 0.5f, AgainstWall = 2, NearWall = 5;

    /// <summary>Darkens a covering towards the corners of the room, where less light reaches.</summary>
    public static void InCorners(Brush brush, KindClass covering)
    {
        Vector3 x = Vector3.UnitX * Iso.Side, y = Vector3.UnitY * Iso.Side, z = Vector3.UnitZ * Iso.WallHeight;
        (Vector3 Along, Vector3 Away)[] edges = covering == KindClass.Wall
            ? [(z, x * 0.3f), (z, y * 0.3f)]
            : [(x, y * 0.14f), (y, x * 0.14f)];
        SKColor[] fading = [Ink.Faded(0.17f), Ink.Faded(0.05f), Ink.Faded(0)];
        foreach (var (along, away) in edges)
        {
            using var strip = Paths.Closed(default, Iso.Project(along), Iso.Project(along + away), Iso.Project(away));
            brush.Fill(strip, SKShader.CreateLinearGradient(
                default, new(0, 1), fading, [0, 0.4f, 1], SKShaderTileMode.Clamp, Iso.Plane(default, along, away)));
        }
    }

    /// <summary>Paints a piece's sunlight and shadows, which stop at the edges of the room.</summary>
    public static void Cast(Brush brush, RoomLayer layer, int look)
    {
        const float s = Iso.Side, h = Iso.WallHeight;
        Vector3[] room = [new(0, 0, h), new(s, 0, h), new(s, 0, 0), new(s, s, 0), new(0, s, 0), new(0, s, h)];
        using var inside = Paths.Closed(Array.ConvertAll(room, Iso.Project));
        using var keep = new SKAutoCanvasRestore(brush.Canvas);
        brush.Canvas.ClipPath(inside);

        foreach (var patch in layer.Looks[look].Where(solid => solid.IsSunlight))
        {
            var centre = patch.Points[0];
            var floor = Iso.Plane(centre with { Z = 0 }, patch.Points[1] - centre, patch.Points[2] - centre);
            using var path = patch.Outline!.ToPath(floor);
            brush.Blur(path, layer.Palettes[look][patch.Pigment], ContactBlur);
        }

        foreach (var (hulls, blur) in Of(layer, layer.Looks[look]))
        {
            using var path = Paths.Union(hulls);
            brush.Blur(path, Ink.Faded(Opacity), blur);
        }
    }

    /// <summary>The corners of all the shadows that a piece casts in any look.</summary>
    public static IEnumerable<SKPoint> Corners(RoomLayer layer) =>
        layer.Looks.SelectMany(solids => Of(layer, solids)).SelectMany(shadow => shadow.Hulls).SelectMany(hull => hull);

    /// <summary>A soft shadow on the floor, a tight one where the piece touches it, and one on a wall behind it.</summary>
    private static IEnumerable<(SKPoint[][] Hulls, float Blur)> Of(RoomLayer layer, Solid[] solids)
    {
        var casters = solids.Where(solid => solid.IsMatter && solid.Form != Form.Wire)
            .Select(solid => (Skin: solid.Skin().ToArray(), Box: solid.Extent()))
            .Where(caster => caster.Box.Size.Length() > SmallestCaster || caster.Box.Min.Z < Touching)
            .ToArray();
        SKPoint[][] Hulls(Func<Vector3, bool> casts, Func<Vector3, Vector3> fall) =>
            [.. casters.Where(caster => casts(caster.Box.Min))
                .Select(caster => Paths.Hull(caster.Skin.Select(fall).Select(Iso.Project)))
                .Where(hull => hull.Length > 2)];

        if (layer.Extent.Min.Z < 1)
        {
            static Vector3 Fall(Vector3 p) => new(p.X + 0.6f + MathF.Min(p.Z * Slant, LongestReach), p.Y + 0.9f, 0);
            yield return (Hulls(min => min.Z < HighestCaster, Fall), SoftBlur);
            yield return (Hulls(min => min.Z < Touching, p => new(p.X + 0.3f, p.Y + 0.3f, 0)), ContactBlur);
        }

        // A lamp lights the wall instead of shading it.
        if (solids.Any(solid => solid.Form == Form.Glow))
            yield break;
        if (layer.Extent.Min.Y < AgainstWall)
            yield return (Hulls(min => min.Y < NearWall, p => new(p.X + 1.2f, 0, MathF.Max(p.Z - 1.3f, 0))), WallBlur);
        if (layer.Extent.Min.X < AgainstWall)
            yield return (Hulls(min => min.X < NearWall, p => new(0, p.Y + 0.4f, MathF.Max(p.Z - 1.5f, 0))), WallBlur);
    }
}
