using PipFlock.Events.Daily;

namespace PipFlock.Elements;

/// <summary>Clouds: they cover pieces, go with play beside them, and grow after a played turn that left them alone.</summary>
public sealed class GB_Cloud : ElementHandler
{
    public void AddArt(ContainerGrid cell, PlayerType type)
    {
        if (type == PlayerType.Cloud)
            Cover(cell, from: null);
    }

    public void CleanIfAround(BallManager piece)
    {
        var own = GB.CellOf(piece);
        foreach (var cell in GB.Cells.Where(cell => cell.cloud && cell.IsNeighborPlus(own)))
        {
            foreach (var near in GB.GetEightNaighbours(cell))
                near.cloudStop |= near.cloud && near != own;
            Uncover(cell);
            QuestsUtils.Report(DailyQuest.RemoveCloud);
        }
    }

    public static void Uncover(ContainerGrid cell)
    {
        cell.cloudOb?.Hide();
        (cell.cloud, cell.cloudStop, cell.cloudOb) = (false, false, null);
    }

    /// <summary>Grows each cluster that has no frozen member by one cell.</summary>
    public void SpreadAllClouds()
    {
        foreach (var seed in GB.Cells.Where(cell => cell is { cloud: true, cloudStop: false }))
        {
            var currentCloudCluster = GetCloudCluster(seed);
            bool clusterIsStopped = currentCloudCluster.Exists(member => member.cloudStop);
            Dice.Rules.Shuffle(currentCloudCluster);
            foreach (var member in currentCloudCluster)
            {
                member.cloudStop = true;
                clusterIsStopped = clusterIsStopped || SpreadCloud(member);
            }
        }

        foreach (var cell in GB.Cells)
            cell.cloudStop = false;
    }

    /// <summary>
    /// Lifts clouds, from the top down, until three open pieces touch. With fewer no reshuffle could help, and the level could
    /// be neither played on nor lost.
    /// </summary>
    public void MakeRoomForALink()
    {
        foreach (var cell in GB.Cells.Where(cell => cell.cloud && HoldsPlainPiece(cell)).OrderByDescending(cell => cell.GridZ))
        {
            if (GB.Cells.Any(middle => IsOpen(middle) && GB.GetEightNaighbours(middle).Count(IsOpen) >= 2))
                return;
            Uncover(cell);
        }

        static bool HoldsPlainPiece(ContainerGrid cell) => cell.GetBall() is { isColorBall: true };
        static bool IsOpen(ContainerGrid cell) => !cell.cloud && HoldsPlainPiece(cell);
    }

    private List<ContainerGrid> GetCloudCluster(ContainerGrid seed) => GB.PatchAround(seed, cell => cell.cloud);

    private bool SpreadCloud(ContainerGrid member)
    {
        var free = GB.GetEightNaighbours(member).FindAll(cell => cell is { cloud: false, Water: false, Goo: false }
            && cell.GetBall()?.CurBallType is not (PlayerType.Wall or PlayerType.PaintBall));
        if (free.Count == 0)
            return false;
        var grown = Dice.Rules.Pick(free);
        Cover(grown, member);
        grown.cloudStop = true;
        return true;
    }

    private static void Cover(ContainerGrid cell, ContainerGrid? from)
    {
        (cell.cloud, cell.cloudOb) = (true, new CloudLayer().OnNode().Into(cell));
        if (from is not null)
            cell.cloudOb.BillowFrom(from.Position);
    }
}
