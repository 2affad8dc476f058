using System.Diagnostics;

namespace PipFlock.Workshop;

/// <summary>A command of the workshop. It ends with one line of key=value pairs and returns non-zero on errors.</summary>
internal sealed record Verb(string Name, string Usage, string Summary, Func<Arguments, int> Run);

internal sealed class UsageException(string message) : Exception(message);

/// <summary>The words after a verb. Take the options first, then the plain words, then call <see cref="End"/>.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> left = [.. words];

    public bool Flag(string name) => left.Remove(name);

    public string? Option(string name)
    {
        int at = left.IndexOf(name);
        if (at < 0)
            return null;
        string value = left.ElementAtOrDefault(at + 1) ?? throw new UsageException($"{name} needs a value");
        left.RemoveRange(at, 2);
        return value;
    }

    public int Number(string name, int fallback) => Option(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, out int number) && number >= 0 => number,
        var text => throw new UsageException($"{name} takes a whole number, not \"{text}\""),
    };

    public string Word(string meaning)
    {
        string word = left.Find(word => !word.StartsWith('-')) ?? throw new UsageException($"{meaning} is missing");
        left.Remove(word);
        return word;
    }

    public void End()
    {
        if (left.Count > 0)
            throw new UsageException($"\"{left[0]}\" is not understood");
    }
}

/// <summary>Says every few seconds how far a long job has come. Safe from any thread.</summary>
internal sealed class Progress(string what, int total)
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly Stopwatch sinceReport = Stopwatch.StartNew();
    private int done;

    public void Advance()
    {
        lock (sinceReport)
        {
            done++;
            if (sinceReport.Elapsed < Interval)
                return;
            sinceReport.Restart();
            Console.Error.WriteLine($"{what}: {done} of {total}");
        }
    }
}
