namespace PipFlock.Services;

/// <summary>
/// Takes the link that launched the game and those that arrive later. It knows one link, and consumes it once a run.
/// </summary>
public sealed class DeeplinkProcessor : Component
{
    public const string ROOM_RENOVATION_LINK = "pipflock://roomrenovation";

    /// <summary>One mark for each known link; entry 0 is the room-renovation link's.</summary>
    public static IReadOnlyList<bool> LinkConsumed => Run.Current.State<Marks>().Consumed;

    public bool IsGameScene { get; init; }

    /// <summary>The menu's room loader. Without one the link stays unconsumed.</summary>
    public Component? RoomLoader { get; set; }

    private static IDevice Device => Run.Current.Get<IDevice>();

    public void OnDeepLinkActivated(string Link)
    {
        if (Link == ROOM_RENOVATION_LINK && !IsGameScene && RoomLoader.IsAlive())
            Run.Current.State<Marks>().Consumed[0] = true;
    }

    protected override void OnEnable()
    {
        Device.DeepLinkActivated -= OnDeepLinkActivated;
        Device.DeepLinkActivated += OnDeepLinkActivated;
        if (Device.LaunchLink != "")
            OnDeepLinkActivated(Device.LaunchLink);
    }

    protected override void OnDestroy() => Device.DeepLinkActivated -= OnDeepLinkActivated;

    private sealed class Marks
    {
        public bool[] Consumed { get; } = [false];
    }
}
