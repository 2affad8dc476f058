namespace PipFlock.Testing;

// Playing a puzzle level. A cell is (x, z), from the bottom left; a board is written row by row from the top.
public sealed partial class Harness
{
    public GameBoardManager Board => InRun(() => GameBoardManager.Required);
    public GameState State => InRun(() => GameStateManager.Required.CurGameState);

    /// <summary>The moves left and the goals left.</summary>
    public LevelData Goals => Board.Goal.levelData;

    /// <summary>The cells of the link being drawn.</summary>
    public IEnumerable<(int X, int Z)> Link => Board.TouchedBallMgrsList.Select(ball => (ball.GridX, ball.GridZ));

    /// <summary>A level from rows of tokens, in which one-letter tokens need no spaces. New pieces are yellow or purple.</summary>
    public static LevelInfo Layout(params string[] rows)
    {
        var tiles = Layer(TileTokens.Pieces, rows);
        return new LevelInfo
        {
            Grid_Width = tiles.Count / rows.Length,
            Grid_Height = rows.Length,
            Tiles = tiles,
            AvailableColors = [PlayerType.PlayerYellow, PlayerType.PlayerPurple],
        };
    }

    /// <summary>A background layer, for <see cref="LevelInfo.Waters"/>.</summary>
    public static List<TileData> Background(params string[] rows) => Layer(TileTokens.Background, rows);

    /// <summary>A board with one goal, for red pieces.</summary>
    public static Harness Level(int moves, int red, params string[] rows)
    {
        var level = Layout(rows);
        (level.moves, level.r_Balls) = (moves, red);
        return Level(level);
    }

    /// <summary>
    /// Plays a given level, under the rules of the second series unless told otherwise, and waits for its first turn.
    /// </summary>
    public static Harness Level(LevelInfo level, Setup? setup = null, bool firstSeries = false)
    {
        var game = Blank(setup);
        game.Play(level, firstSeries);
        return game;
    }

    /// <summary>Plays the puzzle level that the saga has at a number, after so many levels of the second series.</summary>
    public static Harness SagaLevel(int number, int dotsLevelsWon = 0, Setup? setup = null)
    {
        var game = Boot((setup ?? new Setup()) with
        {
            Level = number,
            Scene = SceneNames.Game,
            Progress = (() => DataManager.Get<GameData>().DotsLevels = dotsLevelsWon) + setup?.Progress,
        });
        game.Settle();
        return game;
    }

    /// <summary>Loads a level into the running game, which is much quicker than a new start.</summary>
    public void Play(LevelInfo level, bool firstSeries = false)
    {
        Load(level, firstSeries);
        Settle();
    }

    /// <summary>Like <see cref="Play"/>, but returns before the level's first end-of-turn sequence.</summary>
    public void Load(LevelInfo level, bool firstSeries = false)
    {
        Run.MakeCurrent();
        var loader = CustomLevelLoader.Required;
        loader.levelSOS = level;
        loader.ISDotsLevels = loader.ISSquareConnect = loader.ISBoom1Ball = loader.ISBoxHint = !firstSeries;
        Stage.Load(SceneNames.Game);
        WaitForScene(SceneNames.Game);
        if (Board.Goal.LoadFailed)
            throw new ArgumentException(LogLines.Last(line => line.StartsWith("[LEVEL]")), nameof(level));
    }

    public BallManager? PieceAt(int x, int z) => Board.BallMgrsArr[x, z];

    public Vector2 PointOf((int X, int Z) cell) => Board.MainCamera.WorldToScreen(Board.CellPosition(cell.X, cell.Z));

    /// <summary>Presses on the first cell and moves over the others, without letting go.</summary>
    public void Hold(params (int X, int Z)[] cells)
    {
        Press(PointOf(cells[0]));
        foreach (var cell in cells.Skip(1))
            MoveTo(PointOf(cell));
    }

    /// <summary>Draws a link and lets go. One cell is a tap.</summary>
    public void Drag(params (int X, int Z)[] cells)
    {
        Hold(cells);
        Release();
    }

    /// <summary>Waits until the turn has played out and has been judged.</summary>
    public void Settle(double limit = 60)
    {
        var board = Board;
        WaitUntil(() => board.IsSettled, limit);
    }

    private static List<TileData> Layer(TileTokens tokens, string[] rows) =>
        [.. rows.SelectMany(row => tokens.ReadRow(row.Contains(' ') ? row : string.Join(' ', row.ToCharArray())))];

    private T InRun<T>(Func<T> read)
    {
        Run.MakeCurrent();
        return read();
    }
}
