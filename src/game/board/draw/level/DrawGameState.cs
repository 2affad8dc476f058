using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Board.Draw;

/// <summary>Holds a draw level's state, and leads from its win or loss to the screens that follow.</summary>
public sealed partial class DrawGameState : LevelState<DrawGameState>, ILevelOutcome
{
    private const int DarkSkin = 1;
    private const int NightSkin = 10006;

    private readonly Sprite BG1Mesh = new("draw/background") { KeepAspect = false };
    private readonly DrawGround ground = DrawGround.Build();
    private DrawLevelPrePopup? introduction;

    private DrawGameState(AddCointEffect starsEff) => this.starsEff = starsEff;

    public AddCointEffect starsEff { get; }

    /// <summary>The level of the saga that this one stands for.</summary>
    public int levelNumber { get; private set; }

    /// <summary>The win has been booked.</summary>
    public bool LevelWon { get; private set; }

    /// <summary>The moves have run out at least once.</summary>
    public bool HasLost { get; private set; }

    public bool IsUndecided => CurGameState == GameState.InGame && !LevelWon;

    public bool TakesStrokes => IsUndecided && !Menu.CoversBoard && !introduction.IsAlive();

    protected override bool WinsOnRealTime => true;

    private static DrawGoal Goal => DrawGoal.Required;

    /// <summary>The state, with the scenery and the play area under it.</summary>
    public static DrawGameState Build(AddCointEffect starsEff)
    {
        var state = new DrawGameState(starsEff);
        return state.OnNode().Add(Canvas.Create("Background", Layers.Background, state.BG1Mesh), state.ground);
    }

    public void LoseGame() => SetGameState(GameState.LevelFailed);

    public void DestroySelf() => Node.Destroy();

    /// <summary>Books the win, once, and leads on to the level-won screen.</summary>
    public override void ShowLevelWon()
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
        Menu.CelebrateWin(Goal.levelData.Moves, TurnMoveIntoStar, WinsOnRealTime);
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
        levelNumber = GameData.NextLevel;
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
