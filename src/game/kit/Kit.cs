namespace PipFlock.Widgets;

/// <summary>The game's widgets. Each call builds a small tree outside the scene; sizes are in canvas units.</summary>
public static partial class Kit
{
    public static Sprite Picture(Art? art, float width, float? height = null) => Sprite.Create(art, width, height);

    /// <summary>A screen-filling picture behind everything else.</summary>
    public static Node Backdrop(Art art, int layer = Layers.Background) =>
        Canvas.Create("Background", layer, new Sprite(art) { KeepAspect = false });

    /// <param name="lines">How many lines the box holds at full size.</param>
    public static Label Label(string text, TextStyle style, float width = Widgets.Popup.ContentWidth, int lines = 1) =>
        Engine.Label.Create(text, style, width, style.Size * (0.1f + 1.22f * lines));

    /// <summary>A solid rounded surface.</summary>
    public static Sprite Slab(Tone tone, float width, float height, float radius = 48, bool gloss = true) =>
        Picture(new SlabArt(tone, radius) { Gloss = gloss }, width, height).Named("Slab");

    /// <summary>Gives a slab or a tag another colour.</summary>
    public static void Retone(this Sprite slab, Tone tone) => slab.Art = (SlabArt)slab.Art! with { Tone = tone };

    /// <summary>A flat rounded hollow, by default the sand-coloured one of a cream surface.</summary>
    public static Sprite Well(float width, float height, Color? color = null, float radius = 40) =>
        Picture(new RoundedArt(radius), width, height).Named("Well").Tinted(color ?? Theme.Sand);

    /// <summary>An empty box to place things in, or to leave room in a row or a column.</summary>
    public static Node Box(string name, float width, float height, params ReadOnlySpan<SceneObject?> contents) =>
        new Node(name).Sized(width, height).Add(contents);

    public static Node Space(float size) => Box("Space", size, size);

    /// <summary>A row that is as large as its children.</summary>
    public static Node Row(float spacing, params ReadOnlySpan<SceneObject?> children) =>
        new Node("Row", new StackLayout(Axis.Horizontal, spacing)).Add(children);

    /// <summary>A column that is as large as its children.</summary>
    public static Node Column(float spacing, params ReadOnlySpan<SceneObject?> children) =>
        new Node("Column", new StackLayout(Axis.Vertical, spacing)).Add(children);

    public static Node Grid(int columns, Vector2 cell, float spacing, params ReadOnlySpan<SceneObject?> children) =>
        new Node("Grid", new GridLayout(columns, cell, new Vector2(spacing))).Add(children);

    /// <summary>A column that scrolls by drag and wheel; add the rows to its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView List(string name, float width, float height, float spacing = 22, float padding = 16) =>
        ScrollView.Create(
            name, Axis.Vertical, new Node("Content", new StackLayout(Axis.Vertical, spacing) { Padding = new(0, padding) }))
            .Sized(width, height);

    /// <summary>A low cream card for one entry of a list.</summary>
    public static Sprite ListRow(float width, float height = 124, Tone? tone = null) =>
        Picture(SlabArt.Matt(tone ?? Tone.Cream, 34, lip: 6), width, height).Named("ListRow");

    /// <summary>A title on a ribbon with folded ends.</summary>
    public static Node Ribbon(string title, out Label label, Tone? tone = null, float width = 744)
    {
        tone ??= Tone.Rose;
        return Box("Ribbon", width, 144,
            Picture(new RibbonTailsArt(tone), width + 260, 118).Named("Tails").At(0, -22),
            Slab(tone, width, 144, radius: 36),
            label = Label(title, Theme.Outlined(70, tone), width - 56).Named("Title"));
    }

    /// <summary>A picture with an amount across its foot, in a hollow.</summary>
    public static Node Cell(Art? icon, string amount, float size = 184) =>
        Well(size, size, radius: size * 0.24f).Named("Cell").Add(
            Picture(icon, size * 0.72f).Named("Icon").At(0, size * 0.07f),
            Label(amount, Theme.Outlined(size * 0.29f), size * 1.1f).Named("Amount").Pin(Edge.Bottom, 0, size * 0.06f)).Node;

    /// <summary>A counter: a dark pill with an icon over its left end and, given an action, a plus at its right.</summary>
    public static Node Pill(string name, Art icon, out Label value, float width = 290, Action? onPlus = null)
    {
        float left = 64, right = onPlus is null ? 18 : 74;
        var pill = Well(width, 80, Theme.Hollow).Named(name).Add(
            Picture(icon, 96).Named("Icon").Pin(Edge.Left, 14),
            value = Label("", Theme.Plain(42, Color.White)).Named("Value").Fill(left, 0, right, 0));
        return onPlus is null
            ? pill.Node
            : Pressable(name, pill.Add(Picture("icons/plus-badge", 72).Named("Plus").Pin(Edge.Right, -38)), onPlus).Node;
    }

    /// <summary>A small cream tag, as under an indicator; with an icon it makes a timer.</summary>
    public static Node Tag(string text, out Label label, float width = 170, Art? icon = null, Tone? tone = null)
    {
        var style = tone is null ? Theme.Inked(31) : Theme.Outlined(31, tone);
        return Picture(SlabArt.Matt(tone ?? Tone.Cream, 99, lip: 2), width, 50).Named("Tag").Add(
            label = Label(text, style with { Wraps = false }).Fill(icon is null ? 8 : 44, 0, 8, 0),
            icon is null ? null : Picture(icon, 62).Pin(Edge.Left, 10)).Node;
    }

    /// <summary>A rose disc with a white rim that asks for attention; the label, empty at first, takes a count.</summary>
    public static Node Badge(out Label count, float size = 62) =>
        Well(size, size, Color.White, size).Named("Badge").Add(
            Picture(SlabArt.Matt(Tone.Rose with { Shade = Tone.Rose.Body }, size), size - 14),
            count = Label("", Theme.Plain(size * 0.56f, Color.White), size - 12)).Node;

    /// <summary>A small badge with no count that beats gently.</summary>
    public static Node Bud(float size = 46) => Badge(out _, size).Named("Bud").Pulsing(1.15f);

    /// <summary>A progress bar from 0 to 1; change <see cref="Slider.Max"/> for another range.</summary>
    public static Slider Bar(float width, out Label caption, float height = 52, Tone? tone = null)
    {
        const float Inset = 8;
        var fill = new Sprite(new SlabArt(tone ?? Tone.Green, height) { Lip = 0, Shadow = false }).OnNode("Fill").Fill();
        var track = Well(width, height, Theme.Hollow.WithAlpha(1), height).Named("Bar").Add(
            new Node("Track", fill).Fill(Inset),
            caption = Label("", Theme.Outlined(Math.Max(30, height * 0.62f))).Named("Caption").Fill(12, -4, 12, -4));
        return track.Node.Attach(new Slider(fill.Node) { MinFillWidth = height - 2 * Inset });
    }

    public static Slider Bar(float width, float height = 52, Tone? tone = null) => Bar(width, out _, height, tone);

    /// <summary>
    /// A cream speech bubble around a column. Its pivot is the point of its tip, so place it at what it speaks of.
    /// </summary>
    /// <param name="tipUp">The bubble hangs below its tip instead of standing above it.</param>
    /// <param name="tipX">The tip's distance from the bubble's middle.</param>
    public static Node Tooltip(string name, bool tipUp, float tipX, params ReadOnlySpan<SceneObject?> contents)
    {
        const float TipHeight = 36;
        float away = tipUp ? -1 : 1;
        var body = new Node("Body",
                new Sprite(new SlabArt(Tone.Cream, 40) { Lip = 0, Gloss = false }),
                new StackLayout(Axis.Vertical, 12) { Padding = new Vector2(32, 26) })
            .Add(contents).PivotAt(tipUp ? Edge.Top : Edge.Bottom).At(-tipX, away * (TipHeight - 6));
        var tip =
            Picture(new BubbleTipArt(tipUp ? Tone.Cream.Light : Tone.Cream.Body, Tone.Cream.Shade), 60, TipHeight).Named("Tip");
        tip.MirrorY = tipUp;
        return new Node(name, body, tip.At(0, away * TipHeight / 2)).SpringingIn();
    }
}
