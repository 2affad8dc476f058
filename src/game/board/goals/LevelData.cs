namespace PipFlock.Board;

/// <summary>The goals, named as their counters and in the order of the goal bar.</summary>
public enum GoalKind
{
    r_Balls, g_Balls, b_Balls, y_Balls, p_Balls, Any_Balls, Boxes, Ices, SpecialItems, Water, Cloud,
    NestingDots, OneSideBlock, Joker, Switch, Hexa, Goo, Pairs, Bugs, Gems, Owls, Bulls,
}

/// <summary>The live counters of a level: the moves left, and what is left of each goal.</summary>
public sealed class LevelData
{
    private readonly int[] goals = new int[GoalTable.All.Count];

    public int moves = 10;

    public ref int r_Balls => ref this[GoalKind.r_Balls];
    public ref int g_Balls => ref this[GoalKind.g_Balls];
    public ref int b_Balls => ref this[GoalKind.b_Balls];
    public ref int y_Balls => ref this[GoalKind.y_Balls];
    public ref int p_Balls => ref this[GoalKind.p_Balls];
    public ref int Any_Balls => ref this[GoalKind.Any_Balls];
    public ref int Boxes => ref this[GoalKind.Boxes];
    public ref int Ices => ref this[GoalKind.Ices];
    public ref int SpecialItems => ref this[GoalKind.SpecialItems];
    public ref int Water => ref this[GoalKind.Water];
    public ref int Cloud => ref this[GoalKind.Cloud];
    public ref int NestingDots => ref this[GoalKind.NestingDots];
    public ref int OneSideBlock => ref this[GoalKind.OneSideBlock];
    public ref int Joker => ref this[GoalKind.Joker];
    public ref int Switch => ref this[GoalKind.Switch];
    public ref int Hexa => ref this[GoalKind.Hexa];
    public ref int Pairs => ref this[GoalKind.Pairs];
    public ref int Goo => ref this[GoalKind.Goo];
    public ref int Bugs => ref this[GoalKind.Bugs];
    public ref int Gems => ref this[GoalKind.Gems];
    public ref int Owls => ref this[GoalKind.Owls];
    public ref int Bulls => ref this[GoalKind.Bulls];

    public int GoalsLeft => goals.Sum();

    public ref int this[GoalKind goal] => ref goals[(int)goal];

    /// <summary>A level's counters at its start, but for those that are counted from the board.</summary>
    public static LevelData From(LevelInfo level)
    {
        var data = new LevelData { moves = level.moves };
        foreach (var goal in GoalTable.All)
            data[goal.Kind] = goal.Start(level);
        return data;
    }
}
