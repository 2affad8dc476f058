/*
 * Reports a level's faults as pairs of field and reason. Problems is the full check and includes
 * BoardProblems, which LevelGoal runs alone on a custom level. Both are lazy: a check runs only
 * when the caller asks for the next problem, so taking the first one skips the rest.
 */
namespace PipFlock.Board;

/// <summary>Finds what would keep a level from being played. Whether it can be won is for the bot to find out.</summary>
public static class LevelCheck
{
    public const int MaxColumns = 9;
    public const int MaxRows = 10;

    public static IEnumerable<(string Field, string Reason)> Problems(LevelInfo level)
    {
        if (level.Grid_Width is < 1 or > MaxColumns)
            yield return (nameof(level.Grid_Width), $"it must be from 1 to {MaxColumns}");
        if (level.Grid_Height is < 1 or > MaxRows)
            yield return (nameof(level.Grid_Height), $"it must be from 1 to {MaxRows}");
        if (level.moves < 1)
            yield return (nameof(level.moves), "a level needs a move");
        // Reflection covers the public fields, so a new int counter is checked without a change
        // here. The pattern matches boxed int values only.
        foreach (var field in typeof(LevelInfo).GetFields().Where(field => field.GetValue(level) is < 0))
            yield return (field.Name, "it must not be negative");
        foreach (var problem in BoardProblems(level))
            yield return problem;
        // Cloud, water and goo start at 0 in GoalTable because they are counted from the board, so
        // GoalsLeft misses them and their flags are asked instead.
        if (LevelData.From(level).GoalsLeft <= 0 && !(level.Cloud || level.Water || level.Goo))
            yield return ("goals", "the level has none");
    }

    /// <summary>The problems with which the board could not even be built.</summary>
    public static IEnumerable<(string Field, string Reason)> BoardProblems(LevelInfo level)
    {
        // A joker alone does not count as a colour.
        if (!level.AvailableColors.Exists(type => type.IsPlainColor()))
            yield return (nameof(level.AvailableColors), "it holds no colour");
        if (level.AvailableColors.Exists(type => !type.IsPlainColor() && type != PlayerType.Joker))
            yield return (nameof(level.AvailableColors), "it may hold only colours and the joker");

        int cells = level.Grid_Width * level.Grid_Height;
        // A shorter piece layer leaves the cells past its end without a first piece.
        if (level.Tiles.Count > cells)
            yield return (nameof(level.Tiles), $"it has more rows than the board's {level.Grid_Height}");
        // The water layer is all or nothing: a board of 9 by 10 takes 90 entries or none.
        if (level.Waters.Count != cells && level.Waters.Count != 0)
            yield return (nameof(level.Waters), $"it must have {level.Grid_Height} rows of {level.Grid_Width}");
        // OfType drops the nulls of sound tiles, and Distinct reports a fault shared by many tiles
        // once.
        foreach (string reason in level.Tiles.Select(ProblemOf).OfType<string>().Distinct())
            yield return (nameof(level.Tiles), reason);
    }

    /// <summary>
    /// The first matching case wins, so a paint ball with neither colour nor hit points is reported
    /// only for its colour.
    /// </summary>
    private static string? ProblemOf(TileData tile) => tile switch
    {
        { ColorTileType: PlayerType.Clover or PlayerType.PaintBall or PlayerType.Sponge, ColorVariation: PlayerColor.Original } =>
            "a clover, a paint ball or a gem needs a colour",
        { ColorTileType: PlayerType.PaintBall, TileValue: < 1 } => "a paint ball needs a hit point",
        { ColorTileType: PlayerType.Sponge, TileValue: < 1 or > 3 } => "a gem's value must be 1, 2 or 3",
        _ => null,
    };
}
