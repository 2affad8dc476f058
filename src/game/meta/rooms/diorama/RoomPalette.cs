using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>The colours that a room supplies to the kit. The first six are written in each of its "finish" lines.</summary>
internal enum Role { Main, Accent, Wood, Soft, Wall, Floor, Metal, Thread }

/// <summary>A colour as the kit writes it: a role or a fixed colour, made lighter (above 0) or darker, with an opacity.</summary>
internal readonly record struct Pigment(Role? Role, SKColor Fixed, float Light, float Opacity);

/// <summary>The colours and the wallpaper and cloth motif of one look of a room.</summary>
/// <param name="Dust">How much of each colour is lost under grey: 0 in a finish, nearly 1 when worn.</param>
internal sealed record RoomPalette(SKColor[] Colours, Outline Motif, float Dust = 0)
{
    private static readonly SKColor DarkDust = new(0x57, 0x52, 0x6e), PaleDust = new(0xd2, 0xcd, 0xdb);

    public bool IsWorn => Dust > 0;

    public SKColor this[Pigment pigment]
    {
        get
        {
            var colour = (pigment.Role is { } role ? Colours[(int)role] : pigment.Fixed).Lit(pigment.Light);
            return (IsWorn ? Dusty(colour) : colour).WithAlpha((byte)(colour.Alpha * pigment.Opacity));
        }
    }

    public bool IsPolished(SKColor colour) => !IsWorn && colour == Colours[(int)Role.Metal];

    /// <summary>The same palette with the main and accent colours exchanged.</summary>
    public RoomPalette Swapped() => this with { Colours = [Colours[1], Colours[0], .. Colours[2..]] };

    private SKColor Dusty(SKColor colour)
    {
        float brightness = (colour.Red * 0.3f + colour.Green * 0.55f + colour.Blue * 0.15f) / 255;
        return DarkDust.Towards(PaleDust, brightness * brightness).Towards(colour, 1 - Dust);
    }
}

internal static class Shading
{
    private static readonly SKColor Sunlight = new(0xff, 0xfd, 0xf0);

    /// <summary>
    /// The colour in more light (up to 1) or in shade (down to -1). Shade deepens a colour instead of greying it.
    /// </summary>
    public static SKColor Lit(this SKColor colour, float light)
    {
        if (light >= 0)
            return colour.Towards(Sunlight, MathF.Min(light, 1));
        byte Deepen(byte channel, float loss) =>
            (byte)(255 * MathF.Pow(channel / 255f, 1 - 0.8f * light) * MathF.Max(1 + loss * light, 0));
        return new SKColor(Deepen(colour.Red, 0.27f), Deepen(colour.Green, 0.33f), Deepen(colour.Blue, 0.22f), colour.Alpha);
    }

    public static SKColor Towards(this SKColor from, SKColor to, float share)
    {
        byte Mix(byte a, byte b) => (byte)(a + (b - a) * share);
        return new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), from.Alpha);
    }

    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(colour.Alpha * opacity));

    /// <summary>How much light a face gets: it comes from above and from the left of the picture.</summary>
    public static float LightOn(Vector3 normal) => Vector3.Dot(Vector3.Normalize(normal), new Vector3(-0.42f, -0.04f, 0.24f));
}
