/*
 * Checks what runs on the game's clocks: timers, routines, task continuations, tweens, sequences,
 * easings and animation clips. Most tests start work on the shared node, advance the game by
 * frames with Step or by seconds with Wait, and compare the notes or the node's state. A harness
 * frame lasts a sixtieth of a second, which many of the expected counts rest on.
 */
namespace PipFlock.Tests.Engine;

public sealed class TimeTests : IDisposable
{
    private readonly Harness game = Harness.Empty();
    private readonly List<string> notes = [];
    private readonly Node node;

    /// <summary>
    /// Field initialisers run before this body, so the harness already provides a stage to add to.
    /// </summary>
    public TimeTests() => node = Stage.Add(new Node("Owner"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TimersFireByDueTimeThenBySchedulingAndCanBeCancelledByMethod()
    {
        // The times 0.051 and 0.052 fall into the same frame, between 0.050 and 0.067, so the
        // order within a frame is tested too. The two equal times keep their scheduling order
        // although one counts real time.
        node.After(0.052f, () => notes.Add("second"));
        node.After(0.052f, () => notes.Add("third"), realTime: true);
        node.After(0.051f, () => notes.Add("first"));
        node.After(0.01f, Tick);
        // This makes a new delegate, so the timer is matched by target and method and not by
        // reference.
        node.Cancel(Tick);

        game.Wait(0.1);

        Assert.Equal(["first", "second", "third"], notes);
    }

    [Fact]
    public void RealTimeGoesOnWhileGameTimeStandsAndALongPauseIsClamped()
    {
        Clock.TimeScale = 0;
        node.After(0.1f, () => notes.Add("game"));
        node.After(0.1f, () => notes.Add("real"), realTime: true);
        game.Wait(1);
        Assert.Equal(["real"], notes);

        Clock.TimeScale = 1;
        game.Run.Step(3600);
        // Game time stood at zero through the whole wait, so after a step of 3600 seconds it
        // equals just the one clamped frame.
        Assert.Equal(Run.LongestFrame, Clock.Time);
    }

    [Fact]
    public void ARoutineStepsAtOnceGoesOnWhileHiddenAndEndsWithItsOwner()
    {
        node.StartRoutine(Polling());
        Assert.Single(notes);

        node.SetActive(false);
        // The first tick came inside StartRoutine. Six frames are 0.1 seconds, which adds ticks at
        // 0.05 and 0.1 and makes three.
        game.Step(6);
        Assert.Equal(3, notes.Count);

        node.Destroy();
        game.Wait(1);
        Assert.Equal(3, notes.Count);
    }

    [Fact]
    public void WhatAnEnableHookStartsDoesNotPileUp()
    {
        var probe = Stage.Add(new Probe("p", []) { Shown = self => self.StartRoutine(Polling()) });
        for (int i = 0; i < 5; i++)
            probe.Hide().Show();
        notes.Clear();

        // Three frames are 0.05 seconds, time for one tick per live routine. Routines go on while
        // hidden, so if those begun in the enable hook were not ended, six would tick here.
        game.Step(3);

        Assert.Single(notes);
    }

    [Fact]
    public void ATaskContinuesOnTheFrameLoop()
    {
        var answer = new TaskCompletionSource();
        int? thread = null;
        Continue();
        var other = new Thread(answer.SetResult);
        other.Start();
        // The join makes sure the answer is set before the check, so a null shows that the
        // continuation did not run on the other thread but waits for a step.
        other.Join();
        Assert.Null(thread);

        game.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, thread);

        async void Continue()
        {
            await answer.Task;
            thread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void TweensShareATargetAndOnlyThoseThatEndByThemselvesCallBack()
    {
        var doomed = Stage.Add(new Node("Doomed"));
        node.MoveXTo(10, 0.3f).OnComplete(() => notes.Add($"x at frame {Clock.Frame}"));
        // Delay and duration add up to the 0.5 seconds waited, and the move touches another axis
        // than the one above, so both must reach their ends.
        node.MoveZTo(5, 0.1f).Delay(0.4f);
        node.ScaleTo(2, 0).OnComplete(() => notes.Add("instant"));
        // A killed tween neither calls back nor jumps to its end, so alpha stays 1.
        node.FadeTo(0, 0.1f).OnComplete(() => notes.Add("killed")).Kill();
        doomed.ScaleTo(2, 0.2f).OnComplete(() => notes.Add("destroyed"));
        // The node goes at 0.1 seconds, halfway through its tween, which must then end without a
        // callback.
        doomed.DestroyAfter(0.1f);

        game.Wait(0.5);

        // 0.3 seconds at 60 frames a second are 18 frames; the tween of zero length completes
        // before that.
        Assert.Equal(["instant", "x at frame 18"], notes);
        Assert.Equal((new Vector3(10, 0, 5), new Vector3(2), 1f), (node.Position, node.LocalScale, node.Alpha));
    }

    [Fact]
    public void ALoopedSequenceRepeatsItsMovesAndCallsFromTheSameStart()
    {
        node.Sequence()
            .Call(() => notes.Add($"from {node.Position.X}"))
            .Then(node.MoveXTo(4, 0.2f)).With(node.ScaleTo(3, 0.1f))
            .Pause(0.1f)
            .Then(node.MoveLocalBy(Vector3.UnitX, 0.2f))
            .Call(() => notes.Add($"to {node.Position.X}"))
            .Loop(2).OnComplete(() => notes.Add("done"));

        // A pass takes 0.2 + 0.1 + 0.2 = 0.5 seconds, as the shorter scaling runs beside the first
        // move. Two passes fill the second, and each goes from 0 to 4 and then by 1 to 5.
        game.Wait(1);

        Assert.Equal(["from 0", "to 5", "from 0", "to 5", "done"], notes);
    }

    [Fact]
    public void YoyosPunchesShakesAndJumpsComeBackAndAPathBySpeedTakesItsLength()
    {
        Func<Tween>[] roundTrips =
        [
            () => node.MoveYTo(3, 0.1f).Yoyo(4),
            () => node.PunchPosition(Vector3.UnitY, 0.4f),
            () => node.ShakePosition(Vector3.One, 0.4f),
            () => node.JumpTo(Vector3.Zero, 2, jumps: 2, 0.4f),
        ];
        foreach (var start in roundTrips)
        {
            float farthest = 0;
            start().OnUpdate(() => farthest = Math.Max(farthest, node.Position.Length()));
            game.Wait(0.4);
            // Shows that the node really moved; otherwise an idle tween would pass the check for
            // the return to zero.
            Assert.True(farthest > 0.9f);
            Assert.Equal(Vector3.Zero, node.Position);
        }

        // With BySpeed the 4 is units per second. After one second the node has gone 3 along x and
        // 1 of the second leg, so it is at (3, 1, 0).
        node.FollowPath([new(3, 0, 0), new(3, 3, 0)], 4, curved: false).BySpeed().Eased(Ease.Linear);
        game.Wait(1);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 0), node.Position) < 0.01f);
    }

    /// <summary>
    /// OutQuad at 0.5 is 1 - 0.5² = 0.75, and InExpo at 0.5 is 2 to the power of -5 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void EasingsHaveTheUsualValues(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 0.001f);

    [Fact]
    public void AnAnimationCallsOutOncePerPassAndMovesOnToItsNextState()
    {
        var animator = node.Attach(new Animator("Open")
            .State("Open",
                new Clip(0.5f) { Next = "Idle" }.Track(x => node.At(x, 0), Ease.Linear, (0, 0), (0.5f, 10)).CallOut(0.5f, Tick))
            .State("Idle", new Clip(0.25f) { Loops = true }.CallOut(0.1f, () => notes.Add("blink"))));
        game.Wait(0.25);
        Assert.Equal(5, node.Position.X, 0.01);
        Assert.Equal(0.5, animator.NormalizedTime, 0.01);

        game.Wait(0.75);
        // The tick sits at the very end of the first clip and must not be lost in the change of
        // state. Idle begins at 0.5, so it blinks at 0.6 and 0.85; the next would come at 1.1.
        Assert.Equal(["tick", "blink", "blink"], notes);
    }

    private void Tick() => notes.Add("tick");

    private IEnumerable<Wait> Polling()
    {
        while (true)
        {
            Tick();
            yield return Wait.Seconds(0.05f);
        }
    }
}
