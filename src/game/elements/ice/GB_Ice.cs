/*
 * Puts ice on a cell and breaks it layer by layer, keeping the cell's count, its IceLayer view and
 * the level's ice goal in step.
 */
namespace PipFlock.Elements;

/// <summary>Ice: three layers over a cell, one broken by every clear or hit there.</summary>
public sealed class GB_Ice : ElementHandler
{
    private const int Layers = 3;

    public void AddArt(ContainerGrid cell, PlayerType type)
    {
        if (type != PlayerType.Ice)
            return;
        // The count comes first because IceLayer picks its opening picture from it.
        cell.IceLayers = Layers;
        cell.IceLayer = new IceLayer(cell).OnNode().Into(cell);
    }

    public void RemoveIce(Vector3 position, ContainerGrid cell)
    {
        if (cell.IceLayers <= 0)
            return;
        cell.IceLayers--;
        cell.IceLayer!.ShowLayers();
        Sound?.PlayIce();
        FXManager.Instance?.Ice(position + new Vector3(0, 0.1f, 0), cell.IceLayers);
        // The goal counts cells, not layers: hits take the count from 3 to 2 to 1, and only the
        // step to 0 lowers it.
        if (cell.IceLayers == 0)
            Goals.Ices--;
    }
}
