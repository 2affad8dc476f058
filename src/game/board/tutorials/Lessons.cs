namespace PipFlock.Board;

/// <summary>The tutorial of one level.</summary>
/// <param name="Cells">The link to make, in the order in which the hand shows it; with none, the whole board stays open.</param>
public sealed record Lesson(string TextKey, string Icon, params (int X, int Z)[] Cells)
{
    /// <summary>The hand comes back to the first cell.</summary>
    public bool IsClosed { get; init; }

    /// <summary>Only a closed shape clears.</summary>
    public bool IsForced { get; init; }
}

public static class Lessons
{
    public static Lesson Triangle { get; } =
        new("TutorialTriangle", "elements/flying-boom", (3, 3), (4, 3), (4, 4)) { IsClosed = true, IsForced = true };

    /// <summary>By the number of the level in the second series.</summary>
    public static IReadOnlyDictionary<int, Lesson> ByLevel { get; } = new Dictionary<int, Lesson>
    {
        [3] = Square("TutorialSquare", "board/goal-any", 2, 2) with { IsForced = true },
        [4] = Square("TutorialSquare", "board/goal-any", 0, 0) with { IsForced = true },
        [5] = Square("TutorialSquare", "board/goal-any", 3, 2) with { IsForced = true },
        [11] = Downwards("Tutorial Water", "board/goal-water", 2, 4),
        [25] = Downwards("Tutorial Ancher", "board/goal-pearl", 2, 2),
        [36] = Square("Tutorial Ice", "board/goal-ice", 1, 1),
        [61] = Leftwards("Tutorial Cloud", "board/goal-cloud", 4, 3),
        [86] = Downwards("Tutorial Box", "board/goal-box", 3, 3),
        [111] = Downwards("Tutorial Blank Dots", "board/goal-joker", 0, 2),
        [161] = Leftwards("Tutorial One Sided Block", "board/goal-one-side", 2, 0),
        [211] = new("TutorialHPBalls", "board/goal-hp-ball"),
        [261] = new("TutorialSwitches", "board/goal-switch"),
        [311] = new("CloverTutorial", "board/goal-clover"),
        [361] = new("LayeredBombTutorial", "board/goal-layered-bomb"),
        [411] = new("Grass_Tutorial", "board/goal-goo"),
        [461] = Leftwards("Sheep_Tutorial", "board/goal-sheep", 3, 3),
        [511] = Square("Gem_Tutorial", "board/goal-gem", 0, 0),
        [561] = new("DollRuss_Tutorial", "board/goal-beetle"),
        [611] = new("Tube_Tutorial", "board/goal-weak-wall"),
        [686] = Leftwards("Bull_Tutorial", "board/goal-bull", 5, 0),
        [761] = Leftwards("Owl_Tutorial", "board/goal-owl", 4, 0),
    };

    private static Lesson Square(string key, string icon, int x, int z) =>
        new(key, icon, (x, z), (x + 1, z), (x + 1, z + 1), (x, z + 1)) { IsClosed = true };

    private static Lesson Downwards(string key, string icon, int x, int z) => new(key, icon, (x, z), (x, z - 1), (x, z - 2));

    private static Lesson Leftwards(string key, string icon, int x, int z) => new(key, icon, (x, z), (x - 1, z), (x - 2, z));
}
