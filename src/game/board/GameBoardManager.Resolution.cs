/*
 * Turns a released link into a turn of play. PerformBlast runs as a routine: it drops short links,
 * spends the move, plays the wind-up and raises FinalizeBlast, on which OnUpdate calls
 * DestroyLink. That call does its work in one frame but sets it out by delays: ScheduleBursts
 * times the hits, and the last of them decides when sheep walk, a square goes off, gravity resumes
 * and the turn ends. TouchedBallMgrsList is shared throughout, so it may be emptied only after the
 * rewards and quests have read its length.
 */
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Board;

// What happens to a link once the finger is lifted.
public sealed partial class GameBoardManager
{
    public const int ShortestLink = 3;

    /// <summary>Seconds between the bursts of two pieces of a link.</summary>
    private const float BurstInterval = 0.075f;

    /// <summary>
    /// Added to both the end of the turn and the pause of gravity when the link has a herd, so that
    /// the walk has time to play.
    /// </summary>
    private const float HerdingSeconds = 0.5f;
    public const string BlitzCollectedKey = "DebugBlitzCollected";

    /// <summary>Spends a move on a link of three or more; a shorter one is dropped, though a lone item fires.</summary>
    public IEnumerable<Wait> PerformBlast()
    {
        var link = TouchedBallMgrsList;
        if (link.Count < ShortestLink)
        {
            if (link is [var only] && only.CurBallType.IsItem())
                FireTappedItem(only);
            DropLink();
            yield break;
        }

        Goal.levelData.moves--;
        Goal.movesUsed++;
        Goal.UpdateGoaldsText(false);
        IsInputEnabled = false;
        GBLayer.Effects.FirstBurst();
        for (int i = 0; i < link.Count; i++)
            link[i].MoveLocalZTo(0.1f, 0.15f).Eased(Ease.InOutSine).Delay(0.1f * i);
        if (link[0].CurBallColor == PlayerColor.Green && CountsGreenBalls)
            GBLayer.Effects.CreateGreenBallParticle(link[^1].Position, link.Count);
        yield return Wait.Seconds(ConstantsGame.BlastEffectDuration);
        FinalizeBlast = true;
    }

    private void FireTappedItem(BallManager item)
    {
        stopTouches = true;
        Remove(item, 0);
        AfterBallDestructionCheck(isstart: true, turnPlayed: true, 0.01f);
    }

    /// <summary>Schedules the whole turn of the released link. False when a tutorial refuses it.</summary>
    private bool DestroyLink()
    {
        (FinalizeBlast, stopArrang, stopTouches, IsInputEnabled) = (false, true, true, true);
        GameBoardTouch.RemoveNull(TouchedBallMgrsList);
        RefreshPreviews();
        if ((forceSquare && !isSquareSelected) || (forceThree && !GBLayer.Boosters.isDiamond))
        {
            RefuseLink();
            return false;
        }

        GBLayer.Boosters.NoteLinkColor();
        var herd = new Herd(this, TouchedBallMgrsList);
        float delay = ScheduleBursts(herd, out bool nothingDestroyed);
        float herding = herd.IsEmpty ? 0 : HerdingSeconds;
        if (!herd.IsEmpty)
            After(delay + 0.1f, herd.Walk);
        // With five plain pieces the last burst comes at 4 × 0.075 = 0.3 s, so the end of the turn
        // is set for 0.65 s and gravity for 0.6 s; a herd adds 0.5 s to both. The 0.1 s that a
        // square adds below shifts the boom, the star and gravity, not the end of the turn.
        StartRoutine(EndTurnAfter(delay + herding + 0.35f));
        if (isSquareSelected)
        {
            delay += 0.1f;
            CloseSquare(delay, nothingDestroyed);
        }

        isSquareSelected = false;
        GBLayer.Effects.AddStar(selectedBalls, delay, lastBall?.Node);
        After(herding + delay + 0.3f, () => stopArrang = false);
        EarnItem(selectedBalls);
        ReportLink(selectedBalls);
        GBLayer.Effects.AddInGameLabels(selectedBalls);
        EmptyLink();
        GBLayer.Effects.RemoveChain();
        return true;
    }

    /// <summary>
    /// Gives touches back, since DestroyLink has just stopped them, and settles the pieces before
    /// DropLink empties the list that names them.
    /// </summary>
    private void RefuseLink()
    {
        stopTouches = false;
        foreach (var ball in TouchedBallMgrsList)
            ball.ComeToRest();
        ShakeLinkColor(false);
        DropLink();
    }

    /// <summary>Gives each piece of the link its hit, and returns the delay of the last.</summary>
    private float ScheduleBursts(Herd herd, out bool nothingDestroyed)
    {
        float delay = 0;
        // Only the last branch below clears this; sheep, paint balls and dolls are merely hit and
        // leave it true.
        nothingDestroyed = true;
        lastBall = null;
        for (int i = 0; i < TouchedBallMgrsList.Count; i++)
        {
            var ball = TouchedBallMgrsList[i];
            if (ball.CurBallType == PlayerType.Sheep)
            {
                if (herd.Add(ball, i))
                    StartRoutine(DelayedPairsHit(ball, delay = i * BurstInterval));
                continue;
            }

            // Paint balls and beetles are hit together with the piece before them.
            lastBall = ball;
            if (ball.CurBallType == PlayerType.PaintBall)
            {
                Hit(ball, delay, selectedBalls);
            }
            else if (ball.CurBallType == PlayerType.Doll)
            {
                // Struck at the delay reached so far, and only then is the delay moved to its own
                // place: after a plain piece at index 1, a doll at index 2 is hit at 0.075 s, and
                // a paint ball at index 3 at 0.15 s. A paint ball does not move the delay at all.
                Hit(ball, delay, 1);
                delay = i * BurstInterval;
            }
            else
            {
                delay = i * BurstInterval;
                (ball.willBeBlast, ball.isLinked, nothingDestroyed) = (true, true, false);
                Remove(ball, delay);
                GBLayer.Effects.PlayBurstEvent(delay);
            }
        }

        return delay;
    }

    /// <summary>
    /// The colour is counted before the boom is triggered, and that one number feeds the stored
    /// total, the event's score and the particle. The stored total grows even when the event is
    /// off. A link of sheep alone has no lastBall, so the particle then starts from the first
    /// piece.
    /// </summary>
    private void CloseSquare(float delay, bool nothingDestroyed)
    {
        if (firstBall is not { } first)
            return;
        int sameColor = BallMgrsArr.Count(ball => ball.CurBallColor == first.CurBallColor);
        GBLayer.Boosters.ColorBoomTrigger(delay, nothingDestroyed, first.CurBallType, first.CurBallColor);
        Prefs.AddInt(BlitzCollectedKey, sameColor);
        if (!ABTestManager.BlitzBattleConfig.BlitzBattle || !BlitzBattleUtils.GetEventStatus().Active)
            return;
        RGOM.GameStateMgr.SquareFeversTriggered += sameColor;
        var last = lastBall ?? first;
        GBLayer.Effects.CreateSquareFeverParticle(last.Node.Position, sameColor, last.CurBallColor);
    }

    /// <summary>
    /// A rocket comes before a flying boom and clears isDiamond, so the link does not earn both. It
    /// takes the line shape if that is switched on and the link is long enough for it, otherwise
    /// the plus. Where the level or a flood bars rockets, a long link can still reach the second
    /// branch. If neither branch applies, an isDiamond set earlier stands.
    /// </summary>
    private void EarnItem(int length)
    {
        var config = ABTestManager.GamePlayConfig;
        var boosters = GBLayer.Boosters;
        bool oneLine = config.LineRocket && length >= config.LineRocketTrigger;
        int shape = oneLine ? RocketItem.LineShape : RocketItem.PlusShape;
        if ((oneLine || length >= config.RocketTrigger) && !stopRocket && !GBLayer.StopForWater)
            (boosters.isDiamond, boosters.isRocketItem, boosters.isRocketItemType) = (false, true, shape);
        else if (config is { FlyingBoomItem: true, DiamondShape: false, ThreeShape: false } && length >= config.FlyingBoomTrigger)
            boosters.isDiamond = true;
    }

    /// <summary>
    /// A link of 12 reports a weekly and a daily quest, one of 13 the weekly quest alone. A square
    /// of four pieces has length 5, as its closing piece counts twice.
    /// </summary>
    private static void ReportLink(int length)
    {
        if (length >= 12)
            QuestsUtils.Report(WeeklyQuest.Link12OrMore);
        DailyQuest? exact = length switch
        {
            15 => DailyQuest.LinkExactly15,
            12 => DailyQuest.LinkExactly12,
            7 => DailyQuest.LinkExactly7,
            5 => DailyQuest.LinkExactly5,
            _ => null,
        };
        if (exact is { } quest)
            QuestsUtils.Report(quest);
    }
}
