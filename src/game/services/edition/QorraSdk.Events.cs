/*
 * Offers static events and switches whose subscribers and values are stored in a Statics object
 * that belongs to the current run. Each access finds that object through Run.Current, so a new run
 * starts with no subscribers and default switches. The Invoke methods let other classes, such as
 * the iOS callback and the archive server, raise events they could not raise from outside.
 */
namespace Qorra;

// The facade's static events and switches. Their values belong to the run.
public sealed partial class QorraSdk
{
    public static event Action? OnVideoRewardSuccessEvent
    {
        // Subscribe and unsubscribe under the same run: removing a handler from another run's
        // object has no effect. This holds for the events below too.
        add => Shared.VideoRewarded += value;
        remove => Shared.VideoRewarded -= value;
    }

    /// <summary>The argument is true when the platform pauses the game, false when it resumes it.</summary>
    public static event Action<bool>? OnIOSPauseGameEvent
    {
        add => Shared.PauseChanged += value;
        remove => Shared.PauseChanged -= value;
    }

    public static event Action? OnRecordCompleteEvent
    {
        add => Shared.RecordCompleted += value;
        remove => Shared.RecordCompleted -= value;
    }

    public static event Action? OnCloudArchiveSyncBeginEvent
    {
        add => Shared.SyncBegan += value;
        remove => Shared.SyncBegan -= value;
    }

    public static event Action? OnCloudArchiveSyncEndEvent
    {
        add => Shared.SyncEnded += value;
        remove => Shared.SyncEnded -= value;
    }

    public static bool LOG_MODE
    {
        get => Shared.LogMode;
        set => Shared.LogMode = value;
    }

    public static bool UserPropertyIsEnable
    {
        get => Shared.SendsUserProperties;
        set => Shared.SendsUserProperties = value;
    }

    /// <summary>
    /// Do not keep the result in a static field, as it would carry one run's subscribers into the
    /// next.
    /// </summary>
    private static Statics Shared => Run.Current.State<Statics>();

    public static void InvokeIOSPauseEvent(bool isPause) => Shared.RaisePauseChanged(isPause);
    public static void InvokeOnRecordComplete() => Shared.RaiseRecordCompleted();
    /// <summary>
    /// The archive server calls this before it copies its buffer in editor mode, and the matching
    /// end call after the copy.
    /// </summary>
    public static void InvokeOnCloudArchiveSyncBegin() => Shared.RaiseSyncBegan();
    public static void InvokeOnCloudArchiveSyncEnd() => Shared.RaiseSyncEnded();

    /// <summary>
    /// C# lets only the declaring type raise an event, hence the Raise methods.
    /// </summary>
    private sealed class Statics
    {
        public event Action? VideoRewarded;
        public event Action<bool>? PauseChanged;
        public event Action? RecordCompleted;
        public event Action? SyncBegan;
        public event Action? SyncEnded;

        public Lock Gate { get; } = new();
        public QorraSdk? Instance { get; set; }
        public bool LogMode { get; set; }
        /// <summary>
        /// On unless switched off, whereas LogMode starts false.
        /// </summary>
        public bool SendsUserProperties { get; set; } = true;

        public void RaiseVideoRewarded() => VideoRewarded?.Invoke();
        public void RaisePauseChanged(bool paused) => PauseChanged?.Invoke(paused);
        public void RaiseRecordCompleted() => RecordCompleted?.Invoke();
        public void RaiseSyncBegan() => SyncBegan?.Invoke();
        public void RaiseSyncEnded() => SyncEnded?.Invoke();
    }
}
