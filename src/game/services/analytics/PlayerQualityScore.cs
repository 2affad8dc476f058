namespace PipFlock.Services;

/// <summary>The fixed logistic model that rates a new player.</summary>
public sealed record PlayerQualityScore
{
    /// <summary>A score above this also sends the attribution event.</summary>
    public const double Threshold = 0.243;

    /// <summary>The part of a price that is left after the store's fee.</summary>
    private const float NetShare = 0.7f;

    public double Interstitials { get; init; }
    public double RewardedVideos { get; init; }
    public int Victories { get; init; }
    public double Revenue { get; init; }
    public double InterstitialAndBannerRevenue { get; init; }
    public double RewardedRevenue { get; init; }
    public double PurchaseRevenue { get; init; }
    public double TrackingStatus { get; init; } = 1;

    /// <summary>What a purchase earns; 0 for a product that is not in the catalogue.</summary>
    public static float RevenueOf(string productId) => NetShare * (ProductCatalogue.PriceOf(productId) ?? 0);

    /// <summary>The model's terms, their sum "x" and the score "y", in the order they are reported.</summary>
    public IReadOnlyList<(string Name, double Value)> Evaluate()
    {
        var (interstitialShare, rewardedShare, purchaseShare) = Revenue == 0
            ? (1, 0, 0)
            : (InterstitialAndBannerRevenue / Revenue, RewardedRevenue / Revenue, PurchaseRevenue / Revenue);
        (string Name, double Value)[] terms =
        [
            ("nb_fs", 0.0404194485529233 * Interstitials),
            ("nb_rv", 0.0140957685933317 * RewardedVideos),
            ("platform", 0),
            ("nb_victories", 0.015689350270606 * Victories),
            ("view_an_rv", RewardedVideos > 0 ? 0.983724704952345 : 0),
            ("fs_banner_share", -3.24583943839541 * interstitialShare),
            ("rv_share", -3.53651684024104 * rewardedShare),
            ("iap_share", -1.63216771835813 * purchaseShare),
            ("ltv", 0.489419925786143 * Revenue),
            ("norevenue", Revenue > 0 ? double.NegativeZero : -0.477401604883066),
            ("tracking_status", 0.346404106636494 * TrackingStatus),
        ];
        double x = terms.Sum(term => term.Value);
        return [.. terms, ("x", x), ("y", Logistic((float)x))];
    }

    private static float Logistic(float x)
    {
        float e = MathF.Exp(x);
        return float.IsInfinity(e) ? 1 : e / (e + 1);
    }
}
