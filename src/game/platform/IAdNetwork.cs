namespace PipFlock.Platform;

/// <summary>The publisher SDK's advertisements.</summary>
public interface IAdNetwork
{
    /// <summary>Whether <see cref="ShowInterstitial"/> would show something now.</summary>
    bool IsInterstitialReady { get; }

    /// <summary>Calls back exactly once, when the interstitial is over or at once when none is shown.</summary>
    void ShowInterstitial(Action onComplete);

    /// <summary>Answers exactly once whether the reward was earned.</summary>
    void ShowRewardedVideo(Action<bool> onComplete, string? placement);

    void ShowBanner();

    void HideBanner();

    /// <summary>How far up from the bottom of the screen the banner reaches, in canvas units; 0 while none shows.</summary>
    float BannerInset { get; }
}
