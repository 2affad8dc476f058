using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>
/// Paints rooms. Everything is placed in one square picture, <see cref="Size"/> units wide with y down: the shell first,
/// then the room's layers in their order.
/// </summary>
public static class RoomPainter
{
    public const float Size = 1080;

    private const float Zoom = 5.8f;
    private const float WallThickness = 3.5f;
    private const float BaseThickness = 5;

    private static readonly SKMatrix ToPicture = SKMatrix.CreateScaleTranslation(Zoom, Zoom, Size / 2, 392);
    private static readonly SKColor Plaster = new(0xff, 0xf3, 0xdf);
    private static readonly SKColor Plinth = new(0xe3, 0xa0, 0x5c);

    /// <summary>The whole room. <paramref name="lookOf"/> gives the look, 0 to 3, for a task's id.</summary>
    public static void PaintRoom(SKCanvas canvas, RoomDesign room, Func<int, int> lookOf)
    {
        PaintShell(canvas);
        foreach (var layer in room.Layers)
            PaintLayer(canvas, layer, layer.TaskId == 0 ? 1 : lookOf(layer.TaskId));
    }

    /// <summary>The base and the cut edges of the walls, with the shadow under them. It is the same for every room.</summary>
    public static void PaintShell(SKCanvas canvas)
    {
        const float t = -WallThickness, s = Iso.Side, h = Iso.WallHeight, b = -BaseThickness;
        using var keep = new SKAutoCanvasRestore(canvas);
        canvas.Concat(ToPicture);
        using var brush = new Brush(canvas);
        static SKPoint P(float x, float y, float z) => Iso.Project(x, y, z);

        brush.Halo(new(0, 92), 90, 26, Shadows.Ink.Faded(0.45f), 0.55f);
        using var silhouette = Paths.Closed(P(t, t, h), P(s, t, h), P(s, t, b), P(s, s, b), P(t, s, b), P(t, s, h));
        brush.Stroke(silhouette, Shadows.Ink.Faded(0.45f), 0.9f);
        brush.Fill(silhouette, Plaster.Lit(-0.3f));
        foreach (bool right in (bool[])[false, true])
        {
            SKPoint Q(float along, float across, float z) => right ? P(across, along, z) : P(along, across, z);
            float light = right ? -0.45f : -0.08f;
            brush.Fill(Plinth.Lit(light), Q(t, s, 0), Q(s, s, 0), Q(s, s, b), Q(t, s, b));
            brush.Fill(Plinth.Lit(light - 0.35f), Q(t, s, b + 1.3f), Q(s, s, b + 1.3f), Q(s, s, b), Q(t, s, b));
            brush.Line(Plinth.Lit(0.55f), 0.5f, Q(0, s, -0.3f), Q(s, s, -0.3f));
            brush.Fill(Plaster.Lit(light * 0.8f), Q(t, s, h), Q(0, s, h), Q(0, s, 0), Q(t, s, 0));
        }

        brush.Fill(Plaster.Lit(0.5f), P(t, t, h), P(s, t, h), P(s, 0, h), P(0, 0, h), P(0, s, h), P(t, s, h));
    }

    /// <summary>One layer in one look, with the shadow and the light that it casts.</summary>
    public static void PaintLayer(SKCanvas canvas, RoomLayer layer, int look)
    {
        using var keep = new SKAutoCanvasRestore(canvas);
        canvas.Concat(ToPicture);
        using var brush = new Brush(canvas);
        if (!layer.IsFlat)
            Shadows.Cast(brush, layer, look);
        PaintBody(brush, layer, look);
    }

    /// <summary>A task's main piece in one look, as large as fits the box. All four looks are drawn to one scale.</summary>
    public static void PaintOption(SKCanvas canvas, RoomDesign room, int taskId, int look, SKRect box)
    {
        var layer = MainLayer(room, taskId);
        bool isCovering = layer.Class != KindClass.Furniture;
        var sample = Paths.Hull(new Solid(Form.Box, SampleOf(layer.Class), [0], default).Skin().Select(Iso.Project));
        var bounds = isCovering
            ? Paths.Bounds(sample)
            : Covered(layer.Looks.SelectMany(solids => solids).Where(solid => solid.IsMatter));
        bounds.Inflate(1.5f, 1.5f);
        float scale = MathF.Min(box.Width / bounds.Width, box.Height / bounds.Height);

        using var keep = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(box);
        canvas.Concat(
            SKMatrix.CreateScaleTranslation(scale, scale, box.MidX - bounds.MidX * scale, box.MidY - bounds.MidY * scale));
        using var brush = new Brush(canvas);
        if (isCovering)
        {
            using var swatch = Paths.Closed(sample);
            brush.Stroke(swatch, Plinth.Lit(-0.5f), 2.6f);
            brush.Stroke(swatch, Plaster, 1.8f);
            canvas.ClipPath(swatch, antialias: true);
        }

        PaintBody(brush, layer, look, glows: false);
    }

    internal static SKRect Measure(RoomLayer layer)
    {
        var bounds = Covered(layer.Looks.SelectMany(solids => solids));
        if (!layer.IsFlat)
            bounds = SKRect.Union(bounds, Paths.Bounds(Shadows.Corners(layer).Append(bounds.Location)));
        bounds.Inflate(Shadows.Fringe, Shadows.Fringe);
        return SKRect.Intersect(SKRectI.Ceiling(ToPicture.MapRect(bounds), true), SKRect.Create(Size, Size));
    }

    /// <summary>The point that a layer should grow from: the middle of its foot, or its own middle when it hangs.</summary>
    public static SKPoint FootOf(RoomLayer layer) =>
        ToPicture.MapPoint(Iso.Project(layer.Extent.Min.Z < 1 ? layer.Extent.Centre with { Z = 0 } : layer.Extent.Centre));

    /// <summary>
    /// Where a task's marker and its purchase effect belong: on the piece, or on a clear spot of a wall, floor or rug.
    /// </summary>
    public static SKPoint MarkerOf(RoomDesign room, int taskId)
    {
        var layer = MainLayer(room, taskId);
        if (!layer.IsFlat)
            return ToPicture.MapPoint(Iso.Project(layer.Extent.Centre));

        float[] shares = [0.15f, 0.32f, 0.5f, 0.68f, 0.85f];
        var spots = shares.SelectMany(a => shares.SelectMany<float, Vector3>(b => layer.Class == KindClass.Wall
            ? [new(a * Iso.Side, 0, b * Iso.WallHeight), new(0, a * Iso.Side, b * Iso.WallHeight)]
            : [layer.Extent.Min + layer.Extent.Size * new Vector3(a, b, 0)]));
        var others = room.Layers.Where(other => other != layer && other.Class == KindClass.Furniture);
        float Clearance(SKPoint spot) =>
            others.Select(other => SKPoint.Distance(spot, Iso.Project(other.Extent.Centre))).DefaultIfEmpty().Min();
        return ToPicture.MapPoint(spots.Select(Iso.Project).MaxBy(Clearance));
    }

    private static RoomLayer MainLayer(RoomDesign room, int taskId) =>
        room.LayersOf(taskId).MaxBy(piece => piece.Extent.Size.Length())!;

    /// <summary>The corners of the piece of wall or floor that an option picture shows.</summary>
    private static Vector3[] SampleOf(KindClass covering) =>
        covering == KindClass.Wall ? [new(28, 0, 0), new(78, 0, 44)] : [new(52, 52, 0), new(100, 100, 0)];

    private static SKRect Covered(IEnumerable<Solid> solids) =>
        solids.Select(solid => solid.PictureBounds()).Aggregate(SKRect.Union);

    private static void PaintBody(Brush brush, RoomLayer layer, int look, bool glows = true)
    {
        var (solids, palette) = (layer.Looks[look], layer.Palettes[look]);
        bool isFurniture = layer.Class == KindClass.Furniture, isMarked = isFurniture && palette.IsWorn;
        using var keep = new SKAutoCanvasRestore(brush.Canvas);
        if (isMarked)
            brush.Canvas.SaveLayer(Covered(solids), null);

        var painter = new SolidPainter(brush, palette);
        foreach (var solid in solids.Where(solid => solid.IsMatter))
            painter.Paint(solid);
        foreach (var glow in solids.Where(solid => glows && solid.Form == Form.Glow))
            painter.Paint(glow);

        if (isMarked)
            Ageing.Wear(brush, solids);
        else if (!isFurniture)
            Shadows.InCorners(brush, layer.Class);
        else if (look == RoomDesign.Gold && layer.TaskId != 0)
            Ageing.Sparkle(brush, solids);
    }
}
