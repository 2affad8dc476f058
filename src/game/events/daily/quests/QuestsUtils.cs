using System.Globalization;
using System.Text;
using PipFlock.Events.Contestants;

namespace PipFlock.Events.Daily;

/// <summary>
/// The one entry for quest progress, and the owner of the quest keys in the settings store. A report for a quest that is
/// not running does nothing, so reporters need not know which ones are.
/// </summary>
public static class QuestsUtils
{
    public const int WEEKLY_QUESTS_COUNT = 6;
    public const int DAILY_QUESTS_COUNT = 3;
    public const int FIRST_REWARDS_GROUP_QUESTS_COUNT = 3;

    // Key formats by quest index.
    public const string QUEST_PROGRESS = "QUEST_PROGRESS_{0}";
    public const string QUEST_NOTIFICATION = "QUEST_NOTIFICATION_{0}";
    public const string DAILY_QUEST_PROGRESS = "DAILY_QUEST_PROGRESS_{0}";
    public const string DAILY_QUEST_NOTIFICATION = "DAILY_QUEST_NOTIFICATION_{0}";

    // Key formats by daily slot.
    public const string DAILY_QUEST_MAX_PROGRESS = "DAILY_QUEST_MAX_PROGRESS_{0}";
    public const string DAILY_QUEST_REWARD = "DAILY_QUEST_REWARD_{0}";

    public const string WeeklyListKey = "CurrentQuests";
    public const string DailyListKey = "CurrentDailyQuests";
    public const string StampsKey = "DailyQuestsStamps";

    private const int WeeklyQuestExperience = 20;

    /// <summary>The targets by weekly quest index; empty until the quests manager has built them in this run.</summary>
    public static IReadOnlyList<int> WeeklyQuestsMaxProgress => Targets.Weekly;

    /// <summary>The targets by daily slot; empty until the quests manager has built them in this run.</summary>
    public static IReadOnlyList<int> DailyQuestsMaxProgress => Targets.Daily;

    /// <summary>The quests are switched on and the player has come far enough. The daily ones have a further switch.</summary>
    public static bool AreQuestsOn =>
        ABTestManager.QuestsConfig is { WeeklyQuests: true } config
        && GameData.NextLevel >= config.FeatureStartsAtLevel;

    private static TargetLists Targets => Run.Current.State<TargetLists>();

    /// <summary>Reports progress, provided that daily quests are switched on.</summary>
    public static void Report(DailyQuest quest, int amount = 1)
    {
        if (ABTestManager.QuestsConfig.DailyQuests)
            AddDailyQuestValue((int)quest, amount);
    }

    /// <summary>Reports progress, provided that weekly quests are switched on.</summary>
    public static void Report(WeeklyQuest quest, int amount = 1)
    {
        if (ABTestManager.QuestsConfig.WeeklyQuests)
            AddWeeklyQuestValue((int)quest, amount);
    }

    /// <summary>After a lost, quit or restarted level: an unfinished run of wins starts again.</summary>
    public static void BreakWinsInARow()
    {
        const int index = (int)WeeklyQuest.WinInARow;
        if (ABTestManager.QuestsConfig.WeeklyQuests && GetWeeklyQuestValue(index) < QuestTables.Weekly[index].MaxProgress)
            ResetWeeklyQuest(index);
    }

    public static void AddDailyQuestValue(int QuestIndex, int Value)
    {
        int slot = GetCurrentDailyQuestOrder(QuestIndex);
        if (slot < 0)
            return;
        if (Advance(Key(DAILY_QUEST_PROGRESS, QuestIndex), Value, DailyQuestsMaxProgress, slot))
            Prefs.AddInt(StampsKey, Prefs.GetInt(Key(DAILY_QUEST_REWARD, slot)));
        QuestsNotificationsManager.Instance?.CheckAndDisplayNotifications(QuestIndex, IsDailyQuest: true);
    }

    public static void AddWeeklyQuestValue(int QuestIndex, int Value)
    {
        if (!GetCurrentWeeklyQuests().Contains(QuestIndex))
            return;
        if (Advance(Key(QUEST_PROGRESS, QuestIndex), Value, WeeklyQuestsMaxProgress, QuestIndex))
            LeaguesManager.Instance?.AddExperiencePoints(WeeklyQuestExperience, noEffect: false);
        QuestsNotificationsManager.Instance?.CheckAndDisplayNotifications(QuestIndex, IsDailyQuest: false);
    }

    public static int GetWeeklyQuestValue(int QuestIndex) => Prefs.GetInt(Key(QUEST_PROGRESS, QuestIndex));

    public static int GetDailyQuestValue(int QuestIndex) => Prefs.GetInt(Key(DAILY_QUEST_PROGRESS, QuestIndex));

    public static void ResetWeeklyQuest(int QuestIndex) => Prefs.SetInt(Key(QUEST_PROGRESS, QuestIndex), 0);

    public static void ResetDailyQuest(int QuestIndex) => Prefs.SetInt(Key(DAILY_QUEST_PROGRESS, QuestIndex), 0);

    public static List<int> GetCurrentWeeklyQuests() => ReadList(WeeklyListKey);

    public static List<int> GetCurrentDailyQuests() => ReadList(DailyListKey);

    /// <summary>The slot of a quest in today's list, or -1.</summary>
    public static int GetCurrentDailyQuestOrder(int QuestIndex) => GetCurrentDailyQuests().IndexOf(QuestIndex);

    /// <summary>
    /// Swaps a quest out of this week's list for the first one that is not in it. With none free, the quest stays.
    /// </summary>
    public static void ReplaceExcludedWeeklyQuests(int OldQuestIndex, List<int> AllQuests)
    {
        var current = GetCurrentWeeklyQuests();
        var free = new Queue<int>(Enumerable.Range(0, AllQuests.Count).Where(position => !current.Contains(AllQuests[position])));
        var text = new StringBuilder();
        foreach (var (position, piece) in Prefs.GetString(WeeklyListKey).Split('-').Index())
        {
            if (ParseIndex(piece) is not { } quest)
                continue;
            if (quest == OldQuestIndex && free.Count > 0)
            {
                quest = free.Dequeue();
                ResetWeeklyQuest(quest);
            }

            text.Append(quest).Append(position < WEEKLY_QUESTS_COUNT ? "-" : "");
        }

        Prefs.SetString(WeeklyListKey, text.ToString());
    }

    /// <summary>Builds both target lists. The quests manager calls it when it is created and after each daily draw.</summary>
    public static void BuildTargetLists()
    {
        Targets.Weekly = [.. QuestTables.Weekly.Select(quest => quest.MaxProgress)];
        Targets.Daily =
            [.. Enumerable.Range(0, DAILY_QUESTS_COUNT).Select(slot => Prefs.GetInt(Key(DAILY_QUEST_MAX_PROGRESS, slot)))];
    }

    /// <summary>One of the key formats, filled with a quest index or a slot.</summary>
    public static string Key(string format, int index) => string.Format(CultureInfo.InvariantCulture, format, index);

    /// <summary>
    /// Adds to stored progress and tells whether that crossed the target. Without a known target nothing is crossed.
    /// </summary>
    private static bool Advance(string key, int amount, IReadOnlyList<int> targets, int position)
    {
        int before = Prefs.GetInt(key);
        int after = before + amount;
        Prefs.SetInt(key, after);
        return position < targets.Count && before < targets[position] && after >= targets[position];
    }

    private static List<int> ReadList(string key) => [.. Prefs.GetString(key).Split('-').Select(ParseIndex).OfType<int>()];

    private static int? ParseIndex(string piece) =>
        int.TryParse(piece, CultureInfo.InvariantCulture, out int index) ? index : null;

    private sealed class TargetLists
    {
        public int[] Weekly { get; set; } = [];
        public int[] Daily { get; set; } = [];
    }
}
