namespace PipFlock.Meta;

/// <summary>
/// One side of the home page, for <see cref="HudIndicator"/>s. Three fit above the room's wall, and the last of a longer
/// list stands in the corner below its floor. The indicators shrink when even that is not enough.
/// </summary>
public sealed class IndicatorColumn : Component
{
    private const float Height = 1296;
    private const float Margin = 18;

    // A tag ends at the foot of its indicator's box and the next disc begins at the head of its own: boxes keep apart.
    private const float Gap = 14;
    private const float Pitch = HudIndicator.Height + Gap;
    private const float HeightAboveRoom = 3 * Pitch - Gap;

    /// <summary>How far the head of the column is lowered, to make way for something as wide as the page.</summary>
    public float Drop { get; set; }

    /// <param name="corner">The top corner of the page from which the column hangs.</param>
    public static Node Create(string name, Vector2 corner, float y) =>
        Kit.Box(name, HudIndicator.Width, Height, new IndicatorColumn())
            .PivotAt(corner).Pin(corner, corner == Edge.TopLeft ? Margin : -Margin, y);

    protected override void OnLateUpdate()
    {
        var indicators = Node.Children;
        int count = 0;
        for (int i = 0; i < indicators.Count; i++)
            count += indicators[i].ActiveSelf ? 1 : 0;

        float stack = count * Pitch - Gap;
        float scale = count == 0 ? 1 : Math.Min(1, (Height - Drop) / stack);
        for (int i = 0, place = 0; i < indicators.Count; i++)
        {
            if (!indicators[i].ActiveSelf)
                continue;
            bool inCorner = ++place == count && Drop + stack > HeightAboveRoom;
            float foot = inCorner ? Height / scale : Drop / scale + place * Pitch - Gap;
            indicators[i].Pin(Edge.Top, 0, HudIndicator.Height / 2 - foot);
        }

        Node.Scaled(scale);
    }
}
