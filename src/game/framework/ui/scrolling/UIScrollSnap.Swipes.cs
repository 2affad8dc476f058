namespace Corvane.UIFramework.ScrollExtensions;

public enum Direction { Up, Down, Left, Right }

/// <summary>Where a swipe ends: on the nearest panel, back on the one that it left, or on the one that it heads for.</summary>
public enum SnapTarget { Nearest, Previous, Next }

// The pointer's part: following a swipe, and choosing the panel on which it ends.
public sealed partial class UIScrollSnap : IPressHandler, IDragHandler
{
    private bool _pressing;
    private bool _dragging;
    private float _releaseSpeed;
    private Direction _releaseDirection;

    void IPressHandler.OnPointerDown(Vector2 position) => _pressing = true;

    void IPressHandler.OnPointerUp(Vector2 position) => _pressing = false;

    bool IDragHandler.WantsDrag(Drag drag) => drag.MainAxis == View.Axis;

    void IDragHandler.OnDragBegin(Drag drag) => (View.Inertia, _dragging, _selected) = (true, true, false);

    void IDragHandler.OnDrag(Drag drag)
    {
        if (_dragging)
            OnPanelSelecting?.Invoke();
    }

    void IDragHandler.OnDragEnd(Drag drag)
    {
        _dragging = false;
        _releaseSpeed = Math.Abs(View.Velocity);
        _releaseDirection = MovementAxis == MovementAxis.Horizontal
            ? View.Velocity > 0 ? Direction.Right : Direction.Left
            : View.Velocity > 0 ? Direction.Up : Direction.Down;
    }

    private void SelectTarget()
    {
        float away = Displacement(FindNearestPanel())[Along];
        bool leavingNearest = _releaseDirection is Direction.Up or Direction.Right ? away > 0 : away < 0;
        bool? passesNearest = snapTarget switch
        {
            _ when _releaseSpeed <= 0 => false,
            SnapTarget.Nearest => false,
            SnapTarget.Next => leavingNearest,
            SnapTarget.Previous => !leavingNearest,
            _ => null,
        };

        // The neighbour is the one on the other side of the middle.
        if (passesNearest is { } passes)
            GoToNeighbour(passes ? -Math.Sign(away) : 0);
    }
}
