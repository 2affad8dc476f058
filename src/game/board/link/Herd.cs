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
            while (goal >= 0 && path[goal].GetBall() is { } other && other != sheep)
                goal--;

            // Gravity, let go early by an item, may have filled the whole way.
            if (goal >= 0)
                WalkTo(sheep, Math.Min(start, goal), goal--);
            else
                board.GBLayer.ResetSheep(sheep);
        }
    }

    private void WalkTo(BallManager sheep, int start, int goal)
    {
        sheep.ComeToRest();
        board.BallMgrsArr.Remove(sheep);
        board.PutInCell(sheep, path[goal]);
        sheep.View<Pairs>().Tumble();
        sheep.animTweenMove =
            sheep.FollowPath(path[start..(goal + 1)].ConvertAll(cell => cell.Position), Pairs.WalkTime, curved: false)
            .Eased(Ease.Linear)
            .OnComplete(() => sheep.Node.LocalPosition = Vector3.Zero);
    }
}
