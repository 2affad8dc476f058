using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>
/// Writes a product's price on its buy button. While the store knows none, the button is grey and it asks again.
/// </summary>
public sealed class GetPriceTextShop(FaceButton button, string productId) : Component
{
    private const float RetryInterval = 1;

    public string productId { get; set; } = productId;

    /// <summary>Leaves the button's colour alone.</summary>
    public bool SkipMaterialUpdate { get; init; }

    /// <summary>A green button whose caption, "Buy Text", shows the price of a product.</summary>
    public static FaceButton BuildButton(string productId, Action onClick, float width = 250, float height = 104)
    {
        var button = Kit.Button("Buy", "…", onClick, width: width, height: height);
        button.Caption.Named("Buy Text").Add(new GetPriceTextShop(button, productId));
        return button;
    }

    public void GetPrice()
    {
        Cancel(GetPrice);
        string price = BrakkaVelm.Store.GetLocalizedPrice(productId);
        bool known = price.Length > 0;
        button.Text = known ? price : "…";
        if (!SkipMaterialUpdate)
            button.Node.Grey = !known && MenuManager.Instance is not null;
        if (!known)
            After(RetryInterval, GetPrice);
    }

    protected override void OnStart() => GetPrice();
}
