namespace PipFlock.Engine;

/// <summary>Pages side by side, each as large as the node, that the player drags sideways and that snap to whole pages.</summary>
public sealed class Pager : Component, IDragHandler
{
    private const float SnapRate = 13;
    private const float DragBeyondLimit = 0.3f;

    /// <summary>The share of a page that a drag must cover to turn it.</summary>
    private const float TurnShare = 0.14f;

    private readonly Node[] pages;
    private float shown;
    private bool dragging;

    private Pager(Node[] pages, int startPage) => (this.pages, shown, CurrentPage) = (pages, startPage, startPage);

    /// <summary>The page in view, or the one being moved to.</summary>
    public int CurrentPage { get; private set; }

    /// <summary>When false the player cannot drag; <see cref="GoTo"/> still works.</summary>
    public bool Draggable { get; set; } = true;

    public bool IsSettled => !dragging && shown == CurrentPage;

    public IReadOnlyList<Node> Pages => pages;

    /// <summary>A pager that fills its parent. Pages out of view stay active but are not drawn.</summary>
    public static Pager Create(string name, int startPage, params ReadOnlySpan<SceneObject> contents)
    {
        Node[] pages = [.. contents.ToArray().Select(content => new Node("Page", content).Fill().Clipped())];
        var pager = new Pager(pages, startPage).OnNode(name).Fill().Blocking().Add(pages);
        pager.PlacePages();
        return pager;
    }

    public void GoTo(int page, bool smooth = true)
    {
        CurrentPage = Math.Clamp(page, 0, pages.Length - 1);
        dragging = false;
        if (!smooth)
            Show(CurrentPage);
    }

    bool IDragHandler.WantsDrag(Drag drag) => Draggable && drag.MainAxis == Axis.Horizontal;

    public void OnDragBegin(Drag drag) => dragging = Draggable;

    public void OnDrag(Drag drag)
    {
        if (dragging)
            Show(shown - drag.Delta.X / Node.Size.X * (shown < 0 || shown > pages.Length - 1 ? DragBeyondLimit : 1));
    }

    public void OnDragEnd(Drag drag)
    {
        float pulled = (drag.Start.X - drag.Position.X) / Node.Size.X;
        if (dragging)
            GoTo(CurrentPage + (Draggable && Math.Abs(pulled) >= TurnShare ? Math.Sign(pulled) : 0));
    }

    protected override void OnUpdate()
    {
        if (dragging || shown == CurrentPage)
            return;
        float next = float.Lerp(shown, CurrentPage, 1 - MathF.Exp(-SnapRate * Clock.RealDeltaTime));
        Show(Math.Abs(next - CurrentPage) < 0.0005f ? CurrentPage : next);
    }

    private void Show(float position)
    {
        shown = position;
        PlacePages();
    }

    private void PlacePages()
    {
        for (int i = 0; i < pages.Length; i++)
            (pages[i].AnchorMin, pages[i].AnchorMax) = (new Vector2(i - shown, 0), new Vector2(i - shown + 1, 1));
    }
}
