/*
 * Supplies what is particular to the weekday track, while the base class runs it: look, token,
 * unlock rule, window, notifications and decoration. Progress and rewards live in
 * GreenGaloreUtils.Track, not here. RocketRush is named as the other track, and its window is
 * meant to alternate with this one, which is open whenever IsLongWeekend is false.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Daily.MilestoneTrack;

namespace PipFlock.Events.Daily;

/// <summary>Green galore runs from Monday noon to Friday noon.</summary>
public sealed class GreenGaloreManager(MenuManager hub) : MilestoneTrackManager(
    hub,
    new EventLook("GreenGalore", EventRow.GreenGalore, "tracks/green-icon", "tracks/green-header",
        Tone.From(Color.Hex(0x3fb03c))),
    "tracks/green-token",
    GreenGaloreUtils.Track)
{
    private const int START_DELAY_HOURS = -4;
    private const int REMINDER_DELAY_HOURS = 6;
    private const int FallingBalls = 9;

    public static GreenGaloreManager? Instance => LiveInstance<GreenGaloreManager>.Value;

    /// <summary>
    /// The pattern also fails on a null config, so the event stays locked without one.
    /// </summary>
    protected override bool IsUnlocked =>
        ABTestManager.GreenGaloreConfig is { GreenGalore: true } config && GameData.NextLevel >= config.FeatureStartLevel;

    protected override MilestoneTrack OtherTrack => RocketRushUtils.Track;

    protected override MilestoneTrackManager? OtherManager => RocketRushManager.Instance;

    protected override bool IsWindowOpen => !IsLongWeekend;

    protected override TimeSpan TimeLeft => TimeManager.GetTimeToWeekendStart(FEATURE_PADDING_DAYS_BEFORE);

    protected override PlacementType Placement => PlacementType.GreenGalore;

    protected override string EventStem => "green_galore";

    public void DebugAddGreenBalls() => DebugHandOver(20);

    protected override void SwitchOn()
    {
        // Set before the base call, so that whatever it runs can already find this manager through
        // Instance.
        LiveInstance<GreenGaloreManager>.Value = this;
        base.SwitchOn();
        Hub.DebugHack.AddButton(nameof(DebugAddGreenBalls), "Add 20 green", DebugAddGreenBalls);
    }

    protected override void ScheduleNotifications()
    {
        Remind("GG_Started_Notification",
            TimeManager.GetTimeToWeekendEnd(FEATURE_PADDING_DAYS_AFTER + START_DELAY_HOURS / HoursPerDay));
        // Paddings are in days, so the hours are divided first. Six hours add 0.25 to 0.5, which
        // puts the reminder 18 hours before the weekend and six before the window closes.
        Remind("GG_Reminder_Notification",
            TimeManager.GetTimeToWeekendStart(FEATURE_PADDING_DAYS_BEFORE + REMINDER_DELAY_HOURS / HoursPerDay));
    }

    protected override void FlyCount(Node target, int count, Action onArrival) =>
        Hub.DoGreenGaloreAnimation(target, count, onArrival);

    /// <summary>
    /// The balls start at random heights and speeds, so they do not fall as one row.
    /// </summary>
    protected override SceneObject Decoration() =>
        new Node("Balls", [.. Enumerable.Range(0, FallingBalls).Select(_ => GreenGaloreBallController.Create())]);
}
