namespace PipFlock.Meta.Rooms;

/// <summary>How far a room has come.</summary>
public readonly record struct RoomProgress(int Done, int Total)
{
    public float Fraction => Total > 0 ? (float)Done / Total : 0;

    public int Percent => Total > 0 ? Done * 100 / Total : 0;

    public override string ToString() => $"{Done}/{Total}";
}

/// <summary>Readings of the saved room rows.</summary>
public static class RoomRows
{
    /// <summary>Every row ends in a task row that is never bought; the themed total always allows for three of them.</summary>
    private const int SpareThemedRows = 3;

    extension(TaskData task)
    {
        public bool IsBought => task.Option != TaskData.NoOption;
    }

    extension(RoomData row)
    {
        public int BoughtCount => row.Tasks.Count(task => task.IsBought);
    }

    extension(RRenData data)
    {
        /// <summary>Null once every room is renovated.</summary>
        public RoomData? CurrentRow => data.Rooms.ElementAtOrDefault(data.CurrentRoom - 1);

        public int RelevantPaint => data.IsInThemedMode() ? data.ThemedPaint_2 : data.Paint;

        /// <summary>Won levels give crowns.</summary>
        public bool IsCollectingCrowns => ABTestManager.RRenConfigs.ChampionsLeague && data.inLeague && data.IsEndLeagueActive();

        public RoomProgress ThemedProgress =>
            new(data.ThemedRooms_2.Sum(row => row.BoughtCount), data.ThemedRooms_2.Sum(row => row.Tasks.Count) - SpareThemedRows);

        public RoomProgress HomeProgress =>
            data.IsInThemedMode() ? data.ThemedProgress
            : data.CurrentRow is { } row ? new(row.BoughtCount, row.Tasks.Count - 1)
            : new(RoomDesign.TaskCount, RoomDesign.TaskCount);

        public RoomData RowOf(RoomSOS room) => (room.themedRoom ? data.ThemedRooms_2 : data.Rooms)[room.RoomId - 1];
    }
}
