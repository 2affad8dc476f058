namespace PipFlock.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly ServiceRig rig = new();

    private static NotificationsManager Notifications => NotificationsManager.Required;

    private static LocalNotificationCenter Center => Run.Current.Get<LocalNotificationCenter>();

    private static IEnumerable<double> PendingHours => Center.Pending.Select(entry => (entry.Notification.FireTime - Clock.Now).TotalHours);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void PendingOnesOutliveTheRunUntilStartUpLaysThemAgain()
    {
        Notifications.Init();
        Notifications.CreateNotification("Soon", "", 1, 45, 0, 1);
        rig.Calendar.Advance(TimeSpan.FromHours(1));
        rig.Restart();
        Assert.Equal([71, 167, 335, 0.75], PendingHours);

        Center.OpenedFrom = Center.Pending[^1];
        Notifications.Init();

        Assert.Equal([72, 168, 336], PendingHours);
        Assert.Contains("AndroidNotificaiton id: 4 Channel: MainChannel Notification Title: Soon", rig.Logged);
    }

    [Fact]
    public void AnEventKeepsOnePendingReminder()
    {
        Notifications.Remind("TT_Started_Notification", TimeSpan.FromHours(30));
        Notifications.Remind("TT_Reminder_Notification", TimeSpan.FromHours(50));
        Notifications.Remind("TT_Started_Notification", TimeSpan.FromHours(26.5));

        Assert.Equal([50, 26.5], PendingHours);
    }

    [Fact]
    public void ADueNotificationIsLoggedOnce()
    {
        Notifications.CreateNotification("Race!", "Go", 2, 0, 0, 1);
        rig.Calendar.Advance(TimeSpan.FromHours(2));
        rig.Play(3);

        Assert.Single(rig.Logged, "[NOTIFICATION] Race! Go");
        rig.Restart();
        Assert.Empty(Center.Pending);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    public void AskingLaysTheScheduleAgainOnlyWhileTheSwitchIsOff(int storedSwitch, int pending)
    {
        Prefs.SetInt("NotificationsEnabled", storedSwitch);
        Notifications.Init();
        Notifications.RemindToComeBack(24);

        Notifications.AskAuthorization();

        Assert.Equal(pending, Center.Pending.Count);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("[null, {\"Id\": 1}]")]
    public void AnUnreadableFileStartsEmpty(string text)
    {
        Run.Current.Data.WriteText(LocalNotificationCenter.FileName, text);
        rig.Restart();
        Assert.Empty(Center.Pending);
    }
}
