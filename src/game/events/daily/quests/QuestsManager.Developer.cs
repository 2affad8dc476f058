/*
 * Steps through the daily definitions with a stored cursor, so that each can be tried without
 * waiting for a draw. SwitchOn adds the aids only when daily quests are on, after the cursor's
 * default has been written.
 */
using static PipFlock.Events.Daily.QuestsUtils;

namespace PipFlock.Events.Daily;

// Aids on the developer panel for trying the daily quests.
public sealed partial class QuestsManager
{
    private static readonly Stored<int> DebugDailyQuestsStartIndex = Stored.Number("DebugDailyQuestsStartIndex");

    private Label? cursorText;

    public void DebugShuffleDailyQuests()
    {
        QuestSchedule.DrawDailyQuests();
        Refresh();
    }

    /// <summary>Runs the next three definitions, each one step short of its target.</summary>
    public void DebugLoadNextDailyQuests()
    {
        var quests = Enumerable.Range(0, DAILY_QUESTS_COUNT).Select(AfterCursor).ToList();
        QuestSchedule.SetDailyQuests(quests);
        // Must follow SetDailyQuests, which clears the daily progress and draws the targets read
        // here. A target of 20 gives a progress of 19.
        foreach (var (slot, quest) in quests.Index())
            Prefs.SetInt(Key(DAILY_QUEST_PROGRESS, quest), DailyQuestsMaxProgress[slot] - 1);
        DebugDailyQuestsStartIndex.Value = AfterCursor(DAILY_QUESTS_COUNT);
        ShowCursor();
        Refresh();
    }

    /// <summary>
    /// Wraps at the end of the table: of 37 definitions, one step after index 36 is index 0.
    /// </summary>
    private static int AfterCursor(int steps) => (DebugDailyQuestsStartIndex.Value + steps) % QuestTables.Daily.Count;

    private void AddDeveloperAids()
    {
        cursorText = Hub.DebugHack.AddLabel("DailyQuestsCursor");
        Hub.DebugHack.AddButton(nameof(DebugLoadNextDailyQuests), "Next daily quests", DebugLoadNextDailyQuests);
        Hub.DebugHack.AddButton(nameof(DebugShuffleDailyQuests), "Shuffle daily quests", DebugShuffleDailyQuests);
        ShowCursor();
    }

    private void ShowCursor() => cursorText?.Text = $"{AfterCursor(0)}-{AfterCursor(DAILY_QUESTS_COUNT - 1)}";
}
