namespace PipFlock.Board;

/// <param name="Type">The kind of piece or tile that the goal is about.</param>
/// <param name="Icon">The picture in the goal bar; a colour's comes from the piece set instead.</param>
/// <param name="Start">The count that a level asks for.</param>
public sealed record GoalRow(GoalKind Kind, PlayerType Type, string? Icon, Func<LevelInfo, int> Start)
{
    /// <summary>For a goal that is counted from the board's cells: whether a level has it.</summary>
    public Func<LevelInfo, bool>? IsOn { get; init; }
}

public static class GoalTable
{
    public static IReadOnlyList<GoalRow> All { get; } =
    [
        new(GoalKind.r_Balls, PlayerType.PlayerRed, null, level => level.r_Balls),
        new(GoalKind.g_Balls, PlayerType.PlayerGreen, null, level => level.g_Balls),
        new(GoalKind.b_Balls, PlayerType.PlayerBlue, null, level => level.b_Balls),
        new(GoalKind.y_Balls, PlayerType.PlayerYellow, null, level => level.y_Balls),
        new(GoalKind.p_Balls, PlayerType.PlayerPurple, null, level => level.p_Balls),
        new(GoalKind.Any_Balls, PlayerType.Random, "board/goal-any", level => level.Any_Balls),
        new(GoalKind.Boxes, PlayerType.Box, "board/goal-box", level => level.Boxes),
        new(GoalKind.Ices, PlayerType.Ice, "board/goal-ice", Laid(PlayerType.Ice)),
        new(GoalKind.SpecialItems, PlayerType.Pearl, "board/goal-pearl", level => level.SpecialItem),
        new(GoalKind.Water, PlayerType.Water, "board/goal-water", _ => 0) { IsOn = level => level.Water },
        new(GoalKind.Cloud, PlayerType.Cloud, "board/goal-cloud", _ => 0) { IsOn = level => level.Cloud },
        new(GoalKind.NestingDots, PlayerType.LayeredBomb, "board/goal-layered-bomb", level => level.NestingDos),
        new(GoalKind.OneSideBlock, PlayerType.OneSideBlock, "board/goal-one-side", level => level.OneSideBlock),
        new(GoalKind.Joker, PlayerType.Joker, "board/goal-joker", level => level.Joker),
        new(GoalKind.Switch, PlayerType.Switch, "board/goal-switch", Laid(PlayerType.Switch)),
        new(GoalKind.Hexa, PlayerType.Clover, "board/goal-clover", level => level.Hexa),
        new(GoalKind.Goo, PlayerType.Grass, "board/goal-goo", _ => 0) { IsOn = level => level.Goo },
        new(GoalKind.Pairs, PlayerType.Sheep, "board/goal-sheep", level => level.Pairs),
        new(GoalKind.Bugs, PlayerType.Doll, "board/goal-beetle", level => level.Bugs),
        new(GoalKind.Gems, PlayerType.Sponge, "board/goal-gem", level => level.Gems),
        new(GoalKind.Owls, PlayerType.Owl, "board/goal-owl", level => level.Owls),
        new(GoalKind.Bulls, PlayerType.Bull, "board/goal-bull", level => level.Bulls),
    ];

    private static readonly Dictionary<PlayerType, GoalKind> ByType = All.ToDictionary(goal => goal.Type, goal => goal.Kind);

    /// <summary>The goal that a kind of piece counts for, if there is one.</summary>
    public static GoalKind? Of(PlayerType type) => ByType.TryGetValue(type, out var goal) ? goal : null;

    private static Func<LevelInfo, int> Laid(PlayerType tile) => level => level.GetWaterObjectivesAutomatic(tile);
}
