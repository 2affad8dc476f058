namespace PipFlock.Board;

/// <summary>Shows where the pointer presses, for recordings. The first developer switch turns it on.</summary>
public sealed class HandOnGame : Component
{
    private readonly Node indicator = new Node("Indicator",
        Kit.Picture("fx/dot", 120).Faded(0.2f),
        Kit.Picture("icons/hand", 180).PivotAt(new Vector2(0.34f, 0.92f))).Hide();

    public static HandOnGame Build()
    {
        var hand = new HandOnGame();
        return Canvas.Create("HandOnGame", Layers.Messages, hand.indicator).Attach(hand);
    }

    protected override void OnStart() => Enabled = Prefs.GetBool(CPIBanner.KeyOf(0));

    protected override void OnUpdate() => indicator.Show(Input.Held).Position = Input.Position.OnCanvas();
}
