using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

/// <summary>One racer's face on the minimap. The player's has a green rim.</summary>
public sealed class ContestantMinimapSliderController : Component
{
    private const float FaceSize = 68;

    private readonly int index;
    private readonly Slider Slider;
    private readonly RacerFace ContestantAvatar = new(FaceSize);
    private readonly Sprite ContestantMedal = Kit.Picture(null, 48).Pin(Edge.TopRight, -4, 2);

    public ContestantMinimapSliderController(int index)
    {
        this.index = index;
        var rim = index == Roster.Player ? Kit.Well(FaceSize + 14, FaceSize + 14, Tone.Green.Light, 24) : null;
        var racer = new Node("Racer", rim, ContestantAvatar.Add(ContestantMedal));
        Slider = ContestantProgressSliderController.Course(racer, 64f / 840, 744f / 840).Add(this);
    }

    /// <summary>Racers are placed from the leader down, each behind those before it.</summary>
    public void Place(int rank, float progress, Art? flag)
    {
        Slider.Value = progress;
        Node.SendToBack();
        ContestantAvatar.Portray(GetName(index), flag);
        ContestantMedal.Show(rank < PodiumPlaces).Art = MedalSprite(rank);
    }
}
