using PipFlock.Economy;
using static PipFlock.Events.Contestants.TrophyTournamentUtils;

namespace PipFlock.Events.Contestants;

/// <summary>
/// The tournament's fifty rows, with a copy of the player's pinned to the foot while the real one lies further down.
/// </summary>
public sealed class TrophyTournamentBoard : Component
{
    private const float SCROLL_VIEW_HEIGHT = 864;
    private const float SCROLL_VIEW_HEIGHT_ENDED = 512;
    private const float SCROLL_VIEW_PLAYER_DELTA = 68;
    private const int SCROLL_VIEW_VISIBLE_ENTRIES = 7;
    private const float RowHeight = 112;
    private const float BubbleDistance = 128;
    private const float SlideInterval = 0.1f;
    private const float SlideSeconds = 0.5f;

    private readonly RecyclingList<RankedRow> list;
    private readonly RankedRow FooterPlayerEntry;
    private List<Contestant> ranked = [];
    private int playerRank;

    public TrophyTournamentBoard()
    {
        const float Pitch = SCROLL_VIEW_HEIGHT / SCROLL_VIEW_VISIBLE_ENTRIES;
        list = new RecyclingList<RankedRow>("List", Popup.ContentWidth + 20, SCROLL_VIEW_HEIGHT, Pitch, CreateEntry, UpdateEntry);
        FooterPlayerEntry = CreateEntry().Named("PinnedRow").Pin(Edge.Bottom, 0, RowHeight / 2);
        Kit.Box("Board", Popup.ContentWidth, SCROLL_VIEW_HEIGHT, this, list.PivotAt(Edge.Top).Pin(Edge.Top), FooterPlayerEntry);
    }

    /// <summary>The list leaves room for the result and the claim button.</summary>
    public bool IsShort { get; set; }

    public void UpdateContestantEntries()
    {
        ranked = TrophyTournamentUtils.Contestants.GetContestants(SortContestants: true);
        playerRank = Roster.RankOf(Roster.Player, ranked);
        list.Reload(ranked.Count);
        UpdateEntry(FooterPlayerEntry, playerRank);
    }

    /// <summary>Goes to the top and slides the first rows in from the right.</summary>
    public void AnimateEntries()
    {
        list.JumpToOffset(0);
        foreach (var (rank, row) in list.Rows.Where(entry => entry.Key < SCROLL_VIEW_VISIBLE_ENTRIES))
            row.At(row.Node.Size.X, list.YOf(rank)).MoveLocalXTo(0, SlideSeconds).Eased(Ease.OutBack).Delay(rank * SlideInterval);
    }

    protected override void OnUpdate() => UpdateScrollViewHeight();

    private void UpdateScrollViewHeight()
    {
        float height = (IsShort ? SCROLL_VIEW_HEIGHT_ENDED : SCROLL_VIEW_HEIGHT) + SCROLL_VIEW_PLAYER_DELTA;
        bool pinned = -list.YOf(playerRank) - list.View.Offset > height - RowHeight / 2;
        this.Sized(Popup.ContentWidth, height);
        list.Sized(list.Node.Size.X, pinned ? height - SCROLL_VIEW_PLAYER_DELTA : height);
        FooterPlayerEntry.Show(pinned);
    }

    private RankedRow CreateEntry()
    {
        var row = RankedRow.Create("trophy/token", height: RowHeight, placeWidth: 92, prizeWidth: 92);
        row.Prize.Add(PrizeBox.Button("Gift", 104, null, gift => ShowBubbleParent(row, gift)));
        return row;
    }

    private void UpdateEntry(RankedRow row, int rank)
    {
        row.Prize.Show(rank < Rewards.Count);
        row.Show(rank + 1, ranked[rank].Name, ranked[rank].Progress);
        if (rank < Rewards.Count)
            row.Prize.Children[0].Get<PrizeBox>()!.Dress(GiftType.TrophyTournament.Art(Rewards[rank].BundleSkinIndex));
    }

    /// <summary>The bubble opens towards the middle of the list.</summary>
    private void ShowBubbleParent(RankedRow row, Node button)
    {
        bool inLowerHalf = row.Node.Position.Y <= Node.Position.Y;
        RewardBubble.Show(button, Rewards[row.Place - 1].Items, new BubbleShape(BubbleDistance, Above: inLowerHalf));
    }
}
