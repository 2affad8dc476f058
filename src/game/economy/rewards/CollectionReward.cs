namespace PipFlock.Economy;

/// <summary>A single prize, or a bundle of prizes shown as a chest or a gift.</summary>
public sealed class CollectionReward
{
    public CollectionReward(CollectionRewardItem RewardItem) => this.RewardItem = RewardItem;

    public CollectionReward(List<CollectionRewardItem> BundleRewardItems, BundleType Type, int BundleSkinIndex) =>
        (this.BundleRewardItems, this.Type, this.BundleSkinIndex) = (BundleRewardItems, Type, BundleSkinIndex);

    public enum BundleType
    {
        None = -1,
        Chest = 0,
        Gift = 1,
    }

    public BundleType Type { get; } = BundleType.None;

    public int BundleSkinIndex { get; }

    public IReadOnlyList<CollectionRewardItem> BundleRewardItems { get; } = [];

    /// <summary>The single prize; null for a bundle.</summary>
    public CollectionRewardItem? RewardItem { get; }

    /// <summary>Everything that the reward holds, in the order in which it is granted.</summary>
    public IReadOnlyList<CollectionRewardItem> Items => RewardItem is null ? BundleRewardItems : [RewardItem];

    public static CollectionReward Chest(int skin, params List<CollectionRewardItem> items) => new(items, BundleType.Chest, skin);

    public static CollectionReward Gift(int skin, params List<CollectionRewardItem> items) => new(items, BundleType.Gift, skin);

    public void Grant(PlacementType placement)
    {
        foreach (var item in Items)
            item.Grant(placement);
    }
}
