using Corvane.Utility.LogWrapper;

namespace Corvane.UIFramework.Components.ScrollExtensions;

/// <summary>
/// Keeps a long list cheap: while the scroll view on its node moves, the items more than their own size out of sight are
/// deactivated. The content's layout is off meanwhile, so that the others keep their places.
/// </summary>
public sealed class UIScrollOcclusion : Component
{
    private const string LogTag = "UIScrollOcclusion";

    /// <summary>Despite its name: when true, initialising is left to the owner's call of <see cref="Init"/>.</summary>
    public bool initOnAwake;

    private readonly List<Node> items = [];
    private ScrollView? view;
    private Layout? layout;
    private bool layoutIsOff;
    private bool rebuildPending;

    /// <summary>How far from the view's pivot, along its axis, an item stays active.</summary>
    private float disableMargin;

    public void Init()
    {
        if (view is not null)
        {
            GameLog.LogError(
                LogTag,
                "Control already initialized\n"
                + "You have to enable the InitOnAwake setting on the control in order to use Init() when running",
                this);
            return;
        }

        view = Node.Get<ScrollView>();
        if (view is null)
        {
            GameLog.LogError(LogTag, $"No {nameof(ScrollView)} found on {Node.Name}", this);
            return;
        }

        view.Scrolled += Occlude;
        layout = view.Content.Get<Layout>();
        CollectItems(view);
    }

    /// <summary>Has the list rebuilt at the end of the frame: call it after adding or removing items.</summary>
    public void SetDirty() => rebuildPending = true;

    protected override void OnCreate()
    {
        if (!initOnAwake)
            Init();
    }

    protected override void OnLateUpdate()
    {
        if (!rebuildPending)
            return;
        rebuildPending = false;
        if (view is null)
            return;
        CollectItems(view);
        items.ForEach(item => item.SetActive(true));
        ToggleGridComponents(view, on: true);
    }

    protected override void OnDestroy() => view?.Scrolled -= Occlude;

    private void CollectItems(ScrollView list)
    {
        items.Clear();
        items.AddRange(list.Content.Children.Where(child => child.IsAlive()));
    }

    private void Occlude()
    {
        if (rebuildPending || view is null || items.Count == 0)
            return;
        if (!layoutIsOff)
            ToggleGridComponents(view, on: false);
        foreach (var item in items)
            item.SetActive(Math.Abs(Node.ToLocal(item.Position)[(int)view.Axis]) <= disableMargin);
    }

    private void ToggleGridComponents(ScrollView list, bool on)
    {
        // Layouts work on demand: reading the size has the items placed before the layout goes off.
        _ = list.Content.Size;
        if (items.Count > 0)
            disableMargin = (Node.Size / 2 + items[0].SizeDelta)[(int)list.Axis];
        layout?.Enabled = on;
        layoutIsOff = !on;
    }
}
