namespace PipFlock.Elements;

/// <summary>Weak walls: fixed glass that pieces fall through, and that shatters at the third hit.</summary>
public sealed class GB_WeakWall : ElementHandler
{
    private const float ShatterDelay = 0.1f;

    private RecentHits RecentlyDamgedBalls => field ??= new RecentHits(this);

    public void DamegeWall(BallManager? piece)
    {
        if (piece.OrNull() is not { CurBallType: PlayerType.Tube } wall || !RecentlyDamgedBalls.TryAdd(wall))
            return;
        FXManager.Instance?.Glass(wall.Position);
        Sound?.PlayGlassShatteringEvent();
        var glass = wall.View<WeakWall>();
        glass.Crack();
        if (glass.hp == 0)
            GB.Remove(wall, ShatterDelay);
    }
}
