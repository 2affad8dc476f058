namespace PipFlock.Board.Draw;

/// <summary>What a ball, a pen and its lines are tagged with. A pen may touch nothing of another colour.</summary>
public enum DrawingColor { Empty = 0, Blue = 1, Red = 2, Green = 3, Yellow = 4, Purple = 5 }

public static class DrawingColors
{
    private static readonly (GoalKind Goal, int Light, int Body, int Shade)[] Table =
    [
        (GoalKind.b_Balls, 0xa5e0ff, 0x2f9bf4, 0x1b5cc0),
        (GoalKind.r_Balls, 0xffa3ad, 0xf4435e, 0xb01e46),
        (GoalKind.g_Balls, 0xc9f78f, 0x4fc93f, 0x238a35),
        (GoalKind.y_Balls, 0xfff5ad, 0xffc629, 0xe08a00),
        (GoalKind.p_Balls, 0xe6bcff, 0xa55bf0, 0x6a2fc0),
    ];

    public static IReadOnlyList<DrawingColor> All { get; } = Enum.GetValues<DrawingColor>()[1..];

    /// <summary>The colour's place in what is kept per colour.</summary>
    public static int Index(this DrawingColor color) => (int)color - 1;

    public static string ArtName(this DrawingColor color) => color.ToString().ToLowerInvariant();

    public static GoalRow Goal(this DrawingColor color) =>
        GoalTable.All.First(row => row.Kind == Table[color.Index()].Goal) with { Icon = $"draw/pair-{color.ArtName()}" };

    public static Tone Paint(this DrawingColor color)
    {
        var (_, light, body, shade) = Table[color.Index()];
        return new Tone(Color.Hex(light), Color.Hex(body), Color.Hex(shade), Color.Hex(shade));
    }

    /// <summary>The colour's white shape on a badge, for a colour-blind player; null for any other.</summary>
    public static Sprite? Glyph(this DrawingColor color, float size) => !Prefs.GetBool(PlayerCustomizationManager.ColorBlindKey)
        ? null
        : Sprite.Create("fx/dot", size).Tinted(Theme.Ink).Add(Sprite.Create($"pieces/glyph-{color.ArtName()}", size * 0.72f));
}

/// <summary>The sort orders of the play area, from back to front.</summary>
public static class DrawOrder
{
    public const int Paper = -40;
    public const int Crumbs = -30;
    public const int Lines = -20;
    public const int Obstacles = -10;
    public const int Balls = 0;
    public const int Errors = EffectTemplate.SortOrder + 10;
    public const int Hands = EffectTemplate.SortOrder + 20;
}
