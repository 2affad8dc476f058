namespace PipFlock.Testing;

/// <summary>
/// Plays the puzzle level that is up, with the pointer, as a practised player would: it sees the board and the goals, looks
/// at some of the links and draws the most useful one. It follows a tutorial's hand, and uses no boosters.
/// </summary>
public sealed class Bot(Harness game, int seed = 1)
{
    /// <summary>Seconds; enough for a dozen of the game's reshuffles.</summary>
    private const double PatienceWithoutLink = 60;

    private readonly Dice dice = new(seed);

    /// <summary>The most pieces in one link so far.</summary>
    public int LongestLink { get; private set; }

    /// <summary>Plays until the level is won or the moves run out. True for a win.</summary>
    /// <exception cref="BoardLockedException">See <see cref="PlayMove"/>.</exception>
    public bool PlayLevel()
    {
        game.Settle();
        while (game.State == GameState.InGame)
            PlayMove();
        return game.State == GameState.LevelComplete;
    }

    /// <summary>Makes one move and waits for its verdict. Does nothing once the level has ended.</summary>
    /// <exception cref="BoardLockedException">No link comes up, or the board does not take the one drawn.</exception>
    public void PlayMove()
    {
        for (double waited = 0; waited < PatienceWithoutLink; waited++)
        {
            game.Settle();
            if (game.State != GameState.InGame)
                return;
            if (game.Board.TakesTouches && (TutorialInGame.Instance?.Guide is { } lesson ? LinkOf(lesson) : ChooseLink()) is { } link)
            {
                Draw(link);
                return;
            }

            game.Wait(1);
        }

        throw new BoardLockedException(game.Board.TakesTouches ? "no link can be made" : "the board takes no touches");
    }

    /// <summary>
    /// Draws the least useful of the shortest links, as a careless player would, so that the moves run out, and waits for its
    /// verdict. Does nothing once the level has ended.
    /// </summary>
    /// <exception cref="BoardLockedException">No short link is taken.</exception>
    public void PlayPoorMove()
    {
        game.Settle();
        game.TryWaitUntil(() => game.Board.TakesTouches || game.State != GameState.InGame, PatienceWithoutLink);
        if (game.State != GameState.InGame)
            return;
        if (TutorialInGame.Instance?.Guide is { } lesson)
        {
            Draw(LinkOf(lesson));
            return;
        }

        var sight = new BoardSight(game.Board);
        var judge = new LinkJudge(sight, game.Goals);
        var links = from first in Enumerable.Range(0, sight.Count)
                    let color = sight.Colors[first]
                    where !sight.IsWild(first) && sight.Joins(first, color)
                    from second in sight.Beside[first]
                    where sight.Joins(second, color)
                    from third in sight.Beside[second]
                    where third > first && sight.Joins(third, color)
                    select (Cells: new List<int> { first, second, third }, Color: color);
        foreach (var link in links.OrderBy(link => judge.WorthOf(link.Cells, link.Color)))
        {
            // Some pieces lie under a cover that the sight does not know of; the board refuses a link of those.
            int used = game.Board.Goal.movesUsed;
            game.Drag([.. link.Cells.Select(sight.PlaceOf)]);
            game.Settle();
            if (game.Board.Goal.movesUsed != used || game.State != GameState.InGame)
                return;
        }

        throw new BoardLockedException("no short link is taken");
    }

    /// <summary>Draws a given link and waits for its verdict.</summary>
    public void Draw((int X, int Z)[] link)
    {
        int used = game.Board.Goal.movesUsed;
        game.Drag(link);
        if (game.Board.Goal.movesUsed == used && game.State == GameState.InGame)
            throw new BoardLockedException($"the link {string.Join(' ', link)} was not taken");
        LongestLink = Math.Max(LongestLink, link.Length);
        game.Settle();
    }

    /// <summary>The way that a lesson's hand goes.</summary>
    public static (int X, int Z)[] LinkOf(Lesson lesson) => lesson.IsClosed ? [.. lesson.Cells, lesson.Cells[0]] : lesson.Cells;

    private (int X, int Z)[]? ChooseLink()
    {
        var sight = new BoardSight(game.Board);
        int[]? best = new LinkSearch(sight, new LinkJudge(sight, game.Goals), dice).Best();
        return best is null ? null : Array.ConvertAll(best, sight.PlaceOf);
    }
}

/// <summary>A level can be neither played on nor lost.</summary>
public sealed class BoardLockedException(string message) : Exception(message);
