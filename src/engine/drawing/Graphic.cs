namespace PipFlock.Engine;

/// <summary>
/// Something drawn in its node's plane: x-y under a canvas, x-z in the world. The interface is drawn in tree order, the
/// world by <see cref="SortOrder"/>, then height, then tree order.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the graphic's own colours; unlike the node's alpha it leaves the children alone.</summary>
    public Color Color { get; set; } = Color.White;

    public int SortOrder { get; set; }

    public Tween TintTo(Color color, float duration)
    {
        Color? from = null;
        return this.Tween(0, 1, duration, t => Color = Color.Lerp(from ??= Color, color, t));
    }

    /// <summary>Fades this graphic alone.</summary>
    public Tween FadeColorTo(float alpha, float duration) =>
        this.TweenFrom(() => Color.A, alpha, duration, now => Color = Color.WithAlpha(now));

    /// <summary>A graphic on no node that looks like this one, or null for a kind that is not copied.</summary>
    internal virtual Graphic? Copy() => null;

    internal abstract void Draw(Painter painter);
}

public static class Looks
{
    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static T Sorted<T>(this T graphic, int sortOrder) where T : Graphic
    {
        graphic.SortOrder = sortOrder;
        return graphic;
    }

    /// <summary>
    /// A lifeless copy, outside the scene, of what a node shows now: its sprites and labels and those of its active children.
    /// </summary>
    public static Node CopyLook(this Node original)
    {
        var copy = new Node(original.Name)
        {
            Pivot = original.Pivot,
            Size = original.Size,
            LocalScale = original.LocalScale,
            LocalAngles = original.LocalAngles,
            Alpha = original.Alpha,
            Grey = original.Grey,
            ClipsChildren = original.ClipsChildren,
            ClipRadius = original.ClipRadius,
        };
        foreach (var graphic in original.Components.OfType<Graphic>().Where(graphic => graphic.Enabled))
            copy.Add(graphic.Copy()?.Tinted(graphic.Color).Sorted(graphic.SortOrder));
        foreach (var child in original.Children.Where(child => child.ActiveSelf))
            child.CopyLook().Into(copy).At(child.LocalPosition);
        return copy;
    }
}
