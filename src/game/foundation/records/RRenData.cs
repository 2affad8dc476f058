namespace Game.Scripts.Data;

/// <summary>Room renovation: the rooms, the seasonal themed room and the champions league that follows the last room.</summary>
public sealed class RRenData : BaseData
{
    public int CurrentRoom;
    public int CurrentGroup;
    public int CurrentViewedGroup;
    public bool nextRoomReady;
    public List<RoomData> Rooms = [];
    public int Paint;

    public int CurrentThemedGroup_2;
    public bool InThemePeriod_2;
    public bool ThemedRoomActive_2;
    public bool ThemedRoomDone_2;
    public List<RoomData> ThemedRooms_2 = [];
    public int currentThemedRoom_2;
    public int lastVisitedThemedRoom_2;
    public int ThemedPaint_2;

    public bool inLeague;
    public int leagueCrowns;
    public DateTime leagueEndDate;
    public DateTime leagueStartDate;

    /// <summary>The themed room and the league stay as this record has them.</summary>
    public override void Merge(BaseData other)
    {
        var copy = (RRenData)other;
        Paint = Math.Max(Paint, copy.Paint);
        if (copy.CurrentRoom > CurrentRoom)
        {
            CurrentRoom = copy.CurrentRoom;
            CurrentGroup = copy.CurrentGroup;
            CurrentViewedGroup = copy.CurrentViewedGroup;
            nextRoomReady = copy.nextRoomReady;
        }

        for (int index = 0; index < copy.Rooms.Count; index++)
        {
            if (index == Rooms.Count)
                Rooms.Add(copy.Rooms[index]);
            else if (copy.Rooms[index].Completed && !Rooms[index].Completed)
                Rooms[index].CopyValues(copy.Rooms[index]);
        }
    }
}
