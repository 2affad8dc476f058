namespace PipFlock.Economy;

/// <summary>The one way in which the game shows an advertisement.</summary>
public static class AdsGameManager
{
    public const float SkipSeconds = 1;

    /// <summary>Always calls back, whether an interstitial was shown or not.</summary>
    public static void ShowInterstitial(Action? onComplete = null) =>
        BrakkaVelm.Ads.ShowInterstitial(() =>
        {
            TrackingManager.Instance?.Add_nb_fs();
            onComplete?.Invoke();
        });

    /// <summary>Shows an interstitial unless the player has earned a time without advertisements, then goes on.</summary>
    public static void ShowInterstitialIfDue(Action then)
    {
        if (ShopManager.Required.GetLimitedNoAds() > 0 || !BrakkaVelm.IsInterstitialReady())
            then();
        else
            ShowInterstitial(then);
    }

    /// <summary>Answers whether the reward is earned: by a video or, when the player holds one, by a skip-it ticket.</summary>
    public static void ShowRewardedVideo(Action<bool> onComplete, string? rewardedType = null, SkipItButton? skipItButton = null)
    {
        if (!SkipItTickets.WouldBeUsed)
        {
            SkipItTickets.RemindIfNoneLeft();
            BrakkaVelm.Ads.ShowRewardedVideo(onComplete, rewardedType);
            return;
        }

        // Should the game close before the answer, the ticket is given back at the next menu entry.
        var refund = OwedPrize.Plain([new(CollectionRewardItem.CollectionRewardType.SkipIts, 1)], PlacementType.RV);
        SkipItTickets.Spend();
        skipItButton.OrNull()?.SkipItNow();

        // The screen that asked must stay as it is until the answer comes, as it would under a video.
        var wait = new Node("SkipItWait").Into(Stage.Lasting);
        Input.Suspend(wait);
        wait.After(SkipSeconds, () =>
        {
            wait.Destroy();
            refund.Settle();
            onComplete(true);
        });
    }

    /// <summary>A rewarded video that calls back only when its reward is earned.</summary>
    public static void WhenRewarded(string placement, SkipItButton? skipItButton, Action onRewarded)
    {
        ShowRewardedVideo(Answer, placement, skipItButton);

        void Answer(bool earned)
        {
            if (earned)
                onRewarded();
        }
    }
}
