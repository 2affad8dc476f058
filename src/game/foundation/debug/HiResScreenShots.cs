using SkiaSharp;

namespace PipFlock.Foundation;

/// <summary>Developer keys, live only in developer mode: Space pauses; T, S and G write a capture into the data folder.</summary>
public sealed class HiResScreenShots : Component
{
    /// <summary>The grid capture moves the screen up by this much, so that only its lower half is in the picture.</summary>
    private const int GridShift = 960;

    private const string NumberedKey = "Screenshot";
    private const string GridKey = "GridScreenshot";

    private static readonly string[] HiddenInLevelFrame = ["Canvas Tutorial", "Background"];

    private bool hasPaused;

    // The numbers in the files' names. They run one ahead of the stored counts, so the first capture is number 2.
    private static int screenshotCount => Prefs.GetInt(NumberedKey) + 1;
    private static int gridScreenshotCount => Prefs.GetInt(GridKey) + 1;

    public static HiResScreenShots? Instance => LiveInstance<HiResScreenShots>.Value;

    protected override void OnCreate() => LiveInstance<HiResScreenShots>.ClaimForRun(this);

    protected override void OnUpdate()
    {
        // An animation that swallows all input would never end, and would swallow the key that ends the pause too.
        if (!Pressed(Key.Space) && !(hasPaused && Run.Input.IsSuspended))
            return;
        hasPaused = Clock.TimeScale != 0;
        Clock.TimeScale = hasPaused ? 0 : 1;
    }

    protected override void OnLateUpdate()
    {
        if (Pressed(Key.T))
            StartRoutine(captureScreenshot());
        else if (Pressed(Key.S))
            StartRoutine(captureScreenshotStore());
        else if (Pressed(Key.G))
            StartRoutine(captureGridImage());
    }

    private static bool Pressed(Key key) => Input.KeyPressed(key) && !Input.IsTyping && DebugHack.IsOn;

    private IEnumerable<Wait> captureScreenshot()
    {
        var hidden = HiddenInLevelFrame.Select(Stage.FindNamed).OfType<Node>().ToList();
        hidden.ForEach(node => node.Hide());
        Log.Warning("starting to take screenshot LEVELS");
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        Write($"Resources/Level Images/{Stage.SceneName}_Frame.png", 0, "screenshot done");
        hidden.ForEach(node => node.OrNull()?.Show());
    }

    private IEnumerable<Wait> captureScreenshotStore()
    {
        Prefs.AddInt(NumberedKey, 1);
        Log.Info("starting to take screenshot");
        yield return Wait.EndOfFrame;
        WriteNumbered(screenshotCount, 0);
    }

    private IEnumerable<Wait> captureGridImage()
    {
        Prefs.AddInt(GridKey, 1);
        Log.Info("starting to take GRID screenshot");
        yield return Wait.EndOfFrame;
        WriteNumbered(gridScreenshotCount, GridShift);
    }

    private void WriteNumbered(int number, int shift) =>
        Write($"{Stage.SceneName}_{number}_{Screen.Width}X{Screen.Height}.png", shift, "screenshot store done");

    private void Write(string file, int shift, string report)
    {
        using var renderer = new Renderer(Run);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        renderer.Draw(surface.Canvas, SKRectI.Create(0, -shift, Screen.Width, Screen.Height));
        using var image = surface.Snapshot();
        using var png = image.Encode();
        try
        {
            Run.Data.WriteBytes(file, png.AsSpan());
            Log.Info(report);
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            Log.Error($"[CAPTURE] Cannot write {file}: {error.Message}");
        }
    }
}
