namespace PipFlock.Foundation;

public static class TimerUtils
{
    /// <summary>A countdown's two largest units: "1d 05h", "03h 07m", "04m 09s" or "42s". A time that has passed is "00s".</summary>
    public static string GetTimerString(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days}d {AdjustTimerField(span.Hours)}h",
        { Hours: > 0 } => $"{AdjustTimerField(span.Hours)}h {AdjustTimerField(span.Minutes)}m",
        { Minutes: > 0 } => $"{AdjustTimerField(span.Minutes)}m {AdjustTimerField(span.Seconds)}s",
        _ => $"{AdjustTimerField(Math.Max(span.Seconds, 0))}s",
    };

    public static string AdjustTimerField(int Value) => Value > 9 ? $"{Value}" : $"0{Value}";
}
