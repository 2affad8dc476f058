/*
 * Wraps a canvas with drawing calls that all end in Draw, which sets colour, style and width on
 * one shared paint for each call. Shader and blur are put on the paint only for the length of one
 * call and then cleared, while Blend lasts until it is set again. Corner lists become temporary
 * paths that are freed after drawing.
 */
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>Fills and strokes on one canvas with one reused paint. Shaders handed to it are disposed after use.</summary>
internal sealed class Brush(SKCanvas canvas) : IDisposable
{
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public SKCanvas Canvas => canvas;

    public SKBlendMode Blend { set => paint.BlendMode = value; }

    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colours, float[]? stops = null) =>
        SKShader.CreateLinearGradient(from, to, colours, stops, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint centre, float radius, SKColor[] colours, float[]? stops = null) =>
        SKShader.CreateRadialGradient(centre, radius, colours, stops, SKShaderTileMode.Clamp);

    public void Fill(SKPath path, SKColor colour) => Draw(path, colour, SKPaintStyle.Fill, 0);

    public void Stroke(SKPath path, SKColor colour, float width) => Draw(path, colour, SKPaintStyle.Stroke, width);

    public void Fill(SKPath path, SKShader shader)
    {
        paint.Shader = shader;
        // Opaque white lets the shader show at full strength, since the paint's alpha scales it,
        // and gets past the transparency check in Draw.
        Fill(path, SKColors.White);
        // Cleared before the shader is disposed; otherwise the next plain fill would still use it.
        paint.Shader = null;
        shader.Dispose();
    }

    public void Fill(SKColor colour, params SKPoint[] corners)
    {
        using var path = Paths.Closed(corners);
        Fill(path, colour);
    }

    public void Line(SKColor colour, float width, params SKPoint[] points)
    {
        using var path = Paths.Open(points);
        Stroke(path, colour, width);
    }

    public void Blur(SKPath path, SKColor colour, float spread)
    {
        // The spread is the sigma of the blur, so the soft edge reaches further out than this
        // value.
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread);
        paint.MaskFilter = filter;
        Fill(path, colour);
        paint.MaskFilter = null;
    }

    /// <summary>An oval that fades out from its middle.</summary>
    public void Halo(SKPoint centre, float width, float height, SKColor colour, float core = 0)
    {
        using var keep = new SKAutoCanvasRestore(canvas);
        // Moves and stretches a unit circle into an oval, so width and height are its radii, not
        // its full extent.
        canvas.Translate(centre);
        canvas.Scale(width, height);
        using var square = Paths.Closed(new(-1, -1), new(1, -1), new(1, 1), new(-1, 1));
        // Full colour lasts up to core: 0.6 gives stops at 0.6, 0.8 and 1. The square's corners
        // lie past the last stop and stay clear.
        Fill(square, Radial(default, 1, [colour, colour.Faded(0.35f), colour.WithAlpha(0)], [core, (1 + core) / 2, 1]));
    }

    /// <summary>
    /// Frees the paint only; the canvas still belongs to the caller.
    /// </summary>
    public void Dispose() => paint.Dispose();

    private void Draw(SKPath path, SKColor colour, SKPaintStyle style, float width)
    {
        if (colour.Alpha == 0)
            return;
        (paint.Color, paint.Style, paint.StrokeWidth) = (colour, style, width);
        canvas.DrawPath(path, paint);
    }
}
