using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipFlock.Engine;

/// <summary>A file's new content, and the name under which its old content is kept, if one is.</summary>
public sealed record FileContent(string Name, byte[] Bytes, string? KeepOldAs = null);

/// <summary>
/// The folder that holds everything a player's installation writes. Names are relative to it and cannot lead out of it.
/// A failed read or write throws an exception for which <see cref="IsFailure"/> holds.
/// </summary>
/// <param name="root">The folder; it is created at the first write.</param>
/// <param name="flushToDisk">Whether a write waits for the disk. Throw-away folders do without.</param>
public sealed partial class DataFolder(string root, bool flushToDisk = true)
{
    /// <summary>Holds the files of an unfinished <see cref="WriteTogether"/>.</summary>
    public const string CommitName = "writing.commit";

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>
    /// Told the name after each change to the files (a file replaced, appended, moved or deleted, a folder deleted), while
    /// the change's caller waits: where a test stops the process, or copies the folder, to see what a kill there leaves.
    /// </summary>
    public Action<string>? Changed { get; set; }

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
        Changed?.Invoke(name);
    }

    /// <summary>
    /// Replaces several files as one step: their new contents go first into one commit file, so that whenever the process
    /// dies, the next <see cref="FinishInterruptedWrite"/> finds all of them old or makes all of them new.
    /// </summary>
    public void WriteTogether(IReadOnlyList<FileContent> files)
    {
        WriteBytes(CommitName, JsonSerializer.SerializeToUtf8Bytes(new Commit([.. files]), CommitFormat.Default.Commit));
        try
        {
            foreach (var file in files)
                WriteBytes(file.Name, file.Bytes, file.KeepOldAs);
        }
        catch (Exception error) when (IsFailure(error))
        {
            // Left behind, the commit would undo at the next start what is written after it.
            try
            {
                Delete(CommitName);
            }
            catch (Exception another) when (IsFailure(another))
            {
                throw new AggregateException(error, another);
            }

            throw;
        }

        Delete(CommitName);
    }

    /// <summary>
    /// Completes the <see cref="WriteTogether"/> that the process died in, if it did. Call it before anything is read.
    /// </summary>
    /// <returns>The names of the files written, empty when there was nothing to complete.</returns>
    public IReadOnlyList<string> FinishInterruptedWrite()
    {
        if (ReadBytes(CommitName) is not { } bytes)
            return [];
        List<string> written = [];
        try
        {
            var commit = JsonSerializer.Deserialize(bytes, CommitFormat.Default.Commit);
            foreach (var file in commit?.Files ?? [])
            {
                // A file that is new already keeps its spare copy.
                if (ReadBytes(file.Name) is { } old && old.AsSpan().SequenceEqual(file.Bytes))
                    continue;
                WriteBytes(file.Name, file.Bytes, file.KeepOldAs);
                written.Add(file.Name);
            }
        }
        catch (JsonException)
        {
            // A commit file is renamed into place whole, so this one was never written by a commit: it is nobody's.
        }

        Delete(CommitName);
        return written;
    }

    /// <summary>Appends text. A file that has reached <paramref name="maxBytes"/> first becomes "name.old".</summary>
    public void AppendBounded(string name, string text, long maxBytes)
    {
        string path = PrepareFolder(name);
        if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
            File.Move(path, path + ".old", overwrite: true);
        File.AppendAllText(path, text);
        Changed?.Invoke(name);
    }

    /// <summary>Moves an unreadable file out of the way without overwriting an earlier one, and returns its new name.</summary>
    public string KeepAside(string name)
    {
        string aside = name + ".unreadable";
        for (int number = 2; Exists(aside); number++)
            aside = $"{name}.unreadable{number}";
        File.Move(PathOf(name), PathOf(aside));
        Changed?.Invoke(name);
        return aside;
    }

    public void Delete(string name)
    {
        if (!File.Exists(PathOf(name)))
            return;
        File.Delete(PathOf(name));
        Changed?.Invoke(name);
    }

    public void DeleteFolder(string name)
    {
        if (!Directory.Exists(PathOf(name)))
            return;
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

    private string PrepareFolder(string name)
    {
        string path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private sealed record Commit(List<FileContent> Files);

    [JsonSerializable(typeof(Commit))]
    private sealed partial class CommitFormat : JsonSerializerContext;
}
