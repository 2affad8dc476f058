using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>A picture in pixels. <see cref="Image"/> is null once the cache has dropped it.</summary>
internal sealed class Raster(Art art, Vector2 size, SKSizeI box, int margin, SKImage image)
{
    public Art Art => art;

    /// <summary>The size, in the owner's units, that the picture was painted for.</summary>
    public Vector2 Size => size;

    /// <summary>The pixels that this size covers; the image is larger by <see cref="Margin"/> on each side.</summary>
    public SKSizeI Box => box;

    public int Margin => margin;
    public long Bytes { get; } = 4L * image.Width * image.Height;
    public SKImage? Image { get; private set; } = image;
    public long LastUsed { get; set; }

    public void Drop()
    {
        Image?.Dispose();
        Image = null;
    }
}

/// <summary>Rasters by picture and pixel size; the ones unused for longest go when the budget is spent.</summary>
internal sealed class RasterCache : IDisposable
{
    private const int LongestSide = 4096;

    /// <summary>The budget is this many times the pixels of the screen.</summary>
    private const int ScreensKept = 20;

    private readonly Dictionary<(Art, SKSizeI, Vector2), Raster> rasters = [];
    private long bytes;
    private float screenScale;

    public long Frame { get; private set; }

    public static SKSizeI PixelsFor(Vector2 size, float pixelsPerUnit)
    {
        var pixels = size * Math.Min(pixelsPerUnit, LongestSide / Math.Max(size.X, size.Y));
        return new SKSizeI(Math.Max(1, (int)MathF.Round(pixels.X)), Math.Max(1, (int)MathF.Round(pixels.Y)));
    }

    /// <param name="scale">Pixels per screen unit; when it changes, everything is rasterised anew.</param>
    public void BeginFrame(float scale)
    {
        Frame++;
        long budget = (long)(4f * Screen.Width * Screen.Height * scale * scale * ScreensKept);
        if (scale != screenScale)
            Trim(0, keepSince: long.MaxValue);
        else if (bytes > budget)
            Trim(budget * 3 / 4, keepSince: Frame - 1);
        screenScale = scale;
    }

    public Raster Get(Art art, Vector2 size, SKSizeI box)
    {
        var key = (art, box, art.Stretches ? default : size);
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = Rasterise(art, size, box);
            bytes += raster.Bytes;
        }

        return raster;
    }

    public void Dispose() => Trim(0, keepSince: long.MaxValue);

    private static Raster Rasterise(Art art, Vector2 size, SKSizeI box)
    {
        int margin = (int)MathF.Ceiling(art.Bleed * box.Width / size.X);
        using var surface = SKSurface.Create(new SKImageInfo(box.Width + 2 * margin, box.Height + 2 * margin));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(box.Width / size.X, box.Height / size.Y);
        try
        {
            art.Paint(surface.Canvas, size);
        }
        catch (Exception error)
        {
            Run.Current.Journal.Fault(error);
        }

        return new Raster(art, size, box, margin, surface.Snapshot());
    }

    private void Trim(long target, long keepSince)
    {
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (bytes <= target || raster.LastUsed >= keepSince)
                return;
            rasters.Remove(key);
            bytes -= raster.Bytes;
            raster.Drop();
        }
    }
}
