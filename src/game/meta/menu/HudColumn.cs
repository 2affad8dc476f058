namespace PipFlock.Meta;

/// <summary>A column of the home page that stacks its active children from the top, and shrinks when they would not fit.</summary>
public sealed class HudColumn(float maxHeight) : Component
{
    private const float Spacing = 14;

    /// <param name="corner">The point of the page's top edge from which the column hangs.</param>
    public static Node Create(string name, Vector2 corner, float x, float y, float maxHeight) =>
        new Node(name, new StackLayout(Axis.Vertical, Spacing), new HudColumn(maxHeight)).PivotAt(corner).Pin(corner, x, y);

    protected override void OnLateUpdate() => Node.Scaled(Node.Size.Y > maxHeight ? maxHeight / Node.Size.Y : 1);
}
