using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>A colouring, a turn and a size that can be baked into a copy of a raster.</summary>
/// <param name="Turn">Clockwise, in steps of <see cref="TurnStep"/>.</param>
/// <param name="Size">The scale's logarithm to base 2, in steps of <see cref="SizeSteps"/> to the doubling.</param>
internal readonly record struct Variant(uint Tint, bool Grey, int Turn, int Size)
{
    /// <summary>In radians.</summary>
    public const float TurnStep = MathF.Tau / 36;

    public const int SizeSteps = 8;

    public float Scale => MathF.Pow(2, Size / (float)SizeSteps);

    public static int SizeOf(float scale) => (int)MathF.Round(MathF.Log2(scale) * SizeSteps);
}

/// <summary>An image with what the painter asks of it on every draw, read once, not of the drawing library each time.</summary>
internal readonly record struct Pixels(SKImage Image, Vector2 Size, bool IsOpaque)
{
    public Pixels(SKImage image)
        : this(image, new Vector2(image.Width, image.Height), image.AlphaType == SKAlphaType.Opaque)
    {
    }
}

/// <summary>A picture in pixels. <see cref="Image"/> is null once the cache has dropped it.</summary>
internal sealed class Raster(Art art, Vector2 size, SKSizeI box, int margin, SKImage image)
{
    private const int MostVariants = 1500;

    /// <summary>The most bytes of baked copies for one raster.</summary>
    private const long MostVariantBytes = 8L << 20;

    private readonly Dictionary<Variant, Pixels> variants = [];

    public Art Art => art;

    /// <summary>The size, in the owner's units, that the picture was painted for.</summary>
    public Vector2 Size => size;

    /// <summary>The pixels that this size covers; the image is larger by <see cref="Margin"/> on each side.</summary>
    public SKSizeI Box => box;

    public int Margin => margin;
    public long Bytes { get; private set; } = BytesOf(image);
    public SKImage? Image { get; private set; } = image;
    public Pixels Pixels { get; } = new(image);
    public long LastUsed { get; set; }

    /// <summary>What stopped the painting half way, if anything did.</summary>
    public Exception? Fault { get; init; }

    /// <summary>
    /// A copy with a filter, a turn and a size baked in, around the same middle; null when there are too many already, or
    /// when <paramref name="mayPaint"/> is false and it is not made yet. The CPU copies upright, unfiltered pixels up to
    /// twenty times faster than any others.
    /// </summary>
    public Pixels? Baked(Variant variant, SKColorFilter? filter, bool mayPaint)
    {
        if (variants.TryGetValue(variant, out var known))
            return known;
        var (width, height, scale) = ((int)Pixels.Size.X, (int)Pixels.Size.Y, variant.Scale);
        if (!mayPaint || variants.Count >= MostVariants || Bytes - 4L * width * height >= MostVariantBytes)
            return null;
        int diagonal = (int)MathF.Ceiling(float.Hypot(width, height) * scale) + 2;
        var info = variant.Turn == 0
            ? new SKImageInfo((int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale))
            : new SKImageInfo(diagonal, diagonal);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Translate(info.Width / 2f, info.Height / 2f);
        surface.Canvas.RotateRadians(variant.Turn * Variant.TurnStep);
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawImage(Image, -width / 2f, -height / 2f, Painter.Smooth, paint);
        var baked = variants[variant] = new Pixels(surface.Snapshot());
        Bytes += BytesOf(baked.Image);
        return baked;
    }

    public void Drop()
    {
        foreach (var baked in variants.Values)
            baked.Image.Dispose();
        variants.Clear();
        Image?.Dispose();
        Image = null;
    }

    private static long BytesOf(SKImage pixels) => 4L * pixels.Width * pixels.Height;
}
