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

    private readonly List<Node> _items = [];
    private ScrollView? _scrollRect;
    private Layout? layout;
    private bool _hasDisabledGridComponents;
    private bool _reset;

    /// <summary>How far from the view's pivot, along its axis, an item stays active.</summary>
    private float disableMargin;

    public void Init()
    {
        if (_scrollRect is not null)
        {
            GameLog.LogError(
                LogTag,
                "Control already initialized\n"
                + "You have to enable the InitOnAwake setting on the control in order to use Init() when running",
                this);
            return;
        }

        _scrollRect = Node.Get<ScrollView>();
        if (_scrollRect is null)
        {
            GameLog.LogError(LogTag, $"No {nameof(ScrollView)} found on {Node.Name}", this);
            return;
        }

        _scrollRect.Scrolled += Occlude;
        layout = _scrollRect.Content.Get<Layout>();
        CollectItems(_scrollRect);
    }

    /// <summary>Has the list rebuilt at the end of the frame: call it after adding or removing items.</summary>
    public void SetDirty() => _reset = true;

    protected override void OnCreate()
    {
        if (!initOnAwake)
            Init();
    }

    protected override void OnLateUpdate()
    {
        if (!_reset)
            return;
        _reset = false;
        if (_scrollRect is null)
            return;
        CollectItems(_scrollRect);
        _items.ForEach(item => item.SetActive(true));
        ToggleGridComponents(_scrollRect, on: true);
    }

    protected override void OnDestroy() => _scrollRect?.Scrolled -= Occlude;

    private void CollectItems(ScrollView list)
    {
        _items.Clear();
        _items.AddRange(list.Content.Children.Where(child => child.IsAlive()));
    }

    private void Occlude()
    {
        if (_reset || _scrollRect is null || _items.Count == 0)
            return;
        if (!_hasDisabledGridComponents)
            ToggleGridComponents(_scrollRect, on: false);
        foreach (var item in _items)
            item.SetActive(Math.Abs(Node.ToLocal(item.Position)[(int)_scrollRect.Axis]) <= disableMargin);
    }

    private void ToggleGridComponents(ScrollView list, bool on)
    {
        // Layouts work on demand: reading the size has the items placed before the layout goes off.
        _ = list.Content.Size;
        if (_items.Count > 0)
            disableMargin = (Node.Size / 2 + _items[0].SizeDelta)[(int)list.Axis];
        layout?.Enabled = on;
        _hasDisabledGridComponents = !on;
    }
}
