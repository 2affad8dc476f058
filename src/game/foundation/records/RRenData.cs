using PipFlock.Events.Daily;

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

    public bool IsInThemePeriod() => ABTestManager.RRenConfigs.Themed2 && InThemePeriod_2;

    public bool IsInThemedMode() => IsInThemePeriod() && ThemedRoomActive_2;

    public bool IsAllRoomsCompleted(bool includeThemedRoom) =>
        Rooms.TrueForAll(room => room.Completed) && (!includeThemedRoom || !IsInThemePeriod() || ThemedRoomDone_2);

    /// <summary>
    /// Whether the last room is finished. Unless <paramref name="ignoreAB"/> is set, only while paint is capped.
    /// </summary>
    public bool IsMaxRoomsUnlocked(bool ignoreThemedRoom, bool ignoreAB) =>
        (ignoreAB || ABTestManager.RRenConfigs.CapPaint)
        && (ignoreThemedRoom || !IsInThemedMode() || ThemedRooms_2 is [.., { Completed: true }])
        && Rooms is [.., { Completed: true }];

    public bool IsEndLeagueOn() => IsMaxRoomsUnlocked(ignoreThemedRoom: true, ignoreAB: true);

    public bool IsEndLeagueActive() => Clock.Now < leagueEndDate;

    /// <summary>Adds paint to the rooms being renovated and, with <paramref name="both"/>, to the other kind as well.</summary>
    public void AddPaint(int PaintToAdd, bool both)
    {
        if (PaintToAdd > 0)
        {
            QuestsUtils.Report(WeeklyQuest.EarnPaint, PaintToAdd);
            QuestsUtils.Report(DailyQuest.EarnPaint, PaintToAdd);
        }

        bool isThemedRoomOpen = IsInThemePeriod() && !ThemedRoomDone_2;
        bool isInThemedRoom = isThemedRoomOpen && ThemedRoomActive_2;
        if (both || !isInThemedRoom)
            Paint += PaintToAdd;
        if (isInThemedRoom || (both && isThemedRoomOpen))
            ThemedPaint_2 += PaintToAdd;
        Save();
    }

    public void AddCrowns(int value)
    {
        leagueCrowns += value;
        Save();
    }

    /// <summary>Starts the normal rooms over. The themed room and the league are left alone.</summary>
    public void ResetRoomData()
    {
        CurrentRoom = CurrentGroup = CurrentViewedGroup = 1;
        nextRoomReady = false;
        Paint = 0;
        foreach (var room in Rooms)
        {
            room.Completed = false;
            foreach (var task in room.Tasks)
                (task.goldItem, task.Option, task.freshComplete) = (false, TaskData.NoOption, false);
        }

        Save();
    }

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
