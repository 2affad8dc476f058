/*
 * Places one row by its rank, either at once through UpdateEntry or by a timed slide and score
 * roll through AnimateEntry.
 */
using PipFlock.Economy;

namespace PipFlock.Events.Contestants;

/// <summary>A row of the blitz battle. The leader's carries the chest.</summary>
public sealed class BlitzBattleEntryController : Component
{
    public const float ENTRY_SPAN = 144;

    /// <summary>
    /// Two spans above the middle, which centres five rows: 288, 144, 0, -144, -288.
    /// </summary>
    private const float TopRowY = 288;

    private readonly RankedRow row =
        RankedRow.Create("blitz/token", height: 130, placeWidth: 92, prizeWidth: 92, scoreWidth: 140);

    public BlitzBattleEntryController(Action onReward)
    {
        RewardButton = PrizeBox.Button("Prize", 104, ChestType.BlitzBattle.Art(0), _ => onReward()).Into(row.Prize);
        row.Add(this);
    }

    public PrizeBox RewardButton { get; }

    /// <param name="Rank">Counted from 0.</param>
    public void UpdateEntry(int Rank, string Name, int Progress)
    {
        // A slide or roll still running would overwrite the place and score set below.
        row.KillTweens();
        row.ScoreText.KillTweens();
        row.Prize.Show(Rank == 0);
        row.At(0, YOf(Rank)).Show(Rank + 1, Name, Progress);
    }

    public void AnimateEntry(int Rank, int OldProgress, int NewProgress, float Duration)
    {
        // The chest follows the new rank from the start of the slide, not from its end.
        row.Prize.Show(Rank == 0);
        row.MoveLocalYTo(YOf(Rank), Duration);
        row.ScoreText.Roll(OldProgress, NewProgress, Duration);
    }

    private static float YOf(int rank) => TopRowY - rank * ENTRY_SPAN;
}
