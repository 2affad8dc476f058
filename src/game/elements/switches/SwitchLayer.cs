/*
 * Draws a cell's switch as a plate with a glow sorted one step beneath it. ShowLit swaps the art
 * for either state, and Blow plays the closing effect and then destroys the node itself.
 */
namespace PipFlock.Elements;

/// <summary>The floor switch of one cell.</summary>
public sealed class SwitchLayer : Component
{
    private const float BlowTime = 0.2f;
    private const string switchOn = "switch-on", switchOff = "switch-off";

    private readonly Sprite plate = ElementArt.Sprite(switchOff, BoardOrder.Ground);
    private readonly Sprite glow = Sprite.Create("fx/glow", 1.7f).Sorted(BoardOrder.Ground - 1).Tinted(Blasts.Gold).Hide();

    public void ShowLit(bool lit)
    {
        plate.ShowArt(lit ? switchOn : switchOff);
        glow.Show(lit);
        // Only lighting the switch jolts the plate and throws sparks; turning it off just swaps
        // the art.
        if (!lit)
            return;
        plate.Jolt();
        Blasts.Flash(ElementArt.Named("switch-spark"), Node.Position, 1.2f, 0.4f);
    }

    public void Blow()
    {
        Blasts.Flash("fx/ring", Node.Position, 3.6f, 0.4f, Blasts.Gold);
        this.ScaleTo(1.3f, BlowTime).OnComplete(Node.Destroy);
    }

    protected override void OnCreate() => this.Add(glow.Add(new Sway(1.2f) { Swell = 0.08f }), plate);
}
