using System.Text;

namespace PipFlock.Engine;

public enum LogLevel { Info, Warning, Error, Fault }

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    /// <summary>The path of the node that the entry is about, if it names one.</summary>
    public string? Source { get; init; }
}

/// <summary>A run's log: appended in batches to a bounded file in the data folder.</summary>
public sealed class Journal
{
    public const string FileName = "log.txt";
    private const long MaxFileBytes = 512 * 1024;
    private const int MaxUnwritten = 64 * 1024;
    private const int MaxRecent = 2000;
    private const double FlushInterval = 0.25;

    private readonly Lock gate = new();
    private readonly StringBuilder unwritten = new();
    private readonly Queue<LogEntry> recent = new();
    private readonly DataFolder data;
    private readonly RunClock clock;
    private double nextFlush;

    internal Journal(DataFolder data, RunClock clock) => (this.data, this.clock) = (data, clock);

    public event Action<LogEntry>? Written;

    /// <summary>The latest entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Recent
    {
        get
        {
            lock (gate)
                return [.. recent];
        }
    }

    /// <summary>Adds an entry. Safe from any thread.</summary>
    public void Write(LogLevel level, string message, SceneObject? source = null)
    {
        var entry = new LogEntry(level, message) { Source = source?.Node?.Path };
        string place = entry.Source is null ? "" : $" (at {entry.Source})";
        lock (gate)
        {
            if (recent.Count == MaxRecent)
                recent.Dequeue();
            recent.Enqueue(entry);
            unwritten.Append($"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{place}\n");
        }

        Written?.Invoke(entry);
    }

    public void Fault(Exception error) => Write(LogLevel.Fault, error.ToString());

    public void Flush()
    {
        lock (gate)
        {
            if (unwritten.Length == 0)
                return;
            try
            {
                data.AppendBounded(FileName, unwritten.ToString(), MaxFileBytes);
                unwritten.Clear();
            }
            catch (Exception error) when (DataFolder.IsFailure(error))
            {
                // A log that cannot be written has nowhere to say so. Its latest lines wait for the disk to come back.
                unwritten.Remove(0, Math.Max(0, unwritten.Length - MaxUnwritten));
            }
        }
    }

    internal void FlushWhenDue()
    {
        if (clock.RealTime < nextFlush)
            return;
        nextFlush = clock.RealTime + FlushInterval;
        Flush();
    }
}
