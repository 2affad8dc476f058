namespace PipFlock.Elements;

/// <summary>Pearls: collected once they have come down to the floor of their column.</summary>
public sealed class GB_SIteam : ElementHandler
{
    private const float RemovalDelay = 0.6f;
    private const float StepTime = 0.75f;

    public bool CollectAllReadyPearls()
    {
        bool collected = false;
        foreach (var pearl in PiecesOf(PlayerType.Pearl))
            collected |= ReachedPoint(pearl, pearl.GridZ);
        return FinishStep(collected, StepTime, () => GB.donePearls = true);
    }

    /// <summary>Collects a pearl that has arrived. It holds its cell, unseen, while its picture flies to the goal.</summary>
    public bool ReachedPoint(BallManager droppingBallMgr, int emptyZ)
    {
        if (droppingBallMgr is not { CurBallType: PlayerType.Pearl, Node.ActiveSelf: true } pearl
            || !IsFloor(pearl.GridX, emptyZ))
            return false;
        pearl.Hide();
        Blasts.Flash("fx/glow", pearl.Position, 2.2f, 0.5f, pearl.ballColor);
        Blasts.Sparkles(pearl.Position, pearl.ballColor, 12);
        GB.RGOM._cointEff.AddSpecialItem(GB.MainCamera.WorldToScreen(pearl.Position).OnCanvas(), true);
        GB.Remove(pearl, RemovalDelay);
        return true;
    }
}
