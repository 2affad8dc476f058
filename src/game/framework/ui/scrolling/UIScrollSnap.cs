using Corvane.Utility.LogWrapper;

namespace Corvane.UIFramework.ScrollExtensions;

public enum MovementAxis { Horizontal, Vertical }

/// <summary>
/// Turns the scroll view on its node into a carousel of equal panels that glides to one of them after each drag.
/// </summary>
public sealed partial class UIScrollSnap : Component
{
    private const string LogTag = "UIScrollSnap";

    /// <summary>A target has been reached when it is this share of the viewport's width from the middle.</summary>
    private const float ArrivalShare = 0.1f;

    public Vector2 contentItemSize = new(400, 250);
    public bool infinitelyScroll;
    public Button? previousButton, nextButton;
    public SnapTarget snapTarget = SnapTarget.Next;

    /// <summary>The share of the remaining distance covered per second.</summary>
    public float snappingSpeed = 10;

    public bool useUnscaledTime;

    private Node[] panels = [];
    private bool _selected = true;
    private Vector2 _previousContentAnchoredPosition;
    private bool contentMoved;

    /// <summary>Raised at every step of a drag.</summary>
    public event Action? OnPanelSelecting;

    /// <summary>A target was chosen.</summary>
    public event Action? OnPanelSelected;

    /// <summary>Raised every frame of the glide towards a new target.</summary>
    public event Action? OnPanelChanging;

    /// <summary>The target has been reached and is now the current panel.</summary>
    public event Action? OnPanelChanged;

    public Node Content => View.Content;
    public Node Viewport => Node;
    public int CurrentPanel { get; private set; }
    public int TargetPanel { get; private set; }
    public int NearestPanel { get; private set; }

    /// <summary>The panels as they were at the last <see cref="Initialize"/>.</summary>
    public IReadOnlyList<Node> Panels => panels;

    public int NumberOfPanels => LiveChildren().Length;

    private ScrollView View =>
        field ??= Node.Get<ScrollView>() ?? throw new InvalidOperationException($"{Node.Path} has no scroll view.");

    private MovementAxis MovementAxis => View.Axis == Axis.Horizontal ? MovementAxis.Horizontal : MovementAxis.Vertical;

    /// <summary>The index, in a vector, of the coordinate along which the panels lie.</summary>
    private int Along => (int)MovementAxis;

    /// <summary>Lays the content's children out and jumps to one. Call it again after adding or removing panels.</summary>
    public void Initialize(int startingIndex = 0)
    {
        panels = LiveChildren();
        if (panels.Length == 0)
            return;
        LayOutPanels();
        CurrentPanel = TargetPanel = NearestPanel = Math.Clamp(startingIndex, 0, panels.Length - 1);
        Content.AnchoredPosition = _previousContentAnchoredPosition = PositionCentring(TargetPanel);
        if (infinitelyScroll)
        {
            View.Bounded = false;
            WrapPanels();
        }

        Wire(previousButton, GoToPreviousPanel);
        Wire(nextButton, GoToNextPanel);
    }

    public void GoToPanel(int panelNumber)
    {
        if (!CheckIndex(panelNumber, panels.Length - 1))
            return;
        (TargetPanel, _selected) = (panelNumber, true);
        OnPanelSelected?.Invoke();
        View.Inertia = false;
    }

    public void GoToPreviousPanel() => GoToNeighbour(-1);

    public void GoToNextPanel() => GoToNeighbour(1);

    public Node? AddToFront(Func<SceneObject> template) => Add(template, 0);

    public Node? AddToBack(Func<SceneObject> template) => Add(template, NumberOfPanels);

    public Node? Add(Func<SceneObject> template, int index)
    {
        var present = LiveChildren();
        if (present.Length > 0 && !CheckIndex(index, present.Length))
            return null;
        var panel = template().Node.Into(Content);
        if (present.ElementAtOrDefault(index) is { } follower)
            panel.SiblingIndex = follower.SiblingIndex;
        return panel;
    }

    public void RemoveFromFront() => Remove(0);

    public void RemoveFromBack() => Remove(Math.Max(0, NumberOfPanels - 1));

    public void Remove(int index)
    {
        var present = LiveChildren();
        if (present.Length == 0)
            GameLog.LogError(LogTag, "There are no panels to remove.", Node);
        else if (CheckIndex(index, present.Length - 1))
            (panels.ElementAtOrDefault(index).OrNull() ?? present[index]).Destroy();
    }

    protected override void OnUpdate()
    {
        if (panels.Length == 0 || Content.Children.Count == 0)
            return;
        if (!_dragging && !_selected)
            SelectTarget();
        else if (!_dragging && !_pressing)
            Glide();
        if (infinitelyScroll && contentMoved)
            WrapPanels();
        contentMoved = Content.AnchoredPosition != _previousContentAnchoredPosition;
        _previousContentAnchoredPosition = Content.AnchoredPosition;
    }

    private static void Wire(Button? button, Action action)
    {
        button?.RemoveAllListeners();
        button?.AddListener(action);
    }

    private Node[] LiveChildren() => [.. Content.Children.Where(child => child.IsAlive())];

    private bool CheckIndex(int index, int last)
    {
        bool valid = index >= 0 && index <= last;
        if (!valid)
            GameLog.LogError(LogTag, $"Index must be an integer from 0 to {last}.", Node);
        return valid;
    }

    /// <summary>Panel 0 is leftmost or lowest. Positions count from that end, so the content's pivot lies there too.</summary>
    private void LayOutPanels()
    {
        var start = MovementAxis == MovementAxis.Horizontal ? Edge.Left : Edge.Bottom;
        float pitch = contentItemSize[Along];
        for (int i = 0; i < panels.Length; i++)
        {
            panels[i].Pin(start).PivotAt(Edge.Center).Size = contentItemSize;
            panels[i].AnchoredPosition = AlongAxis(pitch * (i + 0.5f));
        }

        Content.Pin(start).PivotAt(start).Size = contentItemSize.WithElement(Along, pitch * panels.Length);

        // Without this room the view would pull the first and the last panel out of the middle.
        View.EndMargin = Math.Max(0, (Viewport.Size[Along] - pitch) / 2);
    }

    private Vector2 AlongAxis(float distance) => Vector2.Zero.WithElement(Along, distance);

    private Vector2 PositionCentring(int panel) => AlongAxis(Viewport.Size[Along] / 2) - panels[panel].AnchoredPosition;

    /// <summary>How far a panel is from the middle of the viewport.</summary>
    private Vector2 Displacement(int panel) => Content.AnchoredPosition - PositionCentring(panel);

    private int FindNearestPanel()
    {
        float least = float.PositiveInfinity;
        for (int i = 0; i < panels.Length; i++)
        {
            if (Displacement(i).Length() is var distance && distance < least)
                (least, NearestPanel) = (distance, i);
        }

        return NearestPanel;
    }

    private void GoToNeighbour(int step)
    {
        if (panels.Length == 0)
            return;
        int neighbour = FindNearestPanel() + step;
        GoToPanel(infinitelyScroll ? (neighbour + panels.Length) % panels.Length : Math.Clamp(neighbour, 0, panels.Length - 1));
    }

    private void Glide()
    {
        float share = Math.Clamp((useUnscaledTime ? Clock.RealDeltaTime : Clock.DeltaTime) * snappingSpeed, 0, 1);
        Content.AnchoredPosition = Vector2.Lerp(Content.AnchoredPosition, PositionCentring(TargetPanel), share);
        if (CurrentPanel == TargetPanel)
            return;
        if (Displacement(TargetPanel).Length() < Viewport.Size.X * ArrivalShare)
        {
            CurrentPanel = TargetPanel;
            OnPanelChanged?.Invoke();
        }
        else
        {
            OnPanelChanging?.Invoke();
        }
    }

    /// <summary>Moves each panel that has left by one end round to the other.</summary>
    private void WrapPanels()
    {
        float length = Content.Size[Along];
        for (int i = 0; i < panels.Length; i++)
        {
            float away = Displacement(i)[Along];
            if (Math.Abs(away) > length / 2)
                panels[i].AnchoredPosition -= AlongAxis(Math.Sign(away) * length);
        }
    }
}
