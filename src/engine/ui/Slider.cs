namespace PipFlock.Engine;

/// <summary>
/// A value in a range, shown by the width of a fill node and the place of a handle. The player may drag it if allowed.
/// </summary>
/// <param name="fill">A child stretched over the track.</param>
public sealed class Slider(Node fill, Node? handle = null) : Component, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    public bool Draggable { get; init; }

    /// <summary>
    /// A fill narrower than this would lose its round ends, so any value above the minimum shows at least this much.
    /// </summary>
    public float MinFillWidth { get; init; }

    public float Min { get; set => Set(ref field, value); }

    public float Max { get; set => Set(ref field, value); } = 1;

    public float Value
    {
        get => Math.Max(Min, Math.Min(field, Max));
        set
        {
            float before = Value;
            Set(ref field, value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public Tween SlideTo(float value, float duration) => this.TweenFrom(() => Value, value, duration, now => Value = now);

    void IPressHandler.OnPointerDown(Vector2 position) => Follow(position);

    void IPressHandler.OnPointerUp(Vector2 position)
    {
    }

    bool IDragHandler.WantsDrag(Drag drag) => Draggable;

    void IDragHandler.OnDragBegin(Drag drag)
    {
    }

    void IDragHandler.OnDrag(Drag drag) => Follow(drag.Position);

    void IDragHandler.OnDragEnd(Drag drag)
    {
    }

    protected override void OnCreate()
    {
        Node.BlocksPointer |= Draggable;
        Refresh();
    }

    private void Follow(Vector2 position)
    {
        if (Draggable)
            Value = float.Lerp(Min, Max, (Node.ToLocal(position.OnCanvas()).X - Node.Rect.Min.X) / Node.Size.X);
    }

    private void Set(ref float setting, float value)
    {
        setting = value;
        Refresh();
    }

    private void Refresh()
    {
        float track = fill.Parent?.Size.X ?? 0;
        float least = track > 0 ? Math.Min(1, MinFillWidth / track) : 0;
        fill.SetActive(Fraction > 0);
        fill.AnchorMax = fill.AnchorMax with { X = float.Lerp(least, 1, Fraction) };
        handle?.Pin(new Vector2(Fraction, 0.5f));
    }
}
