using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Economy;

/// <summary>Something that giving up the level would cost in a live event.</summary>
/// <param name="Count">Shown beside the picture, such as "+12" or "2/5".</param>
public sealed record LossWarning(string Icon, string TextKey, string Count)
{
    /// <summary>The checks in the order in which they warn. Each gives null when there is nothing to lose.</summary>
    public static IReadOnlyList<Func<GameStateManager, LossWarning?>> Checks { get; } =
    [
        level => Gathered(level.RocketsTriggered, "tracks/rocket-token", "EGP_Lose_Rockets", RocketRushUtils.Track),
        level => Gathered(level.GreenBallsDestroyed, "tracks/green-token", "EGP_Lose_Green", GreenGaloreUtils.Track),
        _ => CloudStreak(),
        level => Gathered(level.SquareFeversTriggered, "blitz/token", "EGP_Lose_Squares"),
    ];

    /// <summary>Set when what was gathered would have earned a track's reward.</summary>
    public TrackReward? Reward { get; init; }

    public Node Build()
    {
        var token = Kit.Row(20, Kit.Picture(Icon, Reward is null ? 270 : 190).Swaying(),
            Kit.Label(Count, Theme.Outlined(110, Tone.Rose), 380).Hugging());
        return Kit.Column(14, token, Reward?.Build(), EGP.Sentence(TextKey)).Named("Warning");
    }

    private static LossWarning? Gathered(int count, string icon, string textKey, MilestoneTrack? track = null) =>
        count >= 1 ? new(icon, textKey, $"+{count}") { Reward = track is null ? null : RewardWithin(track, count) } : null;

    private static TrackReward? RewardWithin(MilestoneTrack track, int count)
    {
        int current = track.GetCurrentRewardData(0).Index, reached = track.GetCurrentRewardData(-count).Index;
        return reached == current
            ? null
            : new(track.GetProgressPerReward(reached), track.GetReward(current), track.Chests, track.Gifts);
    }

    /// <summary>A completed streak is safe, so it needs no warning.</summary>
    private static LossWarning? CloudStreak()
    {
        var (wins, needed) = (SpaceMissionUtils.GetPlayerProgress(), SpaceMissionUtils.GetCurrentPhaseStreak());
        return wins >= 1 && wins < needed ? new("cloud/icon", "EGP_Lose_Cloud", $"{wins}/{needed}") : null;
    }

    /// <summary>A full bar of <paramref name="Needed"/> points, with the reward at its end.</summary>
    public sealed record TrackReward(int Needed, CollectionReward Reward, ChestType Chests, GiftType Gifts)
    {
        internal Node Build()
        {
            var bar = Kit.Bar(520, out var caption, 64);
            (bar.Value, caption.Text) = (1, $"{Needed}/{Needed}");
            return Kit.Row(16, bar, CollectionRewardVisualizer.Build(128, Chests, Gifts).VisualizeReward(Reward));
        }
    }
}
