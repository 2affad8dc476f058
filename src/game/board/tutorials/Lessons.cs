namespace PipFlock.Board;

/// <summary>The tutorial of one level: a note, and perhaps a link for the hand to show.</summary>
public sealed record Lesson(string TextKey, string Icon)
{
    /// <summary>The link to make, in the order in which the hand shows it; with none, the whole board stays open.</summary>
    public (int X, int Z)[] Cells { get; private init; } = [];

    /// <summary>The hand comes back to the first cell.</summary>
    public bool IsClosed { get; private init; }

    /// <summary>The kinds that are never dimmed. None of them can be linked.</summary>
    public PlayerType[] Bright { get; private init; } = [PlayerType.Box, PlayerType.Wall, PlayerType.Pearl];

    /// <summary>Only a closed shape clears.</summary>
    public bool IsForced { get; init; }

    /// <summary>The lesson has a link, and a board holds linkable pieces on its cells, with no two colours among them.</summary>
    public bool IsLaidOutOn(GameBoardManager board)
    {
        var kinds = Array.ConvertAll(Cells, cell => board.BallMgrsArr[cell.X, cell.Z]?.CurBallType);
        return kinds.Length > 0 && kinds.All(kind => kind?.IsLinkable() == true)
            && kinds.Where(kind => kind!.Value.IsPlainColor()).Distinct().Count() <= 1;
    }

    public Lesson AddLineAnimThree(int x1, int x2, int z1, int z2) =>
        this with { Cells = [(x1, z1), (x2, z1), (x2, z2)], IsClosed = true, Bright = [.. Bright, PlayerType.Sponge] };

    public Lesson AddLineAnimBox(int x1, int x2, int z1, int z2) =>
        this with { Cells = [(x1, z1), (x2, z1), (x2, z2), (x1, z2)], IsClosed = true, Bright = [.. Bright, PlayerType.Sponge] };

    public Lesson AddLineAnimTopDown(int z1, int z2, int z3, int x) =>
        this with { Cells = [(x, z3), (x, z2), (x, z1)], Bright = [.. Bright, PlayerType.OneSideBlock] };

    public Lesson AddLineAnimSide(int x1, int x2, int x3, int z) =>
        this with { Cells = [(x3, z), (x2, z), (x1, z)], Bright = [.. Bright, PlayerType.OneSideBlock, PlayerType.Sponge] };
}

public static class Lessons
{
    private static readonly Lesson Square = new("TutorialSquare", "board/goal-any") { IsForced = true };

    /// <summary>The rule of the game, for the first puzzle of all.</summary>
    public static Lesson Links { get; } = About("any", "Gallery_Links_1");

    public static Lesson Triangle { get; } =
        new Lesson("TutorialTriangle", "elements/flying-boom") { IsForced = true }.AddLineAnimThree(3, 4, 3, 4);

    /// <summary>By the number of the level in the second series.</summary>
    public static IReadOnlyDictionary<int, Lesson> ByLevel { get; } = new Dictionary<int, Lesson>
    {
        [3] = Square.AddLineAnimBox(2, 3, 2, 3),
        [4] = Square.AddLineAnimBox(0, 1, 0, 1),
        [5] = Square.AddLineAnimBox(3, 4, 2, 3),
        [11] = About("water", "Tutorial Water").AddLineAnimTopDown(2, 3, 4, x: 2),
        [25] = About("pearl", "Tutorial Ancher").AddLineAnimTopDown(0, 1, 2, x: 2),
        [36] = About("ice", "Tutorial Ice").AddLineAnimBox(1, 2, 1, 2),
        [61] = About("cloud", "Tutorial Cloud").AddLineAnimSide(2, 3, 4, z: 3),
        [86] = About("box", "Tutorial Box").AddLineAnimTopDown(1, 2, 3, x: 3),
        [111] = About("joker", "Tutorial Blank Dots").AddLineAnimTopDown(0, 1, 2, x: 0),
        [161] = About("one-side", "Tutorial One Sided Block").AddLineAnimSide(0, 1, 2, z: 0),
        [211] = About("hp-ball", "TutorialHPBalls"),
        [261] = About("switch", "TutorialSwitches"),
        [311] = About("clover", "CloverTutorial"),
        [361] = About("layered-bomb", "LayeredBombTutorial"),
        [411] = About("goo", "Grass_Tutorial"),
        [461] = About("sheep", "Sheep_Tutorial").AddLineAnimSide(1, 2, 3, z: 3),
        [511] = About("gem", "Gem_Tutorial").AddLineAnimBox(0, 1, 0, 1),
        [561] = About("beetle", "DollRuss_Tutorial"),
        [611] = About("weak-wall", "Tube_Tutorial"),
        [686] = About("bull", "Bull_Tutorial").AddLineAnimSide(3, 4, 5, z: 0),
        [761] = About("owl", "Owl_Tutorial").AddLineAnimSide(2, 3, 4, z: 0),
    };

    private static Lesson About(string goal, string textKey) => new(textKey, $"board/goal-{goal}");
}
