using System.Diagnostics.CodeAnalysis;

namespace PipFlock.Engine;

/// <summary>
/// A node or a component: something that can be destroyed, and that owns timers, routines and tweens until then.
/// </summary>
public abstract class SceneObject
{
    private List<Job>? jobs;

    private protected SceneObject()
    {
    }

    public Run Run { get; } = Run.Current;

    /// <summary>The node that carries this component; for a node, the node itself.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the enable hook is running now.</summary>
    private protected bool Enabling { get; set; }

    /// <summary>Calls an action once after a delay in seconds; a delay of 0 means the next frame.</summary>
    public Job After(float delay, Action action, bool realTime = false) =>
        Schedule(new TimedCall(this, action, null), delay, realTime);

    /// <summary>Calls an action again and again, in place of any pending call of the same action by this owner.</summary>
    /// <param name="firstDelay">The wait before the first call; one interval unless given.</param>
    public Job Every(float interval, Action action, float? firstDelay = null, bool realTime = false)
    {
        Cancel(action);
        return Schedule(new TimedCall(this, action, interval), firstDelay ?? interval, realTime);
    }

    /// <summary>Cancels this owner's pending calls of a method.</summary>
    public void Cancel(Action action) =>
        CancelJobs(action, static (job, action) => job is TimedCall call && call.Action == action);

    public bool IsPending(Action action) => jobs?.Exists(job => job is TimedCall call && call.Action == action) == true;

    public void CancelTimers() => CancelJobs(0, static (job, _) => job is TimedCall);

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Job StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps.GetEnumerator());
        Adopt(routine);
        Run.Scheduler.Start(routine);
        return routine;
    }

    public void StopRoutines() => CancelJobs(0, static (job, _) => job is Routine);

    internal void Forget(Job job) => jobs?.Remove(job);

    private protected void CancelAllJobs() => CancelJobs(0, static (_, _) => true);

    private protected void CancelEnableJobs() => CancelJobs(0, static (job, _) => job.FromEnableHook);

    private TimedCall Schedule(TimedCall timer, float delay, bool realTime)
    {
        Adopt(timer);
        Run.Scheduler.Schedule(timer, delay, realTime);
        return timer;
    }

    private void Adopt(Job job)
    {
        job.FromEnableHook = Enabling;
        (jobs ??= []).Add(job);
    }

    private void CancelJobs<TState>(TState state, Func<Job, TState, bool> matches)
    {
        for (int i = (jobs?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (matches(jobs![i], state))
                jobs[i].Cancel();
        }
    }
}

/// <summary>A destroyed object counts as absent, though its fields stay readable. These two are the way to ask.</summary>
public static class Presence
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The object, or null when it is destroyed: <c>popup.OrNull()?.Close();</c></summary>
    public static T? OrNull<T>(this T? thing) where T : SceneObject => thing is { IsDestroyed: false } ? thing : null;
}
