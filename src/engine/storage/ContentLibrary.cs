using System.Collections.Concurrent;

namespace PipFlock.Engine;

/// <summary>
/// The read-only files shipped with the game, by path ("art/icons/coin.svg"). Runs on several threads may share one.
/// </summary>
public sealed class ContentLibrary(string root)
{
    private readonly ConcurrentDictionary<string, bool> known = new();
    private readonly ConcurrentDictionary<(Type, string), object> parsed = new();

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>Finds the "content" folder beside the executable or, in a development build, above it.</summary>
    public static ContentLibrary Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return new ContentLibrary(candidate);
        }

        throw new DirectoryNotFoundException($"No content folder beside or above {AppContext.BaseDirectory}");
    }

    public bool Exists(string path) =>
        known.GetOrAdd(path, static (name, root) => File.Exists(DataFolder.Inside(root, name)), Root);

    /// <summary>The file's text, or null when it is absent.</summary>
    public string? ReadText(string path) => Exists(path) ? File.ReadAllText(Path.Combine(Root, path)) : null;

    /// <summary>The file's bytes, or null when it is absent.</summary>
    public byte[]? ReadBytes(string path) => Exists(path) ? File.ReadAllBytes(Path.Combine(Root, path)) : null;

    /// <summary>The paths of the files in a folder and below it, in ordinal order; none when the folder is absent.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        string? path = DataFolder.Inside(Root, folder);
        if (!Directory.Exists(path))
            return [];
        return [.. Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Builds a value from the content once and shares it between runs, so it must never be changed afterwards.
    /// </summary>
    public T Shared<T>(string key, Func<ContentLibrary, T> build) where T : class =>
        (T)parsed.GetOrAdd((typeof(T), key), static (_, state) => state.build(state.library), (build, library: this));
}
