namespace PipFlock.Engine;

/// <summary>
/// A change over time. It starts by itself, reads its starting value once its delay is over, eases out unless told
/// otherwise, and ends silently when it is killed or its target is destroyed. <see cref="Tweens"/> makes them.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count that never ends.</summary>
    public const int Forever = -1;

    private Ease ease;
    private float delay;
    private int loops = 1;
    private bool yoyo;
    private bool bySpeed;
    private bool begun;
    private bool announced;
    private bool finished;
    private bool killed;
    private long loopsDone;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onLoop;
    private Action? onComplete;

    private protected Tween(SceneObject target, float duration, Ease ease)
    {
        (Target, Duration, this.ease) = (target, Math.Max(0, duration), ease);
        BornInFrame = target.Run.Clock.Frame;
        target.Run.Tweens.Add(this);
    }

    public SceneObject Target { get; }

    /// <summary>The length of one pass in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !finished && !IsDead;

    public bool Paused { get; set; }

    internal long BornInFrame { get; }
    internal double Elapsed { get; set; }
    internal bool OnRealTime { get; private set; }
    internal bool InSequence { get; set; }
    internal float TotalLength => delay + Duration * Math.Max(1, loops);

    /// <summary>The distance covered, for a tween that goes by speed.</summary>
    private protected virtual float Distance => 1;

    private bool IsDead => killed || Target.IsDestroyed;

    public Tween Eased(Ease curve) => Set(ref ease, curve);

    public Tween Delay(float seconds) => Set(ref delay, Math.Max(0, seconds));

    /// <summary>Plays <paramref name="count"/> passes, each from the start.</summary>
    public Tween Loop(int count = Forever) => Set(ref loops, count);

    /// <summary>Plays <paramref name="count"/> passes, there and back in turn.</summary>
    public Tween Yoyo(int count = Forever) => Loop(count).Set(ref yoyo, true);

    /// <summary>Takes the duration given as a speed in units per second.</summary>
    public Tween BySpeed() => Set(ref bySpeed, true);

    /// <summary>Ignores the time scale.</summary>
    public Tween RealTime()
    {
        OnRealTime = true;
        return this;
    }

    public Tween OnStart(Action? action) => Set(ref onStart, onStart + action);

    public Tween OnUpdate(Action? action) => Set(ref onUpdate, onUpdate + action);

    /// <summary>Runs between one pass and the next.</summary>
    public Tween OnLoop(Action? action) => Set(ref onLoop, onLoop + action);

    public Tween OnComplete(Action? action) => Set(ref onComplete, onComplete + action);

    /// <summary>Stops where it is; no callback runs.</summary>
    public void Kill() => killed = true;

    /// <summary>Jumps to the end and calls back. An endless tween is left alone.</summary>
    public void Complete()
    {
        if (loops >= 0)
            Seek(double.MaxValue);
    }

    /// <summary>Moves forward to a time counted from the tween's creation, running the callbacks on the way.</summary>
    internal void Seek(double time)
    {
        time -= delay;
        if (!IsActive || time < -RunClock.Slack)
            return;
        Prepare();
        long passes = Math.Max(1, loops);
        bool over = Duration <= 0 || (loops >= 0 && time + RunClock.Slack >= (double)Duration * passes);
        long pass = over ? passes - 1 : (long)(Math.Max(0, time) / Duration);
        for (; loopsDone < pass && !IsDead; loopsDone++)
        {
            Show(loopsDone, 1);
            if (!yoyo)
                Restart();
            onLoop?.Invoke();
        }

        if (IsDead)
            return;
        Show(pass, over ? 1 : (float)(time / Duration - pass));
        if (!IsDead)
            onUpdate?.Invoke();
        if (!over || !IsActive)
            return;
        finished = true;
        onComplete?.Invoke();
    }

    /// <summary>Goes back to an earlier time without calling back, keeping the starting value once read.</summary>
    internal void Rewind(double time)
    {
        if (!begun || IsDead || time >= TotalLength)
            return;
        finished = false;
        announced &= time > delay;
        double progress = Duration <= 0 ? 0 : Math.Max(0, time - delay) / Duration;
        loopsDone = (long)progress;
        Show(loopsDone, (float)(progress - loopsDone));
    }

    /// <summary>Reads the starting value.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Prepares another pass from the start.</summary>
    private protected virtual void Restart()
    {
    }

    private protected abstract void Apply(float progress);

    private void Prepare()
    {
        if (!announced)
        {
            announced = true;
            onStart?.Invoke();
        }

        if (begun)
            return;
        begun = true;
        Begin();
        if (bySpeed && Duration > 0)
            Duration = Distance / Duration;
    }

    private void Show(long pass, float progress) => Apply(ease.At(yoyo && pass % 2 == 1 ? 1 - progress : progress));

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}

/// <summary>Advances a run's tweens in the order in which they were made.</summary>
internal sealed class TweenRunner(Run run)
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> On(SceneObject target) => tweens.FindAll(tween => tween.Target == target && tween.IsActive);

    public void Advance()
    {
        var clock = run.Clock;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.InSequence || tween.Paused || tween.BornInFrame == clock.Frame)
                continue;
            try
            {
                tween.Seek(tween.Elapsed += tween.OnRealTime ? clock.RealDelta : clock.Delta);
            }
            catch (Exception error)
            {
                tween.Kill();
                run.Journal.Fault(error);
            }
        }

        tweens.RemoveAll(static tween => tween.InSequence || !tween.IsActive);
    }
}
