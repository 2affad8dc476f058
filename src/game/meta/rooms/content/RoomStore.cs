/*
 * Turns a room reference into a parsed room design, through a catalogue of sizes and hashes.
 * Download hands back a RoomDownload at once, while the Obtain routine looks in the cache, then
 * fetches, checks the bytes against the catalogue entry, stores them and parses them.
 * RefreshCatalogue replaces the catalogue, which decides what later calls to Download expect.
 * Trouble with the cache is logged and does not stop a room from loading.
 */
using System.Text;

namespace PipFlock.Meta.Rooms;

/// <summary>
/// Fetches room files from the configured host or the shipped content, checks them, and keeps them in the data folder.
/// </summary>
internal sealed class RoomStore(Run run, RoomSettings settings)
{
    private const string CacheFolder = "room-cache";
    private const string CachedCatalogue = $"{CacheFolder}/{RoomCatalogue.FileName}";

    /// <summary>
    /// Holds the latest download for each room reference; a failed one stays until the next request
    /// replaces it.
    /// </summary>
    private readonly Dictionary<string, RoomDownload> downloads = [];

    public RoomCatalogue Catalogue { get; private set; } = RoomCatalogue.Shipped(run.Content);

    public bool HasHost => settings.Host.Length > 0;

    /// <summary>
    /// Asks the host for its catalogue. Without an answer, the last one that it gave stands, or else the shipped one.
    /// </summary>
    public IEnumerable<Wait> RefreshCatalogue()
    {
        if (!HasHost)
            yield break;
        var fetch = Fetch(RoomCatalogue.FileName, settings.ProbeSeconds, null);
        yield return Wait.For(fetch);
        var fresh = RoomCatalogue.Parse(fetch.Result);
        // Only an answer that parses is stored, so a broken one cannot overwrite the last good
        // catalogue.
        if (fresh is not null)
            Keep(CachedCatalogue, fetch.Result!);
        Catalogue = fresh ?? RoomCatalogue.Parse(Cached(CachedCatalogue)) ?? Catalogue;
    }

    /// <summary>The room's running or successful download if there is one, else a new one.</summary>
    public RoomDownload Download(RoomSOS room, SceneObject owner)
    {
        string reference = room.roomAssetReference;
        // Callers that ask for the same room share one download, and a finished one gives its
        // design again without reading any file.
        if (downloads.GetValueOrDefault(reference) is { HasFailed: false } known)
            return known;
        if (Catalogue.Find(reference) is not { } entry)
        {
            Log.Error($"[ROOMS] The catalogue does not list {reference}");
            // None counts as failed and is not put in the dictionary, so the room can be asked for
            // again once a newer catalogue lists it.
            return RoomDownload.None;
        }

        // Registered before the routine starts, so a request made while it runs finds this
        // download.
        var download = downloads[reference] = new RoomDownload(entry.Size);
        owner.StartRoutine(Obtain(room, entry, download));
        return download;
    }

    /// <summary>The bytes still to fetch: none for a room in the cache.</summary>
    public long DownloadSize(string reference) =>
        Catalogue.Find(reference) is { } entry && !run.Data.Exists(CachePath(entry)) ? entry.Size : 0;

    public bool ClearCache()
    {
        // Routines already under way keep their own download and still finish it; the next request
        // for a room starts afresh.
        downloads.Clear();
        return Try(() => run.Data.DeleteFolder(CacheFolder));
    }

    /// <summary>
    /// The name comes from the content, so when the catalogue lists a new version of a room, its
    /// path changes and the old file is no longer read.
    /// </summary>
    private static string CachePath(RoomCatalogue.Entry entry) => $"{CacheFolder}/{entry.Sha256}.room";

    /// <summary>
    /// Catches only what DataFolder counts as a failure; other exceptions pass through to the
    /// caller.
    /// </summary>
    private static bool Try(Action useFiles)
    {
        try
        {
            useFiles();
            return true;
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            Log.Error($"[ROOMS] The room cache cannot be used: {error.Message}");
            return false;
        }
    }

    private IEnumerable<Wait> Obtain(RoomSOS room, RoomCatalogue.Entry entry, RoomDownload download)
    {
        byte[]? file = Cached(CachePath(entry));
        // A cached file that is missing, cut short or altered fails this check and is fetched
        // again.
        if (!entry.Describes(file))
        {
            var fetch = Fetch(room.roomAssetReference, settings.DownloadSeconds, download.Report);
            yield return Wait.For(fetch);
            file = fetch.Result;
            // A failed request gives null, which no entry describes, so it ends here just like
            // wrong bytes.
            if (!entry.Describes(file))
            {
                Log.Error($"[ROOMS] {room.roomAssetReference} did not arrive as the catalogue describes it");
                download.Finish(null);
                yield break;
            }

            // The result is ignored on purpose of the flow: if the file cannot be written, the
            // room is still used from memory.
            Keep(CachePath(entry), file);
        }

        download.Finish(Read(room, entry, file));
    }

    private RoomDesign? Read(RoomSOS room, RoomCatalogue.Entry entry, byte[] file)
    {
        // The same bytes as the shipped copy share its parsed design, and with that its rasters.
        if (entry == RoomCatalogue.Shipped(run.Content).Find(room.roomAssetReference))
            return room.roomTemplate;
        bool isRoom =
            RoomDesign.TryParse(Encoding.UTF8.GetString(file), FurnitureKit.Of(run.Content), out var design, out string? reason);
        // When the file parses but holds another series or id, reason may be null, and the message
        // below then supplies its own.
        if (isRoom && design!.Series == room.Series && design.Id == room.RoomId)
            return design;
        Log.Error($"[ROOMS] {room.roomAssetReference} is refused: {reason ?? "it holds another room"}");
        return null;
    }

    private async Task<byte[]?> Fetch(string name, float seconds, Action<long>? onReceived)
    {
        // Without a host the shipped file takes the place of the answer and goes through the same
        // checks in Obtain.
        if (!HasHost)
            return run.Content.ReadBytes(name);
        var request =
            new WebRequest($"{settings.Host.TrimEnd('/')}/{name}") { TimeoutSeconds = seconds, OnReceived = onReceived };
        var answer = await run.Get<IWebClient>().Send(request);
        return answer.Succeeded ? answer.Bytes : null;
    }

    private byte[]? Cached(string name)
    {
        // Stays null when the read fails, which callers treat as nothing cached.
        byte[]? file = null;
        Try(() => file = run.Data.ReadBytes(name));
        return file;
    }

    private void Keep(string name, byte[] file) => Try(() => run.Data.WriteBytes(name, file));
}
