namespace PipFlock.Elements;

/// <summary>Patches of cells that touch, also at a corner: the clusters of clouds and of goo.</summary>
public static class CellPatches
{
    /// <summary>The patch around a cell, depth first in the board's neighbour order.</summary>
    public static List<ContainerGrid> PatchAround(
        this GameBoardManager board, ContainerGrid seed, Func<ContainerGrid, bool> belongs)
    {
        List<ContainerGrid> patch = [];
        Visit(seed);
        return patch;

        void Visit(ContainerGrid cell)
        {
            patch.Add(cell);
            foreach (var next in board.GetEightNaighbours(cell))
            {
                if (belongs(next) && !patch.Contains(next))
                    Visit(next);
            }
        }
    }
}
