/*
 * Draws one button with three faces, of which ShowVariant leaves exactly one visible. A press runs
 * the same onPress whichever face is up, so the screen decides from its own data what the press
 * means and must keep the face in step. The screen also fills in the room name and switches the
 * badge through the two exposed properties.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>The button beside Play. It opens the task shop or, pulsing, leads on to the next room or the treasure.</summary>
public sealed class RoomsButton : Component
{
    private const float Width = 270;
    private const float Height = 160;

    private readonly Node normalOuterButton;
    private readonly Node newRoomOuterButton;
    private readonly Node newRoomOuterButton2;
    private readonly Node treausreRoomOuterButton;
    private readonly Node treausreRoomOuterButtonBackground;
    /// <summary>
    /// Scales the rays and the button together, leaving the outer group that the hub places at its
    /// own size.
    /// </summary>
    private readonly Node pulse;

    public RoomsButton(Action onPress)
    {
        normalOuterButton = Face("Normal", Tone.Blue).Add(
            PaintSwap.Icon(78).Pin(Edge.Left, 52),
            Kit.Label(Texts.Get("Rooms_Tasks"), Theme.Outlined(48, Tone.Blue) with { Wraps = false }, 160).At(36, 0),
            Kit.Tag("", out var roomName, 170).Pin(Edge.Top, 0, 2));
        // A property cannot be passed as an out argument, so the label comes through a local.
        outerRoomName = roomName;
        newRoomOuterButton = Invitation("NewRoom", Tone.Rose, "icons/tab-rooms", "Rooms_NewRoom").Hide();
        newRoomOuterButton2 = Kit.Sparkles(Width, Height).Node.Hide();
        treausreRoomOuterButton = Invitation("Treasure", Tone.Gold, "icons/crown", "Rooms_Treasure").Hide();
        treausreRoomOuterButtonBackground = Kit.Rays(400).Node.Hide();
        // Belongs to the whole button and not to the normal face, so ShowVariant does not touch
        // it; the screen has to hide it when a next room is ready.
        newTaskAvailableNotification = Kit.Badge(out var mark, 58).Pin(Edge.TopRight, -12, -8).Pulsing(1.15f).Hide();
        mark.Text = "!";
        var button = Kit.Box("", Width, Height,
            normalOuterButton, newRoomOuterButton, treausreRoomOuterButton, newRoomOuterButton2, newTaskAvailableNotification);
        // The rays come first, so they lie behind the button, and they stay outside the part that
        // takes presses.
        pulse = new Node("Pulse", treausreRoomOuterButtonBackground, Kit.Pressable("RoomsButton", button, onPress));
        new Node("RoomsButtonGroup", this, pulse);
    }

    public enum Variant { Normal, NewRoom, Treasure }

    public Label outerRoomName { get; }
    public Node newTaskAvailableNotification { get; }

    /// <summary>Puts something on the normal variant.</summary>
    public void Decorate(SceneObject decoration) => normalOuterButton.Add(decoration);

    /// <summary>
    /// Safe to repeat with the same variant, though the pulse then starts over.
    /// </summary>
    public void ShowVariant(Variant variant)
    {
        normalOuterButton.Show(variant == Variant.Normal);
        newRoomOuterButton.Show(variant == Variant.NewRoom);
        newRoomOuterButton2.Show(variant == Variant.NewRoom);
        treausreRoomOuterButton.Show(variant == Variant.Treasure);
        treausreRoomOuterButtonBackground.Show(variant == Variant.Treasure);
        // The yoyo has no end of its own, so it is stopped here. The scale must then return to 1:
        // a pulse caught at 1.06 would otherwise leave the normal face enlarged, or make the next
        // pulse swing only between 1.06 and 1.1.
        pulse.KillTweens();
        pulse.Scaled(1);
        if (variant != Variant.Normal)
            pulse.ScaleTo(1.1f, 0.7f).Eased(Ease.InOutSine).Yoyo();
    }

    private static Node Face(string name, Tone tone) => Kit.Slab(tone, Width, Height, 58).Named(name).Node;

    /// <summary>
    /// The text is held to 270 - 30 = 240 units, 15 clear of the face on either side.
    /// </summary>
    private static Node Invitation(string name, Tone tone, Art icon, string textKey) => Face(name, tone).Add(
        Kit.Picture(icon, 120).At(0, 44),
        Kit.Label(Texts.Get(textKey), Theme.Outlined(44, tone) with { Wraps = false }, Width - 30).At(0, -38));
}
