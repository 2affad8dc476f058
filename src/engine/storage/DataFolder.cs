using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipFlock.Engine;

/// <summary>A file's new content, and the name under which its old content is kept, if one is.</summary>
public sealed record FileContent(string Name, byte[] Bytes, string? KeepOldAs = null);

/// <summary>What a start found of the last run's <see cref="DataFolder.WriteTogether"/>.</summary>
/// <param name="Completed">The files that it wrote to complete the write; empty when all were new already.</param>
/// <param name="KeptAs">Where a commit file that is not a whole write was moved, untouched; null when there was none.</param>
/// <param name="Fault">What is wrong with that file.</param>
public sealed record InterruptedWrite(IReadOnlyList<string> Completed, string? KeptAs = null, string? Fault = null)
{
    public static readonly InterruptedWrite None = new([]);
}

/// <summary>
/// The folder that holds everything a player's installation writes. Names are relative to it and cannot lead out of it.
/// A failed read or write throws an exception for which <see cref="IsFailure"/> holds; a read stops at
/// <see cref="ReadLimits.DataFileBytes"/>, and a longer file fails with a <see cref="TooLargeException"/>.
/// </summary>
/// <param name="root">The folder; it is created at the first write.</param>
/// <param name="flushToDisk">Whether a write waits for the disk. Throw-away folders do without.</param>
public sealed partial class DataFolder(string root, bool flushToDisk = true)
{
    /// <summary>Holds the files of an unfinished <see cref="WriteTogether"/>.</summary>
    public const string CommitName = "writing.commit";

    /// <summary>
    /// The files of the last <see cref="WriteTogether"/> while the file system has not taken all of them: in the commit file
    /// when that was written, and read from here until they are on disk. Every later write carries them, so that the disk
    /// never holds a later write without all of an earlier one.
    /// </summary>
    private List<FileContent>? pending;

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

    /// <summary>Files of a <see cref="WriteTogether"/> are not all on disk yet; the next write, or <see cref="Complete"/>, tries again.</summary>
    public bool IsWritePending => pending is not null;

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

    /// <summary>
    /// Replaces several files as one step: their new contents go first into one commit file, so that whenever the process
    /// dies, the next <see cref="FinishInterruptedWrite"/> finds all of them old or makes all of them new. When the file
    /// system refuses one of the writes, the failure is thrown and the files wait, in the commit file and here, to be
    /// carried by the next write.
    /// </summary>
    public void WriteTogether(IReadOnlyList<FileContent> files)
    {
        // A name that leads outside would keep the files waiting for good, so it fails before they join them.
        foreach (var file in files)
        {
            _ = PathOf(file.Name);
            if (file.KeepOldAs is { } spare)
                _ = PathOf(spare);
        }

        bool isCarrying = pending is not null;
        var all = pending = Overlay(pending ?? [], files);
        Replace(CommitName, JsonSerializer.SerializeToUtf8Bytes(new Commit(all), CommitFormat.Default.Commit));
        foreach (var file in all)
        {
            // A carried file may be new already, and writing it again would put the new content in its spare.
            if (isCarrying && IsOnDisk(file))
                continue;
            Replace(file.Name, file.Bytes, file.KeepOldAs);
        }

        Delete(CommitName);
        pending = null;
    }

    /// <summary>Writes the files that wait for an earlier <see cref="WriteTogether"/> to complete, if any do.</summary>
    public void Complete()
    {
        if (pending is not null)
            WriteTogether([]);
    }

    /// <summary>
    /// Lets go of the files that still wait, as the end of the process does: they are in the commit file for the next start
    /// when that was written, and are none of them on disk when it was not.
    /// </summary>
    internal void Forget() => pending = null;

    /// <summary>
    /// Completes the <see cref="WriteTogether"/> that the process died in, if it did: call it before anything is read. A
    /// commit file that is not a whole, valid write changes no file and is kept aside. When the file system refuses to
    /// complete the write, the failure is thrown, and the files are read from the commit until a later write completes it.
    /// </summary>
    public InterruptedWrite FinishInterruptedWrite()
    {
        byte[]? bytes;
        Commit? commit = null;
        string? fault;
        try
        {
            bytes = ReadBytes(CommitName);
            if (bytes is null)
                return InterruptedWrite.None;
            commit = JsonSerializer.Deserialize(bytes, CommitFormat.Default.Commit);
            fault = FaultOf(commit);
        }
        catch (Exception error) when (error is JsonException or FormatException or TooLargeException)
        {
            fault = error.Message;
        }

        if (fault is not null)
            return new([], KeepAside(CommitName), fault);

        pending = commit!.Files;
        List<string> written = [.. pending.Where(file => !IsOnDisk(file)).Select(file => file.Name)];
        WriteTogether([]);
        return new(written);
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

    /// <summary>The older files, less those that the newer ones replace, then the newer ones.</summary>
    private List<FileContent> Overlay(List<FileContent> older, IReadOnlyList<FileContent> newer)
    {
        var replaced = newer.Select(file => PathOf(file.Name)).ToHashSet();
        return [.. older.Where(file => !replaced.Contains(PathOf(file.Name))), .. newer];
    }

    /// <summary>A file that waits to be written must be on disk before it, or the folder that holds it, is moved or deleted.</summary>
    private void CompleteBefore(string path, bool isFolder)
    {
        if (pending is not null && pending.Exists(file =>
            PathOf(file.Name) is var own && (own == path || isFolder && own.StartsWith(path + Path.DirectorySeparatorChar, StringComparison.Ordinal))))
        {
            Complete();
        }
    }

    private void CheckAllowed(string name)
    {
        if (Refuses?.Invoke(name) == true)
            throw new IOException($"{name}: the file system refuses the change");
    }

    /// <summary>
    /// What keeps a commit file from being a whole write of this folder, or null when nothing does. A commit that could
    /// never be completed would hold every later write back, so each of its files must be one that can be written.
    /// </summary>
    private string? FaultOf(Commit? commit)
    {
        if (commit?.Files is not { } files)
            return "it names no files";
        foreach (var file in files)
        {
            if (file is null)
                return "an entry is empty";
            if ((NameFault(file.Name) ?? SpareFault(file)) is { } fault)
                return fault;
            if (file.Bytes is null)
                return $"\"{file.Name}\" has no content";
        }

        return null;
    }

    /// <summary>A spare is kept beside its file, under another name.</summary>
    private string? SpareFault(FileContent file)
    {
        if (file.KeepOldAs is not { } spare)
            return null;
        if (NameFault(spare) is { } fault)
            return fault;
        var (own, kept) = (PathOf(file.Name), PathOf(spare));
        return kept == own || Path.GetDirectoryName(kept) != Path.GetDirectoryName(own)
            ? $"\"{spare}\" cannot be the spare of \"{file.Name}\""
            : null;
    }

    private string? NameFault(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "an entry has no name";
        if (Inside(Root, name) is not { } path || Path.EndsInDirectorySeparator(name) || path == PathOf(CommitName))
            return $"\"{name}\" is not the name of a file in the data folder";
        if (Directory.Exists(path))
            return $"\"{name}\" is a folder";
        for (string? folder = Path.GetDirectoryName(path); folder is not null && folder != Root; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
                return $"\"{name}\" is inside a file";
        }

        return null;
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
