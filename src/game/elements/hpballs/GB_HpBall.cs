using PipFlock.Events.Daily;

namespace PipFlock.Elements;

/// <summary>HP balls: links wear their hit points down, and one that was left alone for a played turn eats a neighbour.</summary>
public sealed class GB_HpBall : ElementHandler
{
    private const float BiteTime = 1;

    /// <summary>False for a ball that was hit since the last attack step, and so skips the next.</summary>
    private readonly Dictionary<BallManager, bool> currentHpBallsAttackState = [];

    public BallManager? testball;

    /// <summary>The HP balls on the board, in order of creation.</summary>
    public List<BallManager> currentHpBalls { get; } = [];

    public void InitializeHpBall(BallManager ballmgr)
    {
        currentHpBalls.Add(ballmgr);
        currentHpBallsAttackState[ballmgr] = true;
        var tile = Level.TileAt(ballmgr.GridX, ballmgr.GridZ)!;
        ballmgr.TakeColor(tile.ColorVariation);
        ballmgr.ChangeValueAmount(tile.TileValue);
        ballmgr.View<HpBall>().Calm();
    }

    /// <summary>Takes hit points, and says whether the ball lives on.</summary>
    public bool Wound(BallManager ball, int damage)
    {
        ball.ChangeValueAmount(ball.ballValueAmount - damage);
        if (!currentHpBalls.Contains(ball))
            return false;
        currentHpBallsAttackState[ball] = false;
        if (ball.ballValueAmount == 0)
            Defeat(ball);
        return ball.ballValueAmount > 0;
    }

    /// <summary>Books the loss of a ball's last hit point. Destroying the piece is the caller's business.</summary>
    public void Defeat(BallManager ball)
    {
        ball.ChangeValueAmount(0);
        Forget(ball);
        QuestsUtils.Report(DailyQuest.ClearHitPointPiece);
    }

    public void Forget(BallManager ball)
    {
        currentHpBalls.Remove(ball);
        currentHpBallsAttackState.Remove(ball);
    }

    public void HpBallDamaged(BallManager targetHpball) => targetHpball.OrNull()?.View<HpBall>().Flinch();

    public void AllHpBallsAttack()
    {
        GB.doneHpBall = true;
        var hungry = currentHpBalls.FindAll(ball => currentHpBallsAttackState[ball] && ball.IsAlive());
        currentHpBalls.ForEach(ball => currentHpBallsAttackState[ball] = true);
        if (hungry.Count > 0)
            Sound?.PlayHPBallEatEvent();
        hungry.ForEach(AttackNaighbourBall);
    }

    /// <summary>The grid changes at once, so that the next ball sees it; the prey counts for nothing.</summary>
    public void AttackNaighbourBall(BallManager ballmgr)
    {
        var menu = GB.GetFourNaighbours(ballmgr).FindAll(piece => piece.isColorBall
            || piece.CurBallType is PlayerType.Pearl or PlayerType.LayeredBomb or PlayerType.Joker or PlayerType.Clover);
        if (menu.Count == 0)
            return;
        GB.doneHpBall = false;
        var prey = Dice.Rules.Pick(menu);
        var (home, target) = (GB.CellOf(ballmgr), GB.CellOf(prey));
        var leftBehind = SpawnBallofTheSameColor(ballmgr).sprite;
        leftBehind.Scaled(0).ScaleTo(1, BiteTime);
        GB.PutInCell(ballmgr, target);
        ballmgr.animTweenMove?.Kill();
        ballmgr.At(Vector3.Zero).View<HpBall>().Bite(home.Position, prey, leftBehind.Art, BiteTime);
        prey.Node.Destroy();
        After(BiteTime, () =>
        {
            if (currentHpBalls.Contains(ballmgr))
                ballmgr.ChangeValueAmount(ballmgr.ballValueAmount + 1);
            if (target.cloud)
                GB_Cloud.Uncover(target);
            GB.doneHpBall = true;
        });
    }

    /// <summary>A developer's aid: makes <see cref="testball"/> bite.</summary>
    public void testAttack()
    {
        if (testball.IsAlive())
            AttackNaighbourBall(testball);
    }

    private BallManager SpawnBallofTheSameColor(BallManager hpBall) =>
        Hub.Boosters.ReplaceBall(hpBall, hpBall.CurBallColor.ToType());
}
