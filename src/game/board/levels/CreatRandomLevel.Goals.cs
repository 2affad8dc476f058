/*
 * Makes LevelData with random goals in two ways. The level methods pass a table of buckets to
 * Draw, which picks one bucket, takes its moves and rolls each of its goals between two bounds.
 * GetLevelOpti uses no table and scales its goals to a rolled number of moves. All rolls go
 * through Dice.Rules, and each call returns a new LevelData.
 */
using static PipFlock.Board.GoalKind;

namespace PipFlock.Board;

// Generators of random goals. The saga does not use them: its levels are authored.
public sealed partial class CreatRandomLevel
{
    private static readonly GoalKind[] ColorGoals = [r_Balls, g_Balls, b_Balls, y_Balls, p_Balls];

    /// <summary>
    /// Each row gives the moves, then goals with their lowest and highest count, both included. No
    /// row names Any_Balls, so the 90 to 114 rolled by GetNormalLevel stands.
    /// </summary>
    private static readonly Bucket[] NormalBuckets =
    [
        new(15, (r_Balls, 15, 24)),
        new(15, (r_Balls, 15, 19), (g_Balls, 15, 24)),
        new(15, (r_Balls, 10, 14), (g_Balls, 5, 14), (b_Balls, 10, 14)),
        new(15, (r_Balls, 5, 14), (g_Balls, 10, 12), (b_Balls, 5, 9), (y_Balls, 10, 14)),
        new(15, (r_Balls, 9, 9), (g_Balls, 9, 19), (b_Balls, 9, 9), (y_Balls, 9, 19), (p_Balls, 5, 9)),
        new(15, (b_Balls, 13, 19), (y_Balls, 10, 14), (p_Balls, 5, 19)),
        new(15, (y_Balls, 10, 24), (p_Balls, 10, 19)),
        new(15, (p_Balls, 10, 24)),
    ];

    /// <summary>
    /// The last two rows name Any_Balls, and their range replaces the roll passed by GetAvLevel.
    /// </summary>
    private static readonly Bucket[] AverageBuckets =
    [
        new(15, (r_Balls, 15, 17)),
        new(15, (r_Balls, 14, 17), (g_Balls, 14, 17)),
        new(15, (r_Balls, 12, 17), (g_Balls, 12, 17), (b_Balls, 14, 17)),
        new(15, (r_Balls, 14, 17), (g_Balls, 11, 14), (b_Balls, 11, 17), (y_Balls, 14, 17)),
        new(15, (r_Balls, 10, 12), (g_Balls, 12, 14), (b_Balls, 14, 16), (y_Balls, 16, 18), (p_Balls, 18, 20)),
        new(18, (b_Balls, 15, 20), (y_Balls, 15, 17), (p_Balls, 15, 17)),
        new(25, (y_Balls, 20, 21), (p_Balls, 20, 23)),
        new(12, (p_Balls, 18, 20), (Any_Balls, 70, 79)),
        new(18, (Any_Balls, 100, 119)),
    ];

    /// <summary>
    /// A range of 0 to 0 for Any_Balls removes that goal. Only the row with 12 moves leaves it out
    /// and so keeps the 60 to 89 rolled by GetHardLevel.
    /// </summary>
    private static readonly Bucket[] HardBuckets =
    [
        new(15, (r_Balls, 21, 21), (b_Balls, 21, 21), (Any_Balls, 110, 120)),
        new(15, (p_Balls, 20, 21), (y_Balls, 20, 21), (Any_Balls, 0, 0)),
        new(15, (g_Balls, 20, 25), (Any_Balls, 0, 0)),
        new(15, (b_Balls, 30, 30), (Any_Balls, 0, 0)),
        new(15, (Any_Balls, 120, 130)),
        new(12, (r_Balls, 18, 20), (g_Balls, 18, 20), (b_Balls, 18, 20)),
        new(15, (r_Balls, 18, 20), (g_Balls, 18, 20), (b_Balls, 18, 20), (y_Balls, 18, 20), (p_Balls, 18, 20), (Any_Balls, 0, 0)),
    ];

    private static readonly Bucket[] SuperHardBuckets = [new(25, (Any_Balls, 220, 250)), new(20, (Any_Balls, 190, 200))];

    public LevelData CreateLevel() => GetNormalLevel();

    public LevelData GetNormalLevel() => Draw(NormalBuckets, Roll(90, 114));

    public LevelData GetAvLevel() => Draw(AverageBuckets, Roll(90, 114));

    public LevelData GetHardLevel()
    {
        // Without a LevelGoal in the scene the assignment is skipped, and the level is still
        // drawn.
        LevelGoal.Instance?.category = LevelGoal.HardCategory;
        return Draw(HardBuckets, Roll(60, 89));
    }

    public LevelData GetSupHardLevel()
    {
        LevelGoal.Instance?.category = LevelGoal.SuperHardCategory;
        // The 0 never shows, as both buckets set Any_Balls themselves.
        return Draw(SuperHardBuckets, 0);
    }

    /// <summary>Goals in proportion to the moves, for one to five different colours.</summary>
    public LevelData GetLevelOpti(float muli)
    {
        var data = new LevelData { moves = Roll(12, 18) };
        // The cast drops the fraction: 15 moves, a roll of 6 and a muli of 1.25 give 112, from
        // 112.5.
        data.Any_Balls = (int)(data.moves * Roll(6, 7) * muli);
        // GetColor removes what it picks, so it works on a copy and ColorGoals stays whole. At
        // most five rounds follow, one for each colour.
        List<GoalKind> free = [.. ColorGoals];
        for (int colors = Roll(1, free.Count); colors > 0; colors--)
            data[GetColor(free)] = (int)(Dice.Rules.Range(0.8f, 1.1f) * data.moves * muli);
        return data;
    }

    /// <summary>Takes one of the colours that are still free.</summary>
    private static GoalKind GetColor(List<GoalKind> free)
    {
        var color = Dice.Rules.Pick(free);
        free.Remove(color);
        return color;
    }

    /// <summary>
    /// Range leaves out its upper end, hence the + 1: Roll(9, 9) gives 9.
    /// </summary>
    private static int Roll(int min, int max) => Dice.Rules.Range(min, max + 1);

    private static LevelData Draw(Bucket[] buckets, int anyColor)
    {
        var bucket = Dice.Rules.Pick(buckets);
        var data = new LevelData { moves = bucket.Moves, Any_Balls = anyColor };
        // This must follow the setting of anyColor, so that a bucket's own Any_Balls wins. Goals
        // that the bucket does not name stay 0.
        foreach (var (goal, min, max) in bucket.Goals)
            data[goal] = Roll(min, max);
        return data;
    }

    private sealed record Bucket(int Moves, params (GoalKind Goal, int Min, int Max)[] Goals);
}
