namespace PipFlock.Board;

// After every move the board settles and the elements act one kind after another.
public sealed partial class GameBoardManager
{
    private const float PollSeconds = 0.05f;
    private const float GravityStartLimit = 1.5f;
    private const float GooGrowthSeconds = 1;
    private const float SnapSeconds = 0.2f;
    private const string WaitingForFill = "waiting for board to fill";

    /// <summary>Cleared before an element's step, and set by its handler when the step is over.</summary>
    public bool doneFever, doneLayredBombs, doneHexa, doneSwitch, donePairs, doneBugsBlast, doneBugsMove;

    /// <inheritdoc cref="doneFever"/>
    public bool doneGems, donePearls, doneHpBall, doneOwls, doneBulls;

    /// <summary>No item of the kind is acting.</summary>
    public bool doneColorClear = true, doneFlyingBoom = true, doneRocket = true;

    /// <summary>The rocket that the last long link earned.</summary>
    public RocketItem? feverRocket;

    private int turnsRunning;

    /// <summary>A released link or an end-of-turn sequence is under way, and will end with a verdict of its own.</summary>
    public bool IsTurnRunning => turnsRunning > 0 || !IsInputEnabled;

    /// <summary>Nothing more will happen until the player acts.</summary>
    public bool IsSettled =>
        boardGenerated && !IsTurnRunning && verdictsDue == 0 && !stopTouches && !IsInMotion && !GBLayer.Boosters.IsActing;

    /// <summary>How often a sequence has stopped waiting for a step at its limit. It should stay 0.</summary>
    public int WaitsGivenUp { get; private set; }

    /// <summary>Pieces are falling or about to go. A flood can hold a wave back until long after its step.</summary>
    private bool IsInMotion => isFillingBoard || removalsDue > 0 || GBLayer.StopForWater || GBLayer.Boosters.IsSweeping;

    public void AfterBallDestructionCheck(bool isstart, bool turnPlayed, float delay) =>
        StartRoutine(AfterBallDestructionCheckCo(isstart, turnPlayed, delay));

    /// <param name="dontcheckBoardAtStart">Does not wait for pieces to start falling first.</param>
    /// <param name="turnPlayed">The player made a move, so beetles walk, paint balls bite and clouds and goo grow.</param>
    public IEnumerable<Wait> AfterBallDestructionCheckCo(bool dontcheckBoardAtStart, bool turnPlayed, float delay)
    {
        turnsRunning++;
        yield return Wait.Seconds(delay);
        Log.Info("End Turn Sequnce starts");
        if (!dontcheckBoardAtStart)
            yield return Poll(() => !isFillingBoard, WaitingForFill, GravityStartLimit, onLimit: null);

        doneBugsMove = false;
        bool restart;
        do
        {
            restart = false;
            ClearDoneFlags();
            foreach (var wait in FinishItems())
                yield return wait;
            SnapPieces();
            foreach (var step in GBLayer.TurnSteps)
            {
                if (step.OncePerPlayedTurn && (!turnPlayed || step.IsDone()))
                    continue;
                Log.Info(step.Name);
                restart = step.Act();
                yield return WaitWhile(() => !step.IsDone() || (step.AwaitsGravity && isFillingBoard), step.Waiting, step.Limit);
                stopArrang &= !step.ReleasesGravity;
                if (!restart)
                    continue;
                if (step.ReleasesGravity)
                {
                    yield return Wait.Seconds(0.01f);
                    yield return WaitWhile(() => isFillingBoard);
                }

                Log.Info("Will restart");
                break;
            }
        }
        while (restart);

        Log.Info("Hp ball part");
        if (turnPlayed)
        {
            GBLayer.HPBall.AllHpBallsAttack();
            yield return WaitWhile(() => !doneHpBall);
        }

        Log.Info("clouds and goo part");
        if (turnPlayed)
        {
            GBLayer.Cloud.SpreadAllClouds();
            if (GBLayer.Goo.SpreadGoo2())
                yield return Wait.Seconds(GooGrowthSeconds);
        }

        Log.Info("check goals and return touchs");
        turnsRunning--;
        stopTouches = false;
        IsLevelPass();
        stopArrang = GBLayer.StopArrange = false;
    }

    /// <summary>A fever without an item: books a free rocket and sweeps the row and column of the link's last piece.</summary>
    public IEnumerable<Wait> PlusFever(float delay)
    {
        const float windUp = 0.9f, feverSeconds = 2.5f;
        if (lastBall is not { } origin)
            yield break;
        (stopTouches, gotPerfect, posEffect) = (true, true, origin.Position);
        Log.Info("normal fever");
        yield return Wait.Seconds(delay - 0.1f);
        while (GBLayer.StopForWater)
            yield return Wait.Seconds(PollSeconds);
        Powerups.Instance?.AddRocket(posEffect, isFree: true);
        After(feverSeconds, () => doneFever = true);
        yield return Wait.Seconds(0.1f);
        After(windUp, () => GameAudioManager.Instance?.PlayRocketPopEvent());
        StartRoutine(GBLayer.Boosters.BlastRocket(windUp, origin, GameBoardBoosters.Plus));
    }

    private IEnumerable<Wait> DelayedStartFirstSequnce()
    {
        turnsRunning++;
        yield return Wait.Seconds(0.25f);
        turnsRunning--;
        AfterBallDestructionCheck(isstart: true, turnPlayed: false, 0);
        yield return Wait.Seconds(0.3f);
        GBLayer.Goo.SetGrassBridges();
    }

    private IEnumerable<Wait> EndTurnAfter(float delay)
    {
        turnsRunning++;
        yield return Wait.Seconds(delay);
        turnsRunning--;
        Log.Info("Linking Ended");
        GBLayer.Boosters.ClearRewards();
        AfterBallDestructionCheck(isstart: false, turnPlayed: true, 0);
    }

    /// <summary>Fires the rocket that the link earned, and waits for every item and for the pieces to come to rest.</summary>
    private IEnumerable<Wait> FinishItems()
    {
        // Any blast clears gotPerfect, and must not leave the rocket unfired.
        if (gotPerfect || feverRocket.OrNull() is { Triggered: false })
        {
            Log.Info("fever part");
            if (feverRocket.IsAlive())
                GBLayer.Boosters.Fire(feverRocket, 0.1f);
            else
                doneFever = true;
            yield return WaitWhile(() => !doneFever || isFillingBoard, WaitingForFill);
        }

        yield return WaitWhile(() => !(doneRocket && doneFlyingBoom && doneColorClear), "waiting for boosters to finish");
        yield return WaitWhile(() => IsInMotion, WaitingForFill);
    }

    private Wait WaitWhile(Func<bool> busy, string? logLine = null, float limit = TurnStep.UsualLimit) =>
        Poll(busy, logLine, limit, () => WaitsGivenUp++);

    /// <summary>Looks every <see cref="PollSeconds"/>, and gives up at the limit so that nothing can lock a turn.</summary>
    private Wait Poll(Func<bool> busy, string? logLine, float limit, Action? onLimit)
    {
        const double slack = 1e-4;
        double start = Clock.Time, nextLook = start;
        return Wait.Until(() =>
        {
            double now = Clock.Time + slack;
            if (now < nextLook)
                return false;
            nextLook += PollSeconds;
            if (!busy())
                return true;
            if (logLine is not null)
                Log.Info(logLine);

            // A chain of items that is still clearing pieces has not stalled.
            bool stalled = now - Math.Max(start, lastClearTime) >= limit;
            if (stalled)
                onLimit?.Invoke();
            return stalled;
        });
    }

    private void ClearDoneFlags()
    {
        doneFever = doneLayredBombs = doneHexa = donePearls = doneOwls = false;
        doneBulls = doneGems = doneSwitch = donePairs = doneBugsBlast = false;
        doneHpBall = true;
    }

    private void SnapPieces()
    {
        foreach (var ball in BallMgrsArr)
        {
            if (ball.Node.LocalPosition != Vector3.Zero)
                ball.animTweenMove = ball.MoveLocalTo(Vector3.Zero, SnapSeconds);
        }
    }
}
