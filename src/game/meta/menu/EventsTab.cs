namespace PipFlock.Meta;

/// <summary>The events page: a row for each live event, and the count of waiting rewards on its tab.</summary>
public sealed class EventsTab : SingletonMB<EventsTab>
{
    private const float CheckInterval = 0.1f;
    private const float ListTop = MenuPages.TopInset + 190;

    private readonly SortedList<int, EventRow> rows = [];
    private readonly HashSet<int> alerts = [];
    private readonly Node ComingSoonLabel;
    private Node? nav_Alert;
    private Label? nav_Alert_text;

    private EventsTab()
    {
        var list = Kit.List("EventsList", Screen.Width, 0, spacing: 34, padding: 30).Fill(0, ListTop, 0, MenuPages.BottomInset);
        Content = list.Content;
        Items = new Node("EventsItems", list).Fill().Hide();
        ComingSoonLabel = Kit.Column(20,
            Kit.Picture("menu/coming-soon", 800, 600).Bobbing(),
            Kit.Label(Texts.Get("Events_ComingSoon"), Theme.Title),
            Kit.Label(Texts.Get("Events_ComingSoon_Hint"), Theme.Caption, lines: 2)).Named("ComingSoon").At(0, -60);
        var title = Kit.Ribbon(Texts.Get("Tab_Events"), out _, width: 620).Pin(Edge.Top, 0, -MenuPages.TopInset - 84);
        new Node("EventsPage", this, ComingSoonLabel, Items, title).Fill();
    }

    /// <summary>The parent of the rows.</summary>
    public Node Content { get; }

    /// <summary>The list, hidden until the page's first visit.</summary>
    internal Node Items { get; }

    public static EventsTab Create() => new();

    /// <summary>Adds an event's row, which the event shows while it is on.</summary>
    /// <param name="index">One of the constants of <see cref="EventRow"/>.</param>
    public EventRow AddRow(int index, string name, string title, string description, Art icon, Tone tone, Action onPress)
    {
        var row = new EventRow(name, title, description, icon, tone, onPress).Into(Content);
        rows.Add(index, row);
        row.Node.SiblingIndex = rows.IndexOfKey(index);
        row.SetReady(alerts.Contains(index));
        return row;
    }

    /// <summary>
    /// Says whether a row has a reward to claim. An empty <paramref name="TimerText"/> leaves the countdown alone.
    /// </summary>
    public void UpdateItem(int Index, bool IsReady, string TimerText)
    {
        if (IsReady)
            alerts.Add(Index);
        else
            alerts.Remove(Index);
        if (rows.TryGetValue(Index, out var row))
        {
            row.SetReady(IsReady);
            if (!IsReady && TimerText.Length > 0)
                row.TimerText.Text = TimerText;
        }

        nav_Alert?.Show(alerts.Count > 0);
        nav_Alert_text?.Text = $"{alerts.Count}";
    }

    internal void ShowCountOn(MenuTab eventsTab) => (nav_Alert, nav_Alert_text) = (eventsTab.Badge, eventsTab.BadgeText);

    protected override void OnEnable() => Every(CheckInterval, RefreshComingSoon, firstDelay: 0);

    private void RefreshComingSoon() => ComingSoonLabel.Show(!Content.Children.Any(row => row.ActiveSelf));
}
