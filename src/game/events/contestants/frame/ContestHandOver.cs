namespace PipFlock.Events.Contestants;

/// <summary>What the end of a level leaves for the contests to pick up at the next menu entry.</summary>
public static class ContestHandOver
{
    /// <param name="squareFevers">Null for a drawing level, which has no squares.</param>
    public static void LevelWon(int? squareFevers = null)
    {
        if (ABTestManager.SpaceMissionConfig.SpaceMission)
            SpaceMissionUtils.SetSpaceMissionLevelWon(true);
        if (ABTestManager.BlitzBattleConfig.BlitzBattle && squareFevers is { } count)
            BlitzBattleUtils.SetAccumulatedProgress(count);
        if (ABTestManager.TrophyTournamentConfig.TrophyTournament)
            TrophyTournamentUtils.SetTrophyTournamentLevelWon(true);
    }

    /// <summary>A level was lost, quit or restarted.</summary>
    public static void LevelLost()
    {
        if (ABTestManager.SpaceMissionConfig.SpaceMission)
            SpaceMissionUtils.SetPlayerProgress(0);
    }
}
