/*
 * Takes pieces off the board and applies hits to them. A removal runs as a routine that marks the
 * cell, waits out its delay and then calls DestroyBallNow, which does the whole clear in one go. A
 * hit goes through DamageBall, which hands the piece to its kind's handler, dooms it, or runs
 * SurvivingHit so that the surroundings react while the piece stays. The end-of-turn sequence
 * reads removalsDue to know that pieces are still about to go, and lastClearTime to tell a long
 * chain from a stall.
 */
using PipFlock.Events.Daily;

namespace PipFlock.Board;

// The only ways to remove or hurt a piece. Links, boosters, items and elements all come through here.
public sealed partial class GameBoardManager
{
    private const float FloodWindowSeconds = 1;
    private const float FragmentSeconds = 2.5f;

    /// <summary>
    /// Removal routines now under way. Each must lower it again, or IsInMotion stays true and
    /// IsSettled can never be.
    /// </summary>
    private int removalsDue;
    /// <summary>
    /// Poll counts its limit from this or from its own start, whichever is later, so each clear
    /// gives the waiting turn more time.
    /// </summary>
    private double lastClearTime;

    private bool CountsGreenBalls => CollectGreenBalls && ABTestManager.GreenGaloreConfig.GreenGalore;

    /// <summary>Starts <see cref="DestroyBallMgrAfterDelay"/> on the board, where it outlasts whoever asked for it.</summary>
    public void Remove(BallManager ball, float delay = 0) => StartRoutine(DestroyBallMgrAfterDelay(ball, delay));

    /// <summary>Starts <see cref="DamageBall"/> in the same way.</summary>
    public void Hit(BallManager ball, float delay, int damage = 1) =>
        StartRoutine(DamageBall(ball, delay, forceKill: false, damage));

    public IEnumerable<Wait> DestroyBallMgrAfterDelay(BallManager ball, float delay)
    {
        var cell = CellOf(ball);
        // The window opens when the removal is asked for, not when the piece goes. With a delay of
        // 0.4, about 0.6 seconds are left after the clear if the game runs at normal speed.
        cell.LookForWater = true;
        After(FloodWindowSeconds, () => cell.LookForWater = false, realTime: true);
        // Raised before the delay and lowered a frame after the clear, so that IsInMotion shows no
        // gap before the pieces above begin to fall.
        removalsDue++;
        yield return Wait.Seconds(delay);
        DestroyBallNow(ball);

        // Gravity answers in the next frame.
        yield return Wait.NextFrame;
        removalsDue--;
    }

    /// <summary>Clears a piece: it counts for the goals and sets off the elements around it.</summary>
    public void DestroyBallNow(BallManager ball)
    {
        // Several removals may be due for one piece; one that comes after it has gone ends here
        // and counts nothing.
        if (!ball.IsAlive() || CellOf(ball).wall || RGOM.GameStateMgr.CurGameState == GameState.LevelFailed)
            return;
        // True means the booster goes off instead, so the clear stops before any goal, quest or
        // effect.
        if (GBLayer.Boosters.FireInsteadOfDestroying(ball))
            return;
        if (tutorial)
        {
            tutorial = forceSquare = forceThree = false;
            TutorialInGame.Instance?.StopTutorial();
        }

        UtilsVibrate.Vibrate();
        GameHint.Instance?.counter = 0;
        lastClearTime = Clock.Time;
        // The slot must be empty before OnDestroyBall, whose handlers take the piece to have left
        // the grid. The node has to last until the end, since the steps between still use it.
        BallMgrsArr.Remove(ball);
        ShowBurst(ball);
        GBLayer.OnDestroyBall(ball, CellOf(ball), ball.CurBallType);
        ReportCleared(ball);
        if (ball == lastBall)
            GBLayer.Boosters.PlaceEarnedItem(ball);
        ball.Node.Get<PieceView>()?.DestructionEffect();
        ball.Node.Destroy();
        Goal.UpdateGoaldsText(false);
    }

    /// <summary>One hit, which each kind takes in its own way.</summary>
    public IEnumerable<Wait> DamageBall(BallManager ball, float delay, bool forceKill, int dmgValue)
    {
        if (!ball.IsAlive())
            yield break;
        // The delay is not common to all kinds: Sponge and Tube react at once, LayeredBomb,
        // PaintBall and Doll wait here, and the default leaves the wait to the removal.
        switch (ball.CurBallType)
        {
            case PlayerType.Wall:
            case PlayerType.Owl when ball.View<Owl>().readyToBlast:
                break;
            case PlayerType.Sponge:
                GBLayer.Gems.IgniteGem(ball);
                break;
            case PlayerType.Tube:
                GBLayer.WeakWall.DamegeWall(ball);
                break;
            case PlayerType.LayeredBomb:
                yield return Wait.Seconds(delay);
                GBLayer.NestingDots.RemoveDot(ball);
                break;
            case PlayerType.PaintBall or PlayerType.Doll:
                yield return Wait.Seconds(delay);
                // Something else may have cleared the piece during the wait.
                if (ball.IsAlive())
                    WearDown(ball, delay, dmgValue);
                break;
            default:
                Doom(ball, delay);
                break;
        }
    }

    public IEnumerable<Wait> DelayedHpBallHit(BallManager ball, float delay) =>
        SurvivingHit(ball, delay, GBLayer.HPBall.HpBallDamaged);

    public IEnumerable<Wait> DelayedPairsHit(BallManager ball, float delay) => SurvivingHit(ball, delay);

    public IEnumerable<Wait> DelayedBugsHit(BallManager ball, float delay) => SurvivingHit(ball, delay);

    /// <summary>Lets a kind's fragments fly from a cell.</summary>
    public void BlastEffect(int gridX, int gridZ, PlayerType type) =>
        RGOM.PlayerCustomizationMgr.GetFragmentTemplateForType(type)?.Invoke()
            .Into(ContainerGrids[gridX, gridZ]).DestroyAfter(FragmentSeconds);

    /// <summary>
    /// The mark is set before the delay starts, so that AroundDestroyed passes over the piece while
    /// it waits to go.
    /// </summary>
    private void Doom(BallManager ball, float delay)
    {
        ball.willBeBlast = true;
        Remove(ball, delay);
    }

    /// <summary>A hit on a paint ball or a beetle. Either makes way at once for the rocket that its link has earned.</summary>
    private void WearDown(BallManager ball, float delay, int damage)
    {
        if (ball == lastBall && GBLayer.Boosters.isRocketItem)
        {
            GBLayer.HPBall.Forget(ball);
            DestroyBallNow(ball);
        }
        else if (ball.CurBallType == PlayerType.Doll)
        {
            StartRoutine(DelayedBugsHit(ball, 0));
            ball.ComeToRest();
            GBLayer.Bugs.DamageBeetle(ball);
        }
        else if (GBLayer.HPBall.Wound(ball, damage))
        {
            ball.ComeToRest();
            StartRoutine(DelayedHpBallHit(ball, 0));
        }
        else
        {
            Doom(ball, delay);
        }
    }

    /// <summary>A hit that acts on the cell and its neighbours as a clear does, but leaves the piece standing.</summary>
    /// <param name="flinch">Told before and after the cell is hit.</param>
    private IEnumerable<Wait> SurvivingHit(BallManager ball, float delay, Action<BallManager>? flinch = null)
    {
        yield return Wait.Seconds(delay);
        GBLayer.Effects.PlayBurstEvent();
        UtilsVibrate.Vibrate();
        // The sound and the vibration have already played by now, even if the piece went during
        // the delay.
        if (!ball.IsAlive())
            yield break;
        flinch?.Invoke(ball);
        GBLayer.HpBallHit(ball);
        flinch?.Invoke(ball);
        // The piece stays in play, so the mark has to come off or clears beside it would go on
        // skipping it.
        ball.willBeBlast = false;
    }

    private void ShowBurst(BallManager ball)
    {
        var above = ball.Position + Vector3.UnitY;
        // A joker outside a link gets a random burst. A linked one has taken the link's colour in
        // BallSelected, so it bursts in that colour like the rest.
        if (ball.ShowSplash && ball.CurBallType == PlayerType.Joker && !ball.isLinked)
            FXManager.Instance?.ExplosionRandom(above);
        else if (ball.ShowSplash)
            FXManager.Instance?.Explosion(above, ball.ballColor);
        if (ball.ShowFrag)
            BlastEffect(ball.GridX, ball.GridZ, ball.CurBallType);
    }

    /// <summary>
    /// A red piece sends three reports: daily red, any piece and weekly red. A purple one sends
    /// two, and a box only the one for any piece.
    /// </summary>
    private void ReportCleared(BallManager ball)
    {
        (DailyQuest? Daily, WeeklyQuest? Weekly) quests = ball.CurBallType switch
        {
            PlayerType.PlayerRed => (DailyQuest.ClearRed, WeeklyQuest.ClearRed),
            PlayerType.PlayerBlue => (DailyQuest.ClearBlue, WeeklyQuest.ClearBlue),
            PlayerType.PlayerPurple => (DailyQuest.ClearPurple, null),
            PlayerType.PlayerGreen => (DailyQuest.ClearGreen, null),
            PlayerType.PlayerYellow => (DailyQuest.ClearYellow, null),
            _ => (null, null),
        };
        if (quests.Daily is { } daily)
            QuestsUtils.Report(daily);
        QuestsUtils.Report(DailyQuest.ClearAnyPiece);
        if (quests.Weekly is { } weekly)
            QuestsUtils.Report(weekly);

        if (ball.CurBallType != PlayerType.PlayerGreen || !CountsGreenBalls)
            return;
        RGOM.GameStateMgr.GreenBallsDestroyed++;
        if (!ball.isLinked)
            GBLayer.Effects.CreateGreenBallParticle(ball.Position, 1);
    }
}
