using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipFlock.Engine;

/// <summary>What a start found of the last run's <see cref="DataFolder.WriteTogether"/>.</summary>
/// <param name="Completed">The files that it wrote to complete the write; empty when all were new already.</param>
/// <param name="KeptAs">Where a commit file that is not a whole write was moved, untouched; null when there was none.</param>
/// <param name="Fault">What is wrong with that file.</param>
public sealed record InterruptedWrite(IReadOnlyList<string> Completed, string? KeptAs = null, string? Fault = null)
{
    public static readonly InterruptedWrite None = new([]);
}

// Several files written as one step, which stays whole when the process dies or the disk refuses one of the writes.
public sealed partial class DataFolder
{
    /// <summary>Holds the files of an unfinished <see cref="WriteTogether"/>.</summary>
    public const string CommitName = "writing.commit";

    /// <summary>
    /// The files of the last <see cref="WriteTogether"/> while the file system has not taken all of them: in the commit file
    /// when that was written, and read from here until they are on disk. Every later write carries them, so that the disk
    /// never holds a later write without all of an earlier one.
    /// </summary>
    private List<FileContent>? pending;

    /// <summary>
    /// Files of a <see cref="WriteTogether"/> are not all on disk yet; the next write, or <see cref="Complete"/>, tries again.
    /// </summary>
    public bool IsWritePending => pending is not null;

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

    /// <summary>The older files, less those that the newer ones replace, then the newer ones.</summary>
    private List<FileContent> Overlay(List<FileContent> older, IReadOnlyList<FileContent> newer)
    {
        var replaced = newer.Select(file => PathOf(file.Name)).ToHashSet();
        return [.. older.Where(file => !replaced.Contains(PathOf(file.Name))), .. newer];
    }

    /// <summary>A file that waits to be written must be on disk before it, or its folder, is moved or deleted.</summary>
    private void CompleteBefore(string path, bool isFolder)
    {
        string inside = path + Path.DirectorySeparatorChar;
        if (pending is not null && pending.Exists(file =>
            PathOf(file.Name) is var own && (own == path || isFolder && own.StartsWith(inside, StringComparison.Ordinal))))
        {
            Complete();
        }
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
        for (string? folder = Path.GetDirectoryName(path); folder != Root; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
                return $"\"{name}\" is inside a file";
        }

        return null;
    }

    private sealed record Commit(List<FileContent> Files);

    [JsonSerializable(typeof(Commit))]
    private sealed partial class CommitFormat : JsonSerializerContext;
}
