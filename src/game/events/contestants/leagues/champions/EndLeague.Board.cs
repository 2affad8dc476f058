/*
 * Fills and animates the window that ranks the player among the champions. BuildBoard runs once,
 * from the constructor; after that UpdateLeaderBoard calls ShowBoard whenever the window is open,
 * having just recomputed Standings and PlayerRank. Once the league has ended, a result panel with
 * the prizes and the claim button covers the list's foot, so the margin and the scroll limit
 * change with it.
 */
namespace PipFlock.Events.Contestants;

// The leaderboard window.
public sealed partial class EndLeague
{
    // The list's limits: at its top, at its foot, and at its foot once the result covers part of it. The sizes below suit them.
    private const float maxV = -1393;
    /// <summary>
    /// Twenty lines of 136 with margins of 12 and 96 make 2828; less the 1272 in view, 1556 can
    /// scroll, which is maxV - minV. The ended margin of 565 gives 2025, which is maxV - minV2. A
    /// change to Champion.Count or the sizes below needs new limits.
    /// </summary>
    private const float minV = -2949;
    private const float minV2 = -3418;
    private const float LinePitch = 136;
    private const float ListHeight = 1272;
    private const float TopMargin = 12;
    private const float BottomMargin = 96;
    private const float EndedBottomMargin = 565;

    /// <summary>How far below the list's top edge the player's line is brought.</summary>
    private const float SnapDepth = 650;

    private const float SlideDistance = 850;

    private readonly Popup leaderBoardWindow;
    private readonly RecyclingList<RankBar> list;
    private readonly Label leaderboardTimer;
    private readonly Node boardZoom = new("Zoom");
    private readonly Sprite header = Kit.Picture(null, Popup.ContentWidth, 316);
    private readonly Sprite leagueEndBottom = Kit.Slab(Accent, Popup.ContentWidth, 540, gloss: false).Named("Result").Blocking();
    private readonly Label endRankText = Kit.Label("", Theme.Outlined(64, Accent), 700);
    private readonly Node endPrizes = Kit.Row(40);
    private Job? slideIn;

    /// <summary>Holds a line in one place for a second, whatever else would move it.</summary>
    public static Tween FreezePos(RankBar bar, Vector3 position) => bar.Tween(0, 1, 1, _ => bar.At(position));

    /// <summary>
    /// The clamp stops the jump at the list's ends, so the first and last lines do not reach
    /// SnapDepth.
    /// </summary>
    public void SnapTo(int index) =>
        list.JumpToOffset(Math.Clamp(-list.YOf(index) - SnapDepth, 0, maxV - (HasEnded ? minV2 : minV)));

    /// <summary>Slides the lines in from the right, one after another.</summary>
    public void AnimateBars()
    {
        // A routine cancelled midway leaves the view disabled; the new one enables it again when
        // it finishes.
        slideIn?.Cancel();
        slideIn = StartRoutine(AnimateBarsCo());
    }

    private IEnumerable<Wait> AnimateBarsCo()
    {
        list.View.Enabled = false;
        float longest = 0;
        foreach (var (index, bar) in list.Rows)
        {
            // At rank 15 the count starts from index 4, which waits 0.2 seconds; the player's own
            // index 14 waits 0.7. Up to rank 11 it starts from index 0.
            float delay = 0.2f + 0.05f * (index - Math.Max(0, PlayerRank - 11));
            bar.At(SlideDistance, list.YOf(index)).MoveLocalXTo(0, 0.2f).Delay(delay);
            longest = Math.Max(longest, delay);
        }

        // The extra half second outlasts the last line's 0.2 second slide, so the list is released
        // with its lines in place.
        yield return Wait.Seconds(longest + 0.5f);
        list.View.Enabled = true;
        if (list.Rows.TryGetValue(PlayerRank - 1, out var own))
            own.ScaleTo(1.2f, 0.3f).Yoyo(2);
    }

    private void ShowBoard(bool animated)
    {
        header.Art = HasEnded ? "leagues/champions-end-header" : "leagues/champions-header";
        leagueEndBottom.Show(HasEnded);
        endRankText.Text = Texts.Format("Champions_Result", PlayerRank);
        endPrizes.DestroyChildren();
        endPrizes.Add(Kit.Cell("icons/crown", $"{rrendata.leagueCrowns}"), Kit.Cell("rewards/coins-small", $"+{RankReward}"));
        // Margin, reload and jump go in this order, as SnapTo reads line positions and a limit
        // that suit the new margin.
        list.Margins = (TopMargin, HasEnded ? EndedBottomMargin : BottomMargin);
        list.Reload(Standings.Count);
        SnapTo(PlayerRank - 1);
        if (animated)
            AnimateBars();
    }

    private Popup BuildBoard(out Label timer)
    {
        leagueEndBottom.Pin(Edge.Bottom, 0, 262).Add(
            endRankText.At(0, 196), endPrizes.At(0, 34),
            Kit.Button("Claim", Texts.Get("Events_Claim"), OnCLickClaimLeagueReward, width: 440).At(0, -172));
        var window = Kit.Popup("Champions", Texts.Get("Champions_Title"), Accent, OnClickCloseLeagueLeaderboard,
            Kit.Box("Header", Popup.ContentWidth, 236,
                Kit.Box("Picture", Popup.ContentWidth, 236, header.At(0, 4)).Clipped(40),
                Kit.Tag("", out timer, 230, "icons/clock").Named("Timer").Pin(Edge.Bottom)),
            Kit.Box("Lines", Popup.ContentWidth, ListHeight, list.Sized(Popup.ContentWidth + 64, ListHeight), leagueEndBottom));
        window.Add(boardZoom.Add(window.Frame));
        return window;
    }
}
