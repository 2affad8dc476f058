namespace PipFlock.Testing;

/// <summary>The installation that <see cref="Harness.Boot"/> starts. The default is a fresh one that goes to the menu.</summary>
public sealed record Setup
{
    /// <summary>The text of the configuration file.</summary>
    public string Config { get; init; } = "{}";

    /// <summary>Runs once, on the first run before the game starts: the place to preset settings and files.</summary>
    public Action? Before { get; init; }

    /// <summary>The level to play next.</summary>
    public int? Level { get; init; }

    /// <summary>Runs once, between start-up (which grants the start coins) and the first scene. The records are saved after it.</summary>
    public Action? Progress { get; init; }

    /// <summary>The scene in place of the menu, loaded with no mini-game routing. "Splash" stops before start-up has ended.</summary>
    public string Scene { get; init; } = SceneNames.Menu;

    /// <summary>The files that the installation starts with, instead of none.</summary>
    public FolderCopy? Files { get; init; }

    public string? LaunchLink { get; init; }
    public int Seed { get; init; } = 1;
    public DateTime? Date { get; init; }
}

// The whole game, started through its real splash scene.
public sealed partial class Harness
{
    /// <summary>A scene with nothing but a fader, for what needs only the run-long managers. A restart returns to it.</summary>
    public const string BlankScene = "Blank";

    /// <summary>The text of the shipped configuration that switches every feature on.</summary>
    public static string Everything => Content.ReadText("config/everything.json")!;

    /// <summary>What the game has reported to analytics, over all restarts.</summary>
    public List<AnalyticsEvent> Tracked { get; } = [];

    /// <summary>Starts the game and returns when its scene is up and takes input. A restart goes to the menu.</summary>
    public static Harness Boot(Setup? setup = null)
    {
        setup ??= new Setup();
        var configuration = GameConfiguration.Parse(setup.Config);
        var restart = new Setup { Scene = setup.Scene == BlankScene ? BlankScene : SceneNames.Menu };
        return new Harness(
            game => game.StartGame(configuration, game.starts == 1 ? setup : restart), setup.Seed, setup.Date, setup.Files);
    }

    /// <summary>Starts the game into <see cref="BlankScene"/>.</summary>
    public static Harness Blank(Setup? setup = null) => Boot((setup ?? new Setup()) with { Scene = BlankScene });

    /// <summary>Waits until a scene is loaded and the fader that led to it has gone.</summary>
    public void WaitForScene(string name, double limit = 30) =>
        WaitUntil(() => Stage.SceneName == name && !Stage.IsLoading && LeavingFader() is null, limit, $"scene \"{name}\" is up");

    private static BlackoutFader? LeavingFader() => Stage.FindAll<BlackoutFader>().Find(fader => fader.IsLeaving);

    private void StartGame(GameConfiguration configuration, Setup setup)
    {
        setup.Before?.Invoke();
        GameApp.Start(Run, configuration, setup.LaunchLink, Tracked.Add, titleSeconds: setup.Scene == SceneNames.Splash ? 1 : 0);
        Stage.Define(BlankScene, () => [BlackoutFader.Build()]);
        Step();
        if (setup.Scene == SceneNames.Splash)
            return;

        if (Run.Get<IGameServer>() is OfflineGameServer)
            WaitUntil(() => LeavingFader() is not null);
        else
            WaitUntilReal(() => LeavingFader() is not null);
        ApplyProgress(setup);
        if (setup.Scene != SceneNames.Menu)
        {
            LeavingFader()!.Node.Destroy();
            Prefs.SetBool(BlackoutFader.MiniGameKey, setup.Scene == SceneNames.DrawGame);
            Stage.Load(setup.Scene);
        }

        WaitForScene(setup.Scene);
    }

    private static void ApplyProgress(Setup setup)
    {
        if (setup.Level is { } level)
            DataManager.Get<GameData>().Level = level - 1;
        setup.Progress?.Invoke();
        if (setup.Progress is not null)
        {
            DataManager.Get<EconomyData>().Save();
            DataManager.Get<PlayerData>().Save();
            DataManager.Get<SkinsData>().Save();
            DataManager.Get<RRenData>().Save();
            DataManager.Get<RRenDataBackup>().Save();
        }

        if (setup.Level is not null || setup.Progress is not null)
            DataManager.Get<GameData>().Save();
    }
}
