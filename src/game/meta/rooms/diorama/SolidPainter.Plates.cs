/*
 * Paints plates: flat or thick shapes cut from an outline, such as a thin sheet or a framed panel.
 * Plate works from back to front, with the contour line and the flanks first, then the face, its
 * sheen and patterns, and last the frame or a thin bright edge. Flanks builds the visible sides
 * from the edges of the outline and asks IsHole which way each contour faces.
 */
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

internal sealed partial class SolidPainter
{
    private void Plate(Solid solid, SKColor colour)
    {
        Vector3 centre = solid.Points[0], right = solid.Points[1] - centre,
            down = solid.Points[2] - centre, depth = solid.Points[3] - centre;
        var normal = Vector3.Normalize(Vector3.Cross(right, down));
        // The product of two parts of a unit normal is at most 0.5, for an upright plate turned 45
        // degrees between the walls. Passing 0.45 therefore means standing within about 13 degrees
        // of that, and such a card gets a gradient of its own instead of a wall's light.
        bool isThick = depth != default, isCard = MathF.Abs(normal.X * normal.Y) > 0.45f;
        // Flipping a normal that points away makes the light independent of the order in which the
        // outline's axes were given.
        float light = isCard ? 0 : Shading.LightOn(Iso.Nearness(normal) < 0 ? -normal : normal) * (isThick ? 1 : 0.4f);
        // Of the two faces, the one nearer the viewer is painted.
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

        if (isThick || isCard)
            Sheen(face, colour);
        // Patterns take the same halved light as a fading face, so that both are shaded alike.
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
            // The sign of the summed cross products tells which way round the contour runs. On a
            // square running right along its top edge it is 1, and that edge's normal points up,
            // away from the middle. A hole's sides face inwards, hence the opposite sign.
            float winding = MathF.Sign(contour.Select((p, i) => Paths.Cross(p, contour[(i + 1) % contour.Length])).Sum());
            float outward = IsHole(contour, solid.Outline.Contours[0]) ? -winding : winding;
            for (int i = 0; i < contour.Length; i++)
            {
                Vector3 a = solid.OnPlate(contour[i]), b = solid.OnPlate(contour[(i + 1) % contour.Length]);
                var normal = Vector3.Cross(b - a, across) * outward;
                if (Iso.Nearness(normal) > 0)
                    flanks.Add(([Iso.Project(a), Iso.Project(b), Iso.Project(b + depth), Iso.Project(a + depth)],
                        Shading.LightOn(normal), Iso.Nearness(a + b)));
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
            // The thin stroke closes seams between flanks, but on a translucent plate its overlaps
            // would show as darker lines.
            if (colour.Alpha == 255)
                brush.Stroke(path, colour.Lit(flank.Light - 0.05f), 0.12f);
        }
    }

    /// <summary>
    /// Relies on the outline's first contour being the outer one. A contour that reaches beyond its
    /// bounds counts as a separate part, with sides facing outwards.
    /// </summary>
    private static bool IsHole(SKPoint[] contour, SKPoint[] outer) =>
        contour != outer && Paths.Bounds(outer).Contains(Paths.Bounds(contour));
}
