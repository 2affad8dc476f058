namespace PipFlock.Platform;

public sealed record ProductInfo(string ProductId);

/// <param name="IsRestoration">Whether the completion repeats an earlier purchase; null when the store cannot tell.</param>
public sealed record PurchaseValidation(bool? IsRestoration);

public enum PurchaseFailureReason
{
    Unavailable = 0,
    AlreadyBuying = 1,
    Cancelled = 4,
    Unknown = 9,
}

/// <summary>Hears what the store has to say. Every call comes on the frame loop.</summary>
public interface IPurchaseDelegate
{
    void OnInitializeSuccess();

    void OnInitializeFailure(PurchaseFailureReason reason);

    void OnPurchaseComplete(ProductInfo product, PurchaseValidation validation);

    void OnPurchaseFailure(PurchaseFailureReason reason, ProductInfo product);
}

/// <summary>The publisher SDK's store.</summary>
public interface IStore
{
    void RegisterDelegate(IPurchaseDelegate listener);

    /// <summary>The price as the player should read it; empty while the store does not know the product.</summary>
    string GetLocalizedPrice(string productId);

    /// <summary>Begins a purchase, which ends in exactly one completion or failure.</summary>
    void Purchase(string productId);

    /// <summary>Completes again, as restorations, the purchases that last for ever.</summary>
    void RestorePurchases();
}
