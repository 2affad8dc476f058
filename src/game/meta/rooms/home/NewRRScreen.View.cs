/*
 * Builds the renovation screen's nodes and hangs them in places the menu hub provides: the rooms
 * button, the home header, the room itself, the effects and a HUD layer of panels. Create is the
 * way in, and its constructor does the mounting in an order the later steps depend on. Once
 * RoomPlaced and Browsed are wired, the loader's events drive the refreshes written in the other
 * part of the class. The title, the exit button, the connection notice and the gift tooltip start
 * hidden and are shown when called for.
 */
namespace PipFlock.Meta.Rooms;

// The parts of the screen, mounted in the hub's places.
public sealed partial class NewRRScreen
{
    private readonly Label homeTitle = Kit.Label("", Theme.Outlined(64) with { Wraps = false }, 660).Named("RoomTitle");
    private readonly Label viewTitle = Kit.Label("", Theme.Outlined(80) with { Wraps = false }, 960).Named("RoomTitle");
    private readonly RoomProgressBar buttonProgressBar = new("ButtonProgress", 200, 42);
    private readonly RoomProgressBar outerProgresBar;
    private readonly RoomProgressBar innerProgresBar;
    private readonly Node homeHeader;
    private readonly FaceButton exitViewButton;
    private readonly Node noInternetPanel;
    /// <summary>
    /// OpenGiftPreview puts it 0.4 of the chest's height below the chest's position, so 40 units
    /// lower for a chest 100 high. OnUpdate hides it at the next press.
    /// </summary>
    private readonly Node giftPreviewPanel;

    /// <summary>Where the rooms button rests; the button itself is still sliding in when a star sets off for it.</summary>
    private readonly Node particalDestination = new("StarDestination");

    private readonly CustomizationPanal customizationPanal;

    private NewRRScreen(MenuManager hub)
    {
        this.hub = hub;
        // The collection receives this screen half built: hub and the fields with initialisers are
        // set, but roomsButton, the bars and the panels are still null, so its constructor must
        // not touch them.
        roomsCollection = new RomesCollectionScreen(hub, this);
        roomsButton = new RoomsButton(OnClickRoomsButton).Into(hub.RoomsButtonPlace);
        roomsButton.Decorate(buttonProgressBar.Pin(Edge.Bottom, 0, 4));
        // Passing OpenGiftPreview is what gives a bar its chest. The bar on the rooms button was
        // made without it, so its Chest is null.
        outerProgresBar = new RoomProgressBar("RoomProgress", 380, 50, OpenGiftPreview);
        innerProgresBar = new RoomProgressBar("RoomProgress", 470, 56, OpenGiftPreview);
        homeHeader = Kit.Box("RoomHeader", 660, 176, homeTitle.At(0, 38), outerProgresBar.At(-16, -48)).Into(hub.TopHud);
        homeHeader.SendToBack();
        customizationPanal = new CustomizationPanal(this);
        viewTitle.Pin(Edge.Top, 0, -330).SpringingIn().Hide();
        exitViewButton = Kit.Button("ExitView", Texts.Get("Rooms_Back"), ExitViewMode, Tone.Blue, icon: "icons/arrow-left")
            .Add(new BackKey()).Pin(Edge.Bottom, 0, 230).FadingIn(0.5f).Hide();
        noInternetPanel = BuildNoInternetPanel();
        giftPreviewPanel = BuildGiftPreview();
        roomShopPanal = BuildShop();
        // X and Y are read once, here, from two different nodes; the destination does not follow
        // if either moves later.
        particalDestination.Into(hub.HomeScreenParent)
            .Pin(Edge.Bottom, hub.RoomsButtonPlace.AnchoredPosition.X, hub.BottomHud.AnchoredPosition.Y);
        hub.RoomPlace.Add(roomLoader);
        hub.EffectLayer.Add(paintEffect, giftPreviewPanel);
        // Wired after the bars and panels exist, because OnRoomPlaced and UpdateInfo use them.
        roomLoader.RoomPlaced += OnRoomPlaced;
        roomLoader.Browsed += UpdateInfo;
        Kit.Layer("Renovation", Layers.Hud,
            this, roomsCollection, viewTitle, exitViewButton, customizationPanal, roomShopPanal, noInternetPanel,
            new LoadingAssetsUI());
        AddDeveloperAids();
    }

    /// <summary>The champions league hides it, and shows its own in that place.</summary>
    public RoomsButton roomsButton { get; }

    /// <summary>Where the room's chest rises from.</summary>
    private Node chest => homeHeader.ActiveSelf ? outerProgresBar.Chest! : roomsButton.Node;

    public static NewRRScreen Create(MenuManager hub) => new(hub);

    /// <summary>Shows what the room's chest holds, under the chest that was pressed.</summary>
    public void OpenGiftPreview(Node under) =>
        giftPreviewPanel.Show().Position = under.Position - Vector3.UnitY * under.Size.Y * 0.4f;

    /// <summary>
    /// The two amounts are written into the labels once, when the tooltip is built.
    /// </summary>
    private static Node BuildGiftPreview() => Kit.Tooltip("GiftPreview", tipUp: true, tipX: 70,
        Kit.Label(Texts.Get("Rooms_GiftPreview"), Theme.Inked(34), 340),
        Kit.Row(20, Kit.Cell("icons/coin", $"{RoomCoins}", 150), Kit.Cell("icons/xp", $"{RoomExperience}", 150)),
        Kit.Space(4)).Hide();

    /// <summary>Names the room while the controls are away.</summary>
    private void ShowRoomTitle(string name) => viewTitle.Show().Text = name;

    private Node BuildNoInternetPanel()
    {
        return Kit.Popup("RoomNotReady", Texts.Get("Rooms_NotReady_Title"), Close,
            Kit.Picture("icons/no-internet", 280).Swaying(),
            Kit.Label(Texts.Get("Rooms_NotReady_Text"), Theme.Body, lines: 2),
            Kit.Button("Ok", Texts.Get("Rooms_Ok"), Close)).Node.Hide();

        // Reads noInternetPanel, which is assigned from this very method's result; that works
        // because Close runs on a later press, when the field is set.
        void Close()
        {
            noInternetPanel.Hide();
            hub.Pager.Draggable = true;
        }
    }

    private void AddDeveloperAids()
    {
        var panel = hub.DebugHack;
        panel.AddButton(nameof(roomLoader.FinishRoomCheat), "Finish room", roomLoader.FinishRoomCheat);
        panel.AddButton(nameof(ResetSaveData), "Reset rooms", ResetSaveData);
        var number = panel.AddField("RoomNumber", "Room number");
        // The field's text is read at the moment of the press, so the button uses what is typed by
        // then and not the empty field of start-up.
        panel.AddButton(nameof(roomsCollection.CheatSkipRooms), "Skip to room",
            () => roomsCollection.CheatSkipRooms(number.Text));
    }
}
