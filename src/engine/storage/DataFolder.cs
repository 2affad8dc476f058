using System.Text;

namespace PipFlock.Engine;

/// <summary>A file's new content, and the name under which its old content is kept, if one is.</summary>
public sealed record FileContent(string Name, byte[] Bytes, string? KeepOldAs = null);

/// <summary>
/// The folder that holds everything a player's installation writes. Names are relative to it and cannot lead out of it.
/// A failed read or write throws an exception for which <see cref="IsFailure"/> holds; a read stops at
/// <see cref="ReadLimits.DataFileBytes"/>, and a longer file fails with a <see cref="TooLargeException"/>.
/// </summary>
/// <param name="root">The folder; it is created at the first write.</param>
/// <param name="flushToDisk">Whether a write waits for the disk. Throw-away folders do without.</param>
public sealed partial class DataFolder(string root, bool flushToDisk = true)
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>
    /// Told the name after each change to the files (a file replaced, appended, moved or deleted, a folder deleted), while
    /// the change's caller waits: where a test stops the process, or copies the folder, to see what a kill there leaves.
    /// </summary>
    public Action<string>? Changed { get; set; }

    /// <summary>
    /// Asked the name before each change to the files; true makes the file system refuse that one, as a full or failing
    /// disk would: where a test sees what a refused write leaves.
    /// </summary>
    public Func<string, bool>? Refuses { get; set; }

    /// <summary>Whether an exception is the file system's refusal, as opposed to a fault of the program.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    public string PathOf(string name) =>
        Inside(Root, name) ?? throw new IOException($"\"{name}\" leads outside the data folder");

    public bool Exists(string name) => Inside(Root, name) is { } path && (Path.Exists(path) || PendingOf(name) is not null);

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadText(string name) =>
        ReadBytes(name) is { } bytes
            ? new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd()
            : null;

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public byte[]? ReadBytes(string name) => PendingOf(name) is { } file ? file.Bytes : ReadFromDisk(name);

    public void WriteText(string name, string text, string? keepOldAs = null) =>
        WriteBytes(name, Encoding.UTF8.GetBytes(text), keepOldAs);

    /// <summary>
    /// Replaces a file atomically: whenever the process dies, the file holds the old content or the new. While an earlier
    /// <see cref="WriteTogether"/> is not all on disk, the file joins it.
    /// </summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes, string? keepOldAs = null)
    {
        if (pending is not null)
            WriteTogether([new(name, bytes.ToArray(), keepOldAs)]);
        else
            Replace(name, bytes, keepOldAs);
    }

    /// <summary>Appends text. A file that has reached <paramref name="maxBytes"/> first becomes "name.old".</summary>
    public void AppendBounded(string name, string text, long maxBytes)
    {
        string path = PrepareFolder(name);
        CheckAllowed(name);
        if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
            File.Move(path, path + ".old", overwrite: true);
        File.AppendAllText(path, text);
        Changed?.Invoke(name);
    }

    /// <summary>Moves an unreadable file out of the way without overwriting an earlier one, and returns its new name.</summary>
    public string KeepAside(string name)
    {
        CompleteBefore(PathOf(name), isFolder: false);
        string aside = name + ".unreadable";
        for (int number = 2; Exists(aside); number++)
            aside = $"{name}.unreadable{number}";
        CheckAllowed(name);
        File.Move(PathOf(name), PathOf(aside));
        Changed?.Invoke(name);
        return aside;
    }

    public void Delete(string name)
    {
        CompleteBefore(PathOf(name), isFolder: false);
        if (!File.Exists(PathOf(name)))
            return;
        CheckAllowed(name);
        File.Delete(PathOf(name));
        Changed?.Invoke(name);
    }

    public void DeleteFolder(string name)
    {
        CompleteBefore(PathOf(name), isFolder: true);
        if (!Directory.Exists(PathOf(name)))
            return;
        CheckAllowed(name);
        Directory.Delete(PathOf(name), recursive: true);
        Changed?.Invoke(name);
    }

    /// <summary>The full path of a name under a root, or null when the name leads elsewhere.</summary>
    internal static string? Inside(string root, string name)
    {
        if (name.Contains('\0'))
            return null;
        string path = Path.GetFullPath(name, root);
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    /// <summary>Replaces one file atomically, whatever waits.</summary>
    private void Replace(string name, ReadOnlySpan<byte> bytes, string? keepOldAs = null)
    {
        string path = PrepareFolder(name);
        CheckAllowed(name);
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
        Changed?.Invoke(name);
    }

    private byte[]? ReadFromDisk(string name)
    {
        string path = PathOf(name);
        if (!File.Exists(path))
            return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return ReadLimits.ReadAll(stream, ReadLimits.DataFileBytes);
    }

    private bool IsOnDisk(FileContent file)
    {
        try
        {
            return ReadFromDisk(file.Name) is { } old && old.AsSpan().SequenceEqual(file.Bytes);
        }
        catch (Exception error) when (IsFailure(error))
        {
            return false;
        }
    }

    private FileContent? PendingOf(string name) =>
        pending is null || Inside(Root, name) is not { } path ? null : pending.Find(file => PathOf(file.Name) == path);

    private void CheckAllowed(string name)
    {
        if (Refuses?.Invoke(name) == true)
            throw new IOException($"{name}: the file system refuses the change");
    }

    private string PrepareFolder(string name)
    {
        string path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
