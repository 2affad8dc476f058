using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>What a graphic remembers of its picture between frames, so that a still one needs no lookups.</summary>
internal struct RasterSlot
{
    public Raster? Raster;
    public Art? Art;
    public Vector2 Size;
    public Color Tint;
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
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MaxFilters = 512;

    /// <summary>In pixels. Only on a small particle do the steps of a baked turn and size not show.</summary>
    private const int LargestTurnedParticle = 72;

    private readonly RasterCache cache = new();
    private readonly SKPaint imagePaint = new() { Color = SKColors.White };
    private readonly SKPaint shapePaint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKRoundRect roundRect = new();
    private readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];
    private readonly Stack<Rect> outerClips = new();
    private SKCanvas canvas = null!;
    private Rect clip;
    private bool onCpu;

    /// <summary>The colour the frame starts from, until something is drawn: a first picture that hides it all saves it.</summary>
    private SKColor? unpaintedBackground;

    /// <summary>What <see cref="imagePaint"/> is set to.</summary>
    private SKColor imageShade = SKColors.White;

    private SKColorFilter? imageFilter;

    /// <summary>From the graphic's plane, y up, to pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Pixels per unit of the graphic's plane when no node scales it.</summary>
    public float RestScale { get; set; }

    public bool WaitsForSlowArt { get; set; }
    public float Alpha { get; set; }
    public bool Grey { get; set; }

    /// <param name="background">What is behind everything; it is painted only where the first picture leaves it showing.</param>
    public void Begin(SKCanvas target, Rect viewport, float scale, Color background)
    {
        (canvas, clip, onCpu, unpaintedBackground) = (target, viewport, target.Context is null, background.ToSkia());
        cache.BeginFrame(scale);
        if (filters.Count > MaxFilters)
            DropFilters();
    }

    /// <summary>Paints the background if nothing has covered it yet.</summary>
    public void End() => PaintBackground();

    public bool IsVisible(Rect rect)
    {
        var shown = InPixels(rect);
        return shown is { Width: > 0, Height: > 0 } && rect is { Width: > 0, Height: > 0 } && shown.Grown(-0.01f).Overlaps(clip);
    }

    public void PushClip(Rect rect, float radius)
    {
        PaintBackground();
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

        var size =
            rect.Size * (mode is FillMode.FromLeft or FillMode.FromRight ? new Vector2(amount, 1) : new Vector2(1, amount));
        PushClip(new Rect(mode is FillMode.FromLeft or FillMode.FromBottom ? rect.Min : rect.Max - size, size), 0);
    }

    public void PopClip()
    {
        clip = outerClips.Pop();
        canvas.Restore();
    }

    public void DrawRect(Rect rect, Color color)
    {
        PaintBackground();
        SetMatrix(Transform);
        canvas.DrawRect(ToSkia(rect), ShapePaint(color, 0, antialias: Transform.M12 != 0));
        canvas.ResetMatrix();
    }

    /// <param name="strokeWidth">0 fills the path.</param>
    public void DrawPath(SKPath path, Color color, float strokeWidth)
    {
        PaintBackground();
        SetMatrix(Transform);
        canvas.DrawPath(path, ShapePaint(color, strokeWidth, antialias: true));
        canvas.ResetMatrix();
    }

    /// <param name="isParticle">One of many that share the slot, each with a lasting colour of its own.</param>
    public void DrawArt(Art art, Rect rect, Color tint, ref RasterSlot slot, bool isParticle = false)
    {
        if (tint.A * Alpha <= 0)
            return;
        var shade = Color.White.WithAlpha(tint.A * Alpha).ToSkia();
        if (shade != imageShade)
            imagePaint.Color = imageShade = shade;
        tint = tint.WithAlpha(1);

        // From the picture's box, y down, to pixels.
        var toPixels = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * Transform;
        bool sameArt = ReferenceEquals(slot.Art, art);
        bool goesOn = sameArt && slot.DrawnInFrame == cache.Frame - 1;
        bool resizing = goesOn && !Near(slot.Size, rect.Size);
        bool recolouring = goesOn && slot.Tint != tint && !isParticle;
        (slot.Art, slot.Size, slot.Tint, slot.DrawnInFrame) = (art, rect.Size, tint, cache.Frame);
        if (resizing && !art.Stretches)
        {
            PaintDirectly(art, rect.Size, tint, toPixels);
            return;
        }

        var wanted = RasterCache.PixelsFor(rect.Size, RestScale * DetailLevel());
        if (!sameArt || !Serves(slot.Raster, rect.Size, wanted))
            slot.Raster = cache.Get(art, rect.Size, wanted, wait: WaitsForSlowArt || !art.IsSlow);
        else if (slot.Raster!.Box != wanted && !resizing && cache.Get(art, rect.Size, wanted, wait: WaitsForSlowArt || !art.IsSlow) is { } exact)
        {
            // A neighbouring size served while the picture grew or shrank; at rest it is drawn from its own pixels.
            slot.Raster = exact;
        }

        if (slot.Raster is not { } raster)
            return;
        raster.LastUsed = cache.Frame;

        // From the raster's pixels, counted from its middle, to the canvas's.
        var placement = Matrix3x2.CreateScale(rect.Size / new Vector2(raster.Box.Width, raster.Box.Height))
            * Matrix3x2.CreateTranslation(rect.Size / 2) * toPixels;
        var filter = Filter(tint);
        if (!onCpu || recolouring || !TryBlitBaked(raster, tint, filter, placement, mayTurn: isParticle))
            Blit(raster.Pixels, filter, placement);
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
        return zoom switch { < 0.52f => 0.5f, < 1.19f => 1, < 1.35f => 1.25f, < 2.7f => 2, _ => 4 };
    }

    private bool TryBlitBaked(Raster raster, Color tint, SKColorFilter? filter, Matrix3x2 placement, bool mayTurn)
    {
        var m = placement;
        float scale = float.Hypot(m.M11, m.M12);
        bool turns = mayTurn && raster.Box.Width <= LargestTurnedParticle && (m.M12 != 0 || Math.Abs(scale - 1) > 0.01f)
            && Math.Abs(m.M11 - m.M22) + Math.Abs(m.M12 + m.M21) < 0.1f * scale;
        if (!turns && filter is null)
            return false;
        var variant = turns
            ? new Variant((uint)tint.ToSkia(), Grey, (int)MathF.Round(MathF.Atan2(m.M12, m.M11) / Variant.TurnStep),
                Variant.SizeOf(scale))
            : new Variant((uint)tint.ToSkia(), Grey, 0, 0);
        if (cache.Baked(raster, variant, filter) is not { } baked)
            return false;
        Blit(baked, null, turns ? Matrix3x2.CreateTranslation(m.Translation) : m);
        return true;
    }

    private void Blit(in Pixels pixels, SKColorFilter? filter, Matrix3x2 placement)
    {
        SetImageFilter(filter);
        var (image, size) = (pixels.Image, pixels.Size);
        var error = Vector2.Abs(size * new Vector2(placement.M11, placement.M22) - size);
        if (Math.Abs(placement.M12 * size.X) < 0.05f && error is { X: < 0.9f, Y: < 0.9f })
        {
            // Pixel for pixel is both the sharpest and by far the fastest.
            var corner = Vector2.Round(placement.Translation - size / 2 + new Vector2(0.01f));
            if (unpaintedBackground is not null && !(pixels.IsOpaque && imageShade.Alpha == 255 && filter is null
                && new Rect(corner, size).Contains(clip)))
                PaintBackground();
            unpaintedBackground = null;
            canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, imagePaint);
            return;
        }

        PaintBackground();
        SetMatrix(placement);
        canvas.DrawImage(image, -size.X / 2, -size.Y / 2, Smooth, imagePaint);
        canvas.ResetMatrix();
    }

    private void PaintDirectly(Art art, Vector2 size, Color tint, Matrix3x2 toPixels)
    {
        PaintBackground();
        SetImageFilter(Filter(tint));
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
        builder.ArcTo(
            ToSkia(Rect.Around(rect.Center, new Vector2(rect.Size.Length()))), fromDegrees, sweepDegrees, forceMoveTo: false);
        using var wedge = builder.Detach();
        PaintBackground();
        outerClips.Push(clip);
        canvas.Save();
        SetMatrix(Transform);
        canvas.ClipPath(wedge, antialias: true);
        canvas.ResetMatrix();
    }

    /// <summary>Each setting of the paint is a call into the drawing library, so an unchanged one is left alone.</summary>
    private void SetImageFilter(SKColorFilter? filter)
    {
        if (!ReferenceEquals(filter, imageFilter))
            imagePaint.ColorFilter = imageFilter = filter;
    }

    private void PaintBackground()
    {
        if (unpaintedBackground is { } background)
            canvas.Clear(background);
        unpaintedBackground = null;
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
            filters[((uint)opaque, Grey)] = filter = Grey
                ? GreyFilter(tint)
                : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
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
        SetImageFilter(null);
        shapePaint.ColorFilter = null;
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
