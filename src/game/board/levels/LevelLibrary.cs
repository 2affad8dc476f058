namespace PipFlock.Board;

/// <summary>The level files shipped with the game, by path: "DOTS/12" is content/levels/DOTS/12.json.</summary>
public static class LevelLibrary
{
    public const string FirstSeries = "Levels";
    public const string SecondSeries = "DOTS";

    /// <summary>Variants for switches that light only once; a level with no variant plays as it is.</summary>
    public const string SwitchSeries = "DOTS_switch";

    public static string FileOf(string path) => $"levels/{path}.json";

    /// <summary>A copy of a level that the caller may change, or null when there is no such file.</summary>
    /// <exception cref="LevelFileException">The file is bad.</exception>
    public static LevelInfo? Find(string folder, string name)
    {
        var content = Run.Current.Content;
        string file = FileOf($"{folder}/{name}");
        if (content.Exists(file))
            return content.Shared(file, library => LevelFile.Read(file, library.ReadText(file)!)).Copy();
        return folder == SwitchSeries ? Find(SecondSeries, name) : null;
    }

    /// <summary>The level of a number. Where that is missing, another of the series stands in.</summary>
    /// <exception cref="LevelFileException">The file is bad, or the series has no level at all.</exception>
    public static LevelInfo Load(string folder, int number)
    {
        if (Find(folder, $"{number}") is { } level)
            return level;
        var numbers = Numbers(folder == SwitchSeries ? SecondSeries : folder);
        if (numbers.Count == 0)
            throw new LevelFileException(FileOf($"{folder}/{number}"), "file", "it is missing");
        int standIn = numbers[Math.Max(0, number - 1) % numbers.Count];
        Log.Warning($"[LEVEL] There is no {folder}/{number}; playing {folder}/{standIn}.");
        return Find(folder, $"{standIn}")!;
    }

    /// <summary>The numbers that a series has files for, rising.</summary>
    public static List<int> Numbers(string folder) =>
    [
        .. Run.Current.Content.List($"levels/{folder}")
            .Select(file => int.TryParse(Path.GetFileNameWithoutExtension(file), out int number) ? number : 0)
            .Where(number => number > 0)
            .Order(),
    ];
}
