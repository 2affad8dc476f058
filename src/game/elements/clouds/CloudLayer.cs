/*
 * Draws a cloud that sways over its cell, and animates how it comes and goes. GB_Cloud puts it on
 * the cell, calls BillowFrom when it has spread from another cell, and calls Hide to end it.
 */
namespace PipFlock.Elements;

/// <summary>The sleeping cloud over one cell.</summary>
public sealed class CloudLayer : Component
{
    private const float DriftTime = 1;
    private static readonly string[] Parts = ["cloud-back", "cloud-left", "cloud-right", "cloud-front", "cloud-face"];

    public void BillowFrom(Vector3 source)
    {
        this.Scaled(0.3f).Node.Position = source;
        this.MoveLocalTo(Vector3.Zero, 0.4f);
        this.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
    }

    /// <summary>The cloud comes apart, and its parts drift off to either side.</summary>
    public void Hide()
    {
        foreach (string name in Parts)
        {
            // The parts go on the stage, not under this node, because the node is destroyed at
            // once below; each part destroys itself after its 1 s fade.
            var part = Stage.Add(ElementArt.Sprite(name, BoardOrder.Cloud).At(Node.Position));
            part.MoveLocalBy(new Vector3(Dice.Decor.Chance(0.5f) ? 1 : -1, 0, Dice.Decor.Range(-0.2f, 0.3f)), DriftTime);
            part.FadeTo(0, DriftTime).OnComplete(part.Node.Destroy);
        }

        Node.Destroy();
    }

    protected override void OnCreate() =>
        this.Add(ElementArt.Sprite("cloud", BoardOrder.Cloud, 1.06f)
            .Add(new Sway(3.4f) { Swell = 0.025f, Drift = new Vector3(0.025f, 0, 0) }));
}
