/*
 * Puts a stored debug date in place of the real weekend start. The panel's hour commands parse
 * their text, work out a start and hand it to MoveDebugWeekend, which stores it, recomputes the
 * cached window and redraws the panel's text. ComputeWeekend uses the date only while
 * IsWeekendDebug is on, so both must be set before a refresh.
 */
using System.Globalization;

namespace PipFlock.Foundation;

// The developer panel can move the weekend, so that weekend features can be tried on any day.
public sealed partial class TimeManager
{
    /// <summary>
    /// A million hours is about 114 years, which keeps the date sums below within DateTime's range.
    /// </summary>
    private const int MaxDebugHours = 1_000_000;

    public bool IsWeekendDebug { get; private set; }

    public DateTime DebugWeekendStartDate { get; private set; }

    public bool GetWeekendDebug() => IsWeekendDebug;

    public void SetWeekendDebug(bool WeekendDebug)
    {
        IsWeekendDebug = WeekendDebug;
        Prefs.SetBool("IsWeekendDebug", WeekendDebug);
    }

    public DateTime GetDebugWeekendStartDate() => DebugWeekendStartDate;

    public void SetDebugWeekendStartDate(DateTime date)
    {
        DebugWeekendStartDate = date;
        Prefs.SetInstant("DebugWeekendStartDate", date);
    }

    /// <summary>Makes the weekend begin the given hours ago.</summary>
    public void DebugStartWeekend(string hoursText)
    {
        if (!TryParseHours(hoursText, out int hours))
            return;
        SetWeekendDebug(true);
        MoveDebugWeekend(Clock.Now.AddHours(-hours));
    }

    /// <summary>Makes the weekend end the given hours ago.</summary>
    public void DebugEndWeekend(string hoursText)
    {
        // With 3, the start lands 4 days 21 hours ahead, so the weekend a week before it ended 3
        // hours ago. With -3, the start is 45 hours ago and the two-day weekend ends in 3 hours.
        if (TryParseHours(hoursText, out int hours))
            MoveDebugWeekend(Clock.Now.AddDays(hours <= 0 ? -WeekendDays : DaysToSaturday).AddHours(-hours));
    }

    public void DebugResetWeekendDate() => MoveDebugWeekend(Clock.Now.AddDays(DaysToSaturday));

    public void DebugUseRealWeekend()
    {
        SetWeekendDebug(false);
        RefreshWeekendDates();
        UpdateDebugTimeText();
    }

    public void UpdateDebugTimeText()
    {
        string state = "/";
        if (IsWeekendDebug)
        {
            // Positive while the start is still ahead, which prints as minus: a weekend begun 3
            // hours ago shows "+ 3h".
            int hoursAhead = (int)MathF.Round((float)(WeekendStartDate - Clock.Now).TotalHours);
            state = $"Weekend {(hoursAhead > 0 ? '-' : '+')} {Math.Abs(hoursAhead)}h";
        }

        DebugHack.Instance?.DebugTimeText.Text = $"Debug Time:\n{state}";
    }

    private static bool TryParseHours(string text, out int hours) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out hours) && hours is >= -MaxDebugHours and <= MaxDebugHours;

    private void MoveDebugWeekend(DateTime start)
    {
        SetDebugWeekendStartDate(start);
        RefreshWeekendDates();
        UpdateDebugTimeText();
    }

    private void LoadWeekendDebug()
    {
        // The cached window is left alone here. A missing date becomes DateTime.MinValue and is
        // written back to the store.
        IsWeekendDebug = Prefs.GetBool("IsWeekendDebug");
        SetDebugWeekendStartDate(Prefs.GetInstant("DebugWeekendStartDate") ?? DateTime.MinValue);
    }
}
