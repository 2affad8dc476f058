namespace PipFlock.Foundation;

public static class TimerUtils
{
    /// <summary>
    /// A countdown's two largest units: "1d 05h", "03h 07m", "04m 09s" or "42s". A time that has passed is "00s".
    /// </summary>
    public static string GetTimerString(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days}d {AdjustTimerField(span.Hours)}h",
        { Hours: > 0 } => $"{AdjustTimerField(span.Hours)}h {AdjustTimerField(span.Minutes)}m",
        { Minutes: > 0 } => $"{AdjustTimerField(span.Minutes)}m {AdjustTimerField(span.Seconds)}s",
        _ => $"{AdjustTimerField(Math.Max(span.Seconds, 0))}s",
    };

    /// <summary>As <see cref="GetTimerString"/>, but never seconds alone: "00m 42s".</summary>
    public static string GetTimerStringWithMinutes(TimeSpan span) => (span.TotalMinutes < 1 ? "00m " : "") + GetTimerString(span);

    /// <summary>As <see cref="GetTimerStringWithMinutes"/>, with two digits for the days too: "02d 05h".</summary>
    public static string GetPaddedTimerString(TimeSpan span) =>
        (span.Days is > 0 and < 10 ? "0" : "") + GetTimerStringWithMinutes(span);

    public static string AdjustTimerField(int Value) => Value > 9 ? $"{Value}" : $"0{Value}";
}
