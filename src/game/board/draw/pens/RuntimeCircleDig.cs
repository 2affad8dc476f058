namespace PipFlock.Board.Draw;

/// <summary>Clips wherever the finger goes: a circle where it lands, then a capsule for each movement.</summary>
public class RuntimeCircleDig : RoundClipper
{
    private Camera mainCamera = null!;

    /// <summary>A movement must be longer than this to count.</summary>
    public float touchMoveDistance { get; init; } = 0.1f;

    protected virtual bool IsClipping => true;

    /// <summary>Where on the ground the last shape ended.</summary>
    protected Vector2 previousTouchPoint { get; set; }

    public void Follow(Touch touch)
    {
        var point = mainCamera.ScreenToWorld(touch.Position).XZ();
        if (touch.Phase == TouchPhase.Began)
        {
            previousTouchPoint = point;
            if (IsClipping)
                ClipTo(point);
        }
        else if (touch.Phase == TouchPhase.Moved && IsClipping && Vector2.Distance(point, previousTouchPoint) > touchMoveDistance)
        {
            Drag(point);
        }
    }

    protected override void OnCreate() => mainCamera = Camera.Main!;

    protected override void OnUpdate()
    {
        for (int i = 0; i < TouchUtility.TouchCount; i++)
            Follow(TouchUtility.GetTouch(i));
    }

    protected virtual void Drag(Vector2 point) => ClipTo(point);

    protected void ClipTo(Vector2 point)
    {
        Clip(previousTouchPoint, point);
        previousTouchPoint = point;
    }
}

/// <summary>This frame's samples of the finger, oldest first.</summary>
public static class TouchUtility
{
    public static int TouchCount => Input.Touches.Length;

    public static Touch GetTouch(int index) => Input.Touches[index];
}
