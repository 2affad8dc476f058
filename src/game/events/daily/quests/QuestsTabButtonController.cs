using PipFlock.Meta;

namespace PipFlock.Events.Daily;

/// <summary>What the quests add to their row of the events page: a bud, and a bar that counts the week's quests.</summary>
internal sealed class QuestsTabButtonController : Component
{
    private readonly Slider bar;
    private readonly Label barText;

    public QuestsTabButtonController(EventRow row)
    {
        bar = Kit.Bar(176, out barText, 44).Into(row.Icon).Pin(Edge.Bottom, 0, 6);
        bar.Max = QuestsUtils.WEEKLY_QUESTS_COUNT;
        row.Add(this, Bud);
    }

    public Node Bud { get; } = Kit.Bud(54).Pin(Edge.TopRight, -18, -14).Hide();

    public void ToggleQuestsPanel(bool IsActive) => QuestsManager.Instance?.ToggleQuestsPanel(IsActive);

    public void ShowCompleted(int quests) => (bar.Value, barText.Text) = (quests, $"{quests}/{QuestsUtils.WEEKLY_QUESTS_COUNT}");
}
