using PipFlock.Economy;

namespace PipFlock.Board;

public enum GameState { Unknown = 0, MainMenu = 1, Settings = 2, InGame = 3, LevelFailed = 4, LevelComplete = 5 }

/// <summary>The state of a level, puzzle or drawing, and the ways from it to the win, the extra moves and the loss.</summary>
public abstract class LevelState<T> : SingletonMB<T> where T : LevelState<T>
{
    private const float WinDelay = 1;

    public GameState CurGameState { get; protected set; }

    protected static GameMenuManager Menu => GameMenuManager.Required;

    /// <summary>The screens of the outcome are under way already.</summary>
    protected bool stopUI { get; set; }

    protected virtual bool WinsOnRealTime => false;

    public GameState GetGameState() => CurGameState;

    public void SetGameState(GameState state)
    {
        if (state == CurGameState)
            return;
        CurGameState = state;
        Log.Info($"[STATE] {typeof(T).Name}: {state}");
        if (stopUI || state is not (GameState.LevelFailed or GameState.LevelComplete))
            return;
        stopUI = true;
        if (state == GameState.LevelFailed)
        {
            OfferExtraMoves();
            return;
        }

        BrakkaVelm.HideBanner();
        After(WinDelay, ShowLevelWon, WinsOnRealTime);
    }

    public void AddMoviesVideo(SkipItButton? skipItButton) =>
        AdsGameManager.ShowRewardedVideo(AddMoviesRV, "ExtraMoves", skipItButton);

    /// <summary>The player declines the offer.</summary>
    public void StopAskingForMovies() => AdsGameManager.ShowInterstitialIfDue(ShowLevelFail);

    public abstract void AddMoviesRV(bool granted);

    public abstract void ShowLevelWon();

    public abstract void ShowLevelFail();

    protected abstract void OfferExtraMoves();
}
