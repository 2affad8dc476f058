namespace PipFlock.Meta.Rooms;

/// <summary>The tasks done of a room, with the chest that waits at the end.</summary>
public sealed class RoomProgressBar : Component
{
    /// <summary>A first task must be seen to count.</summary>
    private const float LeastShown = 0.15f;

    private readonly Slider bar;
    private readonly Label caption;

    /// <param name="onChest">Given the chest when it is pressed; without it there is no chest.</param>
    public RoomProgressBar(string name, float width, float height, Action<Node>? onChest = null)
    {
        bar = Kit.Bar(width, out caption, height);
        bar.Named(name).Add(this);
        if (onChest is null)
            return;
        float size = height * 2.3f;
        var chest = Kit.Picture("rewards/chest-normal-base", size).Add(Kit.Picture("rewards/chest-normal-top", size)).Node;
        Chest = Kit.Pressable("Chest", chest.Pin(Edge.Right, 4, 8), () => onChest(chest)).Into(bar).Node;
    }

    public Node? Chest { get; }

    public float Value { get; private set; }

    public void Display(RoomProgress progress)
    {
        bool isFirst = caption.Text.Length == 0;
        caption.Text = $"{progress}";
        Value = progress.Done > 0 ? Math.Max(LeastShown, progress.Fraction) : 0;
        bar.SlideTo(Value, isFirst ? 0 : 0.35f);
    }
}
