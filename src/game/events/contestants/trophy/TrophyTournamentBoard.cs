/*
 * Lists the ranked contestants in recycled rows and holds one extra row at the bottom edge for the
 * player. UpdateContestantEntries takes a new ranking, and the list and the extra row are both
 * filled from that snapshot through ShowEntry. OnUpdate works out afresh from the scroll offset
 * whether the extra row is needed and how tall the list may be, with IsShort choosing the smaller
 * height.
 */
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
    private const float RowHeight = TrophyTournamentEntryController.Height;
    private const float SlideInterval = 0.1f;

    private readonly RecyclingList<TrophyTournamentEntryController> list;
    private readonly TrophyTournamentEntryController FooterPlayerEntry;
    private List<Contestant> ranked = [];
    private int playerRank;

    public TrophyTournamentBoard(ContestEvent contest)
    {
        const float Pitch = SCROLL_VIEW_HEIGHT / SCROLL_VIEW_VISIBLE_ENTRIES;
        TrophyTournamentEntryController ContestantEntry() => new(contest, this);
        list = new("List", Popup.ContentWidth + 20, SCROLL_VIEW_HEIGHT, Pitch, ContestantEntry, ShowEntry);
        FooterPlayerEntry = ContestantEntry().Named("PinnedRow").Pin(Edge.Bottom, 0, RowHeight / 2);
        Kit.Box("Board", Popup.ContentWidth, SCROLL_VIEW_HEIGHT, this, list.PivotAt(Edge.Top).Pin(Edge.Top), FooterPlayerEntry);
    }

    /// <summary>The list leaves room for the result and the claim button.</summary>
    public bool IsShort { get; set; }

    public void UpdateContestantEntries()
    {
        ranked = TrophyTournamentUtils.Contestants.GetContestants(SortContestants: true);
        playerRank = Roster.RankOf(Roster.Player, ranked);
        // ShowEntry reads the ranking by index, so the ranking and the player's rank must be
        // replaced before the rows are filled.
        list.Reload(ranked.Count);
        ShowEntry(FooterPlayerEntry, playerRank);
    }

    /// <summary>Goes to the top and slides the first rows in from the right.</summary>
    public void AnimateEntries()
    {
        list.JumpToOffset(0);
        foreach (var (rank, row) in list.Rows.Where(entry => entry.Key < SCROLL_VIEW_VISIBLE_ENTRIES))
            row.AnimateEntry(rank * SlideInterval);
    }

    protected override void OnUpdate() => UpdateScrollViewHeight();

    private void UpdateScrollViewHeight()
    {
        float height = (IsShort ? SCROLL_VIEW_HEIGHT_ENDED : SCROLL_VIEW_HEIGHT) + SCROLL_VIEW_PLAYER_DELTA;
        // With the full height of 932 the limit is 932 - 56 = 876; once the player's own row lies
        // further below the top of the view than that, the copy takes over.
        bool pinned = -list.YOf(playerRank) - list.View.Offset > height - RowHeight / 2;
        this.Sized(Popup.ContentWidth, height);
        // The copy takes 68 from the list, which leaves it 864, or 512 when short.
        list.Sized(list.Node.Size.X, pinned ? height - SCROLL_VIEW_PLAYER_DELTA : height);
        FooterPlayerEntry.Show(pinned);
    }

    private void ShowEntry(TrophyTournamentEntryController entry, int rank) =>
        entry.UpdateEntry(rank, ranked[rank].Name, ranked[rank].Progress);
}
