using System.Globalization;

namespace PipFlock.Platform;

/// <summary>The "Store" section of the configuration file.</summary>
[ConfigSection("Store")]
public sealed class StoreSettings
{
    /// <summary>The price text, with the amount in place of {0}.</summary>
    public string PriceText = "${0}";

    /// <summary>The store knows no prices, as if it could not be reached.</summary>
    public bool Offline;

    /// <summary>Every confirmed purchase fails.</summary>
    public bool FailPurchases;
}

/// <summary>
/// A store that takes no money. What is confirmed on its sheet is held until the game has been told, across restarts.
/// </summary>
public sealed class LocalStore(StoreSettings settings, bool purchasesEnabled) : IStore
{
    private const string AdRemoval = ProductCatalogue.IdPrefix + "removeadsextra";
    private const string HeldKey = "LocalStore.Held";
    private const string AdsRemovedKey = "LocalStore.AdsRemoved";

    private IPurchaseDelegate? listener;
    private PurchaseSheet? sheet;

    public static bool AdsRemoved => Prefs.GetBool(AdsRemovedKey);

    private bool IsOpen => purchasesEnabled && !settings.Offline;

    private static string[] Held
    {
        get => Prefs.GetString(HeldKey).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        set
        {
            Prefs.SetString(HeldKey, string.Join(' ', value));
            Prefs.Save();
        }
    }

    public void RegisterDelegate(IPurchaseDelegate listener)
    {
        this.listener = listener;
        if (IsOpen)
            listener.OnInitializeSuccess();
        else
            listener.OnInitializeFailure(PurchaseFailureReason.Unavailable);
        if (Held.Length > 0)
            Stage.Lasting.StartRoutine(HandOverInTheMenu());
    }

    /// <summary>One cent under the nominal price.</summary>
    public string GetLocalizedPrice(string productId) =>
        IsOpen && ProductCatalogue.PriceOf(productId) is { } price
            ? settings.PriceText.Replace("{0}", (price - 0.01m).ToString("0.00", CultureInfo.InvariantCulture))
            : "";

    public void Purchase(string productId)
    {
        string price = GetLocalizedPrice(productId);
        if (price.Length == 0)
            Fail(productId, PurchaseFailureReason.Unavailable);
        else if (sheet.IsAlive())
            Fail(productId, PurchaseFailureReason.AlreadyBuying);
        else
            sheet = OpenSheet(productId, price);
    }

    public void RestorePurchases()
    {
        if (IsOpen && AdsRemoved)
            Run.Current.Post(() => listener?.OnPurchaseComplete(new(AdRemoval), new(IsRestoration: true)));
    }

    private PurchaseSheet OpenSheet(string productId, string price) =>
        PurchaseSheet.Open(ProductCatalogue.NameOf(productId), price, () => Hold(productId), bought => End(productId, bought));

    private void Hold(string productId)
    {
        if (settings.FailPurchases)
            return;
        if (productId == AdRemoval)
        {
            Prefs.SetBool(AdsRemovedKey, true);
            BrakkaVelm.HideBanner();
        }

        Held = [.. Held, productId];
    }

    private void End(string productId, bool confirmed)
    {
        if (confirmed && !settings.FailPurchases)
            HandOver();
        else
            Fail(productId, confirmed ? PurchaseFailureReason.Unknown : PurchaseFailureReason.Cancelled);
    }

    private void Fail(string productId, PurchaseFailureReason reason) =>
        listener?.OnPurchaseFailure(reason, new ProductInfo(productId));

    /// <summary>Before the menu there are no records to credit, and none of the features that a product may belong to.</summary>
    private IEnumerable<Wait> HandOverInTheMenu()
    {
        yield return Wait.Until(static () => Stage.SceneName == SceneNames.Menu);
        yield return Wait.NextFrame;
        HandOver();
    }

    private void HandOver()
    {
        while (listener is not null && Held is [var productId, .. var rest])
        {
            Held = rest;
            listener.OnPurchaseComplete(new ProductInfo(productId), new PurchaseValidation(IsRestoration: false));
        }
    }
}
