namespace PipFlock.Engine;

/// <summary>
/// The root of an interface tree, which lies in the x-y plane in screen units. Canvases are drawn and hit by
/// <see cref="SortOrder"/>. One inside another keeps its place there but is drawn in its own turn.
/// </summary>
public sealed class Canvas(int sortOrder = 0) : Component
{
    private long shownAt;

    /// <summary>Higher is in front, and of two equal ones the one shown later. Below 0 is behind the world.</summary>
    public int SortOrder { get; set; } = sortOrder;

    /// <summary>When false, the pointer passes through this canvas.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>Screen units per canvas unit, for a root canvas that is laid out for another resolution.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            CoverScreen();
        }
    } = 1;

    /// <summary>A screen-filling canvas node.</summary>
    public static Node Create(string name, int sortOrder, params ReadOnlySpan<SceneObject?> contents)
    {
        var canvas = new Canvas(sortOrder).OnNode(name);
        canvas.CoverScreen();
        return canvas.Node.Add(contents);
    }

    internal static void FindInDrawOrder(Run run, List<Canvas> canvases)
    {
        canvases.Clear();
        run.Tree.Find(canvases);
        canvases.RemoveAll(static canvas => !canvas.IsRunning);
        canvases.Sort(static (a, b) => (a.SortOrder, a.shownAt).CompareTo((b.SortOrder, b.shownAt)));
    }

    protected override void OnCreate()
    {
        if (Node.Parent?.GetInParents<Canvas>() is null)
            CoverScreen();
    }

    protected override void OnEnable() => shownAt = Run.Tree.NextSerial();

    private void CoverScreen()
    {
        if (Node is null)
            return;
        Node.Size = Screen.Size / ScaleFactor;
        Node.LocalScale = new Vector3(ScaleFactor);
        Node.Position = Screen.Center.OnCanvas();
    }
}
