namespace PipFlock.Widgets;

/// <summary>
/// The framed window over a dim. It springs in whenever it is shown, lies above whatever was shown before it, and is as
/// tall as its <see cref="Body"/> column. Closing it, by hiding or destroying, is its owner's business.
/// </summary>
public sealed class Popup : Component
{
    /// <summary>The width that the body offers its contents.</summary>
    public const float ContentWidth = 780;

    private const float Rim = 28;
    private const float Margin = 36;
    private const float RibbonRoom = 84;

    private Popup()
    {
    }

    /// <summary>The window without the dim; pin corner decorations to it.</summary>
    public Node Frame { get; private set; } = null!;

    public Node Body { get; private set; } = null!;
    public Label Title { get; private set; } = null!;

    /// <summary>Null when the popup was built without a close action.</summary>
    public FaceButton? CloseButton { get; private set; }

    internal static Popup Build(string name, string title, Action? onClose, Tone? accent, ReadOnlySpan<SceneObject?> contents)
    {
        var popup = new Popup();
        popup.Body = Kit.Column(28, contents).Named("Body");
        var sheet = new Node("Sheet",
            new Sprite(SlabArt.Matt(Tone.Cream with { Shade = (accent ?? Tone.Violet).Shade }, 58)),
            new StackLayout(Axis.Vertical, 0) { Padding = new Vector2(Margin, Margin + 8) },
            Kit.Box("RibbonRoom", ContentWidth, RibbonRoom - Margin),
            popup.Body);
        var ribbon = Kit.Ribbon(title, out var titleLabel, accent, 720).OutsideLayout().Pin(Edge.Top, 0, -12);
        popup.Title = titleLabel;
        popup.CloseButton = onClose is null ? null : Kit.CloseButton(onClose).OutsideLayout().Pin(Edge.TopRight, -8, 26);
        popup.Frame = new Node("Frame",
            new Sprite(new SlabArt(accent ?? Tone.Violet, 84) { Lip = 14, Gloss = false }),
            new StackLayout(Axis.Vertical, 0) { Padding = new Vector2(Rim) },
            sheet, ribbon, popup.CloseButton).At(0, -20).SpringingIn();
        return Kit.Overlay(name, popup.Frame).Attach(popup);
    }
}

public static partial class Kit
{
    /// <summary>A titled window around a column of contents. It needs no canvas above it: add it anywhere.</summary>
    public static Popup Popup(string name, string title, Action? onClose, params ReadOnlySpan<SceneObject?> contents) =>
        Widgets.Popup.Build(name, title, onClose, null, contents);

    /// <summary>A window whose frame and ribbon have an event's own colour.</summary>
    public static Popup Popup(
        string name, string title, Tone accent, Action? onClose, params ReadOnlySpan<SceneObject?> contents) =>
        Widgets.Popup.Build(name, title, onClose, accent, contents);

    /// <summary>
    /// A screen-filling layer at popup height with a dim that swallows input, for a modal screen that has no frame.
    /// </summary>
    public static Node Overlay(string name, params ReadOnlySpan<SceneObject?> contents) =>
        Layer(name, Layers.Popup, new Plain(Theme.Dim).OnNode("Dim").Fill().Blocking().FadingIn()).Add(contents);

    /// <summary>A screen-filling canvas that may stand alone in a scene or inside another canvas.</summary>
    public static Node Layer(string name, int sortOrder, params ReadOnlySpan<SceneObject?> contents) =>
        new Node(name, new Canvas(sortOrder)).Fill().Add(contents);
}
