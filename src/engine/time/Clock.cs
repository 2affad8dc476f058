namespace PipFlock.Engine;

/// <summary>The current run's clocks. Game time follows <see cref="TimeScale"/>; real time does not.</summary>
public static class Clock
{
    /// <summary>The local date and time of day.</summary>
    public static DateTime Now => Run.Current.Clock.Now;

    public static DateTime UtcNow => Run.Current.Clock.UtcNow;

    public static DateTime Today => Now.Date;

    /// <summary>Seconds of game time since the run began.</summary>
    public static double Time => Run.Current.Clock.Time;

    public static double RealTime => Run.Current.Clock.RealTime;

    /// <summary>Seconds of game time that this frame covers.</summary>
    public static float DeltaTime => (float)Run.Current.Clock.Delta;

    public static float RealDeltaTime => (float)Run.Current.Clock.RealDelta;

    public static long Frame => Run.Current.Clock.Frame;

    public static float TimeScale
    {
        get => Run.Current.Clock.Scale;
        set => Run.Current.Clock.Scale = value;
    }
}

internal sealed class RunClock(TimeProvider calendar)
{
    /// <summary>Absorbs rounding, so that a wait of 0.05 s takes three frames of 1/60 s and not four.</summary>
    public const double Slack = 1e-5;

    public DateTime Now => DateTime.SpecifyKind(calendar.GetLocalNow().DateTime, DateTimeKind.Local);
    public DateTime UtcNow => calendar.GetUtcNow().UtcDateTime;
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public double Delta { get; private set; }
    public double RealDelta { get; private set; }
    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;

    public double Read(bool realTime) => realTime ? RealTime : Time;

    public void Advance(double seconds)
    {
        Frame++;
        RealTime += RealDelta = seconds;
        Time += Delta = seconds * Scale;
    }
}
