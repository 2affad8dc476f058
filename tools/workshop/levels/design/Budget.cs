namespace PipFlock.Workshop.Levels;

/// <summary>
/// Chooses a level's moves. The bot plays the same whatever moves it has left, so plays with plenty of them tell the win
/// rate of every smaller budget.
/// </summary>
internal static class Budget
{
    /// <summary>The moves of a trial play.</summary>
    public const int Plenty = 40;

    public const int Least = 12, Most = 35;

    /// <summary>A usual win should feel close.</summary>
    public const int MostLeftOver = 6;

    /// <summary>For those who are still learning to see links, or who lose a move to a tutorial that takes only squares.</summary>
    private const int BeginnersMoves = 3;

    /// <summary>How far the rate of the nearest budget may fall short of a pace's aim.</summary>
    private const double Leeway = 0.1;

    /// <exception cref="MisfitException">No budget gives the pace: the level is too short, too long or too much luck.</exception>
    public static int For(Pace pace, List<Play> plays)
    {
        int moves = Enumerable.Range(Least, Most - Least + 1)
            .Where(budget => LeftOver(plays, budget) <= MostLeftOver)
            .DefaultIfEmpty(Least)
            .MinBy(budget => Math.Abs(WinRate(plays, budget) - pace.Aim));
        double rate = WinRate(plays, moves);
        return rate >= pace.Aim - Leeway && rate <= pace.Most && LeftOver(plays, moves) <= MostLeftOver
            ? moves
            : throw new MisfitException("no budget gives its pace");
    }

    public static int ForHandMade(Slot slot, List<Play> plays)
    {
        int moves = Enumerable.Range(1, Plenty).FirstOrDefault(budget => WinRate(plays, budget) >= Pace.Gentle.Aim, Plenty);
        bool forBeginners = slot.Difficulty == LevelDifficulty.Normal && (slot.IsOpening || slot.Lesson is null or { IsForced: true });
        return Math.Max(Least, moves + (forBeginners ? BeginnersMoves : 0));
    }

    private static double WinRate(List<Play> plays, int budget) =>
        plays.Count(play => play.Won && play.Moves <= budget) / (double)plays.Count;

    private static int LeftOver(List<Play> plays, int budget) =>
        plays.Where(play => play.Won && play.Moves <= budget).Select(play => budget - play.Moves).Median();
}
