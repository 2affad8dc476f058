/*
 * Draws the solid shapes of the interface with Skia: slabs, the tails of a ribbon and the pointer
 * of a speech bubble. Each record holds only its settings, and Paint works in a box of the given
 * size with its origin at the top left. Layers go on from back to front and each covers part of
 * the one before, so the order of the draw calls makes the picture.
 */
using SkiaSharp;

namespace PipFlock.Widgets;

/// <summary>A solid rounded thing: a shaded face with an outline, a lip under it, a gloss and a soft shadow.</summary>
public sealed record SlabArt(Tone Tone, float Radius) : Art
{
    private const float OutlineWidth = 4;
    private const float ShadowBlur = 9;

    /// <summary>How far the lip shows below the box.</summary>
    public float Lip { get; init; } = 12;

    public bool Gloss { get; init; } = true;
    public bool Shadow { get; init; } = true;

    /// <summary>
    /// Room for what is painted outside the box. By default that is 12 + 3.5 * 9 = 43.5, which
    /// covers the shadow's drop of Lip + 8 and most of its blur.
    /// </summary>
    public override float Bleed => Lip + (Shadow ? 3.5f * ShadowBlur : OutlineWidth);

    public override bool Stretches => false;

    /// <summary>A slab that lies on another: no gloss and no shadow.</summary>
    public static SlabArt Matt(Tone tone, float radius, float lip = 0) =>
        new(tone, radius) { Lip = lip, Gloss = false, Shadow = false };

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        // Held to half the shorter side, so a radius of 78 on a box of 156 by 156 gives a circle.
        float radius = Math.Min(Radius, Math.Min(size.X, size.Y) / 2);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = OutlineWidth };
        if (Shadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
            (paint.Color, paint.MaskFilter) = (Theme.Shadow.ToSkia(), blur);
            canvas.DrawRoundRect(0, Lip + 8, size.X, size.Y, radius, radius, paint);
            // The same paint draws the body next, which would otherwise be blurred too.
            paint.MaskFilter = null;
        }

        const float Rim = OutlineWidth / 2;
        paint.Color = Tone.Shade.ToSkia();
        // Outline and lip are one shape, 2 units larger than the box all round and longer by Lip
        // at the bottom. The face then covers all but a border 4 units wide, and the matching
        // change of radius keeps the corners concentric.
        canvas.DrawRoundRect(-Rim, -Rim, size.X + 2 * Rim, size.Y + 2 * Rim + Lip, radius + Rim, radius + Rim, paint);

        // The colours come from the shader, but the paint's alpha still applies, so the shadow's
        // translucent colour has to give way to opaque white.
        using var shading = SKShader.CreateLinearGradient(
            default, new SKPoint(0, size.Y), [Tone.Light.ToSkia(), Tone.Body.ToSkia()], SKShaderTileMode.Clamp);
        (paint.Color, paint.Shader) = (SKColors.White, shading);
        canvas.DrawRoundRect(Rim, Rim, size.X - 2 * Rim, size.Y - 2 * Rim, radius - Rim, radius - Rim, paint);
        if (!Gloss)
            return;

        float height = Math.Min(size.Y * 0.38f, 70);
        // A slab of 200 by 100 with radius 40 gets a gloss 38 high, 20.8 in from each side and 8
        // from the top, with corners of 19. The cap of a fifth keeps the gloss at least 60% as
        // wide as the slab.
        float inset = Math.Min(radius * 0.42f + 4, size.X * 0.2f);
        float top = Math.Min(8, size.Y * 0.12f);
        (paint.Color, paint.Shader) = (Color.White.WithAlpha(0.27f).ToSkia(), null);
        float round = Math.Min(radius * 0.7f, height / 2);
        canvas.DrawRoundRect(inset, top, size.X - 2 * inset, height, round, round, paint);
    }
}

/// <summary>The two swallow-tailed ends that show behind a title ribbon.</summary>
internal sealed record RibbonTailsArt(Tone Tone) : Art
{
    private const float TailLength = 210;
    private const float Notch = 40;

    public override float Bleed => 6;

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var builder = new SKPathBuilder();
        // The last point lies inward of the outer edge and cuts the swallow tail.
        builder.AddPoly([new(0, 0), new(TailLength, 0), new(TailLength, size.Y), new(0, size.Y), new SKPoint(Notch, size.Y / 2)],
            close: true);
        using var tail = builder.Detach();
        using var shading = SKShader.CreateLinearGradient(
            default, new SKPoint(TailLength * 0.7f, 0), [Color.Lerp(Tone.Body, Tone.Shade, 0.3f).ToSkia(), Tone.Shade.ToSkia()],
            SKShaderTileMode.Clamp);
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, Color = Tone.Deep.ToSkia() };
        (rim.StrokeWidth, rim.StrokeJoin) = (9, SKStrokeJoin.Round);
        using var cloth = new SKPaint { IsAntialias = true, Shader = shading };
        for (int side = 0; side < 2; side++)
        {
            // The cloth hides the inner half of this stroke, so 4.5 of its 9 units show, within
            // the bleed of 6.
            canvas.DrawPath(tail, rim);
            canvas.DrawPath(tail, cloth);
            // Mirrors about the middle, taking x to size.X - x, for the right tail. The second
            // pass mirrors back, so the canvas leaves as it came.
            canvas.Scale(-1, 1, size.X / 2, 0);
        }
    }
}

/// <summary>The pointer of a speech bubble, aimed down and open at the top.</summary>
internal sealed record BubbleTipArt(Color Fill, Color Rim) : Art
{
    public override float Bleed => 4;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.LineTo(size.X * 0.42f, size.Y * 0.9f);
        // The control point lies below the box, but the curve only reaches 97.5% of the height.
        builder.QuadTo(size.X / 2, size.Y * 1.05f, size.X * 0.58f, size.Y * 0.9f);
        builder.LineTo(size.X, 0);
        using var tip = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = Fill.ToSkia(), StrokeWidth = 4 };
        canvas.DrawPath(tip, paint);
        // Applies to the rim alone, since the fill is already down: it cuts the stroke's upper
        // ends, where the tip meets the bubble.
        canvas.ClipRect(new SKRect(0, 4, size.X, size.Y + Bleed));
        (paint.Color, paint.IsStroke) = (Rim.ToSkia(), true);
        canvas.DrawPath(tip, paint);
    }
}
