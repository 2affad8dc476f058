namespace PipFlock.Events.Contestants;

/// <summary>Draws the names of simulated contestants. One lives for the whole run.</summary>
public sealed class RandomizePseudo : Component
{
    public static RandomizePseudo instance =>
        LiveInstance<RandomizePseudo>.Value
        ?? throw new InvalidOperationException("Names are drawn before the first scene is up.");

    /// <summary>Distinct names, from the bots' pool unless another is given.</summary>
    public static List<string> Draw(int count, PseudoPool? pool = null) =>
        instance.GetRandomPseudos(pool ?? PseudoPool.Bots, count, false, 1, PseudoPool.AnyLength);

    /// <summary>The length bounds play no part in a draw of several names.</summary>
    public List<string> GetRandomPseudos(
        PseudoPool? _list, int _numberRequired, bool _duplicateAllowed, int _minCharacterCount, int _maxCharacterCount)
    {
        if (_list is not { _strings.Count: > 0 } || _numberRequired < 1)
            return [];
        if (!_duplicateAllowed)
        {
            if (_list._strings.Count >= _numberRequired)
                return [.. _list.Shuffled().Take(_numberRequired)];
            Log.Info($"Not enough element in {_list.Name} to have no duplicate");
        }

        return [.. Enumerable.Range(0, _numberRequired).Select(_ => GetRandomPseudo(_list, 1, PseudoPool.AnyLength))];
    }

    public string GetRandomPseudo(PseudoPool? _list, int _minCharacterCount, int _maxCharacterCount) =>
        _list is { _strings.Count: > 0 } ? _list.GetRandomString(_minCharacterCount, _maxCharacterCount) : "";

    protected override void OnCreate() => LiveInstance<RandomizePseudo>.ClaimForRun(this);
}
