/*
 * Tests the queue that gives the menu to one popup or effect at a time. Entries arrive either as
 * plain actions through AddSequence or as Turn objects, and the queue starts one only after
 * additions have paused. xUnit makes a new instance for each test, so every test has its own
 * harness, Play button, queue and empty list. The order of the names in begun is what the tests
 * compare.
 */
using PipFlock.Meta;

namespace PipFlock.Tests.Meta;

public sealed class MenuSequenceTests : IDisposable
{
    private readonly Harness game = Harness.Empty();
    private readonly Button play = new();
    private readonly MenuSequence queue;
    private readonly List<string> begun = [];

    /// <summary>
    /// Field initialisers run before the constructor body, so the harness has set up the stage by
    /// the time the queue is added to it.
    /// </summary>
    public MenuSequenceTests() => queue = Stage.Add(new MenuSequence { playButton = play });

    public void Dispose() => game.Dispose();

    [Fact]
    public void EffectsGoFirstOnceTheAdditionsHaveStopped()
    {
        var popup = Turn.Popup(Note("popup"));
        game.Wait(0.3);
        var effect = Turn.Effect(Note("effect"));
        game.Wait(0.3);
        // The popup has now waited 0.6 seconds, but the effect came only 0.3 ago. The pause is
        // counted from the latest addition and lies between 0.3 and 0.45.
        Assert.Empty(begun);

        game.Wait(0.15);
        Assert.Equal(["effect"], begun);
        Assert.False(play.Interactable);
        effect.End();
        // Ending a turn starts the next within the same call, with no further wait.
        Assert.Equal(["effect", "popup"], begun);
        popup.End();
        Assert.True(play.Interactable && queue.IsSequenceEmpty());
    }

    [Fact]
    public void APlainActionIsQueuedOnceButInvokedAgainAfterAnAddition()
    {
        int calls = 0;
        Action open = () => calls++;
        queue.AddSequence(open);
        game.Wait(0.5);
        queue.AddSequence(open);
        game.Wait(0.5);
        // One removal empties the queue although the action was added twice and ran twice, so the
        // second addition made no second entry.
        queue.RemoveSequence();

        Assert.Equal(2, calls);
        Assert.True(queue.IsSequenceEmpty());
    }

    [Fact]
    public void APlainRemoveTakesWhateverWasPutAtTheHead()
    {
        queue.AddSequence(() => begun.Add("open"));
        game.Wait(0.5);
        queue.AddSequenceFirst(() => begun.Add("urgent"));
        // The urgent action has had no time to begin, yet it is the head and so is what gets
        // removed. The older action is then at the head again and runs a second time.
        queue.RemoveSequence();

        Assert.Equal(["open", "open"], begun);
    }

    [Fact]
    public void ATurnBeginsOnceAndEndsOnlyItself()
    {
        var first = Turn.Popup(Note("first"));
        game.Wait(0.5);
        var last = Turn.Popup(Note("last"));
        game.Wait(0.5);
        var urgent = Turn.Popup(Note("urgent"), first: true);
        first.End();
        // The second End must do nothing. If it dropped the head of the queue, it would take the
        // urgent turn with it.
        first.End();
        game.Wait(0.5);
        Assert.Equal(["first", "urgent"], begun);

        urgent.End();
        Assert.Equal(["first", "urgent", "last"], begun);
        Assert.True(last.IsOpen);
    }

    [Fact]
    public void AKilledTweenAndADestroyedPanelEndTheirTurns()
    {
        var (mover, panel) = (Stage.Add(new Node("Mover")), Stage.Add(new Node("Panel").Hide()));
        Turn.Effect(turn => turn.EndAfter(mover.MoveXTo(100, 60)));
        Turn.Show(panel);
        Turn.Popup(Note("behind"));
        game.Wait(0.5);
        // Neither turn is ended by hand. The name behind them can appear only if the queue gives
        // up both once their panel and tween are gone.
        panel.Destroy();
        mover.KillTweens();
        game.Step(2);

        Assert.Equal(["behind"], begun);
    }

    [Fact]
    public void ATurnThatThrowsLetsTheNextBegin()
    {
        Turn.Popup(_ => throw new InvalidOperationException());
        Turn.Popup(Note("behind"));

        // The fault reaches the test through Wait, but the queue must already have moved on to the
        // next turn.
        Assert.Throws<GameFaultException>(() => game.Wait(0.5));
        Assert.Equal(["behind"], begun);
    }

    [Fact]
    public void ALongTurnFreesThePlayButtonButKeepsItsPlace()
    {
        Turn.Popup(Note("slow"));
        Turn.Popup(Note("behind"));
        // The turn begins 0.3 to 0.45 seconds after the last addition and frees the button about
        // five seconds later, between 5.3 and 5.5. The turn behind it still has to wait.
        game.Wait(5.3);
        Assert.False(play.Interactable);

        game.Wait(0.2);
        Assert.True(play.Interactable);
        Assert.Equal(["slow"], begun);
    }

    /// <summary>
    /// The turn it is handed is ignored, so it stays open until the test ends it.
    /// </summary>
    private Action<Turn> Note(string name) => _ => begun.Add(name);
}
