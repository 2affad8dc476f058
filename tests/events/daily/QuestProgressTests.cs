/*
 * Checks how reports of play are counted towards daily and weekly quests, when stamps are paid and
 * how an excluded quest is replaced. The tests work on QuestsUtils and Prefs with only the
 * services running. xUnit builds a new instance for each test, so the constructor's quest lists
 * and targets are written afresh and Dispose ends the harness afterwards. Targets must be loaded
 * with BuildTargetLists before a report can pay.
 */
using PipFlock.Events.Daily;

namespace PipFlock.Tests.Events.Daily;

public sealed class QuestProgressTests : IDisposable
{
    private readonly Harness game = Harness.Services();

    public QuestProgressTests()
    {
        ABTestManager.QuestsConfig.DailyQuests = true;
        Prefs.SetString("CurrentQuests", "6-7-8-9-10-11");
        Prefs.SetString("CurrentDailyQuests", "3-5-0-");
        // Target and reward are stored by position in the list, progress by quest number. Quest 5
        // stands at position 1 of 3-5-0, so its target of 5 is kept under 1.
        Prefs.SetInt("DAILY_QUEST_MAX_PROGRESS_1", 5);
        Prefs.SetInt("DAILY_QUEST_REWARD_1", 2);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void StampsArePaidOnlyByTheReportThatCrossesTheTarget()
    {
        QuestsUtils.BuildTargetLists();
        // 4 stays below the target of 5, 4 + 10 = 14 crosses it and pays two stamps, and 15 was
        // past it already, so nothing is added.
        foreach (var (amount, progress, stamps) in new[] { (4, 4, 0), (10, 14, 2), (1, 15, 2) })
        {
            QuestsUtils.Report(DailyQuest.SpendCoins, amount);
            Assert.Equal((progress, stamps), (Prefs.GetInt("DAILY_QUEST_PROGRESS_5"), Prefs.GetInt("DailyQuestsStamps")));
        }
    }

    [Fact]
    public void AReportBeforeTheTargetsExistCountsAndPaysNothing()
    {
        // The 9 exceeds the stored target, but without BuildTargetLists it is only counted.
        QuestsUtils.Report(DailyQuest.SpendCoins, 9);
        QuestsUtils.Report(WeeklyQuest.ClearRed, 9);

        Assert.Equal(
            (9, 9, 0), (QuestsUtils.GetDailyQuestValue(5), Prefs.GetInt("QUEST_PROGRESS_7"), Prefs.GetInt("DailyQuestsStamps")));
    }

    [Fact]
    public void QuestsThatAreNotRunningOrSwitchedOffIgnoreReports()
    {
        // These two quests are not in the current lists; the two reported after the switch are in
        // them but turned off.
        QuestsUtils.Report(DailyQuest.ClearRed);
        QuestsUtils.Report(WeeklyQuest.WinLevel);
        ABTestManager.QuestsConfig.DailyQuests = ABTestManager.QuestsConfig.WeeklyQuests = false;
        QuestsUtils.Report(DailyQuest.SpendCoins);
        QuestsUtils.Report(WeeklyQuest.ClearRed);

        // The keys must not exist at all, since a stored 0 would also mean the report had been
        // handled.
        Assert.DoesNotContain(
            ["DAILY_QUEST_PROGRESS_6", "QUEST_PROGRESS_0", "DAILY_QUEST_PROGRESS_5", "QUEST_PROGRESS_7"], Prefs.HasKey);
    }

    /// <summary>
    /// The run is complete at 10 wins and survives a loss, while 9 falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 10)]
    public void ALossBreaksOnlyAnUnfinishedRunOfWins(int wins, int left)
    {
        QuestsUtils.Report(WeeklyQuest.WinInARow, wins);
        QuestsUtils.BreakWinsInARow();
        Assert.Equal(left, QuestsUtils.GetWeeklyQuestValue(6));
    }

    /// <summary>
    /// Both 12s are replaced in turn: 0 and 1 are taken, so the first becomes 2, and with 3 taken
    /// as well the second becomes 4. Quest 2 starts from 0 when it is newly chosen but keeps its 7
    /// when it was already running.
    /// </summary>
    [Theory]
    [InlineData("0-1-2-3-4-5", "0-1-2-3-4-5-", 7)]
    [InlineData("0-12-1-3-12-5-", "0-2-1-3-4-5-", 0)]
    public void AnExcludedQuestGivesWayToTheFirstFreeOne(string stored, string rewritten, int progressOfQuest2)
    {
        Prefs.SetString("CurrentQuests", stored);
        Prefs.SetInt("QUEST_PROGRESS_2", 7);

        QuestsUtils.ReplaceExcludedWeeklyQuests(12, [.. Enumerable.Range(0, 15)]);

        Assert.Equal((rewritten, progressOfQuest2), (Prefs.GetString("CurrentQuests"), QuestsUtils.GetWeeklyQuestValue(2)));
    }

    [Fact]
    public void TheTablesAreInIndexOrderAndAgreeWithTheirTexts()
    {
        // Ids must equal positions, without gaps or repeats.
        Assert.Equal(Enumerable.Range(0, 37), QuestTables.Daily.Select(quest => quest.Id));
        Assert.Equal(Enumerable.Range(0, 15), QuestTables.Weekly.Select(quest => quest.Id));
        // The spaces around the number keep a target of 5 from matching a text that says 15.
        Assert.All(QuestTables.Weekly.Where(quest => quest.MaxProgress > 1),
            quest => Assert.Contains($" {quest.MaxProgress} ", Texts.Get($"Weekly_Quest_{quest.Id}")));
        Assert.True(QuestTables.Daily.Count(quest => quest is { StartLevel: <= 4, EndLevel: 0, IsRoomQuest: false }) >= 4);
    }
}
