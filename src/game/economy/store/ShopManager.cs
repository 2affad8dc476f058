using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>
/// Carries every real-money purchase, from its start to the crediting of what was bought. Lives for the whole run.
/// </summary>
public sealed partial class ShopManager : SingletonMB<ShopManager>, IPurchaseDelegate
{
    public const string LimitedNoAdsKey = "LimitedNoAds";
    public const string PurchaseTimeKey = "SavePurchaseTime";

    /// <summary>Stored, since a purchase may complete only after a restart.</summary>
    private const string WithTicketsKey = "RemoveAdsWithTickets";

    /// <summary>The loading overlay of the store screen that is open now.</summary>
    public Node? shopLoading;

    /// <summary>A coin label to refresh after store grants.</summary>
    public Label? goldText;

    private Action<ProductInfo, PurchaseValidation>? OnComplete;

    /// <param name="withTickets">The ad removal is bought from the skip-it section, where tickets come with it.</param>
    public void Purchase(string productId, Action<ProductInfo, PurchaseValidation>? onComplete = null, bool withTickets = false)
    {
        if (BrakkaVelm.Store.GetLocalizedPrice(productId).Length == 0)
        {
            MenuManager.Instance?.ShowNoInternet();
            return;
        }

        if (productId == Product.RemoveAdsId)
            Prefs.SetBool(WithTicketsKey, withTickets);
        shopLoading.OrNull()?.Show();
        OnComplete = onComplete;
        BrakkaVelm.Store.Purchase(productId);
    }

    public void OnPurchaseComplete(ProductInfo product, PurchaseValidation validation)
    {
        string id = product.ProductId;
        StopLoading();
        iapLocalCurrency = BrakkaVelm.Store.GetLocalizedPrice(id);
        TrackPurchaseContext(id, iapLocalCurrency);
        Prefs.SetInstant(PurchaseTimeKey, Clock.Now);
        if (validation.IsRestoration != true)
        {
            TrackingManager.Instance?.AddIAPShare(id);
            Credit(id);
        }

        ResumeLevel();
        SendAdjustEventBasedOnPrice(id);
        (var action, OnComplete) = (OnComplete, null);
        action?.Invoke(product, validation);
    }

    public void OnPurchaseFailure(PurchaseFailureReason reason, ProductInfo product)
    {
        StopLoading();
        if (reason == PurchaseFailureReason.Unknown)
            MenuManager.Instance?.ShowNoInternet();
    }

    public void OnInitializeSuccess()
    {
    }

    public void OnInitializeFailure(PurchaseFailureReason reason)
    {
    }

    /// <summary>Credits an ad-funded card.</summary>
    public void OnWatchRVComplete(string productId)
    {
        if (Product.Find(productId) is { PaintForVideos: { } paint } product)
        {
            AddCoinsAndBoosters(product);
            AddPaint(paint);
        }

        ResumeLevel();
    }

    public void StopLoading() => shopLoading.OrNull()?.Hide();

    /// <summary>Whole seconds left of unlimited lives; 0 or less when there are none.</summary>
    public int GetInfinitLives() => (int)GetElapsedTime(EconomyManager.InfinitLivesKey).TotalSeconds;

    /// <summary>Whole seconds left without interstitials; 0 or less when there are none.</summary>
    public int GetLimitedNoAds() => (int)GetElapsedTime(LimitedNoAdsKey).TotalSeconds;

    /// <summary>Whole days since the last purchase; 0 when there has been none.</summary>
    public int LastPuerchaseTime() => -GetElapsedTime(PurchaseTimeKey).Days;

    public TimeSpan GetElapsedTime(string key) => EconomyManager.Required.GetElapsedTime(key);

    protected override void OnStart()
    {
        Node.KeepAcrossScenes();
        BrakkaVelm.Store.RegisterDelegate(this);
    }

    /// <summary>Closes the in-level store, when it is open, and returns the player to what it was opened for.</summary>
    private static void ResumeLevel()
    {
        if (GameMenuManager.Instance is not { ActiveShop: not null } menu)
            return;
        menu.HideShop();
        if (menu.shop_OnExtra)
            GameStateManager.Instance?.LookForExtraMove();
        else
            Powerups.Instance?.UpdateText();
    }
}
