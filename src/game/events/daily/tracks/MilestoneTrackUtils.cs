/*
 * Gives static access to one track per subclass, so callers need no instance. Each method forwards
 * to Track, which finds the subclass's instance in the current run and returns the track that its
 * constructor was given. The logic and the state stay in MilestoneTrack.
 */
using PipFlock.Economy;

namespace PipFlock.Events.Daily;

/// <summary>
/// One track under its own name, as in <c>GreenGaloreUtils.IsCompleted(0)</c>. Code that serves either track takes its
/// <see cref="Track"/>, which also explains the operations.
/// </summary>
public abstract class MilestoneTrackUtils<TSelf>(MilestoneTrack track) where TSelf : MilestoneTrackUtils<TSelf>, new()
{
    private readonly MilestoneTrack track = track;

    /// <summary>
    /// Looked up on every call, so it follows a change of Run.Current. TSelf has to be the subclass
    /// itself, because it is the key of the lookup.
    /// </summary>
    public static MilestoneTrack Track => Run.Current.State<TSelf>().track;

    public static int GetProgress() => Track.GetProgress();

    public static void SetProgress(int Progress) => Track.SetProgress(Progress);

    public static int GetAccumulatedProgress() => Track.GetAccumulatedProgress();

    public static void SetAccumulatedProgress(int Progress) => Track.SetAccumulatedProgress(Progress);

    public static int GetRewardsCount() => Track.GetRewardsCount();

    public static int GetProgressPerReward(int Index) => Track.GetProgressPerReward(Index);

    public static int GetMaximumProgress() => Track.GetMaximumProgress();

    public static (int Index, int Progress) GetCurrentRewardData(int DeltaProgress) => Track.GetCurrentRewardData(DeltaProgress);

    public static bool IsCompleted(int DeltaProgress) => Track.IsCompleted(DeltaProgress);

    public static CollectionReward GetReward(int Index) => Track.GetReward(Index);
}
