namespace PipFlock.Engine;

/// <summary>The way in which a partly filled sprite is revealed.</summary>
public enum FillMode { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>Shows a picture in its node's rectangle. With no picture it shows nothing.</summary>
public sealed class Sprite(Art? art = null) : Graphic
{
    private RasterSlot slot;

    public Art? Art { get; set; } = art;

    /// <summary>Keeps the picture's own proportions inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; } = true;

    public bool MirrorX { get; set; }
    public bool MirrorY { get; set; }

    /// <summary>The share of the rectangle that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float FillStart { get; set; }

    /// <summary>A sprite on a node of its own, named after its picture.</summary>
    public static Sprite Create(Art? art, float width, float? height = null) =>
        new Sprite(art).OnNode(art is SvgArt svg ? svg.Name[(svg.Name.LastIndexOf('/') + 1)..] : null)
            .Sized(width, height ?? width);

    public Tween FillTo(float amount, float duration) =>
        this.TweenFrom(() => FillAmount, amount, duration, now => FillAmount = now);

    internal override Graphic Copy() => new Sprite(Art)
    {
        KeepAspect = KeepAspect,
        MirrorX = MirrorX,
        MirrorY = MirrorY,
        FillAmount = FillAmount,
        FillMode = FillMode,
        FillStart = FillStart,
    };

    internal override void Draw(Painter painter)
    {
        var rect = Node.Rect;
        if (Art is null || FillAmount <= 0 || !painter.IsVisible(rect.Grown(Art.Bleed)))
            return;
        if (KeepAspect && slot.AspectOf(Art) is { } aspect)
            rect = Rect.Around(rect.Center, Vector2.Min(rect.Size, new Vector2(rect.Height * aspect, rect.Width / aspect)));
        if (FillAmount < 1)
            painter.PushFill(rect, FillMode, FillAmount, FillStart);
        if (MirrorX || MirrorY)
            painter.Transform = Matrix3x2.CreateScale(MirrorX ? -1 : 1, MirrorY ? -1 : 1, rect.Center) * painter.Transform;
        painter.DrawArt(Art, rect, Color, ref slot);
        if (FillAmount < 1)
            painter.PopClip();
    }
}

/// <summary>Fills its node's rectangle with its colour.</summary>
public sealed class Plain : Graphic
{
    public Plain(Color color) => Color = color;

    internal override Graphic Copy() => new Plain(Color);

    internal override void Draw(Painter painter) => painter.DrawRect(Node.Rect, Color);
}
