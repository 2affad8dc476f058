namespace PipFlock.Elements;

/// <summary>Goo: two hit points under a cell's piece. Patches left alone grow after a played turn, towards one another.</summary>
public sealed class GB_Goo : ElementHandler
{
    private const int HitPoints = 2;
    private const int GrassSounds = 5;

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
        SetGrassBridges();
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
            if (patch.Label >= i && !patch.Cells.Exists(cell => cell.GooStop))
                grew |= Grow(patch, grassGroups);
        }

        foreach (var cell in GB.Cells)
            cell.GooStop = false;
        SetGrassBridges();
        return grew;
    }

    public static bool CanCellSpreadGrass(ContainerGrid from, ContainerGrid to) =>
        from != to && from.IsNeighborPlus(to)
        && to is { wall: false, Water: false, Goo: false, IceLayers: 0, switchLayer: null, cloud: false }
        && to.GetBall() is { CurBallType: not (PlayerType.Box or PlayerType.Tube or PlayerType.OneSideBlock or PlayerType.PaintBall) };

    public static int DisanceBetweenTwoCells(ContainerGrid a, ContainerGrid b) =>
        Math.Abs(a.GridX - b.GridX) + Math.Abs(a.GridZ - b.GridZ);

    /// <summary>Draws a strand over every corner at which two goo cells touch and nowhere else.</summary>
    public void SetGrassBridges()
    {
        for (int x = 1; x < GB.GridXSize; x++)
        {
            for (int z = 1; z < GB.GridZSize; z++)
            {
                var cells = GB.ContainerGrids;
                ShowBridge(x, z, (cells[x - 1, z - 1].Goo, cells[x, z].Goo, cells[x - 1, z].Goo, cells[x, z - 1].Goo) switch
                {
                    (true, true, false, false) => "goo-bridge-rising",
                    (false, false, true, true) => "goo-bridge-falling",
                    _ => null,
                });
            }
        }
    }

    private static void Lay(ContainerGrid cell, float delay) =>
        (cell.Goo, cell.GooHP, cell.Goo_GO) = (true, HitPoints, new GooLayer(delay).OnNode().Into(cell));

    private void StopGooForNeighbor(ContainerGrid cell)
    {
        foreach (var member in GB.PatchAround(cell, near => near is { Goo: true, GooStop: false }))
            member.GooStop = true;
    }

    private List<Patch> FindPatches()
    {
        List<Patch> patches = [];
        foreach (var cell in GB.Cells.Where(cell => cell.Goo && !patches.Exists(patch => patch.Cells.Contains(cell))))
            patches.Add(new Patch(GB.PatchAround(cell, near => near.Goo)) { Label = patches.Count });
        return patches;
    }

    private bool Grow(Patch patch, List<Patch> all)
    {
        var candidates = patch.Cells
            .SelectMany(from => GB.GetFourNaighbours(from).Where(to => CanCellSpreadGrass(from, to))).Distinct().ToList();
        if (candidates.Count == 0)
            return false;
        var choice = Dice.Rules.Pick(candidates);
        var reaches = (
            from candidate in candidates
            from other in all
            where other.Label != patch.Label && other.Cells.Count >= 2
            let distance = other.Cells.Min(cell => DisanceBetweenTwoCells(candidate, cell))
            select (Cell: candidate, Target: other, Distance: distance)).ToList();
        if (reaches.Count > 0)
        {
            var nearest = reaches.MinBy(reach => reach.Distance);
            choice = nearest.Cell;
            if (nearest.Distance == 1)
                nearest.Target.Label = patch.Label;
        }

        Lay(choice, 0);
        Blasts.Debris("goo-drop", choice.Position, 3);
        return true;
    }

    /// <summary>The bridge at the lower left corner of a cell.</summary>
    private void ShowBridge(int x, int z, string? art)
    {
        if (!bridges.TryGetValue((x, z), out var bridge) && art is not null)
        {
            var corner = GB.CellPosition(x, z) - new Vector3(0.5f, 0, 0.5f);
            bridge = bridges[(x, z)] = ElementArt.Sprite(art, BoardOrder.Ground - 1).At(corner).Into(this);
        }

        bridge?.Art = art is null ? null : ElementArt.Named(art);
    }

    private sealed record Patch(List<ContainerGrid> Cells)
    {
        /// <summary>Its place in the order found, or that of the patch that has joined it in this step.</summary>
        public int Label { get; set; }
    }
}
