namespace PipFlock.Workshop.Levels;

/// <summary>A small drawing from one of the ingredient files: a board's outline, or a motif to stamp on it.</summary>
internal sealed record Figure(string Name, string[] Rows)
{
    public static IReadOnlyList<Figure> Outlines { get; } = ReadAll("outlines.txt");
    public static IReadOnlyList<Figure> Motifs { get; } = ReadAll("motifs.txt");

    public int Width => Rows[0].Length;
    public int Height => Rows.Length;

    /// <summary>The cells that are not drawn on.</summary>
    public int Room => Rows.Sum(row => row.Count('.'));

    public bool IsMarked(int x, int z) => Rows[Height - 1 - z][x] != '.';

    /// <summary>The walls of a level, written as an outline's rows are.</summary>
    public static IEnumerable<string> OutlineOf(LevelInfo level) => level.Tiles.Chunk(level.Grid_Width)
        .Select(row => string.Concat(row.Select(tile => tile.ColorTileType == PlayerType.Wall ? '#' : '.')));

    private static List<Figure> ReadAll(string file)
    {
        using var reader = new StreamReader(typeof(Figure).Assembly.GetManifestResourceStream(file)!);
        return
        [
            .. from paragraph in reader.ReadToEnd().ReplaceLineEndings("\n").Split("\n\n")
               where !paragraph.StartsWith("//", StringComparison.Ordinal)
               let lines = paragraph.Split('\n', StringSplitOptions.RemoveEmptyEntries)
               select new Figure(lines[0], lines[1..]),
        ];
    }
}
