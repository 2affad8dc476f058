/*
 * Tests two reward tracks that share one mechanism, GreenGalore during the week and RocketRush at
 * the weekend. Points gathered in a level are held as accumulated progress until the menu adds
 * them to the track and hands out the rewards they complete. The tests set progress and clock,
 * return to the menu and read the widgets, the balances and the tracked claim events. Order
 * matters: accumulated progress must be set before ReturnToMenu or Reopen, for that is where it is
 * counted.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;
using PipFlock.Meta;
using PipFlock.Tests.Events.Contestants;
using static System.DayOfWeek;
using static PipFlock.Tests.Events.Contestants.ContestSteps;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Tests.Events.Daily;

public sealed class MilestoneTrackTests
{
    /// <summary>
    /// A piece of a JSON object; the trailing comma lets Harness.Contests or another piece follow
    /// it.
    /// </summary>
    private const string BothTracks = """ "GreenGaloreConfig": {}, "RocketRushConfig": {}, """;

    /// <summary>
    /// The delta is subtracted from the progress. The first three rewards take 20, 60 and 80
    /// points, so 170 - 100 = 70 lies 50 into reward 1, and 70 + 100 = 170 lies 10 into reward 3.
    /// Progress beyond the end stays on reward 24 with its 4000 points filled.
    /// </summary>
    [Theory]
    [InlineData(19, 0, 0, 19, false)]
    [InlineData(20, 0, 1, 0, false)]
    [InlineData(170, 100, 1, 50, false)]
    [InlineData(70, -100, 3, 10, false)]
    [InlineData(8290, 0, 24, 0, false)]
    [InlineData(20000, 0, 24, 4000, true)]
    public void TheWalkFindsTheRewardBeingWorkedOn(int progress, int delta, int index, int within, bool completed)
    {
        using var game = Harness.Empty();
        GreenGaloreUtils.SetProgress(progress);
        Assert.Equal(((index, within), completed),
            (GreenGaloreUtils.GetCurrentRewardData(delta), GreenGaloreUtils.IsCompleted(delta)));
    }

    [Fact]
    public void RewardsAreFittedToThePlayerAndTheTableStaysWhole()
    {
        using var game = Harness.Empty();
        (GreenGaloreUtils.Track.Level, GreenGaloreUtils.Track.ChampionsLeagueReached) = (99, true);
        // At level 99 the eighth index gives timed bombs in place of the SkipIts that appear at
        // level 100.
        Assert.Equal(new(Kind.UnlimitedBombs, 15), GreenGaloreUtils.GetReward(8).RewardItem);
        Assert.DoesNotContain(GreenGaloreUtils.GetReward(23).Items, item => item.RewardType is Kind.SkipIts or Kind.Paints);

        GreenGaloreUtils.Track.Level = 100;
        // All six items are back at level 100, which shows that leaving some out above did not cut
        // them from the shared table.
        Assert.Equal((new(Kind.SkipIts, 2), 6),
            (GreenGaloreUtils.GetReward(8).RewardItem, GreenGaloreUtils.GetReward(23).Items.Count));
    }

    [Fact]
    public void TheTracksTakeTurnsAndEachResetsOnceInItsWindow()
    {
        using var game = Harness.Contests(BothTracks, On(Friday, 11.9), progress: () => Prefs.Delete("RocketRushWeekendIndex"));
        GreenGaloreUtils.SetProgress(10);
        game.ReturnToMenu();
        Assert.Equal((true, false), Widgets(game));
        Assert.Equal([On(Monday, 8).AddDays(7)], game.Due("GG_Started_Notification"));
        Assert.Equal([On(Monday, 19).AddDays(7)], game.Due("RR_Reminder_Notification"));

        // The tracks change over on Friday at noon, so the clock moves from six minutes before it
        // to six minutes after.
        game.TravelTo(On(Friday, 12.1));
        game.Tap("RocketRushStart/Start");
        Assert.Equal((false, true), Widgets(game));
        Assert.Equal((false, true), (GreenGaloreUtils.IsWeekday, RocketRushUtils.IsWeekend));
        RocketRushUtils.SetProgress(5);

        game.TravelTo(On(Monday, 8).AddDays(7));
        // On Monday at 8 neither count has been cleared yet. The green reset comes with its own
        // start, within the five hours that follow.
        Assert.Equal((5, 10), (RocketRushUtils.GetProgress(), GreenGaloreUtils.GetProgress()));
        Assert.Equal(0, game.Sent("rocket_rush_progress_reset")["week_index"]);

        // A count left over from last week goes with the reset.
        GreenGaloreUtils.SetAccumulatedProgress(500);
        game.Reopen(TimeSpan.FromHours(5));
        game.Tap("GreenGaloreStart/Start");
        Assert.Equal((0, 0, (true, false)),
            (GreenGaloreUtils.GetProgress(), GreenGaloreUtils.GetAccumulatedProgress(), Widgets(game)));
        // The 500 points would have completed several rewards, so an empty list proves they were
        // dropped and not paid.
        Assert.Empty(Claimed(game, "green_galore"));
    }

    [Theory]
    [InlineData(BothTracks, Wednesday, 176)]
    [InlineData(BothTracks, Saturday, 176)]
    [InlineData(""" "GreenGaloreConfig": {}, """, Saturday, 0)]
    public void TheIndicatorsMakeWayForWhicheverWidgetShows(string tracks, DayOfWeek day, int drop)
    {
        // The first term is the height with no track configured, so the difference is how far the
        // widget pushes the indicator down.
        Assert.Equal(drop, IndicatorHeight("") - IndicatorHeight(tracks), 0.1f);

        float IndicatorHeight(string config)
        {
            // Each call disposes its own harness before the next one boots, so the two menus never
            // run together.
            using var game = Harness.Contests(config + """ "PiggyBankConfig": {}, """, On(day, 10), level: 100);
            game.Wait(2);
            return game.Find("PiggyIndicator").Position.Y;
        }
    }

    [Theory]
    [InlineData("green_galore", Wednesday, 25, 5650)]
    [InlineData("rocket_rush", Saturday, 20, 5350)]
    public void AFilledTrackPaysEveryRewardOnceAndInOrder(string name, DayOfWeek day, int rewards, int coins)
    {
        using var game = Harness.Contests(BothTracks, On(day, 10));
        var track = day == Saturday ? RocketRushUtils.Track : GreenGaloreUtils.Track;
        int before = game.Balances.Coins;
        // This is more than the whole track needs, so each reward falls due at once and the loop
        // collects until none is owed.
        track.SetAccumulatedProgress(20000);
        game.ReturnToMenu();
        while (track.OwesRewards)
            game.CollectReward();

        // Points added after completion must neither start a new collection nor pay again.
        track.SetAccumulatedProgress(50);
        game.ReturnToMenu();
        game.Wait(4);
        bool collecting = GreenGaloreUtils.IsCollecting || RocketRushUtils.IsCollecting;
        // Comparing with a plain range catches a reward that is skipped, repeated or paid out of
        // order.
        Assert.Equal(Enumerable.Range(0, rewards), Claimed(game, name));
        Assert.Equal((coins, false, false), (game.Balances.Coins - before, collecting, game.Shows("RewardPopup")));
        Assert.True(game.ShowsText("Completed"));
    }

    [Theory]
    [InlineData(0, 0)] // before the count has flown
    [InlineData(5, 0)] // with the rewards on the screen
    [InlineData(5, 7)] // and not coming back until the next week
    public void LeavingLosesNoRewardAndAddsNothingTwice(double secondsInMenu, int daysAway)
    {
        using var game = Harness.Contests(BothTracks, On(Wednesday, 10), progress: () => GreenGaloreUtils.SetProgress(70));
        int bombs = game.Balances.Bombs;
        // 70 + 100 = 170 passes the thresholds at 80 and 160, so rewards 1 and 2 fall due.
        GreenGaloreUtils.SetAccumulatedProgress(100);
        game.ReturnToMenu();
        game.Wait(secondsInMenu);

        game.Reopen(TimeSpan.FromDays(daysAway));
        game.CollectReward();
        game.Wait(2);
        Assert.Equal([1, 2], Claimed(game, "green_galore"));
        // After a week the progress has been reset to 0, yet the rewards earned before it are
        // still paid.
        Assert.Equal((bombs + 1, daysAway == 0 ? 170 : 0), (game.Balances.Bombs, GreenGaloreUtils.GetProgress()));
    }

    [Fact]
    public void AWonLevelsGreenPiecesReachTheWidgetAndALossWarnsOfTheReward()
    {
        using var game = Harness.Contests(BothTracks, On(Wednesday, 10), progress: () => GreenGaloreUtils.SetProgress(18));
        var level = Harness.Layout("gggb", "rrrb");
        (level.moves, level.r_Balls) = (5, 3);
        game.Play(level);
        // Rows count from the bottom, so this takes the three green pieces and the later drag the
        // three red ones that win the level.
        game.Drag((0, 1), (1, 1), (2, 1));
        game.Settle();
        var warning = LossWarning.Checks.Select(check => check(GameStateManager.Required)).Single(found => found is not null)!;
        // 18 + 3 = 21 passes the first reward at 20, so the warning speaks of the second one with
        // its 60 points. After the win the same sum leaves 1/60 on the widget.
        Assert.Equal(("+3", 60, Kind.Coins),
            (warning.Count, warning.Reward!.Needed, warning.Reward.Reward.RewardItem!.RewardType));

        game.Drag((0, 0), (1, 0), (2, 0));
        game.Tap("LevelPass/Continue", patience: 10);
        game.WaitForScene(SceneNames.Menu);
        game.CollectReward();
        Assert.Equal("1/60", game.TextOf("GreenGaloreWidget/Bar"));
        game.WaitUntil(MenuSequence.Required.IsSequenceEmpty);
    }

    private static (bool Green, bool Rockets) Widgets(Harness game) =>
        (game.Shows("GreenGaloreWidget"), game.Shows("RocketRushWidget"));

    /// <summary>
    /// Reads the tracked events in the order they were sent, so callers can check order as well as
    /// number.
    /// </summary>
    private static IEnumerable<int> Claimed(Harness game, string track) =>
        game.Tracked.Where(sent => sent.Name == $"{track}_reward_claimed").Select(sent => (int)sent["reward_index"]!);
}
