using static PipFlock.Events.Daily.QuestsUtils;

namespace PipFlock.Events.Daily;

/// <summary>A running quest as the rows and the toasts show it.</summary>
/// <param name="Stamps">What a daily quest pays.</param>
public sealed record QuestStatus(string Text, string Icon, int Progress, int Target, int Stamps = 0)
{
    public bool IsCompleted => Progress >= Target;

    public string ProgressText => $"{Math.Min(Progress, Target)}/{Target}";

    /// <summary>This week's quests, in row order.</summary>
    public static List<QuestStatus> ThisWeek() =>
        [.. GetCurrentWeeklyQuests().Where(i => i < QuestTables.Weekly.Count).Select(Weekly)];

    /// <summary>Today's quests, by slot.</summary>
    public static List<QuestStatus> Today() => [.. GetCurrentDailyQuests().Where(i => i < QuestTables.Daily.Count).Select(Daily)];

    public static QuestStatus Weekly(int index)
    {
        var quest = QuestTables.Weekly[index];
        return new(Texts.Get($"Weekly_Quest_{index}"), quest.Icon, GetWeeklyQuestValue(index), quest.MaxProgress);
    }

    public static QuestStatus Daily(int index)
    {
        var (quest, slot) = (QuestTables.Daily[index], GetCurrentDailyQuestOrder(index));
        return new(quest.QuestString, quest.Icon, GetDailyQuestValue(index),
            Prefs.GetInt(Key(DAILY_QUEST_MAX_PROGRESS, slot)), Prefs.GetInt(Key(DAILY_QUEST_REWARD, slot)));
    }
}
