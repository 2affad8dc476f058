/*
 * Turns one solid at a time into strokes and fills on the brush's canvas. Paint looks up the
 * solid's colour and picks the method for its form, and the methods share the helpers here for
 * rings, rounded outlines, round shading, contour lines and sheen. Each layer covers part of the
 * one before, so the order of calls within a method matters. Solids are not sorted here: one
 * painted later lies over those painted earlier. Clips and shifts of the canvas are undone before
 * a method returns.
 */
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>Paints solids as soft toys: shaded, with a highlight on the rim and a thin line in their own dark shade.</summary>
internal sealed partial class SolidPainter(Brush brush, RoomPalette palette)
{
    /// <summary>
    /// The fill covers the inner half of a contour, so about 0.21 of this shows around an opaque
    /// solid.
    /// </summary>
    private const float LineWidth = 0.42f;
    private const float LineShade = -1.05f;
    /// <summary>
    /// Gores cuts rings into 12 wedges, and small rings use half of this number, so both must be
    /// multiples of 12 for the wedges to come out even.
    /// </summary>
    private const int RoundSteps = 24;

    /// <summary>
    /// Light on the three sides of a box that the viewer sees: the side towards +Y appears on the
    /// left of the picture and the one towards +X on the right.
    /// </summary>
    private static readonly float TopLight = Shading.LightOn(Vector3.UnitZ);
    private static readonly float LeftLight = Shading.LightOn(Vector3.UnitY);
    private static readonly float RightLight = Shading.LightOn(Vector3.UnitX);

    /// <summary>
    /// Serves both as a step of lightness and as an opacity, so a worn room has highlights that are
    /// duller and fainter.
    /// </summary>
    private float Gloss => palette.IsWorn ? 0.2f : 0.55f;

    public void Paint(Solid solid)
    {
        var colour = palette[solid.Pigment];
        switch (solid.Form)
        {
            case Form.Box: Box(solid, colour); break;
            case Form.Ball: Ball(solid, colour); break;
            case Form.Lathe: Lathe(solid, colour); break;
            case Form.Rod: Rod(solid, colour); break;
            case Form.Wire: Wire(solid, colour); break;
            case Form.Plate: Plate(solid, colour); break;
            case Form.Glow: brush.Halo(Iso.Project(solid.Points[0]), solid.Radii[0], solid.Radii[0], colour.Faded(0.6f)); break;
        }
    }

    /// <summary>
    /// The points start at the same angle for every radius around a given axis, which lets Gores
    /// join rings of different sizes.
    /// </summary>
    private static SKPoint[] Ring(Vector3 centre, Vector3 axis, float radius) =>
        [.. Solid.Circle(centre, axis, radius, radius < 1.5f ? RoundSteps / 2 : RoundSteps).Select(Iso.Project)];

    /// <summary>The convex polygon grown by a radius, which rounds its corners.</summary>
    private static SKPath Rounded(SKPoint[] corners, float radius, float lift = 0)
    {
        // Each corner becomes a circle of points and the hull joins them. With a radius of 0 the
        // plain corners remain.
        int steps = radius < 1 ? 12 : 24;
        return Paths.Closed(Paths.Hull(corners.SelectMany(corner => Enumerable.Range(0, steps).Select(i =>
            new SKPoint(corner.X + radius * MathF.Cos(MathF.Tau * i / steps),
                corner.Y - lift + radius * MathF.Sin(MathF.Tau * i / steps))))));
    }

    /// <summary>The shading across anything round, from its lit side to its dark side.</summary>
    private SKShader Curved(SKPoint lit, SKPoint dark, SKColor colour, float light = 0) => Brush.Linear(
        lit,
        dark,
        Array.ConvertAll([0, Gloss * 0.75f, 0, -0.5f, -0.4f], step => colour.Lit(light + step)),
        [0, 0.22f, 0.48f, 0.88f, 1]);

    /// <summary>Drawn before the fill, so that only its outer half shows.</summary>
    private void Contour(SKPath path, SKColor colour) =>
        brush.Stroke(path, colour.Lit(LineShade).Faded(0.85f), colour.Alpha == 255 ? LineWidth : LineWidth / 2);

    /// <summary>Slanting bands of light and shade, which make a flat face of metal look polished.</summary>
    private void Sheen(SKPath face, SKColor colour)
    {
        if (!palette.IsPolished(colour))
            return;
        var box = face.Bounds;
        SKColor bright = colour.Lit(0.85f), deep = colour.Lit(-0.7f);
        brush.Fill(face, Brush.Linear(
            new(box.Left, box.Top),
            new(box.Right, box.Bottom),
            [deep.Faded(0.3f), bright.Faded(0.1f), bright.Faded(0.6f), bright.Faded(0),
                deep.Faded(0.3f), bright.Faded(0.3f), deep.Faded(0.4f)],
            [0.1f, 0.26f, 0.36f, 0.48f, 0.6f, 0.72f, 0.9f]));
    }

    private void Box(Solid solid, SKColor colour)
    {
        var (min, max) = solid.Extent();
        var size = max - min;
        // Half the shortest side is the limit, so a box of 10 by 4 by 2 with a radius of 3 gets 1.
        // Without it the inset corners below would pass each other.
        float radius = MathF.Min(solid.Radii[0], MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2), swell = radius * Iso.Swell;
        Vector3 a = min + new Vector3(radius), b = max - new Vector3(radius);
        SKPoint far = Iso.Project(a.X, a.Y, b.Z), right = Iso.Project(b.X, a.Y, b.Z),
            near = Iso.Project(b), left = Iso.Project(a.X, b.Y, b.Z);
        var drop = new SKPoint(0, b.Z - a.Z);

        // Six corners make the silhouette. The near top corner and the far bottom one fall inside
        // it, and growing by the swell makes up for the inset.
        using var body = Rounded([far, right, left, right + drop, near + drop, left + drop], swell);
        Contour(body, colour);
        // The gradient spans only the upright edge nearest the viewer and holds its end colours
        // beyond it, which leaves two evenly lit sides with a soft bend between. The minimum keeps
        // its ends apart when the radius is 0.
        var bend = new SKPoint(MathF.Max(swell * 0.7f, 0.1f), 0);
        brush.Fill(body, Brush.Linear(near - bend, near + bend, [colour.Lit(LeftLight), colour.Lit(RightLight)]));
        if (size.Z > 3)
        {
            var shade = colour.Lit(-0.9f);
            brush.Fill(body, Brush.Linear(near, near + drop + new SKPoint(0, swell), [shade.WithAlpha(0), shade.Faded(0.24f)]));
        }

        if (radius > 1)
        {
            using var shoulder = Rounded([far, right, near, left], swell * 0.85f, swell * 0.12f);
            brush.Fill(shoulder, colour.Lit(TopLight * 0.6f).Faded(0.55f));
        }

        // Smaller and lifted, the top nearly meets the body's upper outline but stops short of the
        // front edge. With a swell of 1 it reaches 0.98 above the far corner and only 0.26 below
        // the near one, and the strip left in front reads as the rounded edge.
        using var top = Rounded([far, right, near, left], swell * 0.62f, swell * 0.36f);
        brush.Fill(
            top, Brush.Linear(left, right + new SKPoint(0.1f, 0), [colour.Lit(TopLight + 0.1f), colour.Lit(TopLight - 0.08f)]));
        Sheen(body, colour);
        if (solid.Patterns.Length > 0)
        {
            // Faces span the full box without rounding, so their patterns would stick out at the
            // corners without this clip.
            using var keep = new SKAutoCanvasRestore(brush.Canvas);
            brush.Canvas.ClipPath(body, antialias: true);
            Vector3 centre = (min + max) / 2, x = Vector3.UnitX * size.X / 2,
                y = Vector3.UnitY * size.Y / 2, z = Vector3.UnitZ * size.Z / 2;
            Face(solid, centre + z, x, y, TopLight / 2);
            Face(solid, centre + y, x, -z, LeftLight);
            Face(solid, centre + x, y, -z, RightLight);
        }

        // Drawn last, so that patterns do not cover it. The line is 0.6 wide for a radius of 2 and
        // stays between 0.26 and 0.7, with less gloss on the rounder boxes.
        var rim = new SKPoint(0, swell * 0.2f);
        brush.Line(colour.Lit(0.85f).Faded(radius > 1.5f ? Gloss * 0.6f : Gloss),
            Math.Clamp(radius * 0.3f, 0.26f, 0.7f), left + rim, near + rim, right + rim);
    }

    private void Face(Solid solid, Vector3 centre, Vector3 right, Vector3 down, float light)
    {
        // These are half lengths, so a side shorter than 1.6 units gets no patterns.
        if (right.Length() < 0.8f || down.Length() < 0.8f)
            return;
        var plane = Iso.Plane(centre, right, down);
        using var face = Paths.Closed(plane.MapPoints([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]));
        Patterns(solid, face, plane, new SKSize(right.Length(), down.Length()), light);
    }
}
