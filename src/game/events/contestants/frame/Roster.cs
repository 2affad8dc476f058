namespace PipFlock.Events.Contestants;

/// <summary>One line of an event's standings. Index 0 is the player.</summary>
public readonly record struct Contestant(int Index, string Name, int Progress);

/// <summary>
/// The player and the bots of one event, as keys of the settings store. Only the player's score is stored: a bot's is a
/// function of the clock and of numbers drawn at the start, so it moves while the game is closed.
/// </summary>
/// <param name="prefix">What the event's keys begin with.</param>
/// <param name="paceKey">The name, within the keys, of the number that sets a bot's pace.</param>
/// <param name="count">The number of contestants, with the player.</param>
public sealed class Roster(string prefix, string paceKey, Func<int> count, Func<int, int> botProgress)
{
    public const int Player = 0;

    // Stored data depends on the missing letter.
    private const string SnapshotKey = "REVIOUS_PROGRESS";

    private const float EasyShare = 0.4f;
    private const float EasyAndMediumShare = 0.8f;

    public int PlayerProgress
    {
        get => Prefs.GetInt(ProgressKey(Player));
        set => Prefs.SetInt(ProgressKey(Player), value);
    }

    private IEnumerable<int> Indices => Enumerable.Range(0, count());

    /// <summary>Highest score first. Equal scores keep their order, so the player wins a tie.</summary>
    public static List<Contestant> Ranked(IEnumerable<Contestant> rows) => [.. rows.OrderByDescending(row => row.Progress)];

    /// <summary>Counted from 0; -1 for a contestant who is not among the rows.</summary>
    public static int RankOf(int index, List<Contestant> ranked) => ranked.FindIndex(row => row.Index == index);

    /// <summary>Draws a bot's tier and gives that tier's range of speeds.</summary>
    public static (float Min, float Max) DrawTier((float, float) easy, (float, float) medium, (float, float) hard) =>
        Dice.Rules.Value switch
        {
            < EasyShare => easy,
            < EasyAndMediumShare => medium,
            _ => hard,
        };

    public string ProgressKey(int index) => Key("PROGRESS", index);

    public string GetContestantName(int Index) => Prefs.GetString(Key("NAME", Index));

    public void SetContestantName(int Index, string Name) => Prefs.SetString(Key("NAME", Index), Name);

    public float GetPace(int index) => Prefs.GetFloat(Key(paceKey, index));

    public int GetContestantProgress(int Index) => Index == Player ? PlayerProgress : botProgress(Index);

    public int GetContestantPreviousProgress(int Index) => Prefs.GetInt(Key(SnapshotKey, Index));

    public void SetContestantPreviousProgress(int Index, int Progress) => Prefs.SetInt(Key(SnapshotKey, Index), Progress);

    public List<Contestant> GetContestants(bool SortContestants) => List(GetContestantProgress, SortContestants);

    public List<Contestant> GetContestantsPreviousProgresses(bool SortContestants) =>
        List(GetContestantPreviousProgress, SortContestants);

    public int GetContestantRank(int Index) => RankOf(Index, GetContestants(SortContestants: true));

    public int GetPlayerRank() => GetContestantRank(Player);

    /// <summary>Takes the snapshot from which a panel animates its rows.</summary>
    public void UpdatePreviousProgresses()
    {
        foreach (int index in Indices)
            SetContestantPreviousProgress(index, GetContestantProgress(index));
    }

    public bool ProgressChanged() => Indices.Any(index => GetContestantProgress(index) != GetContestantPreviousProgress(index));

    /// <summary>Enters the player with no score, and every bot with a fresh name and the pace drawn for its index.</summary>
    public void Generate(PseudoPool pool, Func<int, float> drawPace)
    {
        PlayerProgress = 0;
        List<string> names = [RankedRow.PLAYER_HANDLER, .. RandomizePseudo.Draw(count() - 1, pool)];
        foreach (int index in Indices)
        {
            SetContestantName(index, names[index]);
            Prefs.SetFloat(Key(paceKey, index), index == Player ? 0 : drawPace(index));
        }
    }

    private string Key(string what, int index) => $"{prefix}_CONTESTANT_{what}_{index}";

    private List<Contestant> List(Func<int, int> progress, bool ranked)
    {
        var rows = Indices.Select(index => new Contestant(index, GetContestantName(index), progress(index)));
        return ranked ? Ranked(rows) : [.. rows];
    }
}
