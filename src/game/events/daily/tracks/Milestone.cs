using PipFlock.Economy;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Daily;

/// <summary>One step of a track.</summary>
/// <param name="Threshold">The progress needed from the step before it.</param>
public sealed record Milestone(int Threshold, CollectionReward Reward)
{
    public static Milestone Single(int threshold, Kind kind, int value) => new(threshold, new(new(kind, value)));

    public static Milestone Bundle(
        int threshold, CollectionReward.BundleType type, int skin, params (Kind Kind, int Value)[] items) =>
        new(threshold, new([.. items.Select(item => new CollectionRewardItem(item.Kind, item.Value))], type, skin));
}
