/*
 * Turns the tokens in a level file's rows into tiles and tiles back into tokens, using one table
 * per layer. ReadRow splits a row and passes each token to Read, which tries the whole token as a
 * kind and then a first letter with a tail that WithVariations decodes. Write goes the other way,
 * so a change to a tail's form has to be made in both. Letters are case-sensitive and depend on
 * the table: "S" is a sheep among the pieces and a switch in the background.
 */
using System.Globalization;

namespace PipFlock.Board;

/// <summary>The short words in which a level file spells the tiles of one layer; docs/content.md lists them.</summary>
public sealed class TileTokens
{
    // In the order of PlayerColor and PlayerDirection, from 1.
    private const string ColorLetters = "bgpry";
    private const string Directions = "^v<>";

    /// <summary>
    /// Write searches this table by value, so a kind should have one token only.
    /// </summary>
    private readonly Dictionary<string, PlayerType> kinds;

    private TileTokens(Dictionary<string, PlayerType> kinds) => this.kinds = kinds;

    public static TileTokens Pieces { get; } = new(new()
    {
        ["r"] = PlayerType.PlayerRed,
        ["g"] = PlayerType.PlayerGreen,
        ["b"] = PlayerType.PlayerBlue,
        ["y"] = PlayerType.PlayerYellow,
        ["p"] = PlayerType.PlayerPurple,
        ["?"] = PlayerType.Random,
        ["."] = PlayerType.Empty,
        ["#"] = PlayerType.Wall,
        ["X"] = PlayerType.Box,
        ["X2"] = PlayerType.Box2,
        ["D"] = PlayerType.OneSideBlock,
        ["T"] = PlayerType.Tube,
        ["P"] = PlayerType.Pearl,
        ["J"] = PlayerType.Joker,
        ["L"] = PlayerType.LayeredBomb,
        ["C"] = PlayerType.Clover,
        ["G"] = PlayerType.Sponge,
        ["H"] = PlayerType.PaintBall,
        ["S"] = PlayerType.Sheep,
        ["E"] = PlayerType.Doll,
        ["B"] = PlayerType.Bull,
        ["O"] = PlayerType.Owl,
    });

    public static TileTokens Background { get; } = new(new()
    {
        ["."] = PlayerType.Empty,
        ["I"] = PlayerType.Ice,
        ["W"] = PlayerType.Water,
        ["C"] = PlayerType.Cloud,
        ["G"] = PlayerType.Grass,
        ["S"] = PlayerType.Switch,
    });

    /// <summary>The tiles of a row of tokens separated by spaces.</summary>
    /// <exception cref="FormatException">A token is not known.</exception>
    public List<TileData> ReadRow(string row) => [.. row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Read)];

    /// <summary>A kind's letter, then its colour or direction and its number, where it has them.</summary>
    public TileData Read(string token)
    {
        // The whole token goes first because "X2" is a kind of its own, not an "X" with the tail
        // "2".
        if (kinds.TryGetValue(token, out var kind))
            return new TileData(kind);
        // The token must not be empty, which ReadRow ensures by dropping empty entries. A known
        // single letter has returned above, so the tail has at least one character here.
        if (kinds.TryGetValue(token[..1], out kind) && WithVariations(kind, token[1..]) is { } tile)
            return tile;
        throw new FormatException($"\"{token}\" is no tile");
    }

    public string Write(TileData tile)
    {
        // A kind missing from the table yields a default pair, whose null key leads to the
        // exception.
        string letter = kinds.FirstOrDefault(pair => pair.Value == tile.ColorTileType).Key
            ?? throw new FormatException($"{tile.ColorTileType} cannot stand in this layer");
        string color = tile.ColorVariation == PlayerColor.Original ? "" : ColorLetters[(int)tile.ColorVariation - 1].ToString();
        // The switch binds tighter than the plus, so its result is the tail. A blue paint ball
        // with 3 hit points becomes "Hb3". The number is written even when it is 0, since the
        // reader demands one after the colour.
        return letter + tile.ColorTileType switch
        {
            PlayerType.OneSideBlock when tile.DirectionVariation != PlayerDirection.Original =>
                $"{Directions[(int)tile.DirectionVariation - 1]}",
            PlayerType.Clover => color,
            PlayerType.PaintBall or PlayerType.Sponge => color + tile.TileValue,
            PlayerType.Switch when tile.TileWaterValue != 0 => $"{tile.TileWaterValue}",
            _ => "",
        };
    }

    private static TileData? WithVariations(PlayerType kind, string rest)
    {
        // An unknown character has index -1 and so becomes 0, which the cases below refuse; "p"
        // has index 2 and becomes 3.
        var color = (PlayerColor)(ColorLetters.IndexOf(rest[0]) + 1);
        var direction = (PlayerDirection)(Directions.IndexOf(rest[0]) + 1);
        // Null means that the tail does not fit the kind, as in "X3" or "Cbb", and Read then
        // throws.
        return kind switch
        {
            PlayerType.OneSideBlock when rest.Length == 1 && direction != 0 => new(kind, DirectionVariation: direction),
            PlayerType.Clover when rest.Length == 1 && color != 0 => new(kind, color),
            PlayerType.PaintBall or PlayerType.Sponge when color != 0 && Number(rest[1..]) is { } value =>
                new(kind, color, TileValue: value),
            PlayerType.Switch when Number(rest) is { } group => new(kind, TileWaterValue: group),
            _ => null,
        };
    }

    /// <summary>
    /// Plain digits only: a sign, a space, an empty text or a number too large for an int gives
    /// null.
    /// </summary>
    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : null;
}
