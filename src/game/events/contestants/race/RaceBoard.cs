namespace PipFlock.Events.Contestants;

/// <summary>The five lanes of a progress panel, the leader's on top.</summary>
public sealed class RaceBoard : Component
{
    private const float Pitch = 142;
    private const float OvertakeSeconds = 0.4f;

    private readonly List<ContestantProgressSliderController> rows = [];

    public RaceBoard()
    {
        Kit.Box("Lanes", Popup.ContentWidth, EpisodeRaceUtils.CONTESTANTS_COUNT * Pitch - 10, this);
        for (int index = 0; index < EpisodeRaceUtils.CONTESTANTS_COUNT; index++)
            rows.Add(new ContestantProgressSliderController(index).At(0, YOf(index)).Into(this));
    }

    public ContestantProgressSliderController this[int index] => rows[index];

    /// <summary>Puts a racer's row at a rank counted from 0; in view, it slides there.</summary>
    public ContestantProgressSliderController Place(int index, int rank, float progress, Art? flag)
    {
        var row = rows[index];
        if (!Node.ActiveInHierarchy)
            row.At(0, YOf(rank));
        else if (rank != row.Rank)
            row.MoveLocalYTo(YOf(rank), OvertakeSeconds);
        row.ShowRacer(rank, EpisodeRaceUtils.GetName(index), flag);
        row.RefreshSliderValue(progress);
        return row;
    }

    private static float YOf(int rank) => (EpisodeRaceUtils.CONTESTANTS_COUNT / 2 - rank) * Pitch;
}
