/*
 * Keeps a count for each name, which can be merged with another tally and printed in ordinal
 * order, so that equal tallies read alike.
 */
namespace PipFlock.Workshop;

/// <summary>Counts things by name.</summary>
internal sealed class Tally
{
    private readonly Dictionary<string, int> counts = [];

    /// <summary>
    /// A name not counted yet reads as 0, so Count needs no first entry.
    /// </summary>
    public int this[string name] => counts.GetValueOrDefault(name);

    public IEnumerable<string> Names => counts.Keys.Order(StringComparer.Ordinal);

    public void Count(string name, int times = 1) => counts[name] = this[name] + times;

    public void Add(Tally other)
    {
        foreach (var (name, times) in other.counts)
            Count(name, times);
    }

    public override string ToString() => string.Join(", ", Names.Select(name => $"{name} {counts[name]}"));
}
