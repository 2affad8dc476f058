/*
 * Checks the date arithmetic that events rely on: the weekend window, week numbers, days away,
 * stored instants and countdown texts. Time is set through the harness, either directly or by
 * restarting the game after a given span. What is carried from one visit to the next lives in
 * Prefs, so those tests restart rather than ask the same manager again.
 */
using PipFlock.Economy;

namespace PipFlock.Tests.Foundation;

public sealed class CalendarTests
{
    // 7 March 2026 is a Saturday.
    [Theory]
    [InlineData("2026-03-04 10:00", 1, 1, false, 38, 134)]
    [InlineData("2026-03-02 10:00", 0, 1.5f, true, 110, 26)]
    [InlineData("2026-03-08 12:00", 0, 0, true, -36, 12)]
    [InlineData("2026-03-07 00:00", 0, 0, false, 0, 48)]
    [InlineData("2026-03-06 13:00", 0.5f, -1, true, -1, 59)]
    public void TheWeekendWindowFollowsItsPadding_WithNoRefreshNeeded(
        string now, float before, float after, bool isWeekend, int hoursToStart, int hoursToEnd)
    {
        using var game = Harness.Empty();
        game.Now = DateTime.Parse(now);
        var calendar = Stage.Add(new TimeManager());

        // The exact start is still outside: Saturday 00:00 gives false with 0 hours to go. On
        // Monday 10:00 a padding of 1.5 days keeps the weekend open until Tuesday 12:00.
        Assert.Equal(isWeekend, calendar.IsWeekend(before, after));
        // From Wednesday 10:00 it is 62 hours to Saturday, less 24 for a day's padding, so 38. A
        // negative padding counts as none: from Friday 13:00 the end is 59 hours off, at Monday
        // 00:00. In the Monday row the start already means the coming weekend, while the end
        // belongs to the past one.
        Assert.Equal((hoursToStart, hoursToEnd),
            (calendar.GetTimeToWeekendStart(before).TotalHours, calendar.GetTimeToWeekendEnd(after).TotalHours));
    }

    [Fact]
    public void TheWeekIndexCountsFromTheFirstWeekSeen()
    {
        using var game = Harness.Blank();
        Assert.Equal(0, TimeManager.Required.GetCurrentWeekIndex());
        game.Restart(TimeSpan.FromDays(4));
        Assert.Equal(0, TimeManager.Required.GetCurrentWeekIndex());
        // Five days after the first start the index moves on, so it follows calendar weeks and not
        // spans of seven days.
        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal(1, TimeManager.Required.GetCurrentWeekIndex());
    }

    [Fact]
    public void NewDaysAndDaysAwayCountFromTheLastVisit()
    {
        using var game = Harness.Blank();
        (int NewDays, bool Flagged, bool Rested) ComeBackAfter(double days)
        {
            // Marks this moment as the last visit; without it the days would be counted from an
            // older one.
            TimeManager.Required.SaveCurrentTime();
            game.Restart(TimeSpan.FromDays(days));
            return (Prefs.GetInt("AwayRewards"), Prefs.GetBool("NewDayLeaderboard"), Prefs.GetBool("AwayExtraMoves"));
        }

        Assert.Equal((0, false, false), ComeBackAfter(1));
        Assert.Equal((1, true, false), ComeBackAfter(2));
        Assert.Equal((1, true, false), ComeBackAfter(0.1));
        // AwayRewards grows by one for each longer absence, not by its days: 2 days make it 1, a
        // short break leaves it, and 3 days make it 2. Only the last absence grants the extra
        // moves.
        Assert.Equal((2, true, true), ComeBackAfter(3));
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("4611686018427387903")]
    [InlineData("")]
    public void AStoredInstantThatDoesNotParseCountsAsAbsent(string text)
    {
        string[] keys = ["AwayTime", "FirstWeekendTime", "DebugWeekendStartDate", "InfinitBoom"];
        // The bad texts have to be stored before the game starts, because the managers read them
        // while starting. DebugWeekendStartDate has no value of its own below; it must merely not
        // stop the start.
        using var game = Harness.Blank(new() { Before = () => Array.ForEach(keys, key => Prefs.SetString(key, text)) });

        Assert.Equal((0, 0, 0), (TimeManager.Required.AwayDays, TimeManager.Required.GetCurrentWeekIndex(),
            EconomyManager.Required.GetInfinitBoomSec()));
    }

    /// <summary>
    /// Smaller units are cut off, not rounded: 1 day and 5 hours drops its minutes. Any negative
    /// span, even one of days, reads "00s".
    /// </summary>
    [Theory]
    [InlineData("1.05:00:00", "1d 05h")]
    [InlineData("03:07:00", "03h 07m")]
    [InlineData("00:04:09", "04m 09s")]
    [InlineData("00:00:42", "42s")]
    [InlineData("-00:00:05", "00s")]
    [InlineData("-2.01:10:05", "00s")]
    public void CountdownsShowTheirTwoLargestUnits(string span, string text) =>
        Assert.Equal(text, TimerUtils.GetTimerString(TimeSpan.Parse(span)));
}
