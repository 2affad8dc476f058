namespace PipFlock.Workshop;

/// <summary>
/// Starts the real game with a harness's seed and repeats the harness's play in it. Both deal the same boards, so the harness
/// can stand in for the eyes. Before each press the real game must have logged the same milestones, or the two have parted.
/// </summary>
internal sealed class Mirror : IDisposable
{
    public const double DefaultSlack = 0.35;

    /// <summary>How much slower than the harness the real game may run.</summary>
    private const double LateBy = 0.35;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly string[] SceneStateAndTurnTexts = ["[SCENE]", "[STATE]", "check goals and return touchs"];

    private readonly Harness twin;
    private readonly string? shots;
    private readonly string[] milestoneTexts;
    private readonly List<string> milestones;
    private double inStepAt = Clock.RealTime;

    /// <summary>When the last touch went out: in the twin's time played and in real seconds.</summary>
    private (TimeSpan Played, double Real) lastTouch;

    /// <param name="twin">A game that has just started.</param>
    /// <param name="data">The real game's folder, holding what the twin's held at that start.</param>
    /// <param name="shots">A folder for pictures of the window, or none.</param>
    /// <param name="moreMilestones">Texts of further log lines that both must have reached, beside scenes and turns.</param>
    public Mirror(
        Harness twin, string executable, DataFolder data, bool software, string? shots = null, params string[] moreMilestones)
    {
        (this.twin, this.shots, milestoneTexts) = (twin, shots, [.. SceneStateAndTurnTexts, .. moreMilestones]);
        Real = new RealGame(executable, data, ["--seed", $"{twin.Seed}", .. software ? ["--software"] : Array.Empty<string>()]);
        milestones = [.. twin.Run.Journal.Recent.Select(entry => entry.Message).Where(IsMilestone)];
        lastTouch = (twin.TimePlayed, Clock.RealTime);
        twin.Touching += Repeat;
        twin.Run.Journal.Written += Note;
    }

    public RealGame Real { get; }

    /// <summary>Seconds for the real game, which may run late, to finish what follows a milestone.</summary>
    public double Slack { get; init; } = DefaultSlack;

    /// <summary>
    /// Whether a press waits until the real game has had the twin's time since the last touch. Play that waits on the real
    /// clock itself gives it that time already, and a further wait would only put the two games out of step.
    /// </summary>
    public bool KeepsPace { get; init; } = true;

    /// <summary>Taps a control once it has come to rest, as the real game will be a little further on.</summary>
    public void Tap(string path)
    {
        twin.WaitUntil(() => twin.CanTap(path));
        twin.Wait(0.5);
        twin.Tap(path);
    }

    /// <summary>
    /// Taps the first of some controls that can be tapped, once it has come to rest; answers false instead when the play is
    /// done. The twin waits on the real clock here, so that the real game has played out every motion that the twin has.
    /// </summary>
    public bool TapFirst(Func<bool> done, params string[] paths)
    {
        string? ready = null;
        twin.WaitUntilReal(() => done() || (ready = Array.Find(paths, twin.CanTap)) is not null, Patience.TotalSeconds,
            $"one of {string.Join(", ", paths)} can be tapped");
        if (ready is null)
            return false;
        Hold(0.5);
        if (!twin.CanTap(ready))
            return true;
        twin.Tap(ready);
        return true;
    }

    /// <summary>As <see cref="Tap"/>, with the twin waiting on the real clock.</summary>
    public void TapOnTime(string path) => TapFirst(() => false, path);

    /// <summary>Lets some seconds pass in both games alike.</summary>
    public void Hold(double seconds)
    {
        var until = twin.TimePlayed + TimeSpan.FromSeconds(seconds);
        twin.WaitUntilReal(() => twin.TimePlayed >= until);
    }

    /// <summary>Taps a video button, and waits until the real game has shown its video too.</summary>
    public void WatchVideo(string button)
    {
        Tap(button);
        twin.WaitUntil(() => twin.Shows("HouseCard"), 1);
        twin.WaitUntil(() => !twin.Shows("HouseCard"));
    }

    /// <summary>With a folder for shots, lets the real game come as far as the twin and saves what its window shows.</summary>
    public void Look(string name)
    {
        if (shots is null)
            return;
        CatchUp();
        KeepPace();
        Real.Screenshot(Path.Combine(shots, $"window-{name}.png"));
    }

    /// <summary>Closes what the menu has queued.</summary>
    public void CloseQueuedPopups()
    {
        var queue = Meta.MenuSequence.Required;
        twin.Wait(0.6);
        while (!queue.IsSequenceEmpty())
        {
            twin.WaitUntil(() => queue.IsSequenceEmpty() || twin.CanTap("Close"));
            if (twin.CanTap("Close"))
                Tap("Close");
        }
    }

    /// <summary>Presses a key in both games, once the real one has caught up.</summary>
    public void PressKey(Key key)
    {
        CatchUp();
        twin.PressKey(key);
        Real.PressKey(key);
        twin.Wait(0.5);
    }

    /// <summary>Types a text in both games, once the real one has caught up.</summary>
    public void Type(string text)
    {
        CatchUp();
        twin.Type(text);
        Real.Type(text);
        twin.Wait(0.5);
    }

    /// <summary>Closes what the menu has queued, and starts the next level, which must be a puzzle.</summary>
    public void StartPuzzle()
    {
        CloseQueuedPopups();
        Tap("Play");
        twin.WaitForScene(SceneNames.Game);
        twin.Settle();
    }

    /// <summary>Turns the mouse wheel over a point; positive notches scroll towards the top.</summary>
    public void Wheel(Vector2 point, int notches)
    {
        CatchUp();
        twin.Wheel(point, notches);
        Real.Wheel(point, notches);
        inStepAt = Clock.RealTime;
    }

    /// <summary>Waits until the real game has come as far as the harness.</summary>
    public void CatchUp()
    {
        Real.WaitUntil(() =>
        {
            string[] reached = [.. Real.LogLines.Where(IsMilestone)];
            return reached.Length == milestones.Count && reached.Zip(milestones).All(pair => pair.First.EndsWith(pair.Second));
        }, $"milestone {milestones.Count}, \"{milestones[^1]}\"");
        Thread.Sleep(TimeSpan.FromSeconds((Clock.RealTime - inStepAt) * (1 + LateBy) + Slack));
    }

    public void Dispose()
    {
        twin.Touching -= Repeat;
        twin.Run.Journal.Written -= Note;
        Real.Dispose();
    }

    private bool IsMilestone(string line) => milestoneTexts.Any(line.Contains);

    private void Note(LogEntry entry)
    {
        if (!IsMilestone(entry.Message))
            return;
        milestones.Add(entry.Message);
        inStepAt = Clock.RealTime;
    }

    private void Repeat(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            CatchUp();
            if (KeepsPace)
                KeepPace();
        }

        Real.Send(touch);
        Thread.Sleep(TimeSpan.FromSeconds(twin.FrameTime));
        inStepAt = Clock.RealTime;
        lastTouch = (twin.TimePlayed, Clock.RealTime);
    }

    /// <summary>
    /// Popups spring in, banners drop and videos run without a milestone, so a press waits until the real game has had at
    /// least the time that the twin played since the last touch.
    /// </summary>
    private void KeepPace()
    {
        double ahead = (twin.TimePlayed - lastTouch.Played).TotalSeconds + Slack - (Clock.RealTime - lastTouch.Real);
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }
}
