using System.Text;

namespace PipFlock.Engine;

/// <summary>
/// The folder that holds everything a player's installation writes. Names are relative to it and cannot lead out of it.
/// A failed read or write throws an exception for which <see cref="IsFailure"/> holds.
/// </summary>
/// <param name="root">The folder; it is created at the first write.</param>
/// <param name="flushToDisk">Whether a write waits for the disk. Throw-away folders do without.</param>
public sealed class DataFolder(string root, bool flushToDisk = true)
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>Whether an exception is the file system's refusal, as opposed to a fault of the program.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    public string PathOf(string name) =>
        Inside(Root, name) ?? throw new IOException($"\"{name}\" leads outside the data folder");

    public bool Exists(string name) => Inside(Root, name) is { } path && Path.Exists(path);

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadText(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public byte[]? ReadBytes(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void WriteText(string name, string text, string? keepOldAs = null) =>
        WriteBytes(name, Encoding.UTF8.GetBytes(text), keepOldAs);

    /// <summary>Replaces a file atomically: whenever the process dies, the file holds the old content or the new.</summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes, string? keepOldAs = null)
    {
        string path = PrepareFolder(name);
        string aside = path + ".tmp";
        using (var stream = new FileStream(aside, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk);
        }

        if (keepOldAs is not null && File.Exists(path))
            File.Replace(aside, path, PathOf(keepOldAs));
        else
            File.Move(aside, path, overwrite: true);
    }

    /// <summary>Appends text. A file that has reached <paramref name="maxBytes"/> first becomes "name.old".</summary>
    public void AppendBounded(string name, string text, long maxBytes)
    {
        string path = PrepareFolder(name);
        if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
            File.Move(path, path + ".old", overwrite: true);
        File.AppendAllText(path, text);
    }

    /// <summary>Moves an unreadable file out of the way without overwriting an earlier one, and returns its new name.</summary>
    public string KeepAside(string name)
    {
        string aside = name + ".unreadable";
        for (int number = 2; Exists(aside); number++)
            aside = $"{name}.unreadable{number}";
        File.Move(PathOf(name), PathOf(aside));
        return aside;
    }

    public void Delete(string name)
    {
        if (File.Exists(PathOf(name)))
            File.Delete(PathOf(name));
    }

    public void DeleteFolder(string name)
    {
        if (Directory.Exists(PathOf(name)))
            Directory.Delete(PathOf(name), recursive: true);
    }

    /// <summary>The full path of a name under a root, or null when the name leads elsewhere.</summary>
    internal static string? Inside(string root, string name)
    {
        if (name.Contains('\0'))
            return null;
        string path = Path.GetFullPath(name, root);
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    private string PrepareFolder(string name)
    {
        string path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
