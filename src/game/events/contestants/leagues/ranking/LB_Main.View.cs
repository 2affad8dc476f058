/*
 * Lays out the ranking board and the sheets opened from it. The constructor, reached through
 * Mount, serves two schemes: with leagues there are a rules button and a footer, and without them
 * the list takes the footer's room. Create and the climb later fill and move the list and the
 * player's standing row. UpdateLeaguesParent refreshes what depends on the league, while ShowRules
 * and ShowPodium build a new sheet at each opening.
 */
using PipFlock.Economy;
using static PipFlock.Events.Contestants.LeaguesManager;

namespace PipFlock.Events.Contestants;

public sealed partial class LB_Main
{
    private const string HEX_HIGHLIGHT_COLOR = "#6496E1";
    private const float Width = 940;
    private const float Height = 1120;
    private const float Rim = 24;
    private const float HeaderHeight = 196;
    private const float FooterHeight = 168;
    private const float m_SlotOffset = 140;
    private const float RestingDepth = 366;

    private readonly RecyclingList<LB_Slote> list;
    private readonly Sprite LeagueIcon = Kit.Picture("icons/trophy", 176).Pin(Edge.TopLeft, 116, -94);
    private readonly Label LeagueText =
        Kit.Label(Texts.Get("Ranking_Title"), Theme.Outlined(58).Left(), 490).Pin(Edge.TopLeft, 465, -62);
    private readonly Label TimerText;
    private readonly Sprite FooterIcon = Kit.Picture(null, 880, 126).Named("Footer");
    private readonly Label FooterText = Kit.Label("", Theme.Inked(40), 420, lines: 2);
    /// <summary>
    /// Kept from the first call, so the podium sheet and the gift page show the same rivals.
    /// </summary>
    private List<Rival>? podiumRivals;

    private LB_Main(LevelPass screen)
    {
        this.screen = screen;
        bool hasLeagues = leagues is not null;
        // This comes to 892 by 900, or 892 by 732 with the footer.
        var window = new Vector2(Width - 2 * Rim, Height - HeaderHeight - Rim - (hasLeagues ? FooterHeight : 0));
        list = new("List", window.X, window.Y, m_SlotOffset, () => LB_Slote.Create(hasLeagues), ShowRow);
        list.View.Enabled = false;
        // PlayerDepth is read from this row's position, so RestingDepth also decides where the
        // list lines up under it. It stays hidden until Create gives it a rank.
        m_PlayerSlot = LB_Slote.Create(hasLeagues).Named("PlayerSlot").Pin(Edge.Top, 0, -RestingDepth).Hide();
        var footer = Kit.Well(880, 126, Tone.Cream.Light, 44).Add(FooterIcon, FooterText);
        Kit.Slab(Tone.Violet, Width, Height, 72, gloss: false).Named("Ranking").SpringingIn().Add(
            this, LeagueIcon, LeagueText,
            Kit.Tag("", out TimerText, 220, "icons/clock").Named("Timer").Pin(Edge.TopLeft, 352, -140),
            hasLeagues ? Kit.IconButton("Rules", "icons/info", ShowRules).Pin(Edge.TopRight, -212, -96) : null,
            Kit.IconButton("TopThree", "icons/podium", ShowPodium).Pin(Edge.TopRight, -90, -96),
            Kit.Well(window.X, window.Y, Theme.Hollow, 50).PivotAt(Edge.Top).Pin(Edge.Top, 0, -HeaderHeight)
                .Add(list.Clipped(50), m_PlayerSlot),
            footer.Pin(Edge.Bottom, 0, Rim + FooterHeight / 2 - 8).Show(hasLeagues));
    }

    public LB_Slote m_PlayerSlot { get; }

    /// <summary>The podium, with the same rivals as the list where the list reaches that far.</summary>
    public Node LoadTopRankedData()
    {
        podiumRivals ??= firstRank == 1 ? standings.FindAll(entry => !entry.IsPlayer) : Rival.Draw(Podium.Places);
        var top = podiumRivals[..Podium.Places];
        // The slice is a new list, so the insert leaves podiumRivals as it was. At newRank 2 the
        // player goes between the first two rivals; a rank of 0, not yet computed, or one beyond
        // the podium adds nobody.
        if (newRank is >= 1 and <= Podium.Places)
            top.Insert(newRank - 1, Rival.Player);
        return Podium.Build(top);
    }

    private static string Rule(string key, int rank) => Texts.Format(key, HEX_HIGHLIGHT_COLOR, rank);

    private static string PromoteRule(int league) => Rule("Leagues_V2_Promote", PromoteCap[league]);

    /// <summary>
    /// The cap is the last rank that stays: above league 0, with a cap of 30, rank 30 remains and
    /// 31 is demoted in ProcessLeagueEnd.
    /// </summary>
    private static string RemainRule(int league) => Rule("Leagues_V2_Remain", RemainCap[league]);

    private void UpdateLeaguesParent()
    {
        // Null in the first scheme, which keeps the title and trophy set at construction.
        // ProcessLeagueEnd calls this again, as the league may have changed.
        if (League is not { } league)
            return;
        LeagueIcon.Art = GetLeagueIcon(league);
        LeagueText.ShowingLeague(league);
        FooterIcon.Art = league < TopLeague ? "leagues/promote-footer" : "leagues/remain-footer";
        FooterText.Text = league < TopLeague ? PromoteRule(league) : RemainRule(league);
    }

    private void ShowRules()
    {
        // The rules button exists only with leagues, so no null check is needed. Each text below
        // is made even if its line is then hidden, so both caps need an entry for the lowest and
        // the top league.
        int league = GetCurrentLeague();
        OpenSheet("RankingRules", GetLeagueName(league, WithSuffix: true),
            Kit.Picture("leagues/header", Popup.ContentWidth, 316),
            Line("leagues/arrow-up", PromoteRule(league)).Show(league < TopLeague),
            Line("leagues/arrow-stay", RemainRule(league)),
            Line("leagues/arrow-down", Rule("Leagues_V2_Demote", RemainCap[league])).Show(league > 0));

        static Sprite Line(Art arrow, string text) => Kit.Well(Popup.ContentWidth, 124, Color.White.WithAlpha(0.7f)).Add(
            Kit.Picture(arrow, 88).Pin(Edge.Left, 66),
            Kit.Label(text, Theme.Inked(38).Left(), 630).Pin(Edge.Left, 442));
    }

    private void ShowPodium() => OpenSheet("RankingPodium", Texts.Get("Ranking_Podium"),
        LoadTopRankedData(), leagues is null ? Kit.Label(Texts.Get("Ranking_Hint"), Theme.Body) : null);

    private void OpenSheet(string name, string title, params ReadOnlySpan<SceneObject?> contents)
    {
        // Declared before the popup is made so that the close action can capture it; by the time
        // the sheet is closed, it has been assigned.
        Popup? sheet = null;
        sheet = Kit.Popup(name, title, () => sheet!.Node.Destroy(), contents).Into(screen);
    }
}
