/*
 * Paints the round solids as flat silhouettes in the picture, with gradients that make them look
 * curved. Lathes and rods are built from projected rings, whose hulls form the body, and Cap
 * closes the end that the viewer sees. Balls are ovals with a highlight, and wires are smooth
 * lines handed to Tube, which also draws the frames of plates. Patterns go on after the shading
 * and before highlights and caps, so those stay on top.
 */
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

internal sealed partial class SolidPainter
{
    private void Ball(Solid solid, SKColor colour)
    {
        var centre = Iso.Project(solid.Points[0]);
        // The level radius adds to the height because the viewer looks down on the ball: with both
        // radii 2, the oval's half height is the root of 2 + 4, about 2.45.
        float width = solid.Radii[0] * Iso.Swell,
            height = MathF.Sqrt(solid.Radii[0] * solid.Radii[0] / 2 + solid.Radii[1] * solid.Radii[1]);
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(centre.X - width, centre.Y - height, centre.X + width, centre.Y + height));
        using var body = builder.Detach();
        Contour(body, colour);
        var lit = centre - new SKPoint(width * 0.35f, height * 0.42f);
        brush.Fill(body,
            Brush.Radial(lit, MathF.Max(width, height) * 1.5f, [colour.Lit(0.38f), colour, colour.Lit(-0.6f)], [0, 0.48f, 1]));
        WrapPatterns(solid, body);
        brush.Halo(lit, width * 0.32f, height * 0.24f, SKColors.White.Faded(Gloss), 0.3f);
    }

    private void Lathe(Solid solid, SKColor colour)
    {
        SKPoint[][] rings = [.. solid.Points.Select((point, i) => Ring(point, Vector3.UnitZ, solid.Radii[i]))];
        // A hull needs no matching points, so a small ring with fewer steps can join a large one.
        SKPoint[][] bands = [.. rings.Zip(rings.Skip(1), (lower, upper) => Paths.Hull([.. lower, .. upper]))];
        using var body = Paths.Union(bands);
        var box = body.Bounds;
        SKPoint left = new(box.Left, 0), right = new(box.Right, 0);
        if (colour.Alpha < 255)
        {
            // Glass: the bands must not show through each other.
            using var hull = Paths.Closed(Paths.Hull(bands.SelectMany(band => band)));
            Contour(hull, colour);
            brush.Fill(body, Curved(left, right, colour));
        }
        else
        {
            Contour(body, colour);
            // Bands go from the foot up, so that a higher one covers the far part of the one below
            // it.
            for (int i = 0; i < bands.Length; i++)
            {
                // The sine of the side's slope: narrowing from 4 to 1 over a height of 4 gives 0.6
                // and a lighter band, while widening gives a negative value and a darker one. A
                // level step with no height gives 1 or -1 without a division by zero.
                float upward =
                    MathF.Sin(MathF.Atan2(solid.Radii[i] - solid.Radii[i + 1], solid.Points[i + 1].Z - solid.Points[i].Z));
                // Three parts of the band's own half width to one part of the whole body's: 4
                // within 8 gives 5. The shading thus follows each band without jumping sharply
                // between them.
                var reach = new SKPoint((box.Width / 2 + 3 * MathF.Max(solid.Radii[i], solid.Radii[i + 1]) * Iso.Swell) / 4, 0);
                var axis = new SKPoint(box.MidX, 0);
                using var band = Paths.Closed(bands[i]);
                brush.Fill(band, Curved(axis - reach, axis + reach, colour, upward * 0.18f));
            }
        }

        if (solid.Gores is { } gores)
            Gores(rings, left, right, palette[gores]);
        WrapPatterns(solid, body);
        Cap(solid, solid.Points[^1], Vector3.UnitZ, solid.Radii[^1], colour);
    }

    /// <summary>Colours every other wedge of a canopy.</summary>
    private void Gores(SKPoint[][] rings, SKPoint left, SKPoint right, SKColor colour)
    {
        const int wedges = 12;
        // Scales the wedge number to the ring's length, so that wedge 3 is point 6 of 24 or point
        // 3 of 12, at the same angle on both.
        SKPoint At(SKPoint[] ring, int wedge) => ring[wedge * ring.Length / wedges % ring.Length];
        using var path = Paths.Union(
            from wedge in Enumerable.Range(0, wedges / 2)
            from band in rings.Zip(rings.Skip(1))
            let corners = (SKPoint[])[At(band.First, wedge * 2), At(band.First, wedge * 2 + 1),
                At(band.Second, wedge * 2 + 1), At(band.Second, wedge * 2)]
            where Paths.Cross(corners[2] - corners[0], corners[3] - corners[1]) > 0
            select corners);
        brush.Fill(path, Curved(left, right, colour, 0.1f));
    }

    private void Cap(Solid solid, Vector3 centre, Vector3 normal, float radius, SKColor colour)
    {
        // This limit also keeps the inner ring below from getting a negative radius, as its margin
        // is at least 0.3.
        if (radius < 0.3f)
            return;
        using var cap = Paths.Closed(Ring(centre, normal, radius));
        brush.Fill(cap, colour.Lit(Shading.LightOn(normal) + 0.04f));
        brush.Stroke(cap, colour.Lit(0.8f).Faded(Gloss), 0.22f);
        if (solid.Edge is not { } filling)
            return;
        // The margin is 1.6 for a radius of 10, and stays at 1.8 for anything above 11.25.
        using var inside = Paths.Closed(Ring(centre, normal, radius - Math.Clamp(radius * 0.16f, 0.3f, 1.8f)));
        var (box, fill) = (inside.Bounds, palette[filling]);
        brush.Fill(inside, Brush.Linear(new(0, box.Top), new(0, box.Bottom), [fill.Lit(-0.45f), fill, fill.Lit(0.2f)]));
        brush.Stroke(inside, colour.Lit(-0.6f), 0.22f);
    }

    private void Rod(Solid solid, SKColor colour)
    {
        var axis = solid.Points[1] - solid.Points[0];
        using var body = Paths.Closed(Paths.Hull(solid.Points.SelectMany((end, i) => Ring(end, axis, solid.Radii[i]))));
        Contour(body, colour);
        SKPoint along = SKPoint.Normalize(Iso.Project(axis)), middle = Iso.Project(solid.Points[0] + axis / 2);
        // The sign keeps the dark side at the lower or right edge, whichever end comes first: an
        // upright rod gives a step to the right whether its axis runs up or down.
        float reach = solid.Radii.Max() * Iso.Swell * (along.X * 2 > along.Y ? 1 : -1);
        var toShade = new SKPoint(-along.Y * reach, along.X * reach);
        brush.Fill(body, Curved(middle - toShade, middle + toShade, colour));
        WrapPatterns(solid, body);
        // The cap's normal must point out of the rod, so it is reversed at the first end.
        int near = Iso.Nearness(axis) > 0 ? 1 : 0;
        Cap(solid, solid.Points[near], near == 1 ? axis : -axis, solid.Radii[near], colour);
    }

    private void Wire(Solid solid, SKColor colour)
    {
        var p = Array.ConvertAll(solid.Points, Iso.Project);
        using var builder = new SKPathBuilder();
        builder.MoveTo(p[0]);
        // Inner points only pull the curve, which passes through the midpoints between them and
        // ends on the last point. With two points the loop does nothing and the line after it
        // draws the whole wire.
        for (int i = 1; i < p.Length - 1; i++)
            builder.QuadTo(p[i], i == p.Length - 2 ? p[^1] : new SKPoint((p[i].X + p[i + 1].X) / 2, (p[i].Y + p[i + 1].Y) / 2));
        builder.LineTo(p[^1]);
        using var course = builder.Detach();
        Tube(course, colour, solid.Radii[0] * 2 * Iso.Swell);
    }

    private void Tube(SKPath course, SKColor colour, float width)
    {
        // Layered strokes would show through each other in a translucent colour, and thin lines
        // have no room for them.
        if (width < 0.55f || colour.Alpha < 255)
        {
            brush.Stroke(course, colour, width);
            return;
        }

        brush.Stroke(course, colour.Lit(LineShade).Faded(0.85f), width + LineWidth * 0.8f);
        brush.Stroke(course, colour.Lit(-0.3f), width);
        using var keep = new SKAutoCanvasRestore(brush.Canvas);
        // The shifts add up and move the lighter strokes towards the light. At a width of 1 the
        // core reaches about 0.34 + 0.14 = 0.48 from the middle, just inside the body's 0.5; a
        // larger shift would spill over the edge.
        brush.Canvas.Translate(-width * 0.1f, -width * 0.1f);
        brush.Stroke(course, colour, width * 0.68f);
        brush.Canvas.Translate(-width * 0.08f, -width * 0.08f);
        brush.Stroke(course, colour.Lit(Gloss * 0.8f), width * 0.24f);
    }
}
