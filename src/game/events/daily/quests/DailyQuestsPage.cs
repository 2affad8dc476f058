/*
 * Lays out the daily tab as a column and refills its stamp card and rows from the stored quests on
 * each UpdateDailyQuests. The page keeps no time itself: it exposes the label of the header's
 * clock tag, and QuestsManager writes the countdown there.
 */
namespace PipFlock.Events.Daily;

/// <summary>Today's three quests under the stamp card.</summary>
internal sealed class DailyQuestsPage : Component
{
    private readonly StampCard card = new();
    private readonly DailyQuestController[] DailyQuestsControllers;

    /// <param name="height">That of the weekly page, so that the panel keeps its size between the tabs.</param>
    public DailyQuestsPage(Sprite header, float height, Action<int> onReplace)
    {
        DailyQuestsControllers =
            [.. Enumerable.Range(0, QuestsUtils.DAILY_QUESTS_COUNT).Select(slot => new DailyQuestController(slot, onReplace))];
        header.Add(LiveEvent.ClockTag(out var timerText));
        TimerText = timerText;
        Kit.Box("Daily", Popup.ContentWidth, height, this, Kit.Column(18,
            header,
            Kit.Space(4),
            card,
            Kit.Label(Texts.Format("Quests_StampsHint", QuestsManager.STAMPS_COUNT), Theme.Inked(34)),
            Kit.Column(20, DailyQuestsControllers)).PivotAt(Edge.Top).Pin(Edge.Top));
    }

    public Label TimerText { get; }

    public void UpdateDailyQuests(int stamps)
    {
        var quests = QuestStatus.Today();
        card.ShowStamps(stamps);
        // Rows and quests are matched by slot. A day with only two quests gives null for slot 2,
        // which hides that row.
        foreach (var (slot, row) in DailyQuestsControllers.Index())
            row.UpdateQuest(quests.ElementAtOrDefault(slot));
    }
}
