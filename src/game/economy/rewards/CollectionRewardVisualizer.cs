/*
 * Draws one CollectionReward inside a square of the given size. Build makes both forms, the single
 * item and the bundle, hidden; VisualizeReward shows the one that fits the reward and sets its art
 * and text, so one view can be redrawn with other rewards. A tap on a bundle opens a RewardBubble,
 * which draws the bundle's items with further views of this class.
 */
namespace PipFlock.Economy;

/// <summary>Draws a reward: an icon with its amount, or a bundle's chest or gift, whose tap lists the items.</summary>
public sealed class CollectionRewardVisualizer : Component
{
    private readonly Node RewardItemParent = new("Item");
    private readonly Sprite RewardIcon;
    private readonly Label RewardText;
    private readonly Sprite CoinIcon;
    private readonly Sprite InfiniteIcon;
    private readonly Node RewardBundle;
    private readonly Sprite bundleBase;
    private readonly Sprite bundleTop;

    /// <summary>How far the text steps aside for the coin mark.</summary>
    private readonly float PiggyBankCoinsIconOffset;

    private CollectionRewardVisualizer(float size)
    {
        // At size 128 the text size is 40.96, unless Theme.SmallestText is larger, and the text
        // sits 46.08 below the centre.
        float textSize = Math.Max(Theme.SmallestText, size * 0.32f), textY = -size * 0.36f;
        PiggyBankCoinsIconOffset = textSize * 0.55f;
        RewardIcon = Kit.Picture(null, size * 0.8f).Named("Icon").At(0, size * 0.07f);
        RewardText = Kit.Label("", Theme.Outlined(textSize) with { Wraps = false }, size * 1.4f).Hugging().Named("Amount")
            .At(0, textY);
        // The coin is a child of the text, so it moves along when DrawItem shifts the text.
        CoinIcon = Kit.Picture("icons/coin", textSize * 1.1f).Into(RewardText).Pin(Edge.Left, -textSize * 0.45f);
        InfiniteIcon = Kit.Picture("icons/infinity", size * 0.42f).At(size * 0.3f, size * 0.36f);
        RewardItemParent.Add(RewardIcon, InfiniteIcon, RewardText).Hide();
        RewardBundle = Kit.Box("Bundle", size, size, bundleBase = Kit.Picture(null, size * 1.15f),
            bundleTop = Kit.Picture(null, size * 1.15f)).Hide();
    }

    /// <summary>The record drawn last.</summary>
    public CollectionReward? CollectionReward { get; private set; }

    /// <summary>Whose chests a bundle is drawn with; set it before <see cref="VisualizeReward"/>.</summary>
    public ChestType ChestSprites { get; set; }

    /// <summary>Whose gifts a bundle is drawn with; set it before <see cref="VisualizeReward"/>.</summary>
    public GiftType GiftSprites { get; set; }

    /// <summary>
    /// Read only while VisualizeReward runs, so a change takes effect at the next drawing.
    /// </summary>
    public bool RewardBundleClickable { get; set; } = true;

    /// <summary>The amount as the player reads it.</summary>
    public string Text => RewardText.Text;

    public static CollectionRewardVisualizer Build(
        float size = 128, ChestType chests = ChestType.Normal, GiftType gifts = GiftType.Normal)
    {
        var view = new CollectionRewardVisualizer(size) { ChestSprites = chests, GiftSprites = gifts };
        Kit.Pressable("Bundle", view.RewardBundle, view.OnRewardBundlePressed);
        return Kit.Box("RewardView", size, size, view.RewardItemParent, view.RewardBundle).Attach(view);
    }

    /// <summary>
    /// Hours are whole: 45 gives 45m, 60 gives 1h, and 90 also gives 1h because the division drops
    /// the rest.
    /// </summary>
    public static string FormatValue(int Value, bool IsTimeValue) =>
        !IsTimeValue ? $"{Value}" : Value < TimeSpan.MinutesPerHour ? $"{Value}m" : $"{Value / TimeSpan.MinutesPerHour}h";

    public CollectionRewardVisualizer VisualizeReward(CollectionReward reward)
    {
        // Kept for OnRewardBundlePressed, which lists the items of the reward drawn last.
        CollectionReward = reward;
        RewardItemParent.Show(reward.RewardItem is not null);
        RewardBundle.Show(reward.RewardItem is null).IgnoresPointer = !RewardBundleClickable;
        if (reward.RewardItem is { } item)
        {
            DrawItem(item.ToChestReward());
            return this;
        }

        // A bundle of any type other than Gift is drawn with chest art.
        string art = reward.Type == CollectionReward.BundleType.Gift
            ? GiftSprites.Art(reward.BundleSkinIndex)
            : ChestSprites.Art(reward.BundleSkinIndex);
        (bundleBase.Art, bundleTop.Art) = ($"{art}-base", $"{art}-top");
        return this;
    }

    public void OnRewardBundlePressed()
    {
        if (CollectionReward is { } reward)
            RewardBubble.Show(Node, reward.Items);
    }

    private void DrawItem(RewardLayer.ChestReward item)
    {
        var (type, value) = item;
        // A kind without a sprite clears the icon; otherwise a reused view would keep the previous
        // one.
        RewardIcon.Art = RewardLayer.GetSprite(type) is { } icon ? (Art)icon : null;
        RewardText.Text = (type.IsBooster() ? "x" : "+") + FormatValue(value, type.IsTimed());
        CoinIcon.Show(type == RewardType.Coins_Piggy);
        InfiniteIcon.Show(type.IsUnlimitedBooster());
        // The offset is set afresh each time, so the text returns to the middle when a reward
        // without the coin mark follows one that has it.
        RewardText.At(CoinIcon.Node.ActiveSelf ? PiggyBankCoinsIconOffset : 0, RewardText.Node.AnchoredPosition.Y);
    }
}
