namespace PipFlock.Meta.Rooms;

/// <summary>Puts the room being renovated on the home page and, in front of it, at most one other room to look at.</summary>
public sealed partial class RoomLoader : Component
{
    /// <summary>The room number that means that every room is renovated.</summary>
    public const int MaxRooms = RoomSOS.RoomCount + 1;

    private const float ViewLingers = 0.2f;
    private const float RestingY = -88;

    /// <summary>Leaves the corners of the page to the indicators, and its top to the widgets.</summary>
    private const float RoomScale = 0.92f;

    private readonly Node shelf = new("Rooms");
    private Job? loading;
    private Job? loadingView;

    public RoomLoader()
    {
        var treasure = RoomDesign.Shipped(Run.Content, RoomSeries.Treasure);
        TreasureName = treasure.Name;
        treasureRoom = Kit.Picture(new RoomArt(treasure, RoomDesign.Gold), RoomPainter.Size).Named("TreasureRoom")
            .Add(Kit.Sparkles(800, 600)).Node.Hide();
        arrows = BuildArrows();
        var stage = new Node("RoomStage", shelf, treasureRoom).Scaled(RoomScale);
        new Node(nameof(RoomLoader), this, missingRoom, stage, arrows).At(0, RestingY);
    }

    /// <summary>Raised when the room to renovate has been put in place.</summary>
    public event Action? RoomPlaced;

    /// <summary>Raised when the arrows have brought another themed room.</summary>
    public event Action? Browsed;

    /// <summary>The number of the room that is loaded, or on its way.</summary>
    public int selectedRoom { get; private set; }

    /// <summary>The last load was of a themed room.</summary>
    public bool themed { get; private set; }

    public RRRoom? currentRoomData { get => field.OrNull(); private set; }

    public Node? newRoom => currentRoomData?.Node;

    public RRRoom? viewedRoom { get => field.OrNull(); private set; }

    /// <summary>0 while no other room is viewed.</summary>
    public int selectedViewRoom { get; private set; }

    /// <summary>Covers the room once every room is renovated.</summary>
    public Node treasureRoom { get; }

    public string TreasureName { get; }

    private static RRenData ReData => DataManager.Get<RRenData>();

    public void LoadRoom(int roomNumber, bool themedRoom)
    {
        if (CardOf(roomNumber, themedRoom) is not { } sos
            || (newRoom is not null && selectedRoom == roomNumber && themed == themedRoom))
            return;
        newRoom?.Destroy();
        Abandon(loading);
        (selectedRoom, themed) = (roomNumber, themedRoom);
        loading = StartRoutine(Obtain(sos, design => InstaniateAssetRoom(sos, design)));
    }

    public void LoadViewRoom(int selectedRoom, bool isthemed)
    {
        if (CardOf(selectedRoom, isthemed) is not { } sos)
            return;
        DropViewedRoom(0);
        newRoom?.Hide();
        selectedViewRoom = selectedRoom;
        loadingView = StartRoutine(Obtain(sos, design => InstaniateViewRoom(sos, design)));
    }

    /// <summary>Reports a bought task. No flow calls it: the event is registered with analytics, but not in use.</summary>
    public void TrackTaskBuy(RRTask task) =>
        Analytics.ToPublisher("Room Task Buy",
            ("current_room", ReData.CurrentRoom), ("task", task.taskID), ("paint", ReData.Paint));

    public void HideViewedRoom()
    {
        DropViewedRoom(ViewLingers);
        newRoom?.Show();
        if (themed)
            ShowSpecifcRoom(ReData.lastVisitedThemedRoom_2);
    }

    public void ResetViewedRooms()
    {
        DropViewedRoom(0);
        newRoom?.KillTweens();
        newRoom?.At(0, 0).Show();
    }

    /// <summary>Shows a themed room: the one being renovated, or another in its place.</summary>
    public void ShowSpecifcRoom(int roomid)
    {
        if (roomid == ReData.currentThemedRoom_2)
            ResetViewedRooms();
        else
            LoadViewRoom(roomid, themed);
    }

    /// <summary>Moves the room up, clear of a panel at the foot of the screen; 0 lets it down again.</summary>
    public void Raise(float height)
    {
        Node.KillTweens();
        Node.MoveLocalYTo(RestingY + height, 0.4f).Eased(Ease.OutCubic);
    }

    private static RoomSOS? CardOf(int number, bool isThemed) =>
        (isThemed ? RoomSOS.Themed : RoomSOS.Main).ElementAtOrDefault(number - 1);

    private void InstaniateAssetRoom(RoomSOS sos, RoomDesign design)
    {
        currentRoomData = Place(sos, design).Show(selectedViewRoom == 0);
        RoomPlaced?.Invoke();
    }

    private void InstaniateViewRoom(RoomSOS sos, RoomDesign design) => viewedRoom = Place(sos, design);

    private RRRoom Place(RoomSOS sos, RoomDesign design)
    {
        var room = new RRRoom(design).Into(shelf);
        room.LoadRoom(sos);
        return room;
    }

    private void DropViewedRoom(float delay)
    {
        Abandon(loadingView);
        if (delay > 0)
            viewedRoom?.Node.DestroyAfter(delay);
        else
            viewedRoom?.Node.Destroy();
        (viewedRoom, selectedViewRoom) = (null, 0);
    }
}
