namespace PipFlock.Board;

// Whether the level is won or lost: asked after every turn, and as a touch begins.
public sealed partial class GameBoardManager
{
    private const float VerdictDelay = 0.25f;
    private const float FloodRetrySeconds = 0.8f;

    private int verdictsDue;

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
