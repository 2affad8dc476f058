namespace PipFlock.Engine;

/// <summary>Keyframed tracks and call-outs over a length in seconds: one state of an <see cref="Animator"/>.</summary>
public sealed class Clip(float length)
{
    private readonly List<(Action<float> Apply, Ease Ease, (float Time, float Value)[] Keys)> tracks = [];
    private readonly List<(float Time, Action Action)> callOuts = [];

    public float Length => length;
    public bool Loops { get; init; }

    /// <summary>The state that follows when this one has played through.</summary>
    public string? Next { get; init; }

    /// <summary>Drives a value through keys given in order of time, easing from each to the next.</summary>
    public Clip Track(Action<float> apply, Ease ease, params (float Time, float Value)[] keys)
    {
        tracks.Add((apply, ease, keys));
        return this;
    }

    public Clip Track(Action<float> apply, params (float Time, float Value)[] keys) => Track(apply, Ease.InOutSine, keys);

    /// <summary>Shows pictures one after another, each for an equal share of the clip.</summary>
    public Clip Flipbook(Sprite sprite, params Art[] frames) =>
        Track(at => sprite.Art = frames[Math.Min((int)at, frames.Length - 1)], Ease.Linear, (0, 0), (length, frames.Length));

    /// <summary>Runs an action when playing passes a time.</summary>
    public Clip CallOut(float time, Action action)
    {
        callOuts.Insert(callOuts.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return this;
    }

    internal IReadOnlyList<(float Time, Action Action)> CallOuts => callOuts;

    internal void Sample(float time)
    {
        foreach (var (apply, ease, keys) in tracks)
        {
            int next = 0;
            while (next < keys.Length - 1 && keys[next].Time <= time)
                next++;
            var (from, to) = (keys[Math.Max(0, next - 1)], keys[next]);
            float progress = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 1;
            apply(float.Lerp(from.Value, to.Value, ease.At(progress)));
        }
    }
}

/// <summary>Plays clips by name while its node is active.</summary>
/// <param name="defaultState">Played from its start at every activation.</param>
public sealed class Animator(string? defaultState = null) : Component
{
    private readonly Dictionary<string, Clip> states = [];
    private Clip? clip;
    private float time;
    private int nextCallOut;
    private int plays;

    public string? CurrentState { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Plays on real time, whatever the game's time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>How much of the current clip has played: 1 at its end.</summary>
    public float NormalizedTime => clip is { Length: > 0 } ? time / clip.Length : 1;

    public bool IsPlaying { get; private set; }

    public Animator State(string name, Clip stateClip)
    {
        states[name] = stateClip;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public void Play(string state, float normalizedTime = 0)
    {
        (clip, CurrentState, IsPlaying) = (states[state], state, true);
        time = normalizedTime * clip.Length;
        nextCallOut = 0;
        while (nextCallOut < clip.CallOuts.Count && clip.CallOuts[nextCallOut].Time < time)
            nextCallOut++;
        plays++;
        clip.Sample(time);
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (defaultState is not null)
            Play(defaultState);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || clip is not { } playing)
            return;
        int play = plays;
        time += (RealTime ? Clock.RealDeltaTime : Clock.DeltaTime) * Speed;
        playing.Sample(Math.Min(time, playing.Length));
        while (nextCallOut < playing.CallOuts.Count && playing.CallOuts[nextCallOut].Time <= time + RunClock.Slack)
        {
            playing.CallOuts[nextCallOut++].Action();
            if (plays != play || IsDestroyed)
                return;
        }

        if (time + RunClock.Slack < playing.Length)
            return;
        if (playing.Loops)
            (time, nextCallOut) = (Math.Max(0, time - playing.Length), 0);
        else if (playing.Next is { } next)
            Play(next);
        else
            (time, IsPlaying) = (playing.Length, false);
    }
}
