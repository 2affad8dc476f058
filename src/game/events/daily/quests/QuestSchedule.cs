using static PipFlock.Events.Daily.QuestsUtils;

namespace PipFlock.Events.Daily;

/// <summary>Which quests run this week and today: their calendar and their draws.</summary>
public static class QuestSchedule
{
    private const int DaysPerWeek = 7;

    private static readonly string[] FixedWeeks = ["0-1-2-3-4-5", "6-7-8-9-10-11"];
    private static readonly Stored<int> CurrentWeekIndex = Stored.Number("CurrentWeekIndex", -1);
    private static readonly Stored<int> CurrentDayIndex = Stored.Number("CurrentDayIndex", -1);

    /// <summary>Weekly quests that are never drawn.</summary>
    public static IReadOnlyList<int> ExcludedQuests { get; } =
        [(int)WeeklyQuest.FinishRoom, (int)WeeklyQuest.DecorateRoom, (int)WeeklyQuest.EarnPaint];

    /// <summary>The reward for three weekly quests has been taken this week.</summary>
    public static Stored<bool> RewardsClaimed { get; } = Stored.Flag("RewardsClaimed");

    /// <summary>The reward for all six has been taken this week.</summary>
    public static Stored<bool> RewardsGoldClaimed { get; } = Stored.Flag("RewardsGoldClaimed");

    public static TimeSpan WeekLeft => QuestsStartTime.AddDays((WeekIndex + 1) * DaysPerWeek) - Clock.Now;

    public static TimeSpan DayLeft => DailyQuestsStartTime.AddDays(DayIndex + 1) - Clock.Now;

    /// <summary>Weeks turn at the time of day of the first start, days at midnight.</summary>
    private static DateTime QuestsStartTime => Origin("QuestsStartTime", Clock.Now);

    private static DateTime DailyQuestsStartTime => Origin("DailyQuestsStartTime", Clock.Today);

    private static int WeekIndex => (Clock.Now - QuestsStartTime).Days / DaysPerWeek;

    private static int DayIndex => (Clock.Now - DailyQuestsStartTime).Days;

    /// <summary>Starts a new week if one is due, and tells whether it was.</summary>
    public static bool CheckAndGenerateWeeklyQuests()
    {
        int week = WeekIndex;
        if (CurrentWeekIndex.Value == week && GetCurrentWeeklyQuests().Count > 0)
            return false;
        foreach (var quest in QuestTables.Weekly)
            Clear(quest.Id, QUEST_PROGRESS, QUEST_NOTIFICATION);
        RewardsClaimed.Value = RewardsGoldClaimed.Value = false;
        CurrentWeekIndex.Value = week;
        var drawable = QuestTables.Weekly.Where(quest => !ExcludedQuests.Contains(quest.Id));
        Prefs.SetString(WeeklyListKey, FixedWeeks.ElementAtOrDefault(week) ?? ListText(Draw(drawable, WEEKLY_QUESTS_COUNT)));
        return true;
    }

    /// <summary>Starts a new day if one is due, and tells whether it was.</summary>
    public static bool CheckAndGenerateDailyQuests()
    {
        if (CurrentDayIndex.Value == DayIndex)
            return false;
        CurrentDayIndex.Value = DayIndex;
        DrawDailyQuests();
        return true;
    }

    /// <summary>With too few eligible quests, the day has as many as there are.</summary>
    public static void DrawDailyQuests() => SetDailyQuests(Draw(QuestTables.Daily.Where(IsEligible), DAILY_QUESTS_COUNT));

    /// <summary>Makes these today's quests, each at zero and with a fresh target.</summary>
    public static void SetDailyQuests(List<int> quests)
    {
        foreach (var quest in QuestTables.Daily)
            Clear(quest.Id, DAILY_QUEST_PROGRESS, DAILY_QUEST_NOTIFICATION);
        foreach (var (slot, quest) in quests.Index())
            DrawTarget(slot, QuestTables.Daily[quest]);
        StoreDailyList(quests);
    }

    /// <summary>Swaps a slot's quest for one that is not among today's. With none eligible, nothing changes.</summary>
    public static void ReplaceDailyQuest(int slot)
    {
        var today = GetCurrentDailyQuests();
        var others = QuestTables.Daily.Where(quest => IsEligible(quest) && !today.Contains(quest.Id)).ToList();
        if (others.Count == 0 || slot >= today.Count)
            return;
        Clear(today[slot], DAILY_QUEST_PROGRESS, DAILY_QUEST_NOTIFICATION);
        var drawn = Dice.Rules.Pick(others);
        today[slot] = drawn.Id;
        DrawTarget(slot, drawn);
        StoreDailyList(today);
    }

    public static bool IsEligible(Quest quest)
    {
        int level = GameData.NextLevel;
        return level >= quest.StartLevel
            && (quest.EndLevel == 0 || level <= quest.EndLevel)
            && !(quest.IsRoomQuest && DataManager.Get<RRenData>().IsAllRoomsCompleted(false));
    }

    private static DateTime Origin(string key, DateTime first)
    {
        if (Prefs.GetInstant(key) is { } stored)
            return stored;
        Prefs.SetInstant(key, first);
        return first;
    }

    private static List<int> Draw(IEnumerable<Quest> from, int count)
    {
        var indices = from.Select(quest => quest.Id).ToList();
        Dice.Rules.Shuffle(indices);
        return [.. indices.Take(count)];
    }

    private static void DrawTarget(int slot, Quest quest)
    {
        int steps = quest.Step == 0 ? 0 : (quest.MaxProgress - quest.MinProgress) / quest.Step;
        Prefs.SetInt(Key(DAILY_QUEST_MAX_PROGRESS, slot), quest.MinProgress + quest.Step * Dice.Rules.Range(0, steps + 1));
        Prefs.SetInt(Key(DAILY_QUEST_REWARD, slot), quest.StampsReward);
    }

    private static void Clear(int quest, string progressKey, string toastKey)
    {
        Prefs.SetInt(Key(progressKey, quest), 0);
        Prefs.SetInt(Key(toastKey, quest), 0);
    }

    private static void StoreDailyList(List<int> quests)
    {
        Prefs.SetString(DailyListKey, ListText(quests));
        BuildTargetLists();
    }

    private static string ListText(List<int> quests) => string.Concat(quests.Select(quest => $"{quest}-"));
}
