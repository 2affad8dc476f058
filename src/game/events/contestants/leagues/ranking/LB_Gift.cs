using PipFlock.Economy;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

/// <summary>The first scheme's page for a week that ends on the podium. It only shows the gift, which is paid already.</summary>
public sealed class LB_Gift : Component
{
    private readonly Node prizes = Kit.Box("Gift", Popup.ContentWidth, 250);

    public LB_Gift(Node podium, Action onCollect) => Kit.Popup("RankingGift", Texts.Get("Ranking_Gift"), null,
        podium,
        Kit.Label(Texts.Get("Ranking_Gift_Body"), Theme.Body),
        prizes,
        Kit.Button("Collect", Texts.Get("Reward_Collect"), onCollect, width: 440)).Add(this, Kit.ConfettiRain());

    /// <summary>A part of which there is nothing is left out.</summary>
    public static List<CollectionRewardItem> Items(int coins, int bombs, int rockets)
    {
        List<CollectionRewardItem> gift = [new(Kind.Coins, coins), new(Kind.Bomb, bombs), new(Kind.Rocket, rockets)];
        return gift.FindAll(item => item.RewardValue > 0);
    }

    public void UpdateText(int coins, int bombs, int rockets)
    {
        prizes.DestroyChildren();
        prizes.Add(LeaguePanels.Cells(Items(coins, bombs, rockets)));
    }
}
