namespace PipFlock.Board.Draw;

/// <summary>Sets the level up, counts its moves and tests its goals.</summary>
public sealed class DrawGoal(GoalBar bar) : SingletonMB<DrawGoal>
{
    /// <summary>The settings key that counts the draw levels won.</summary>
    public const string WonLevelsKey = "DrawLevelNumber";

    private readonly Dictionary<DrawingColor, GoalSlot> colorsGoal = [];

    /// <summary>The draw level being played, counted from 1.</summary>
    public static int DrawLevel => Prefs.GetInt(WonLevelsKey) + 1;

    public int stars { get; set; }
    public DrawLevelsGoal levelData { get; private set; } = null!;
    public Label movesText => bar.moves_Text;

    /// <summary>Per colour, whether its first pair has sent its star.</summary>
    public bool[] starsColors { get; } = new bool[DrawingColors.All.Count];

    /// <summary>Ticks the goals that are met, and declares the win or the loss.</summary>
    public void LookForData()
    {
        int[] joined = DrawGround.Required.ColorConnect;
        foreach (var (color, slot) in colorsGoal)
        {
            slot.ShowCount(levelData[color] - joined[color.Index()]);
            slot.ShowMet(IsMet(color));
        }

        if (DrawingColors.All.All(IsMet))
            DrawGameState.Required.SetGameState(GameState.LevelComplete);
        else if (levelData.Moves <= 0)
            DrawGameState.Required.SetGameState(GameState.LevelFailed);

        bool IsMet(DrawingColor color) => joined[color.Index()] == levelData[color];
    }

    public void LessMoves() => AddMoves(-1);

    public void AddMoves(int count) => bar.ShowMoves(levelData.Moves += count);

    protected override void OnStart()
    {
        var (number, angle) = DrawTemplate.Choose(DrawLevel);
        var goals = DrawLevelsGoal.Build(number).Into(this);
        CreatRandomLevel.Required.RunningLevelNum = number;
        goals.Level.Facing(angle);
        if (DrawLevel == 1)
            DrawGuide.Build(goals.Template.Solution[0]).Into(goals.Level);
        Init(goals);
        LookForData();
    }

    private static GoalSlot BuildSlot(DrawingColor color)
    {
        var slot = GoalSlot.Build(color.Goal());
        slot.Icon.Add(color.Glyph(64)?.At(-34, 34));
        return slot;
    }

    private void Init(DrawLevelsGoal goals)
    {
        levelData = goals;
        bar.ShowMoves(goals.Moves);
        foreach (var color in DrawingColors.All.Where(color => goals[color] > 0))
            colorsGoal[color] = BuildSlot(color);
        bar.ShowSlots(colorsGoal.Values);
        CreatRandomLevel.Required.levelMode = LevelMode.Draw;
    }
}
