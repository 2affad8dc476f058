/*
 * Runs RemoteConfigModel against a loopback web server and checks what is downloaded, what is
 * cached and what is loaded when something fails. Publish sets the files on the server, Load runs
 * a complete Init, and LoadedEventName reads the outcome. The index maps each sheet to a hash, and
 * a sheet is fetched again when its hash differs from the cached one. All tests share the game and
 * server made in the constructor.
 */
using System.Collections.Concurrent;
using Brakka.Data.Remote.Config.Model;

namespace PipFlock.Tests.Framework;

public sealed class RemoteConfigModelTests : IDisposable
{
    private const string Cache = "RemoteConfigModel/Cache/1/";

    private readonly ConcurrentDictionary<string, LoopbackReply> files = new();
    private readonly LoopbackServer server;
    private readonly Harness game;

    public RemoteConfigModelTests()
    {
        // Replies are looked up by file name alone, and anything not published gets a 404. The
        // server must exist before the harness, whose configuration needs its address.
        server = new LoopbackServer(request => files.GetValueOrDefault(Path.GetFileName(request.Path), new LoopbackReply(404)));
        game = new Harness(harness =>
        {
            harness.Host.IsDevelopmentBuild = false;
            harness.Run.Provide<IWebClient>(new HttpWebClient());
            harness.Run.Provide(GameConfiguration.Parse($$"""{ "Framework": { "S3Path": "{{server.Address}}" } }"""));
        });
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void WithNoAddressTheSeedsLoad()
    {
        game.Run.Provide(GameConfiguration.Empty);
        var model = Load();

        Assert.Same(model.GetConfigModel<RCM_Albums>()!["flock"], model.GetConfigModel<RCM_Cards>()!["pip"].SetNum);
        Assert.True(game.Logged("No S3 Bucket defined or broken index file.  Checked [url=/prod/1/] Using only local settings!"));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void OnlyChangedSheetsAreDownloadedAndTheyLoadOfflineAfterwards()
    {
        Publish("one");
        Assert.Equal("one", LoadedEventName());
        Assert.Equal("one", LoadedEventName());
        Publish("two");
        Assert.Equal("two", LoadedEventName());
        // Three loads give two downloads of the sheet: the second load finds the hash "one"
        // unchanged and reads the index only.
        Assert.Equal(
            ["/prod/1/Events.json", "/prod/1/Events.json"],
            server.Requests.Select(r => r.Path).Where(p => !p.Contains("index")));
        Assert.Equal(files["index.json"].Body, game.Data.ReadBytes(Cache + "index.json"));

        server.Dispose();
        game.Restart();
        Assert.Equal("two", LoadedEventName());
    }

    [Theory]
    [InlineData("Events.json", 500, "")]
    [InlineData("Events.json", 200, "[{ \"name\": \"Eve")]
    [InlineData("index.json", 200, "[\"broken\"]")]
    [InlineData("index.json", -1, "")]
    public void AFailedUpdateKeepsTheOldSheetAndIsTriedAgain(string file, int status, string body)
    {
        Publish("one");
        Load();
        Publish("two");
        files[file] = status < 0 ? LoopbackReply.HangUp : new LoopbackReply(status, body);
        Assert.Equal("one", LoadedEventName());
        // The cached index must keep the old hash. If it already said "two", the next load would
        // see no difference and never fetch the sheet.
        Assert.Contains("\"one\"", game.Data.ReadText(Cache + "index.json"));

        Publish("two");
        Assert.Equal("two", LoadedEventName());
    }

    [Theory]
    [InlineData("Events.json")]
    [InlineData("index.json")]
    public void AHalfWrittenCacheFileIsFetchedAgain(string file)
    {
        Publish("one");
        Load();
        // Nine characters of the index leave { "Events, which is no longer valid JSON.
        game.Data.WriteText(Cache + file, game.Data.ReadText(Cache + file)![..9]);
        Assert.Equal("one", LoadedEventName());
    }

    /// <summary>
    /// The first three would leave the cache folder, and "index" would collide with index.json.
    /// </summary>
    [Theory]
    [InlineData("../../../escape")]
    [InlineData("/tmp/escape")]
    [InlineData("..\\escape")]
    [InlineData("index")]
    public void ASheetNameThatLeadsElsewhereIsRefusedBeforeAnythingIsFetchedOrWritten(string id)
    {
        Assert.False(Load(id).Initialised);
        Assert.True(game.Logged("cannot be the file of a sheet"));
        Assert.Empty(server.Requests);
        Assert.False(game.Data.Exists("RemoteConfigModel"));
    }

    [Fact]
    public void ASheetThatIsNowhereStopsTheLoad()
    {
        Publish("one");
        Assert.False(Load("Unknown").Initialised);
        Assert.True(game.Logged($"URL error: url={server.Address}/prod/1/Unknown.json error:ProtocolError"));
        // The failed download leaves no text, so the processor reports its message for empty data
        // too.
        Assert.True(game.Logged("No data to process"));
    }

    /// <summary>Serves an edition of the events sheet, which is also its hash and the name of its first event.</summary>
    private void Publish(string edition)
    {
        files["index.json"] = LoopbackReply.Ok($$"""{ "Events": "{{edition}}" }""");
        files["Events.json"] = LoopbackReply.Ok(
            ModelProcessorTests.Sheet("Events", $$"""{ "id": "spring", "name": "{{edition}}" }, { "id": "harvest" }"""));
    }

    /// <summary>
    /// The name is read through a card's reference, so this also shows that references between
    /// sheets were resolved. The published index lists just Events; the cards come from the local
    /// seeds.
    /// </summary>
    private string LoadedEventName() => Load().GetConfigModel<RCM_Cards>()!["pip"].EventNum!.Name;

    private RemoteConfigModel Load(params string[] extraSheets)
    {
        var model = new RemoteConfigModel();
        bool completed = false;
        var load = model.Init(() => completed = true, extraSheets);
        game.WaitUntilReal(() => load.IsCompleted);
        // The callback must run exactly when the load succeeded, and every test that loads checks
        // this.
        Assert.Equal(model.Initialised, completed);
        return model;
    }
}
