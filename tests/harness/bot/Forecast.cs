namespace PipFlock.Testing;

/// <summary>Pictures the board after a link has fallen in, for the elements that go off by where they come to stand.</summary>
internal sealed class Forecast(BoardSight sight, LevelData goals)
{
    /// <summary>In place of a piece that is gone or has yet to arrive.</summary>
    private const int Unknown = -1;

    /// <summary>For each cell, the cell on which its piece stands now.</summary>
    private readonly int[] origins = new int[sight.Count];

    private readonly List<int> sheep = [], bulls = [], free = [];

    /// <summary>About how many sheep, bulls and clovers go off. Coming closer to that counts a little.</summary>
    public float PrizesAfter(List<int> link, bool[] isHit)
    {
        if (goals.Pairs <= 0 && goals.Bulls <= 0 && goals.Hexa <= 0)
            return 0;
        for (int cell = 0; cell < sight.Count; cell++)
            origins[cell] = sight.Kinds[cell] == PlayerType.Count || (isHit[cell] && !Survives(cell)) ? Unknown : cell;
        Herd(link);
        for (int x = 0; x < sight.Width; x++)
            Drop(x);

        float prizes = 0;
        sheep.Clear();
        bulls.Clear();
        for (int cell = 0; cell < sight.Count; cell++)
        {
            var kind = KindAt(cell);
            if (kind == PlayerType.Sheep && goals.Pairs > 0)
                sheep.Add(cell);
            else if (kind == PlayerType.Bull && goals.Bulls > 0)
                bulls.Add(cell);
            else if (kind == PlayerType.Clover && goals.Hexa > 0)
                prizes += ChanceOfBloom(cell);
        }

        return prizes + Meetings(sheep, countsColumns: true) + Meetings(bulls, countsColumns: false);
    }

    private bool Survives(int cell) => sight.Kinds[cell] is PlayerType.Sheep or PlayerType.Doll or PlayerType.Tube;

    private PlayerType KindAt(int cell) => origins[cell] == Unknown ? PlayerType.Count : sight.Kinds[origins[cell]];

    private void Herd(List<int> link)
    {
        int end = link.Count - 1;
        for (int i = end; i >= 0; i--)
        {
            if (sight.Kinds[link[i]] != PlayerType.Sheep)
                continue;
            origins[link[i]] = Unknown;
            origins[link[end--]] = link[i];
        }
    }

    private void Drop(int x)
    {
        free.Clear();
        for (int cell = sight.CellAt(x, 0); cell < sight.CellAt(x + 1, 0); cell++)
        {
            var piece = origins[cell] == Unknown ? null : sight.Pieces[origins[cell]];
            if (piece is null)
            {
                free.Add(cell);
            }
            else if (piece.DotFall)
            {
                free.Clear();
            }
            else if (!piece.isStuck && free.Count > 0)
            {
                (origins[free[0]], origins[cell]) = (origins[cell], Unknown);
                free.RemoveAt(0);
                free.Add(cell);
            }
        }
    }

    private float ChanceOfBloom(int clover)
    {
        var color = sight.Colors[origins[clover]];
        var (friends, open) = (0, 0);
        foreach (int near in sight.Beside[clover])
        {
            open += origins[near] == Unknown ? 1 : 0;
            if (!Has(near, color))
                continue;
            foreach (int further in sight.Beside[near])
                friends += Has(further, color) ? 1 : 0;
        }

        // Each neighbour has counted the clover in its own place.
        return friends >= 2 ? 1 : (0.1f + 0.15f * friends) * Math.Min(open, 2) + 0.1f * friends;
    }

    private bool Has(int cell, PlayerColor color) => origins[cell] != Unknown && sight.Colors[origins[cell]] == color;

    /// <summary>Sheep meet side by side, bulls anywhere in one row.</summary>
    private float Meetings(List<int> cells, bool countsColumns)
    {
        float prizes = 0;
        foreach (int cell in cells)
        {
            int gap = int.MaxValue;
            var (x, z) = sight.PlaceOf(cell);
            foreach (int other in cells)
            {
                var (otherX, otherZ) = sight.PlaceOf(other);
                if (other != cell)
                    gap = Math.Min(gap, Math.Abs(z - otherZ) + (countsColumns ? Math.Abs(x - otherX) - 1 : 0));
            }

            prizes += gap == 0 ? 1 : 0.3f / gap;
        }

        return prizes;
    }
}
