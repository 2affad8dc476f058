/*
 * Wears layered bombs down in RemoveDot, one shell a hit, and sets off the bare ones in
 * BlastAllReadyBombs. The two meet in playerLayers: a bomb at 0 takes no more hits and waits for
 * the blast step, while NestingDot does the showing.
 */
namespace PipFlock.Elements;

/// <summary>Layered bombs: three shells, and at the end of the turn in which the last one breaks, a blast all around.</summary>
public sealed class GB_NestingDots : ElementHandler
{
    private const float RestBetweenHits = 0.2f;
    private const float FuseTime = 1;
    private const float StepTime = 1.1f;
    private const float RemovalTime = 1.15f;

    private RecentHits RecentlyDamgedBalls => field ??= new RecentHits(this);

    public void RemoveDot(BallManager bomb)
    {
        if (!bomb.IsAlive() || bomb.playerLayers <= 0 || !RecentlyDamgedBalls.TryAdd(bomb))
            return;
        bomb.playerLayers--;
        bomb.willBeBlast = true;
        Hub.Ice.RemoveIce(bomb.Position, GB.CellOf(bomb));
        bomb.View<NestingDot>().BreakShell(bomb.playerLayers);
        Sound?.PlayBoxBreakEventLegacy();
        // Going from 3 to 2 or 1, the bomb is free for another hit after 0.2 seconds. At 0 the
        // mark stays on.
        if (bomb.playerLayers > 0)
            bomb.After(RestBetweenHits, () => bomb.willBeBlast = false);
    }

    /// <summary>Holds gravity, which the end-of-turn sequence releases after this step.</summary>
    public bool BlastAllReadyBombs()
    {
        GB.stopArrang = true;
        var ready = ViewsOf<NestingDot>(PlayerType.LayeredBomb).FindAll(bomb => bomb is { Ball.playerLayers: 0, IsLit: false });
        foreach (var bomb in Enumerable.Reverse(ready))
        {
            bomb.BombAnimation(FuseTime);
            StartRoutine(DelayedBlastTemp(bomb.Ball));
            // At 1.15 seconds the piece outlasts the fuse, so it is still there when its
            // neighbours are hit at 1.
            GB.Remove(bomb.Ball, RemovalTime);
        }

        return FinishStep(ready.Count > 0, StepTime, () => GB.doneLayredBombs = true);
    }

    private IEnumerable<Wait> DelayedBlastTemp(BallManager bomb)
    {
        // The frame's wait lets the loop light and book all ready bombs before any of them looks
        // for neighbours.
        yield return Wait.NextFrame;
        HitUnmarked(GB.GetEightNaighbours(bomb), FuseTime);
    }
}
