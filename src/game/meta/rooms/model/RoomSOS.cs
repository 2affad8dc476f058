namespace PipFlock.Meta.Rooms;

/// <summary>What the game knows of a room without loading it: enough for its card and its saved row.</summary>
/// <param name="RoomId">The room's place in its list, from 1.</param>
public sealed record RoomSOS(int RoomId, bool themedRoom)
{
    public const int RoomCount = 25;
    private const int ThemedCount = 3;
    private const int BuiltInRooms = 3;
    private const int BuiltInThemedRooms = 2;

    public static IReadOnlyList<RoomSOS> Main { get; } = [.. Enumerable.Range(1, RoomCount).Select(id => new RoomSOS(id, false))];
    public static IReadOnlyList<RoomSOS> Themed { get; } =
        [.. Enumerable.Range(1, ThemedCount).Select(id => new RoomSOS(id, true))];

    public int Tasks => RoomDesign.TaskCount;

    /// <summary>The number of the last group.</summary>
    public int Group => RoomDesign.GroupCount;

    /// <summary>False for a room that comes through the content catalogue.</summary>
    public bool isInGameRoom => RoomId <= (themedRoom ? BuiltInThemedRooms : BuiltInRooms);

    public RoomSeries Series => themedRoom ? RoomSeries.Themed : RoomSeries.Main;

    /// <summary>The room's name in the content catalogue.</summary>
    public string roomAssetReference => RoomDesign.PathOf(Series, RoomId);

    /// <summary>The copy shipped with the game. Cards are drawn from it, whether the room is built in or not.</summary>
    public RoomDesign roomTemplate => RoomDesign.Shipped(Run.Current.Content, Series, RoomId);

    /// <summary>The room in its first finish.</summary>
    public Art uiSprite => new RoomArt(roomTemplate, 1);

    /// <summary>Names are their own text keys: one without a translation is shown as it is written.</summary>
    public string roomName => roomTemplate.Name;

    public static string Localised(string name) => BrakkaVelm.Sdk.GetTranslation(name) ?? name;
}

/// <summary>What the task shop needs to know of a room.</summary>
public sealed record SingleChoiceRoomSOS(RoomSOS originalRoomSOS)
{
    public string roomName => originalRoomSOS.roomName;

    /// <summary>For each task, the finish that its button shows and that it takes when it is bought without a choice.</summary>
    public IReadOnlyList<int> TasksSelectedVariation =>
        [.. originalRoomSOS.roomTemplate.Tasks.Select(task => task.DefaultFinish)];
}
