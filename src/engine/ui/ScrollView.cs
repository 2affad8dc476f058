namespace PipFlock.Engine;

/// <summary>
/// Shows part of a larger content node through its own rectangle, moved along one axis by drags, inertia and the wheel.
/// Code may move <see cref="Content"/> too; it springs back when it lies outside the limits.
/// </summary>
public sealed class ScrollView(Axis axis, Node content) : Component, IDragHandler, IWheelHandler, IPressHandler
{
    private const float SpeedKeptPerSecond = 0.08f;
    private const float SpringRate = 14;
    private const float DragBeyondLimit = 0.35f;
    private const float StopSpeed = 8;
    private const float WheelStep = 170;

    private float draggedThisFrame;
    private float wheelLeft;

    /// <summary>Raised whenever the view itself has moved the content.</summary>
    public event Action? Scrolled;

    public Axis Axis => axis;
    public Node Content => content;

    /// <summary>When false the content may go anywhere.</summary>
    public bool Bounded { get; set; } = true;

    /// <summary>How far beyond either end of the content the view may rest.</summary>
    public float EndMargin { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The content's speed along the axis, in units per second.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the view has moved from the content's top or left end.</summary>
    public float Offset
    {
        get => axis == Axis.Horizontal
            ? Node.Rect.Min.X - (content.LocalPosition.X + content.Rect.Min.X)
            : content.LocalPosition.Y + content.Rect.Max.Y - Node.Rect.Max.Y;
        set => Shift((value - Offset) * Forward);
    }

    public float MaxOffset => Math.Max(0, content.Size[(int)axis] - Node.Size[(int)axis]);

    /// <summary>The direction in which the content moves as the offset grows.</summary>
    private float Forward => axis == Axis.Horizontal ? -1 : 1;

    private float Overshoot => Offset - WithinLimits(Offset);

    /// <summary>A clipping view node around a content node, which starts at its top or left end.</summary>
    public static ScrollView Create(string name, Axis axis, SceneObject content)
    {
        var start = axis == Axis.Horizontal ? Edge.Left : Edge.Top;
        return new ScrollView(axis, content.Node).OnNode(name).Clipped().Add(content.PivotAt(start).Pin(start));
    }

    public void Stop() => Velocity = wheelLeft = 0;

    /// <summary>The offset, within the limits, that brings a node of the content to the middle of the view.</summary>
    public float OffsetCentering(Node item) =>
        Math.Clamp(Offset - (Node.ToLocal(item.Position).XY() - Node.Rect.Center)[(int)axis] * Forward, 0, MaxOffset);

    public Tween ScrollTo(float offset, float duration)
    {
        Stop();
        return content.TweenFrom(() => Offset, offset, duration, now => Offset = now);
    }

    void IPressHandler.OnPointerDown(Vector2 position) => Stop();

    void IPressHandler.OnPointerUp(Vector2 position)
    {
    }

    bool IDragHandler.WantsDrag(Drag drag) => drag.MainAxis == axis;

    public void OnDragBegin(Drag drag)
    {
        Stop();
        IsDragging = true;
    }

    public void OnDrag(Drag drag)
    {
        float distance = drag.Delta[(int)axis] / Node.WorldScale[(int)axis];
        draggedThisFrame += distance;
        Shift(Overshoot * Forward * distance > 0 ? distance * DragBeyondLimit : distance);
    }

    public void OnDragEnd(Drag drag)
    {
        IsDragging = false;
        if (Math.Abs(Velocity) < StopSpeed)
            Velocity = 0;
    }

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        float turn = axis == Axis.Horizontal ? notches.X : -notches.Y;
        wheelLeft += turn * WheelStep;
        return turn != 0;
    }

    protected override void OnCreate() => Node.BlocksPointer = true;

    protected override void OnDisable()
    {
        IsDragging = false;
        Stop();
    }

    protected override void OnLateUpdate()
    {
        float seconds = Clock.RealDeltaTime;
        if (seconds <= 0)
            return;
        float catchUp = 1 - MathF.Exp(-SpringRate * seconds);
        if (IsDragging)
            Velocity = float.Lerp(Velocity, draggedThisFrame / seconds, Math.Min(1, 2 * catchUp));
        else if (wheelLeft != 0)
            FollowWheel(catchUp);
        else
            Coast(seconds, catchUp);
        draggedThisFrame = 0;
    }

    private float WithinLimits(float offset) => Bounded ? Math.Clamp(offset, -EndMargin, MaxOffset + EndMargin) : offset;

    private void FollowWheel(float catchUp)
    {
        float step = Math.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * catchUp;
        (wheelLeft, Velocity) = (wheelLeft - step, 0);
        Offset = WithinLimits(Offset + step);
    }

    private void Coast(float seconds, float catchUp)
    {
        float overshoot = Overshoot;
        Velocity *= overshoot == 0 ? MathF.Pow(SpeedKeptPerSecond, seconds) : (1 - catchUp) * (1 - catchUp);
        if (!Inertia || Math.Abs(Velocity) < StopSpeed)
            Velocity = 0;
        float spring = Math.Abs(overshoot) < 0.5f ? overshoot : overshoot * catchUp;
        Shift(Velocity * seconds - spring * Forward);
    }

    private void Shift(float distance)
    {
        if (Math.Abs(distance) < 0.01f)
            return;
        content.LocalPosition += Vector3.Zero.WithElement((int)axis, distance);
        Scrolled?.Invoke();
    }
}
