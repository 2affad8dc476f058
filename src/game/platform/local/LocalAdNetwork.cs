namespace PipFlock.Platform;

/// <summary>The "Ads" section of the configuration file.</summary>
[ConfigSection("Ads")]
public sealed class AdSettings
{
    /// <summary>When off, every request for a rewarded video is answered with no.</summary>
    public bool RewardedVideos = true;

    public bool Interstitials;
    public bool Banner;

    /// <summary>The least time from the launch, or from the last advertisement, to an interstitial.</summary>
    public int InterstitialGapSeconds = 90;
}

/// <summary>Shows the game's own house cards where advertisements would be.</summary>
public sealed class LocalAdNetwork(AdSettings settings) : IAdNetwork
{
    private HouseCard? card;
    private Node? banner;
    private double lastShownAt;

    /// <summary>The placement of the last rewarded video that was asked for.</summary>
    public string? LastPlacement { get; private set; }

    public bool IsInterstitialReady =>
        settings.Interstitials && !LocalStore.AdsRemoved && !card.IsAlive()
        && Clock.RealTime - lastShownAt >= settings.InterstitialGapSeconds;

    public void ShowInterstitial(Action onComplete)
    {
        if (IsInterstitialReady)
            Show(rewarded: false, _ => onComplete());
        else
            onComplete();
    }

    public void ShowRewardedVideo(Action<bool> onComplete, string? placement)
    {
        LastPlacement = placement;
        if (settings.RewardedVideos && !card.IsAlive())
            Show(rewarded: true, onComplete);
        else
            onComplete(false);
    }

    public void ShowBanner()
    {
        if (settings.Banner && !LocalStore.AdsRemoved && !banner.IsAlive())
            banner = HouseCard.BuildBanner().Into(Stage.Lasting);
    }

    public void HideBanner() => banner?.Destroy();

    public float BannerInset => banner.IsAlive() ? HouseCard.BannerTop : 0;

    private void Show(bool rewarded, Action<bool> onComplete) =>
        card = HouseCard.Open(rewarded, watched =>
        {
            lastShownAt = Clock.RealTime;
            onComplete(watched);
        });
}
