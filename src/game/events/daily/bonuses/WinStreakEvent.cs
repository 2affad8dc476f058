/*
 * Shows a once-a-second countdown while the streak is on, and removes its node when the streak is
 * off or the end has passed.
 */
namespace PipFlock.Events.Daily;

/// <summary>The countdown to the end of the win streak's weekend.</summary>
internal sealed class WinStreakEvent : Component
{
    private readonly Label TimerText = Kit.Label("", Theme.Inked(36), 240).Named("Timer").Hugging();

    /// <summary>Next Monday at midnight.</summary>
    private readonly DateTime EndDate = Clock.Today.AddDays((8 - (int)Clock.Today.DayOfWeek) % 7);

    public WinStreakEvent() =>
        Kit.Row(14, Kit.Label(Texts.Get("Streak_EndsIn"), Theme.Small, 500).Hugging(), TimerText)
            .Named("WeekendCountdown").Add(this);

    protected override void OnEnable()
    {
        // On a Monday the offset is (8 - 1) % 7 = 0, so EndDate is that day's midnight, already
        // reached, and the node goes.
        if (StreakManager.IsOn && Clock.Now < EndDate)
            Every(1, UpdateTimer, firstDelay: 0);
        else
            Node.Destroy();
    }

    private void UpdateTimer() => TimerText.Text = TimerUtils.GetPaddedTimerString(EndDate - Clock.Now);
}
