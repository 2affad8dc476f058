/*
 * Shows the ranking either at once or as a move from the order last seen to the current one. After
 * each move the rows are redrawn in place, so that entry i holds rank i again; RewardButton relies
 * on this when it takes entry 0.
 */
namespace PipFlock.Events.Contestants;

/// <summary>The five rows of the blitz battle, which change places and count up from how the player saw them last.</summary>
public sealed class BlitzBattleBoard : Component
{
    private const float MoveSeconds = 0.5f;

    private readonly List<BlitzBattleEntryController> BlitzBattleEntries = [];

    /// <param name="onReward">A press on the leader's chest.</param>
    public BlitzBattleBoard(Action onReward)
    {
        const int Rows = BlitzBattleUtils.CONTESTANTS_COUNT;
        Kit.Box("Board", Popup.ContentWidth, Rows * BlitzBattleEntryController.ENTRY_SPAN - 20, this);
        for (int i = 0; i < Rows; i++)
            BlitzBattleEntries.Add(new BlitzBattleEntryController(onReward).Named($"Row{i}").Into(this));
    }

    /// <summary>The chest of the first row.</summary>
    public Node RewardButton => BlitzBattleEntries[0].RewardButton.Node;

    private static Roster Contestants => BlitzBattleUtils.Contestants;

    public void UpdateContestantEntries()
    {
        var now = Contestants.GetContestants(SortContestants: true);
        if (!Contestants.ProgressChanged())
        {
            RefreshEntries(now);
            return;
        }

        // Read before UpdatePreviousProgresses overwrites the saved scores.
        var before = Contestants.GetContestantsPreviousProgresses(SortContestants: true);
        Contestants.UpdatePreviousProgresses();
        RefreshEntries(before);
        // Row i stands for the contestant who was at rank i. One who climbs from rank 3 to 1
        // slides from y -144 to 144.
        foreach (var (entry, contestant) in BlitzBattleEntries.Zip(before))
        {
            int rank = Roster.RankOf(contestant.Index, now);
            entry.AnimateEntry(rank, contestant.Progress, now[rank].Progress, MoveSeconds);
        }

        this.Sequence().Pause(MoveSeconds).Call(() => RefreshEntries(now));
    }

    private void RefreshEntries(List<Contestant> ranked)
    {
        // Drops the redraw still pending from an earlier move, which would put its older list over
        // this one.
        this.KillTweens();
        foreach (var (rank, entry) in BlitzBattleEntries.Index())
            entry.UpdateEntry(rank, ranked[rank].Name, ranked[rank].Progress);
    }
}
