namespace PipFlock.Economy;

/// <summary>What the screens that end a level need from its scene, be it a puzzle or a drawing.</summary>
public interface ILevelOutcome
{
    /// <summary>The component of the loaded scene that keeps its outcome.</summary>
    static ILevelOutcome Current =>
        Stage.Scene.GetInChildren<ILevelOutcome>() ?? throw new InvalidOperationException("No level is running.");

    /// <summary>The stars that the won level is worth.</summary>
    int SettleStars();

    void AddMoviesCoins();

    void AddMoviesVideo(SkipItButton? skipItButton);

    /// <summary>The player declines the extra moves.</summary>
    void StopAskingForMovies();
}
