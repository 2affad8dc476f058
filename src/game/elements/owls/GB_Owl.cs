/*
 * Carries an owl from its landing to its blast. ReachedPoint marks it ready when a fall ends on
 * the floor, and BlastAllReadyOwls later launches those marked. For each it picks the end cell at
 * once and starts a routine that waits for the take-off, hits the column and raises the owl. The
 * routine ends in an explosion one cell above, or lets the owl leave over the top. Gravity is held
 * meanwhile.
 */
namespace PipFlock.Elements;

/// <summary>Owls: one that has landed on the floor flies up its column, and explodes at the piece that stops it.</summary>
public sealed class GB_Owl : ElementHandler
{
    // Seconds. On ten rows the explosion still comes before finishDelay, and that well inside the sequence's wait limit.
    private const float delayBeforeflight = 0.1f;
    private const float flightTimePerCell = 0.08f;
    private const float minimumFlightTime = 0.1f;
    private const float delayBeforeBallsDestruction = 0.15f;
    private const float delayBetweenBallsDestruction = 0.08f;
    private const float delayBeforeExplosion = 0.3f;
    /// <summary>
    /// The longest case on ten rows ends in row 8 under a piece in row 9: 0.3 + 0.1 + 8 * 0.08 +
    /// 0.3 = 1.34 seconds.
    /// </summary>
    private const float finishDelay = 1.5f;
    private const float TakeOffTime = 0.3f;
    private const float FlyAwayTime = 0.45f;
    private const float FlyAwayRemoval = 0.3f;

    /// <summary>In cells.</summary>
    private const float flyAwayDistance = 8;

    /// <summary>The cells that an explosion takes beyond the eight around its centre.</summary>
    private static readonly (int X, int Z)[] FurtherCells = [(2, 0), (-2, 0), (0, 2), (0, -2), (0, 0)];

    /// <summary>Landing is the only way to readiness: an owl that starts on the floor sleeps on.</summary>
    public void ReachedPoint(BallManager droppingBallMgr, int emptyZ)
    {
        if (droppingBallMgr.CurBallType != PlayerType.Owl)
            return;
        var owl = droppingBallMgr.View<Owl>();
        if (IsFloor(droppingBallMgr.GridX, emptyZ))
            owl.ReadyToFly();
        else
            owl.WakeUpOwl();
    }

    public bool BlastAllReadyOwls()
    {
        var ready = ViewsOf<Owl>(PlayerType.Owl).FindAll(owl => owl is { readyToBlast: true, triggered: false });
        foreach (var owl in ready)
        {
            owl.Fly(TakeOffTime);
            // End cells are chosen before any path is hit, as the hits wait for the take-off, so
            // one owl's hits do not lengthen another's flight.
            var target = CheckFlightEndPoint(owl.Ball);
            Log.Info(target.Node.Name);
            StartRoutine(DelayedOwlFlightTrigger(owl, target));
        }

        return FinishStep(ready.Count > 0, finishDelay, () => GB.doneOwls = true, holdsGravity: true);
    }

    /// <summary>The last cell that an owl reaches on its way up.</summary>
    public ContainerGrid CheckFlightEndPoint(BallManager flyingOwl)
    {
        // From row 0, with colour balls in rows 1 to 3 and a blocking piece in row 4, the result
        // is row 3. An owl blocked at once gets its own cell.
        int z = flyingOwl.GridZ;
        while (z + 1 < GB.GridZSize && IsPassable(GB.BallMgrsArr[flyingOwl.GridX, z + 1]))
            z++;
        return GB.ContainerGrids[flyingOwl.GridX, z];
    }

    private static bool IsPassable(BallManager? piece) =>
        piece is null or { isColorBall: true } or { CurBallType: PlayerType.Wall or PlayerType.Joker or PlayerType.Tube };

    private IEnumerable<Wait> DelayedOwlFlightTrigger(Owl owl, ContainerGrid targetCell)
    {
        owl.flySFX = Sound?.PlayOwlFlightSound();
        UtilsVibrate.Vibrate(HapticKind.MediumImpact);
        yield return Wait.Seconds(TakeOffTime);
        DestoryBallsInPath(targetCell);
        foreach (var wait in FlyTowardGoal(owl, targetCell))
            yield return wait;
    }

    private IEnumerable<Wait> FlyTowardGoal(Owl owl, ContainerGrid targetCell)
    {
        // Counted from row 0, not from the owl's own row: an end in row 5 takes 0.4 seconds.
        float flightTime = targetCell.GridZ > 0 ? flightTimePerCell * targetCell.GridZ : minimumFlightTime;
        Log.Info($"flight time {flightTime}");
        float top = targetCell.Position.Z;
        owl.Rise(top + 1, delayBeforeflight, flightTime);
        yield return Wait.Seconds(delayBeforeflight + flightTime);
        // Only the edge of the board counts here. If the blocking piece has gone since the launch,
        // the owl still explodes at that cell.
        if (GB.CellAt(targetCell.GridX, targetCell.GridZ + 1) is not { } obstacle)
        {
            owl.Body.MoveZTo(top + flyAwayDistance, FlyAwayTime).Eased(Ease.Linear);
            GB.Remove(owl.Ball, FlyAwayRemoval);
            yield break;
        }

        owl.Swell(delayBeforeExplosion);
        // Due just after the wait below, so the explosion comes before the removal.
        GB.Remove(owl.Ball, delayBeforeExplosion + 0.01f);
        yield return Wait.Seconds(delayBeforeExplosion);
        OwlExplosion(obstacle, owl);
    }

    private void DestoryBallsInPath(ContainerGrid targetCell)
    {
        for (int z = 1; z <= targetCell.GridZ; z++)
        {
            // Keeps pace with the flight: row 4 is hit after 0.39 seconds, and a rise that ends
            // there takes 0.42 with its delay.
            float delay = delayBeforeBallsDestruction + delayBetweenBallsDestruction * (z - 1);
            HitCells([GB.ContainerGrids[targetCell.GridX, z]], delay);
        }
    }

    private void OwlExplosion(ContainerGrid centre, Owl owl)
    {
        owl.flySFX?.Stop(fadeOut: true);
        Sound?.PlayBombPopEvent();
        UtilsVibrate.Vibrate(HapticKind.HeavyImpact);
        Blasts.Explosion(centre.Position, 2.2f);
        // Near an edge some offsets miss the board, and OfType drops the nulls that CellAt gives
        // for them.
        var further = FurtherCells.Select(offset => GB.CellAt(centre.GridX + offset.X, centre.GridZ + offset.Z))
            .OfType<ContainerGrid>();
        HitCells([.. GB.GetEightNaighbours(centre), .. further], 0);
    }
}
