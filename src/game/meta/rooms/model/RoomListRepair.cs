/*
 * Brings a saved record into line with the room cards, so that RowOf can index it by room number.
 * Apply runs in a fixed order: backup, starting numbers, the one-time reset of room 23, missing
 * rows, surplus rows, then room ids, and a single save at the end.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>Creates the saved rows of a fresh record, and makes those of an old one follow the room cards.</summary>
public static class RoomListRepair
{
    private const string Room23ResetKey = "Room23Reset";
    private const int RebuiltRoom = 23;

    public static void Apply(RRenData data, IReadOnlyList<RoomSOS> cards, IReadOnlyList<RoomSOS> themedCards)
    {
        KeepBackup(data);
        if (data.CurrentRoom == 0)
            data.CurrentRoom = data.CurrentGroup = data.CurrentViewedGroup = 1;
        if (data.currentThemedRoom_2 == 0)
            data.currentThemedRoom_2 = data.CurrentThemedGroup_2 = 1;
        ResetRebuiltRoomOnce(data, cards);

        AddMissingRows(data.ThemedRooms_2, themedCards);
        AddMissingRows(data.Rooms, cards);
        // Rows were topped up just above, so the count cannot be negative: 27 rows against 25
        // cards drop the last two.
        data.Rooms.RemoveRange(cards.Count, data.Rooms.Count - cards.Count);
        foreach (var (row, card) in data.Rooms.Zip(cards))
        {
            // Only rooms ahead of the current one lose progress. With CurrentRoom 7, a completed
            // row 9 is reset, while row 5 merely takes its card's id.
            if (card.RoomId > data.CurrentRoom && (row.RoomId != card.RoomId || row.Completed))
                Reset(row, card);
            row.RoomId = card.RoomId;
        }

        data.Save();
    }

    private static void KeepBackup(RRenData data)
    {
        var backup = DataManager.Get<RRenDataBackup>();
        // An existing backup is not overwritten.
        if (backup.RoomsBackup.Count > 0)
            return;
        (backup.BackupPaint, backup.BackupCurrentRoom) = (data.Paint, data.CurrentRoom);
        backup.RoomsBackup.AddRange(data.Rooms);
    }

    private static void ResetRebuiltRoomOnce(RRenData data, IReadOnlyList<RoomSOS> cards)
    {
        // The key is set even if the conditions below fail, so there is only one attempt.
        if (Prefs.GetBool(Room23ResetKey))
            return;
        Prefs.SetBool(Room23ResetKey, true);

        // A record restored onto a new installation keeps what it has earned there.
        if (data.Rooms.Count >= RebuiltRoom && data.CurrentRoom < RebuiltRoom)
            Reset(data.Rooms[RebuiltRoom - 1], cards[RebuiltRoom - 1]);
    }

    private static void AddMissingRows(List<RoomData> rows, IReadOnlyList<RoomSOS> cards)
    {
        // With 20 rows and 25 cards, this adds rooms 21 to 25. The loop below also tops up tasks
        // in older rows.
        rows.AddRange([.. cards.Skip(rows.Count).Select(card => new RoomData { RoomId = card.RoomId })]);
        foreach (var (row, card) in rows.Zip(cards))
            AddMissingTasks(row, card);
    }

    private static void Reset(RoomData row, RoomSOS card)
    {
        row.Completed = false;
        row.Tasks.Clear();
        AddMissingTasks(row, card);
    }

    /// <summary>The stored format has one task row more than the room has tasks.</summary>
    private static void AddMissingTasks(RoomData row, RoomSOS card)
    {
        while (row.Tasks.Count <= card.Tasks)
            row.Tasks.Add(new TaskData { Option = TaskData.NoOption });
    }
}
