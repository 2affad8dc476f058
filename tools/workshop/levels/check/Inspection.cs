namespace PipFlock.Workshop.Levels;

/// <summary>What checking one level has found.</summary>
/// <param name="Problems">Why it is invalid, if it is.</param>
/// <param name="Plays">The plays that measure its win rate.</param>
internal sealed record Inspection(Slot Slot, LevelInfo? Level, List<string> Problems, List<Play> Plays, bool IsWinnable)
{
    /// <summary>A level that is won one time in ten is missed by this many plays once in forty thousand.</summary>
    private const int MostTriesForAWin = 100;

    private const int LongestWinStreak = 5;

    /// <summary>Fewer plays say too little about a rate.</summary>
    private const int FewestPlaysForABand = 20;

    public double WinRate => Plays.Count == 0 ? 0 : Plays.Count(play => play.Won) / (double)Plays.Count;
    public bool IsOutsideBand => Plays.Count >= FewestPlaysForABand && !Slot.Pace.Admits(WinRate);

    /// <summary>The moves that the median win leaves.</summary>
    public int LeftOver => Plays.Where(play => play.Won).Select(play => Level!.moves - play.Moves).Median();

    public static Inspection Of(Slot slot, int count)
    {
        try
        {
            var level = slot.Read();
            using var playtest = Playtest.ForCheck(slot);
            var plays = playtest.PlayMany(level, count);
            int streak = slot.IsFirstSeries ? LongestWinStreak : 0;
            bool isWinnable = (streak == 0 && plays.Exists(play => play.Won))
                || Enumerable.Range(0, MostTriesForAWin).Any(_ => playtest.Play(level, streak).Won);
            return new Inspection(slot, level, [.. SeriesRules.Problems(slot, level)], plays, isWinnable);
        }
        catch (Exception error) when (Playtest.IsFinding(error))
        {
            return new Inspection(slot, null, [error.Message], [], IsWinnable: false);
        }
    }
}
