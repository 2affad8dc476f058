namespace PipFlock.Engine;

/// <summary>What a routine waits for before its next step: <c>yield return Wait.Seconds(0.5f);</c></summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, duration, condition);

    public static Wait NextFrame => Seconds(0);

    /// <summary>Resumes in this frame, after the late updates.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Tests the condition at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);

    public static Wait For(Job job) => Until(() => !job.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}

internal enum WaitKind { GameTime, RealTime, EndOfFrame, Condition }
