namespace PipFlock.Services;

/// <summary>The game's only gate to local notifications, and the keeper of the reminders to come back.</summary>
public sealed class NotificationsManager : SingletonMB<NotificationsManager>
{
    private const string mainChannelID = "MainChannel";
    private const string EnabledKey = "NotificationsEnabled";

    private static readonly IReadOnlyList<int> ComeBackHours = [72, 168, 336];

    /// <summary>The player's switch. It gates only <see cref="AskAuthorization"/>; scheduling never looks at it.</summary>
    public bool NotificationsEnabled { get; private set; }

    private static INotificationCenter Center => Run.Current.Get<INotificationCenter>();

    /// <summary>Ends start-up: whatever an earlier run scheduled is cancelled, and the reminders count from now.</summary>
    public void Init()
    {
        NotificationsEnabled = Prefs.GetBool(EnabledKey);
        ClearNotification();
        CreateStartNot();
    }

    /// <summary>
    /// Schedules a notification after a delay. With a <paramref name="key"/> it replaces the pending one of that key.
    /// </summary>
    public void CreateNotification(string title, string body, int hours, int min, int sec, int badgeNumber, string? key = null) =>
        CreateAndroidNotification(title, body, badgeNumber, Clock.Now.AddSeconds(hours * 3600 + min * 60 + sec), key);

    /// <summary>
    /// Schedules a feature's reminder with the texts "<paramref name="textKey"/>_Title" and "_Body", in place of the pending one
    /// of the same <paramref name="key"/>, which is the text key unless given.
    /// </summary>
    public void Remind(string textKey, TimeSpan delay, string? key = null) =>
        CreateNotification(
            Texts.Get(textKey + "_Title"), Texts.Get(textKey + "_Body"), (int)delay.TotalHours, delay.Minutes, delay.Seconds,
            badgeNumber: 1, key ?? textKey);

    /// <summary>Adds one reminder to come back. These have no key, so they add up.</summary>
    public void RemindToComeBack(int hours) =>
        CreateNotification(Texts.Get("Not_Title"), Texts.Get("Not_Body"), hours, 0, 0, badgeNumber: 1);

    public void CreateStartNot()
    {
        foreach (int hours in ComeBackHours)
            RemindToComeBack(hours);
    }

    public void ClearNotification()
    {
        if (Center.OpenedFrom is { } opened)
            Log.Info(
                $"AndroidNotificaiton id: {opened.Id} Channel: {opened.Channel} Notification Title: {opened.Notification.Title}");
        Center.CancelAll();
    }

    public void AskAuthorization()
    {
        if (NotificationsEnabled)
            return;
        StartRoutine(RequestAuthorization());
        ClearNotification();
        CreateStartNot();
    }

    /// <summary>The platform needs no permission, so this only lets a frame pass.</summary>
    public IEnumerable<Wait> RequestAuthorization()
    {
        yield return Wait.NextFrame;
    }

    public void ToggleNotifications(bool IsEnabled)
    {
        NotificationsEnabled = IsEnabled;
        Prefs.SetBool(EnabledKey, IsEnabled);
    }

    public bool IsNotificationsEnabled() => NotificationsEnabled;

    public void CreateAndroidNotification(string title, string text, int badgeNumber, DateTime fireTime, string? key = null) =>
        Center.Schedule(new LocalNotification(title, text, fireTime, badgeNumber), mainChannelID, key);

    /// <summary>Describes a channel without registering it.</summary>
    public NotificationChannel CreateAndroidNotificationChannel(
        string id, string name, NotificationImportance importance, string description,
        bool showBadge, bool showLights, bool vibrate) =>
        new(id, name, importance, description, showBadge, showLights, vibrate);

    protected override void OnEnable() => Node.KeepAcrossScenes();
}
