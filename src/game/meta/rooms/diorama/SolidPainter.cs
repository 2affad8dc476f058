using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>Paints solids as soft toys: shaded, with a highlight on the rim and a thin line in their own dark shade.</summary>
internal sealed class SolidPainter(Brush brush, RoomPalette palette)
{
    private const float LineWidth = 0.42f;
    private const float LineShade = -1.05f;
    private const int RoundSteps = 32;

    private static readonly float TopLight = Shading.LightOn(Vector3.UnitZ);
    private static readonly float LeftLight = Shading.LightOn(Vector3.UnitY);
    private static readonly float RightLight = Shading.LightOn(Vector3.UnitX);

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

    private static SKPoint[] Ring(Vector3 centre, Vector3 axis, float radius) =>
        [.. Solid.Circle(centre, axis, radius, radius < 1.5f ? RoundSteps / 2 : RoundSteps).Select(Iso.Project)];

    /// <summary>The convex polygon grown by a radius, which rounds its corners.</summary>
    private static SKPath Rounded(SKPoint[] corners, float radius, float lift = 0)
    {
        int steps = radius < 1 ? 12 : 24;
        return Paths.Closed(Paths.Hull(corners.SelectMany(corner => Enumerable.Range(0, steps).Select(i =>
            new SKPoint(corner.X + radius * MathF.Cos(MathF.Tau * i / steps), corner.Y - lift + radius * MathF.Sin(MathF.Tau * i / steps))))));
    }

    /// <summary>The shading across anything round, from its lit side to its dark side.</summary>
    private SKShader Curved(SKPoint lit, SKPoint dark, SKColor colour, float light = 0) => Brush.Linear(
        lit, dark, [colour.Lit(light), colour.Lit(light + Gloss * 0.75f), colour.Lit(light), colour.Lit(light - 0.5f), colour.Lit(light - 0.4f)], [0, 0.22f, 0.48f, 0.88f, 1]);

    /// <summary>Drawn before the fill, so that only its outer half shows.</summary>
    private void Contour(SKPath path, SKColor colour) =>
        brush.Stroke(path, colour.Lit(LineShade).Faded(0.85f), colour.Alpha == 255 ? LineWidth : LineWidth / 2);

    private void Box(Solid solid, SKColor colour)
    {
        var (min, max) = solid.Extent();
        var size = max - min;
        float radius = MathF.Min(solid.Radii[0], MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2), swell = radius * Iso.Swell;
        Vector3 a = min + new Vector3(radius), b = max - new Vector3(radius);
        SKPoint far = Iso.Project(a.X, a.Y, b.Z), right = Iso.Project(b.X, a.Y, b.Z), near = Iso.Project(b), left = Iso.Project(a.X, b.Y, b.Z);
        var drop = new SKPoint(0, b.Z - a.Z);

        using var body = Rounded([far, right, left, right + drop, near + drop, left + drop], swell);
        Contour(body, colour);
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

        using var top = Rounded([far, right, near, left], swell * 0.62f, swell * 0.36f);
        brush.Fill(top, Brush.Linear(left, right + new SKPoint(0.1f, 0), [colour.Lit(TopLight + 0.1f), colour.Lit(TopLight - 0.08f)]));
        if (solid.Patterns.Length > 0)
        {
            using var keep = new SKAutoCanvasRestore(brush.Canvas);
            brush.Canvas.ClipPath(body, antialias: true);
            Vector3 centre = (min + max) / 2, x = Vector3.UnitX * size.X / 2, y = Vector3.UnitY * size.Y / 2, z = Vector3.UnitZ * size.Z / 2;
            Face(solid, centre + z, x, y, TopLight / 2);
            Face(solid, centre + y, x, -z, LeftLight);
            Face(solid, centre + x, y, -z, RightLight);
        }

        var rim = new SKPoint(0, swell * 0.2f);
        brush.Line(colour.Lit(0.85f).Faded(radius > 1.5f ? Gloss * 0.6f : Gloss), Math.Clamp(radius * 0.3f, 0.26f, 0.7f), left + rim, near + rim, right + rim);
    }

    private void Face(Solid solid, Vector3 centre, Vector3 right, Vector3 down, float light)
    {
        if (right.Length() < 0.8f || down.Length() < 0.8f)
            return;
        var plane = Iso.Plane(centre, right, down);
        using var face = Paths.Closed(plane.MapPoints([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]));
        Patterns(solid, face, plane, new SKSize(right.Length(), down.Length()), light);
    }

    /// <summary>Covers a face with the solid's patterns. The plane maps the box from -1 to 1 onto a face of the given half size.</summary>
    private void Patterns(Solid solid, SKPath face, SKMatrix plane, SKSize half, float light)
    {
        if (solid.Patterns.Length == 0)
            return;
        using var keep = new SKAutoCanvasRestore(brush.Canvas);
        brush.Canvas.ClipPath(face, antialias: true);
        foreach (var pattern in solid.Patterns)
        {
            var figure = pattern.Figure ?? palette.Motif;
            using var path = Paths.Union(Repeats(figure, pattern.Size, half)
                .SelectMany(cell => figure.Contours.Select(plane.PreConcat(cell).MapPoints)));
            path.FillType = SKPathFillType.EvenOdd;
            brush.Fill(path, palette[pattern.Pigment].Lit(light));
        }
    }

    /// <summary>Tiles lie edge to edge; other shapes are scattered in staggered rows.</summary>
    private static IEnumerable<SKMatrix> Repeats(Outline figure, float size, SKSize half)
    {
        if (size <= 0)
        {
            yield return SKMatrix.Identity;
            yield break;
        }

        float width = size / half.Width, height = size / half.Height, share = figure.IsTile ? 0.5f : 0.21f;
        int columns = (int)MathF.Ceiling(1 / width + 0.5f), rows = (int)MathF.Ceiling(1 / height - 0.5f);
        for (int row = -rows; row <= rows; row++)
        {
            float stagger = figure.IsTile || row % 2 == 0 ? 0 : 0.5f;
            for (int column = -columns; column <= columns; column++)
                yield return SKMatrix.CreateScaleTranslation(width * share, height * share, (column + stagger) * width, row * height);
        }
    }

    private void WrapPatterns(Solid solid, SKPath body)
    {
        var box = body.Bounds;
        var plane = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
        Patterns(solid, body, plane, new SKSize(box.Width / 2, box.Height / 2), LeftLight);
    }

    private void Ball(Solid solid, SKColor colour)
    {
        var centre = Iso.Project(solid.Points[0]);
        float width = solid.Radii[0] * Iso.Swell, height = MathF.Sqrt(solid.Radii[0] * solid.Radii[0] / 2 + solid.Radii[1] * solid.Radii[1]);
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(centre.X - width, centre.Y - height, centre.X + width, centre.Y + height));
        using var body = builder.Detach();
        Contour(body, colour);
        var lit = centre - new SKPoint(width * 0.35f, height * 0.42f);
        brush.Fill(body, Brush.Radial(lit, MathF.Max(width, height) * 1.5f, [colour.Lit(0.38f), colour, colour.Lit(-0.6f)], [0, 0.48f, 1]));
        WrapPatterns(solid, body);
        brush.Halo(lit, width * 0.32f, height * 0.24f, SKColors.White.Faded(Gloss), 0.3f);
    }

    private void Lathe(Solid solid, SKColor colour)
    {
        SKPoint[][] rings = [.. solid.Points.Select((point, i) => Ring(point, Vector3.UnitZ, solid.Radii[i]))];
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
            for (int i = 0; i < bands.Length; i++)
            {
                float upward = MathF.Sin(MathF.Atan2(solid.Radii[i] - solid.Radii[i + 1], solid.Points[i + 1].Z - solid.Points[i].Z));
                var reach = new SKPoint((box.Width / 2 + 3 * MathF.Max(solid.Radii[i], solid.Radii[i + 1]) * Iso.Swell) / 4, 0);
                var axis = new SKPoint(box.MidX, 0);
                using var band = Paths.Closed(bands[i]);
                brush.Fill(band, Curved(axis - reach, axis + reach, colour, upward * 0.18f));
            }
        }

        WrapPatterns(solid, body);
        Cap(solid, solid.Points[^1], Vector3.UnitZ, solid.Radii[^1], colour);
    }

    private void Cap(Solid solid, Vector3 centre, Vector3 normal, float radius, SKColor colour)
    {
        if (radius < 0.3f)
            return;
        using var cap = Paths.Closed(Ring(centre, normal, radius));
        brush.Fill(cap, colour.Lit(Shading.LightOn(normal) + 0.04f));
        brush.Stroke(cap, colour.Lit(0.8f).Faded(Gloss), 0.22f);
        if (solid.Edge is not { } filling)
            return;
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
        float reach = solid.Radii.Max() * Iso.Swell * (along.X * 2 > along.Y ? 1 : -1);
        var toShade = new SKPoint(-along.Y * reach, along.X * reach);
        brush.Fill(body, Curved(middle - toShade, middle + toShade, colour));
        WrapPatterns(solid, body);
        int near = Iso.Nearness(axis) > 0 ? 1 : 0;
        Cap(solid, solid.Points[near], near == 1 ? axis : -axis, solid.Radii[near], colour);
    }

    private void Wire(Solid solid, SKColor colour)
    {
        var p = Array.ConvertAll(solid.Points, Iso.Project);
        using var builder = new SKPathBuilder();
        builder.MoveTo(p[0]);
        for (int i = 1; i < p.Length - 1; i++)
            builder.QuadTo(p[i], i == p.Length - 2 ? p[^1] : new SKPoint((p[i].X + p[i + 1].X) / 2, (p[i].Y + p[i + 1].Y) / 2));
        builder.LineTo(p[^1]);
        using var course = builder.Detach();
        Tube(course, colour, solid.Radii[0] * 2 * Iso.Swell);
    }

    private void Tube(SKPath course, SKColor colour, float width)
    {
        if (width < 0.55f || colour.Alpha < 255)
        {
            brush.Stroke(course, colour, width);
            return;
        }

        brush.Stroke(course, colour.Lit(LineShade).Faded(0.85f), width + LineWidth * 0.8f);
        brush.Stroke(course, colour.Lit(-0.3f), width);
        using var keep = new SKAutoCanvasRestore(brush.Canvas);
        brush.Canvas.Translate(-width * 0.1f, -width * 0.1f);
        brush.Stroke(course, colour, width * 0.68f);
        brush.Canvas.Translate(-width * 0.08f, -width * 0.08f);
        brush.Stroke(course, colour.Lit(Gloss * 0.8f), width * 0.24f);
    }

    private void Plate(Solid solid, SKColor colour)
    {
        Vector3 centre = solid.Points[0], right = solid.Points[1] - centre, down = solid.Points[2] - centre, depth = solid.Points[3] - centre;
        var normal = Vector3.Normalize(Vector3.Cross(right, down));
        bool isThick = depth != default, isCard = MathF.Abs(normal.X * normal.Y) > 0.45f;
        float light = isCard ? 0 : Shading.LightOn(Iso.Nearness(normal) < 0 ? -normal : normal) * (isThick ? 1 : 0.4f);
        var plane = Iso.Plane(Iso.Nearness(depth) > 0 ? centre + depth : centre, right, down);
        using var face = solid.Outline!.ToPath(plane);

        if (isThick || isCard)
            Contour(face, colour);
        if (isThick)
            Flanks(solid, solid.Edge is { } frame ? palette[frame] : colour);
        SKPoint head = plane.MapPoint(0, -1), foot = plane.MapPoint(0, 1);
        if (solid.Fade is { } fade)
            brush.Fill(face, Downward(plane, colour.Lit(light / 2), palette[fade].Lit(light / 2)));
        else if (isThick || isCard)
            brush.Fill(face, Brush.Linear(head, foot, [colour.Lit(light + 0.14f), colour.Lit(light - (isCard ? 0.3f : 0.1f))]));
        else
            brush.Fill(face, colour.Lit(light));

        Patterns(solid, face, plane, new SKSize(right.Length(), down.Length()), solid.Fade is null ? light : light / 2);
        if (solid.Edge is { } edge)
            Tube(face, palette[edge], solid.Radii[0]);
        else if (isThick)
            brush.Stroke(face, colour.Lit(0.7f).Faded(Gloss * 0.7f), 0.2f);
    }

    /// <summary>A gradient that runs down the plane, so that it follows a wall's slant.</summary>
    private static SKShader Downward(SKMatrix plane, SKColor head, SKColor foot) =>
        SKShader.CreateLinearGradient(new(0, -1), new(0, 1), [head, foot], null, SKShaderTileMode.Clamp, plane);

    /// <summary>The sides of a thick plate that face the viewer, furthest first.</summary>
    private void Flanks(Solid solid, SKColor colour)
    {
        var depth = solid.Points[3] - solid.Points[0];
        var across = Vector3.Cross(solid.Points[1] - solid.Points[0], solid.Points[2] - solid.Points[0]);
        List<(SKPoint[] Corners, float Light, float Nearness)> flanks = [];
        foreach (var contour in solid.Outline!.Contours)
        {
            float winding = MathF.Sign(contour.Select((p, i) => Paths.Cross(p, contour[(i + 1) % contour.Length])).Sum());
            float outward = contour != solid.Outline.Contours[0] && IsHole(contour, solid.Outline.Contours[0]) ? -winding : winding;
            for (int i = 0; i < contour.Length; i++)
            {
                Vector3 a = solid.OnPlate(contour[i]), b = solid.OnPlate(contour[(i + 1) % contour.Length]);
                var normal = Vector3.Cross(b - a, across) * outward;
                if (Iso.Nearness(normal) > 0)
                    flanks.Add(([Iso.Project(a), Iso.Project(b), Iso.Project(b + depth), Iso.Project(a + depth)], Shading.LightOn(normal), Iso.Nearness(a + b)));
            }
        }

        using var all = Paths.Union(flanks.Select(flank => flank.Corners));
        Contour(all, colour);

        // A coat under the flanks hides the hairlines between them.
        brush.Fill(all, colour.Lit(LeftLight - 0.1f));
        foreach (var flank in flanks.OrderBy(flank => flank.Nearness))
        {
            using var path = Paths.Closed(flank.Corners);
            brush.Fill(path, colour.Lit(flank.Light - 0.05f));
            if (colour.Alpha == 255)
                brush.Stroke(path, colour.Lit(flank.Light - 0.05f), 0.12f);
        }
    }

    private static bool IsHole(SKPoint[] contour, SKPoint[] outer) => Paths.Bounds(outer).Contains(Paths.Bounds(contour));
}
