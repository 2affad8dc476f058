namespace PipFlock.Widgets;

/// <summary>
/// The colours of a solid thing: the top and bottom of its face, its lip and outline, and the outline of text on it.
/// </summary>
public sealed record Tone(Color Light, Color Body, Color Shade, Color Deep)
{
    public static Tone Green { get; } = Of(0x9bee4f, 0x3fb52e, 0x268a22, 0x1d6e1b);
    public static Tone Blue { get; } = Of(0x62c6ff, 0x2583e6, 0x175fb5, 0x134c96);
    public static Tone Violet { get; } = Of(0x8a6cf5, 0x5b43cf, 0x3f2ba3, 0x2f2080);
    public static Tone Rose { get; } = Of(0xff7d95, 0xe62f5c, 0xa81444, 0x8c0f38);
    public static Tone Gold { get; } = Of(0xffe36b, 0xffb01f, 0xd17a00, 0x9c5400);
    public static Tone Orange { get; } = Of(0xffb65c, 0xf5772a, 0xbd4d12, 0x94390b);
    public static Tone Cream { get; } = Of(0xfffaf0, 0xffe9c7, 0xdba66b, 0x3b2a6b);
    public static Tone Night { get; } = Of(0x4a39a8, 0x33248a, 0x241868, 0x1c1252);

    /// <summary>A whole tone around one accent colour.</summary>
    public static Tone From(Color accent) =>
        new(accent.Lighter(0.35f), accent, Color.Lerp(accent.Darker(0.25f), Theme.Ink, 0.15f),
            Color.Lerp(accent.Darker(0.45f), Theme.Ink, 0.2f));

    private static Tone Of(int light, int body, int shade, int deep) =>
        new(Color.Hex(light), Color.Hex(body), Color.Hex(shade), Color.Hex(deep));
}

/// <summary>The game's flat colours and text styles, in canvas units.</summary>
public static class Theme
{
    /// <summary>No text is shown smaller than this.</summary>
    public const float SmallestText = 28;

    public static Color Ink => Color.Hex(0x3b2a6b);
    public static Color SoftInk => Color.Hex(0x7d6a9e);

    /// <summary>A hollow in a cream surface.</summary>
    public static Color Sand => Color.Hex(0xf5d9ab);

    /// <summary>Behind selected text: the light of the blue piece, under ink letters.</summary>
    public static Color Selection => Color.Hex(0xa5e0ff);

    /// <summary>A hollow in a coloured surface.</summary>
    public static Color Hollow => Color.Hex(0x2d1f78, 0.78f);

    public static Color Dim => Color.Hex(0x1a0b52, 0.82f);
    public static Color Shadow => Color.Hex(0x20124d, 0.3f);

    /// <summary>The pieces' five body colours: red, blue, green, yellow, purple.</summary>
    public static IReadOnlyList<Color> Festive { get; } =
        [Color.Hex(0xf4435e), Color.Hex(0x2f9bf4), Color.Hex(0x4fc93f), Color.Hex(0xffc629), Color.Hex(0xa55bf0)];

    public static TextStyle Title { get; } = Outlined(70);
    public static TextStyle Number { get; } = Outlined(52);
    public static TextStyle Caption { get; } = Outlined(40);
    public static TextStyle Heading { get; } = Inked(52);
    public static TextStyle Timer { get; } = Inked(44);
    public static TextStyle Body { get; } = Inked(40) with { Heavy = false };
    public static TextStyle Small { get; } = Plain(32, SoftInk) with { Heavy = false };

    /// <summary>White with a dark outline, for text on colour.</summary>
    public static TextStyle Outlined(float size, Tone? on = null) => Plain(size, Color.White) with { Outline = on?.Deep ?? Ink };

    /// <summary>Ink, for text on cream.</summary>
    public static TextStyle Inked(float size) => Plain(size, Ink);

    public static TextStyle Plain(float size, Color color) =>
        new(size, color) { MinScale = size > SmallestText ? SmallestText / size : 0.8f };

    public static TextStyle Left(this TextStyle style) => style with { Align = TextAlign.Left };

    public static TextStyle Right(this TextStyle style) => style with { Align = TextAlign.Right };
}

/// <summary>The sort orders of the canvases, from back to front.</summary>
public static class Layers
{
    public const int Background = -10;
    public const int Screen = 0;
    public const int Hud = 10;
    public const int Popup = 100;

    /// <summary>Flying rewards and confetti.</summary>
    public const int Effects = 200;

    public const int Messages = 300;

    /// <summary>What an outside service shows: a video, a purchase sheet.</summary>
    public const int Services = 400;

    public const int Fader = 500;
}
