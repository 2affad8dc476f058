namespace PipFlock.Board;

// After every move the board settles, the elements act one kind after another, and the level is judged.
public sealed partial class GameBoardManager
{
    private const float PollSeconds = 0.05f;
    private const float GravityStartLimit = 1.5f;
    private const float GooGrowthSeconds = 1;
    private const float VerdictDelay = 0.25f;
    private const float FloodRetrySeconds = 0.8f;

    /// <summary>Cleared before an element's step, and set by its handler when the step is over.</summary>
    public bool doneFever, doneLayredBombs, doneHexa, doneSwitch, donePairs, doneBugsBlast, doneBugsMove;

    /// <inheritdoc cref="doneFever"/>
    public bool doneGems, donePearls, doneHpBall, doneOwls, doneBulls;

    /// <summary>No item of the kind is acting.</summary>
    public bool doneColorClear = true, doneFlyingBoom = true, doneRocket = true;

    /// <summary>The rocket that the last long link earned.</summary>
    public RocketItem? feverRocket;

    private int turnsRunning;
    private int verdictsDue;

    /// <summary>A released link or an end-of-turn sequence is under way, and will end with a verdict of its own.</summary>
    public bool IsTurnRunning => turnsRunning > 0 || !IsInputEnabled;

    /// <summary>Nothing more will happen until the player acts.</summary>
    public bool IsSettled =>
        boardGenerated && !IsTurnRunning && verdictsDue == 0 && !stopTouches && !IsInMotion && !GBLayer.Boosters.IsActing;

    /// <summary>How often a sequence has stopped waiting for a step at its limit. It should stay 0.</summary>
    public int WaitsGivenUp { get; private set; }

    /// <summary>Pieces are falling or about to go. A flood can hold a wave back until long after the step that fired it.</summary>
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
            yield return Poll(() => !isFillingBoard, GravityStartLimit, onLimit: null);

        doneBugsMove = false;
        bool restart;
        do
        {
            restart = false;
            ClearDoneFlags();

            // Any blast clears gotPerfect, and must not leave the rocket unfired.
            if (gotPerfect || feverRocket.OrNull() is { Triggered: false })
            {
                Log.Info("fever part");
                if (feverRocket.IsAlive())
                    GBLayer.Boosters.Fire(feverRocket, 0.1f);
                else
                    doneFever = true;
                yield return WaitWhile(() => !doneFever || isFillingBoard);
            }

            yield return WaitWhile(() => !(doneRocket && doneFlyingBoom && doneColorClear));
            yield return WaitWhile(() => IsInMotion);
            SnapPieces();
            foreach (var step in GBLayer.TurnSteps)
            {
                if (step.OncePerPlayedTurn && (!turnPlayed || step.IsDone()))
                    continue;
                Log.Info(step.Name);
                restart = step.Act();
                yield return WaitWhile(() => !step.IsDone() || (step.AwaitsGravity && isFillingBoard), step.Limit);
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

        if (turnPlayed)
        {
            Log.Info("Hp ball part");
            GBLayer.HPBall.AllHpBallsAttack();
            yield return WaitWhile(() => !doneHpBall);
            Log.Info("clouds and goo part");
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

    /// <summary>Judges the level shortly, or once a flood has spread.</summary>
    public void IsLevelPass() => StartRoutine(JudgeSoon());

    /// <summary>Judges the level as a touch begins. True when the touch is to be ignored.</summary>
    public bool IsLevelPassNoDelay()
    {
        if (GBLayer.StopForWater)
            IsLevelPass();
        else if (Judge())
            return true;
        return Goal.levelData.moves <= 0;
    }

    /// <summary>A fever without an item: books a free rocket and sweeps the row and the column of the link's last piece.</summary>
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

    private Wait WaitWhile(Func<bool> busy, float limit = TurnStep.UsualLimit) => Poll(busy, limit, () => WaitsGivenUp++);

    /// <summary>Looks every <see cref="PollSeconds"/>, and gives up at the limit so that nothing can lock a turn.</summary>
    private Wait Poll(Func<bool> busy, float limit, Action? onLimit)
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
                ball.animTweenMove = ball.MoveLocalTo(Vector3.Zero, 0.2f);
        }
    }

    private IEnumerable<Wait> JudgeSoon()
    {
        verdictsDue++;
        while (GBLayer.StopForWater)
            yield return Wait.Seconds(FloodRetrySeconds);
        yield return Wait.RealSeconds(VerdictDelay);
        verdictsDue--;
        Judge();
    }

    /// <summary>Goals come before moves, so the last move can still win. True when the level has ended.</summary>
    private bool Judge()
    {
        var state = RGOM.GameStateMgr;
        if (state.CurGameState != GameState.InGame)
            return true;

        // Hits that a piece survives change the cells' layers without a recount.
        Goal.UpdateGoaldsText(false);
        if (Goal.IsFinishAllGoals())
        {
            IsLevelCleared = true;
            state.SetGameState(GameState.LevelComplete);
        }
        else if (Goal.levelData.moves <= 0 && !IsTurnRunning)
        {
            state.SetGameState(GameState.LevelFailed);
        }

        return state.CurGameState != GameState.InGame;
    }
}
