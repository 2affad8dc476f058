/*
 * Holds colours as floats for blending and converts them to and from bytes, hex text and Skia's
 * colour type. Channels are clamped only on the way out to bytes, so blends may leave the range
 * until then.
 */
using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here, not 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255).WithAlpha(alpha);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RGB".</summary>
    public static bool TryParse(string text, out Color color)
    {
        bool parsed = SKColor.TryParse(text, out var read);
        color = Bytes(read.Red, read.Green, read.Blue, read.Alpha);
        return parsed;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The target takes this colour's own alpha, so the blend leaves the transparency as it was.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>"#RRGGBB", as a label's colour tag takes it.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Adding a half before the cast rounds to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
