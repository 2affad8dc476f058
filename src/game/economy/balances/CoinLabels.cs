namespace PipFlock.Economy;

/// <summary>Shows the coin balance, and makes its label the one that store grants refresh.</summary>
public sealed class GoldButton(Label valueText) : Component
{
    /// <summary>The balance last shown.</summary>
    public int gold { get; private set; }

    /// <summary>A coin counter that carries this component.</summary>
    public static GoldButton Build(float width = 300) => Kit.Pill("CoinBar", "icons/coin", out var value, width).Attach(new GoldButton(value));

    public void Refresh()
    {
        gold = EconomyManager.Required.GetCoins();
        valueText.Text = $"{gold}";
        ShopManager.Required.goldText = valueText;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnStart() => Refresh();
}

/// <summary>Writes a coin price from the configuration into the label of its own object.</summary>
public sealed class EconomyGetPrice(int value) : Component
{
    public const int BoosterPrice = 3;
    public const int LivesPrice = 4;

    protected override void OnStart()
    {
        var config = ABTestManager.EconomyConfig;
        if (value is BoosterPrice or LivesPrice)
            Node.Get<Label>()?.Text = $"{(value == BoosterPrice ? config.Booster : config.Lives)}";
    }
}
