using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Board.Draw;

/// <summary>Holds a draw level's state, and leads from its win or loss to the screens that follow.</summary>
public sealed partial class DrawGameState : SingletonMB<DrawGameState>, ILevelOutcome
{
    private const int DarkSkin = 1;
    private const int NightSkin = 10006;

    private readonly Sprite BG1Mesh = new("draw/background") { KeepAspect = false };
    private readonly DrawGround ground = DrawGround.Build();
    private DrawLevelPrePopup? introduction;

    /// <summary>The screens of the outcome are under way already.</summary>
    private bool stopUI;

    private DrawGameState(AddCointEffect starsEff) => this.starsEff = starsEff;

    public AddCointEffect starsEff { get; }
    public GameState CurGameState { get; private set; }

    /// <summary>The level of the saga that this one stands for.</summary>
    public int levelNumber { get; private set; }

    /// <summary>The win has been booked.</summary>
    public bool LevelWon { get; private set; }

    /// <summary>The moves have run out at least once.</summary>
    public bool HasLost { get; private set; }

    public bool IsUndecided => CurGameState == GameState.InGame && !LevelWon;

    public bool TakesStrokes => IsUndecided && !Menu.CoversBoard && !introduction.IsAlive();

    private static DrawGoal Goal => DrawGoal.Required;
    private static GameMenuManager Menu => GameMenuManager.Required;

    /// <summary>The state, with the scenery and the play area under it.</summary>
    public static DrawGameState Build(AddCointEffect starsEff)
    {
        var state = new DrawGameState(starsEff);
        return state.OnNode().Add(Canvas.Create("Background", Layers.Background, state.BG1Mesh), state.ground);
    }

    public GameState GetGameState() => CurGameState;

    public void LoseGame() => SetGameState(GameState.LevelFailed);

    public void DestroySelf() => Node.Destroy();

    public void SetGameState(GameState state)
    {
        if (state == CurGameState)
            return;
        CurGameState = state;
        if (stopUI || state is not (GameState.LevelFailed or GameState.LevelComplete))
            return;
        stopUI = true;
        if (state == GameState.LevelFailed)
        {
            OfferExtraMoves();
            return;
        }

        BrakkaVelm.HideBanner();
        After(1, ShowLevelWon, realTime: true);
    }

    /// <summary>Books the win, once, and leads on to the level-won screen.</summary>
    public void ShowLevelWon()
    {
        if (LevelWon)
            return;
        LevelWon = true;
        BrakkaVelm.HideBanner();
        GameAudioManager.Instance?.PlayWinEvent();
        TrackFinished(won: true, levelDefinitionID: "0");
        TrackingManager.Instance?.TrackLevelAdjustEvent(levelNumber, true);
        TrackEnd(true);
        Prefs.AddInt(DrawGoal.WonLevelsKey, 1);
        LevelBooks.BookWin(levelNumber);
        Menu.CelebrateWin(Goal.levelData.Moves, TurnMoveIntoStar, realTime: true);
        GrantCollectibles();
    }

    public int SettleStars() => Goal.stars;

    public void LessMove() => Goal.LessMoves();

    public void GrantCollectibles()
    {
        QuestsUtils.Report(DailyQuest.WinDrawLevel);
        ContestHandOver.LevelWon();
    }

    /// <summary>Shows the normal or the dark look, as the settings say.</summary>
    public void ChangeSkin()
    {
        string? look = Prefs.GetInt(CameraSetup.DarkModeKey) switch { 0 => "", DarkSkin or NightSkin => "-dark", _ => null };
        if (look is not null)
            (BG1Mesh.Art, ground.Board.Art) = ($"draw/background{look}", $"draw/board{look}");
    }

    protected override void OnCreate()
    {
        SetGameState(GameState.InGame);
        levelNumber = DataManager.Get<GameData>().Level + 1;
        LevelBooks.CountTry(levelNumber);
        BrakkaVelm.ShowBanner();
        TrackStart();
    }

    protected override void OnStart()
    {
        introduction = Stage.Find<DrawLevelPrePopup>();
        After(0.1f, ChangeSkin);
    }

    private void TurnMoveIntoStar()
    {
        starsEff.AddNewLive(Goal.movesText.Node.Position, toScreen: false);
        LessMove();
    }
}
