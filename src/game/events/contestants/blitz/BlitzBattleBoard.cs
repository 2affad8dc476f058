using PipFlock.Economy;

namespace PipFlock.Events.Contestants;

/// <summary>The five rows of the blitz battle, which change places and count up from how the player saw them last.</summary>
public sealed class BlitzBattleBoard : Component
{
    private const float ENTRY_SPAN = 144;
    private const float TopRowY = 288;
    private const float MoveSeconds = 0.5f;

    private readonly List<RankedRow> BlitzBattleEntries = [];

    public BlitzBattleBoard()
    {
        Kit.Box("Board", Popup.ContentWidth, BlitzBattleUtils.CONTESTANTS_COUNT * ENTRY_SPAN - 20, this);
        for (int i = 0; i < BlitzBattleUtils.CONTESTANTS_COUNT; i++)
        {
            var row = RankedRow.Create("blitz/token", height: 130, placeWidth: 92, prizeWidth: 104).Named($"Row{i}").Into(this);
            row.Prize.Add(PrizeButton(124));
            BlitzBattleEntries.Add(row);
        }
    }

    private static Roster Contestants => BlitzBattleUtils.Contestants;

    /// <summary>The winner's chest, which lists its contents when pressed.</summary>
    public static PrizeBox PrizeButton(float size) => PrizeBox.Button("Prize", size, ChestType.BlitzBattle.Art(0), chest =>
        RewardBubble.Show(chest, BlitzBattleUtils.Rewards.Items, new BubbleShape(Drop: 96)));

    public void UpdateContestantEntries()
    {
        var now = Contestants.GetContestants(SortContestants: true);
        if (!Contestants.ProgressChanged())
        {
            RefreshEntries(now);
            return;
        }

        var before = Contestants.GetContestantsPreviousProgresses(SortContestants: true);
        Contestants.UpdatePreviousProgresses();
        RefreshEntries(before);
        foreach (var (oldRank, contestant) in before.Index())
        {
            int rank = Roster.RankOf(contestant.Index, now);
            var row = BlitzBattleEntries[oldRank];
            row.Prize.Show(rank == 0);
            row.MoveLocalYTo(YOf(rank), MoveSeconds);
            row.ScoreText.Roll(contestant.Progress, now[rank].Progress, MoveSeconds);
        }

        this.Sequence().Pause(MoveSeconds).Call(() => RefreshEntries(now));
    }

    private static float YOf(int rank) => TopRowY - rank * ENTRY_SPAN;

    private void RefreshEntries(List<Contestant> ranked)
    {
        this.KillTweens();
        foreach (var (rank, row) in BlitzBattleEntries.Index())
        {
            row.KillTweens();
            row.ScoreText.KillTweens();
            row.Prize.Show(rank == 0);
            row.At(0, YOf(rank)).Show(rank + 1, ranked[rank].Name, ranked[rank].Progress);
        }
    }
}
