/*
 * Hosts a bare run for service tests, with a temporary data folder, a calendar moved by hand and
 * lists of the log entries and analytics events. Start builds the run, installs the platform
 * services and then adds the managers, and both the constructor and Restart use it. Folder,
 * calendar, log and sent events belong to the rig and not to the run, so they carry over a
 * restart. Play and Await step frames without moving the calendar.
 */
using System.Diagnostics;

namespace PipFlock.Tests.Services;

/// <summary>A run with the save records and the outside services but no start-up, so that a test sees only what it causes.</summary>
public sealed class ServiceRig : IDisposable
{
    private const double Frame = 1.0 / 60;

    private static readonly ContentLibrary Content = ContentLibrary.Locate();

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pipflock-services-");
    private readonly GameConfiguration configuration;
    private readonly string? launchLink;
    private readonly List<LogEntry> log = [];
    private Run run;

    public ServiceRig(string config = "{}", string? launchLink = null)
    {
        configuration = GameConfiguration.Parse(config);
        this.launchLink = launchLink;
        // Start reads the configuration and the launch link, so it has to come after both are set.
        run = Start();
    }

    public SteppedCalendar Calendar { get; } = new();

    public List<AnalyticsEvent> Sent { get; } = [];

    public IEnumerable<string> Logged => log.Select(entry => entry.Message);

    public void Restart()
    {
        // The old run is closed first because the new one opens the same folder.
        run.Dispose();
        run = Start();
    }

    /// <summary>Steps the frames; the calendar stands still.</summary>
    public void Play(double seconds)
    {
        for (int frames = (int)Math.Round(seconds / Frame); frames > 0; frames--)
            run.Step(Frame);
    }

    /// <summary>Steps until something that takes real time, such as a web request, has happened.</summary>
    public void Await(Func<bool> condition)
    {
        // Real time passes in the short sleeps while one game frame is stepped per turn, so web
        // answers can be handled by the game. After 20 seconds the test fails instead of hanging.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "It never happened.");
            run.Step(Frame);
        }
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Delete(recursive: true);
        // Faults are checked last, so the folder is already deleted when this assertion fails.
        Assert.DoesNotContain(log, entry => entry.Level == LogLevel.Fault);
    }

    private Run Start()
    {
        var started = new Run(new RunOptions(new DataFolder(folder.FullName, flushToDisk: false), Content) { Calendar = Calendar });
        // Listening starts before the services are installed, so that their messages are logged as
        // well.
        started.Journal.Written += log.Add;
        PlatformServices.Install(started, configuration, Sent.Add, launchLink);
        Stage.Add(new NakamaManager());
        Stage.Add(new TrackingManager());
        Stage.Add(new NotificationsManager());
        var records = Stage.Add(new DataManager());
        records.Init();
        // Loading the records may take several frames. The loop gives up after 100 and returns the
        // run either way.
        for (int frame = 0; frame < 100 && !records.IsInitComplete; frame++)
            started.Step(Frame);
        return started;
    }

    public sealed class SteppedCalendar : TimeProvider
    {
        private DateTimeOffset now = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan time) => now += time;
    }
}
