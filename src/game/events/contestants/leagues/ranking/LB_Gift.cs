using PipFlock.Economy;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

/// <summary>The first scheme's gift for a week that ends on the podium.</summary>
public static class LB_Gift
{
    public static List<CollectionRewardItem> ItemsFor(int rank) => rank switch
    {
        1 => [new(Kind.Coins, ABTestManager.EconomyConfig.WeeklyLB_1), new(Kind.Bomb, 6), new(Kind.Rocket, 6)],
        2 => [new(Kind.Coins, ABTestManager.EconomyConfig.WeeklyLB_2), new(Kind.Bomb, 3), new(Kind.Rocket, 3)],
        3 => [new(Kind.Bomb, 2), new(Kind.Rocket, 2)],
        _ => [],
    };

    /// <summary>The page only shows the gift, which has been paid already.</summary>
    public static Popup Build(int rank, Node podium)
    {
        GameAudioManager.Instance?.PlayGift(0);
        var collect = Kit.Button("Collect", Texts.Get("Reward_Collect"), null, width: 440);
        var page = Kit.Popup("RankingGift", Texts.Get("Ranking_Gift"), null,
            podium,
            Kit.Label(Texts.Get("Ranking_Gift_Body"), Theme.Body),
            LeaguePanels.Cells(ItemsFor(rank).Where(item => item.RewardValue > 0)),
            collect);
        collect.Button.Action = page.Node.Destroy;
        return page.Add(Kit.ConfettiRain());
    }
}
