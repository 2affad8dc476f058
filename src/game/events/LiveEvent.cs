using PipFlock.Meta;

namespace PipFlock.Events;

/// <summary>
/// The life of an event in the menu: it is switched on when the scene comes up, begins a moment later, and then follows the
/// clock once a second. Its node is a popup layer for its panels. What must outlast the scene is <see cref="Stored"/>.
/// </summary>
public abstract class LiveEvent : Component
{
    /// <summary>
    /// Lets the hub clear old notifications, and the saga map queue its effects, before any event adds its own.
    /// </summary>
    private const float StartDelay = 0.1f;

    private readonly List<Label> TimerTexts;

    protected LiveEvent(MenuManager hub, EventLook look)
    {
        (Hub, Look) = (hub, look);
        EventTabButton = hub.Events.AddRow(look.Row, $"{look.Name}Row", look.Title, look.Hint,
            look.Icon, look.Tone, OnIndicatorPressed);
        TimerTexts = [EventTabButton.TimerText];
        Kit.Layer(look.Name, Layers.Popup, this);
    }

    public bool IsFeatureActive { get; private set; }

    /// <summary>Its weekend dates are fresh in <see cref="Begin"/> and in <see cref="UpdateTimer"/>.</summary>
    protected static TimeManager TimeManager => TimeManager.Required;

    protected MenuManager Hub { get; }

    protected EventLook Look { get; }

    protected EventRow EventTabButton { get; }

    /// <summary>The configuration's switch is on and the player has come far enough.</summary>
    protected abstract bool IsUnlocked { get; }

    /// <summary>Seconds between two passes of <see cref="UpdateTimer"/>.</summary>
    protected virtual float TimerInterval => 1;

    /// <summary>A tag with a clock, for the foot of a picture, whose countdown the caller writes.</summary>
    public static Node ClockTag(out Label label) =>
        Kit.Tag("", out label, 230, "icons/clock").Named("Timer").Scaled(1.2f).Pin(Edge.Bottom, 0, 14);

    /// <summary>A press on the event's indicator or on its row of the events page.</summary>
    public abstract void OnIndicatorPressed();

    /// <summary>Schedules a notification in place of the pending one of the same text, unless its moment has passed.</summary>
    protected static void Remind(string textKey, TimeSpan delay)
    {
        if (delay > TimeSpan.Zero)
            NotificationsManager.Instance?.Remind(textKey, delay);
    }

    /// <summary>Sets the instance, writes the keys' defaults and takes what the last level handed over.</summary>
    protected abstract void SwitchOn();

    /// <summary>
    /// Runs once, just before the first pass of <see cref="UpdateTimer"/>: the place to schedule notifications.
    /// </summary>
    protected abstract void Begin();

    /// <summary>Brings the event's state, countdown and indicator up to the clock.</summary>
    protected abstract void UpdateTimer();

    protected override void OnEnable()
    {
        IsFeatureActive = IsUnlocked;
        ShowRow(IsFeatureActive);
        if (!IsFeatureActive)
            return;
        SwitchOn();
        StartRoutine(FollowClock());
    }

    /// <summary>Makes a label show the event's countdown.</summary>
    protected Label AddTimerText(Label label)
    {
        TimerTexts.Add(label);
        return label;
    }

    /// <summary>A tag with a clock and the event's countdown, for the foot of a picture.</summary>
    protected Node TimerTag()
    {
        var tag = ClockTag(out var label);
        AddTimerText(label);
        return tag;
    }

    protected void ShowCountdown(TimeSpan left) =>
        ShowCountdown(TimerUtils.GetTimerString(left > TimeSpan.Zero ? left : TimeSpan.Zero));

    protected void ShowCountdown(string text)
    {
        foreach (var label in TimerTexts)
            label.Text = text;
    }

    /// <summary>A hidden row never counts on the tab's badge.</summary>
    protected void ShowRow(bool visible, bool rewardWaits = false)
    {
        EventTabButton.Show(visible);
        Hub.Events.UpdateItem(Look.Row, visible && rewardWaits, "");
    }

    private IEnumerable<Wait> FollowClock()
    {
        yield return Wait.Seconds(StartDelay);
        TimeManager.RefreshWeekendDates();
        Begin();
        Tick();
        Every(TimerInterval, Tick);
    }

    private void Tick()
    {
        TimeManager.RefreshWeekendDates();
        UpdateTimer();
    }
}
