namespace PipFlock.Events.Contestants;

/// <summary>The classic race at a glance on the home page: five faces on one track.</summary>
public sealed class RaceMinimapController : Component
{
    private const float Width = 640;

    public RaceMinimapController(Action onPress)
    {
        var track = Kit.Picture("race/minimap", Width, Width / 7);
        ContestantSliders = [.. Enumerable.Range(0, EpisodeRaceUtils.CONTESTANTS_COUNT)
            .Select(index => new ContestantMinimapSliderController(index).Into(track))];
        Kit.Pressable("RaceMinimap", Kit.Box("", Width, 116, this, track), onPress);
    }

    public static RaceMinimapController? Instance => LiveInstance<RaceMinimapController>.Value;

    /// <summary>By contestant index.</summary>
    public IReadOnlyList<ContestantMinimapSliderController> ContestantSliders { get; }

    protected override void OnEnable() => LiveInstance<RaceMinimapController>.Value = this;
}
