using PipFlock.Events.Daily;
using PipFlock.Meta;

namespace PipFlock.Economy;

// What the player does with an opened popup: doubles it by a video, and collects it.
public sealed partial class RewardLayer
{
    /// <summary>Shared with the chest window's second opening.</summary>
    internal const string VideoPlacement = "OpenChest";

    public void CollectRewards()
    {
        if (popUp is { } top)
            Collect(top);
    }

    public void OpenRV(SkipItButton? skipItButton) => AdsGameManager.ShowRewardedVideo(DidWatchRV, VideoPlacement, skipItButton);

    public void DidWatchRV(bool v)
    {
        if (!v || popups.FindLast(popup => popup.RV.Node.ActiveSelf) is not { } doubled)
            return;
        doubled.RV.Hide();
        GameAudioManager.Instance?.PlayGift(0);
        foreach (var cell in doubled.rewards)
        {
            int extra = cell.value;
            CreditAgain(new ChestReward(cell.type, extra).ToItem());
            cell.UpdateReward(2 * extra, ShowText: true);
            cell.RunAnim(extra, cell.type == RewardType.Coins ? 1 : 0);
            cell.Bump();
        }
    }

    /// <summary>The popup is gone before its finish action runs, since that action may open the next one.</summary>
    internal void Collect(RewardPopup popup)
    {
        if (MenuManager.Instance is not { } hub || !popups.Remove(popup))
            return;
        foreach (var cell in popup.rewards)
            Fly(hub, cell);
        if (popup.OneReward is { } single && targetOneReward.IsAlive())
            hub.CopyAndMove(single.Node, targetOneReward, null);
        GameAudioManager.Instance?.PlayClaimEventLegacy();
        popup.Close();
        popup.OnFinishReward?.Invoke();
    }

    private static void Fly(MenuManager hub, RewardItem cell)
    {
        if (cell.type == RewardType.Coins)
        {
            hub.DoCoinAnimation(5, cell.Node.Position, null, 1);
            return;
        }

        // The copy would keep whatever number the count has got to.
        cell.FinishCount();
        var target = cell.type switch
        {
            RewardType.XP => TopBar.Instance?.AvatarCustomizationIndicator,
            RewardType.Paint => hub.PaintNav,
            RewardType.Lives_inf => TopBar.Instance?.LiveIcon,
            RewardType.Coins_Piggy => PiggyBankManager.Instance?.PiggyBankIndicator.Icon.Node,
            _ => hub.PlayButton,
        };
        if (target.IsAlive())
            hub.CopyAndMove(cell.Node, target, null);
    }

    private static void CreditAgain(CollectionRewardItem item)
    {
        const string ByVideo = nameof(PlacementType.RV);
        if (item.RewardType == CollectionRewardItem.CollectionRewardType.Paints)
        {
            // Doubled paint always goes to the normal rooms, and counts for no quest.
            var rooms = DataManager.Get<RRenData>();
            rooms.Paint += item.RewardValue;
            rooms.Save();
            item.ShowAndReportPaint(PlacementType.FreeChest, ByVideo);
        }
        else if (item.RewardType != CollectionRewardItem.CollectionRewardType.ExperiencePoints)
        {
            item.Credit(PlacementType.FreeChest, ByVideo);
        }
    }
}
