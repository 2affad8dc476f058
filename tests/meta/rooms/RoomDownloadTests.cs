/*
 * Runs room downloads against a loopback server that serves the shipped files unless trouble
 * answers first. A test swaps trouble to break a path, hold it back or mend it, and the next
 * request meets the change. Start opens a game whose config points at that server. The outcome is
 * read from RoomLoader.newRoom, the screens and the server's list of requests.
 */
using System.Text;
using PipFlock.Meta.Rooms;

namespace PipFlock.Tests.Meta.Rooms;

public sealed class RoomDownloadTests : IDisposable
{
    private const string Room4 = "/rooms/room-04.room";

    private readonly LoopbackServer host;
    /// <summary>
    /// Null means no trouble, and the request falls through to Serve. Volatile, so that a handler
    /// running on another thread sees a test's swap.
    /// </summary>
    private volatile Func<LoopbackRequest, LoopbackReply?> trouble = _ => null;

    public RoomDownloadTests() => host = new LoopbackServer(request => trouble(request) ?? Serve(request));

    /// <summary>
    /// Looked up on each use, because the tests restart the game and re-enter the menu while they
    /// run.
    /// </summary>
    private static RoomLoader Loader => NewRRScreen.Required.roomLoader;

    private static byte[] Room4File => Harness.Content.ReadBytes(Room4[1..])!;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("slow")]
    [InlineData("dead")]
    [InlineData("truncated")]
    [InlineData("tampered")]
    [InlineData("endless")]
    public void AFailedDownloadSaysSoAndRecovers(string failure)
    {
        // Only dead strikes all paths, catalogue included; the others touch just the room file.
        // Tampered keeps the byte count, since price=2 and price=1 are equally long, so the size
        // cannot give it away. Endless does not state its length.
        trouble = request => (failure, request.Path) switch
        {
            ("dead", _) => LoopbackReply.HangUp,
            ("slow", Room4) => LoopbackReply.Silence,
            ("truncated", Room4) => new LoopbackReply(200, Room4File[..400]),
            ("endless", Room4) => LoopbackReply.Filler(long.MaxValue, statesLength: false),
            ("tampered", Room4) => LoopbackReply.Ok(Encoding.UTF8.GetString(Room4File).Replace("price=2", "price=1")),
            _ => null,
        };
        using var game = Start(downloadSeconds: 1.5f);
        game.WaitUntilReal(() => game.Shows("MissingRoom"));
        game.ReenterMenu();
        game.WaitUntilReal(() => game.ShowsText("No internet access"));
        Assert.Equal((null, false), (Loader.newRoom, game.Shows("RoomDownload")));
        game.WaitUntil(() => game.CanTap("Play"));

        // Nothing is tapped or restarted after this, so the loader has to try again by itself.
        trouble = _ => null;
        game.WaitUntilReal(() => Loader.newRoom is not null);
        Assert.Equal((4, false), (Loader.currentRoomData!.Design.Id, game.Shows("MissingRoom")));
    }

    [Fact]
    public void FetchedRoomsLoadFromTheCacheWhileTheHostIsDead()
    {
        using var game = Start();
        var content = RoomContentManager.Required;
        // Sizes are asked for again on each pass. The wait ends when the first two are zero and
        // the third is not, and only then is the host cut off.
        game.WaitUntilReal(() =>
        {
            content.GetRoomsDownloadSizes();
            return content.roomsDownloadSizes is [0, 0, > 0, ..];
        });

        trouble = _ => LoopbackReply.HangUp;
        game.Restart();
        game.WaitForScene(SceneNames.Menu);
        game.WaitUntilReal(() => Loader.newRoom is not null);
        // One request for room 4 over both runs shows that the second load did not go to the host.
        Assert.Single(host.Requests, request => request.Path == Room4);
    }

    [Fact]
    public void ADownloadBegunInAnEarlierVisitIsPlacedWhenItEnds()
    {
        using var gate = new ManualResetEventSlim();
        // Holds the reply until gate is set. After 30 seconds it hangs up, so a test that fails
        // earlier does not block the request for good.
        trouble = request => request.Path == Room4 && !gate.Wait(TimeSpan.FromSeconds(30)) ? LoopbackReply.HangUp : null;
        using var game = Start();
        game.WaitUntilReal(() => game.Shows("RoomDownload"));
        game.ReenterMenu();
        game.Tap("RoomDownload/Exit", patience: 11);
        game.Tap("RoomsButton");
        Assert.True(game.Shows("RoomNotReady"));

        gate.Set();
        game.WaitUntilReal(() => Loader.newRoom is not null);
        game.OpenTaskShop();
        Assert.True(game.Shows("TaskShop/Task1"));
    }

    [Fact]
    public void ARoomAskedForBeforeTheCatalogueIsReadyIsPlacedOnceItIs()
    {
        using var gate = new ManualResetEventSlim();
        trouble = request =>
            request.Path == "/catalogue.json" && !gate.Wait(TimeSpan.FromSeconds(30)) ? LoopbackReply.HangUp : null;
        using var game = Start();
        Assert.Equal((false, null), (RoomContentManager.Required.isReady, Loader.newRoom));

        gate.Set();
        game.WaitUntilReal(() => Loader.newRoom is not null);
    }

    [Fact]
    public void AFailingPrefetchWaitsBetweenItsTries()
    {
        // The game is in room 3, so requests for room 4 are the prefetch. Three tries span two
        // waits, which must come to more than nine seconds on the game's clock.
        trouble = request => request.Path == Room4 ? new LoopbackReply(404) : null;
        using var game = Start(room: 3);
        game.WaitUntilReal(() => Tries() == 1);
        var first = game.Now;
        game.WaitUntilReal(() => Tries() == 3);
        Assert.True(game.Now - first > TimeSpan.FromSeconds(9));

        int Tries() => host.Requests.Count(request => request.Path == Room4);
    }

    /// <summary>
    /// Status 0 stands for a server that stays silent, so that row ends by the probe's time limit;
    /// the offline rows set it to 1 second instead of 20.
    /// </summary>
    [Theory]
    [InlineData(204, true)]
    [InlineData(298, true)]
    [InlineData(299, false)]
    [InlineData(404, false)]
    [InlineData(0, false)]
    public void TheProbeIsOnlineFor200To298Only(int status, bool online)
    {
        trouble = request => request.Path != "/" ? null : status == 0 ? LoopbackReply.Silence : new LoopbackReply(status);
        using var game = Harness.Blank(Hosted(probeSeconds: online ? 20 : 1));
        var probe = RoomContentManager.Required.CheckInternetConnectivity();
        game.WaitUntilReal(() => probe.IsCompleted);
        Assert.Equal(!online, RoomContentManager.Required.noInternet);
    }

    [Theory]
    [InlineData("Bubble Bathroom", "Bubble Spa", true)]
    [InlineData("room main 4", "room main 5", false)]
    [InlineData("task", "import", false)]
    public void AFileThatMatchesTheCatalogueMustStillBeTheRoomAskedFor(string text, string changed, bool accepted)
    {
        // The catalogue is built from the changed file, so size and hash agree and only the
        // content can cause a refusal. A new name is accepted; a file that calls itself room 5 is
        // not, nor is one whose task lines are broken.
        byte[] file = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Room4File).Replace(text, changed));
        trouble = request => request.Path switch
        {
            Room4 => new LoopbackReply(200, file),
            "/catalogue.json" => LoopbackReply.Ok(CatalogueOf(RoomCatalogue.Entry.Of(file))),
            _ => null,
        };
        using var game = Start();
        game.WaitUntilReal(() => Loader.newRoom is not null || game.Shows("MissingRoom"));
        Assert.Equal(accepted ? changed : null, Loader.currentRoomData?.Design.Name);
        Assert.False(game.Shows("RoomDownload"));
    }

    [Fact]
    public void ACatalogueWhoseHashCouldNameAPathIsRefused()
    {
        // Fifty slashes and the 14 characters of the path make 64, the length of a SHA-256 in hex,
        // so a length check alone would let it pass.
        string escape = "../../settings".PadLeft(64, '/');
        Assert.Null(RoomCatalogue.Parse(Encoding.UTF8.GetBytes(CatalogueOf(new(10, escape)))));
        Assert.Null(RoomCatalogue.Parse("""{ "rooms/room-04.room": null }"""u8.ToArray()));
    }

    private static string CatalogueOf(RoomCatalogue.Entry entry) =>
        $$"""{ "{{Room4[1..]}}": { "Size": {{entry.Size}}, "Sha256": "{{entry.Sha256}}" } }""";

    private static LoopbackReply Serve(LoopbackRequest request) => request.Path switch
    {
        "/" => LoopbackReply.Ok("rooms"),
        "/catalogue.json" => new LoopbackReply(200, RoomCatalogue.Shipped(Harness.Content).ToJson()),
        _ => new LoopbackReply(200, Harness.Content.ReadBytes(request.Path[1..])!),
    };

    private Setup Hosted(float probeSeconds = 20, float downloadSeconds = 60) => new()
    {
        Config = $$"""
            { "RoomContent": { "Host": "{{host.Address}}",
              "ProbeSeconds": {{probeSeconds}}, "DownloadSeconds": {{downloadSeconds}} } }
            """,
    };

    private Harness Start(int room = 4, float downloadSeconds = 60) =>
        Harness.InRoom(room, setup: Hosted(downloadSeconds: downloadSeconds));
}
