namespace PipFlock.Testing;

/// <summary>
/// Looks at the links that a player would notice: every small square, every link of three, and walks from some pieces.
/// Trying all long links would set budgets that no person could meet.
/// </summary>
internal sealed class LinkSearch(BoardSight sight, LinkJudge judge, Dice dice)
{
    private const float WalkChance = 0.5f;

    /// <summary>Beyond this length, each further piece of a walk is seen only by chance.</summary>
    private const int EasyWalk = 8;

    private const float Persistence = 0.7f;

    private readonly List<int> path = [];
    private int[]? best;
    private float bestWorth = float.MinValue;

    /// <summary>The cells of the best link seen, where a square ends on its first again; null when there is no link.</summary>
    public int[]? Best()
    {
        for (int cell = 0; cell < sight.Count; cell++)
        {
            if (sight.Kinds[cell] == PlayerType.Sheep)
                LookFromSheep(cell);
            else if (!sight.IsWild(cell) && sight.Joins(cell, sight.Colors[cell]))
                LookFrom(cell, sight.Colors[cell]);
        }

        return best;
    }

    private void LookFromSheep(int sheep)
    {
        foreach (int next in sight.Around[sheep])
        {
            var color = sight.Colors[next];
            if (sight.IsWild(next) || !sight.Joins(next, color) || !sight.Joins(sheep, color))
                continue;
            Begin(sheep, next);
            Walk(color);
        }
    }

    private void LookFrom(int start, PlayerColor color)
    {
        foreach (int second in sight.Around[start])
        {
            if (!sight.Joins(second, color))
                continue;
            foreach (int third in sight.Around[second])
            {
                // A link of plain pieces is the same from either end.
                if (third == start || !sight.Joins(third, color) || (third < start && !sight.IsWild(second) && !sight.IsWild(third)))
                    continue;
                Begin(start, second, third);
                Consider(color);
            }
        }

        Begin(start);
        if (dice.Chance(WalkChance))
            Walk(color);
        if (sight.AllowsSquares)
            LookForSquares(start, color);
    }

    private void LookForSquares(int start, PlayerColor color)
    {
        var (x, z) = sight.PlaceOf(start);
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
        {
            var (otherX, otherZ) = (x + side, z + side);
            if (otherX < 0 || otherX >= sight.Width || otherZ < 0 || otherZ >= sight.Height)
                continue;
            Begin(start, sight.CellAt(otherX, z), sight.CellAt(otherX, otherZ), sight.CellAt(x, otherZ), start);
            if (path.TrueForAll(cell => sight.Joins(cell, color)))
                Consider(color);
        }
    }

    /// <summary>Goes on from the path's end for as long as it can, drawn to useful pieces and to those with few ways in.</summary>
    private void Walk(PlayerColor color)
    {
        while (path.Count < EasyWalk || dice.Chance(Persistence))
        {
            var (chosen, strongestPull) = (-1, float.MinValue);
            foreach (int next in sight.Around[path[^1]])
            {
                if (!IsOpen(next, color))
                    continue;
                int exits = 0;
                foreach (int beyond in sight.Around[next])
                    exits += IsOpen(beyond, color) ? 1 : 0;
                float pull = (exits == 0 ? -3 : -0.4f * exits) + 0.3f * judge.WorthOfCell(next) + dice.Value;
                if (pull > strongestPull)
                    (chosen, strongestPull) = (next, pull);
            }

            if (chosen < 0)
                return;
            path.Add(chosen);
            if (path.Count >= GameBoardManager.ShortestLink)
                Consider(color);
        }
    }

    private bool IsOpen(int cell, PlayerColor color) => sight.Joins(cell, color) && !path.Contains(cell);

    private void Begin(params ReadOnlySpan<int> cells)
    {
        path.Clear();
        path.AddRange(cells);
    }

    private void Consider(PlayerColor color)
    {
        // A little chance breaks ties, so that a position that the rules restore is not met with the same link for ever.
        float worth = judge.WorthOf(path, color) + 0.05f * dice.Value;
        if (worth > bestWorth)
            (best, bestWorth) = ([.. path], worth);
    }
}
