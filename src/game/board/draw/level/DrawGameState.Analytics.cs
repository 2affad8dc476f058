namespace PipFlock.Board.Draw;

// Every ending sends two game-finished records: one from TrackEnd with its reason, and one without.
public sealed partial class DrawGameState
{
    public void TrackStart()
    {
        Analytics.ToPublisher("Draw Level Start", ("draw_level", DrawGoal.DrawLevel), ("current_level", levelNumber));
        BrakkaVelm.OnGameStarted(new GameStartedParameters
        {
            level = levelNumber.ToString(),
            ordinal = levelNumber,
            levelDefinitionID = (DataManager.Get<GameData>().DotsLevels + 1).ToString(),

            // Still the mode of the level played before: the goals set theirs later.
            gameMode = CreatRandomLevel.Required.levelMode,
            eventProperties = new([new("draw_level", DrawGoal.DrawLevel), .. TrackingManager.PlayerSwitches()]),
        });
    }

    public void TrackEnd(bool win)
    {
        Analytics.ToPublisher("Draw Level End", ("draw_level", DrawGoal.DrawLevel), ("current_level", levelNumber), ("win", win));
        TrackFinished(win, "0", win ? GameEndReasonType.Other : GameEndReasonType.OutOfMoves);
    }

    private void TrackFinished(bool won, string levelDefinitionID, GameEndReasonType? reason = null) =>
        BrakkaVelm.OnGameFinished(new GameFinishedParameters
        {
            level = levelNumber.ToString(),
            levelDefinitionID = levelDefinitionID,
            status = won,
            gameEndReason = reason,
        });
}
