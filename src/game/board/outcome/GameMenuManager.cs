using PipFlock.Economy;

namespace PipFlock.Board;

/// <summary>Opens and closes the screens of a level scene, shows its floating labels, and leaves it.</summary>
public sealed partial class GameMenuManager : SingletonMB<GameMenuManager>
{
    public const string LoseSceneKey = "LoseScene";

    /// <summary>Set once the player has started a level from the menu, or has left one.</summary>
    public const string HasPlayedKey = "firstLunch";

    private const float LevelPassDelay = 2.5f;

    /// <summary>The settings or a confirmation is open.</summary>
    public bool isOpenUI;

    /// <summary>How often extra moves were taken in this level: in all, and for a video.</summary>
    public int EGPUsed, egpsRvUsed;

    public Node? ActiveSettings { get => field.OrNull(); private set; }
    public Node? ActiveShop { get => field.OrNull(); private set; }
    public Node? ActiveEGP { get => field.OrNull(); private set; }

    /// <summary>The scene's own fader; the one that led here may still be fading.</summary>
    public BlackoutFader? fader => field ??= Stage.Scene.GetInChildren<BlackoutFader>();

    /// <summary>The store was opened from the offer of extra moves.</summary>
    public bool shop_OnExtra { get; private set; }

    /// <summary>The scene is the draw mini-game.</summary>
    public bool IsLevelDraw { get; private set; }

    /// <summary>A screen is open under which the board must not be touched.</summary>
    public bool CoversBoard => isOpenUI || ActiveShop is not null;

    private static bool IsLevelRunning =>
        GameStateManager.Instance is { CurGameState: GameState.InGame } || Draw.DrawGameState.Instance is { TakesStrokes: true };

    /// <summary>The menu on the canvas that its screens open in.</summary>
    public static GameMenuManager Build()
    {
        var menu = new GameMenuManager();
        return Canvas.Create("GameMenu", Layers.Popup, menu.LabelLayer).Attach(menu);
    }

    /// <summary>The gear and the back key. Once the level is decided, a restart or a quit would throw its win away.</summary>
    public void AskForSettings()
    {
        if (IsLevelRunning && !CoversBoard)
            ShowSettings();
    }

    public void ShowSettings()
    {
        if (isOpenUI)
            return;
        ActiveSettings = SettingsUI.Create(isGameScene: true).Node.Into(this);
        isOpenUI = true;
    }

    public void HidSettings()
    {
        isOpenUI = false;
        ActiveSettings?.Destroy();
    }

    /// <param name="value">The offer of extra moves opens it.</param>
    public void ShowShop(bool value)
    {
        if (!BrakkaVelm.Sdk.PurchasesEnabled || IsLevelDraw || ActiveShop is not null)
            return;
        ShopManager.Required.ShopOpenedFunnelEvent(isPopupShop: true);
        ShopManager.Required.TrackShopOpenedEvent(IsPopupShop: true);
        shop_OnExtra = value;
        ActiveShop = StoreScreen.BuildPopup().Into(this).Show();
    }

    public void HideShop()
    {
        if (ActiveShop is null)
            return;
        ShopManager.Required.ShopClosedFunnelEvent(isPopupShop: true);
        ActiveShop.Destroy();
    }

    public void ShowExtraMoves(int EGPSteps) => OpenOffer().UpdateValues(EGPSteps);

    public void ShowQuitEGP()
    {
        HidSettings();
        OpenOffer().OpenQuit();
    }

    public void ShowRestartEGP()
    {
        HidSettings();
        OpenOffer().OpenRestart();
    }

    public void HideExtraMoves() => ActiveEGP?.Destroy();

    /// <summary>Cheers, turns the moves left into stars one by one, and then opens the level-won screen.</summary>
    public void CelebrateWin(int movesLeft, Action turnMoveIntoStar, bool realTime = false)
    {
        UtilsVibrate.Vibrate(HapticKind.Success);
        Celebrate();
        After(LevelPassDelay, ShowLevelPass, realTime);
        for (int i = 0; i < movesLeft; i++)
            After(0.2f + 0.1f * i, turnMoveIntoStar);
    }

    public void ShowLevelPass() => LevelPass.Build().Into(this);

    public void ShowLevelFail()
    {
        if (ABTestManager.GlobalConfig.EPGPlus1)
            Prefs.AddInt(ExtraMovesOffer.LossesKey, 1);
        Prefs.SetInt(LoseSceneKey, 1);
    }

    /// <summary>Plays the level again for a life, or goes to the menu when there is none.</summary>
    public void GoToGameScene(bool puzzle)
    {
        if (fader is { IsLeaving: true })
            return;
        bool unlimited = EconomyManager.Required.GetInfinitLives();
        int lives = Prefs.GetInt(LivesButton.LivesKey);
        if (unlimited || lives != 0)
            Prefs.SetInt(LivesButton.LivesKey, unlimited ? LivesButton.MaxLives : lives - 1);
        ReplaceScene(unlimited || lives != 0 ? SceneNames.Game : SceneNames.Menu);
    }

    public void PlayButtonSagaClicked()
    {
        GoToGameScene(false);
        Prefs.SetInt(HasPlayedKey, 1);
    }

    public void ReplaceScene(string sceneName)
    {
        BrakkaVelm.HideBanner();
        fader?.GoToScene(sceneName);
    }

    protected override void OnCreate()
    {
        IsLevelDraw = Prefs.GetBool(BlackoutFader.MiniGameKey);
        TimeManager.Instance?.SaveCurrentTime();
        TrackingManager.Instance?.Add_nb_games();
    }

    protected override void OnStart()
    {
        Prefs.SetInt(LoseSceneKey, 0);
        if (EconomyManager.Required.GetInfinitLives())
            Prefs.SetInt(LivesButton.LivesKey, LivesButton.MaxLives);
    }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape))
            AskForSettings();
    }

    private EGP OpenOffer()
    {
        HideExtraMoves();
        var offer = EGP.Build().Into(this);
        ActiveEGP = offer.Node;
        return offer;
    }
}
