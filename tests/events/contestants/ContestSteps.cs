/*
 * Gives the contest tests a common week and common steps as extensions of the harness. Hours are
 * counted from the harness's Monday, with Sunday as the last day: (0 + 6) % 7 is 6, and an hour
 * above 24 runs on into later days. The steps join an event, reopen the game and collect a prize,
 * and the readings assert as they go, so a wrong count fails at the call itself.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;

namespace PipFlock.Tests.Events.Contestants;

/// <summary>Steps and readings that the tests of the timed events share.</summary>
internal static class ContestSteps
{
    /// <summary>An hour of the test week.</summary>
    public static DateTime On(DayOfWeek day, double hour) => Harness.Monday.AddDays(((int)day + 6) % 7).AddHours(hour);

    public static void Enter(this Harness game, string name)
    {
        game.Tap($"{name}Indicator");
        game.Tap("StartPanel/Start");
        // Starting one of these two hands out a gift, which has to be collected before the menu
        // can be used further.
        if (name is "BlitzBattle" or "TrophyTournament")
            game.CollectReward();
    }

    public static void Reopen(this Harness game, TimeSpan away = default)
    {
        game.Restart(away);
        game.WaitForScene(SceneNames.Menu);
        game.Wait(0.3);
    }

    /// <summary>Collects the one prize that is owed, and gives the coins that it held.</summary>
    public static int CollectCoins(this Harness game)
    {
        int before = game.Balances.Coins;
        Assert.Single(OwedPrize.All());
        game.CollectReward();
        game.WaitUntil(() => OwedPrize.All().Count == 0);
        return game.Balances.Coins - before;
    }

    public static AnalyticsEvent Sent(this Harness game, string name) => Assert.Single(game.Tracked, sent => sent.Name == name);

    /// <summary>
    /// Adding 30 seconds and cutting to the minute rounds to the nearest minute: 12:59:40 becomes
    /// 13:00:10 and then 13:00, so a few seconds of test time do no harm.
    /// </summary>
    public static List<DateTime> Due(this Harness game, string key) =>
    [
        .. game.Run.Get<LocalNotificationCenter>().Pending.Where(pending => pending.Key == key)
            .Select(pending => pending.Notification.FireTime.AddSeconds(30))
            .Select(time => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerMinute))),
    ];

    /// <summary>
    /// Unsorted, so an index keeps its contestant: 0 is the player and the bots follow, whatever
    /// their scores.
    /// </summary>
    public static int[] Scores(this Roster roster) =>
        [.. roster.GetContestants(SortContestants: false).Select(row => row.Progress)];
}
