using PipFlock.Events.Daily;

namespace PipFlock.Board;

/// <summary>A cell of the board, with the state of the layers that lie on it. Its node is the parent of its piece.</summary>
public sealed class ContainerGrid(GameBoardManager board, int gridX, int gridZ) : Component
{
    /// <summary>The cell holds a wall, which is never destroyed.</summary>
    public bool wall;

    public int IceLayers;
    public IceLayer? IceLayer;

    public bool Water;
    public WaterLayer? waterLayer;

    /// <summary>A flood may spread here: a piece on the cell was doomed within the last second.</summary>
    public bool LookForWater;

    /// <summary>A piece under a cloud cannot start or join a link.</summary>
    public bool cloud;
    public CloudLayer? cloudOb;

    public bool Goo;
    public int GooHP;
    public GooLayer? Goo_GO;

    /// <summary>Play has frozen the cloud or the goo here: its patch skips the next growth.</summary>
    public bool cloudStop, GooStop;

    /// <summary>Present exactly while the cell has a switch.</summary>
    public SwitchLayer? switchLayer;
    public bool isSwitchedOn;

    /// <summary>The switch's group.</summary>
    public int waterTileValue;

    /// <summary>The cells that were around this one when it was dug; a flood here goes on into them.</summary>
    public List<ContainerGrid> nextBalls { get; } = [];

    public int GridX => gridX;
    public int GridZ => gridZ;
    public Vector3 Position => Node.Position;

    public BallManager? GetBall() => board.BallMgrsArr[gridX, gridZ];

    /// <summary>Within one column and one row; the cell itself counts.</summary>
    public bool IsNeighbor(BallManager? piece) => piece is not null && IsNear(piece.GridX, piece.GridZ);

    /// <inheritdoc cref="IsNeighbor(BallManager?)"/>
    public bool IsNeighbor(ContainerGrid? cell) => cell is not null && IsNear(cell.GridX, cell.GridZ);

    /// <summary>Beside, above or below; the cell itself counts.</summary>
    public bool IsNeighborPlus(ContainerGrid? cell) =>
        cell is not null && Math.Abs(cell.GridX - gridX) + Math.Abs(cell.GridZ - gridZ) <= 1;

    /// <summary>Floods the cell, and goes on into those around it that were cleared within the same second.</summary>
    /// <param name="pos">Where the water comes from.</param>
    public void AddWater(Vector3 pos)
    {
        if (IceLayers > 0 || Goo)
            return;
        if (!Water)
            QuestsUtils.Report(DailyQuest.FloodCell);
        board.GBLayer.Water.CountFlow();
        Water = true;
        WaterLayer.FlowIn(this, pos);
        foreach (var next in nextBalls.Where(next => next is { Water: false, LookForWater: true }))
            next.AddWater(Position);
        LookForWater = false;
        nextBalls.Clear();
    }

    private bool IsNear(int x, int z) => Math.Abs(x - gridX) <= 1 && Math.Abs(z - gridZ) <= 1;
}
