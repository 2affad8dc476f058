namespace PipFlock.Board;

/// <summary>The kind of a piece or of a background tile.</summary>
public enum PlayerType
{
    Unknown = -1,
    PlayerBlue = 0,
    PlayerGreen = 1,
    PlayerPurple = 2,
    PlayerRed = 3,
    PlayerYellow = 4,
    Box = 5,
    Wall = 6,
    Boom = 7,
    Random = 8,
    Box2 = 9,
    Ice = 10,
    Ice2 = 11,
    Pearl = 12,
    Water = 13,
    Cloud = 14,
    Owl = 15,
    LayeredBomb = 16,
    OneSideBlock = 17,
    Joker = 18,
    PaintBall = 19,
    Empty = 20,
    Switch = 21,
    Clover = 22,
    FlyingBoom = 23,
    RocketItem = 24,
    ColorClearItem = 25,
    Grass = 26,
    Sheep = 27,
    Doll = 28,
    Sponge = 29,
    Tube = 30,
    Bull = 31,

    // Headings in a list of the kinds; neither stands in a level.
    BACKGROUND_ITEMS____________ = 32,
    UNUSED_ITEMS________________ = 33,

    /// <summary>No piece at all.</summary>
    Count = 34,
}

/// <summary>The colour that a piece links as; <see cref="Original"/> is none.</summary>
public enum PlayerColor { Original = 0, Blue = 1, Green = 2, Purple = 3, Red = 4, Yellow = 5 }

public enum PlayerDirection { Original = 0, Up = 1, Down = 2, Left = 3, Right = 4 }

public static class PieceKinds
{
    public static IReadOnlyList<PlayerColor> Colors { get; } =
        [PlayerColor.Blue, PlayerColor.Green, PlayerColor.Purple, PlayerColor.Red, PlayerColor.Yellow];

    public static bool IsPlainColor(this PlayerType type) => type is >= PlayerType.PlayerBlue and <= PlayerType.PlayerYellow;

    /// <summary>One of the three power-up items.</summary>
    public static bool IsItem(this PlayerType type) =>
        type is PlayerType.FlyingBoom or PlayerType.RocketItem or PlayerType.ColorClearItem;

    public static bool IsLinkable(this PlayerType type) =>
        type.IsPlainColor() || type.IsItem()
            || type is PlayerType.Joker or PlayerType.PaintBall or PlayerType.Sheep or PlayerType.Doll;

    /// <summary>The colour of a plain kind; none for any other.</summary>
    public static PlayerColor ToColor(this PlayerType type) =>
        type.IsPlainColor() ? (PlayerColor)(type + 1) : PlayerColor.Original;

    /// <summary>The plain kind of a colour; <see cref="PlayerType.Unknown"/> for none.</summary>
    public static PlayerType ToType(this PlayerColor color) => (PlayerType)(color - 1);

    /// <summary>The columns and rows of one step in a direction.</summary>
    public static (int X, int Z) Step(this PlayerDirection direction) => direction switch
    {
        PlayerDirection.Up => (0, 1),
        PlayerDirection.Down => (0, -1),
        PlayerDirection.Left => (-1, 0),
        PlayerDirection.Right => (1, 0),
        _ => (0, 0),
    };

    /// <summary>The colour as the names of the pictures spell it.</summary>
    public static string ArtName(this PlayerColor color) => color.ToString().ToLowerInvariant();

    /// <summary>The body colour of the pieces; white for none.</summary>
    public static Color Shown(this PlayerColor color) => Color.Hex(color switch
    {
        PlayerColor.Blue => 0x2f9bf4,
        PlayerColor.Green => 0x4fc93f,
        PlayerColor.Purple => 0xa55bf0,
        PlayerColor.Red => 0xf4435e,
        PlayerColor.Yellow => 0xffc629,
        _ => 0xffffff,
    });
}
