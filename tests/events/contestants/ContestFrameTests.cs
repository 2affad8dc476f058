/*
 * Checks what the four timed events have in common: when their indicators and rows show, which
 * notifications they leave, and how a played level reaches them. The first tests move the clock
 * through a week or start at a chosen day and level, and read the menu and the preferences. The
 * later ones play or lose real levels and follow the result into each event's progress. Events are
 * joined through the shared steps, and the harness's config strings decide which of them are
 * switched on.
 */
using PipFlock.Board.Draw;
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Meta;
using static System.DayOfWeek;
using static PipFlock.Tests.Events.Contestants.ContestSteps;

namespace PipFlock.Tests.Events.Contestants;

public sealed class ContestFrameTests
{
    /// <summary>
    /// The order matters: first letters are joined in this order and compared with strings such as
    /// "EBTS", and the slice from index 1 leaves out the race, which is not joined like the others.
    /// </summary>
    private static readonly string[] Names = ["EpisodeRace", "BlitzBattle", "TrophyTournament", "SpaceMission"];

    private static bool TabCountsAReward => MenuManager.Required.TabBar.Tabs[MenuPages.Events].Badge.Node.ActiveSelf;

    [Fact]
    public void IndicatorsAndRowsFollowTheWeekAndFitTheHomePage()
    {
        using var game = Harness.EverythingOnMonday(1);
        var hub = MenuManager.Required;
        game.Wait(2);
        Assert.True(game.Shows("WheelIndicator"));
        (DayOfWeek Day, double Hour, string Shown)[] week =
        [
            (Monday, 11, "EBTS"), (Monday, 13, "EBT"), (Wednesday, 13, "EBT"), (Thursday, 23, "EBT"), (Friday, 1, "ET"),
            (Friday, 13, "ETS"), (Saturday, 1, "S"), (Sunday, 23, "S"),
        ];
        foreach (var (day, hour, shown) in week)
        {
            game.TravelTo(On(day, hour));
            Assert.Equal(shown, string.Concat(Names.Where(name => game.Shows($"{name}Indicator")).Select(name => name[0])));

            // The race has a row only while one is run.
            var rows = Names.Where(name => hub.Events.Content.Find($"{name}Row")!.ActiveSelf);
            Assert.Equal(shown.Replace("E", ""), string.Concat(rows.Select(name => name[0])));
            // Events add indicators to the columns at both sides, so the fullest hours test
            // whether a column grows into the play button.
            Assert.All([hub.LeftHud, hub.RightHud], hud => Assert.True(hud.ScreenRect.Min.Y >= hub.PlayButton.ScreenRect.Max.Y));
        }
    }

    [Theory]
    [InlineData(91, false)]
    [InlineData(92, true)]
    public void AnEventBelowItsLevelIsAbsentAndWritesNothing(int level, bool isOn)
    {
        using var game = Harness.Contests(Harness.CloudConquest, On(Saturday, 10), level);

        Assert.Equal((isOn, isOn), (SpaceMissionManager.Instance is not null, game.Shows("SpaceMissionIndicator")));
        // Below level 92 the key is absent and the 0 is only the default of a missing integer.
        // With the event on, -1 is really stored, which tells a phase not yet begun from phase 0.
        Assert.Equal((isOn, isOn ? -1 : 0), (Prefs.HasKey("NextPhase"), Prefs.GetInt("CurrentPhase")));
    }

    /// <summary>
    /// The expected time is counted in hours from Monday 00:00, so 2 * 24 + 13 is Wednesday 13:00
    /// and 7 * 24 the next Monday at midnight. Null means that nothing may be pending under the
    /// key.
    /// </summary>
    [Theory]
    [InlineData(Tuesday, "BB_Started_Notification", 2 * 24 + 13)]
    [InlineData(Thursday, "BB_Started_Notification", null)]
    [InlineData(Tuesday, "TT_Started_Notification", 2 * 24 + 12)]
    [InlineData(Tuesday, "TT_Reminder_Notification", 2 * 24 + 18)]
    [InlineData(Thursday, "TT_Reminder_Notification", 4 * 24 + 18)]
    [InlineData(Sunday, "TT_Started_Notification", 7 * 24)]
    [InlineData(Tuesday, "CC_Started_Notification", 4 * 24 + 13)]
    [InlineData(Sunday, "CC_Started_Notification", null)]
    [InlineData(Sunday, "CC_Reminder_Notification", 7 * 24 + 17)]
    public void MenuEntriesLeaveOneNotificationPerKey(DayOfWeek day, string key, int? hourOfWeek)
    {
        using var game = Harness.Contests(Harness.AllContests, On(day, 10));
        // Further entries into the menu schedule again. A key must still have one pending entry,
        // as the comparison with a list of one shows.
        game.ReturnToMenu();
        game.ReturnToMenu();

        Assert.Equal(hourOfWeek is { } hour ? [Harness.Monday.AddHours(hour)] : [], game.Due(key));
    }

    [Theory]
    [InlineData(Harness.Blitz, "BlitzBattle", Thursday, 2)]
    [InlineData(Harness.Tournament, "TrophyTournament", Friday, 24)]
    public void AClaimThatHidesItsEventLeavesNoCountOnTheTab(string sections, string name, DayOfWeek day, int hours)
    {
        using var game = Harness.Contests(sections, On(day, 10));
        game.Enter(name);
        // Moves past the end of the event with its reward unclaimed: Thursday 12:00 for the
        // battle, Saturday 10:00 for the tournament. The indicator then stays only for the claim.
        game.TravelTo(game.Now.AddHours(hours));
        Assert.True(TabCountsAReward);

        game.Tap($"{name}Indicator");
        game.Tap("Footer/Claim");
        Assert.False(TabCountsAReward || game.Shows($"{name}Indicator"));
    }

    [Fact]
    public void APlayedLevelReachesEveryContest()
    {
        using var game = Harness.Contests(Harness.AllContests, On(Monday, 9));
        foreach (string name in Names[1..])
            game.Enter(name);
        // The layout holds six r's and the level asks for six in one move. The drag closes a
        // square over four of them, so the win needs the square to take the other two as well.
        var level = Harness.Layout("bgbr", "rrrg", "rrbg");
        (level.moves, level.r_Balls) = (1, 6);
        game.Play(level);
        game.Drag((0, 0), (1, 0), (1, 1), (0, 1), (0, 0));
        game.WaitUntil(SpaceMissionUtils.GetSpaceMissionLevelWon);
        Stage.Load(SceneNames.Menu);
        game.WaitForScene(SceneNames.Menu);

        Roster[] rosters = [BlitzBattleUtils.Contestants, TrophyTournamentUtils.Contestants, SpaceMissionUtils.Contestants];
        // The same level counts differently: the battle adds up the six balls, while the
        // tournament and the mission each count one win.
        Assert.Equal([6, 1, 1], rosters.Select(roster => roster.PlayerProgress));
        game.WaitUntil(() => game.Shows("FloatingIcon"));
        game.WaitUntil(MenuSequence.Required.IsSequenceEmpty, limit: 6);

        // Fifty balls cannot be reached in the one move, so the same drag now loses the level.
        level.r_Balls = 50;
        game.Play(level);
        game.Drag((0, 0), (1, 0), (1, 1), (0, 1), (0, 0));
        // Closing the offer does not give up at once. The first two closes each warn of something
        // at stake, the streak at 1/3 and then the six balls, and only the third accepts the loss.
        foreach (string atStake in (string[])["1/3", "+6"])
        {
            game.Tap("Offer/Close", patience: 20);
            Assert.Equal(atStake, game.TextOf("Warning"));
        }

        game.Tap("Offer/Close");
        game.WaitUntil(() => SpaceMissionUtils.GetPlayerProgress() == 0);
        Assert.Equal(0, BlitzBattleUtils.GetAccumulatedProgress());
    }

    [Fact]
    public void AWonDrawingLevelCountsForTheTournamentAndTheStreak()
    {
        using var game = Harness.Contests(Harness.AllContests, On(Monday, 9), level: 120);
        game.Enter("TrophyTournament");
        game.Enter("SpaceMission");
        // Loading the scene directly skips the menu's way into a drawing level, so the count of
        // won levels is set by hand first.
        Prefs.SetInt(DrawGoal.WonLevelsKey, 1);
        Stage.Load(SceneNames.DrawGame);
        game.WaitForScene(SceneNames.DrawGame);
        game.SolveDrawLevel();
        game.Tap("LevelPass/Continue", patience: 30);
        game.WaitForScene(SceneNames.Menu);

        Assert.Equal((1, 1), (TrophyTournamentUtils.Contestants.PlayerProgress, SpaceMissionUtils.GetPlayerProgress()));
    }

    [Fact]
    public void QuittingOverTheGiftOfLivesKeepsItOwed()
    {
        using var game = Harness.Contests(Harness.Blitz, On(Tuesday, 10));
        game.Tap("BlitzBattleIndicator");
        game.Tap("StartPanel/Start");
        // Restarts while the gift of lives is still waiting. The lives must not be running yet,
        // and must start once the owed prize is collected.
        game.Reopen();
        Assert.False(EconomyManager.Required.GetInfinitLives());

        game.CollectCoins();
        Assert.True(EconomyManager.Required.GetInfinitLives());
    }

    [Fact]
    public void ABubbleClosesWithThePanelThatTheClockCloses()
    {
        using var game = Harness.Contests(Harness.CloudConquest, On(Monday, 11.99));
        game.Enter("SpaceMission");
        game.Tap("Sky/Chest");
        Assert.True(game.Shows("RewardsBubble"));

        // The two times lie about a minute either side of Monday noon, when the event closes. The
        // bubble was opened from the panel and must not outlive it.
        game.TravelTo(On(Monday, 12.01));
        Assert.False(game.Shows("RewardsBubble") || game.Shows("ProgressPanel"));
    }

    [Fact]
    public void ALostDrawingLevelBreaksTheStreak()
    {
        // The streak is set to 2 beforehand, so that the 0 at the end can only come from the loss.
        using var game = Harness.DrawLevel(2, new Setup { Progress = () => SpaceMissionUtils.SetPlayerProgress(2) });
        Stage.Find<DrawGameState>()!.LoseGame();

        Assert.Equal(0, SpaceMissionUtils.GetPlayerProgress());
    }
}
