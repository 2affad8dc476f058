/*
 * Plays its parts by seeking each to the sequence's own time less the part's start. Insert keeps
 * the parts sorted by start and takes them from the runner, which would otherwise advance them a
 * second time. Forward moves run the parts' callbacks; backward ones, from a yoyo or a new pass,
 * rewind silently.
 */
namespace PipFlock.Engine;

/// <summary>Tweens, pauses and calls on one time line, which can itself be delayed, looped and killed.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;
    private float shownTime;

    internal Sequence(SceneObject target) : base(target, 0, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the last one.</summary>
    public Sequence With(Tween tween) => Insert(lastStart, tween);

    public Sequence Call(Action action) => Then(Target.Tween(0, 1, 0, static _ => { }).OnComplete(action));

    public Sequence Pause(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        tween.InSequence = true;
        parts.Insert(parts.FindLastIndex(part => part.Start <= time) + 1, (time, tween));
        lastStart = time;
        Duration = Math.Max(Duration, time + tween.TotalLength);
        return this;
    }

    private protected override void Restart() => GoBackTo(0);

    private protected override void Apply(float progress)
    {
        float time = progress * Duration;
        if (time < shownTime)
        {
            GoBackTo(time);
            return;
        }

        shownTime = time;
        // At the end each part gets its full length, so that rounding leaves none unfinished. A
        // callback may kill the sequence midway.
        for (int i = 0; i < parts.Count && IsActive; i++)
            parts[i].Tween.Seek(progress >= 1 ? parts[i].Tween.TotalLength : time - parts[i].Start);
    }

    private void GoBackTo(float time)
    {
        shownTime = time;
        // Latest first, so that the earliest of several parts on one property has the last word.
        // Without the slack, a call at exactly this time would count as past and not run again.
        for (int i = parts.Count - 1; i >= 0; i--)
            parts[i].Tween.Rewind(time - parts[i].Start - RunClock.Slack);
    }
}
