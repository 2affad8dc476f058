namespace PipFlock.Elements;

/// <summary>The duck on the rim of a board with water. A level without a background layer has no use for it.</summary>
public sealed class WaterGame : ElementHandler
{
    /// <summary>By then the board has been built.</summary>
    private const float SetUpDelay = 0.1f;

    private readonly Sprite water_GO = ElementArt.Sprite("water-duck", BoardOrder.Flying, 0.8f);

    protected override void OnStart()
    {
        water_GO.Add(new Sway(2) { Tilt = 7 }).Hide().Into(this);
        After(SetUpDelay, () =>
        {
            var perch = new Vector3(GB.GridXSize / 2f - 0.7f, 0, GB.GridZSize / 2f + 0.42f);
            if (Level.Dots)
                water_GO.At(perch).Show(GB.Cells.Any(cell => cell.Water));
            else
                water_GO.Node.Destroy();
        });
    }
}
