using System.Runtime.CompilerServices;

namespace PipFlock.Testing;

/// <summary>
/// A run with no window, on a stepped clock and a temporary data folder. Any fault in the run (an exception in a callback,
/// a missing picture or text) is thrown from the step in which it happened.
/// </summary>
public sealed partial class Harness : IDisposable
{
    /// <summary>A Wednesday morning.</summary>
    public static readonly DateTime DefaultDate = new(2026, 3, 4, 10, 0, 0);

    private readonly SteppedCalendar calendar;
    private readonly Action<Harness> boot;
    private readonly List<string> faults = [];
    private readonly int seed;
    private int starts;

    /// <param name="boot">Sets each new run up: once now, and again at every <see cref="Restart"/>.</param>
    /// <param name="files">What the data folder holds at the first start; it is empty without them.</param>
    public Harness(Action<Harness> boot, int seed = 1, DateTime? date = null, FolderCopy? files = null)
    {
        (this.boot, this.seed) = (boot, seed);
        calendar = new SteppedCalendar { Now = date ?? DefaultDate };
        Data = new DataFolder(Directory.CreateTempSubdirectory("pipflock-").FullName, flushToDisk: false);
        try
        {
            files?.WriteInto(Data.Root);
            Launch();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Raised before each frame.</summary>
    public event Action? Stepping;

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public static ContentLibrary Content { get; } = ContentLibrary.Locate();

    public Run Run { get; private set; } = null!;
    public DataFolder Data { get; }
    public TestHost Host { get; } = new();

    /// <summary>The seed of the present run; each restart has another.</summary>
    public int Seed { get; private set; }

    /// <summary>The length of a frame in seconds.</summary>
    public double FrameTime { get; set; } = 1.0 / 60;

    /// <summary>The length of all frames so far, over all restarts.</summary>
    public TimeSpan TimePlayed { get; private set; }

    /// <summary>The date and time of day. It moves on with the frames; set it to jump.</summary>
    public DateTime Now
    {
        get => calendar.Now;
        set => calendar.Now = value;
    }

    /// <summary>The engine alone, with an empty scene.</summary>
    public static Harness Empty(int seed = 1) => new(_ => { }, seed);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            calendar.Now += TimeSpan.FromSeconds(FrameTime);
            Stepping?.Invoke();
            TimePlayed += TimeSpan.FromSeconds(FrameTime);
            Run.Step(FrameTime);
            Stepped?.Invoke();
            ThrowFaults();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    /// <summary>Steps until a condition holds, and throws when it still does not after a limit in game seconds.</summary>
    public void WaitUntil(Func<bool> condition, double limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, limit))
            throw new TimeoutException($"Still not so after {limit} s in scene \"{Stage.SceneName}\": {what}");
    }

    public bool TryWaitUntil(Func<bool> condition, double limit)
    {
        Run.MakeCurrent();
        for (double waited = 0; waited < limit && !condition(); waited += FrameTime)
            Step();
        return condition();
    }

    /// <summary>Like <see cref="WaitUntil"/> for something another thread does, such as a web request: frames take real time.</summary>
    public void WaitUntilReal(Func<bool> condition, double limit = 20, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitUntil(() =>
        {
            if (condition())
                return true;
            Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
            return false;
        }, limit, what);

    /// <summary>Closes the game and starts it again on the same data, after some time away.</summary>
    public void Restart(TimeSpan away = default)
    {
        Run?.Dispose();
        ThrowFaults();
        calendar.Now += away;
        Launch();
    }

    /// <summary>Like <see cref="Restart"/>, but the game gets no chance to save: what is not in its files by now is lost.</summary>
    public void KillAndRestart(TimeSpan away = default)
    {
        var files = Directory.GetFiles(Data.Root, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
        Run.Dispose();
        foreach (string path in Directory.GetFiles(Data.Root, "*", SearchOption.AllDirectories))
            File.Delete(path);
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
        Restart(away);
    }

    public bool Logged(string text) => Run.Journal.Recent.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Run?.Dispose();
        Directory.Delete(Data.Root, recursive: true);
    }

    private void Launch()
    {
        Seed = seed + 7919 * starts++;
        Run = new Run(new RunOptions(Data, Content) { Seed = Seed, Calendar = calendar, Host = Host });
        Run.Journal.Written += entry =>
        {
            if (entry.Level != LogLevel.Fault)
                return;
            lock (faults)
                faults.Add(entry.Message);
        };
        boot(this);
        ThrowFaults();
    }

    private void ThrowFaults()
    {
        lock (faults)
        {
            if (faults.Count == 0)
                return;
            string all = string.Join("\n", faults.Distinct());
            faults.Clear();
            throw new GameFaultException(all);
        }
    }

    private sealed class SteppedCalendar : TimeProvider
    {
        public DateTime Now { get; set; }

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
    }
}

public sealed class GameFaultException(string message) : Exception(message);

/// <summary>A machine that only takes note of what is asked of it.</summary>
public sealed class TestHost : Host
{
    public int Rumbles { get; private set; }

    public List<Uri> OpenedAddresses { get; } = [];

    public override void Rumble() => Rumbles++;

    public override bool OpenAddress(Uri address)
    {
        OpenedAddresses.Add(address);
        return true;
    }
}
