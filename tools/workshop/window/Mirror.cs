namespace PipFlock.Workshop;

/// <summary>
/// Starts the real game with a harness's seed and repeats the harness's play in it. Both deal the same boards, so the harness
/// can stand in for the eyes. Before each press the real game must have logged the same milestones, or the two have parted.
/// </summary>
internal sealed class Mirror : IDisposable
{
    /// <summary>Time for the real game, which may run late, to finish what follows a milestone.</summary>
    private const double Slack = 0.35;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly string[] MilestoneTexts = ["[SCENE]", "check goals and return touchs"];

    private readonly Harness twin;
    private readonly List<string> milestones;
    private double inStepAt = Clock.RealTime;

    /// <param name="twin">A game that has just started.</param>
    /// <param name="data">The real game's folder, holding what the twin's held at that start.</param>
    public Mirror(Harness twin, string executable, DataFolder data, bool software)
    {
        this.twin = twin;
        Real = new RealGame(executable, data, ["--seed", $"{twin.Seed}", .. software ? ["--software"] : Array.Empty<string>()]);
        milestones = [.. twin.Run.Journal.Recent.Select(entry => entry.Message).Where(IsMilestone)];
        twin.Touching += Repeat;
        twin.Run.Journal.Written += Note;
    }

    public RealGame Real { get; }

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

    /// <summary>Closes what the menu has queued, and starts the next level, which must be a puzzle.</summary>
    public void StartPuzzle()
    {
        var queue = Meta.MenuSequence.Required;
        twin.Wait(0.6);
        while (!queue.IsSequenceEmpty())
        {
            twin.WaitUntil(() => queue.IsSequenceEmpty() || twin.CanTap("Close"));
            if (twin.CanTap("Close"))
                Tap("Close");
        }

        Tap("Play");
        twin.WaitForScene(SceneNames.Game);
        twin.Settle();
    }

    /// <summary>Waits until the real game has come as far as the harness.</summary>
    public void CatchUp()
    {
        Real.WaitUntil(() =>
        {
            string[] reached = [.. Real.LogLines.Where(IsMilestone)];
            return reached.Length == milestones.Count && reached.Zip(milestones).All(pair => pair.First.EndsWith(pair.Second));
        }, $"milestone {milestones.Count}, \"{milestones[^1]}\"");
        Thread.Sleep(TimeSpan.FromSeconds((Clock.RealTime - inStepAt) * (1 + Slack) + Slack));
    }

    public void Dispose()
    {
        twin.Touching -= Repeat;
        twin.Run.Journal.Written -= Note;
        Real.Dispose();
    }

    private static bool IsMilestone(string line) => MilestoneTexts.Any(line.Contains);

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
            CatchUp();
        Real.Send(touch);
        Thread.Sleep(TimeSpan.FromSeconds(twin.FrameTime));
        inStepAt = Clock.RealTime;
    }
}
