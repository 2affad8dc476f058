namespace PipFlock.Meta;

/// <summary>A plain tab group: one page shows, and its button is the lighter one.</summary>
public sealed class TabUI(IReadOnlyList<Graphic> buttonsImage, IReadOnlyList<Node> tabs) : Component
{
    private static readonly Color Idle = Color.Bytes(55, 82, 101);
    private static readonly Color Chosen = Color.Bytes(66, 138, 188);

    /// <param name="value">Counts from 1.</param>
    public void ActiveTab(int value)
    {
        foreach (var (index, button) in buttonsImage.Index())
            button.Color = index == value - 1 ? Chosen : Idle;
        foreach (var (index, tab) in tabs.Index())
            tab.Show(index == value - 1);
    }

    protected override void OnStart() => ActiveTab(1);
}
