using PipFlock.Economy;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Daily;

/// <summary>
/// A week's ladder of rewards, climbed by one number that won levels add to. Wherever a <c>DeltaProgress</c> is taken, the
/// question is about the stored progress minus it: a positive delta looks back, a negative one ahead.
/// </summary>
/// <param name="keyStem">The start of its keys in the settings store.</param>
public sealed class MilestoneTrack(string keyStem, IReadOnlyList<Milestone> milestones)
{
    public const float FEATURE_PADDING_DAYS_BEFORE = 0.5f;
    public const float FEATURE_PADDING_DAYS_AFTER = 0.5f;

    /// <summary>Below this level skip-it tickets are not given as rewards.</summary>
    private const int SkipItsLevel = 100;

    private static readonly CollectionReward InPlaceOfSkipIts = new(new CollectionRewardItem(Kind.UnlimitedBombs, 15));

    private readonly CollectionReward[] Rewards = [.. milestones.Select(milestone => milestone.Reward)];
    private readonly int[] ProgressPerReward = [.. milestones.Select(milestone => milestone.Threshold)];
    private readonly Stored<int> progress = Stored.Number($"{keyStem}_PROGRESS");
    private readonly Stored<int> handOver = Stored.Number($"{keyStem}_ACCUMULATED_PROGRESS");

    /// <summary>The window was open when the menu last looked. Only the menu's managers write this and the next two.</summary>
    public bool IsOpen { get; set; }

    public int Level { get; set; }

    public bool ChampionsLeagueReached { get; set; }

    /// <summary>The index of the first reward that has not been granted this week.</summary>
    public Stored<int> FirstUnpaid { get; } = Stored.Number($"{keyStem}_FIRST_UNPAID");

    /// <summary>How many rewards the progress has earned.</summary>
    public int RewardsReached => IsCompleted(0) ? GetRewardsCount() : GetCurrentRewardData(0).Index;

    public bool OwesRewards => FirstUnpaid.Value < RewardsReached;

    // The art of its bundles: a track has either chests or gifts.
    public ChestType Chests { get; init; } = ChestType.Normal;

    public GiftType Gifts { get; init; } = GiftType.Normal;

    public int GetProgress() => progress.Value;

    public void SetProgress(int Progress) => progress.Value = Math.Min(Progress, GetMaximumProgress());

    /// <summary>The count of the last won level, until the menu takes it.</summary>
    public int GetAccumulatedProgress() => handOver.Value;

    public void SetAccumulatedProgress(int Progress) => handOver.Value = Progress;

    /// <summary>Moves the last level's count into the progress, and gives how much of it there was room for.</summary>
    public int TakeAccumulatedProgress()
    {
        int before = GetProgress();
        SetProgress(before + Math.Max(0, GetAccumulatedProgress()));
        SetAccumulatedProgress(0);
        return GetProgress() - before;
    }

    public void Reset() => progress.Value = handOver.Value = FirstUnpaid.Value = 0;

    public int GetRewardsCount() => Rewards.Length;

    public int GetProgressPerReward(int Index) => ProgressPerReward[Index];

    public int GetMaximumProgress() => ProgressPerReward.Sum();

    /// <summary>The reward being worked on and the progress within it. The walk stops at the last reward.</summary>
    public (int Index, int Progress) GetCurrentRewardData(int DeltaProgress)
    {
        int index = 0, rest = GetProgress() - DeltaProgress;
        while (index < Rewards.Length - 1 && rest >= ProgressPerReward[index])
            rest -= ProgressPerReward[index++];
        return (index, rest);
    }

    public bool IsCompleted(int DeltaProgress) => GetProgress() - DeltaProgress >= GetMaximumProgress();

    /// <summary>A reward as this player gets it.</summary>
    public CollectionReward GetReward(int Index)
    {
        var reward = Rewards[Index];
        if (Level >= SkipItsLevel)
            return reward;
        if (reward.RewardItem is { } single)
            return single.RewardType == Kind.SkipIts ? InPlaceOfSkipIts : reward;
        return new CollectionReward([.. reward.BundleRewardItems.Where(IsOfUse)], reward.Type, reward.BundleSkinIndex);

        bool IsOfUse(CollectionRewardItem item) =>
            item.RewardType != Kind.SkipIts && !(ChampionsLeagueReached && item.RewardType == Kind.Paints);
    }
}
