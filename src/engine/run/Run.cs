using System.Collections.Concurrent;

namespace PipFlock.Engine;

/// <summary>
/// Everything that lives as long as the process: scenes, clocks, dice, settings and services. Whoever owns a run (the
/// window, a test, a bot) drives it with <see cref="Step"/>. Runs share no state, so each thread can have its own.
/// </summary>
public sealed class Run : IDisposable
{
    /// <summary>The longest time one frame may cover, in seconds; a longer pause is dropped, not replayed.</summary>
    public const double LongestFrame = 0.1;

    [ThreadStatic]
    private static Run? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Dictionary<Type, object> services = [];
    private readonly List<IDisposable> disposables = [];
    private readonly LoopContext context;
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private bool disposed;

    /// <summary>Creates a run and makes it the current one of the calling thread.</summary>
    public Run(RunOptions options)
    {
        context = new LoopContext(this);
        MakeCurrent();
        Data = options.Data;
        Content = options.Content;
        Host = options.Host;
        Audio = new Audio(Content);
        Clock = new RunClock(options.Calendar);
        Journal = new Journal(Data, Clock);
        FinishInterruptedWrite();
        Settings = new SettingsStore(Data, Journal, () => IsStepping);
        RulesDice = new Dice(options.Seed);
        DecorDice = new Dice(~options.Seed);
        Scheduler = new Scheduler(this);
        Tweens = new TweenRunner(this);
        Tree = new SceneTree(this);
        Input = new InputSystem(this);
    }

    public static Run Current => current ?? throw new InvalidOperationException("This thread has no current run.");

    public DataFolder Data { get; }
    public ContentLibrary Content { get; }
    public Host Host { get; }
    public Audio Audio { get; }
    public Journal Journal { get; }
    public SettingsStore Settings { get; }
    public InputSystem Input { get; }

    /// <summary>The game has asked to end; the owner of the run stops stepping it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// A frame is in progress. What a frame writes reaches the disk at its end, as one step: so a kill never leaves half
    /// of what one frame's rules did.
    /// </summary>
    public bool IsStepping { get; private set; }

    /// <summary>
    /// Raised at the end of each frame, before the settings are written: where those who hold writes back write them.
    /// </summary>
    public event Action? StepEnding;

    internal RunClock Clock { get; }
    internal Dice RulesDice { get; }
    internal Dice DecorDice { get; }
    internal Scheduler Scheduler { get; }
    internal TweenRunner Tweens { get; }
    internal SceneTree Tree { get; }

    /// <summary>Points the static accessors, and the continuations of awaited tasks, of this thread at this run.</summary>
    public void MakeCurrent()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    /// <summary>Registers a service under the type <typeparamref name="T"/>; a disposable one ends with the run.</summary>
    public T Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        if (service is IDisposable disposable && !disposables.Contains(disposable))
            disposables.Add(disposable);
        return service;
    }

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The run has no {typeof(T).Name}.");

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>
    /// The run's one <typeparamref name="T"/>, made on first use. This is where a static field's value belongs.
    /// </summary>
    public T State<T>() where T : class, new() => Find<T>() ?? Provide(new T());

    /// <summary>Runs an action on the frame loop at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Quit() => QuitRequested = true;

    /// <summary>Advances the run by one frame that took <paramref name="seconds"/> of real time.</summary>
    public void Step(double seconds)
    {
        MakeCurrent();
        IsStepping = true;
        Clock.Advance(Math.Clamp(seconds, 0, LongestFrame));
        Tree.StartNewcomers();
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Guard(action);
        Input.Process();
        Scheduler.FireTimers();
        Tree.RunPhase(Phase.Update);
        Scheduler.ResumeRoutines(endOfFrame: false);
        Tweens.Advance();
        Tree.RunPhase(Phase.Contacts);
        Tree.RunPhase(Phase.LateUpdate);
        Scheduler.ResumeRoutines(endOfFrame: true);
        Tree.EndFrame();
        IsStepping = false;
        Guard(StepEnding);
        Settings.FlushWhenDue(Clock.RealTime);
        Journal.FlushWhenDue();
    }

    /// <summary>Runs a callback; an exception is logged with its stack and goes no further.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Journal.Fault(error);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        MakeCurrent();
        Tree.Shutdown();
        for (int i = disposables.Count - 1; i >= 0; i--)
            Guard(disposables[i].Dispose);
        Settings.Flush();
        CompleteWrite();
        Journal.Flush();
        current = null;
        SynchronizationContext.SetSynchronizationContext(outerContext is LoopContext ? null : outerContext);
    }

    // What the disk refused last is written now, or else by the next start, from the commit file if that was written.
    private void CompleteWrite()
    {
        try
        {
            Data.Complete();
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            Journal.Write(LogLevel.Error, $"[STORAGE] Could not complete the last write: {error.Message}");
        }
        finally
        {
            Data.Forget();
        }
    }

    // Before the settings or any record is read, so that none is seen without the files written in the same step.
    private void FinishInterruptedWrite()
    {
        try
        {
            var found = Data.FinishInterruptedWrite();
            foreach (string name in found.Completed)
                Journal.Write(LogLevel.Warning, $"[STORAGE] {name} is completed from the write that the last run did not finish");
            if (found.KeptAs is { } aside)
            {
                Journal.Write(LogLevel.Warning, $"[STORAGE] {DataFolder.CommitName} is not a whole write ({found.Fault}); "
                    + $"no file is changed, and it is kept as {aside}");
            }
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            Journal.Write(LogLevel.Error, $"[STORAGE] Could not finish the last run's write: {error.Message}");
        }
    }

    private sealed class LoopContext(Run run) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => run.Post(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
