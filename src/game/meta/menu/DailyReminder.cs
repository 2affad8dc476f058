namespace PipFlock.Meta;

/// <summary>
/// The reminder to come back at the time of day of the first visit. It moves on only when the player
/// comes on its day.
/// </summary>
internal static class DailyReminder
{
    private const string Key = "NextPushNotificationTime";

    public static void Renew()
    {
        if (Prefs.GetInstant(Key) is not { } due)
        {
            Prefs.SetInstant(Key, Clock.Now.AddDays(1));
            Schedule(24, 0, 0);
        }
        else if (due.Date == Clock.Today)
        {
            var next = due.AddDays(1);
            Prefs.SetInstant(Key, next);
            NotificationsManager.Instance?.ClearNotification();
            var wait = next - Clock.Now;
            Schedule(wait.Hours, wait.Minutes, wait.Seconds);
        }
    }

    private static void Schedule(int hours, int minutes, int seconds) =>
        NotificationsManager.Instance?.CreateNotification(
            Texts.Get("Not_Title"), Texts.Get("Not_Body"), hours, minutes, seconds, badgeNumber: 1);
}
