/*
 * Plays the weekend event in which a player and up to four bots race to a streak of wins through
 * successive phases. Most tests begin from one helper, which joins the event on Saturday at 10:00,
 * and then move the clock and return from wins or losses. A win lengthens the streak and a loss
 * sets it to zero, while the bots follow scripts kept in the preferences. Results are read from
 * the roster, the stored phase and the owed prizes, so the order of clock changes and level
 * results matters in each test.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Meta;
using static System.DayOfWeek;
using static PipFlock.Tests.Events.Contestants.ContestSteps;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Tests.Events.Contestants;

public sealed class CloudConquestTests
{
    private static Roster Contestants => SpaceMissionUtils.Contestants;

    [Fact]
    public void PhasesFollowEachOtherAndTheNextWeekendBeginsAnew()
    {
        using var game = Started();
        game.ReturnFromWin();
        game.ReturnFromLoss();
        Assert.Equal(0, Contestants.PlayerProgress);
        game.ReturnFromWin();
        game.Reopen();
        game.Now = On(Friday, 20);
        game.ReturnFromWin();
        // The first win is wiped out by the loss. The two later wins make the 2, although the game
        // was reopened and the clock set between them.
        Assert.Equal([2, 0, 0, 0, 0], Contestants.Scores());
        game.Now = On(Saturday, 10.02);

        // Each phase has one contestant fewer: 5, 4, then 3. Phase 2 is listed twice because
        // claiming the last phase offers that same phase again, with the same 100 coins.
        foreach (var (phase, coins) in new[] { (0, 25), (1, 50), (2, 100), (2, 100) })
        {
            Assert.Equal((phase, 5 - phase), (Prefs.GetInt("CurrentPhase"), Contestants.Scores().Length));
            WinPhase(game);
            game.Tap("ClaimButton/Claim", patience: 10);
            Assert.Equal(phase, OwedPrize.All()[0].Skin);
            Assert.Equal(coins, game.CollectCoins());
            game.Tap("StartPanel/Start");
        }

        // With three contestants left, the player holds index 0 and the bots 1 and 2, so only
        // these two have a pace to check.
        Assert.All([1, 2], bot => Assert.InRange(Contestants.GetPace(bot), 0.02f, 0.08f));
        // Hours beyond 24 run on into later days: 7 * 24 + 12.1 from Monday is the following
        // Monday at 12:06, just after the event has closed at noon.
        game.TravelTo(On(Monday, 7 * 24 + 12.1));
        game.Tap("EndPanel/Continue");
        Assert.False(game.Shows("SpaceMissionIndicator"));
        game.TravelTo(On(Friday, 7 * 24 + 13));
        game.Enter("SpaceMission");
        Assert.Equal(0, Prefs.GetInt("CurrentPhase"));
    }

    [Fact]
    public void ALossIsShownOnceAndTheSamePhaseIsOfferedAgain()
    {
        using var game = Started();
        // Three hours are enough for a rival to finish the phase, so the win that follows comes
        // too late to save it.
        game.Now += TimeSpan.FromHours(3);
        game.ReturnFromWin();
        game.WaitUntil(() => game.Shows("Arrived"));
        Assert.True(game.ShowsText("A rival reached"));
        Assert.Equal(0, game.Sent("cloud_conquest_phase_failed")["phase"]);
        game.Tap("ProgressPanel/Close");
        Assert.True(MenuSequence.Required.IsSequenceEmpty());

        // The level won meanwhile is no win of the new phase.
        game.Enter("SpaceMission");
        game.ReturnFromLoss();
        Assert.Equal((0, 0), (Prefs.GetInt("CurrentPhase"), Contestants.PlayerProgress));
    }

    [Fact]
    public void AWonPhaseStandsUntilItIsClaimed()
    {
        using var game = Started();
        WinPhase(game);
        // Taken right after the win, as the values that must not move. Five hours, a loss and
        // another win later, both the scores and the finish time have to be the same.
        var (scores, finish) = (Contestants.Scores(), SpaceMissionUtils.SpaceMissionPhaseFinishTime.Value);
        game.Now += TimeSpan.FromHours(5);
        game.ReturnFromLoss();
        game.ReturnFromWin();
        Assert.Equal(scores, Contestants.Scores());
        Assert.Equal(finish, SpaceMissionUtils.SpaceMissionPhaseFinishTime.Value);
        // Besides finding the event, this asserts that it was sent exactly once, despite the
        // returns to the menu since the win.
        game.Sent("cloud_conquest_phase_won");

        game.Tap("SpaceMissionIndicator");
        game.Tap("ClaimButton/Claim");
        Assert.Equal(25, game.CollectCoins());
    }

    /// <summary>
    /// From Saturday 10:00, three days lead to a Tuesday, when the menu can clear the old phase
    /// outside the event. Seven days lead straight to the next Saturday, so the new weekend has to
    /// do the clearing itself.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void AnUnclaimedPhaseEndsWithItsWeekendWhetherOrNotAWeekdayIsSeen(int daysAway)
    {
        using var game = Started();
        WinPhase(game);
        game.Reopen(TimeSpan.FromDays(daysAway));
        Assert.False(MenuManager.Required.TabBar.Tabs[MenuPages.Events].Badge.Node.ActiveSelf);
        game.TravelTo(On(Saturday, 7 * 24 + 11));

        Assert.False(Prefs.GetBool("SpaceMissionPhaseFinished") || OwedPrize.All().Count > 0);
        game.Tap("SpaceMissionIndicator");
        Assert.Equal("Phase I", game.TextOf("StartPanel/Phase"));
    }

    [Fact]
    public void ABotFollowsItsScriptAndAnIdleOneStaysDown()
    {
        using var game = Started();
        // A script lists the streak after each step. Two to four broken runs, each 0, 0-1 or
        // 0-1-2, come before the full run 0-1-2-3 that finishes the phase.
        Assert.All([1, 2, 3, 4], bot =>
            Assert.Matches("^(0-(1-(2-)?)?){2,4}0-1-2-3-$", Prefs.GetString(Contestants.ProgressKey(bot))));
        // Bot 1 gets one hour per step and bot 2 a duration of 0, which keeps it at zero. Readings
        // at half past the hour stay clear of the moments when a step changes: 10:30 gives 0,
        // 11:30 gives 1, 12:30 gives 0 again, and from 15:30 on it stays at 3.
        Prefs.SetString(Contestants.ProgressKey(1), "0-1-0-1-2-3-");
        Prefs.SetFloat("SPACE_MISSION_CONTESTANT_DURATION_PER_LEVEL_1", 1);
        Prefs.SetFloat("SPACE_MISSION_CONTESTANT_DURATION_PER_LEVEL_2", 0);

        foreach (var (hour, streak) in new[] { 0, 1, 0, 1, 2, 3, 3 }.Index())
        {
            game.Now = On(Saturday, 10.5 + hour);
            Assert.Equal([streak, 0], Contestants.Scores()[1..3]);
        }

        Assert.Single(SpaceMissionUtils.GetContestantsProgress(), row => row.Progress == 3);
    }

    [Fact]
    public void AChestLeavesOutOnlyWhatThePlayerCannotUseNow()
    {
        using var game = Harness.Contests(Harness.CloudConquest, On(Saturday, 10), level: 99);
        static bool Holds(int phase, Kind kind) => SpaceMissionUtils.GetReward(phase).Items.Any(item => item.RewardType == kind);
        Assert.Equal((false, true), (Holds(2, Kind.SkipIts), Holds(0, Kind.Paints)));

        // Both conditions change together, and both answers must turn round. The chest is
        // therefore worked out from the player's state at the time of asking.
        DataManager.Get<GameData>().Level++;
        DataManager.Get<RRenData>().inLeague = true;
        Assert.Equal((true, false), (Holds(2, Kind.SkipIts), Holds(0, Kind.Paints)));
    }

    [Fact]
    public void EveryBotsNameFitsUnderItsBalloon()
    {
        using var game = Started();
        var label = game.Find("Lane1/Name").Get<Label>()!;
        // One real label is reused for measuring: the predicate writes each name into it and reads
        // whether the text was cut, so the lane's own font and width decide.
        Assert.DoesNotContain(PseudoPool.Bots._strings, name =>
        {
            label.Text = name;
            return label.IsCut;
        });
    }

    private static Harness Started()
    {
        var game = Harness.Contests(Harness.CloudConquest, On(Saturday, 10));
        game.Enter("SpaceMission");
        return game;
    }

    private static void WinPhase(Harness game)
    {
        // The number of missing wins is worked out once, before the first win. The roster is not
        // asked again while the wins change its progress.
        for (int left = SpaceMissionUtils.GetCurrentPhaseStreak() - Contestants.PlayerProgress; left > 0; left--)
            game.ReturnFromWin();
    }
}
