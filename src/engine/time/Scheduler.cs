/*
 * Keeps timers in two queues, one per clock, and routines in a list. FireTimers takes the most
 * overdue timer of either queue until none is due; ResumeRoutines passes once over the routines,
 * either those waiting for the end of the frame or the rest. Timers queued and timed waits begun
 * in a frame are held until a later one, so a callback that schedules more work cannot keep
 * FireTimers looping.
 */
namespace PipFlock.Engine;

/// <summary>Fires a run's timers and resumes its routines.</summary>
internal sealed class Scheduler(Run run)
{
    private readonly PriorityQueue<TimedCall, (double Due, long Order)> gameTimers = new();
    private readonly PriorityQueue<TimedCall, (double Due, long Order)> realTimers = new();
    private readonly List<Routine> routines = [];
    /// <summary>
    /// Shared by both queues, so that equally overdue timers fire in the order in which they were
    /// queued.
    /// </summary>
    private long order;

    public void Schedule(TimedCall timer, float delay, bool realTime) =>
        Enqueue(timer, run.Clock.Read(realTime) + Math.Max(0, delay), realTime);

    public void Start(Routine routine)
    {
        // The first step runs inside this call, and a routine that ends there is not listed.
        Advance(routine);
        if (routine.IsRunning)
            routines.Add(routine);
    }

    public void FireTimers()
    {
        while (true)
        {
            var game = NextDue(realTime: false);
            var real = NextDue(realTime: true);
            if (game is null && real is null)
                return;
            // The clocks drift apart, so the keys are relative to now: a real timer at -0.03 goes
            // before a game timer at -0.01.
            Fire(realTime: game is null || real?.CompareTo(game.Value) < 0);
        }
    }

    public void ResumeRoutines(bool endOfFrame)
    {
        // The count is fixed first: a routine started by a step is appended, has already run its
        // own first step and waits for a later pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && endOfFrame == (routine.Wait.Kind == WaitKind.EndOfFrame) && WaitIsOver(routine))
                Advance(routine);
        }

        if (endOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private PriorityQueue<TimedCall, (double Due, long Order)> Timers(bool realTime) => realTime ? realTimers : gameTimers;

    private void Enqueue(TimedCall timer, double due, bool realTime)
    {
        timer.Due = due;
        timer.WaitingSince = run.Clock.Frame;
        Timers(realTime).Enqueue(timer, (due, order++));
    }

    /// <summary>When a clock's first timer was due, counted back from now, if it is to fire in this frame.</summary>
    private (double Due, long Order)? NextDue(bool realTime)
    {
        double now = run.Clock.Read(realTime);
        return Timers(realTime).TryPeek(out var timer, out var key)
            && key.Due <= now + RunClock.Slack && timer.WaitingSince != run.Clock.Frame
            ? (key.Due - now, key.Order)
            : null;
    }

    private void Fire(bool realTime)
    {
        var timer = Timers(realTime).Dequeue();
        if (!timer.IsRunning)
            return;
        // Read before Cancel clears it.
        var action = timer.Action;
        // Queued again before the action runs, so that the action can cancel it. Missed rounds are
        // not made up: due at 1 with an interval of 0.1, a timer fired at 1.35 is next due at
        // 1.35, not 1.1.
        if (timer.Interval is { } interval)
            Enqueue(timer, Math.Max(timer.Due + interval, run.Clock.Read(realTime)), realTime);
        else
            timer.Cancel();
        run.Guard(action);
    }

    private bool WaitIsOver(Routine routine)
    {
        var wait = routine.Wait;
        if (wait.Kind == WaitKind.EndOfFrame)
            return true;
        // NextFrame is due at once, so without this it could end in the frame in which it began.
        if (routine.WaitingSince == run.Clock.Frame)
            return false;
        if (wait.Condition is null)
            return routine.Due <= run.Clock.Read(wait.Kind == WaitKind.RealTime) + RunClock.Slack;
        try
        {
            return wait.Condition();
        }
        catch (Exception error)
        {
            Abort(routine, error);
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        try
        {
            while (routine.IsRunning && routine.Steps.MoveNext())
            {
                var wait = routine.Wait = routine.Steps.Current;
                // A condition that already holds costs no frame; the next step follows directly.
                if (wait.Condition?.Invoke() == true)
                    continue;
                routine.Due = run.Clock.Read(wait.Kind == WaitKind.RealTime) + wait.Duration;
                routine.WaitingSince = run.Clock.Frame;
                return;
            }

            routine.Cancel();
        }
        catch (Exception error)
        {
            Abort(routine, error);
        }
    }

    private void Abort(Routine routine, Exception error)
    {
        routine.Cancel();
        run.Journal.Fault(error);
    }
}
