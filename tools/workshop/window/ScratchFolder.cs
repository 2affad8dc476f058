/*
 * Gives each instance a new temp directory and copies whole trees in or out by relative path.
 * Disposing deletes it, so whatever is to be kept must be copied out before.
 */
namespace PipFlock.Workshop;

/// <summary>A temporary data folder for the real game.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public DataFolder Data { get; } = new(Directory.CreateTempSubdirectory("pipflock-window-").FullName, flushToDisk: false);

    /// <summary>
    /// Deletes nothing first: a file found only in this folder stays beside the copied ones.
    /// </summary>
    public void CopyFrom(DataFolder other)
    {
        foreach (string file in Directory.EnumerateFiles(other.Root, "*", SearchOption.AllDirectories))
            Data.WriteBytes(Path.GetRelativePath(other.Root, file), File.ReadAllBytes(file));
    }

    /// <summary>Lays this folder's files over another's.</summary>
    public void CopyInto(DataFolder other)
    {
        foreach (string file in Directory.EnumerateFiles(Data.Root, "*", SearchOption.AllDirectories))
            other.WriteBytes(Path.GetRelativePath(Data.Root, file), File.ReadAllBytes(file));
    }

    public void Dispose() => Directory.Delete(Data.Root, recursive: true);
}
