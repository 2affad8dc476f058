/*
 * Gives each beetle its colours, opens shells, bursts the bare beetles and walks the others.
 * BlastAllReadyBugs and MoveAllBugs are separate steps: each starts its effects, then hands
 * FinishStep whether anything happened, a duration and a callback that sets the step's done flag
 * on GB. DamageBeetle sets gotHit, which keeps a beetle in place during the move step until that
 * step's callback clears it. A walk is a swap of two pieces; a blocked beetle bumps and turns
 * instead.
 */
namespace PipFlock.Elements;

/// <summary>Beetles: three coloured shells, one lost per hit, then a burst. Those not hit walk after a played turn.</summary>
public sealed class GB_Beetles : ElementHandler
{
    private const float BlastTime = 0.5f;
    /// <summary>
    /// Longer than WalkTime by 0.05 s, so that swaps have settled before the step's callback clears
    /// the flags.
    /// </summary>
    private const float MoveTime = 0.6f;
    private const float WalkTime = 0.55f;
    private const float YieldTime = 0.5f;

    /// <summary>What a beetle may swap places with, besides the plain colours.</summary>
    private static readonly PlayerType[] moveableBallTypes =
    [
        PlayerType.Doll, PlayerType.Owl, PlayerType.Joker, PlayerType.Pearl, PlayerType.Clover, PlayerType.Sheep,
        PlayerType.Sponge, PlayerType.Bull, PlayerType.LayeredBomb,
    ];

    public void InitializeBall(BallManager ball)
    {
        var colors = LevelColors;
        var first = Dice.Rules.Pick(colors);
        var second = DrawAfter(first);
        ball.View<Beetle>().Hatch(first, second, DrawAfter(second));

        // Neighbouring shells differ, but the first and third may match, as in red, blue, red. A
        // level with one colour repeats it.
        PlayerColor DrawAfter(PlayerColor outer) =>
            colors.FindAll(color => color != outer) is { Count: > 0 } others ? Dice.Rules.Pick(others) : outer;
    }

    public void DamageBeetle(BallManager? ball)
    {
        if (ball.OrNull()?.View<Beetle>() is not { IsBare: false } beetle)
            return;
        beetle.gotHit = true;
        beetle.OpenDoll();
        // Read after OpenDoll, so that the hit which takes the last shell marks the piece. A
        // beetle that was already bare has returned above.
        beetle.Ball.willBeBlast = beetle.IsBare;
    }

    public bool BlastAllReadyBugs()
    {
        // The list is fixed before any hit, so a beetle that these blasts lay bare is not burst in
        // this pass.
        var ready = ViewsOf<Beetle>(PlayerType.Doll).FindAll(beetle => beetle.IsBare);
        foreach (var ball in ready.Select(beetle => beetle.Ball))
        {
            ball.willBeBlast = true;
            HitUnmarked(GB.GetEightNaighbours(ball));
            GB.Remove(ball, 0.01f);
            Blasts.Explosion(ball.Position, 1.5f, ball.ballColor);
            Sound?.PlayBombPopEvent();
        }

        return FinishStep(ready.Count > 0, BlastTime, () => GB.doneBugsBlast = true);
    }

    /// <summary>Slots change only when a swap ends, so every beetle decides on the board as it was when the step began.</summary>
    public bool MoveAllBugs()
    {
        // Holds both pieces of each swap started in this step. A beetle whose target is among them
        // bumps, so no piece is the target of two swaps.
        HashSet<BallManager> moved = [];
        foreach (var beetle in ViewsOf<Beetle>(PlayerType.Doll))
        {
            if (beetle.gotHit || beetle.gotMoved || GB.CellOf(beetle.Ball).cloud)
                continue;
            if (GB.GetNaighbourInDirection(beetle.Ball, beetle.Ball.CurBallDirection) is { } ahead && !moved.Contains(ahead)
                && GivesWay(ahead, beetle.Ball))
            {
                moved.UnionWith([ahead, beetle.Ball]);
                StartRoutine(Swap(beetle, ahead));
            }
            else
            {
                MoveFail(beetle);
            }
        }

        return FinishStep(moved.Count > 0, MoveTime, () =>
        {
            ResetAllBugsFlags();
            GB.doneBugsMove = true;
        });
    }

    /// <summary>
    /// Needs the four directions to be consecutive in the enum, with Up first: 0 gives Up, 3 the
    /// last of them.
    /// </summary>
    private static PlayerDirection NumberToDirection(int number) => PlayerDirection.Up + number;

    private static PlayerDirection GetOppsiteDirection(PlayerDirection direction) => direction switch
    {
        PlayerDirection.Up => PlayerDirection.Down,
        PlayerDirection.Down => PlayerDirection.Up,
        PlayerDirection.Left => PlayerDirection.Right,
        PlayerDirection.Right => PlayerDirection.Left,
        _ => PlayerDirection.Original,
    };

    private static void MoveFail(Beetle beetle)
    {
        beetle.Bump();
        beetle.After(WalkTime, () => ChangeDirection(beetle), realTime: true);
    }

    /// <summary>
    /// Null is accepted because Swap passes the view of the other piece, which need not be a
    /// beetle. The draw may repeat the present direction.
    /// </summary>
    private static void ChangeDirection(Beetle? beetle) => beetle?.Face(NumberToDirection(Dice.Rules.Range(0, 4)));

    /// <summary>Another beetle gives way only when the two meet head-on.</summary>
    private bool GivesWay(BallManager ahead, BallManager walker)
    {
        if (GB.CellOf(ahead).cloud || !(ahead.isColorBall || moveableBallTypes.Contains(ahead.CurBallType)))
            return false;
        // Plain pieces pass at once. For a beetle, a walker heading Right needs the one ahead to
        // face Left.
        return ahead.Node.Get<Beetle>() is not { } other
            || (!other.gotHit && !other.gotMoved && ahead.CurBallDirection == GetOppsiteDirection(walker.CurBallDirection));
    }

    private IEnumerable<Wait> Swap(Beetle beetle, BallManager other)
    {
        var (from, to) = (GB.CellOf(beetle.Ball), GB.CellOf(other));
        Slide(other, from, YieldTime);
        Slide(beetle.Ball, to, WalkTime);
        beetle.Scuttle(WalkTime);
        other.Node.Get<Beetle>()?.Scuttle(YieldTime);
        yield return Wait.Seconds(WalkTime);

        // A blast or a fall may have taken either of the two meanwhile.
        bool undisturbed = from.GetBall() == beetle.Ball && to.GetBall() == other;
        (BallManager Piece, ContainerGrid Target)[] moves = [(beetle.Ball, to), (other, from)];
        foreach (var (piece, target) in moves.Where(move => move.Piece.IsAlive()))
        {
            // After a disturbance no slot is written here, and a survivor only comes to rest.
            if (undisturbed)
                GB.PutInCell(piece, target);
            piece.ComeToRest();
        }

        if (!undisturbed)
            yield break;
        Hub.ReachedDown(other, other.GridZ);
        ChangeDirection(beetle);
        ChangeDirection(other.Node.Get<Beetle>());
    }

    private static void Slide(BallManager piece, ContainerGrid to, float seconds)
    {
        // Ends a move still running, so that two tweens do not pull one piece.
        piece.animTweenMove?.Kill();
        piece.animTweenMove = piece.MoveTo(to.Position, seconds).Eased(Ease.InOutSine);
    }

    private void ResetAllBugsFlags()
    {
        foreach (var beetle in ViewsOf<Beetle>(PlayerType.Doll))
            beetle.gotHit = beetle.gotMoved = false;
    }
}
