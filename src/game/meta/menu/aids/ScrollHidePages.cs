namespace PipFlock.Meta;

/// <summary>Leaves a pager's pages as they are: the pager itself skips those that are out of view.</summary>
public sealed class ScrollHidePages : Component
{
    public void HideAll()
    {
    }

    public void ShowAll()
    {
    }
}
