namespace PipFlock.Events.Contestants;

/// <summary>A list of names for simulated contestants.</summary>
public sealed class PseudoPool(string name, IReadOnlyList<string> strings)
{
    /// <summary>As a maximum length: no limit.</summary>
    public const int AnyLength = -1;

    private const string BotNamesFile = "text/bot-names.txt";

    /// <summary>The pool that every board and event draws from.</summary>
    public static PseudoPool Bots => Run.Current.Content.Shared(BotNamesFile, static content => new PseudoPool(
        BotNamesFile,
        (content.ReadText(BotNamesFile) ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)));

    public string Name => name;
    public IReadOnlyList<string> _strings => strings;

    /// <summary>A name whose length lies strictly between the bounds; empty when there is none.</summary>
    public string GetRandomString(int _minCharacterCount, int _maxCharacterCount)
    {
        var (min, max) = (_minCharacterCount, _maxCharacterCount);
        if (max != AnyLength && max < min)
        {
            Log.Warning($"Error string size asked with min:{min} max:{max} return empty");
            return "";
        }

        if (Shuffled().FirstOrDefault(text => text.Length > min && (max == AnyLength || text.Length < max)) is { } found)
            return found;
        Log.Warning($"No string selection found with min:{min} max:{max} return empty");
        return "";
    }

    /// <summary>Every entry once, each drawn only when it is asked for.</summary>
    internal IEnumerable<string> Shuffled()
    {
        var left = strings.ToList();
        while (left.Count > 0)
        {
            int index = Dice.Rules.Range(0, left.Count);
            yield return left[index];
            left.RemoveAt(index);
        }
    }
}
