/*
 * Keeps the goo under the pieces: it lays it, wears it off, lets it spread, and draws strands
 * between cells that touch only at a corner. RemoveGoo freezes the whole patch through GooStop;
 * SpreadGoo2 reads that flag, grows the patches left alone, then clears it for the next turn.
 * Strands are worked out from the cells' Goo flags, so they must be checked after those flags have
 * changed.
 */
namespace PipFlock.Elements;

/// <summary>Goo: two hit points under a cell's piece. Patches left alone grow after a played turn, towards one another.</summary>
public sealed class GB_Goo : ElementHandler
{
    private const int HitPoints = 2;
    private const int GrassSounds = 5;

    /// <summary>The corners of a cell, each as the cell whose lower left corner it is.</summary>
    private static readonly (int X, int Z)[] Corners = [(0, 0), (1, 0), (0, 1), (1, 1)];

    private readonly Dictionary<(int X, int Z), Sprite> bridges = [];

    public void AddArt(ContainerGrid cell, PlayerType type)
    {
        if (type == PlayerType.Grass)
            Lay(cell, Dice.Decor.Range(0.1f, 0.5f));
    }

    public void RemoveGoo(Vector3 position, ContainerGrid cell)
    {
        if (cell.GooHP == 0)
            return;
        Sound?.PlayGrassEvent(Dice.Decor.Range(0, GrassSounds));
        StopGooForNeighbor(cell);
        cell.GooHP--;
        FXManager.Instance?.Goo(position + new Vector3(0, 0.1f, 0), cell.GooHP > 0 ? 1 : 2);
        if (cell.GooHP > 0)
        {
            cell.Goo_GO?.Thin();
            return;
        }

        cell.Goo_GO?.Node.Destroy();
        (cell.Goo, cell.Goo_GO) = (false, null);
        CheckBridgesForCell(cell);
        // Reached only by the hit that takes the last point: 2 to 1 thins the layer, 1 to 0 clears
        // the cell and lowers the goal.
        Goals.Goo--;
    }

    /// <summary>Grows each patch that was not hit by one cell, and says whether any grew.</summary>
    public bool SpreadGoo2()
    {
        var grassGroups = FindPatches();
        bool grew = false;
        for (int i = 0; i < grassGroups.Count; i++)
        {
            var patch = grassGroups[i];
            // Each patch starts with its own index as identity. If patch 0 grows right up to patch
            // 2, patch 2 takes identity 0, and 0 >= 2 fails, so the joined pair grows by one cell
            // and not two.
            if (patch.groupIdentity >= i && !patch.Cells.Exists(cell => cell.GooStop))
                grew |= Grow(patch, grassGroups);
        }

        foreach (var cell in GB.Cells)
            cell.GooStop = false;
        SetGrassBridges();
        return grew;
    }

    /// <summary>
    /// Null is among the refused types, so a cell without a piece takes no goo.
    /// </summary>
    public static bool CanCellSpreadGrass(ContainerGrid from, ContainerGrid to) =>
        from != to && from.IsNeighborPlus(to)
        && to is { wall: false, Water: false, Goo: false, IceLayers: 0, switchLayer: null, cloud: false }
        && to.GetBall()?.CurBallType
            is not (null or PlayerType.Box or PlayerType.Tube or PlayerType.OneSideBlock or PlayerType.PaintBall);

    public static int DisanceBetweenTwoCells(ContainerGrid a, ContainerGrid b) =>
        Math.Abs(a.GridX - b.GridX) + Math.Abs(a.GridZ - b.GridZ);

    public void SetGrassBridges()
    {
        foreach (var cell in GB.Cells)
            CheckBridgeAt(cell.GridX, cell.GridZ);
    }

    private void CheckBridgesForCell(ContainerGrid cell)
    {
        // A cell at (3, 4) checks the corners (3, 4), (4, 4), (3, 5) and (4, 5).
        foreach (var (x, z) in Corners)
            CheckBridgeAt(cell.GridX + x, cell.GridZ + z);
    }

    private static void Lay(ContainerGrid cell, float delay) =>
        (cell.Goo, cell.GooHP, cell.Goo_GO) = (true, HitPoints, new GooLayer(delay).OnNode().Into(cell));

    private void StopGooForNeighbor(ContainerGrid cell)
    {
        foreach (var member in GetAllAdjacentGoo(cell))
            member.GooStop = true;
    }

    private List<Patch> FindPatches()
    {
        List<Patch> patches = [];
        // The filter looks at patches while the loop fills it, so a cell already in a patch starts
        // no other, and each identity equals the patch's index.
        foreach (var cell in GB.Cells.Where(cell => cell.Goo && !patches.Exists(patch => patch.Cells.Contains(cell))))
            patches.Add(new Patch(GetAllAdjacentGoo(cell)) { groupIdentity = patches.Count });
        return patches;
    }

    private List<ContainerGrid> GetAllAdjacentGoo(ContainerGrid cell) => GB.PatchAround(cell, near => near.Goo);

    private bool Grow(Patch patch, List<Patch> all)
    {
        var candidates = patch.Cells
            .SelectMany(from => GB.GetFourNaighbours(from).Where(to => CanCellSpreadGrass(from, to))).Distinct().ToList();
        if (candidates.Count == 0)
            return false;
        var choice = Dice.Rules.Pick(candidates);
        // Measures each candidate against each other patch of two or more cells. Without such a
        // patch the random choice stands; otherwise the closest candidate replaces it, the first
        // one found on a tie.
        var reaches = (
            from candidate in candidates
            from other in all
            where other.groupIdentity != patch.groupIdentity && other.Cells.Count >= 2
            let distance = other.Cells.Min(cell => DisanceBetweenTwoCells(candidate, cell))
            select (Cell: candidate, Target: other, Distance: distance)).ToList();
        if (reaches.Count > 0)
        {
            var nearest = reaches.MinBy(reach => reach.Distance);
            choice = nearest.Cell;
            if (nearest.Distance == 1)
                nearest.Target.groupIdentity = patch.groupIdentity;
        }

        Lay(choice, 0);
        Blasts.Debris("goo-drop", choice.Position, 3);
        return true;
    }

    /// <summary>Draws a strand over a cell's lower left corner if two goo cells touch there and nowhere else.</summary>
    private void CheckBridgeAt(int x, int z)
    {
        // The order is lower left, upper right, upper left, lower right. Three or four goo cells
        // already share sides at the corner and fall to null, as do two side by side.
        string? art = (HasGoo(x - 1, z - 1), HasGoo(x, z), HasGoo(x - 1, z), HasGoo(x, z - 1)) switch
        {
            (true, true, false, false) => "goo-bridge-rising",
            (false, false, true, true) => "goo-bridge-falling",
            _ => null,
        };
        // The old strand goes before the new art is considered, so a repeated check neither
        // doubles a strand nor leaves an outdated one.
        if (bridges.Remove((x, z), out var old))
            old.Node.Destroy();
        if (art is null)
            return;
        var corner = GB.CellPosition(x, z) - new Vector3(0.5f, 0, 0.5f);
        bridges[(x, z)] = ElementArt.Sprite(art, BoardOrder.Ground - 1).At(corner).Into(this);
    }

    /// <summary>
    /// A null cell counts as bare; corners on the left and lower edges ask for an x or z of -1.
    /// </summary>
    private bool HasGoo(int x, int z) => GB.CellAt(x, z) is { Goo: true };

    private sealed record Patch(List<ContainerGrid> Cells)
    {
        /// <summary>Its place in the order found, or that of the patch that has joined it in this step.</summary>
        public int groupIdentity { get; set; }
    }
}
