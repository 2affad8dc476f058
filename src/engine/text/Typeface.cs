using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace PipFlock.Engine;

/// <param name="Width">In units of the font size.</param>
internal readonly record struct ShapedText(SKTextBlob? Glyphs, float Width);

/// <summary>
/// Shapes words in the game's two weights and remembers them. Each run has its own, as shapers are not thread-safe.
/// </summary>
internal sealed class Typeface : IDisposable
{
    /// <summary>The font size at which all text is shaped; it is scaled when painted.</summary>
    public const float Em = 64;

    private const int MaxRemembered = 4000;
    private static readonly SKTypeface Bold = Embedded("OpenSans-Bold.ttf");
    private static readonly SKTypeface ExtraBold = Embedded("OpenSans-ExtraBold.ttf");

    private readonly Dictionary<SKTypeface, (SKShaper Shaper, SKFont Font)> faces = [];
    private readonly Dictionary<(string, bool), ShapedText> shaped = [];

    public ShapedText Shape(string text, bool heavy)
    {
        if (shaped.TryGetValue((text, heavy), out var known))
            return known;
        if (shaped.Count >= MaxRemembered)
            shaped.Clear();
        using var builder = new SKTextBlobBuilder();
        float width = 0;
        foreach (var (face, part) in SplitByFace(text, heavy ? ExtraBold : Bold))
        {
            var (shaper, font) = Tools(face);
            var result = shaper.Shape(part, width, 0, font);
            builder.AddPositionedRun(Array.ConvertAll(result.Codepoints, glyph => (ushort)glyph), font, result.Points);
            width += result.Width;
        }

        return shaped[(text, heavy)] = new ShapedText(builder.Build(), width / Em);
    }

    public void Dispose()
    {
        foreach (var (shaper, font) in faces.Values)
        {
            shaper.Dispose();
            font.Dispose();
        }
    }

    private static SKTypeface Embedded(string name) =>
        SKTypeface.FromStream(typeof(Typeface).Assembly.GetManifestResourceStream(name));

    /// <summary>Letters that our typeface lacks, as in a player's name, come from the system's fonts where it has them.</summary>
    private List<(SKTypeface Face, string Text)> SplitByFace(string text, SKTypeface own)
    {
        List<(SKTypeface Face, string Text)> parts = [];
        foreach (Rune letter in text.EnumerateRunes())
        {
            var face = Tools(own).Font.ContainsGlyph(letter.Value)
                ? own
                : SKFontManager.Default.MatchCharacter(letter.Value) ?? own;
            if (parts.Count > 0 && parts[^1].Face == face)
                parts[^1] = (face, parts[^1].Text + letter);
            else
                parts.Add((face, letter.ToString()));
        }

        return parts;
    }

    private (SKShaper Shaper, SKFont Font) Tools(SKTypeface face)
    {
        if (!faces.TryGetValue(face, out var tools))
            faces[face] = tools = (new SKShaper(face),
                new SKFont(face, Em) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true });
        return tools;
    }
}
