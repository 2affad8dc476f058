using PipFlock.Scenes;

namespace PipFlock;

/// <summary>The composition root: turns a bare run into the game. The window, the tests and the bots all start it here.</summary>
public static class GameApp
{
    /// <summary>Reads the pictures ahead of their use. Only an owner that draws has any need of it.</summary>
    public static Thread PreloadArt(ContentLibrary content) =>
        SvgArt.Preload(content, first: ["splash", "menu", "icons", "saga", "fx", "draw", "pieces", "board"]);

    /// <summary>Provides the outside services, names the scenes and loads the first, which comes up with the run's next frame.</summary>
    /// <param name="launchLink">The deep link that the game was started with, if any.</param>
    /// <param name="analytics">Takes the analytics events in place of the file in the data folder.</param>
    /// <param name="titleSeconds">The least time the title is shown; offline, start-up itself takes two frames.</param>
    public static void Start(
        Run run, GameConfiguration configuration, string? launchLink = null, Action<AnalyticsEvent>? analytics = null,
        float titleSeconds = 0.3f)
    {
        run.MakeCurrent();
        PlatformServices.Install(run, configuration, analytics, launchLink);

        Stage.Define(SceneNames.Splash, () => SplashScene.Build(titleSeconds));
        Stage.Define(SceneNames.Menu, MenuScene.Build);

        Stage.Define(SceneNames.Game, GameScene.Build);
        Stage.Define(SceneNames.DrawGame, DrawGameScene.Build);

        Stage.Load(SceneNames.Splash);
    }
}
