/*
 * Sends test purchases and gift codes through SDKManager and counts the coins that they bring. The
 * answers arrive in OnPayment and OnRedeemed, which OnStart assigns to the SDK's callbacks in
 * place of earlier handlers. SetCoins keeps the count and its label in step, so all changes go
 * through it.
 */
namespace PipFlock.Services;

/// <summary>The test scene's payments and gift codes. Its coins are a counter of its own, not the player's.</summary>
public sealed class ChannelPayPanel : Component
{
    private static readonly IReadOnlyDictionary<string, int> CoinsByProduct =
        new Dictionary<string, int> { ["Coin1"] = 1, ["Coin5"] = 5 };

    /// <summary>
    /// Build assigns both before it attaches the component, so OnStart can write to the label.
    /// </summary>
    private Label counter = null!;
    private TextField giftCode = null!;

    public int Coins { get; private set; }

    public static Node Build()
    {
        var panel = new ChannelPayPanel();
        return Kit.Column(44,
            Kit.Picture("rewards/coins-big", 300),
            Kit.Pill("Coins", "icons/coin", out panel.counter),
            panel.giftCode = Kit.TextField("GiftCode", "Gift code"),
            ChannelTestScene.Buttons(
                ("Pay 1", () => Pay("Coin1")),
                ("Pay 5", () => Pay("Coin5")),
                ("Reset", () => panel.SetCoins(0)),
                ("Exchange", panel.Exchange))).Add(panel);
    }

    protected override void OnStart()
    {
        SetCoins(0);
        SDKManager.Sdk.Callbacks.PaymentResult = OnPayment;
        SDKManager.Sdk.Callbacks.RedeemResult = OnRedeemed;
    }

    /// <summary>
    /// The table gives the price as well as the reward: Coin5 asks for 5 and later adds 5. An
    /// unknown product throws here.
    /// </summary>
    private static void Pay(string product) => SDKManager.Instance.Pay(CoinsByProduct[product], product, "default", "default");

    private void Exchange()
    {
        if (giftCode.Text != "")
            SDKManager.Instance.GetGift(giftCode.Text);
    }

    private void OnPayment(int code, string productId, string orderId)
    {
        if (code == ChannelCallbacks.PaymentFailed)
            ChannelAccount.Info("支付失败", "Payment failed");
        // A failure, already logged, leaves here, and so does any code that is neither failure nor
        // success.
        if (code != ChannelCallbacks.PaymentSucceeded)
            return;
        // The coins are added before the order is confirmed as delivered.
        SetCoins(Coins + CoinsByProduct.GetValueOrDefault(productId));
        ChannelAccount.Info("支付成功", "Payment successful");
        SDKManager.Instance.SetPropDeliveredComplete(orderId);
    }

    private void OnRedeemed(int count, string itemType, string message)
    {
        bool delivered = message == ChannelCallbacks.GiftDelivered;
        Log.Info(delivered ? "道具下放成功" : "道具下放失败");
        // Other delivered items are logged but leave the coins alone.
        if (delivered && itemType == "golds")
            SetCoins(Coins + count);
    }

    private void SetCoins(int coins)
    {
        Coins = coins;
        counter.Text = coins.ToString();
    }
}
