/*
 * Celebrates a finished room over a dimmed screen. Constructing the panel is enough to show it,
 * since the constructor mounts its own popup layer and the parts animate themselves in. It stays
 * until HideFinishScreen is called, which sends the parts away in stages and then destroys the
 * node.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>The fanfare for a finished room.</summary>
public sealed class RoomFinishPanel : Component
{
    /// <summary>
    /// Used both ways: a trumpet starts at 350 + 500 = 850 from the middle, stops at 350, and
    /// Withdraw sends it the same 500 back out.
    /// </summary>
    private const float TrumpetTravel = 500;
    private const float TrumpetX = 350;
    private const float UpperDelay = 0.25f;

    /// <summary>
    /// The upper pair enters 0.15 seconds after the lower one.
    /// </summary>
    private readonly Node trumpetLU = Trumpet(-1, 530, 16, 0.15f);
    private readonly Node trumpetRU = Trumpet(1, 530, 16, 0.15f);
    private readonly Node trumpetLD = Trumpet(-1, -610, 24, 0);
    private readonly Node trumpetRD = Trumpet(1, -610, 24, 0);
    private readonly Node backGround = new Plain(Theme.Dim).OnNode("Dim").Fill().Blocking().FadingIn(0.3f).Node;
    private readonly Node centerParent;

    public RoomFinishPanel(string roomName)
    {
        centerParent = new Node("Centre",
            Kit.Rays(1150, Color.Hex(0xffe9a0)).At(0, 20),
            Kit.Picture("splash/mascot-happy", 440).At(0, -10).Bobbing(30, 0.7f),
            Kit.Picture("splash/flock-red", 170).At(-300, -100).Bobbing(44, 0.55f),
            Kit.Picture("splash/flock-blue", 170).At(300, -100).Bobbing(44, 0.62f),
            Kit.Ribbon(Texts.Get("Rooms_Complete"), out _).At(0, 300),
            Kit.Label(roomName, Theme.Title with { Wraps = false }, 900).At(0, -280),
            Kit.Sparkles(900, 600)).SpringingIn(0.5f);
        Kit.Layer("RoomFinish", Layers.Popup,
            this, backGround, centerParent, trumpetLU, trumpetRU, trumpetLD, trumpetRD, Kit.ConfettiRain(2));
    }

    public void HideFinishScreen()
    {
        Withdraw(trumpetLD, 0);
        Withdraw(trumpetRD, 0);
        Withdraw(trumpetLU, UpperDelay);
        Withdraw(trumpetRU, UpperDelay);
        centerParent.ScaleTo(0, 0.5f).Delay(0.3f).Eased(Ease.InBack);
        // The fade ends at 0.4 + 0.7 = 1.1 seconds and the node goes 0.1 later. That cuts the
        // trumpets' two-second moves short, but their easing is fastest at the start: by 1.2
        // seconds the lower pair has covered about 487 of its 500 units and the upper about 462.
        backGround.FadeTo(0, 0.7f).Delay(0.4f).OnComplete(() => Node.DestroyAfter(0.1f));
    }

    /// <summary>
    /// The sign of the trumpet's own X gives the direction, so one at -350 leaves towards -850 and
    /// one at 350 towards 850.
    /// </summary>
    private static void Withdraw(Node trumpet, float delay) =>
        trumpet.MoveLocalBy(Vector3.UnitX * Math.Sign(trumpet.LocalPosition.X) * TrumpetTravel, 2).Delay(delay)
            .Eased(Ease.OutQuart);

    /// <param name="side">-1 for the left edge, 1 for the right; the bell points to the middle.</param>
    private static Node Trumpet(int side, float y, float tilt, float delay)
    {
        const float Entrance = 0.5f;
        // The right-hand horn gets the opposite turn and is mirrored, which makes the pair
        // symmetrical.
        var horn = Kit.Picture("rooms/trumpet", 440, 330).Turned(-side * tilt).Pulsing(1.07f, 0.45f);
        horn.MirrorX = side > 0;
        var trumpet = new Node("Trumpet", horn);
        // X is keyed as a distance and multiplied by side. An upper trumpet slides from 850 to 350
        // between 0.15 and 0.65 seconds, and OutBack carries it slightly past before it settles.
        return trumpet.Animated(new Clip(delay + Entrance)
            .Track(x => trumpet.At(side * x, y), Ease.OutBack, (delay, TrumpetX + TrumpetTravel), (delay + Entrance, TrumpetX)));
    }
}
