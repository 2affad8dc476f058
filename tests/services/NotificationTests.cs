/*
 * Checks how notifications are laid, replaced, delivered and kept across restarts. The harness is
 * a field, so xUnit's new instance for each case brings a new game, and Dispose ends it. Calls go
 * through NotificationsManager, and results are read from the pending list of
 * LocalNotificationCenter, mostly as hours from the current game time.
 */
namespace PipFlock.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly Harness game = Harness.Services();

    private static NotificationsManager Notifications => NotificationsManager.Required;

    private static LocalNotificationCenter Center => Run.Current.Get<LocalNotificationCenter>();

    private static IEnumerable<double> PendingHours =>
        Center.Pending.Select(entry => Math.Round((entry.Notification.FireTime - Clock.Now).TotalHours, 2));

    public void Dispose() => game.Dispose();

    [Fact]
    public void PendingOnesOutliveTheRunUntilStartUpLaysThemAgain()
    {
        Notifications.Init();
        Notifications.CreateNotification("Soon", "", 1, 45, 0, 1);
        game.Now += TimeSpan.FromHours(1);
        game.Restart();
        // One hour has passed, so the three start-up reminders show 71, 167 and 335 hours, and 1
        // hour 45 minutes has shrunk to 0.75.
        Assert.Equal([71, 167, 335, 0.75], PendingHours);

        Center.OpenedFrom = Center.Pending[^1];
        // Initialising again drops what was pending, "Soon" included, and lays the three reminders
        // from the present time.
        Notifications.Init();

        Assert.Equal([72, 168, 336], PendingHours);
        Assert.Contains("AndroidNotificaiton id: 4 Channel: MainChannel Notification Title: Soon", game.LogLines);
    }

    [Fact]
    public void AnEventKeepsOnePendingReminder()
    {
        Notifications.Remind("TT_Started_Notification", TimeSpan.FromHours(30));
        Notifications.Remind("TT_Reminder_Notification", TimeSpan.FromHours(50));
        // The second reminder of the same name replaces the first, so 30 hours disappears and 26.5
        // moves to the end.
        Notifications.Remind("TT_Started_Notification", TimeSpan.FromHours(26.5));

        Assert.Equal([50, 26.5], PendingHours);
    }

    [Fact]
    public void ADueNotificationIsLoggedOnce()
    {
        Notifications.CreateNotification("Race!", "Go", 2, 0, 0, 1);
        game.Now += TimeSpan.FromHours(2);
        game.Wait(3);

        Assert.Single(game.LogLines, "[NOTIFICATION] Race! Go");
        game.Restart();
        Assert.Empty(Center.Pending);
    }

    /// <summary>
    /// Init lays three and RemindToComeBack adds a fourth. With the switch at 2, asking lays the
    /// schedule again and the fourth is lost; with 1 nothing changes.
    /// </summary>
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

    /// <summary>
    /// The second text is valid JSON but holds unusable entries, and it is set aside whole like the
    /// garbage.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("[null, {\"Id\": 1}]")]
    public void AnUnreadableFileIsKeptAside_AndTheCentreStartsEmpty(string text)
    {
        Run.Current.Data.WriteText(LocalNotificationCenter.FileName, text);
        game.Restart();
        Assert.Empty(Center.Pending);

        Notifications.CreateNotification("Soon", "", 1, 0, 0, 1);
        game.Restart();
        Assert.Single(Center.Pending);
        Assert.Equal(text, Run.Current.Data.ReadText(LocalNotificationCenter.FileName + ".unreadable"));
    }
}
