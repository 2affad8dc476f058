namespace PipFlock.Engine;

// A pointer event starts at the topmost node that blocks the pointer and climbs to the nearest node with a handler.

public interface IPressHandler
{
    void OnPointerDown(Vector2 position);

    /// <summary>The press is over: released, canceled, or turned into another node's drag.</summary>
    void OnPointerUp(Vector2 position);
}

public interface IClickHandler
{
    /// <summary>False while a click would do nothing; the pointer then stays an arrow.</summary>
    bool Clickable => true;

    void OnClick(Vector2 position);
}

/// <param name="Start">Where the pointer went down.</param>
/// <param name="Delta">The movement since the last event.</param>
public readonly record struct Drag(Vector2 Start, Vector2 Position, Vector2 Delta)
{
    public Axis MainAxis => Math.Abs(Position.X - Start.X) > Math.Abs(Position.Y - Start.Y) ? Axis.Horizontal : Axis.Vertical;
}

public interface IDragHandler
{
    /// <summary>A drag that no handler of a node wants goes on to the node's ancestors; that is how scroll views nest.</summary>
    bool WantsDrag(Drag drag) => true;

    void OnDragBegin(Drag drag);

    void OnDrag(Drag drag);

    void OnDragEnd(Drag drag);
}

public interface IWheelHandler
{
    /// <summary>Takes wheel notches (positive y is away from the player) and says whether it used them.</summary>
    bool OnWheel(Vector2 notches);
}
