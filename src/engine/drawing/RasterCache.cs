using System.Runtime.InteropServices;
using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>Rasters by picture and pixel size; the ones unused for longest go when the budget is spent.</summary>
internal sealed class RasterCache : IDisposable
{
    private const int LongestSide = 4096;
    private const int MostUnderWay = 3;

    /// <summary>Each takes some tens of microseconds.</summary>
    private const int MostBakedPerFrame = 24;

    /// <summary>The least 32-bit pixel, in either byte order, whose alpha is full.</summary>
    private const uint OpaqueAlpha = 0xFF000000;

    /// <summary>The budget is this many times the pixels of the screen.</summary>
    private const int ScreensKept = 20;

    private readonly Dictionary<(Art, SKSizeI, Vector2), Raster> rasters = [];
    private readonly Dictionary<(Art, SKSizeI, Vector2), Task<Raster>> underWay = [];
    private long bytes;
    private long bakedIn;
    private int bakedThisFrame;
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
        if (underWay.Count > 0)
            CollectFinished();
        long budget = (long)(4f * Screen.Width * Screen.Height * scale * scale * ScreensKept);
        if (scale != screenScale)
            Trim(0, keepSince: long.MaxValue);
        else if (bytes > budget)
            Trim(budget * 3 / 4, keepSince: Frame - 1);
        screenScale = scale;
    }

    /// <param name="wait">When false, a raster that is not ready is null, and another thread paints it for a later frame.</param>
    public Raster? Get(Art art, Vector2 size, SKSizeI box, bool wait)
    {
        var key = (art, box, art.Stretches ? default : size);
        if (rasters.TryGetValue(key, out var raster))
            return raster;
        if (wait)
            return Keep(key, Rasterise(art, size, box));
        if (!underWay.ContainsKey(key) && underWay.Count < MostUnderWay)
            underWay[key] = RasteriseAside(art, size, box);
        return null;
    }

    /// <summary>A baked copy of a raster; a frame paints only a few new ones, and the others wait for later frames.</summary>
    public Pixels? Baked(Raster raster, Variant variant, SKColorFilter? filter)
    {
        if (bakedIn != Frame)
            (bakedIn, bakedThisFrame) = (Frame, 0);
        bytes -= raster.Bytes;
        long before = raster.Bytes;
        var baked = raster.Baked(variant, filter, mayPaint: bakedThisFrame < MostBakedPerFrame);
        if (raster.Bytes != before)
            bakedThisFrame++;
        bytes += raster.Bytes;
        return baked;
    }

    public void Dispose() => Trim(0, keepSince: long.MaxValue);

    private static Task<Raster> RasteriseAside(Art art, Vector2 size, SKSizeI box) => Task.Run(() => Rasterise(art, size, box));

    private static Raster Rasterise(Art art, Vector2 size, SKSizeI box)
    {
        int margin = (int)MathF.Ceiling(art.Bleed * box.Width / size.X);
        using var surface = SKSurface.Create(new SKImageInfo(box.Width + 2 * margin, box.Height + 2 * margin));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(box.Width / size.X, box.Height / size.Y);
        Exception? fault = null;
        try
        {
            art.Paint(surface.Canvas, size);
        }
        catch (Exception error)
        {
            fault = error;
        }

        return new Raster(art, size, box, margin, Snapshot(surface)) { Fault = fault };
    }

    /// <summary>The pixels, marked opaque when not one of them lets anything through: the CPU then copies them, not blends.</summary>
    private static SKImage Snapshot(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        if (pixels is not { ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888 }
            || MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).IndexOfAnyInRange(0u, OpaqueAlpha - 1) >= 0)
            return surface.Snapshot();
        return SKImage.FromPixelCopy(pixels.WithAlphaType(SKAlphaType.Opaque)) ?? surface.Snapshot();
    }

    private Raster Keep((Art, SKSizeI, Vector2) key, Raster raster)
    {
        if (raster.Fault is { } fault)
            Run.Current.Journal.Fault(fault);
        bytes += raster.Bytes;
        raster.LastUsed = Frame;
        return rasters[key] = raster;
    }

    private void CollectFinished()
    {
        foreach (var (key, painting) in underWay)
        {
            if (!painting.IsCompleted)
                continue;
            underWay.Remove(key);
            if (rasters.ContainsKey(key))
                painting.Result.Drop();
            else
                Keep(key, painting.Result);
        }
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
