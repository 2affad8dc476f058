namespace PipFlock.Board;

/// <summary>Loads the level, keeps its live counters and shows them in the goal bar.</summary>
public sealed partial class LevelGoal(GoalBar bar) : SingletonMB<LevelGoal>
{
    public const string HardCategory = "hard";
    public const string SuperHardCategory = "super_hard";

    /// <summary>The counts follow late, so that they change about when the flying pieces land.</summary>
    private const float CountLag = 1;

    /// <summary>The level's class as analytics name it.</summary>
    public string category = "normal";

    public int boosters_used, bombs_used, rockets_used, shuffles_used;
    public int starsNumber;
    public int movesUsed;

    /// <summary>When not 0, the saga level to play whatever the progress.</summary>
    public int StartLevel { get; init; }

    /// <summary>The saga level being played.</summary>
    public int levelNumber { get; private set; }

    public LevelInfo levelInfo { get; private set; } = null!;
    public LevelData levelData { get; private set; } = new();
    public GoalBar Bar => bar;

    public int GetGoalsSum() => levelData.GoalsLeft;

    public bool IsFinishAllGoals() => GetGoalsSum() == 0;

    /// <summary>Recounts the goals that the board's cells hold, stops all counters at 0 and refreshes the bar.</summary>
    public void UpdateGoaldsText(bool first)
    {
        CountCells();
        for (var goal = GoalKind.r_Balls; goal <= GoalKind.Bulls; goal++)
            levelData[goal] = Math.Max(0, levelData[goal]);
        bar.ShowTicks(levelData);
        bar.ShowMoves(levelData.moves);
        StartRoutine(UpdateGoalText(first ? 0 : CountLag));
    }

    public IEnumerable<Wait> UpdateGoalText(float timer)
    {
        yield return Wait.Seconds(timer);
        bar.ShowCounts(levelData);
    }

    public void GetGoals() => UpdateGoaldsText(true);

    protected override void OnCreate()
    {
        levelNumber = StartLevel != 0 ? StartLevel : GameData.NextLevel;
        AwakeNow();
    }

    protected override void OnStart()
    {
        levelData = LevelData.From(levelInfo);
        if (!stopDynamicD)
            WinStreakRaise.Apply(levelData, Prefs.GetInt(GameStateManager.WinStreakKey));
        bar.ShowGoals(GoalTable.All.Where(goal => goal.IsOn?.Invoke(levelInfo) ?? levelData[goal.Kind] > 0), levelData);
        After(0.05f, GetGoals);
    }

    private void CountCells()
    {
        if (!(levelInfo.Water || levelInfo.Cloud || levelInfo.Goo))
        {
            levelData.Water = levelData.Cloud = levelData.Goo = 0;
            return;
        }

        var (dry, clouded, gooey) = (0, 0, 0);
        foreach (var cell in GameBoardManager.Required.ContainerGrids)
        {
            dry += levelInfo.Water && !cell.wall && !cell.Water ? 1 : 0;
            clouded += levelInfo.Cloud && cell.cloud ? 1 : 0;
            gooey += levelInfo.Goo && !cell.wall && cell.GooHP > 0 ? 1 : 0;
        }

        (levelData.Water, levelData.Cloud, levelData.Goo) = (dry, clouded, gooey);
    }
}
