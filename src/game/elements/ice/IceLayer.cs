namespace PipFlock.Elements;

/// <summary>The ice on one cell, more cracked with every layer lost.</summary>
public sealed class IceLayer(ContainerGrid cell) : Component
{
    /// <summary>Thick ice would hide the link being drawn, so it turns clear over a linked piece.</summary>
    private const float LinkedAlpha = 0.35f;

    private const float AlphaPerSecond = 6;

    private readonly Sprite look = ElementArt.Sprite($"ice-{cell.IceLayers}", BoardOrder.Ice);

    private List<BallManager> Link => field ??= GameBoardManager.Required.TouchedBallMgrsList;

    public void ShowLayers()
    {
        look.ShowArt($"ice-{cell.IceLayers}");
        look.Jolt();
        if (cell.IceLayers == 0)
            this.FadeTo(0, 0.4f).OnComplete(Node.Destroy);
    }

    protected override void OnCreate() => this.Add(look);

    protected override void OnUpdate()
    {
        bool linked = cell.GetBall() is { } piece && Link.Contains(piece);
        look.Node.Alpha = Math.Clamp(look.Node.Alpha + (linked ? -1 : 1) * AlphaPerSecond * Clock.DeltaTime, LinkedAlpha, 1);
    }
}
