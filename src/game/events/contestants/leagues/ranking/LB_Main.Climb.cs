using PipFlock.Economy;

namespace PipFlock.Events.Contestants;

// The climb. The player's row stands still while the list scrolls under it.
public sealed partial class LB_Main
{
    private const float SCROLL_THRESHOLD = 128;
    private const int RowsBelow = 5;

    /// <summary>Rows beyond the new rank: enough for the stars video's climb and a screenful after it.</summary>
    private const int SpareRowsAbove = 65;

    // How far the leader's row and the list move up.
    private const float LeaderLift = 245;
    private const float ListLift = 250;

    /// <summary>Everyone in rank order from <see cref="firstRank"/>, so a place can be neither missing nor doubled.</summary>
    private readonly List<Rival> standings = [];

    private int firstRank;
    private int _RankToShowed;
    private float PreviousScrollingPosition;

    /// <summary>The first climb is waiting or under way.</summary>
    public bool isRunning { get; private set; }

    /// <summary>From the list's top edge down to the player's row.</summary>
    private float PlayerDepth => -m_PlayerSlot.Node.AnchoredPosition.Y;

    private void Create()
    {
        int above = pastRank - newRank + SpareRowsAbove;
        firstRank = Math.Max(1, pastRank - above);
        standings.AddRange(Rival.Draw(above + RowsBelow).Take(pastRank - firstRank + RowsBelow));
        standings.Insert(pastRank - firstRank, Rival.Player);
        m_PlayerSlot.Show().Init(Rival.Player, _RankToShowed = pastRank);
        list.Reload(standings.Count);
        list.JumpToOffset(OffsetFor(pastRank, PlayerDepth));
    }

    /// <summary>The player's own place in the list is a gap for the standing row.</summary>
    private void ShowRow(LB_Slote row, int index) =>
        row.Show(!standings[index].IsPlayer).Init(standings[index], firstRank + index);

    private float OffsetFor(int rank, float depth) => -list.YOf(rank - firstRank) - depth;

    private void StartAnim()
    {
        float duration = 4 + Dice.Decor.Range(0.5f, 2f);
        m_PlayerSlot.HighLightMe();
        PreviousScrollingPosition = list.View.Offset;
        list.View.ScrollTo(OffsetFor(newRank, PlayerDepth), duration).Eased(Ease.InOutSine)
            .OnUpdate(CountRows)
            .OnComplete(() => After(0.5f, ShowInterstitial));
        m_PlayerSlot.DeLightMe(duration - 0.1f);
        After(duration - 0.05f, UpdateBotRank);
    }

    /// <summary>A second climb, once the one in progress is over.</summary>
    private void ClimbOnTo(int rank)
    {
        if (isRunning)
        {
            After(0.1f, () => ClimbOnTo(rank));
            return;
        }

        newRank = rank;
        After(0.5f, StartAnim);
    }

    private void CountRows()
    {
        if (PreviousScrollingPosition - list.View.Offset <= SCROLL_THRESHOLD)
            return;
        PreviousScrollingPosition = list.View.Offset;
        GameAudioManager.Instance?.PlayLeaderboardScrollEvent();
        UpdateText();
    }

    /// <summary>A fast climb passes more than one row between two steps, so the rank is that of the row being passed.</summary>
    private void UpdateText()
    {
        int rowsToGo = (int)MathF.Round((list.View.Offset - OffsetFor(newRank, PlayerDepth)) / list.Pitch);
        m_PlayerSlot.UpdateMe(_RankToShowed = Math.Min(_RankToShowed, newRank + Math.Max(0, rowsToGo)));
        UtilsVibrate.Vibrate();
    }

    /// <summary>The player takes the new place, and those overtaken since the last stop each step down one.</summary>
    private void UpdateBotRank()
    {
        int from = standings.FindIndex(entry => entry.IsPlayer), to = newRank - firstRank;
        standings.RemoveAt(from);
        standings.Insert(to, Rival.Player);
        list.Reload(standings.Count);
        foreach (var (index, row) in list.Rows.Where(shown => shown.Key > to && shown.Key <= from))
            row.At(0, list.YOf(index - 1)).GotToPosition(list.YOf(index), 0.2f, (index - 1 - to) * 0.02f);

        m_PlayerSlot.UpdateMe(_RankToShowed = newRank);
        UtilsVibrate.VibrateUnlessReduced();
        GameAudioManager.Instance?.PlayLeaderboardScrollStopEvent();
        Kit.Confetti(removesItself: true).Into(this).Node.Position = m_PlayerSlot.Node.Position;
        isRunning = false;
        After(0.2f, MoveIfNumber1);
    }

    /// <summary>Nobody is above the leader, so the list moves up into the empty space.</summary>
    private void MoveIfNumber1()
    {
        if (_RankToShowed != 1)
            return;
        m_PlayerSlot.GotToPosition(LeaderLift - RestingDepth, 1, 0);
        list.View.ScrollTo(OffsetFor(1, RestingDepth - ListLift), 1).Eased(Ease.OutSine);
    }

    private void ShowInterstitial() => AdsGameManager.ShowInterstitialIfDue(static () => { });
}
