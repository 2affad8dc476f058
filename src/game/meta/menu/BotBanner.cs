namespace PipFlock.Meta;

/// <summary>The tab bar: follows the pager, reports page changes, and wakes a page's heavy content on its first visit.</summary>
public sealed class BotBanner : Component
{
    internal const float Gap = 46;

    /// <summary>The share of its way that the marker still has to go after a sixtieth of a second.</summary>
    private const float MarkerLag = 0.9f;

    private readonly Pager _scroll;
    private readonly Dictionary<int, Node> unvisited;
    private readonly Node shopF;
    private readonly Node select = Kit.Slab(Tone.Violet, 272, 260, 46, gloss: false).Named("Marker").At(0, -8).Node;

    private BotBanner(Pager pager, Dictionary<int, Node> firstVisitContent)
    {
        (_scroll, unvisited, currentPage) = (pager, firstVisitContent, pager.CurrentPage);
        Tabs = [.. MenuPages.Names.Select((name, page) => MenuTab.Create(name, () => SetPage(page + 1)))];
        (shopF, Tabs[MenuPages.Shop].BadgeText.Text) = (Tabs[MenuPages.Shop].Badge, "!");
        Tabs[currentPage].SetOpen(true, atOnce: true);
        Kit.Box("TabBar", Screen.Width, MenuPages.BottomInset,
            this,
            new Sprite(new GradientArt(Tone.Night.Body, Tone.Night.Shade)).OnNode("Bar").Fill(0, 0, 0, -80).Blocking(),
            new Plain(Tone.Violet.Light).OnNode("Rim").Sized(Screen.Width, 6).Pin(Edge.Top),
            select,
            Kit.Row(Gap, [.. Tabs]).At(0, -4)).Pin(Edge.Bottom, 0, MenuPages.BottomInset / 2);
    }

    /// <summary>Raised with the old and the new page.</summary>
    public event Action<int, int>? PageChanged;

    /// <summary>Raised once for a page, after its first-visit content has been shown.</summary>
    public event Action<int>? FirstVisited;

    public IReadOnlyList<MenuTab> Tabs { get; }

    public int currentPage { get; private set; }

    public static BotBanner Create(Pager pager, Dictionary<int, Node> firstVisitContent) => new(pager, firstVisitContent);

    /// <param name="value">Counts from 1.</param>
    public void SetPage(int value)
    {
        if (value - 1 != currentPage)
            MenuManager.Instance?.DelayShowInter(MenuManager.InterstitialDelay);
        _scroll.GoTo(value - 1);
    }

    public void OpenShop() => SetPage(MenuPages.Shop + 1);

    protected override void OnUpdate()
    {
        if (currentPage != _scroll.CurrentPage)
            Open(_scroll.CurrentPage);
        float x = float.Lerp(Tabs[currentPage].Node.Position.X, select.Position.X, MathF.Pow(MarkerLag, Clock.DeltaTime * 60));
        select.Position = select.Position with { X = x };
    }

    private void Open(int page)
    {
        int previous = currentPage;
        currentPage = page;
        MenuManager.Instance?.TrackOpenedTabEvent(page);
        if (unvisited.Remove(page, out var content))
        {
            content.Show();
            FirstVisited?.Invoke(page);
        }

        if (page == MenuPages.Shop)
            shopF.Hide();
        Tabs[previous].SetOpen(false);
        Tabs[page].SetOpen(true);
        PageChanged?.Invoke(previous, page);
    }
}
