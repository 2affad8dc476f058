namespace PipFlock.Engine;

public enum TextAlign { Center, Left, Right }

/// <summary>How a label's text looks. Sizes are in the node's units, so a label in the world has a size below 1.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>The colour of an outline and of the lip under it; none when clear.</summary>
    public Color Outline { get; init; }

    /// <summary>ExtraBold; otherwise Bold.</summary>
    public bool Heavy { get; init; } = true;

    public TextAlign Align { get; init; }

    /// <summary>Breaks long text into lines before it shrinks.</summary>
    public bool Wraps { get; init; } = true;

    /// <summary>Reads <c>&lt;color=#RRGGBB&gt;</c> tags. Switch it off for text that the player typed.</summary>
    public bool Tags { get; init; } = true;

    /// <summary>
    /// The share of its size down to which the text may shrink; what still does not fit is cut with an ellipsis.
    /// </summary>
    public float MinScale { get; init; } = 0.5f;
}

/// <summary>Text in the middle of its node's rectangle, wrapped and shrunk until it fits.</summary>
public sealed class Label(string text, TextStyle style) : Graphic
{
    private TextArt? art;
    private RasterSlot slot;

    public string Text { get; set => Change(ref field, value); } = text;

    public TextStyle Style { get; set => Change(ref field, value); } = style;

    /// <summary>Some of the text is cut off even at the smallest size.</summary>
    public bool IsCut => Lay().IsCut;

    /// <summary>The size at which the text is shown after shrinking.</summary>
    public float ShownSize => Lay().FontSize;

    /// <summary>The width up to which the node follows its text; 0 leaves the node's size alone.</summary>
    private float HugLimit { get; set; }

    public static Label Create(string text, TextStyle style, float width, float? height = null) =>
        new Label(text, style).OnNode().Sized(width, height ?? style.Size * TextLayout.LineHeight * 1.1f);

    /// <summary>Keeps the node as wide as the text, up to its present width, so that it sits snugly in a row.</summary>
    public Label Hugging()
    {
        HugLimit = Node.Size.X;
        Hug();
        return this;
    }

    /// <summary>The local x at which a character of a one-line text begins.</summary>
    public float PositionOfCharacter(int index)
    {
        var layout = Lay();
        float start = layout.Lines is [var line, ..] ? layout.StartOf(line) : layout.StartOf([]);
        float before = TextLayout.Measure(Text[..index], Style with { Size = layout.FontSize });
        return Node.Rect.Min.X + Math.Min(Node.Size.X, start + before);
    }

    internal override Graphic Copy() => new Label(Text, Style);

    internal override void Draw(Painter painter)
    {
        art ??= new TextArt(Text, Style);
        if (Text.Length > 0 && painter.IsVisible(Node.Rect))
            painter.DrawArt(art, Node.Rect, Color, ref slot);
    }

    private TextLayout Lay() => new(Text, Style, Node.Size);

    private void Change<T>(ref T setting, T value) where T : class
    {
        if (Equals(setting, value))
            return;
        (setting, art) = (value, null);
        Hug();
    }

    private void Hug()
    {
        if (HugLimit <= 0)
            return;

        // A hair more than is needed, or rounding would make the text shrink.
        float width = TextLayout.Measure(Text, Style) + 2 * TextLayout.Inset(Style) + Style.Size * 0.025f;
        Node.Size = Node.Size with { X = Math.Min(HugLimit, width) };
    }
}
