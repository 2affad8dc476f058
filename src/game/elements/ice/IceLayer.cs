namespace PipFlock.Elements;

/// <summary>The ice on one cell, more cracked with every layer lost.</summary>
public sealed class IceLayer(int layers) : Component
{
    private readonly Sprite look = ElementArt.Sprite($"ice-{layers}", BoardOrder.Ice);

    public void ShowLayers(int left)
    {
        look.ShowArt($"ice-{left}");
        look.Jolt();
        if (left == 0)
            this.FadeTo(0, 0.4f).OnComplete(Node.Destroy);
    }

    protected override void OnCreate() => this.Add(look);
}
