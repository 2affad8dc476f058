namespace PipFlock.Board;

// Pieces fall straight down, and new ones arrive from above the top row.
public sealed partial class GameBoardManager
{
    /// <summary>Every fall takes this long, whatever its height.</summary>
    private const float FallSeconds = 0.3f;

    private const float SettleSeconds = 0.31f;

    private readonly List<ContainerGrid> emptyCells = [];
    private readonly List<BallManager> tubes = [];
    private Job? settling;

    /// <summary>Pieces are falling.</summary>
    public bool isFillingBoard => settling is { IsRunning: true };

    /// <summary>One pass of gravity and refill. True when anything moved or arrived.</summary>
    public bool ArrangeBoard()
    {
        bool moved = false;
        for (int x = 0; x < GridXSize; x++)
            moved |= ArrangeColumn(x);
        if (moved)
            settling = After(SettleSeconds, static () => { }, realTime: true);
        return moved;
    }

    /// <summary>Moves a piece into an empty cell.</summary>
    public void ChangeBallCell(BallManager ball, ContainerGrid targetCell)
    {
        if (targetCell.GetBall() is not null)
            return;
        BallMgrsArr.Remove(ball);
        PutInCell(ball, targetCell);
        Fall(ball);
    }

    /// <summary>Enters a piece in a cell without moving its picture. Its old slot is the caller's to empty.</summary>
    public void PutInCell(BallManager ball, ContainerGrid cell)
    {
        BallMgrsArr[cell.GridX, cell.GridZ] = ball;
        ball.SetGridPos(cell.GridX, cell.GridZ);
        ball.Named(GetBallName(cell.GridX, cell.GridZ)).Node.SetParent(cell.Node, keepWorldPlace: true);
    }

    /// <param name="dropEfx">The piece starts one row above its cell.</param>
    /// <param name="isStart">The piece is one of the level's first.</param>
    /// <param name="newMethod">The piece starts above the top row.</param>
    public void SpawnRandomBall(int gridX, int gridZ, Node containerGO, bool dropEfx, bool isStart, bool newMethod)
    {
        var type = GetTypeBall(gridX, gridZ, isStart);
        if (type == PlayerType.Count)
            return;
        if (type == PlayerType.Empty)
        {
            CreateBallWithType(PlayerType.PlayerBlue, containerGO.Position, gridX, gridZ, containerGO, isStart)
                .Node.DestroyAfter(0.2f);
            return;
        }

        var start = newMethod ? CellPosition(gridX, GridZSize) + Vector3.UnitY : CellPosition(gridX, dropEfx ? gridZ + 1 : gridZ);
        var ball = CreateBallWithType(type, start, gridX, gridZ, containerGO, isStart);
        if (newMethod || dropEfx)
        {
            Fall(ball);
            ball.Faded(0).FadeTo(1, 0.1f);
        }

        if (isStart && type == PlayerType.Wall)
            ContainerGrids[gridX, gridZ].wall = true;
    }

    private static void Fall(BallManager ball)
    {
        ball.animTweenMove?.Kill();
        ball.animTweenMove = ball.MoveLocalTo(Vector3.Zero, FallSeconds).Eased(Ease.OutBack);
    }

    private bool ArrangeColumn(int x)
    {
        bool moved = false;
        emptyCells.Clear();
        tubes.Clear();
        for (int z = 0; z < GridZSize; z++)
        {
            var ball = BallMgrsArr[x, z];
            if (ball is null)
            {
                emptyCells.Add(ContainerGrids[x, z]);
            }
            else if (ball.DotFall)
            {
                emptyCells.Clear();
            }
            else if (ball.isStuck)
            {
                if (ball.CurBallType == PlayerType.Tube)
                    tubes.Add(ball);
            }
            else if (emptyCells.Count > 0)
            {
                ChangeBallCell(ball, emptyCells[0]);
                emptyCells.RemoveAt(0);
                emptyCells.Add(ContainerGrids[x, z]);
                Landed(ball);
                moved = true;
            }
        }

        for (int i = emptyCells.Count - 1; i >= 0; i--)
        {
            var cell = emptyCells[i];
            SpawnRandomBall(x, cell.GridZ, cell.Node, dropEfx: true, isStart: false, newMethod: true);
            Landed(cell.GetBall()!);
            moved = true;
        }

        return moved;
    }

    private void Landed(BallManager ball)
    {
        GBLayer.ReachedDown(ball, ball.GridZ);
        foreach (var tube in tubes)
        {
            if (tube.GridZ <= ball.GridZ)
                continue;
            tube.ComeToRest();
            tube.PunchScale(new Vector3(0.3f, 0, 0.1f), 0.3f);
        }
    }
}
