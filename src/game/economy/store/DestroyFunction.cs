using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>What the buttons of the store's popups do.</summary>
public sealed class DestroyFunction : Component
{
    /// <summary>The popup's turn in the menu's queue, when it has one.</summary>
    public Turn? Turn { get; set; }

    public void BuyItem(string value) => BuyFunction.BuyItem(value);

    public void DestroyShop() => GameMenuManager.Instance?.HideShop();

    public void DestroySelf() => Node.Destroy();

    public void RemoveSquance() => Turn?.End();
}

/// <summary>Marks the store that opens inside a level.</summary>
public sealed class ShopPopup : Component;

/// <summary>Hides its object in an edition without store purchases.</summary>
public sealed class HideForChina : Component
{
    protected override void OnStart() => Node.Show(BrakkaVelm.Sdk.PurchasesEnabled);
}

/// <summary>A banner for the removal of advertisements that has been withdrawn: it removes its own object.</summary>
public sealed class BannerRemoveAds : Component
{
    protected override void OnStart() => Node.Destroy();
}
