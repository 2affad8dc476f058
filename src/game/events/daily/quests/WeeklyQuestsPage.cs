/*
 * Shows the week's progress as a counting bar, two reward bubbles and a row for each quest. The
 * constructor builds the whole layout once and fills in no quest data, so UpdateQuests has to run
 * before the page means anything, and again after progress or a claim. It reads the quests from
 * QuestStatus and the claims from QuestSchedule, and only changes what the existing nodes show.
 */
using static PipFlock.Events.Daily.QuestsUtils;

namespace PipFlock.Events.Daily;

/// <summary>The week's six quests under a bar that counts them, with the two rewards over its middle and its end.</summary>
internal sealed class WeeklyQuestsPage : Component
{
    private const float BarWidth = 720;
    private const float RowHeight = 118;
    private const float FirstBubbleX = -102;

    private readonly QuestController[] QuestsControllers =
        [.. Enumerable.Range(0, WEEKLY_QUESTS_COUNT).Select(_ => new QuestController(RowHeight, sideWidth: 110))];

    private readonly Sprite[] markers = [.. Enumerable.Range(1, WEEKLY_QUESTS_COUNT - 1).Select(Marker)];
    private readonly Sprite firstClaimedMark = Kit.Picture("icons/check-badge", 84).Named("Claimed");
    private readonly Label completedText = Kit.Label("", Theme.Inked(34)).Named("Completed").Pin(Edge.Bottom, 0, 18);
    private readonly Slider completedBar = Kit.Bar(BarWidth, 44).At(0, -48);
    private readonly Node firstCells = WeeklyQuestReward.First.BuildSummary();
    private readonly Node rewardBubbles;
    private readonly Node allDone;

    public WeeklyQuestsPage(Sprite header)
    {
        completedBar.Add(markers).Max = WEEKLY_QUESTS_COUNT;
        // Each tip points at its place on the bar, 0 being the middle (three of six) and 338
        // nearly the end. The bodies are shifted separately to fit side by side, and the claimed
        // mark shares the first body's x.
        rewardBubbles = new Node("RewardBubbles",
            Bubble("First", firstCells, tipAt: 0, middle: FirstBubbleX),
            Bubble("Gold", WeeklyQuestReward.Gold.BuildSummary(), tipAt: BarWidth / 2 - 22, middle: 215),
            firstClaimedMark.At(FirstBubbleX, 54));
        allDone = Kit.Row(16,
                Kit.Picture("icons/trophy", 104), Kit.Label(Texts.Get("Quests_AllDone"), Theme.Inked(42), 600).Hugging())
            .Named("AllDone").At(0, 44);
        Kit.Column(14,
            header,
            Kit.Box("Rewards", Popup.ContentWidth, 250, completedBar, completedText, rewardBubbles, allDone),
            Kit.Column(14, QuestsControllers)).Named("Weekly").Add(this);
    }

    public void UpdateQuests()
    {
        var quests = QuestStatus.ThisWeek();
        // The list can be shorter than the six rows; a row without a quest is then given the
        // default value, so QuestController has to accept that.
        foreach (var (position, row) in QuestsControllers.Index())
            row.UpdateQuest(quests.ElementAtOrDefault(position));

        int completed = quests.Count(quest => quest.IsCompleted);
        completedBar.Value = completed;
        completedText.Text = Texts.Format("Completed", $"{completed}/{WEEKLY_QUESTS_COUNT}");
        // Marker 0 stands for one completed quest, so with three completed, markers 0 to 2 are
        // done.
        foreach (var (index, marker) in markers.Index())
            marker.Art = index < completed ? "quests/marker-done" : "quests/marker";
        // The bubbles and the closing line share one box, so exactly one of them is shown. The
        // claimed mark is inside the bubbles and goes with them.
        rewardBubbles.Show(!QuestSchedule.RewardsGoldClaimed.Value);
        allDone.Show(QuestSchedule.RewardsGoldClaimed.Value);
        firstClaimedMark.Show(QuestSchedule.RewardsClaimed.Value);
        firstCells.Faded(QuestSchedule.RewardsClaimed.Value ? 0.35f : 1);
    }

    /// <summary>
    /// Measured from the bar's middle: counts 1, 3 and 5 give -240, 0 and 240.
    /// </summary>
    private static Sprite Marker(int count) =>
        Kit.Picture(null, 54).Named("Marker").At(BarWidth * count / WEEKLY_QUESTS_COUNT - BarWidth / 2, 0);

    private static Node Bubble(string name, Node cells, float tipAt, float middle) => new(name,
        Kit.Picture(new SlabArt(Tone.Cream, 28) { Lip = 0, Gloss = false, Shadow = false }, cells.Size.X + 22, 118)
            .At(middle, 54).Add(cells.At(0, 4)),
        Kit.Picture(new BubbleTipArt(Tone.Cream.Body, Tone.Cream.Shade), 36, 22).At(tipAt, -12));
}
