using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PipFlock.Desktop;

/// <summary>
/// Checks that the game can start, in an order that leaves nothing behind when it cannot, and runs the frame loop.
/// </summary>
internal static class Launcher
{
    private const string LockFile = "running.lock";
    private const int MinimisedFrameRate = 10;

    public static void Play(CommandLine options)
    {
        var data = new DataFolder(options.DataFolder);
        var content = FindContent();
        var reading = GameApp.PreloadArt(content);
        var configuration = GameConfiguration.Load(options.ConfigFile, data);
        if (!Window.StartVideo())
            throw new LaunchException("there is no display to open a window on.");
        try
        {
            using var claim = Claim(data);
            using var window = Window.Open(options.Software);
            using var run = new Run(new RunOptions(data, content) { Seed = options.Seed, Host = window });
            using var audio = AudioDevice.TryOpen(run.Audio);
            foreach (string warning in configuration.Warnings)
                Console.Error.WriteLine($"Pip Flock: {warning}");
            Log.Info($"[APP] Started with seed {options.Seed}, drawing {window.DrawingMethod}");
            GameApp.Start(run, configuration, options.Link);
            Loop(run, window, reading);
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <param name="reading">The thread that reads the pictures; the icon waits for it, so as not to hold up the first frames.</param>
    private static void Loop(Run run, Window window, Thread reading)
    {
        using var renderer = new Renderer(run);
        using var events = new EventPump(run, window);
        using var interrupt = QuitOn(PosixSignal.SIGINT, run);
        using var terminate = QuitOn(PosixSignal.SIGTERM, run);
        var clock = Stopwatch.StartNew();
        var lastFrame = TimeSpan.Zero;
        var nextFrame = TimeSpan.Zero;
        bool iconSet = false;
        while (events.Pump() && !run.QuitRequested)
        {
            if (!iconSet && !reading.IsAlive)
            {
                window.SetIcon("icons/app");
                iconSet = true;
            }

            var now = clock.Elapsed;
            run.Step((now - lastFrame).TotalSeconds);
            lastFrame = now;
            if (!window.IsMinimised)
                window.Draw(renderer);

            // Frames are paced against a schedule, so that oversleeping one does not slow the next.
            int rate = window.IsMinimised ? MinimisedFrameRate : Math.Max(1, window.TargetFrameRate);
            var period = TimeSpan.FromSeconds(1.0 / rate);
            nextFrame = nextFrame + period < clock.Elapsed ? clock.Elapsed : nextFrame + period;
            if (nextFrame - clock.Elapsed is { Ticks: > 0 } rest)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }

    /// <summary>Ends the run as closing the window does, so that the last batch of settings is written.</summary>
    private static IDisposable QuitOn(PosixSignal signal, Run run) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        run.Post(run.Quit);
    });

    private static ContentLibrary FindContent()
    {
        try
        {
            return ContentLibrary.Locate();
        }
        catch (DirectoryNotFoundException error)
        {
            throw new LaunchException(error.Message + ".");
        }
    }

    /// <summary>Holds the data folder for this process; the system lets go of it however the process ends.</summary>
    private static FileStream Claim(DataFolder data)
    {
        bool usable = false;
        try
        {
            Directory.CreateDirectory(data.Root);
            File.Create(data.PathOf(Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            usable = true;
            return new FileStream(data.PathOf(LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            throw new LaunchException(usable && error is IOException
                ? $"another copy of the game is already using {data.Root}."
                : $"cannot write to the data folder {data.Root}: {error.Message}");
        }
    }
}
