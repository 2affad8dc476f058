namespace PipFlock.Board;

/// <summary>The sheep of one released link, which walk along it to the free cells at its far end.</summary>
internal sealed class Herd(GameBoardManager board, List<BallManager> link)
{
    private readonly List<ContainerGrid> path = link.ConvertAll(board.CellOf);
    private readonly List<(BallManager Sheep, int LinkIndex)> flock = [];

    public bool IsEmpty => flock.Count == 0;

    /// <summary>False for a sheep that is in the herd already, as the one that closes a shape is.</summary>
    public bool Add(BallManager sheep, int linkIndex)
    {
        if (flock.Exists(member => member.Sheep == sheep))
            return false;
        flock.Add((sheep, linkIndex));
        return true;
    }

    /// <summary>The last-linked sheep takes the last free cell, the one before it the next free one, and so on.</summary>
    public void Walk()
    {
        int goal = path.Count - 1;
        for (int i = flock.Count - 1; i >= 0; i--)
        {
            var (sheep, start) = flock[i];
            if (!sheep.IsAlive())
                continue;
            board.BallMgrsArr.Remove(sheep);
            while (goal > start && path[goal].GetBall() is not null)
                goal--;
            WalkTo(sheep, start, Math.Max(start, goal--));
        }
    }

    private void WalkTo(BallManager sheep, int start, int goal)
    {
        sheep.ComeToRest();
        board.PutInCell(sheep, path[goal]);
        sheep.RotateBy(new Vector3(0, 360, 0), 0.5f).OnComplete(() => sheep.Node.LocalAngles = Vector3.Zero);
        sheep.animTweenMove = sheep.FollowPath(path[start..(goal + 1)].ConvertAll(cell => cell.Position), 0.4f, curved: false)
            .Eased(Ease.Linear)
            .OnComplete(() => sheep.Node.LocalPosition = Vector3.Zero);
    }
}
