namespace PipFlock.Economy;

/// <summary>
/// The offer of extra moves, with the warnings on the way out of it and the level-failed panel. Opened from the settings,
/// it is the confirmation for quitting or restarting a level.
/// </summary>
public sealed partial class EGP : Component
{
    /// <summary>The wait from showing a loss bonus to adding it to the moves.</summary>
    internal const float BonusDelay = 2.1f;

    private const float SlideSeconds = 0.5f;

    private readonly Queue<Func<GameStateManager, LossWarning?>> checks = new(LossWarning.Checks);
    private ExtraMovesOffer offer = null!;
    private bool FasterOFMClicked;
    private bool isConfirmation;

    private static GameMenuManager Menu => GameMenuManager.Required;

    /// <summary>Whether a loss would end a run of wins that earns boosters.</summary>
    internal static bool ShowsStreak =>
        ABTestManager.DotsConfig is { DotsLevels: true, WinStreak: true } && DataManager.Get<GameData>().DotsLevels > 6;

    private static bool HasUnlimitedLives => EconomyManager.Required.GetInfinitLives();

    /// <summary>An empty screen that stops the pointer; one of the opening operations fills it.</summary>
    public static EGP Build() => Kit.Layer("EGP", Layers.Popup).Blocking().Attach(new EGP());

    public void UpdateValues(int stageEGP)
    {
        if (Menu.IsLevelDraw)
            Prefs.SetInt(ExtraMovesOffer.LossesKey, 0);
        offer = Menu.IsLevelDraw ? ExtraMovesOffer.ForDrawLevel : ExtraMovesOffer.ForStage(stageEGP);
        if (Menu.IsLevelDraw && stageEGP > 1)
        {
            ExitEGP();
            return;
        }

        GameAudioManager.Instance?.PlayJump(1);
        AddBanner();
        outOfMovies.At(0, 1500).MoveLocalYTo(0, SlideSeconds).Eased(Ease.OutBack).OnComplete(() => OFMButton.Show());
        After(1, FasterOFM);
    }

    /// <summary>Sends the banner away.</summary>
    public void FasterOFM()
    {
        if (FasterOFMClicked)
            return;
        FasterOFMClicked = true;
        Cancel(FasterOFM);
        outOfMovies.KillTweens();
        outOfMovies.MoveYTo(-500, SlideSeconds).Eased(Ease.InBack).OnComplete(OFMFinish);
        GameAudioManager.Instance?.PlayJump(2);
    }

    public void OFMFinish()
    {
        if (popUp is not null)
            return;
        OFMButton.Destroy();
        outOfMovies.Destroy();
        AddOfferPanel();
        ShowMoves(offer.Moves - offer.LossBonus);
        if (offer.LossBonus > 0)
            After(BonusDelay, AddOneMove);
    }

    /// <summary>Adds the loss bonus to the moves shown.</summary>
    public void AddOneMove()
    {
        // A warning may have taken the place of the large number; the sentence under it stays.
        ShowMoves(offer.Moves);
        if (!MovesText.IsAlive())
            return;
        GameAudioManager.Instance?.PlayGift(0);
        FXManager.Instance?.StarsSlamUI(MovesText.Node.Position, MovesText.Node.Parent!, 1);
        MovesText.Sequence().Then(MovesText.ScaleTo(1.2f, 0.2f)).Then(MovesText.ScaleTo(1, 0.2f));
    }

    public void AddMovesCoins() => ILevelOutcome.Current.AddMoviesCoins();

    public void AddMoviesVideo(SkipItButton? skipItButton) => ILevelOutcome.Current.AddMoviesVideo(skipItButton);

    public void ExitButton()
    {
        if (!YouWillLose())
            ExitEGP();
    }

    public void ExitEGP()
    {
        if (IsPending(Decline))
            return;
        GameAudioManager.Instance?.PlayJump(1);
        After(SlideSeconds, Decline);
        if (popUp is null)
            return;
        popUp.Node.Interactable = false;
        coinsBar.OrNull()?.FadeTo(0, SlideSeconds / 2);
        popUp.Frame.MoveYTo(-800, SlideSeconds).Eased(Ease.InBack);
    }

    public void ExitGamePlay() => Menu.ReplaceScene(SceneNames.Menu);

    public void TryAgain() => Menu.GoToGameScene(false);

    public void OpenQuit() => OpenConfirmation("Quit", QuitGameButton);

    public void OpenRestart() => OpenConfirmation("Restart", ResartGameButton);

    public void QuitGameButton() => GiveUp(ExitGamePlay);

    public void ResartGameButton() => GiveUp(TryAgain);

    public void DestroyQuit()
    {
        Menu.isOpenUI = false;
        Node.Destroy();
    }

    /// <summary>Shows the next warning that applies, and says whether there was one. Each is considered once.</summary>
    public bool YouWillLose()
    {
        while (GameStateManager.Instance is { } level && checks.TryDequeue(out var check))
        {
            LossWarning? warning = null;
            Run.Guard(() => warning = check(level));
            if (warning is null)
                continue;
            ActivateLayer(warning.Build());
            GameAudioManager.Instance?.PlayBill(1);
            return true;
        }

        return false;
    }

    protected override void OnUpdate()
    {
        // The store opens over the offer and takes the role of the coin label with it.
        if (coinsBar.IsAlive() && coinsBar.gold != EconomyManager.Required.GetCoins())
            coinsBar.Refresh();
        if (isConfirmation && Input.KeyPressed(Key.Escape))
            DestroyQuit();
    }

    /// <summary>A confirmation that the offer takes the place of must not keep the board locked.</summary>
    protected override void OnDestroy()
    {
        if (isConfirmation && GameMenuManager.Instance is { ActiveSettings: null } menu)
            menu.isOpenUI = false;
    }

    private void OpenConfirmation(string form, Action onConfirm)
    {
        Menu.isOpenUI = isConfirmation = true;
        AddConfirmationPanel(form, onConfirm);
    }

    private void GiveUp(Action leave)
    {
        if (YouWillLose())
            return;
        GameStateManager.Instance?.ResetStreaks();
        GameStateManager.Instance?.ResetCollectibles();
        leave();
    }

    private void Decline()
    {
        coinsBar?.Node.Destroy();
        popUp?.Frame.Destroy();
        AddLevelFailedPanel();
        ILevelOutcome.Current.StopAskingForMovies();
    }
}
