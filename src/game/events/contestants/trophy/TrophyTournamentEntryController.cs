using PipFlock.Economy;
using static PipFlock.Events.Contestants.TrophyTournamentUtils;

namespace PipFlock.Events.Contestants;

/// <summary>A row of the trophy tournament. The first six carry the gift that they would win.</summary>
public sealed class TrophyTournamentEntryController : Component
{
    public const float Height = 112;

    private const float SlideSeconds = 0.5f;
    private const float BubbleDistance = 128;

    private readonly RankedRow row =
        RankedRow.Create("trophy/token", height: Height, placeWidth: 92, prizeWidth: 92, scoreWidth: 130);
    private readonly PrizeBox RewardButton;
    private readonly ContestEvent contest;
    private readonly Component board;

    public TrophyTournamentEntryController(ContestEvent contest, Component board)
    {
        (this.contest, this.board) = (contest, board);
        RewardButton = PrizeBox.Button("Gift", 104, null, _ => ShowBubbleParent()).Into(row.Prize);
        row.Add(this);
    }

    /// <param name="Rank">Counted from 0.</param>
    public void UpdateEntry(int Rank, string Name, int Progress)
    {
        row.Prize.Show(Rank < Rewards.Count);
        row.Show(Rank + 1, Name, Progress);
        if (Rank < Rewards.Count)
            RewardButton.Dress(GiftType.TrophyTournament.Art(Rewards[Rank].BundleSkinIndex));
    }

    /// <summary>Slides the row in from the right.</summary>
    public void AnimateEntry(float Delay) =>
        this.At(Node.Size.X, Node.AnchoredPosition.Y).MoveLocalXTo(0, SlideSeconds).Eased(Ease.OutBack).Delay(Delay);

    /// <summary>The bubble opens towards the middle of the board.</summary>
    private void ShowBubbleParent() => contest.ShowBubbleParent(RewardButton.Node, Rewards[row.Place - 1],
        new BubbleShape(BubbleDistance, Above: Node.Position.Y <= board.Node.Position.Y));
}
