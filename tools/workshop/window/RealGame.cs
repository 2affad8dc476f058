using System.Diagnostics;

namespace PipFlock.Workshop;

/// <summary>The real executable in a window on a virtual X display, worked with xdotool and watched through its log.</summary>
internal sealed class RealGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process display;
    private readonly Process game;
    private readonly string displayName;
    private readonly DataFolder data;
    private readonly DateTime startedAt;
    private (string Id, Vector2 Size)? window;

    public RealGame(string executable, DataFolder data, params string[] options)
    {
        this.data = data;
        data.Delete(Journal.FileName);

        // The game takes nine tenths of the display's height, so this gives a window of 540 x 960.
        display = Start("Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "800x1068x24");
        displayName = ":" + (display.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
        startedAt = DateTime.Now;
        try
        {
            game = Start(executable, ["--data", data.Root, .. options]);
        }
        catch
        {
            Terminate(display);
            throw;
        }
    }

    public string[] LogLines => (data.ReadText(Journal.FileName) ?? "").Split('\n');

    public long ResidentBytes
    {
        get
        {
            game.Refresh();
            return game.WorkingSet64;
        }
    }

    /// <summary>How long after the start of the process a text was first logged.</summary>
    public TimeSpan TimeUntilLogged(string text)
    {
        WaitUntil(() => LogLines.Any(line => line.Contains(text)), $"\"{text}\" is logged");
        return DateTime.Parse(string.Join(' ', LogLines.First(line => line.Contains(text)).Split(' ')[..2])) - startedAt;
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(30))
        {
            if (game.HasExited || waited.Elapsed > Patience)
                throw new TimeoutException($"Never so in the window: {what}\n{string.Join('\n', LogLines.TakeLast(15))}");
        }
    }

    public void Send(Touch touch)
    {
        string[] button =
            touch.Phase switch { TouchPhase.Began => ["mousedown", "1"], TouchPhase.Ended => ["mouseup", "1"], _ => [] };
        Xdotool([.. MoveTo(touch.Position), .. button]);
    }

    /// <summary>Turns the wheel over a point, a notch at a time; positive notches scroll towards the top.</summary>
    public void Wheel(Vector2 point, int notches) =>
        Xdotool([.. MoveTo(point), "click", "--repeat", $"{Math.Abs(notches)}", notches > 0 ? "4" : "5"]);

    private string[] MoveTo(Vector2 point)
    {
        var (id, size) = window ??= FindWindow();
        var pixel = new Vector2(point.X, Screen.Height - point.Y) / Screen.Size * size;
        return ["mousemove", "--window", id, $"{pixel.X:F0}", $"{pixel.Y:F0}"];
    }

    public void PressKey(Key key)
    {
        var (id, _) = window ??= FindWindow();
        Xdotool("key", "--window", id, key switch
        {
            Key.Escape => "Escape",
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, "No key name for xdotool."),
        });
    }

    /// <summary>Types a text on the keyboard, a key at a time.</summary>
    public void Type(string text)
    {
        var (id, _) = window ??= FindWindow();
        Xdotool("type", "--window", id, "--delay", "60", text);
    }

    /// <summary>Waits until the game has ended by itself.</summary>
    public void WaitForExit()
    {
        if (!game.WaitForExit(Patience))
            throw new TimeoutException($"The game did not end by itself.\n{string.Join('\n', LogLines.TakeLast(15))}");
    }

    /// <summary>Saves what the display shows as a picture, by ImageMagick's import.</summary>
    public void Screenshot(string file)
    {
        using var tool = Start("import", "-display", displayName, "-window", "root", file);
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"import could not take {file}.");
    }

    /// <summary>Asks the game to end, as the system would at shutdown, and returns its exit code.</summary>
    public int Close()
    {
        Terminate(game);
        return game.ExitCode;
    }

    public void Dispose()
    {
        Terminate(game);
        Terminate(display);
    }

    private static void Terminate(Process process)
    {
        if (!process.HasExited)
            Process.Start("/bin/sh", ["-c", $"kill {process.Id}"]).WaitForExit();
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.WaitForExit();
    }

    private (string, Vector2) FindWindow()
    {
        string id = Xdotool("search", "--sync", "--onlyvisible", "--name", "Pip Flock").Split('\n')[0];
        var geometry = Xdotool("getwindowgeometry", "--shell", id).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        return (id, new Vector2(geometry["WIDTH"], geometry["HEIGHT"]));
    }

    private string Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private Process Start(string program, params string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            Environment = { ["DISPLAY"] = displayName, ["SDL_VIDEO_DRIVER"] = "x11" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.BeginErrorReadLine();
        return process;
    }
}
