/*
 * Reads a board once, in the constructor, into flat arrays indexed by cell number, which the link
 * search, the judge and the forecast then share. Pieces, Kinds and Colors keep what stood there at
 * that moment and do not follow later moves, so the bot builds a new sight for each choice.
 */
using System.Collections.Concurrent;

namespace PipFlock.Testing;

/// <summary>What a player sees of the board. A cell is one number: its place in <see cref="GameBoardManager.Cells"/>.</summary>
internal sealed class BoardSight
{
    /// <summary>
    /// The tables depend on the board's size alone, so sights of one size share them; nobody may
    /// write to these arrays.
    /// </summary>
    private static readonly ConcurrentDictionary<(int, int), (int[][], int[][])> NeighboursBySize = new();

    public BoardSight(GameBoardManager board)
    {
        (Width, Height, Cells) = (board.GridXSize, board.GridZSize, board.Cells);
        Pieces = Array.ConvertAll(Cells, cell => cell.GetBall());
        // An empty cell gets Count, so Kinds can be read without a null check.
        Kinds = Array.ConvertAll(Pieces, piece => piece?.CurBallType ?? PlayerType.Count);
        Colors = Array.ConvertAll(Pieces, piece => piece?.CurBallColor ?? PlayerColor.Original);
        (Beside, Around) = NeighboursBySize.GetOrAdd((Width, Height), _ => (Neighbours(diagonal: false), Neighbours(diagonal: true)));
        AllowsSquares = ABTestManager.DotsConfig.SquareConnect;
        // With rockets stopped, no link is long enough to earn one.
        RocketLength = board.stopRocket ? int.MaxValue : ABTestManager.GamePlayConfig.RocketTrigger;
    }

    public int Width { get; }
    public int Height { get; }
    public int Count => Cells.Length;
    public bool AllowsSquares { get; }

    /// <summary>The shortest link that earns a rocket.</summary>
    public int RocketLength { get; }

    public ContainerGrid[] Cells { get; }
    public BallManager?[] Pieces { get; }
    public PlayerType[] Kinds { get; }
    public PlayerColor[] Colors { get; }

    /// <summary>For each cell, its four neighbours.</summary>
    public int[][] Beside { get; }

    /// <summary>For each cell, its eight neighbours.</summary>
    public int[][] Around { get; }

    /// <summary>
    /// Numbers run through one column before the next: with Height 9, place (2, 3) is cell 21 and
    /// (2, 4) is 22.
    /// </summary>
    public int CellAt(int x, int z) => x * Height + z;

    public (int X, int Z) PlaceOf(int cell) => (cell / Height, cell % Height);

    /// <summary>It joins a link of any colour.</summary>
    public bool IsWild(int cell) =>
        Kinds[cell] is PlayerType.Joker or PlayerType.Sheep or PlayerType.RocketItem or PlayerType.FlyingBoom;

    public bool Joins(int cell, PlayerColor color) =>
        Kinds[cell].IsLinkable() && !Cells[cell].cloud && (IsWild(cell) || Colors[cell] == color);

    private int[][] Neighbours(bool diagonal) =>
    [
        .. Enumerable.Range(0, Count).Select(cell => Enumerable.Range(0, Count).Where(other =>
        {
            // A diagonal step has a maximum of 1 but a sum of 2, so only Around includes it.
            var (dx, dz) = (Math.Abs(other / Height - cell / Height), Math.Abs(other % Height - cell % Height));
            return diagonal ? Math.Max(dx, dz) == 1 : dx + dz == 1;
        }).ToArray()),
    ];
}
