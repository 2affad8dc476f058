/*
 * Builds the rooms page: a scrolling list of cards under a fixed header, with a strip for the
 * themed room and two snap buttons laid over it. The constructor makes the cards, stacks them with
 * the first room lowest, mounts everything in the hub and connects the page and scroll events. The
 * themed strip does not scroll, so a spacer in the list keeps its room free, and ShowThemedSection
 * switches the two together.
 */
namespace PipFlock.Meta.Rooms;

public sealed partial class RomesCollectionScreen
{
    private const float HeaderHeight = MenuPages.TopInset + 84;
    private const float CardGap = 86;
    private const float ThemedHeight = RoomCardFace.Height + 200;

    private readonly ScrollView scroll = Kit.List("RoomList", 0, 0, CardGap, padding: 70).Fill(0, HeaderHeight, 0, 0);
    private readonly Label unlockText = Kit.Label("", Theme.Caption).Named("UnlockText");
    /// <summary>
    /// The list puts a gap of 86 on either side of this spacer, so 172 is taken off to make the
    /// free space come to ThemedHeight.
    /// </summary>
    private readonly Node ThemPositiontaker = Kit.Space(ThemedHeight - 2 * CardGap);
    private readonly Node ThemUI;
    private readonly Node roomAlert;
    private readonly Node morePaintInComingSoon;
    private readonly Node comingSoonPanel;
    private readonly Node treasureRoomPanel;

    internal RomesCollectionScreen(MenuManager hub, NewRRScreen screen)
    {
        (this.hub, this.screen) = (hub, screen);
        // Cards get this screen before its panels are set, so a card's constructor must not reach
        // for them.
        rooms = [.. RoomSOS.Main.Select(sos => new RoomMapItem(sos, screen, this))];
        themedRoom = [.. RoomSOS.Themed.Select(sos => new RoomMapItem(sos, screen, this))];
        var tab = hub.TabBar.Tabs[MenuPages.Rooms];
        (roomAlert, tab.BadgeText.Text) = (tab.Badge, "!");

        morePaintInComingSoon = Kit.ListRow(980, 150).Named("PaintNotice").Add(
            Kit.Picture("icons/paint", 110).Pin(Edge.Left, 84),
            Kit.Label(Texts.Get("Rooms_MorePaint"), Theme.Body, 780, lines: 2).At(60, 0)).Node.Hide();
        comingSoonPanel = RoomCardFace.Notice("ComingSoon", Tone.Violet, "menu/coming-soon",
            Texts.Format("Rooms_Number", RoomLoader.MaxRooms), Texts.Get("Rooms_ComingSoon"), Texts.Get("Rooms_ComingSoon_Text"));
        var treasure = RoomDesign.Shipped(Run.Content, RoomSeries.Treasure);
        treasureRoomPanel = RoomCardFace.Notice("TreasurePanel", Tone.Gold, new RoomArt(treasure, RoomDesign.Gold),
            Texts.Get("Rooms_Treasure"), RoomSOS.Localised(treasure.Name), Texts.Get("Rooms_Treasure_Text")).Hide();
        // Listed from top to bottom. The rooms are reversed so that progress climbs the page, and
        // topMostPoint relies on this order. The last spacer is one gap short because the list
        // adds that gap itself.
        scroll.Content.Add(Kit.Space(1), ThemPositiontaker, morePaintInComingSoon, comingSoonPanel, treasureRoomPanel)
            .Add([.. rooms.Reverse()]).Add(Kit.Space(MenuPages.BottomInset - CardGap));
        // The first room has no card below it to lead up from.
        foreach (var card in rooms.Skip(1))
            card.Add(Stairs());

        // The strip starts at the top of the page, behind the header, hence the sum of both
        // heights. Its cards are pinned to one spot, and mainUI decides which of them is shown.
        ThemUI = Band("Themed", HeaderHeight + ThemedHeight).Add(
            [.. themedRoom.Select(card => card.Pin(Edge.Bottom, 0, RoomCardFace.Height / 2 + 44).Show(card.mainUI))]);
        topSnapButton = Kit.IconButton("SnapTop", "icons/arrow-up", SnapToTop).Hide().Node;
        bottomSnapButton = Kit.IconButton("SnapBottom", "icons/arrow-down", SnapToBottom)
            .Pin(Edge.BottomRight, -70, MenuPages.BottomInset + 90).Hide().Node;
        // Later entries lie over earlier ones: the strip covers the list, the header covers the
        // strip, and the buttons stay on top of both.
        hub.RoomsScrollItems.Add(scroll, ThemUI, Band("Header", HeaderHeight), topSnapButton, bottomSnapButton,
            Kit.Ribbon(Texts.Get("Rooms"), out _, width: 620).Pin(Edge.Top, 0, -HeaderHeight),
            Kit.Slab(Tone.Night, 900, 160).Named("LockPanel").Add(unlockText).Hide());
        hub.TabBar.FirstVisited += OnFirstVisit;
        // Just raises the flag; UpdateSnapButtonsState reads and clears it in its next run.
        scroll.Scrolled += () => isMoving = true;
        new Node("RoomsCollection", this);
    }

    /// <summary>
    /// Borrows the heading of the first themed card, so it needs at least one themed room.
    /// </summary>
    private Label TimerText => themedRoom[0].Heading;

    /// <summary>The dots that lead up to a card from the one below.</summary>
    private static Node Stairs() => Kit.Row(22, Dot(), Dot(), Dot()).Named("Stairs").Pin(Edge.Bottom, 0, -CardGap / 2 - 6);

    private static Sprite Dot() => Kit.Well(20, 20, Color.White.WithAlpha(0.4f));

    /// <summary>A strip across the top of the page, under which the list disappears.</summary>
    private static Node Band(string name, float height) =>
        Kit.Picture(new GradientArt(Tone.Violet.Light, Tone.Violet.Body), Screen.Width, height).Named(name).Blocking()
            .Add(new Plain(Tone.Violet.Shade).OnNode("Rim").Sized(Screen.Width, 8).Pin(Edge.Bottom))
            .Pin(Edge.Top, 0, -height / 2).Node;

    private void ShowThemedSection(bool shown)
    {
        ThemUI.Show(shown);
        // Hidden along with the strip, or the list would keep an empty stretch at its top.
        ThemPositiontaker.Show(shown);
        // The constructor leaves this button unpinned, so its place comes from here: 80 below the
        // themed strip when that is shown, otherwise 130 below the header.
        topSnapButton.Pin(Edge.TopRight, -70, -HeaderHeight - (shown ? ThemedHeight + 80 : 130));
    }
}
