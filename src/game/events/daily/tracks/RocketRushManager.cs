/*
 * Supplies the weekend track's look, window, texts for analytics and reminders to
 * MilestoneTrackManager, which does the work. The base class reads these overrides from its Begin
 * and timer steps. SwitchOn registers the instance, through which other code such as the sister
 * track can reach it.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Daily.MilestoneTrack;

namespace PipFlock.Events.Daily;

/// <summary>Rocket rush runs from Friday noon to Monday noon.</summary>
public sealed class RocketRushManager(MenuManager hub) : MilestoneTrackManager(
    hub,
    new EventLook("RocketRush", EventRow.RocketRush, "tracks/rocket-icon", "tracks/rocket-header",
        Tone.From(Color.Hex(0x2f8fe6))),
    "tracks/rocket-token",
    RocketRushUtils.Track)
{
    private const int START_DELAY_HOURS = 0;
    private const int REMINDER_DELAY_HOURS = 7;

    public static RocketRushManager? Instance => LiveInstance<RocketRushManager>.Value;

    /// <summary>
    /// A missing config or a flag that is off keeps the event locked, whatever the level.
    /// </summary>
    protected override bool IsUnlocked =>
        ABTestManager.RocketRushConfig is { RocketRush: true } config && GameData.NextLevel >= config.FeatureStartLevel;

    /// <summary>
    /// The track can be reached even when its manager is absent, which is why OtherManager may be
    /// null and this may not.
    /// </summary>
    protected override MilestoneTrack OtherTrack => GreenGaloreUtils.Track;

    protected override MilestoneTrackManager? OtherManager => GreenGaloreManager.Instance;

    protected override bool IsWindowOpen => IsLongWeekend;

    protected override TimeSpan TimeLeft => TimeManager.GetTimeToWeekendEnd(FEATURE_PADDING_DAYS_AFTER);

    protected override PlacementType Placement => PlacementType.RocketRush;

    protected override string EventStem => "rocket_rush";

    /// <summary>The calendar's week turns on Monday at midnight, half a day before this window closes.</summary>
    protected override bool IsResetDue => base.IsResetDue && TimeManager.TryUpdateWeekendIndex(FEATURE_PADDING_DAYS_AFTER);

    public void DebugAddRockets() => DebugHandOver(5);

    protected override void SwitchOn()
    {
        LiveInstance<RocketRushManager>.Value = this;
        base.SwitchOn();
        Hub.DebugHack.AddButton(nameof(DebugAddRockets), "Add 5 rockets", DebugAddRockets);
    }

    protected override void ScheduleNotifications()
    {
        Remind("RR_Started_Notification",
            TimeManager.GetTimeToWeekendStart(FEATURE_PADDING_DAYS_BEFORE + START_DELAY_HOURS / HoursPerDay));
        // HoursPerDay is a float, so 7 hours become about 0.29 of a day; with whole numbers the
        // division would give 0.
        Remind("RR_Reminder_Notification",
            TimeManager.GetTimeToWeekendEnd(FEATURE_PADDING_DAYS_AFTER + REMINDER_DELAY_HOURS / HoursPerDay));
    }

    protected override void FlyCount(Node target, int count, Action onArrival) =>
        Hub.DoRocketRushAnimation(target, count, onArrival);

    protected override SceneObject Decoration() => Kit.Sparkles(Popup.ContentWidth, 300, Color.White);
}
