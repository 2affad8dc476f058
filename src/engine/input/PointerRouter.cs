/*
 * Follows one pointer from press to release and decides which nodes hear of it. Press takes the
 * node that was hit and climbs from it to find the press and click targets. Move waits until the
 * pointer has wandered far enough, then looks once for a drag target; finding one gives up the
 * click. Release ends the press and any drag, and clicks only if the pointer is still over the
 * same click target. These calls share their state, so they must come in the order Press, Move,
 * Release.
 */
namespace PipFlock.Engine;

/// <summary>Finds the interface node under the pointer and turns one press into press, click and drag events.</summary>
internal sealed class PointerRouter(Run run)
{
    /// <summary>How far, in screen units, a press may wander and still be a click.</summary>
    private const float DragThreshold = 22;

    private readonly List<Canvas> canvases = [];
    private Node? touched;
    private Node? pressed;
    private Node? clickable;
    private Node? dragged;
    private bool wandered;
    private Vector2 start;
    private Vector2 last;

    /// <summary>
    /// The nearest node with a click handler decides alone: if it is not clickable, the result is
    /// null and no ancestor gets the click instead.
    /// </summary>
    public static Node? ClickTarget(Node? hit) =>
        Nearest<IClickHandler>(hit) is { } node && Accepts<IClickHandler>(node, static handler => handler.Clickable)
            ? node
            : null;

    public Node? HitTest(Vector2 position)
    {
        if (!Screen.Bounds.Contains(position))
            return null;
        Canvas.FindInDrawOrder(run, canvases);
        // The last canvas is drawn on top, so the search runs backwards and the first hit wins.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var node = canvases[i].Node;
            if (canvases[i].TakesPointer && Hit(node, node.Parent?.WorldMatrix ?? Matrix4x4.Identity, position) is { } hit)
                return hit;
        }

        return null;
    }

    public void Press(Node hit, Vector2 position)
    {
        (touched, start, last, wandered) = (hit, position, position, false);
        (pressed, clickable, dragged) = (Nearest<IPressHandler>(hit), ClickTarget(hit), null);
        foreach (var handler in Handlers<IPressHandler>(pressed))
            handler.OnPointerDown(position);
    }

    public void Move(Vector2 position)
    {
        // Below the threshold, last stays at the start, so the first drag carries the whole
        // movement: going from x 0 to 10 and then 30 gives a Delta of 30.
        var drag = new Drag(start, position, position - last);
        if (!wandered && Vector2.Distance(start, position) < DragThreshold)
            return;
        last = position;
        if (!wandered)
            BeginDrag(drag);
        foreach (var handler in Handlers<IDragHandler>(dragged))
            handler.OnDrag(drag);
    }

    public void Release(Vector2 position, bool canceled)
    {
        EndPress(position);
        foreach (var handler in Handlers<IDragHandler>(dragged, evenIfHidden: true))
            handler.OnDragEnd(new Drag(start, position, Vector2.Zero));
        // A drag that found no taker leaves clickable set, so a press that wandered can still
        // click.
        if (!canceled && clickable is not null && ClickTarget(HitTest(position)) == clickable)
        {
            foreach (var handler in Handlers<IClickHandler>(clickable))
                handler.OnClick(position);
        }

        touched = clickable = dragged = null;
    }

    /// <summary>
    /// The handlers act during the search itself, and the climb ends at the first one that returns
    /// true.
    /// </summary>
    public void Wheel(Vector2 position, Vector2 notches) =>
        Nearest<IWheelHandler>(HitTest(position), handler => handler.OnWheel(notches));

    private static Node? Hit(Node node, Matrix4x4 parentMatrix, Vector2 point)
    {
        if (!node.ActiveInHierarchy || node.IgnoresPointer)
            return null;
        var matrix = node.LocalMatrix * parentMatrix;
        // A matrix that cannot be inverted, such as one with zero scale, counts as outside.
        bool inside = (node.BlocksPointer || node.ClipsChildren)
            && Matrix3x2.Invert(
                new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42), out var inverse)
            && node.Rect.Contains(Vector2.Transform(point, inverse));
        if (node.ClipsChildren && !inside)
            return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            // A running canvas is left to HitTest, which takes the canvases in their own draw
            // order.
            if (node.Children[i].Canvas is not { IsRunning: true } && Hit(node.Children[i], matrix, point) is { } hit)
                return hit;
        }

        return node.BlocksPointer && inside ? node : null;
    }

    private static Node? Nearest<T>(Node? hit, Func<T, bool>? accepts = null)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            // An accepting node ends the climb even when it is not interactable, so it blocks its
            // ancestors.
            if (Accepts(node, accepts))
                return IsInteractable(node) ? node : null;
        }

        return null;
    }

    private static bool Accepts<T>(Node node, Func<T, bool>? accepts)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true, IsDestroyed: false } and T handler && accepts?.Invoke(handler) != false)
                return true;
        }

        return false;
    }

    private static bool IsInteractable(Node? node) => node is null || (node.Interactable && IsInteractable(node.Parent));

    private static List<T> Handlers<T>(Node? node, bool evenIfHidden = false) =>
        [.. node?.Components.Where(component => !component.IsDestroyed && (component.IsRunning || evenIfHidden))
            .OfType<T>() ?? []];

    private void BeginDrag(Drag drag)
    {
        wandered = true;
        dragged = Nearest<IDragHandler>(touched, handler => handler.WantsDrag(drag));
        if (dragged is null)
            return;
        clickable = null;
        if (pressed != dragged)
            EndPress(drag.Position);
        foreach (var handler in Handlers<IDragHandler>(dragged))
            handler.OnDragBegin(drag);
    }

    private void EndPress(Vector2 position)
    {
        var handlers = Handlers<IPressHandler>(pressed, evenIfHidden: true);
        // Cleared before the calls, so that a handler that leads back here is not told twice.
        pressed = null;
        foreach (var handler in handlers)
            handler.OnPointerUp(position);
    }
}
