namespace PipFlock.Platform;

/// <summary>
/// How much the game reads of what comes from outside it: a file that the player names, or an answer from a server.
/// A read stops at its kind's cap, so that a file or an answer that never ends costs no more memory than that.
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

    /// <summary>Reads a stream to its end.</summary>
    /// <param name="length">What the source says that it holds, if it says: more than the cap fails before any read.</param>
    /// <exception cref="TooLargeException">The stream holds more than <paramref name="limit"/> bytes.</exception>
    public static async Task<byte[]> ReadAllAsync(
        Stream source, int limit, long? length = null, Action<long>? onReceived = null, CancellationToken cancel = default)
    {
        using var body = Buffer(limit, length);
        await new CappedStream(source, limit, onReceived).CopyToAsync(body, cancel).ConfigureAwait(false);
        return body.ToArray();
    }

    /// <inheritdoc cref="ReadAllAsync"/>
    public static byte[] ReadAll(Stream source, int limit)
    {
        using var body = Buffer(limit, source.CanSeek ? source.Length - source.Position : null);
        new CappedStream(source, limit, null).CopyTo(body);
        return body.ToArray();
    }

    private static MemoryStream Buffer(int limit, long? length) =>
        length > limit ? throw new TooLargeException(limit) : new MemoryStream((int)(length ?? 0));

    /// <summary>Reads through to a source, and fails once more than the cap has come through; it never asks for more.</summary>
    private sealed class CappedStream(Stream source, int limit, Action<long>? onReceived) : Stream
    {
        private long passed;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => passed;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer) => Count(source.Read(buffer[..Room(buffer.Length)]));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
            ReadAsync(buffer.AsMemory(offset, count), cancel).AsTask();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default) =>
            Count(await source.ReadAsync(buffer[..Room(buffer.Length)], cancel).ConfigureAwait(false));

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        /// <summary>One byte past the cap is enough to tell that the source holds too much.</summary>
        private int Room(int wanted) => (int)Math.Min(wanted, limit + 1L - passed);

        private int Count(int read)
        {
            passed += read;
            if (passed > limit)
                throw new TooLargeException(limit);
            if (read > 0)
                onReceived?.Invoke(passed);
            return read;
        }
    }
}

/// <summary>A file or an answer holds more than its kind may.</summary>
public sealed class TooLargeException(int limit)
    : IOException($"longer than {(limit >= 1 << 20 ? $"{limit >> 20} MB" : $"{limit >> 10} KB")}");
