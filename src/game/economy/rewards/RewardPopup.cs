using PipFlock.Events.Daily;
using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>
/// One showing of rewards. It holds its own finish action, so a popup that opens meanwhile, or from that very action,
/// takes nothing away from it.
/// </summary>
public sealed partial class RewardPopup : Component
{
    private const string VideoPlacement = "OpenChest";
    private const float CellGap = 28;
    private const int CellsInARow = 4;
    private const float JumpHeight = 700;

    private readonly RewardLayer Rewlayer;
    private readonly Action? OnFinishReward;
    private readonly List<RewardItem> rewards = [];
    private readonly Node stage = new("Stage");
    private Node openNow = null!;
    private FaceButton collectNow = null!;
    private FaceButton RV = null!;
    private RewardItem? OneReward;
    private bool doubled;

    private RewardPopup(RewardLayer layer, Action? onFinish) => (Rewlayer, OnFinishReward) = (layer, onFinish);

    public IReadOnlyList<RewardItem> Cells => OneReward is null ? rewards : [OneReward];

    public void CollectRewards()
    {
        if (IsDestroyed || MenuManager.Instance is not { } hub)
            return;
        foreach (var cell in rewards)
            Fly(hub, cell);
        if (OneReward is not null && Rewlayer.targetOneReward.OrNull() is { } target)
            hub.CopyAndMove(OneReward.Node, target, null);
        GameAudioManager.Instance?.PlayClaimEventLegacy();
        if (collectNow.IsRunning)
            PrizeStage.IgnoreSecondTap(collectNow);
        Node.Destroy();
        OnFinishReward?.Invoke();
    }

    public void OpenRV(SkipItButton? skipItButton) => AdsGameManager.ShowRewardedVideo(DidWatchRV, VideoPlacement, skipItButton);

    public void DidWatchRV(bool v)
    {
        if (!v || doubled)
            return;
        doubled = true;
        RV.Hide();
        GameAudioManager.Instance?.PlayGift(0);
        foreach (var cell in rewards)
        {
            int extra = cell.value;
            CreditAgain(new RewardLayer.ChestReward(cell.type, extra).ToItem());
            cell.UpdateReward(2 * extra, ShowText: true);
            cell.RunAnim(extra, cell.type == RewardType.Coins ? 1 : 0);
            cell.Bump();
        }
    }

    internal static RewardPopup Build(RewardLayer layer, string header, Action? onFinish)
    {
        var popup = new RewardPopup(layer, onFinish);
        var open = Kit.Button("Open", Texts.Get("Reward_Open"), popup.OpenGift, width: 440, height: 144);
        popup.openNow = Kit.Box("OpenNow", 440, 144, open).Pulsing().Hide();
        popup.RV = AdButton.Create("Double", Texts.Get("Reward_Double"), popup.OpenRV, 380, 144).Hide();
        popup.collectNow = Kit.Button("Collect", Texts.Get("Reward_Collect"), popup.CollectRewards, width: 440, height: 144).Hide();
        return PrizeStage.Build("RewardPopup",
            popup.stage,
            Kit.Ribbon(header, out _).At(0, PrizeStage.HeaderY).SpringingIn().Show(header.Length > 0),
            Kit.Row(36, popup.openNow, popup.RV.SpringingIn(), popup.collectNow.SpringingIn()).At(0, -620)).Attach(popup);
    }

    internal void SetList(List<RewardLayer.ChestReward> list)
    {
        stage.Add(PrizeStage.Glory().At(0, 60));
        AddCells(list).At(0, 60);
        foreach (var cell in rewards)
            cell.Scaled(2).ScaleTo(1, 0.5f);
        collectNow.Show();
        GameAudioManager.Instance?.PlayGift(1);
    }

    internal void SetSingle(RewardLayer.ChestReward reward, Node? start, float scale, float? collectAfter)
    {
        OneReward = RewardItem.Build(reward);
        stage.Add(PrizeStage.Glory().At(0, 60), new Node("Frame", OneReward).At(0, 60).Scaled(1.6f));
        OneReward.Scaled(start.IsAlive() ? scale : 2).ScaleTo(1, 0.5f);
        if (start.IsAlive())
            JumpIn(OneReward.Node, start, delay: 0.3f, duration: 0.6f);
        else
            GameAudioManager.Instance?.PlayGift(1);
        if (collectAfter is { } delay)
            After(delay, CollectRewards);
        else
            collectNow.Show();
    }

    private static Tween JumpIn(Node thing, Node? start, float delay, float duration)
    {
        var home = thing.Position;
        thing.Position = start.OrNull()?.Position ?? home;
        return thing.JumpTo(home, JumpHeight, 1, duration).Delay(delay)
            .OnStart(() => GameAudioManager.Instance?.PlayJump(Dice.Decor.Range(0, 3)));
    }

    private static void Fly(MenuManager hub, RewardItem cell)
    {
        if (cell.type == RewardType.Coins)
        {
            hub.DoCoinAnimation(5, cell.Node.Position, null, 1);
            return;
        }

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

    /// <summary>Lays the cells out in one row, or in two even ones.</summary>
    private Node AddCells(List<RewardLayer.ChestReward> list)
    {
        rewards.AddRange(list.Select(RewardItem.Build));
        int columns = rewards.Count <= CellsInARow ? CellsInARow : (rewards.Count + 1) / 2;
        return Kit.Grid(columns, new Vector2(RewardItem.Size), CellGap, [.. rewards]).Named("Rewards").Into(stage);
    }
}
