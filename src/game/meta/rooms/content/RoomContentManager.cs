namespace PipFlock.Meta.Rooms;

/// <summary>
/// Keeps the downloadable rooms coming, for the whole run: initialises the catalogue, fetches the rooms ahead of the player,
/// and after a failure waits for the connection to return.
/// </summary>
public sealed class RoomContentManager : SingletonMB<RoomContentManager>
{
    private const int ProbeTextLength = 80;

    private readonly RoomSettings settings = Run.Current.Get<GameConfiguration>().Get<RoomSettings>();
    private readonly RoomStore store;
    private IReadOnlyList<RoomSOS> savedAllRoomsMapItem = [];
    private Job? waiter;

    public RoomContentManager() => store = new RoomStore(Run, settings);

    public float waitCheckForInternetInterval { get; set; } = 5;

    public bool isReady { get; private set; }

    /// <summary>The last probe failed.</summary>
    public bool noInternet { get; private set; }

    /// <summary>The references that the room loader has asked for.</summary>
    public List<string> loadedAssets { get; } = [];

    public List<long> roomsDownloadSizes { get; private set; } = [];

    /// <summary>Rises each time the connection is found again; a failed download is then worth another try.</summary>
    public int Reconnections { get; private set; }

    public RoomDownload Download(RoomSOS room) => store.Download(room, this);

    /// <summary>Whether the host answers. The shipped content always does.</summary>
    public async Task<bool> CheckInternetConnectivity()
    {
        Log.Info("Check for Internet");
        noInternet = store.HasHost && (await GetHtmlFromUri(settings.Host)).Length == 0;
        return !noInternet;
    }

    /// <summary>
    /// The start of the answer, padded so that an empty one still counts; empty for anything but status 200 to 298.
    /// </summary>
    public async Task<string> GetHtmlFromUri(string resource)
    {
        var answer = await Run.Get<IWebClient>().Get(resource, settings.ProbeSeconds);
        return answer.StatusCode is >= 200 and < 299 ? answer.Text.PadRight(ProbeTextLength, '\0')[..ProbeTextLength] : "";
    }

    /// <summary>Fetches the rooms that follow the card at <paramref name="index"/>, which counts from 0.</summary>
    public void LoadnextRooms(int index, IReadOnlyList<RoomSOS> allRoomsMapItem, int numberOfRoomsHead)
    {
        savedAllRoomsMapItem = allRoomsMapItem;
        if (index < allRoomsMapItem.Count)
            StartRoutine(Prefetch(index, numberOfRoomsHead));
    }

    /// <param name="afterFailure">Waits first, since a host that answers the probe may well fail the same way again.</param>
    public void StartCheckForDownloadCurrentAndAheadRooms(bool afterFailure = false)
    {
        waiter?.Cancel();
        waiter = StartRoutine(CheckForInternetGoingBack(afterFailure));
    }

    public void RoomLoaded(RoomDownload handle)
    {
        if (handle.HasFailed)
            StartCheckForDownloadCurrentAndAheadRooms(afterFailure: true);
    }

    public bool AssetExists(string key) => store.Catalogue.Find(key) is not null;

    public void GetRoomsDownloadSizes() => roomsDownloadSizes =
        [.. savedAllRoomsMapItem.Where(room => !room.isInGameRoom).Select(room => store.DownloadSize(room.roomAssetReference))];

    public void ClearCache() => Log.Info($"Cache Clear {store.ClearCache()}");

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();

        // Every card needs its room parsed, which would hold up the first frame of the menu.
        var content = Run.Content;
        Task.Run(() =>
            RoomSOS.Main.Concat(RoomSOS.Themed).Select(room => RoomDesign.Shipped(content, room.Series, room.RoomId)).ToList());
    }

    protected override void OnStart()
    {
        StartRoutine(InitialiseCatalogue());
        _ = CheckInternetConnectivity();
    }

    private IEnumerable<Wait> InitialiseCatalogue()
    {
        yield return Wait.For(StartRoutine(store.RefreshCatalogue()));
        isReady = true;
        Log.Info("The room catalogue is ready");
    }

    private IEnumerable<Wait> Prefetch(int index, int count)
    {
        Log.Info("The prefetch of rooms has started");
        while (!isReady)
        {
            Log.Info("Wait For Is Ready");
            yield return Wait.NextFrame;
        }

        Log.Info("after while");
        var probe = CheckInternetConnectivity();
        yield return Wait.For(probe);
        if (!probe.Result)
        {
            StartCheckForDownloadCurrentAndAheadRooms();
            yield break;
        }

        for (int i = index + 1; i <= index + count; i++)
        {
            Log.Info($"i = {i}");
            if (savedAllRoomsMapItem.ElementAtOrDefault(i) is { isInGameRoom: false } room)
                StartRoutine(FetchAhead(room));
        }
    }

    private IEnumerable<Wait> FetchAhead(RoomSOS room)
    {
        Log.Info($"Room Size to be downloaded = {store.DownloadSize(room.roomAssetReference)}");
        var handle = Download(room);
        yield return Wait.Until(() => handle.IsDone);
        RoomLoaded(handle);
    }

    private IEnumerable<Wait> CheckForInternetGoingBack(bool waitFirst)
    {
        for (bool online = false; !online; waitFirst = true)
        {
            if (waitFirst)
                yield return Wait.Seconds(waitCheckForInternetInterval);
            var probe = CheckInternetConnectivity();
            yield return Wait.For(probe);
            online = probe.Result;
        }

        // The host may have new files by now, or have been out of reach when the game started.
        yield return Wait.For(StartRoutine(store.RefreshCatalogue()));
        Reconnections++;
        if (savedAllRoomsMapItem.Count > 0)
            StartRoutine(Prefetch(DataManager.Get<RRenData>().CurrentRoom - 2, 2));
    }
}
