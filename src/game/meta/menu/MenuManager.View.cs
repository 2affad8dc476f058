namespace PipFlock.Meta;

// The frame of the menu, and the places in it that the features fill.
public sealed partial class MenuManager
{
    private const float HudTop = -MenuPages.TopInset - 16;

    private readonly Node btnMoreAmazing;

    private MenuManager()
    {
        var play = Meta.PlayButton.Create(PlayButtonSagaClicked);
        PlayButton = play.Button.Node;
        btnMoreAmazing = HudIndicator.Create("MoreGames", "icons/app", Texts.Get("Menu_MoreGames"), ClickMoreAmazing).Node.Hide();
        BottomHud = Kit.Box("BottomHud", Screen.Width, 170, RoomsButtonPlace, play).Pin(Edge.Bottom, 0, 325);
        HomeScreenParent = new Node("Home", RoomPlace, MapPlace, TopHud, LeftHud, RightHud.Add(btnMoreAmazing), BottomHud).Fill();
        Pager = Pager.Create("Pager", MenuPages.Home,
            ShopPage, RoomsPage.Add(RoomsScrollItems), HomeScreenParent, LeaderboardPage.Add(LeaderboardItems), Events);
        TopBar = TopBar.Create(ShowSettings);
        TabBar = BotBanner.Create(Pager, new()
        {
            [MenuPages.Rooms] = RoomsScrollItems,
            [MenuPages.Leaderboard] = LeaderboardItems,
            [MenuPages.Events] = Events.Items,
        });
        Events.ShowCountOn(TabBar.Tabs[MenuPages.Events]);
        coinTexts.Add(TopBar.CoinText);
        Canvas.Create("Menu", Layers.Screen,
            this, new MenuSequence { playButton = play.Button, scroll = Pager },
            Kit.Picture("menu/background", Screen.Width, Screen.Height), Pager, TopBar, TabBar, EffectLayer);
        PrepareSlides();
        AddDeveloperAids();
    }

    public Pager Pager { get; }
    public TopBar TopBar { get; }
    public BotBanner TabBar { get; }
    public EventsTab Events { get; } = EventsTab.Create();

    // Each page is as large as the screen; the bars cover the insets of MenuPages.
    public Node ShopPage { get; } = new Node("ShopPage").Fill();
    public Node RoomsPage { get; } = new Node("RoomsPage").Fill();
    public Node LeaderboardPage { get; } = new Node("LeaderboardPage").Fill();
    public Node HomeScreenParent { get; }

    /// <summary>The heavy part of the rooms page, hidden until the first visit.</summary>
    public Node RoomsScrollItems { get; } = new Node("RoomsItems").Fill().Hide();

    /// <summary>The heavy part of the leaderboard page, hidden until the first visit.</summary>
    public Node LeaderboardItems { get; } = new Node("LeaderboardItems").Fill().Hide();

    /// <summary>The back of the home page, for the room.</summary>
    public Node RoomPlace { get; } = new Node("RoomPlace").Fill();

    /// <summary>Holds the saga map, which covers the room during onboarding.</summary>
    public Node MapPlace { get; } = new Node("MapPlace").Fill();

    /// <summary>A column of <see cref="HudIndicator"/>s.</summary>
    public Node LeftHud { get; } = IndicatorColumn.Create("LeftHud", Edge.TopLeft, HudTop);

    /// <inheritdoc cref="LeftHud"/>
    public Node RightHud { get; } = IndicatorColumn.Create("RightHud", Edge.TopRight, HudTop);

    /// <summary>A column, up to 660 wide between the indicators. Anything wider calls <see cref="DropSideHuds"/>.</summary>
    public Node TopHud { get; } = HudColumn.Create("TopHud", HudTop, 400);

    public Node BottomHud { get; }

    /// <summary>The box to the left of the play button.</summary>
    public Node RoomsButtonPlace { get; } = Kit.Box("RoomsButtonPlace", 270, 160).At(-380, 0);

    public Node PlayButton { get; }

    /// <summary>Where won paint flies to: the paint counter, unless the champions league takes it.</summary>
    public Node PaintNav { get => field ?? TopBar.PaintIcon.Node; set; }

    /// <summary>For whatever flies; it lies above the popups.</summary>
    public Node EffectLayer { get; } = Kit.Layer("Effects", Layers.Effects);

    public static MenuManager Create() => new();
}
