using System.Text.Json;

namespace PipFlock.Platform;

/// <summary>
/// Keeps notifications in the data folder and logs each when it falls due. None is shown while the game is closed.
/// </summary>
public sealed class LocalNotificationCenter : INotificationCenter
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly DataFolder data;
    private readonly List<ScheduledNotification> pending;
    private int lastId;

    public LocalNotificationCenter(DataFolder data)
    {
        this.data = data;
        pending = Load();
        lastId = pending.Select(entry => entry.Id).DefaultIfEmpty().Max();
    }

    /// <summary>In the order they were scheduled.</summary>
    public IReadOnlyList<ScheduledNotification> Pending => pending;

    /// <summary>The desktop shows nothing to open the game from, so only tests set this.</summary>
    public ScheduledNotification? OpenedFrom { get; set; }

    public void Schedule(LocalNotification notification, string channelId, string? key = null)
    {
        if (key is not null)
            pending.RemoveAll(entry => entry.Key == key);
        pending.Add(new ScheduledNotification(++lastId, channelId, key, notification));
        Save();
    }

    public void CancelAll()
    {
        pending.Clear();
        Save();
    }

    /// <summary>Logs and forgets what has fallen due, earliest first.</summary>
    public void DeliverDue(DateTime now)
    {
        int count = pending.Count;
        while (EarliestDue(now) is { } due)
        {
            pending.Remove(due);
            Log.Info($"[NOTIFICATION] {due.Notification.Title} {due.Notification.Text}");
        }

        if (pending.Count != count)
            Save();
    }

    private ScheduledNotification? EarliestDue(DateTime now)
    {
        ScheduledNotification? earliest = null;
        foreach (var entry in pending)
        {
            var time = entry.Notification.FireTime;
            if (time <= now && (earliest is null || time < earliest.Notification.FireTime))
                earliest = entry;
        }

        return earliest;
    }

    private List<ScheduledNotification> Load()
    {
        try
        {
            var stored =
                data.ReadText(FileName) is { } text ? JsonSerializer.Deserialize<ScheduledNotification?[]>(text, Json) : null;
            return [.. stored?.OfType<ScheduledNotification>() ?? []];
        }
        catch (Exception error) when (error is JsonException || DataFolder.IsFailure(error))
        {
            KeepAside($"[NOTIFICATION] {FileName} is unreadable ({error.Message}), and the reminders start empty");
            return [];
        }
    }

    /// <summary>Moves the unreadable file out of the way, so that the next save does not write over the reminders in it.</summary>
    private void KeepAside(string why)
    {
        try
        {
            Log.Warning($"{why}: it is kept as {data.KeepAside(FileName)}");
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            Log.Error($"{why}; it could not be kept aside: {error.Message}");
        }
    }

    private void Save()
    {
        try
        {
            data.WriteText(FileName, JsonSerializer.Serialize(pending, Json));
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            Log.Warning($"[NOTIFICATION] {FileName} was not saved: {error.Message}");
        }
    }
}
