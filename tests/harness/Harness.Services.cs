namespace PipFlock.Testing;

public sealed partial class Harness
{
    /// <summary>The latest lines of this run's log.</summary>
    public IEnumerable<string> LogLines => Run.Journal.Recent.Select(entry => entry.Message);

    /// <summary>The save records and the outside services without the start-up, so that a test sees only what it causes.</summary>
    public static Harness Services(string config = "{}", Action<AnalyticsEvent>? analytics = null, string? link = null) => new(game =>
    {
        PlatformServices.Install(game.Run, GameConfiguration.Parse(config), analytics, link);
        Stage.Add(new NakamaManager());
        Stage.Add(new TrackingManager());
        Stage.Add(new NotificationsManager());
        var records = Stage.Add(new DataManager());
        records.Init();
        game.WaitUntil(() => records.IsInitComplete);
    });

    /// <summary>The channel edition's developer scene, logged in.</summary>
    public static Harness ChannelTest()
    {
        var game = Services(Content.ReadText("config/channel-test.json")!);
        Stage.Add(new FirstIn());
        Stage.Load(ChannelTestScene.Name);
        game.Wait(1);
        return game;
    }
}
