namespace PipFlock.Engine;

/// <summary>
/// How much the game reads of what comes from outside it or from a disk: a file that the player names, a file of the data
/// folder, or an answer from a server. A read stops at its kind's cap, so that a file or an answer that never ends costs
/// no more memory than that.
/// </summary>
public static class ReadLimits
{
    /// <summary>The configuration file. The one that switches everything on is under 1 KB.</summary>
    public const int ConfigurationBytes = 1 << 20;

    /// <summary>
    /// Any answer from a server: a save record, a room file (at most 32,000 characters), the rooms' catalogue, a
    /// configuration sheet, the time or an address. The largest that the game asks for are a few KB.
    /// </summary>
    public const int AnswerBytes = 1 << 20;

    /// <summary>
    /// Any file of the data folder: a record, the settings, the reminders, a cached room, the commit of several files. After
    /// all 1,150 levels the largest record is about 33 KB, a commit of every record and the settings a few times that, and
    /// the log, which the game itself never reads, stays under 1 MB.
    /// </summary>
    public const int DataFileBytes = 8 << 20;

    /// <summary>Reads a stream to its end.</summary>
    /// <param name="length">What the source says that it holds, if it says: more than the cap fails before any read.</param>
    /// <exception cref="TooLargeException">The stream holds more than <paramref name="limit"/> bytes.</exception>
    public static async Task<byte[]> ReadAllAsync(
        Stream source, int limit, long? length = null, Action<long>? onReceived = null, CancellationToken cancel = default)
    {
        var body = new Body(limit, length, onReceived);
        while (body.Took(await source.ReadAsync(body.Room(), cancel).ConfigureAwait(false)))
        {
        }

        return body.ToArray();
    }

    /// <inheritdoc cref="ReadAllAsync"/>
    public static byte[] ReadAll(Stream source, int limit)
    {
        var body = new Body(limit, source.CanSeek ? source.Length - source.Position : null, null);
        while (body.Took(source.Read(body.Room().Span)))
        {
        }

        return body.ToArray();
    }

    /// <summary>
    /// What has come so far, in pieces small enough to stay out of the large-object heap: an answer that is refused again
    /// and again is then garbage that the next young collection takes.
    /// </summary>
    private sealed class Body
    {
        private const int PieceBytes = 64 * 1024;

        private readonly List<byte[]> pieces = [];
        private readonly int limit;
        private readonly Action<long>? onReceived;
        private int count;

        public Body(int limit, long? length, Action<long>? onReceived)
        {
            if (length > limit)
                throw new TooLargeException(limit);
            (this.limit, this.onReceived) = (limit, onReceived);
        }

        /// <summary>Where the next bytes go; never more than one byte past the cap, which tells that there is too much.</summary>
        public Memory<byte> Room()
        {
            int used = count % PieceBytes;
            if (used == 0)
                pieces.Add(new byte[PieceBytes]);
            return pieces[^1].AsMemory(used, Math.Min(PieceBytes - used, limit + 1 - count));
        }

        /// <summary>False at the end of the source.</summary>
        public bool Took(int read)
        {
            count += read;
            if (count > limit)
                throw new TooLargeException(limit);
            if (read > 0)
                onReceived?.Invoke(count);
            return read > 0;
        }

        public byte[] ToArray()
        {
            var whole = new byte[count];
            for (int at = 0; at < count; at += PieceBytes)
                pieces[at / PieceBytes].AsSpan(0, Math.Min(PieceBytes, count - at)).CopyTo(whole.AsSpan(at));
            return whole;
        }
    }
}

/// <summary>A file or an answer holds more than its kind may.</summary>
public sealed class TooLargeException(int limit)
    : IOException($"longer than {(limit >= 1 << 20 ? $"{limit >> 20} MB" : $"{limit >> 10} KB")}");
