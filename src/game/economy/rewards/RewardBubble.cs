namespace PipFlock.Economy;

/// <summary>The measures of a <see cref="RewardBubble"/>.</summary>
/// <param name="Drop">The distance from the middle of what the bubble speaks of to its near edge.</param>
/// <param name="Above">The bubble stands above its subject instead of hanging below it.</param>
public sealed record BubbleShape(
    float Drop = 128, bool Above = false, float Cell = RewardBubble.BUBBLE_CELL_SIZE,
    float HorizontalMargin = RewardBubble.BUBBLE_HORIZONTAL_MARGIN, float VerticalMargin = RewardBubble.BUBBLE_VERTICAL_MARGIN);

/// <summary>The speech bubble that lists what a chest or a gift holds.</summary>
public static class RewardBubble
{
    public const float BUBBLE_HORIZONTAL_MARGIN = 64;
    public const float BUBBLE_VERTICAL_MARGIN = 64;
    public const float BUBBLE_CELL_SIZE = 104;

    private const int BUBBLE_MAXIMUM_COLUMN_COUNT = 4;
    private const int MostCells = 8;
    private const float ScreenMargin = 16;

    /// <summary>The bubble is zoomed until a cell is this large, for its amounts to be readable.</summary>
    private const float ShownCellSize = 135;

    /// <summary>Stands out from the cream panels and rows that it opens over.</summary>
    private static Tone Look => Tone.Violet;

    /// <summary>Lists items in a bubble that points at an object. Any tap closes it.</summary>
    public static Node Show(Node subject, IReadOnlyList<CollectionRewardItem> items, BubbleShape? shape = null)
    {
        shape ??= new BubbleShape();
        var CollectionRewardVisualizers = items.Take(MostCells)
            .Select(item => CollectionRewardVisualizer.Build(shape.Cell * 0.84f).VisualizeReward(new(item)));
        return Show(subject, shape, [.. CollectionRewardVisualizers]);
    }

    /// <summary>A bubble around cells that the caller has drawn.</summary>
    public static Node Show(Node subject, BubbleShape shape, params ReadOnlySpan<SceneObject?> cells)
    {
        var grid = Kit.Grid(BUBBLE_MAXIMUM_COLUMN_COUNT, new Vector2(shape.Cell), 0, cells);
        var size = grid.Size + new Vector2(shape.HorizontalMargin, shape.VerticalMargin);
        var (zoom, nearEdge, away) = (ShownCellSize / shape.Cell, shape.Above ? Edge.Bottom : Edge.Top, shape.Above ? 1 : -1);
        var bubble = Kit.Slab(Look, size.X, size.Y, 40, gloss: false).Named("RewardsBubble").PivotAt(nearEdge).Add(grid);
        var holder = new Node("Zoom", bubble.SpringingIn()).Scaled(zoom);
        var layer = Kit.Layer("RewardsBubbleParent", Layers.Effects);
        layer.Add(new Button(layer.Destroy), holder).Into(Stage.Scene);

        // The bubble stays on the screen; its tip stays in line with what it speaks of.
        var (half, height) = (size.X * zoom / 2 + ScreenMargin, size.Y * zoom + ScreenMargin);
        float y = subject.Position.Y + away * shape.Drop;
        holder.Position = new Vector3(
            Math.Clamp(subject.Position.X, half, Screen.Width - half),
            shape.Above ? Math.Min(Screen.Height - height, y) : Math.Max(height, y), 0);
        var tipArt = new BubbleTipArt(shape.Above ? Look.Body : Look.Light, Look.Shade);
        new Sprite(tipArt) { MirrorY = !shape.Above }.OnNode("Tip").Sized(48, 40).Into(bubble)
            .Pin(nearEdge, (subject.Position.X - holder.Position.X) / zoom, -away * 16);
        return layer;
    }
}
