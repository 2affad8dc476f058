namespace PipFlock.Elements;

/// <summary>The duck that perches on the rim of a board with water. A level without a background layer has no use for it.</summary>
public sealed class WaterGame : ElementHandler
{
    private readonly Node duck = new("Duck", ElementArt.Sprite("water-duck", BoardOrder.Flying, 0.8f).Add(new Sway(2) { Tilt = 7 }));

    protected override void OnStart()
    {
        duck.Hide().Into(this);
        After(0.1f, () =>
        {
            if (!Level.Dots)
                duck.Destroy();
            else
                duck.At(new Vector3(GB.GridXSize / 2f - 0.7f, 0, GB.GridZSize / 2f + 0.42f)).Show(GB.Cells.Any(cell => cell.Water));
        });
    }
}
