using SkiaSharp;
using Svg.Skia;

namespace PipFlock.Engine;

/// <summary>
/// A picture that can paint itself at any size. It is rasterised once per size and cached by value, so equal records must
/// paint the same. A text converts to the SVG file of that name: "icons/coin" is content/art/icons/coin.svg.
/// </summary>
public abstract record Art
{
    /// <summary>How far outside its box the picture paints (a shadow, an outline), in the units of the box.</summary>
    public virtual float Bleed => 0;

    /// <summary>Whether a raster made for one size may stand in for a slightly different one.</summary>
    public virtual bool Stretches => true;

    /// <summary>
    /// Takes longer to paint than a frame can spare. A window has it painted on another thread and shows it a few frames late,
    /// so <see cref="Paint"/> must not touch the run.
    /// </summary>
    public virtual bool IsSlow => false;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(name))]
    public static implicit operator Art?(string? name) => name is null ? null : Svg(name);

    /// <summary>The SVG file of a name. One that does not exist is a fault, and paints nothing.</summary>
    public static Art Svg(string name)
    {
        if (!Exists(name))
            Log.Fault($"[ART] There is no picture \"{name}\".");
        return new SvgArt(name);
    }

    public static bool Exists(string name) => Run.Current.Content.Exists(SvgArt.PathOf(name));

    /// <summary>Width over height, for a picture that has proportions of its own.</summary>
    public virtual float? Aspect => null;

    /// <summary>Paints into the box from (0, 0) to <paramref name="size"/>, with y down as on paper.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 size);
}

public sealed record SvgArt(string Name) : Art
{
    public override float? Aspect => Picture is { CullRect: var box } ? box.Width / box.Height : null;

    private SKPicture? Picture => Load(Run.Current.Content, Name);

    /// <summary>Parses all the files on another thread, so that no frame has to.</summary>
    /// <param name="first">The folders that are needed soonest.</param>
    public static Thread Preload(ContentLibrary content, IReadOnlyList<string> first)
    {
        var thread = new Thread(() =>
        {
            foreach (string path in first.SelectMany(folder => content.List($"art/{folder}")).Concat(content.List("art")))
            {
                try
                {
                    Load(content, path["art/".Length..^".svg".Length]);
                }
                catch (Exception)
                {
                    // A broken file is reported by the run that draws it.
                }
            }
        })
        { IsBackground = true, Name = "Art" };
        thread.Start();
        return thread;
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        if (Picture is not { } picture)
            return;
        var box = picture.CullRect;
        canvas.Scale(size.X / box.Width, size.Y / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPicture(picture);
    }

    internal static string PathOf(string name) => $"art/{name}.svg";

    private static SKPicture? Load(ContentLibrary content, string name) =>
        content.Shared(name, library => Parse(library, name)).Picture;

    private static Parsed Parse(ContentLibrary content, string name)
    {
        if (content.ReadText(PathOf(name)) is not { } text)
            return new Parsed(null);

        // The parser's own picture dies with it and holds on to the whole document, so keep a recording of our own.
        using var svg = new SKSvg();
        if (svg.FromSvg(text) is not { } picture)
            return new Parsed(null);
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(picture.CullRect));
        return new Parsed(recorder.EndRecording());
    }

    private sealed record Parsed(SKPicture? Picture);
}

/// <summary>A flat rectangle with round corners, white so that a sprite can tint it.</summary>
/// <param name="Radius">Cut down to half the shorter side, so a large one gives a pill or a disc.</param>
/// <param name="Stroke">The width of a ring along the edge; 0 fills the shape.</param>
public sealed record RoundedArt(float Radius, float Stroke = 0) : Art
{
    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = Stroke > 0, StrokeWidth = Stroke };
        float radius = Math.Min(Radius, Math.Min(size.X, size.Y) / 2) - Stroke / 2;
        canvas.DrawRoundRect(Stroke / 2, Stroke / 2, size.X - Stroke, size.Y - Stroke, radius, radius, paint);
    }
}

/// <summary>A rectangle that shades from one colour at the top to another at the bottom.</summary>
public sealed record GradientArt(Color Top, Color Bottom) : Art
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var shader = SKShader.CreateLinearGradient(
            default, new SKPoint(0, size.Y), [Top.ToSkia(), Bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawPaint(paint);
    }
}

/// <summary>A picture whose corners keep their shape while its middle stretches.</summary>
/// <param name="SourceSize">The size at which the corners have their true shape.</param>
/// <param name="Border">The width of the fixed rim at that size.</param>
public sealed record NineSliceArt(Art Source, Vector2 SourceSize, float Border) : Art
{
    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        for (int cell = 0; cell < 9; cell++)
        {
            var from = Slice(SourceSize, cell);
            var to = Slice(size, cell);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(to);
            canvas.Translate(to.Left, to.Top);
            canvas.Scale(to.Width / from.Width, to.Height / from.Height);
            canvas.Translate(-from.Left, -from.Top);
            Source.Paint(canvas, SourceSize);
        }
    }

    private SKRect Slice(Vector2 size, int cell)
    {
        return new SKRect(Cut(size.X, cell % 3), Cut(size.Y, cell / 3), Cut(size.X, cell % 3 + 1), Cut(size.Y, cell / 3 + 1));

        float Cut(float length, int index) =>
            index switch { 0 => 0, 1 => Math.Min(Border, length / 2), 2 => Math.Max(length - Border, length / 2), _ => length };
    }
}
