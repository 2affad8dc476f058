namespace PipFlock.Tests.Elements;

/// <summary>Small boards for the element tests. New pieces are yellow or purple; other colours are authored.</summary>
internal static class Boards
{
    /// <summary>Every item can be earned, and waits to be tapped.</summary>
    public const string WaitingItems = """
        { "GamePlayConfig": { "RocketItem": true, "SquareItem": true, "FlyingBoomItem": true, "FlyingAutoTrigger": false,
          "LineRocket": true, "LineRocketTrigger": 7, "FlyingBoomTrigger": 4 } }
        """;

    /// <summary>The left three cells of the bottom row.</summary>
    public static readonly (int, int)[] Three = [(0, 0), (1, 0), (2, 0)];

    /// <summary>Around the bottom left corner, back to where it began.</summary>
    public static readonly (int, int)[] Square = [(0, 0), (1, 0), (1, 1), (0, 1), (0, 0)];

    /// <param name="goals">Sets the level's goals; without it, the level asks for more red pieces than it has.</param>
    public static Harness Start(
        string[] rows, string[]? layer = null, Action<LevelInfo>? goals = null, string config = "{}", bool firstSeries = false)
    {
        var level = Harness.Layout(rows);
        (level.Dots, level.Waters) = (layer is not null, layer is null ? [] : Harness.Background(layer));
        (goals ?? (level => level.r_Balls = 99))(level);
        return Harness.Level(level, Harness.WithBoosters(3, config), firstSeries);
    }

    public static void Turn(this Harness game, params (int, int)[] link)
    {
        game.Drag(link);
        game.Settle();
    }

    /// <summary>Runs something and lists the cells whose pieces it destroyed, as rows from the top with an x for each.</summary>
    public static string Cleared(this Harness game, Action act)
    {
        var board = game.Board;
        var before = board.Cells.ToDictionary(cell => cell, cell => cell.GetBall());
        act();
        game.Settle();
        return game.Map(cell => before[cell] is { IsDestroyed: true });
    }

    /// <summary>The rows from the top, with an x for each cell that passes a test.</summary>
    public static string Map(this Harness game, Func<ContainerGrid, bool> test) => string.Join(' ',
        game.Board.Cells.GroupBy(cell => cell.GridZ).Reverse()
            .Select(row => string.Concat(row.Select(cell => test(cell) ? 'x' : '.'))));

    /// <summary>One hit on a cell's piece, and the end-of-turn sequence of a turn that was not played.</summary>
    public static void Strike(this Harness game, int x, int z)
    {
        game.Board.Hit(game.PieceAt(x, z)!, 0);
        game.Board.AfterBallDestructionCheck(isstart: true, turnPlayed: false, 0.3f);
        game.Settle();
    }

    /// <summary>The end of a played turn in which nothing was cleared.</summary>
    public static void Pass(this Harness game)
    {
        game.Board.AfterBallDestructionCheck(isstart: true, turnPlayed: true, 0);
        game.Settle();
    }

    public static int Count(this Harness game, PlayerType kind) => game.Board.GetTypeCounterOnBoard(kind);
}
