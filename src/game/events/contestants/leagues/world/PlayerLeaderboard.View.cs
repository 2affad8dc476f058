/*
 * Lays out the leaderboard page inside the menu and keeps the nodes that the other half of the
 * class animates. The constructor picks a header by league scheme, and that header returns the
 * distance from the top at which the list starts. The list then fills the rest down to the page's
 * foot, with the player's floating banner in the same frame.
 */
using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

public sealed partial class PlayerLeaderboard
{
    /// <summary>How far down the screen the page's contents reach.</summary>
    private const float PageFoot = Screen.Height - MenuPages.BottomInset;

    private const float ListWidth = 1040;
    private const float TabsHeight = 112;

    private readonly BotBanner tabBar;
    private readonly RecyclingList<LeaderboardBanner> list;
    private readonly Node listFrame;
    private readonly LeaderboardBanner PlayerEntry = LeaderboardBanner.Create().Named("ClimbingBanner").Hide();
    private readonly Sprite LeagueIcon = Kit.Picture(null, 220);
    private readonly Label LeagueText = Kit.Label("", Theme.Outlined(76).Left(), 480);

    /// <summary>
    /// The header comes before the list because its return value sets both the list's height and
    /// its position.
    /// </summary>
    private PlayerLeaderboard(MenuManager hub)
    {
        tabBar = hub.TabBar;
        tabBar.PageChanged += OnPageChanged;
        var world = new Node("World").Fill().Into(hub.LeaderboardItems);
        float top = IsFirstScheme ? AddLeagueHeader(world) : AddWorldHeader(hub.LeaderboardItems, world);
        list = new("List", ListWidth, PageFoot - top, LeaderboardBanner.BANNER_SPAN, LeaderboardBanner.Create, ShowRow);
        list.Margins = (4, 70);
        // The banner shares the list's frame, so a row position from the list can be used directly
        // as the banner's own.
        listFrame = Kit.Box("ListFrame", ListWidth, PageFoot - top, list, PlayerEntry)
            .PivotAt(Edge.Top).Pin(Edge.Top, 0, -top).Into(world);
    }

    public static PlayerLeaderboard Create(MenuManager hub) => new PlayerLeaderboard(hub).OnNode();

    /// <summary>In the second scheme the ladder and the list share the page, a tab each. Returns where the list begins.</summary>
    private static float AddWorldHeader(Node page, Node world)
    {
        // Without the second scheme the list starts at TopInset + 190 + 262 = TopInset + 452; the
        // tabs push it down by 112 more.
        float top = MenuPages.TopInset + 190;
        page.Add(Kit.Ribbon(Texts.Get("World_Title"), out _, width: 620).Pin(Edge.Top, 0, -MenuPages.TopInset - 84));
        if (LeaguesManager.IsV2)
        {
            var ladder = LeaguesTabController.Build().PivotAt(Edge.Top).Pin(Edge.Top, 0, -top - TabsHeight + 8).Into(page);
            // The ladder's tab is the first, so the world page starts hidden. The ribbon hangs on
            // the outer page and stays visible under both tabs.
            world.Hide();
            page.Add(Kit.Tabs(700, ShowTab, Texts.Get("Leagues_Title"), Texts.Get("World_Tab")).Pin(Edge.Top, 0, -top - 48));
            top += TabsHeight;

            void ShowTab(int tab)
            {
                ladder.Show(tab == 0);
                world.Show(tab == 1);
            }
        }

        var picture = Kit.Box("WorldHeader", 940, 250, Kit.Picture("leagues/world-header", 940, 381).At(0, -30)).Clipped(40);
        world.Add(picture.PivotAt(Edge.Top).Pin(Edge.Top, 0, -top));
        return top + 262;
    }

    private float AddLeagueHeader(Node world)
    {
        world.Add(Kit.Box("LeagueHeader", 940, 230,
            Kit.Rays(340, Color.White.WithAlpha(0.3f)).At(-230, 0),
            LeagueIcon.At(-230, 0).Bobbing(8),
            LeagueText.At(150, 30),
            Kit.Label(Texts.Get("World_Ranking"), Theme.Caption.Left(), 474).At(150, -46))
            .Pin(Edge.Top, 0, -MenuPages.TopInset - 112));
        return MenuPages.TopInset + 230;
    }

    /// <summary>
    /// RefreshWorld calls this after each rebuild, so the header follows a change of league.
    /// </summary>
    private void UpdateLeaguesHeader()
    {
        int league = LeaguesManager.GetCurrentLeague();
        LeagueIcon.Art = LeaguesManager.GetLeagueIcon(league);
        LeagueText.ShowingLeague(league);
    }
}
