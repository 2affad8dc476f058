/*
 * Measures how long the game takes per frame and how much an idle frame allocates. Measure starts
 * a game on the menu, times page changes and a popup, then plays a level in which the bot's moves
 * alternate with a bare loop on the same canvas. As the game steps, its Stepping event restarts
 * the clock and its Stepped event draws, and the elapsed time goes into a shared list that Time
 * swaps before and after each run.
 */
using System.Diagnostics;
using PipFlock.Meta;
using SkiaSharp;

namespace PipFlock.Workshop;

/// <summary>
/// Ratio is the cascade's median frame over the bare loop's. WorstMilliseconds is the 99th
/// percentile of the cascade, page and popup frames together, not the longest frame.
/// </summary>
internal readonly record struct FrameFigures(double Ratio, double WorstMilliseconds, long IdleBytes);

/// <summary>Times whole frames, stepped and then drawn on the CPU at 540 x 960, as the window does with --software.</summary>
internal sealed class FrameBench : IDisposable
{
    private const int Moves = 14;
    private const int IdleFrames = 60;
    private static readonly SKRectI View = SKRectI.Create(Screen.Width / 2, Screen.Height / 2);

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
    private readonly Stopwatch clock = new();
    private readonly Harness game;
    private readonly Renderer renderer;
    private readonly SKCanvas canvas;
    private List<double> times = [];

    private FrameBench(Harness game)
    {
        (this.game, renderer, canvas) = (game, new Renderer(game.Run), surface.Canvas);
        // Restarting here and reading the clock only after the draw puts step and draw into one
        // figure.
        game.Stepping += clock.Restart;
        game.Stepped += Draw;
    }

    public static FrameFigures Measure()
    {
        GameApp.PreloadArt(Harness.Content).Join();
        using var bench = new FrameBench(Harness.Menu(level: 87));
        var game = bench.game;
        game.DismissQueuedPopups();
        var pages = bench.Time("page changes", () => Array.ForEach(
            [MenuPages.Shop, MenuPages.Rooms, MenuPages.Leaderboard, MenuPages.Events, MenuPages.Home], game.OpenPage));
        var popup = bench.Time("popup", () =>
        {
            game.Tap("TopBar/Settings");
            game.Wait(0.5);
        });

        game.Play(NineByNine());
        game.Wait(2);
        long idle = bench.BytesPerIdleFrame();
        List<double> cascade = [], bare = [];
        using var yardstick = new BareLoop(View.Size);
        for (int move = 0; move < Moves; move++)
        {
            // In turn, so that whatever else the machine does weighs on both alike.
            cascade.AddRange(bench.Time(null, new Bot(game, move).PlayMove));
            bare.AddRange(yardstick.Time(bench.canvas, frames: 40));
        }

        Report("cascade", cascade);
        Report("bare loop", bare);
        return new FrameFigures(
            Percentile(cascade, 50) / Percentile(bare, 50), Percentile([.. cascade, .. pages, .. popup], 99), idle);
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface.Dispose();
        game.Dispose();
    }

    private static LevelInfo NineByNine()
    {
        var level = Harness.Layout([.. Enumerable.Repeat("?????????", 9)]);
        level.AvailableColors = [PlayerType.PlayerRed, PlayerType.PlayerBlue, PlayerType.PlayerGreen];
        (level.moves, level.r_Balls, level.b_Balls) = (99, 999, 999);
        return level;
    }

    /// <summary>
    /// Takes the element at a rank rounded down, without interpolating: of 100 times, 99 % gives
    /// index 99 * 99 / 100 = 98, the second longest. An empty list throws.
    /// </summary>
    private static double Percentile(List<double> times, int percent) =>
        times.Order().ElementAt((times.Count - 1) * percent / 100);

    private static void Report(string what, List<double> times) => Console.Error.WriteLine(
        $"{what}: {times.Count} frames, median {Percentile(times, 50):F2} ms, "
        + $"99 % {Percentile(times, 99):F1} ms, longest {times.Max():F1} ms");

    private List<double> Time(string? what, Action play)
    {
        // Frames are also drawn between calls, so the run gets a fresh list, and another replaces
        // it afterwards to keep later frames out of the result.
        times = [];
        play();
        var taken = times;
        times = [];
        if (what is not null)
            Report(what, taken);
        return taken;
    }

    private long BytesPerIdleFrame()
    {
        // Room for the frames up front keeps the list's own growth out of the count.
        times = new List<double>(IdleFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        // Rounds up, so one byte over all 60 frames still gives 1, and only 0 gives 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before + IdleFrames - 1) / IdleFrames;
    }

    private void Draw()
    {
        renderer.Draw(canvas, View);
        times.Add(clock.Elapsed.TotalMilliseconds);
    }
}
