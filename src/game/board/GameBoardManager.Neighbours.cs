/*
 * Finds the pieces or cells that touch a given place, and counts the pieces of one kind. The four-
 * and eight-way lookups differ only in how the place is named and how many directions are asked:
 * PiecesAround leaves out empty cells, while CellsAround keeps them. Both build a new list on each
 * call, so a caller may change what it gets.
 */
namespace PipFlock.Board;

// Neighbours come in a fixed order: left, right, below, above, then up-left, up-right, down-left, down-right.
public sealed partial class GameBoardManager
{
    /// <summary>
    /// The four sides must stay in front, because a four-way search takes just the first four
    /// steps.
    /// </summary>
    private static readonly (int X, int Z)[] Around = [(-1, 0), (1, 0), (0, -1), (0, 1), (-1, 1), (1, 1), (-1, -1), (1, -1)];

    public List<BallManager> GetFourNaighbours(int x, int z) => PiecesAround(x, z, 4);

    public List<BallManager> GetFourNaighbours(BallManager piece) => PiecesAround(piece.GridX, piece.GridZ, 4);

    public List<ContainerGrid> GetFourNaighbours(ContainerGrid cell) => CellsAround(cell, 4);

    public List<BallManager> GetEightNaighbours(int x, int z) => PiecesAround(x, z, 8);

    public List<BallManager> GetEightNaighbours(BallManager piece) => PiecesAround(piece.GridX, piece.GridZ, 8);

    public List<ContainerGrid> GetEightNaighbours(ContainerGrid cell) => CellsAround(cell, 8);

    /// <summary>
    /// A direction whose step is (0, 0) gives null, not the piece itself.
    /// </summary>
    public BallManager? GetNaighbourInDirection(BallManager piece, PlayerDirection dir) =>
        dir.Step() is (var x, var z) and not (0, 0) ? BallMgrsArr[piece.GridX + x, piece.GridZ + z] : null;

    public int GetTypeCounterOnBoard(PlayerType type)
    {
        int count = 0;
        foreach (var ball in BallMgrsArr)
            count += ball.CurBallType == type ? 1 : 0;
        return count;
    }

    private List<BallManager> PiecesAround(int x, int z, int directions)
    {
        List<BallManager> pieces = new(directions);
        foreach (var step in Around.AsSpan(0, directions))
        {
            if (BallMgrsArr[x + step.X, z + step.Z] is { } piece)
                pieces.Add(piece);
        }

        return pieces;
    }

    private List<ContainerGrid> CellsAround(ContainerGrid cell, int directions)
    {
        List<ContainerGrid> cells = new(directions);
        foreach (var step in Around.AsSpan(0, directions))
        {
            // The bounds are asked first because ContainerGrids is a plain array, which throws
            // outside them.
            if (BallMgrsArr.Contains(cell.GridX + step.X, cell.GridZ + step.Z))
                cells.Add(ContainerGrids[cell.GridX + step.X, cell.GridZ + step.Z]);
        }

        return cells;
    }
}
