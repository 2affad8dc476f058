namespace PipFlock.Testing;

// What a player does and sees. A name is a node's name, or a path of names at any depth such as "NoLives/Close".
public sealed partial class Harness
{
    /// <summary>Raised before the pointer goes down, moves or comes up, for whoever repeats the play elsewhere.</summary>
    public event Action<Touch>? Touching;

    /// <summary>Every active node of the loaded scene and of the run-long objects.</summary>
    public IEnumerable<Node> ActiveNodes
    {
        get
        {
            Run.MakeCurrent();
            return Stage.Scene.Subtree().Concat(Stage.Lasting.Subtree()).Where(node => node.ActiveInHierarchy);
        }
    }

    /// <summary>The texts of all active labels.</summary>
    public IEnumerable<string> ShownTexts => ActiveNodes.Select(node => node.Get<Label>()?.Text).OfType<string>();

    /// <summary>A line for each of the game's own texts that is on show and too long for its label.</summary>
    public IEnumerable<string> CutTexts => InRun(Stage.FindAll<Label>)
        .Where(label => label is { IsRunning: true, Style.Tags: true, Text.Length: > 0, IsCut: true })
        .Select(label => $"\"{label.Text}\" does not fit {label.Node.Path}");

    public IEnumerable<Node> FindAll(string path) => ActiveNodes.Where(node => Matches(node, path.Split('/')));

    public Node Find(string path) => FindAll(path).FirstOrDefault() ?? throw new InvalidOperationException($"Nothing shows \"{path}\".");

    public bool Shows(string path) => FindAll(path).Any();

    public bool ShowsText(string text) => ShownTexts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The text of the first active label on or under a node.</summary>
    public string TextOf(string path) => Find(path).GetAllInChildren<Label>().First(label => label.IsRunning).Text;

    /// <summary>Whether a tap on the middle of a node would click it now.</summary>
    public bool CanTap(Node node) => Run.Input.ClickTargetAt(node.ScreenRect.Center) is { } target && node.IsWithin(target);

    public bool CanTap(string path) => FindAll(path).Any(CanTap);

    /// <summary>
    /// Makes a tap by name wait until the control's middle has stopped moving, as a player's would: for play that is repeated
    /// in a real window, where a popup that springs in has its buttons elsewhere by the time the tap arrives.
    /// </summary>
    public bool TapsAtRest { get; set; }

    /// <summary>Taps a control through real hit-testing, after waiting for it to come within reach.</summary>
    public void Tap(string path, double patience = 5)
    {
        if (TryWaitUntil(() => CanTap(path), patience))
        {
            if (TapsAtRest)
                WaitUntilAtRest(path, patience);
            if (CanTap(path))
            {
                TapAt(FindAll(path).First(CanTap).ScreenRect.Center);
                return;
            }
        }

        var point = Find(path).ScreenRect.Center;
        string obstacle = Run.Input.IsSuspended ? "input is suspended" : $"the pointer meets {Run.Input.HitTest(point)?.Path ?? "nothing"}";
        throw new InvalidOperationException($"\"{path}\" cannot be tapped at {point}: {obstacle}.");
    }

    /// <summary>Steps until the control could be tapped at one same point for some frames, or until the time runs out.</summary>
    private void WaitUntilAtRest(string path, double limit)
    {
        const int StillFrames = 10;
        Vector2? last = null;
        for (double waited = 0, still = 0; waited < limit && still < StillFrames; waited += FrameTime)
        {
            var point = FindAll(path).FirstOrDefault(CanTap)?.ScreenRect.Center;
            still = point is { } now && last is { } before && Vector2.Distance(now, before) < 0.5f ? still + 1 : 0;
            last = point;
            Step();
        }
    }

    /// <summary>Taps where a node is, whatever lies there.</summary>
    public void Tap(SceneObject thing) => TapAt(thing.Node.ScreenRect.Center);

    public void TapAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Vector2 point)
    {
        Touching?.Invoke(new Touch(TouchPhase.Began, point));
        Run.Input.PointerDown(point);
        Step();
    }

    public void MoveTo(Vector2 point)
    {
        Touching?.Invoke(new Touch(TouchPhase.Moved, point));
        Run.Input.PointerMove(point);
        Step();
    }

    public void Release()
    {
        Touching?.Invoke(new Touch(TouchPhase.Ended, Run.Input.Position));
        Run.Input.PointerUp(Run.Input.Position);
        Step();
    }

    /// <summary>Presses, moves in a straight line over some frames, and releases.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    /// <summary>Turns the wheel over a point; positive notches scroll towards the top.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Run.Input.PointerMove(point);
        Run.Input.Wheel(new Vector2(0, notches));
        Step();
    }

    public void PressKey(Key key) => PressKey(key, shift: false);

    public void PressKey(Key key, bool shift)
    {
        Run.Input.PressKey(key, shift);
        Step();
    }

    public void Type(string text)
    {
        Run.Input.Type(text);
        Step();
    }

    /// <summary>The screen as it is now, as a PNG file's bytes.</summary>
    public byte[] Screenshot(int width = Screen.Width / 2, int height = Screen.Height / 2)
    {
        Run.MakeCurrent();
        byte[] png = (Run.Find<Renderer>() ?? Run.Provide(new Renderer(Run))).CapturePng(width, height);
        ThrowFaults();
        return png;
    }

    private static bool Matches(Node node, ReadOnlySpan<string> names)
    {
        if (node.Name != names[^1])
            return false;
        for (var above = node.Parent; above is not null && names.Length > 1; above = above.Parent)
        {
            if (Matches(above, names[..^1]))
                return true;
        }

        return names.Length == 1;
    }
}
