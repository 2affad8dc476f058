using System.Globalization;

namespace PipFlock.Foundation;

/// <summary>
/// The calendar on the device's local clock: days away, the daily login, the weekend window and the week index.
/// </summary>
public sealed partial class TimeManager : SingletonMB<TimeManager>
{
    /// <summary>The player has been away long enough for the resting bonus.</summary>
    public const string RestedKey = "AwayExtraMoves";

    /// <summary>A day has begun that the ranking board has not seen yet.</summary>
    public const string NewRankingDayKey = "NewDayLeaderboard";

    private const string LastVisitKey = "AwayTime";
    private const string FirstWeekendKey = "FirstWeekendTime";
    private const string LastLoginKey = "SavedRewardLastDate";
    private const string LoginDaysKey = "AwayRewards";
    private const int DaysToSaturday = 5;
    private const int WeekendDays = 2;
    private const int RestingBonusDays = 2;

    private (DateTime Start, DateTime First)? weekend;

    /// <summary>Whole days between the last stored visit and this launch.</summary>
    public int AwayDays { get; set; }

    /// <summary>The count of new days played; set only at the first launch of a new day.</summary>
    public int AwayRewards { get; private set; }

    /// <summary>Saturday 00:00 of the Monday-based week, as of the last refresh.</summary>
    public DateTime WeekendStartDate => (weekend ??= ComputeWeekend()).Start;

    /// <summary>The first weekend this installation saw: the origin of the week index.</summary>
    public DateTime FirstWeekendTime => (weekend ??= ComputeWeekend()).First;

    public static DateTime LatestDate(DateTime FirstDate, DateTime SecondDate) => FirstDate > SecondDate ? FirstDate : SecondDate;

    /// <summary>Notes a visit. Days away and the daily login count from the last one.</summary>
    public void SaveCurrentTime() => Prefs.SetInstant(LastVisitKey, Clock.Now);

    public void RefreshWeekendDates() => weekend = ComputeWeekend();

    public DateTime GetWeekendStartDate() => WeekendStartDate;

    /// <summary>Whether now lies strictly inside the weekend, widened by the given days.</summary>
    public bool IsWeekend(float PaddingDaysBefore, float PaddingDaysAfter)
    {
        double now = DaysSinceWeekendStart;
        int shift = WindowShift(PaddingDaysAfter);
        return now > shift - (double)PaddingDaysBefore && now < shift + WindowEnd(PaddingDaysAfter);
    }

    /// <summary>The time to this week's window; negative once it has begun.</summary>
    public TimeSpan GetTimeToWeekendStart(float PaddingDaysBefore) => TimeTo(-PaddingDaysBefore);

    public TimeSpan GetTimeToWeekendEnd(float PaddingDaysAfter) =>
        TimeTo(WindowShift(PaddingDaysAfter) + WindowEnd(PaddingDaysAfter));

    /// <summary>Whether last week's window is over.</summary>
    public bool TryUpdateWeekendIndex(float PaddingDaysAfter) =>
        DaysSinceWeekendStart > (double)PaddingDaysAfter - DaysToSaturday;

    /// <summary>Whole weeks since the Monday before the first weekend.</summary>
    public int GetCurrentWeekIndex() => (int)MathF.Floor((float)((Clock.Now - FirstWeekendTime).TotalDays + DaysToSaturday)) / 7;

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        if (Prefs.GetInstant(LastVisitKey) is { } lastVisit)
        {
            AwayDays = (Clock.Now - lastVisit).Days;
            if (AwayDays > RestingBonusDays)
                Prefs.SetInt(RestedKey, 1);
            DailyLogin();
        }

        LoadWeekendDebug();
    }

    // The window is worked out in days from the weekend's start, since a debug date may lie at the calendar's very edge.
    private double DaysSinceWeekendStart => (Clock.Now - WeekendStartDate).TotalDays;

    private static double WindowEnd(float paddingAfter) => WeekendDays + (double)Math.Max(paddingAfter, 0);

    /// <summary>Minus a week while last weekend's padding still runs.</summary>
    private int WindowShift(float paddingAfter) =>
        paddingAfter > 0 && DaysSinceWeekendStart < (double)paddingAfter - DaysToSaturday ? -7 : 0;

    private TimeSpan TimeTo(double daysFromWeekendStart) =>
        WeekendStartDate - Clock.Now + TimeSpan.FromDays(daysFromWeekendStart);

    private (DateTime Start, DateTime First) ComputeWeekend()
    {
        int daysSinceMonday = ((int)Clock.Today.DayOfWeek + 6) % 7;
        var start = IsWeekendDebug ? DebugWeekendStartDate : Clock.Today.AddDays(DaysToSaturday - daysSinceMonday);
        var first = Prefs.GetInstant(FirstWeekendKey);
        if (first is null)
            Prefs.SetInstant(FirstWeekendKey, start);
        return (start, first ?? start);
    }

    private void DailyLogin()
    {
        string today = Clock.Today.ToString(CultureInfo.InvariantCulture);
        string lastDay = Prefs.GetString(LastLoginKey);
        if (lastDay == today)
            return;

        Prefs.SetString(LastLoginKey, today);
        if (lastDay.Length == 0)
        {
            Prefs.SetInt(LoginDaysKey, 0);
            return;
        }

        AwayRewards = Prefs.GetInt(LoginDaysKey) + 1;
        Prefs.SetInt(LoginDaysKey, AwayRewards);
        Prefs.SetInt(NewRankingDayKey, 1);
        Prefs.SetInt("NewDayLeaderboard5", 1);
        Prefs.SetInt("RewardForNextDay", 1);
    }
}
