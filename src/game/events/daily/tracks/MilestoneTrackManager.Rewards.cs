/*
 * Pays out the rewards that a track has reached but not yet granted. ClaimRewards starts a routine
 * that waits for the menu's queue to empty, then queues ShowNextRewards as a popup. Each popup
 * shows one batch, and its Finish callback grants that batch and queues the next while the track
 * still owes any. The isClaiming flag spans the whole chain, so calls in between do not start a
 * second one.
 */
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Events.Daily;

// Rewards are paid in the order of the track, and the store always knows the first unpaid one, so leaving loses none.
public abstract partial class MilestoneTrackManager
{
    private const int LongestList = 5;
    private const float QueuePollSeconds = 1;

    private bool isClaiming;

    /// <summary>The skin of the bundle shown last.</summary>
    public int CurrentChestSkinIndex { get; private set; }

    public int GetCurrentChestSkinIndex() => CurrentChestSkinIndex;

    private void ClaimRewards()
    {
        if (isClaiming || !track.OwesRewards)
            return;
        isClaiming = true;
        StartRoutine(WaitUntilSequenceEmpty());
    }

    private IEnumerable<Wait> WaitUntilSequenceEmpty()
    {
        while (!MenuSequence.Required.IsSequenceEmpty())
            yield return Wait.Seconds(QueuePollSeconds);
        Turn.Popup(ShowNextRewards);
        WidgetSlider.ShowReward(0);
    }

    /// <summary>Shows the next bundle, or the single rewards up to the next bundle.</summary>
    private void ShowNextRewards(Turn turn)
    {
        var unpaid = Enumerable.Range(0, track.RewardsReached).Skip(track.FirstUnpaid.Value).Select(track.GetReward).ToList();
        // A batch stops at the first bundle or at LongestList. With seven singles and then a
        // bundle unpaid, the popups show five singles, two singles and the bundle. If the bundle
        // comes first, singles is empty and it is shown alone.
        var singles = unpaid.TakeWhile(reward => reward.RewardItem is not null).Take(LongestList).ToList();
        var shown = singles.Count > 0 ? singles : unpaid[..1];
        var cells = shown.SelectMany(reward => reward.Items).Select(item => item.ToChestReward()).ToList();
        var (layer, from) = (RewardLayer.Required, WidgetSlider.RewardView.Node);
        var target = cells[0].Type == RewardType.Coins ? null : Hub.PlayButton;
        if (singles.Count > 1)
            layer.ShowActiveRewards(cells, Finish);
        else if (singles.Count == 1)
            layer.ShowActiveReward(cells[0], target, Finish, delayAnim: 1, from, scale: 0.5f, collect: true);
        else
            TryClaimBundleReward(shown[0], cells, Finish);

        void Finish()
        {
            shown.ForEach(GrantNext);
            isClaiming = track.OwesRewards;
            if (isClaiming)
                Turn.Popup(ShowNextRewards);
            turn.End();
        }
    }

    private void TryClaimBundleReward(CollectionReward bundle, List<RewardLayer.ChestReward> cells, Action onCollected)
    {
        const float StartScale = 0.2f;
        var (layer, from) = (RewardLayer.Required, WidgetSlider.RewardView.Node);
        CurrentChestSkinIndex = bundle.BundleSkinIndex;
        if (bundle.Type == CollectionReward.BundleType.Gift)
            layer.ShowGift(track.Gifts, from, StartScale, cells, rv: false, onCollected, GetCurrentChestSkinIndex());
        else
            layer.ShowChest(track.Chests, from, StartScale, cells, rv: false, onCollected, GetCurrentChestSkinIndex());
    }

    /// <summary>
    /// Must be called in track order, because the index comes from FirstUnpaid and not from the
    /// reward passed in. The pointer is moved and saved before the grant, so a later run starts at
    /// the following reward. LastPrizeClaimed turns true at the final index, which is 19 on a track
    /// of twenty.
    /// </summary>
    private void GrantNext(CollectionReward reward)
    {
        int index = track.FirstUnpaid.Value++;
        LastPrizeClaimed.Value = index == track.GetRewardsCount() - 1;
        Prefs.Save();
        reward.Grant(Placement);
        Analytics.ToPublisher($"{EventStem}_reward_claimed", ("reward_index", index), ("week_index", WeekendIndex.Value));
    }
}
