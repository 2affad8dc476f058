using PipFlock.Events.Daily;

namespace PipFlock.Board;

// The only ways to remove or hurt a piece. Links, boosters, items and elements all come through here.
public sealed partial class GameBoardManager
{
    private const float FloodWindowSeconds = 1;
    private const float FragmentSeconds = 2.5f;

    private bool CountsGreenBalls => CollectGreenBalls && ABTestManager.GreenGaloreConfig.GreenGalore;

    public IEnumerable<Wait> DestroyBallMgrAfterDelay(BallManager ball, float delay)
    {
        var cell = CellOf(ball);
        cell.LookForWater = true;
        After(FloodWindowSeconds, () => cell.LookForWater = false, realTime: true);
        yield return Wait.Seconds(delay);
        DestroyBallNow(ball);
    }

    /// <summary>Clears a piece: it counts for the goals and sets off the elements around it.</summary>
    public void DestroyBallNow(BallManager ball)
    {
        if (!ball.IsAlive() || CellOf(ball).wall || RGOM.GameStateMgr.CurGameState == GameState.LevelFailed)
            return;
        if (tutorial)
        {
            tutorial = forceSquare = forceThree = false;
        }

        UtilsVibrate.Vibrate();
        BallMgrsArr.Remove(ball);
        ShowBurst(ball);
        GBLayer.OnDestroyBall(ball, CellOf(ball), ball.CurBallType);
        ReportCleared(ball);
        ball.Node.Destroy();
        Goal.UpdateGoaldsText(false);
    }

    /// <summary>One hit, which each kind takes in its own way.</summary>
    public IEnumerable<Wait> DamageBall(BallManager ball, float delay, bool forceKill, int dmgValue)
    {
        if (!ball.IsAlive())
            yield break;
        ball.willBeBlast = true;
        StartRoutine(DestroyBallMgrAfterDelay(ball, delay));
    }

    public IEnumerable<Wait> DelayedPairsHit(BallManager ball, float delay) => SurvivingHit(ball, delay);

    public IEnumerable<Wait> DelayedBugsHit(BallManager ball, float delay) => SurvivingHit(ball, delay);

    /// <summary>Lets a kind's fragments fly from a cell.</summary>
    public void BlastEffect(int gridX, int gridZ, PlayerType type) =>
        RGOM.PlayerCustomizationMgr.GetFragmentTemplateForType(type)?.Invoke().Into(ContainerGrids[gridX, gridZ]).DestroyAfter(FragmentSeconds);

    /// <summary>A hit that acts on the cell and its neighbours as a clear does, but leaves the piece standing.</summary>
    private IEnumerable<Wait> SurvivingHit(BallManager ball, float delay)
    {
        yield return Wait.Seconds(delay);
        GBLayer.Effects.PlayBurstEvent();
        UtilsVibrate.Vibrate();
        if (!ball.IsAlive())
            yield break;
        GBLayer.HpBallHit(ball);
        ball.willBeBlast = false;
    }

    private void ShowBurst(BallManager ball)
    {
        var above = ball.Position + Vector3.UnitY;
        if (ball.ShowSplash && ball.CurBallType == PlayerType.Joker && !ball.isLinked)
            FXManager.Instance?.ExplosionRandom(above);
        else if (ball.ShowSplash)
            FXManager.Instance?.Explosion(above, ball.ballColor);
        if (ball.ShowFrag)
            BlastEffect(ball.GridX, ball.GridZ, ball.CurBallType);
    }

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
