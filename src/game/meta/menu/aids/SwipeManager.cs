/*
 * Follows the pointer from press to release and, on release, keeps the movement only if it was
 * both long and quick enough; the last result stays until another swipe replaces it.
 */
namespace PipFlock.Meta;

/// <summary>Notes the last quick, long movement of the pointer.</summary>
public sealed class SwipeManager(float swipeMinDistance, float swipeDetectTime) : Component
{
    private Vector2 start;
    private Vector2 end;
    private float heldSeconds;

    public bool readyToSwipe { get; private set; }
    public Vector2 currentSwipe { get; private set; }

    /// <summary>The direction of <see cref="currentSwipe"/>.</summary>
    public Vector2 swipeValue { get; private set; }

    public void SwitchFlag(bool ready) => readyToSwipe = ready;

    protected override void OnUpdate()
    {
        if (Input.Pressed)
            start = end = Input.Position;
        if (Input.Held)
            heldSeconds += Clock.DeltaTime;
        // While the flag is off, end stays where the press put it, so the distance is 0 on release
        // and no swipe is noted.
        if (readyToSwipe)
            end = Input.Position;
        if (!Input.Released)
            return;
        if (Vector2.Distance(start, end) > swipeMinDistance && heldSeconds < swipeDetectTime)
            (currentSwipe, swipeValue) = (end - start, Vector2.Normalize(end - start));
        (start, end, heldSeconds) = (Vector2.Zero, Vector2.Zero, 0);
    }
}
