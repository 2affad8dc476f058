namespace PipFlock.Economy;

/// <summary>Shows the coin balance in a label whenever its object is shown.</summary>
public sealed class GoldButton(Label valueText) : Component
{
    public int gold { get; private set; }

    /// <summary>A coin counter that carries this component.</summary>
    public static GoldButton Build(float width = 300)
    {
        var pill = Kit.Pill("CoinBar", "icons/coin", out var value, width);
        pill.Get<Sprite>()!.Tinted(Tone.Night.Light);
        return pill.Attach(new GoldButton(value));
    }

    public void Refresh()
    {
        gold = EconomyManager.Required.GetCoins();
        valueText.Text = $"{gold}";
        ShopManager.Instance?.goldText = valueText;
    }

    protected override void OnStart() => Refresh();

    protected override void OnEnable() => Refresh();
}

/// <summary>Writes a configured coin price into the label on its node; any other value leaves the label as it is.</summary>
public sealed class EconomyGetPrice(int value) : Component
{
    public const int Booster = 3;
    public const int Lives = 4;

    protected override void OnStart()
    {
        var prices = ABTestManager.EconomyConfig;
        if (value is Booster or Lives)
            Node.Get<Label>()?.Text = $"{(value == Booster ? prices.Booster : prices.Lives)}";
    }
}
