namespace PipFlock.Platform;

/// <summary>The device's local notifications. Pending ones outlive the process.</summary>
public interface INotificationCenter
{
    /// <summary>The notification through which the player opened the game, if any.</summary>
    ScheduledNotification? OpenedFrom { get; }

    /// <summary>Schedules a notification. One with a <paramref name="key"/> replaces the pending one of the same key.</summary>
    void Schedule(LocalNotification notification, string channelId, string? key = null);

    /// <summary>Cancels every pending notification and takes down every shown one.</summary>
    void CancelAll();
}

/// <param name="FireTime">Local time.</param>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, int Badge);

public sealed record ScheduledNotification(int Id, string Channel, string? Key, LocalNotification Notification);

public enum NotificationImportance
{
    None,
    Low,
    Default,
    High,
}

public sealed record NotificationChannel(
    string Id, string Name, NotificationImportance Importance, string Description, bool ShowBadge, bool ShowLights, bool Vibrate);
