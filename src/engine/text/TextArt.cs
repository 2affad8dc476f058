/*
 * Draws laid-out text onto a Skia canvas. Paint lays the text out for the size it is given, then
 * has PaintWords go over all lines once per layer: the outline lowered as a lip, the outline in
 * place, and last the words in their own colours. Later layers cover earlier ones, so their order
 * matters.
 */
using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>A text as a picture, so that it is shaped and outlined once and then cached like any other.</summary>
internal sealed record TextArt(string Text, TextStyle Style) : Art
{
    /// <summary>
    /// In font sizes. A stroke is centred on the letter's edge, so half of it, 0.1, shows outside,
    /// which is the width that TextLayout.Inset keeps free.
    /// </summary>
    private const float OutlineWidth = 0.2f;
    private const float LipDepth = 0.07f;

    public override float Bleed => Style.Size * 0.3f;

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var layout = new TextLayout(Text, Style, size);
        using var paint =
            new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = OutlineWidth * Typeface.Em };
        if (Style.Outline.A > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            PaintWords(canvas, layout, paint, Style.Outline, LipDepth);
            PaintWords(canvas, layout, paint, Style.Outline, 0);
            paint.Style = SKPaintStyle.Fill;
        }

        PaintWords(canvas, layout, paint, null, 0);
    }

    private static void PaintWords(SKCanvas canvas, TextLayout layout, SKPaint paint, Color? color, float drop)
    {
        for (int row = 0; row < layout.Lines.Count; row++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(layout.StartOf(layout.Lines[row]), layout.BaselineOf(row) + drop * layout.FontSize);
            // Glyphs are shaped at Em, so x and the stroke width below count in 64ths of the font
            // size.
            canvas.Scale(layout.FontSize / Typeface.Em);
            float x = 0;
            foreach (var word in layout.Lines[row])
            {
                paint.Color = (color ?? word.Color).ToSkia();
                if (word.Shaped.Glyphs is { } glyphs)
                    canvas.DrawText(glyphs, x, 0, paint);
                x += word.Shaped.Width * Typeface.Em;
            }
        }
    }
}
