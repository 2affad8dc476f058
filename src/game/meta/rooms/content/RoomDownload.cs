namespace PipFlock.Meta.Rooms;

/// <summary>The fetching of one room.</summary>
public sealed class RoomDownload
{
    private readonly long size;
    private long received;

    /// <param name="size">The bytes to expect.</param>
    internal RoomDownload(long size) => this.size = size;

    /// <summary>A download that was never started: it is done, without a room.</summary>
    public static RoomDownload None { get; } = new(0) { IsDone = true };

    public bool IsDone { get; private set; }

    /// <summary>Null unless the download has succeeded.</summary>
    public RoomDesign? Result { get; private set; }

    public bool HasFailed => IsDone && Result is null;

    public int Percent => IsDone ? 100 : (int)(100 * Math.Min(Volatile.Read(ref received), size) / size);

    /// <summary>Gives the download up: it is done from now on, and whatever still arrives is ignored.</summary>
    public void Release() => Finish(null);

    /// <summary>May be called from any thread.</summary>
    internal void Report(long bytes) => Volatile.Write(ref received, bytes);

    internal void Finish(RoomDesign? room)
    {
        if (!IsDone)
            (IsDone, Result) = (true, room);
    }
}
