/*
 * Decides what a press on the rooms button does and keeps the home page in step with the saved
 * room data. The state that matters is in rrendata: the current room, its group and nextRoomReady.
 * A press moves on to the next room when nextRoomReady is set, and otherwise opens the task shop.
 * After the data changes, UpdateRoomsButton must run to choose the button's face; while no next
 * room is ready it also calls UpdateInfo, which redraws the title, bars and badge.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>
/// The renovation screen of the home page: the rooms button, the progress, and the way from one room to the next.
/// </summary>
public sealed partial class NewRRScreen : SingletonMB<NewRRScreen>
{
    private const float SettleDelay = 0.25f;
    private const float LeagueDelay = 0.2f;

    private static readonly IReadOnlyList<SingleChoiceRoomSOS> newRoomsSOSList =
        [.. RoomSOS.Main.Select(room => new SingleChoiceRoomSOS(room))];

    private readonly MenuManager hub;

    public RoomLoader roomLoader { get; } = new();
    public RomesCollectionScreen roomsCollection { get; }

    /// <summary>Set by the league when it is built.</summary>
    public IChampionsLeague? League { get; set; }

    /// <summary>
    /// Looked up on each read and not held in a field.
    /// </summary>
    public RRenData rrendata => DataManager.Get<RRenData>();

    /// <summary>Seconds during which purchases are refused.</summary>
    public float pressDelay { get; set; }

    /// <summary>
    /// Rooms count from 1, so room 1 is element 0. A number outside the list gives null and does
    /// not throw.
    /// </summary>
    private SingleChoiceRoomSOS? CurrentSOS => newRoomsSOSList.ElementAtOrDefault(rrendata.CurrentRoom - 1);

    public void OnClickRoomsButton()
    {
        // With no MenuSequence the comparison is null against false, which does not hold, so the
        // press goes on.
        if (IsCompleting || MenuSequence.Instance?.IsSequenceEmpty() == false)
            return;
        // One call both sets the panel's visibility and tests it: while the load is unfinished the
        // panel appears and the press ends here.
        if (noInternetPanel.Show(!roomLoader.handle.IsDone).ActiveSelf)
            return;
        if (rrendata.nextRoomReady)
        {
            StepToNextRoom();
        }
        else if (roomLoader.newRoom is not null && rrendata.CurrentRow is not null)
        {
            // Needs a loaded room and a row still open; without both, the press does nothing.
            SwitchPurchaseWindow(true);
            hub.DelayShowInter(MenuManager.InterstitialDelay);
        }
    }

    public void UpdateRoomsButton()
    {
        // Called before the branches because only the normal one reaches UpdateInfo; with
        // nextRoomReady set, this is what takes the badge away.
        UpdateCanBuyRoomItemNotification();
        if (!rrendata.nextRoomReady)
        {
            roomsButton.ShowVariant(RoomsButton.Variant.Normal);
            UpdateInfo();
        }
        else if (rrendata.CurrentRoom + 1 < RoomLoader.MaxRooms)
        {
            // The test looks at the room the press would lead to. If MaxRooms were 10, room 8
            // would lead to 9 and show NewRoom, while room 9 would lead to 10 and show Treasure.
            // StepToNextRoom splits the same way after raising the number.
            roomsButton.ShowVariant(RoomsButton.Variant.NewRoom);
        }
        else
        {
            roomsButton.ShowVariant(RoomsButton.Variant.Treasure);
            if (hub.isMetaOnboarding)
                Stage.Find<PlayButton>()?.ResetPlayButton();
        }
    }

    public void UpdateInfo()
    {
        // Standing at MaxRooms counts as finished, since that number is the treasure's. Themed
        // mode overrides this, so the header and its bar stay in use for the themed room.
        bool isAllRenovated = rrendata.CurrentRoom >= RoomLoader.MaxRooms && !rrendata.IsInThemedMode();
        roomsButton.outerRoomName.Text =
            isAllRenovated ? Texts.Get("Rooms_AllDone") : Texts.Format("Rooms_Number", rrendata.CurrentRoom);
        roomsButton.Node.Grey = isAllRenovated;
        homeTitle.Text = RoomSOS.Localised(isAllRenovated ? roomLoader.TreasureName : RoomNameOnShow());
        outerProgresBar.Node.Show(!isAllRenovated);
        if (isAllRenovated)
            roomLoader.treasureRoom.Show();
        UpdaterogressBars();
        roomsCollection.CurrentCard?.LoadRoomUI(false);
        UpdateCanBuyRoomItemNotification();
    }

    /// <summary>
    /// Progress is read once and given to all three bars, so they cannot disagree.
    /// </summary>
    public void UpdaterogressBars()
    {
        var progress = rrendata.HomeProgress;
        outerProgresBar.Display(progress);
        innerProgresBar.Display(progress);
        buttonProgressBar.Display(progress);
    }

    /// <summary>
    /// The badge shows when a purchase is possible now. NothingOpen is a marker and not a price, so
    /// it is ruled out before the comparison. With a cheapest price of 30, holding 30 paint shows
    /// the badge and 29 does not.
    /// </summary>
    public void UpdateCanBuyRoomItemNotification() => roomsButton.newTaskAvailableNotification.Show(
        !rrendata.nextRoomReady && !rrendata.inLeague
        && roomLoader.GetMinimumPaintNeeded() is var price and not RoomLoader.NothingOpen && rrendata.RelevantPaint >= price);

    public void CustomizeOptionsButtonsCount()
    {
        bool twoChoices = roomLoader.currentRoomData?.twoChoices == true;
        customizationPanal.OfferSecondChoice(!twoChoices);
        Log.Info($"checking {twoChoices}");
    }

    /// <summary>Developer aid.</summary>
    public void ResetSaveData() => rrendata.ResetRoomData();

    protected override void OnStart()
    {
        // During onboarding the map covers the room, and the button carries the progress.
        homeHeader.Show(!hub.isMetaOnboarding);
        buttonProgressBar.Node.Show(hub.isMetaOnboarding);
        GiveLevelWinPaint();
        hub.TabBar.Tabs[MenuPages.Rooms].Title.Text = Texts.Get("Rooms");
        // UpdateInfo is called on its own as well, because UpdateRoomsButton skips it when a next
        // room is ready, and the title and bars need filling in that case too.
        After(SettleDelay, () =>
        {
            UpdateInfo();
            UpdateRoomsButton();
        });
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed)
            giftPreviewPanel.Hide();
        // Runs down to zero and stops there. PurchaseTaskButton.BuyTask sets it and refuses
        // presses while it is above zero.
        pressDelay = Math.Max(0, pressDelay - Clock.DeltaTime);
    }

    /// <summary>
    /// In themed mode the room being viewed comes before the loaded one; with neither, the name is
    /// empty.
    /// </summary>
    private string RoomNameOnShow() => rrendata.IsInThemedMode()
        ? (roomLoader.viewedRoom ?? roomLoader.currentRoomData)?.Design.Name ?? ""
        : CurrentSOS?.roomName ?? "";

    private void OnRoomPlaced()
    {
        CustomizeOptionsButtonsCount();
        UpdateInfo();
        noInternetPanel.Hide();
    }

    private void StepToNextRoom()
    {
        var data = rrendata;
        data.CurrentGroup = data.CurrentViewedGroup = 1;
        // Capped, so a further step at the last number leaves it there.
        data.CurrentRoom = Math.Min(data.CurrentRoom + 1, RoomLoader.MaxRooms);
        data.nextRoomReady = false;
        // Saved before any scrolling or delay, so closing the game midway resumes in the new room.
        data.Save();
        // Must follow the clearing of nextRoomReady, or the button would keep its invitation and
        // the title its old room.
        UpdateRoomsButton();
        if (data.CurrentRoom < RoomLoader.MaxRooms)
        {
            SwitchHomeUI(false);
            roomsCollection.ScrollToItem();
            roomsCollection.CurrentCard?.LoadRoomUI(true);
            ScrollToScreen(MenuPages.Rooms, false);
        }
        else if (ABTestManager.RRenConfigs.ChampionsLeague && League is not null)
        {
            SwitchHomeUI(false);
            After(LeagueDelay, EnterLeagueIfDue);
        }
    }

    /// <summary>
    /// Checks again because the data may have changed during the delay. If the league is no longer
    /// due, it brings back the home controls that StepToNextRoom hid.
    /// </summary>
    private void EnterLeagueIfDue()
    {
        if (!rrendata.inLeague && rrendata.CurrentRoom == RoomLoader.MaxRooms)
            League?.EnterLeague();
        else
            SwitchHomeUI(true);
    }
}
