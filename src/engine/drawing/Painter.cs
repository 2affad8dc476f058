using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>What a graphic remembers of its picture between frames, so that a still one needs no lookups.</summary>
internal struct RasterSlot
{
    public Raster? Raster;
    public Art? Art;
    public Vector2 Size;
    public long DrawnInFrame;
    private Art? measured;
    private float? aspect;

    public float? AspectOf(Art art)
    {
        if (!ReferenceEquals(art, measured))
            (measured, aspect) = (art, art.Aspect);
        return aspect;
    }
}

/// <summary>Draws on a Skia canvas for one graphic at a time. The canvas's own matrix is the identity between calls.</summary>
internal sealed class Painter : IDisposable
{
    private const int MaxFilters = 512;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache cache = new();
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKRoundRect roundRect = new();
    private readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];
    private readonly Stack<Rect> outerClips = new();
    private SKCanvas canvas = null!;
    private Rect clip;

    /// <summary>From the graphic's plane, y up, to pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Pixels per unit of the graphic's plane when no node scales it.</summary>
    public float RestScale { get; set; }

    public bool WaitsForSlowArt { get; set; }
    public float Alpha { get; set; }
    public bool Grey { get; set; }

    public void Begin(SKCanvas target, Rect viewport, float scale)
    {
        (canvas, clip) = (target, viewport);
        cache.BeginFrame(scale);
        if (filters.Count > MaxFilters)
            DropFilters();
    }

    public bool IsVisible(Rect rect)
    {
        var shown = InPixels(rect);
        return shown is { Width: > 0, Height: > 0 } && rect is { Width: > 0, Height: > 0 } && shown.Grown(-0.01f).Overlaps(clip);
    }

    public void PushClip(Rect rect, float radius)
    {
        var shown = InPixels(rect);
        outerClips.Push(clip);
        clip = new Rect(Vector2.Max(clip.Min, shown.Min), Vector2.Min(clip.Max, shown.Max) - Vector2.Max(clip.Min, shown.Min));
        canvas.Save();
        SetMatrix(Transform);
        roundRect.SetRect(ToSkia(rect), radius, radius);
        canvas.ClipRoundRect(roundRect, antialias: radius > 0);
        canvas.ResetMatrix();
    }

    public void PushFill(Rect rect, FillMode mode, float amount, float startAngle)
    {
        if (mode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            PushWedge(rect, 90 - startAngle, (mode == FillMode.Clockwise ? -360 : 360) * amount);
            return;
        }

        var size = rect.Size * (mode is FillMode.FromLeft or FillMode.FromRight ? new Vector2(amount, 1) : new Vector2(1, amount));
        PushClip(new Rect(mode is FillMode.FromLeft or FillMode.FromBottom ? rect.Min : rect.Max - size, size), 0);
    }

    public void PopClip()
    {
        clip = outerClips.Pop();
        canvas.Restore();
    }

    public void DrawRect(Rect rect, Color color)
    {
        SetMatrix(Transform);
        canvas.DrawRect(ToSkia(rect), ShapePaint(color, 0, antialias: Transform.M12 != 0));
        canvas.ResetMatrix();
    }

    /// <param name="strokeWidth">0 fills the path.</param>
    public void DrawPath(SKPath path, Color color, float strokeWidth)
    {
        SetMatrix(Transform);
        canvas.DrawPath(path, ShapePaint(color, strokeWidth, antialias: true));
        canvas.ResetMatrix();
    }

    public void DrawArt(Art art, Rect rect, Color tint, ref RasterSlot slot)
    {
        if (tint.A * Alpha <= 0)
            return;
        imagePaint.Color = Color.White.WithAlpha(tint.A * Alpha).ToSkia();
        imagePaint.ColorFilter = Filter(tint);

        // From the picture's box, y down, to pixels.
        var toPixels = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * Transform;
        bool sameArt = ReferenceEquals(slot.Art, art);
        bool resizing = sameArt && slot.DrawnInFrame == cache.Frame - 1 && !Near(slot.Size, rect.Size);
        (slot.Art, slot.Size, slot.DrawnInFrame) = (art, rect.Size, cache.Frame);
        if (resizing && !art.Stretches)
        {
            PaintDirectly(art, rect.Size, toPixels);
            return;
        }

        var wanted = RasterCache.PixelsFor(rect.Size, RestScale * DetailLevel());
        if (!sameArt || !Serves(slot.Raster, rect.Size, wanted))
            slot.Raster = art.IsSlow && !WaitsForSlowArt ? cache.GetWithoutWaiting(art, rect.Size, wanted) : cache.Get(art, rect.Size, wanted);
        if (slot.Raster is not null)
            Blit(slot.Raster, rect.Size, toPixels);
    }

    public void Dispose()
    {
        DropFilters();
        cache.Dispose();
        imagePaint.Dispose();
        shapePaint.Dispose();
        roundRect.Dispose();
    }

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= 1e-8f * a.LengthSquared();

    private static bool Serves(Raster? raster, Vector2 size, SKSizeI wanted) =>
        raster is { Image: not null } && (raster.Art.Stretches || Near(raster.Size, size))
        && (float)wanted.Width / raster.Box.Width is > 0.6f and < 1.15f
        && (float)wanted.Height / raster.Box.Height is > 0.6f and < 1.15f;

    /// <summary>Rasters come in a few sizes around the resting one, so that a scale tween does not make one a frame.</summary>
    private float DetailLevel()
    {
        var m = Transform;
        float zoom = MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22)) / RestScale;
        return zoom switch { < 0.52f => 0.5f, < 1.35f => 1, < 2.7f => 2, _ => 4 };
    }

    private void Blit(Raster raster, Vector2 size, Matrix3x2 toPixels)
    {
        raster.LastUsed = cache.Frame;
        var box = new Vector2(raster.Box.Width, raster.Box.Height);
        var shown = size * new Vector2(toPixels.M11, toPixels.M22);
        if (Math.Abs(toPixels.M12 * size.X) < 0.05f && Math.Abs(shown.X - box.X) < 0.75f && Math.Abs(shown.Y - box.Y) < 0.75f)
        {
            // Pixel for pixel is both the sharpest and by far the fastest.
            var corner = Vector2.Round(toPixels.Translation + (shown - box) / 2 + new Vector2(0.01f)) - new Vector2(raster.Margin);
            canvas.DrawImage(raster.Image, corner.X, corner.Y, SKSamplingOptions.Default, imagePaint);
            return;
        }

        SetMatrix(Matrix3x2.CreateScale(size / box) * toPixels);
        canvas.DrawImage(raster.Image, -raster.Margin, -raster.Margin, Smooth, imagePaint);
        canvas.ResetMatrix();
    }

    private void PaintDirectly(Art art, Vector2 size, Matrix3x2 toPixels)
    {
        int depth = canvas.Save();
        SetMatrix(toPixels);
        canvas.SaveLayer(new SKRect(-art.Bleed, -art.Bleed, size.X + art.Bleed, size.Y + art.Bleed), imagePaint);
        art.Paint(canvas, size);
        canvas.RestoreToCount(depth);
    }

    private void PushWedge(Rect rect, float fromDegrees, float sweepDegrees)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.Center.X, rect.Center.Y);
        builder.ArcTo(ToSkia(Rect.Around(rect.Center, new Vector2(rect.Size.Length()))), fromDegrees, sweepDegrees, forceMoveTo: false);
        using var wedge = builder.Detach();
        outerClips.Push(clip);
        canvas.Save();
        SetMatrix(Transform);
        canvas.ClipPath(wedge, antialias: true);
        canvas.ResetMatrix();
    }

    private Rect InPixels(Rect rect)
    {
        var m = Transform;
        var extent = Vector2.Abs(new Vector2(m.M11, m.M12) * rect.Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * rect.Height);
        return Rect.Around(Vector2.Transform(rect.Center, m), extent);
    }

    private void SetMatrix(Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    private SKPaint ShapePaint(Color color, float strokeWidth, bool antialias)
    {
        shapePaint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        shapePaint.ColorFilter = Filter(Color.White);
        (shapePaint.IsStroke, shapePaint.StrokeWidth, shapePaint.IsAntialias) = (strokeWidth > 0, strokeWidth, antialias);
        return shapePaint;
    }

    private SKColorFilter? Filter(Color tint)
    {
        if (!Grey && tint is { R: 1, G: 1, B: 1 })
            return null;
        var opaque = tint.WithAlpha(1).ToSkia();
        if (!filters.TryGetValue(((uint)opaque, Grey), out var filter))
            filters[((uint)opaque, Grey)] = filter = Grey ? GreyFilter(tint) : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        return filter;
    }

    /// <summary>A soft lilac grey: the look has no flat greys.</summary>
    private static SKColorFilter GreyFilter(Color tint)
    {
        var (r, g, b) = (0.25f * tint.R, 0.5f * tint.G, 0.1f * tint.B);
        return SKColorFilter.CreateColorMatrix([r, g, b, 0, 0.11f, r, g, b, 0, 0.1f, r, g, b, 0, 0.17f, 0, 0, 0, 1, 0]);
    }

    private void DropFilters()
    {
        imagePaint.ColorFilter = shapePaint.ColorFilter = null;
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
