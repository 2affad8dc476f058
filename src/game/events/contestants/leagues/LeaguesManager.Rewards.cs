using PipFlock.Economy;
using PipFlock.Meta;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

// What levels and leagues pay. Coins are owed from the moment they are earned, so a panel that is never answered loses nothing.
public sealed partial class LeaguesManager
{
    private const int VideoMultiplier = 2;

    private OwedPrize? levelCoins;
    private OwedPrize? rankCoins;

    // The outcome of the last ranking period, while its panels show.
    public bool IsDemoted { get; private set; }
    public int LeagueEndedRank { get; private set; }

    private static bool IsRewardClaimedStored => GetLeagueGiftClaimed(GetCurrentLeague());

    /// <summary>What the rewards panel pays: the league's gift unless it was claimed, and the final rank's coins.</summary>
    private List<CollectionRewardItem> DueRewards =>
        RewardItems(IsRewardClaimedStored ? null : GetCurrentLeague(), rankCoins?.Items[0].RewardValue ?? 0);

    public void SetupLeagueEnded(bool IsDemoted, int LeagueEndedRank)
    {
        (this.IsDemoted, this.LeagueEndedRank) = (IsDemoted, LeagueEndedRank);
        rankCoins = GetCoinsLeagueReward(LeagueEndedRank) is > 0 and var coins ? Owe(coins) : null;
    }

    public void ClaimReward(int Multiplier)
    {
        if (levelCoins?.Settle() == true)
            new CollectionRewardItem(Kind.Coins, Multiplier * REWARD_COINS).Grant(PlacementType.Leagues);
        GameAudioManager.Instance?.PlayClaimEventLegacy();
        ToggleLevelUpPanel(false);
    }

    public void TryClaimReward(SkipItButton button) =>
        AdsGameManager.ShowRewardedVideo(ClaimRewardWithAd, "ClaimLeagueLevelUpReward", button);

    public void ClaimRewardWithAd(bool IsCompleted)
    {
        if (IsCompleted)
            ClaimReward(VideoMultiplier);
    }

    public void ClaimLeagueReward()
    {
        var items = DueRewards;
        rankCoins?.Settle();
        rankCoins = null;
        SetLeagueGiftClaimed(GetCurrentLeague(), true);
        Prefs.Save();
        items.ForEach(item => item.Grant(PlacementType.Leagues));
        GameAudioManager.Instance?.PlayClaimEventLegacy();
        ToggleRewardsPanel(false);
        UpdateLeaguesInfoPanel(SkipHighlightRefresh: true);
    }

    private static OwedPrize Owe(int coins) => OwedPrize.Plain([new(Kind.Coins, coins)], PlacementType.Leagues);

    private void OfferLevelReward()
    {
        // A second level reached before the first one's coins were claimed: those come in the queue after this panel.
        if (levelCoins is { IsOwed: true } earlier && MenuSequence.Instance is not null)
            earlier.Queue();
        levelCoins = Owe(REWARD_COINS);
        ToggleLevelUpPanel(true);
    }
}
