/*
 * Follows weekly and daily quests through their whole life: drawing, progress, replacement,
 * rewards, stamps and the toasts shown during play. Start opens a game with the wanted
 * configuration and level, after which a test moves the clock with Reopen or TravelTo and works
 * the panels by tapping. Lists, targets and progress sit in stored state behind static helpers, so
 * tests also set them directly to get close to a goal. They must do so while the game is open and
 * before the action that should count.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;
using PipFlock.Meta;
using PipFlock.Tests.Events.Contestants;
using static PipFlock.Events.Daily.QuestsUtils;

namespace PipFlock.Tests.Events.Daily;

public sealed class QuestsTests
{
    /// <summary>
    /// Leaves DailyQuests unset, for tests in which only the weekly quests matter.
    /// </summary>
    private const string WeeklyOnly = """ "QuestsConfig": {}, """;
    private const string WithDaily = """ "QuestsConfig": { "DailyQuests": true }, """;

    [Fact]
    public void TwoFixedWeeksAreFollowedByDrawnOnesAndEachStartsAfresh()
    {
        // With this key gone the quests panel opens by itself, which is why the test can close it
        // without having tapped the indicator.
        using var game = Start(WeeklyOnly, level: 4, () => Prefs.Delete("NotificationFirstTime"));
        game.Wait(1.5);
        game.Tap("QuestsPanel/Close");
        game.WaitUntil(MenuSequence.Required.IsSequenceEmpty, 1);
        Assert.Equal([0, 1, 2, 3, 4, 5], GetCurrentWeeklyQuests());
        Report(WeeklyQuest.WinLevel, 3);

        // Still inside the first week, so progress stays at 3 and no popup is queued. The next 0.2
        // days bring the total to 7.1 and start the second week.
        game.Reopen(TimeSpan.FromDays(6.9));
        Assert.Equal((3, true), (GetWeeklyQuestValue(0), MenuSequence.Required.IsSequenceEmpty()));
        game.TravelTo(game.Now.AddDays(0.2));
        Assert.Equal([6, 7, 8, 9, 10, 11], GetCurrentWeeklyQuests());
        Assert.Equal(0, GetWeeklyQuestValue(0));

        // The last step turns the clock back 35 days, which must also start a new week instead of
        // leaving the old list in place.
        foreach (int days in (int[])[7, 7, -35])
        {
            string before = Prefs.GetString(WeeklyListKey);
            game.TravelTo(game.Now.AddDays(days));
            Assert.NotEqual(before, Prefs.GetString(WeeklyListKey));
            // Intersect drops duplicates, so a count of 6 proves six different quests, all from
            // the ids 0 to 11 of the two fixed weeks.
            Assert.Equal(6, GetCurrentWeeklyQuests().Intersect(Enumerable.Range(0, 12)).Count());
        }
    }

    [Fact]
    public void SixQuestsPayBothRewardsOnce()
    {
        using var game = Start(WeeklyOnly);
        var before = game.Balances;
        // Far more than needed, so all six quests are complete whatever their targets.
        GetCurrentWeeklyQuests().ForEach(quest => AddWeeklyQuestValue(quest, 1000));
        game.Reopen();
        game.OpenPage(MenuPages.Events);
        Assert.True(game.Shows("QuestsRow/Claim"));
        game.Tap("QuestsRow");
        game.Tap("QuestsReward/Claim");
        game.Tap("QuestsGoldReward/Claim");
        // The sum of both rewards. Since the balances are read after the second claim, a reward
        // paid twice would show here.
        Assert.Equal((before.Coins + 400, before.Bombs + 4, before.Rockets + 4, before.Shuffles), game.Balances);
        // The allowance runs down with the clock, so a little may be gone by the time it is read.
        Assert.InRange(ShopManager.Required.GetLimitedNoAds(), 7190, 7200);

        // After a restart the panel must know that both rewards were taken: it shows the finished
        // state and offers neither again.
        game.Reopen();
        QuestsManager.Instance!.ShowQuestsPanel();
        Assert.Equal((true, false, false), (game.Shows("AllDone"), game.Shows("QuestsReward"), game.Shows("QuestsGoldReward")));
    }

    [Fact]
    public void DailyQuestsAreFinishedReplacedAndRenewedAtMidnight()
    {
        using var game = Start(WithDaily);
        var today = GetCurrentDailyQuests();
        // Targets are stored by position in the list and progress by quest id, hence the two
        // different indexes.
        AddDailyQuestValue(today[0], DailyQuestsMaxProgress[0]);
        int stamps = QuestTables.Daily[today[0]].StampsReward;
        game.Tap("QuestsIndicator");
        Assert.Equal((stamps, false), (game.FindAll("QuestsPanel/Stamp").Count(), game.Shows("Daily0/Replace")));

        // Closing the advertisement early earns nothing, so all three quests must stay. Only the
        // video watched to its end, below, replaces the quest.
        game.Tap("Daily1/Replace");
        game.Tap("Daily1/Confirm");
        game.Tap("CloseAd");
        Assert.Equal(today, GetCurrentDailyQuests());
        game.WatchVideo("Daily1/Confirm");
        var replaced = GetCurrentDailyQuests();
        // Just the middle place changes, and its new quest is none of the three that were there
        // before.
        Assert.Equal((today[0], false, today[2]), (replaced[0], today.Contains(replaced[1]), replaced[2]));
        Assert.Equal(QuestTables.Daily[replaced[1]].QuestString, game.TextOf("Daily1/Text"));

        // Thirteen hours later it is still the same day, and one hour more crosses midnight.
        // Renewal thus follows the date, not 24 hours since the draw.
        game.Reopen(TimeSpan.FromHours(13));
        Assert.Equal(replaced, GetCurrentDailyQuests());
        game.TravelTo(game.Now.AddHours(1));
        Assert.NotEqual(replaced, GetCurrentDailyQuests());
        // The new day clears the progress of a quest but keeps the stamps already earned.
        Assert.Equal((0, stamps), (GetDailyQuestValue(today[0]), Prefs.GetInt(StampsKey)));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(500)]
    public void DrawsTakeOnlyEligibleQuestsWithTargetsOnTheirSteps(int level)
    {
        using var game = Start(WithDaily, level);
        // Draws are random, so many are made to reach rare picks; the remainder sends the
        // replacement to places 0, 1 and 2 in turn.
        for (int draw = 0; draw < 200; draw++)
        {
            QuestSchedule.DrawDailyQuests();
            QuestSchedule.ReplaceDailyQuest(draw % 3);
            Assert.Equal(3, GetCurrentDailyQuests().Distinct().Count());
            foreach (var (quest, target) in GetCurrentDailyQuests().Select(i => QuestTables.Daily[i]).Zip(DailyQuestsMaxProgress))
            {
                Assert.InRange(quest.StartLevel, 0, level);
                Assert.InRange(target, quest.MinProgress, quest.MaxProgress);
                // A target lies a whole number of steps above the minimum: from 10 in steps of 5,
                // 20 passes and 22 does not. A step of 0 is taken as 1 to avoid dividing by zero.
                Assert.Equal(0, (target - quest.MinProgress) % Math.Max(1, quest.Step));
            }
        }
    }

    [Fact]
    public void WithNoQuestEligibleADrawAndAReplacementStillEnd()
    {
        using var game = Start(WithDaily);
        var today = GetCurrentDailyQuests();
        // Below any StartLevel, so no candidate is left. A search that kept trying until it found
        // one would hang here.
        DataManager.Get<GameData>().Level = -2;
        QuestSchedule.ReplaceDailyQuest(0);
        Assert.Equal(today, GetCurrentDailyQuests());

        game.TravelTo(game.Now.AddDays(1));
        game.Tap("QuestsIndicator");
        // With nothing to draw, the new day has an empty list and the panel opens without a daily
        // row.
        Assert.Equal((0, false), (GetCurrentDailyQuests().Count, game.Shows("Daily0")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SevenStampsBecomeOneGiftBoxEvenAcrossARestart(bool restarts)
    {
        // Two more than a card holds: the box takes seven, and the other two must remain for the
        // next card.
        using var game = Start(WithDaily, progress: () => Prefs.SetInt(StampsKey, 9));
        int coins = game.Balances.Coins;
        game.Tap("QuestsIndicator");
        Assert.True(game.Shows("StampCardPanel"));
        // Restarts after the card has been shown but before the box is opened, when the prize is
        // still owed.
        if (restarts)
            game.Reopen();
        game.Tap("Open", patience: 10);
        Assert.Equal((2, 0, true), (Prefs.GetInt(StampsKey), OwedPrize.All().Count, game.Balances.Coins > coins));
    }

    [Theory]
    [InlineData(20, 2)]
    [InlineData(12, 0)]
    public void PlayCompletesQuestsWithOneToastEach(int levelNumber, int toasts)
    {
        using var game = Start(WithDaily, levelNumber);
        QuestSchedule.SetDailyQuests([(int)DailyQuest.LinkExactly5, (int)DailyQuest.ClearAnyPiece, (int)DailyQuest.WinLevel]);
        // Leaves the quest one step short, so the blue link of five below completes it.
        AddDailyQuestValue((int)DailyQuest.LinkExactly5, DailyQuestsMaxProgress[0] - 1);
        // The weekly goal is 400, so the same link takes this quest past its target and two toasts
        // are due together.
        Report(WeeklyQuest.ClearBlue, 398);
        var level = Harness.Layout("bbbbb", "rrrgg");
        (level.moves, level.r_Balls) = (5, 3);
        game.Play(level, firstSeries: true);
        Assert.Equal(toasts > 0, game.ShowsText("Pop 400 blue pips"));

        game.Drag((0, 1), (1, 1), (2, 1), (3, 1), (4, 1));
        game.Wait(1.5);
        var heights = game.FindAll("QuestToast").Select(toast => toast.Position.Y).ToList();
        // The second toast sits 176 below the first. With no toasts the selection never runs, so
        // heights[0] is not read from an empty list.
        Assert.Equal(toasts == 0 ? [] : [0, 176], heights.Select(y => heights[0] - y));
        // Holds for both rows: at level 12 the quests progress and pay a stamp just the same,
        // though no toast appears.
        Assert.Equal((1, 5), (Prefs.GetInt(StampsKey), GetDailyQuestValue((int)DailyQuest.ClearAnyPiece)));

        game.Wait(4);
        // These three reds are the level's whole goal, so the link wins it. Both WinLevel quests
        // count, and no notification may be left waiting.
        game.Drag((0, 0), (1, 0), (2, 0));
        game.WaitUntil(() => GetWeeklyQuestValue((int)WeeklyQuest.WinLevel) == 1);
        Assert.Equal((1, 0),
            (GetDailyQuestValue((int)DailyQuest.WinLevel), QuestsNotificationsManager.Instance!.NotificationCount));
    }

    [Fact]
    public void WinningTheLevelRaceCompletesTheRaceQuest()
    {
        using var game = Harness.Contests(WeeklyOnly + Harness.LevelRace, ContestSteps.On(DayOfWeek.Tuesday, 8));
        // Puts the second fixed week in place of the first, since a quest outside the current list
        // would not be followed.
        Prefs.SetString(WeeklyListKey, "6-7-8-9-10-11");
        game.ReturnFromWin();
        game.Enter("EpisodeRace");
        for (int win = 0; win < 3; win++)
            game.ReturnFromWin();
        game.Tap("EpisodeRaceIndicator");
        game.Tap("Congratulations/Continue");
        // The win counts only once the race has run out and its result is closed with Finish.
        game.TravelTo(game.Now.AddHours(12));
        game.Tap("ProgressPanel/Finish");
        Assert.Equal(1, GetWeeklyQuestValue((int)WeeklyQuest.WinRace));
    }

    [Fact]
    public void EveryQuestHasAPictureAndFitsItsRow()
    {
        using var game = Start(WithDaily);
        foreach (var quest in QuestTables.Daily)
        {
            QuestSchedule.SetDailyQuests([quest.Id]);
            // The remainder keeps the id inside the shorter weekly table, so weekly rows change
            // along with the daily ones. The list ends in "-", so its reader has to cope with an
            // empty last part.
            Prefs.SetString(WeeklyListKey, $"{quest.Id % QuestTables.Weekly.Count}-");
            QuestsManager.Instance!.ShowQuestsPanel();
            var labels = game.Find("QuestsPanel").Subtree().Select(node => node.Get<Label>()).OfType<Label>();
            // Collects the cut texts instead of testing one by one, so a failure names the labels
            // that do not fit.
            Assert.Empty(labels.Where(label => label is { IsCut: true, Text.Length: > 0 }).Select(label => label.Text));
        }

        Assert.All(QuestTables.Daily.Concat(QuestTables.Weekly), quest => Assert.True(Art.Exists(quest.Icon), quest.Icon));
    }

    private static Harness Start(string config, int level = 20, Action? progress = null) =>
        Harness.Contests(config, Harness.DefaultDate, level, progress);
}
