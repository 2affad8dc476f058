/*
 * Moves between themed rooms by sliding one out while its neighbour slides in. An arrow calls
 * Browse, which checks that the number has a card, saves it as the last visited, and then either
 * brings the loaded room back or has LoadViewRoomThemed build another. The shared selectedViewRoom
 * and viewedRoom tell which of the two is on show, so they must change together.
 */
namespace PipFlock.Meta.Rooms;

// The arrows that leaf through the themed rooms.
public sealed partial class RoomLoader
{
    private const float OffScreen = 1200;
    private const float SlideSeconds = 0.5f;
    private const float LeftBehindSeconds = 1;

    private readonly Node arrows;
    private FaceButton previousArrow = null!;
    private FaceButton nextArrow = null!;

    /// <summary>The arrows leave with the rest of the home page's controls.</summary>
    public bool AllowsBrowsing { get; set; } = true;

    private int ShownNumber => selectedViewRoom == 0 ? selectedRoom : selectedViewRoom;

    public void showNextRoom() => Browse(1);

    public void showPrevRoom() => Browse(-1);

    /// <param name="directionIsRight">1 or -1: the side to which the room on show leaves.</param>
    public void LoadViewRoomThemed(int selectedRoom, int directionIsRight)
    {
        if (CardOf(selectedRoom, isThemed: true) is not { } sos)
            return;
        if (newRoom is { } loaded)
            Slide(loaded, directionIsRight).OnComplete(() => loaded.Hide().At(0, 0));
        // This has to come before the two assignments below, because it ends in DropViewedRoom,
        // which sets viewedRoom to null and selectedViewRoom to 0.
        SlideViewedRoomOut(directionIsRight);
        selectedViewRoom = selectedRoom;
        viewedRoom = Place(sos, sos.roomTemplate);
        SlideIn(viewedRoom.Node, directionIsRight);
    }

    /// <summary>Has nothing to do: the themed rooms carry no marks of their own.</summary>
    public void UpdateNotificationsForThemedRooms()
    {
    }

    protected override void OnUpdate()
    {
        if (!arrows.Show(themed && AllowsBrowsing).ActiveSelf)
            return;
        previousArrow.Show(ShownNumber > 1);
        nextArrow.Show(ShownNumber < RoomSOS.Themed.Count);
    }

    private static Tween Slide(Node room, int side)
    {
        // Earlier moves are killed first, so that quick presses of both arrows don't leave two
        // tweens pulling at one room.
        room.KillTweens();
        return room.MoveLocalXTo(side * OffScreen, SlideSeconds).Eased(Ease.OutBack);
    }

    /// <summary>
    /// The room starts on the side opposite to the one the old room leaves by: "next" passes -1, so
    /// it starts at 1200 and moves to 0 while the old room goes to -1200.
    /// </summary>
    private static void SlideIn(Node room, int direction) => Slide(room.At(-direction * OffScreen, 0).Show(), 0);

    private void Browse(int step)
    {
        int number = ShownNumber + step;
        if (CardOf(number, isThemed: true) is null)
            return;
        ReData.lastVisitedThemedRoom_2 = number;
        ReData.Save();
        if (number == selectedRoom && !ReData.ThemedRoomDone_2 && newRoom is { } loaded)
        {
            SlideViewedRoomOut(-step);
            SlideIn(loaded, -step);
        }
        else
        {
            LoadViewRoomThemed(number, -step);
        }

        Browsed?.Invoke();
    }

    private void SlideViewedRoomOut(int side)
    {
        if (viewedRoom is not null)
            Slide(viewedRoom.Node, side);
        // The reference is dropped now, but the node lives for 1 second more, which outlasts the
        // slide of 0.5.
        DropViewedRoom(LeftBehindSeconds);
    }

    private Node BuildArrows() => new Node("ThemedArrows",
        previousArrow = Kit.IconButton("PreviousRoom", "icons/arrow-left", showPrevRoom, Tone.Orange).At(-250, -380),
        nextArrow = Kit.IconButton("NextRoom", "icons/arrow-right", showNextRoom, Tone.Orange).At(250, -380)).Hide();
}
