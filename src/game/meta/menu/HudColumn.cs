namespace PipFlock.Meta;

/// <summary>The column between the indicators: stacks its active children, and shrinks when they would not fit.</summary>
public sealed class HudColumn(float maxHeight) : Component
{
    private const float Spacing = 14;

    public static Node Create(string name, float y, float maxHeight) =>
        new Node(name, new StackLayout(Axis.Vertical, Spacing), new HudColumn(maxHeight)).PivotAt(Edge.Top).Pin(Edge.Top, 0, y);

    protected override void OnLateUpdate() => Node.Scaled(Node.Size.Y > maxHeight ? maxHeight / Node.Size.Y : 1);
}
