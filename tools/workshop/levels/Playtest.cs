namespace PipFlock.Workshop.Levels;

/// <summary>One play of a level by the bot.</summary>
/// <param name="MetAfter">By goal, the move after which it was met for good; for an open goal, the last move.</param>
internal sealed record Play(bool Won, int Moves, int LongestLink, int[] MetAfter);

/// <summary>A game in which the bot plays levels for one slot, under the rules of its series.</summary>
internal sealed class Playtest(Slot slot, int seed) : IDisposable
{
    private readonly Harness game = Harness.Blank(new Setup { Seed = seed });
    private int plays;

    /// <summary>Building and checking never share a seed.</summary>
    public static Playtest ForBuild(Slot slot) => new(slot, 2 * slot.Index);

    /// <inheritdoc cref="ForBuild"/>
    public static Playtest ForCheck(Slot slot) => new(slot, 2 * slot.Index + 1);

    /// <summary>Whether an error is about a level or the game, and so belongs in a report.</summary>
    public static bool IsFinding(Exception error) =>
        error is LevelFileException or BoardLockedException or GameFaultException or TimeoutException;

    /// <param name="winStreak">Raises the goals as a run of wins does in the first series.</param>
    /// <exception cref="BoardLockedException">The level plays itself before the first move, or comes to have no link.</exception>
    /// <exception cref="GameFaultException">The game went wrong.</exception>
    public Play Play(LevelInfo level, int winStreak = 0)
    {
        game.Play(level, slot.IsFirstSeries);
        var (goals, start) = (game.Goals, LevelData.From(level));
        if (GoalTable.All.Any(goal => goals[goal.Kind] < start[goal.Kind]))
            throw new BoardLockedException("something goes off before the first move");
        WinStreakRaise.Apply(goals, winStreak);

        var bot = new Bot(game, seed + 10_000 * ++plays);
        int[] metAfter = new int[GoalTable.All.Count];
        while (game.State == GameState.InGame)
        {
            var open = GoalTable.All.Where(goal => goals[goal.Kind] > 0).ToList();
            if (game.Board.Goal.movesUsed == 0 && slot.Lesson is { Cells.Length: > 0 } lesson)
                bot.Draw(Bot.LinkOf(lesson));
            else
                bot.PlayMove();
            open.ForEach(goal => metAfter[(int)goal.Kind] = game.Board.Goal.movesUsed);
        }

        return game.Board.WaitsGivenUp > 0
            ? throw new GameFaultException("A turn stalled until its wait was given up.")
            : new Play(game.State == GameState.LevelComplete, game.Board.Goal.movesUsed, bot.LongestLink, metAfter);
    }

    public List<Play> PlayMany(LevelInfo level, int count) => [.. Enumerable.Range(0, count).Select(_ => Play(level))];

    public void Dispose() => game.Dispose();
}

internal static class Statistics
{
    /// <summary>0 of nothing.</summary>
    public static int Median(this IEnumerable<int> values) =>
        values.Order().ToList() is { Count: > 0 } sorted ? sorted[sorted.Count / 2] : 0;
}
