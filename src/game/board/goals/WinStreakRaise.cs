namespace PipFlock.Board;

/// <summary>Makes a level of the first series a little longer for a player on a run of wins.</summary>
public static class WinStreakRaise
{
    private const int AnyColorPerWin = 3;

    /// <summary>By streak: the first row that the level has enough colour goals for raises that many of them.</summary>
    private static readonly (int Needs, int Picks, int Raise)[][] Rules =
    [
        [(1, 1, 3)],
        [(2, 2, 2), (1, 1, 3)],
        [(3, 3, 2), (1, 1, 3)],
        [(4, 4, 2), (2, 2, 4), (1, 1, 4)],
        [(5, 5, 3), (2, 1, 4), (1, 1, 5)],
    ];

    public static void Apply(LevelData data, int winStreak)
    {
        int streak = Math.Min(winStreak, Rules.Length);
        if (streak <= 0)
            return;
        List<GoalKind> colors =
            [.. GoalTable.All.Where(goal => goal.Type.IsPlainColor() && data[goal.Kind] != 0).Select(goal => goal.Kind)];
        if (colors.Count == 0)
        {
            data.Any_Balls += AnyColorPerWin * streak;
            return;
        }

        var (_, picks, raise) = Rules[streak - 1].First(rule => colors.Count >= rule.Needs);
        Dice.Rules.Shuffle(colors);
        foreach (var color in colors.Take(picks))
            data[color] += raise;
    }
}
