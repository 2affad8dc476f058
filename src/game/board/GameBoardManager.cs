using PipFlock.Events.Daily;

namespace PipFlock.Board;

/// <summary>
/// The board of a level: its cells, its pieces, the link being drawn, and the flags through which input, resolution,
/// gravity and the elements hand the turn to one another. A cell is (x, z): column from the left, row from the bottom.
/// </summary>
public sealed partial class GameBoardManager(Camera mainCamera) : SingletonMB<GameBoardManager>
{
    private const float TouchSafeguardSeconds = 5;

    /// <summary>The released link is ready to be destroyed, which the next frame does.</summary>
    public bool FinalizeBlast;

    /// <summary>False from the release of a link until its destruction has been scheduled.</summary>
    public bool IsInputEnabled = true;

    public bool IsLevelCleared;

    /// <summary>No touch reaches the board while a turn or a booster plays out.</summary>
    public bool stopTouches;

    /// <summary>Gravity and refill pause.</summary>
    public bool stopArrang;

    /// <summary>Long links earn no rocket in this level.</summary>
    public bool stopRocket;

    /// <summary>A rocket earned by a link waits for the end-of-turn sequence to fire it.</summary>
    public bool gotPerfect;

    /// <summary>The origin of the last rocket; a wave times its hits by the distance from it.</summary>
    public Vector3 posEffect;

    /// <summary>A tutorial is showing; it may accept only a square, or only a triangle.</summary>
    public bool tutorial, forceSquare, forceThree;

    private float stopTouchSafeGuardTimer;

    public Camera MainCamera => mainCamera;
    public RefGOManager RGOM { get; private set; } = null!;
    public GameBoardLayers GBLayer { get; private set; } = null!;
    public int GridXSize { get; private set; }
    public int GridZSize { get; private set; }
    public Node? ContainerGO { get; private set; }
    public ContainerGrid[,] ContainerGrids { get; private set; } = new ContainerGrid[0, 0];

    /// <summary>The one authority for where each piece stands.</summary>
    public PieceGrid BallMgrsArr { get; private set; } = new(0, 0);

    /// <summary>The cells column by column from the left, each column from the bottom.</summary>
    public ContainerGrid[] Cells { get; private set; } = [];

    /// <summary>False while the first pieces are being made.</summary>
    public bool boardGenerated { get; private set; }

    /// <summary>This level counts rockets for the weekend track.</summary>
    public bool CollectRockets { get; set; }

    /// <summary>This level counts green pieces for the weekday track.</summary>
    public bool CollectGreenBalls { get; set; }

    public LevelGoal Goal => RGOM.LevelGoal;

    /// <summary>Whether a touch would reach the board now.</summary>
    public bool TakesTouches =>
        RGOM.GameStateMgr.CurGameState == GameState.InGame && !RGOM.GameMenuMgr.CoversBoard && !stopTouches;

    /// <summary>The board with its hub and the components that always go with it.</summary>
    public static GameBoardManager Build(Camera camera)
    {
        var board = new GameBoardManager(camera).OnNode("Board");
        board.GBLayer = new GameBoardLayers(board);
        return board.Add(board.GBLayer).Add([.. board.GBLayer.Members]);
    }

    public static string GetBallName(int gridX, int gridZ) => $"Ball_{gridX:00}_{gridZ:00}";

    public Vector3 CellPosition(int x, int z) => new(x - GridXSize / 2f + 0.5f, 0, z - GridZSize / 2f + 0.5f);

    public ContainerGrid CellOf(BallManager piece) => ContainerGrids[piece.GridX, piece.GridZ];

    /// <summary>None off the board.</summary>
    public ContainerGrid? CellAt(int x, int z) => BallMgrsArr.Contains(x, z) ? ContainerGrids[x, z] : null;

    public void StartNewGame()
    {
        var level = Goal.levelInfo;
        ContainerGO?.Destroy();
        (FinalizeBlast, IsInputEnabled, IsLevelCleared, boardGenerated) = (false, true, false, false);
        ContainerGO = new Node("Container", PlateArt.Window(GridXSize, GridZSize)).Into(this);
        ContainerGrids = new ContainerGrid[GridXSize, GridZSize];
        BallMgrsArr = new PieceGrid(GridXSize, GridZSize);
        for (int x = 0; x < GridXSize; x++)
        {
            for (int z = 0; z < GridZSize; z++)
            {
                var cell = new ContainerGrid(this, x, z).OnNode($"BallContainer_{x:00}_{z:00}").At(CellPosition(x, z));
                ContainerGrids[x, z] = cell.Into(ContainerGO);
                SpawnRandomBall(x, z, cell.Node, dropEfx: false, isStart: true, newMethod: false);
                if (level.Dots)
                    GBLayer.InitArt(x, z, cell, level.WaterAt(x, z)?.ColorTileType ?? PlayerType.Empty);
            }
        }

        Cells = [.. ContainerGrids.Cast<ContainerGrid>()];
        boardGenerated = true;
        GBLayer.Wall.SetWallsBorders();
        GBLayer.Effects.PLoadIntMat(0, 1);
        StartRoutine(DelayedStartFirstSequnce());
    }

    /// <summary>
    /// Makes a piece and enters it in the grid, in place of whatever stood there. The caller moves it into its cell.
    /// </summary>
    public BallManager CreateBallWithType(PlayerType type, Vector3 startPos, int gridX, int gridZ, Node containerGO, bool isStart)
    {
        var template = RGOM.PlayerCustomizationMgr.GetPieceTemplateForType(type)
            ?? throw new InvalidOperationException($"{type} is no kind of piece.");
        var ball = template.Instantiate().Named(GetBallName(gridX, gridZ)).At(containerGO.ToLocal(startPos)).Into(containerGO);
        BallMgrsArr[gridX, gridZ] = ball;
        ball.Init(RGOM, type, gridX, gridZ, isStart);
        return ball;
    }

    /// <summary>Makes the pieces anew in the look in force. Paint balls stay, as they would lose their hit points.</summary>
    public void RefreshBoard()
    {
        foreach (var ball in BallMgrsArr)
        {
            if (ball.CurBallType == PlayerType.PaintBall)
                continue;
            var cell = CellOf(ball);
            ball.Node.Destroy();
            CreateBallWithType(ball.CurBallType, cell.Position, cell.GridX, cell.GridZ, cell.Node, isStart: false);
        }

        GBLayer.Wall.SetWallsBorders();
    }

    public void DebugBallList()
    {
        foreach (var cell in ContainerGrids)
            Log.Info($"({cell.GridX}, {cell.GridZ}) {cell.GetBall()?.Node.Name ?? "empty"}");
    }

    protected override void OnCreate()
    {
        RGOM = RefGOManager.Required;
        (CollectRockets, CollectGreenBalls) = (RocketRushUtils.IsCollecting, GreenGaloreUtils.IsCollecting);
    }

    protected override void OnStart()
    {
        var level = Goal.levelInfo;
        (GridXSize, GridZSize, stopRocket) = (level.Grid_Width, level.Grid_Height, level.StopRocket);
        StartNewGame();
        mainCamera.Node.Get<CameraSetup>()!.SetupCamera(GridXSize, GridZSize);
    }

    protected override void OnUpdate()
    {
        stopTouchSafeGuardTimer = stopTouches ? stopTouchSafeGuardTimer + Clock.DeltaTime : 0;
        if (stopTouchSafeGuardTimer > TouchSafeguardSeconds)
            stopTouches = false;
        if (FinalizeBlast && !DestroyLink())
            return;
        if (TakesTouches)
            GBLayer.Touch.ProcessInput(IsLevelCleared, IsInputEnabled);
        if (!stopArrang && !GBLayer.StopForWater && !GBLayer.StopArrange)
            ArrangeBoard();
        PulseLink();
        GBLayer.Touch.UpdateTouch();
    }
}
