namespace PipFlock.Meta;

/// <summary>Hands every drag on its node to a scroll view or a pager elsewhere.</summary>
public sealed class PassThroughScroll(IDragHandler yourScrollView) : Component, IDragHandler
{
    private bool passing;

    public void OnDragBegin(Drag drag)
    {
        passing = true;
        yourScrollView.OnDragBegin(drag);
    }

    public void OnDrag(Drag drag)
    {
        if (passing)
            yourScrollView.OnDrag(drag);
    }

    public void OnDragEnd(Drag drag)
    {
        yourScrollView.OnDragEnd(drag);
        passing = false;
    }
}
