namespace PipFlock.Meta;

/// <summary>A strip of tabs over pages that lie on top of one another; the chosen page is the one in front.</summary>
public sealed class TabsController
{
    private readonly IReadOnlyList<Node> Tabs;

    public TabsController(float width, IReadOnlyList<string> titles, IReadOnlyList<Node> pages) =>
        (Strip, Tabs) = (Kit.Tabs(width, ActivateTab, [.. titles]), pages);

    public event Action? OnActivateTab;

    public TabStrip Strip { get; }

    public void ActivateTab(int TabIndex)
    {
        Strip.Choose(TabIndex);
        Tabs[TabIndex].BringToFront();
        OnActivateTab?.Invoke();
    }
}
