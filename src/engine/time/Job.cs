namespace PipFlock.Engine;

/// <summary>A timer or a routine. It goes on while its owner is hidden and ends when its owner is destroyed.</summary>
public abstract class Job
{
    private protected Job(SceneObject owner) => Owner = owner;

    public bool IsRunning => Owner is { IsDestroyed: false };

    internal SceneObject? Owner { get; private set; }

    /// <summary>The owner's enable hook started this job, so the next run of that hook replaces it.</summary>
    internal bool FromEnableHook { get; set; }

    internal double Due { get; set; }

    /// <summary>The frame in which the present wait began; no wait ends in that frame.</summary>
    internal long WaitingSince { get; set; }

    public virtual void Cancel()
    {
        Owner?.Forget(this);
        Owner = null;
    }
}

internal sealed class TimedCall(SceneObject owner, Action action, float? interval) : Job(owner)
{
    /// <summary>Null once cancelled, so that a far-off timer does not keep a dead scene in memory.</summary>
    public Action? Action { get; private set; } = action;

    public float? Interval => interval;

    public override void Cancel()
    {
        base.Cancel();
        Action = null;
    }
}

internal sealed class Routine(SceneObject owner, IEnumerator<Wait> steps) : Job(owner)
{
    public IEnumerator<Wait> Steps => steps;

    public Wait Wait { get; set; }
}
