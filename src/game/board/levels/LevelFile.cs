using System.Reflection;
using System.Text.Json;

namespace PipFlock.Board;

/// <summary>A level file cannot be played. The message names the file, the field and the reason.</summary>
public sealed class LevelFileException(string file, string field, string reason) : Exception($"{file}: {field}: {reason}");

/// <summary>Reads and writes a level as JSON: the fields of <see cref="LevelInfo"/> that differ from their defaults.</summary>
public static class LevelFile
{
    private static readonly FieldInfo[] Fields = [.. typeof(LevelInfo).GetFields().OrderBy(field => field.MetadataToken)];

    /// <summary>Fields of the authored asset that nothing reads: a file may give them any value, which is dropped.</summary>
    private static readonly HashSet<string> NeverRead =
        ["Ice", "Switch", "Meteors", "Spawn", "Sort", "DynamicDiff", "BullsSpawnRate", "isTime", "Time", "TileType"];

    /// <exception cref="LevelFileException">The text is no level, or the level fails <see cref="LevelCheck"/>.</exception>
    public static LevelInfo Read(string name, string json)
    {
        var level = new LevelInfo();
        string fieldName = "text";
        try
        {
            using var document = JsonDocument.Parse(json);

            // The layers come last, as their rows are checked against the width.
            foreach (var member in document.RootElement.EnumerateObject()
                .OrderBy(member => member.Value.ValueKind == JsonValueKind.Array))
            {
                fieldName = member.Name;
                if (NeverRead.Contains(member.Name))
                    continue;
                var field = Array.Find(Fields, known => known.Name == member.Name)
                    ?? throw new FormatException("a level has no such field");
                field.SetValue(level, ReadValue(field, member.Value, level.Grid_Width));
            }
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            throw new LevelFileException(name, fieldName, error.Message);
        }

        return LevelCheck.Problems(level).FirstOrDefault() is ({ } faulty, var reason)
            ? throw new LevelFileException(name, faulty, reason)
            : level;
    }

    public static string Write(LevelInfo level)
    {
        var defaults = new LevelInfo();
        var lines =
            from field in Fields
            let text = WriteValue(field, level)
            where text != WriteValue(field, defaults)
            select $"  \"{field.Name}\": {text}";
        return "{\n" + string.Join(",\n", lines) + "\n}\n";
    }

    private static TileTokens TokensOf(FieldInfo layer) =>
        layer.Name == nameof(LevelInfo.Waters) ? TileTokens.Background : TileTokens.Pieces;

    private static object ReadValue(FieldInfo field, JsonElement value, int width)
    {
        if (field.FieldType == typeof(int))
            return value.GetInt32();
        if (field.FieldType == typeof(bool))
            return value.GetBoolean();
        if (field.FieldType == typeof(List<TileData>))
        {
            // The piece layer may end before the board, also inside its last row; the background layer may not.
            var rows = value.EnumerateArray().Select(Text).ToList();
            bool mayEndEarly = field.Name == nameof(LevelInfo.Tiles);
            return rows.SelectMany((row, index) =>
                ReadRow(TokensOf(field), row, index, width, mayEndEarly && index == rows.Count - 1)).ToList();
        }
        if (field.FieldType == typeof(List<PlayerType>))
            return TileTokens.Pieces.ReadRow(Text(value)).ConvertAll(tile => tile.ColorTileType);
        return Enum.GetNames<LevelDifficulty>().Contains(Text(value))
            ? Enum.Parse<LevelDifficulty>(Text(value))
            : throw new FormatException("it must be Normal, Hard or Superhard");
    }

    private static string Text(JsonElement value) => value.GetString() ?? throw new FormatException("a text is expected");

    private static List<TileData> ReadRow(TileTokens tokens, string row, int index, int width, bool mayEndEarly)
    {
        var tiles = tokens.ReadRow(row);
        return tiles.Count == width || (mayEndEarly && tiles.Count < width)
            ? tiles
            : throw new FormatException($"row {index + 1} has {tiles.Count} tiles, not {width}");
    }

    private static string WriteValue(FieldInfo field, LevelInfo level) => field.GetValue(level) switch
    {
        int number => number.ToString(),
        bool flag => flag ? "true" : "false",
        List<PlayerType> kinds => $"\"{string.Join(' ', kinds.Select(kind => TileTokens.Pieces.Write(new TileData(kind))))}\"",
        List<TileData> layer => WriteLayer(layer.ConvertAll(TokensOf(field).Write), level.Grid_Width),
        var other => $"\"{other}\"",
    };

    /// <summary>One row to a line, padded so that the columns line up.</summary>
    private static string WriteLayer(List<string> tokens, int width)
    {
        if (tokens.Count == 0)
            return "[]";
        int widest = tokens.Max(token => token.Length);
        var rows = tokens.Chunk(width).Select(row => $"    \"{string.Join(' ', row.Select(token => token.PadRight(widest)))}\"");
        return "[\n" + string.Join(",\n", rows) + "\n  ]";
    }
}
