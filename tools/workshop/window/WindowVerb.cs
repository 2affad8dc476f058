namespace PipFlock.Workshop;

/// <summary>
/// From a fresh start, wins the draw level and a puzzle level in the real window, restarts, and plays on from there.
/// </summary>
internal static class WindowVerb
{
    public static int Run(Arguments arguments)
    {
        bool software = arguments.Flag("--software");
        string executable = arguments.Word("EXECUTABLE");
        arguments.End();

        using var folder = new ScratchFolder();
        using var twin = Harness.Boot(new Setup { Date = DateTime.Now });
        List<string> errors = [];
        int scenes = 0;
        if (Visit(WinFirstLevels))
        {
            twin.Restart();
            Visit(PlayOn);
        }

        errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"scenes={scenes} errors={errors.Count}");
        return errors.Count == 0 ? 0 : 1;

        bool Visit(Action<Harness, Mirror> play)
        {
            using var mirror = new Mirror(twin, executable, folder.Data, software);
            try
            {
                play(twin, mirror);
                mirror.CatchUp();
            }
            catch (TimeoutException error)
            {
                errors.Add(error.Message);
            }

            if (mirror.Real.Close() is not 0 and var code)
                errors.Add($"The game ended with code {code}.");
            string[] log = mirror.Real.LogLines;
            if (!log.Any(line => line.EndsWith(software ? "on the CPU" : "with OpenGL")))
                errors.Add("The game was not drawn in the way asked for.");
            errors.AddRange(log.Where(line => line.Contains($" {LogLevel.Fault} ")));
            scenes += log.Count(line => line.Contains("[SCENE]"));
            return errors.Count == 0;
        }
    }

    private static void WinFirstLevels(Harness game, Mirror mirror)
    {
        mirror.Tap("Play");
        game.WaitForScene(SceneNames.DrawGame);
        mirror.Tap("Introduction/Play");
        game.SolveDrawLevel();
        ReturnToMenu(game, mirror);

        mirror.StartPuzzle();
        new Bot(game).PlayLevel();
        ReturnToMenu(game, mirror);
    }

    /// <summary>A game that had forgotten its progress would open another level here, and the mirror would notice.</summary>
    private static void PlayOn(Harness game, Mirror mirror)
    {
        mirror.StartPuzzle();
        new Bot(game).PlayMove();
    }

    private static void ReturnToMenu(Harness game, Mirror mirror)
    {
        mirror.Tap("LevelPass/Continue");
        game.WaitForScene(SceneNames.Menu);
        Console.Error.WriteLine($"window: level {DataManager.Get<GameData>().Level} is won");
    }
}
