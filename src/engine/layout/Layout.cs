using System.Runtime.InteropServices;

namespace PipFlock.Engine;

/// <summary>
/// Places the active children of its node. It acts only when a child comes, goes or changes size, so tweens can move the
/// children in between.
/// </summary>
public abstract class Layout : Component
{
    private readonly List<Node> members = [];
    private bool stale;
    private bool applying;

    /// <summary>The space left around the children, on each side.</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Sizes the node to its children.</summary>
    public bool FitsContent { get; init; } = true;

    /// <summary>Where the children gather when there is room to spare (see <see cref="Edge"/>).</summary>
    public Vector2 Align { get; init; } = Edge.Center;

    /// <summary>Has the children placed anew.</summary>
    public void Invalidate()
    {
        if (applying || stale)
            return;
        stale = true;
        if (FitsContent)
            Node.Parent?.Layout?.Invalidate();
    }

    internal void ApplyIfStale()
    {
        if (!stale || !Enabled || IsDestroyed)
            return;
        (stale, applying) = (false, true);
        members.Clear();
        members.AddRange(Node.Children.Where(child => child is { ActiveSelf: true, IsDestroyed: false, IgnoresLayout: false }));
        var children = CollectionsMarshal.AsSpan(members);
        var content = Measure(children);
        if (FitsContent)
            Node.Size = content + 2 * Padding;
        var room = Node.Rect;
        Arrange(children, new Rect(room.Min + Padding + (room.Size - 2 * Padding - content) * Align, content));
        applying = false;
    }

    protected static void Place(Node child, Vector2 lowerLeft) =>
        child.LocalPosition = new Vector3(lowerLeft + child.Size * child.Pivot, child.LocalPosition.Z);

    /// <summary>The size that the children take together.</summary>
    protected abstract Vector2 Measure(ReadOnlySpan<Node> children);

    protected abstract void Arrange(ReadOnlySpan<Node> children, Rect area);

    protected override void OnEnable() => Invalidate();
}

public enum Axis { Horizontal, Vertical }

/// <summary>A row from left to right, or a column from the top down.</summary>
public sealed class StackLayout(Axis axis, float spacing) : Layout
{
    private int Along => (int)axis;
    private int Across => 1 - Along;

    protected override Vector2 Measure(ReadOnlySpan<Node> children)
    {
        var size = Vector2.Zero;
        size[Along] = spacing * Math.Max(0, children.Length - 1);
        foreach (var child in children)
        {
            size[Along] += child.Size[Along];
            size[Across] = Math.Max(size[Across], child.Size[Across]);
        }

        return size;
    }

    protected override void Arrange(ReadOnlySpan<Node> children, Rect area)
    {
        float used = 0;
        foreach (var child in children)
        {
            var corner = area.Min + (area.Size - child.Size) * Align;
            corner[Along] = axis == Axis.Horizontal ? area.Min.X + used : area.Max.Y - used - child.Size.Y;
            Place(child, corner);
            used += child.Size[Along] + spacing;
        }
    }
}

/// <summary>Equal cells, filled row by row from the top; a short last row follows <see cref="Layout.Align"/>.</summary>
public sealed class GridLayout(int columns, Vector2 cell, Vector2 spacing) : Layout
{
    private Vector2 Pitch => cell + spacing;

    protected override Vector2 Measure(ReadOnlySpan<Node> children) => children.IsEmpty
        ? Vector2.Zero
        : new Vector2(Math.Min(columns, children.Length), (children.Length + columns - 1) / columns) * Pitch - spacing;

    protected override void Arrange(ReadOnlySpan<Node> children, Rect area)
    {
        for (int i = 0; i < children.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            float rowWidth = Math.Min(columns, children.Length - row * columns) * Pitch.X - spacing.X;
            var corner = new Vector2(
                area.Min.X + (area.Width - rowWidth) * Align.X + column * Pitch.X, area.Max.Y - row * Pitch.Y - cell.Y);
            Place(children[i], corner + (cell - children[i].Size) / 2);
        }
    }
}
