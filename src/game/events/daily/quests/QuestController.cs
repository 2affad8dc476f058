/*
 * Shows a QuestStatus in a row whose text and bar share the space between the icon and a strip
 * kept free at the right. The daily rows and the toasts both use it, at different sizes.
 * UpdateQuest can be called repeatedly and returns the row, so a caller can build and fill it in
 * one expression.
 */
namespace PipFlock.Events.Daily;

/// <summary>One quest's row: its picture, its text over its bar, and a check mark once it is done.</summary>
internal sealed class QuestController : Component
{
    private readonly Sprite icon;
    private readonly Label QuestText;
    private readonly Slider QuestProgressSlider;
    private readonly Label QuestProgressText;
    private readonly Sprite Checkmark;

    /// <param name="sideWidth">The room kept free at the right end.</param>
    public QuestController(float height, float sideWidth, float width = Popup.ContentWidth)
    {
        const float BarHeight = 44, TextLeft = 136;
        // A daily row, 220 high, gets two lines of text; a toast, 124 high, gets one.
        int lines = height > 160 ? 2 : 1;
        // The middle is the centre of the text's space: a width of 860 with 120 kept free gives a
        // text width of 604 and a middle of 438.
        float textWidth = width - TextLeft - sideWidth, middle = TextLeft + textWidth / 2;
        icon = Kit.Picture(null, 100).Named("Icon").Pin(Edge.Left, 68, 2);
        QuestText =
            Kit.Label("", Theme.Inked(lines > 1 ? 38 : 34).Left(), textWidth, lines).Named("Text").Pin(Edge.Left, middle, 28);
        QuestProgressSlider = Kit.Bar(textWidth, out QuestProgressText, BarHeight).Pin(Edge.Left, middle, -lines * 24);
        Checkmark =
            Kit.Picture("icons/check-badge", Math.Min(sideWidth - 26, 120)).Named("Checkmark").Pin(Edge.Right, -sideWidth / 2, 2);
        Kit.ListRow(width, height).Named("Quest").Add(this, icon, QuestText, QuestProgressSlider, Checkmark.SpringingIn());
    }

    /// <summary>With no quest the row is hidden.</summary>
    public QuestController UpdateQuest(QuestStatus? quest)
    {
        this.Show(quest is not null);
        if (quest is null)
            return this;
        (icon.Art, QuestText.Text, QuestProgressText.Text) = (quest.Icon, quest.Text, quest.ProgressText);
        (QuestProgressSlider.Max, QuestProgressSlider.Value) = (quest.Target, Math.Min(quest.Progress, quest.Target));
        Checkmark.Show(quest.IsCompleted);
        return this;
    }
}
