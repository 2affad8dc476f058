/*
 * Builds the controls that a player presses, flips or types into. The face buttons are presets
 * that end in FaceButton.Build, which calls Pressable to put the click behaviour on the face's
 * node. The switch and the text field put their wells and labels together first and then attach
 * the component that works on them. Their sounds are skipped while GameAudioManager has no
 * instance.
 */
namespace PipFlock.Widgets;

public static partial class Kit
{
    private const float ButtonWidth = 350;
    private const float ButtonHeight = 128;

    /// <summary>Makes anything with a size a button that squashes and clicks.</summary>
    public static Button Pressable(string name, SceneObject look, Action? onClick) =>
        look.Named(name).Node.Attach(new Button(onClick)).Add(new Clicking());

    /// <summary>Green is for the one main action of a screen, blue for the others.</summary>
    public static FaceButton Button(
        string name, string text, Action? onClick, Tone? tone = null, float width = ButtonWidth, float height = ButtonHeight,
        Art? icon = null) =>
        FaceButton.Build(name, text, onClick, tone ?? Tone.Green, new Vector2(width, height), icon);

    /// <summary>A button that shows a price beside a coin, or beside another currency's icon.</summary>
    public static FaceButton PriceButton(
        string name, int price, Action? onClick, float width = ButtonWidth, float height = ButtonHeight, Art? currency = null) =>
        Button(name, price.ToString("N0"), onClick, Tone.Green, width, height, currency ?? "icons/coin");

    public static FaceButton VideoButton(
        string name, string text, Action? onClick, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(name, text, onClick, Tone.Blue, width, height, "icons/video");

    /// <summary>A square button with a white glyph.</summary>
    public static FaceButton IconButton(string name, Art icon, Action? onClick, Tone? tone = null, float size = 104) =>
        Button(name, "", onClick, tone ?? Tone.Blue, size, size - 6, icon);

    public static FaceButton CloseButton(Action? onClick)
    {
        var button = IconButton("Close", "icons/close", onClick, Tone.Rose, 100);
        // Replaces the slab from Build, whose radius would be 94 * 0.37 = 34.8, with a rounder
        // one. It is still a SlabArt, so SetTone keeps working.
        button.Face.Art = new SlabArt(Tone.Rose, 50) { Lip = 8 };
        // BackKey looks for the click handler on its own node, which is where Pressable has put
        // the button.
        return button.Add(new BackKey());
    }

    /// <summary>An on/off switch with a sliding knob.</summary>
    public static Toggle Switch(string name, bool isOn, Action<bool> onFlipped)
    {
        const float Travel = 38, Glide = 0.16f;
        // Light and knob take their first state from isOn here, because Changed gets its handler
        // only after the toggle exists.
        var lit = new Sprite(SlabArt.Matt(Tone.Green, 40)).OnNode("Lit").Fill(2)
            .Faded(isOn ? 1 : 0);
        var knob =
            Picture(new SlabArt(Tone.Cream, 40) { Lip = 5, Gloss = false }, 78).Named("Knob").At(isOn ? Travel : -Travel, 3);
        var toggle = Well(152, 72, Color.Hex(0xb9a8cf)).Named(name).Add(lit, knob).Node.Attach(new Toggle(isOn, flipped =>
        {
            // Runs before the click sound, so a switch that mutes the game has done so by then.
            onFlipped(flipped);
            GameAudioManager.Instance?.PlayClick(0);
        }));
        toggle.Changed += on =>
        {
            lit.FadeTo(on ? 1 : 0, Glide);
            // Moves x alone, so the knob keeps its height of 3; OutBack overshoots the end a
            // little before settling.
            knob.MoveLocalXTo(on ? Travel : -Travel, Glide).Eased(Ease.OutBack);
        };
        return toggle;
    }

    /// <summary>A strip of tabs, of which the first is chosen.</summary>
    public static TabStrip Tabs(float width, Action<int> onChosen, params ReadOnlySpan<string> titles) =>
        TabStrip.Build(width, onChosen, titles);

    public static TextField TextField(string name, string placeholder, float width = 600, int maxLength = 16)
    {
        var caret = Well(5, 58, Tone.Blue.Body).Named("Caret").Hide();
        // With tags off, typed markup stays plain characters. The caret is a child of the text and
        // so is placed relative to it.
        var text = Label("", Theme.Inked(48) with { Tags = false, Wraps = false }).Named("Text").Fill(24, 0, 24, 0).Add(caret);
        // Has the same insets as the text, so that both occupy the same box.
        var hint =
            Label(placeholder, Theme.Plain(40, Theme.SoftInk) with { Heavy = false }).Named("Placeholder").Fill(24, 0, 24, 0);
        var selection = Well(0, 66, Theme.Selection, 18).Named("Selection").Hide();
        // The white sheet comes first, to lie behind the rest; its insets leave a shaded rim
        // around a height of 108 - 12 = 96.
        var field = Well(width, 108, Tone.Cream.Shade, 36).Named(name)
            .Add(Well(0, 0, Color.White, 32).Fill(4, 8, 4, 4), hint, selection, text)
            .Node.Attach(new TextField(text, caret.Node, selection.Node, hint.Node) { MaxLength = maxLength });
        field.Refused += () => GameAudioManager.Instance?.PlayMistake();
        return field;
    }
}
