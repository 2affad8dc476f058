/*
 * Looks up the template, burst builder or colour of a kind of piece for one look. The lookups go
 * through Find, which fills a dictionary from the given entries on first use. A kind with no entry
 * is logged and answered with null, or with white for a colour.
 */
namespace PipFlock.Board;

public enum PlayerCustomizationType { Unknown = -1, Main = 0, BallsColorBlind = 1 }

/// <summary>The templates of every kind in one look.</summary>
public sealed class PieceTemplateSet(PlayerCustomizationType look, IEnumerable<PieceTemplateEntry> PieceTemplateEntries)
{
    private readonly Dictionary<PlayerType, PieceTemplateEntry> byType = [];

    public PlayerCustomizationType CustomizationType => look;

    public PieceTemplate? GetPieceTemplateForType(PlayerType type) => Find(type)?.OriginalTemplate;

    /// <summary>
    /// Also null, with nothing logged, when the entry exists but has no fragment template.
    /// </summary>
    public Func<Node>? GetFragmentTemplateForType(PlayerType type) => Find(type)?.FragmentTemplate;

    public Color GetColorForType(PlayerType type) => Find(type)?.Col ?? Color.White;

    private void Init()
    {
        foreach (var entry in PieceTemplateEntries)
        {
            // The first entry of a kind wins; a later one is logged and dropped.
            if (!byType.TryAdd(entry.Type, entry))
                Log.Error("Found duplicate material " + entry.Type);
        }
    }

    private PieceTemplateEntry? Find(PlayerType type)
    {
        if (byType.Count == 0)
            Init();
        if (!byType.TryGetValue(type, out var entry))
            Log.Error("Missing material for type " + type);
        return entry;
    }
}
