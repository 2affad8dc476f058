namespace PipFlock.Meta.Rooms;

internal static class RoomCountdown
{
    /// <summary>The two largest units of a time, down to "00m 09s".</summary>
    public static string Text(TimeSpan left, bool padDays) =>
        (left.TotalMinutes < 1 ? "00m " : padDays && left.Days is > 0 and < 10 ? "0" : "") + TimerUtils.GetTimerString(left);
}
