using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

/// <summary>The classic race at a glance on the home page: five faces on one track.</summary>
public sealed class RaceMinimapController : Component
{
    private const float Width = 640;
    private const float FaceSize = 68;

    private readonly List<(Slider Slider, RacerFace Face, Sprite Medal)> ContestantSliders = [];

    public RaceMinimapController(Action onPress)
    {
        var track = Kit.Picture("race/minimap", Width, Width / 7);
        for (int index = 0; index < CONTESTANTS_COUNT; index++)
        {
            var medal = Kit.Picture(null, 48).Pin(Edge.TopRight, -4, 2);
            var face = new RacerFace(FaceSize).Add(medal);
            var ring = index == Roster.Player ? Kit.Well(FaceSize + 14, FaceSize + 14, Tone.Green.Light, 24) : null;
            var slider = ContestantProgressSliderController.Course(new Node("Racer", ring, face), 64f / 840, 744f / 840);
            ContestantSliders.Add((slider.Into(track), face, medal));
        }

        Kit.Pressable("RaceMinimap", Kit.Box("", Width, 116, this, track), onPress);
    }

    public static RaceMinimapController? Instance => LiveInstance<RaceMinimapController>.Value;

    /// <summary>Racers are placed from the leader down, each behind those before it.</summary>
    public void Place(int index, int rank, float progress, Art? flag)
    {
        var (slider, face, medal) = ContestantSliders[index];
        slider.Value = progress;
        slider.Node.SendToBack();
        face.Portray(GetName(index), flag);
        medal.Show(rank < PodiumPlaces).Art = $"race/medal-{rank + 1}";
    }

    protected override void OnEnable() => LiveInstance<RaceMinimapController>.Value = this;
}
