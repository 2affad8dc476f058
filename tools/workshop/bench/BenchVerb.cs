using System.Diagnostics;

namespace PipFlock.Workshop;

/// <summary>Measures the game. The figures mean something only in a Release build on a quiet machine.</summary>
internal static class BenchVerb
{
    private const int Starts = 5;
    private const int BotLevels = 60;

    public static int Run(Arguments arguments)
    {
        int scenes = arguments.Number("--scenes", 100);
        string executable = arguments.Word("EXECUTABLE");
        arguments.End();

        var frames = FrameBench.Measure();
        double speed = HeadlessSpeed();
        double start = Enumerable.Range(0, Starts).Select(_ => StartMilliseconds(executable)).Order().ElementAt(Starts / 2);
        double memory = ResidentMegabytes(executable, scenes);
        Console.WriteLine($"frame_ratio={frames.Ratio:F2} worst_ms={frames.WorstMilliseconds:F1} idle_bytes={frames.IdleBytes} "
            + $"headless_x={speed:F0} start_ms={start:F0} rss_mb={memory:F0}");
        return 0;
    }

    /// <summary>Game time over wall time while the bot plays levels from all over the second series, loading included.</summary>
    private static double HeadlessSpeed()
    {
        using var game = Harness.Blank();
        var (clock, began) = (Stopwatch.StartNew(), Clock.Time);
        var numbers = LevelLibrary.Numbers("DOTS");
        for (int i = 0; i < BotLevels; i++)
        {
            game.Play(LevelLibrary.Load("DOTS", numbers[i * numbers.Count / BotLevels]));
            new Bot(game).PlayLevel();
        }

        return (Clock.Time - began) / clock.Elapsed.TotalSeconds;
    }

    private static double StartMilliseconds(string executable)
    {
        using var folder = new ScratchFolder();
        using var real = new RealGame(executable, folder.Data);
        return real.TimeUntilLogged($"[SCENE] {SceneNames.Menu} is up").TotalMilliseconds;
    }

    /// <summary>
    /// Goes from the menu into a level and back by mouse, again and again, and says on the way how the memory stands.
    /// </summary>
    private static double ResidentMegabytes(string executable, int sceneChanges)
    {
        using var folder = new ScratchFolder();
        using var twin = Harness.Menu(level: 2, new Setup
        {
            Date = DateTime.Now,
            Progress = () => Economy.EconomyManager.Required.SetInfinitLives(24 * 60),
        });
        twin.Restart();
        folder.CopyFrom(twin.Data);
        twin.Restart();
        using var mirror = new Mirror(twin, executable, folder.Data, software: true);
        for (int changes = 0; ; changes += 2)
        {
            mirror.CatchUp();
            double megabytes = mirror.Real.ResidentBytes / 1024.0 / 1024;
            if (changes >= sceneChanges)
                return megabytes;
            if (changes % 10 == 0)
                Console.Error.WriteLine($"memory: {megabytes:F0} MB after {changes} scene changes");
            mirror.StartPuzzle();
            mirror.Tap("LevelHud/Settings");
            mirror.Tap("Settings/Quit");
            mirror.Tap("QuitForm/Confirm");
            twin.WaitForScene(SceneNames.Menu);
        }
    }
}
