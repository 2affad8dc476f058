namespace PipFlock.Elements;

/// <summary>The goo of one cell. It has eyes until its first hit.</summary>
/// <param name="delay">Seconds until it swells into view.</param>
public sealed class GooLayer(float delay) : Component
{
    private readonly Sprite look = ElementArt.Sprite("goo-2", BoardOrder.Ground, 1.04f);

    public void Thin()
    {
        look.ShowArt("goo-1");
        this.Jolt();
        this.ScaleTo(0.9f, 0.2f);
    }

    protected override void OnCreate()
    {
        this.Add(look.Add(new Sway(2.4f) { Breath = 0.015f }));
        this.Scaled(0).ScaleTo(1, 0.45f).Delay(delay).Eased(Ease.OutBack);
    }
}
