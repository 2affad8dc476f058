/*
 * Draws a track's token, bar and next reward. It keeps no progress of its own: both Show methods
 * ask the track again, with a delta that is left out of the count. A caller animates the bar by
 * passing a shrinking delta.
 */
using PipFlock.Economy;

namespace PipFlock.Events.Daily;

/// <summary>A track's bar, from the token that it counts to the reward that comes next.</summary>
internal sealed class TrackSlider : Component
{
    private readonly MilestoneTrack track;
    private readonly Slider bar;
    private readonly Label caption;

    public TrackSlider(MilestoneTrack track, Art token, float width, Tone tone)
    {
        this.track = track;
        bar = Kit.Bar(width - 170, out caption, 60, Tone.Gold).At(-12, 0);
        Token = Kit.Picture(token, 116).Named("Token").Pin(Edge.Left, 50, 4).Node;
        RewardView = CollectionRewardVisualizer.Build(104, track.Chests, track.Gifts);
        var plate = Kit.Picture(new SlabArt(Tone.Cream with { Shade = tone.Shade }, 36) { Lip = 6, Gloss = false }, 124);
        Kit.Box("TrackSlider", width, 124, this, bar, Token, plate.Pin(Edge.Right, -50).Add(RewardView.At(0, 2)));
    }

    public Node Token { get; }

    public CollectionRewardVisualizer RewardView { get; }

    /// <summary>Shows the stored progress less a delta.</summary>
    public void ShowProgress(int delta)
    {
        // With tiers of 12 and 20, a stored progress of 40 and a delta of 10 leave 30, so the bar
        // shows 18/20 of the second tier.
        var (index, progress) = track.GetCurrentRewardData(delta);
        int needed = track.GetProgressPerReward(index);
        (bar.Max, bar.Value) = (needed, progress);
        // Tests completion with the same delta, so the label does not appear before the bar has
        // caught up.
        caption.Text = track.IsCompleted(delta) ? Texts.Get("Completed_Label") : $"{progress}/{needed}";
    }

    public void ShowReward(int delta) => RewardView.VisualizeReward(track.GetReward(track.GetCurrentRewardData(delta).Index));
}
