namespace PipFlock.Meta;

/// <summary>
/// One entry of the menu's queue. It begins once, however often the queue invokes it, and <see cref="End"/> takes only
/// this entry out, however often it is called. In a scene without a queue a turn begins at once.
/// </summary>
public sealed class Turn
{
    private readonly MenuSequence? queue = MenuSequence.Instance;
    private readonly List<Action>? line;
    private readonly Action<Turn> begin;

    private Turn(Action<Turn> begin, bool isEffect, bool first)
    {
        this.begin = begin;
        line = isEffect ? queue?.ActionsEff : queue?.ActionsPop;
        Action<Action> add = (queue, isEffect, first) switch
        {
            (null, _, _) => action => action(),
            (_, true, true) => queue.AddSequenceEffFirst,
            (_, true, false) => queue.AddSequenceEff,
            (_, false, true) => queue.AddSequenceFirst,
            (_, false, false) => queue.AddSequence,
        };
        add(Begin);
    }

    public bool HasBegun { get; private set; }

    /// <summary>Waiting or running.</summary>
    public bool IsOpen { get => field && line?.Contains(Begin) != false; private set; } = true;

    /// <summary>Queues a popup, at the end of the line or at its head.</summary>
    public static Turn Popup(Action<Turn> begin, bool first = false) => new(begin, isEffect: false, first);

    /// <summary>Queues an effect; effects go before popups.</summary>
    public static Turn Effect(Action<Turn> begin, bool first = false) => new(begin, isEffect: true, first);

    /// <summary>Queues a hidden panel: it is shown in its turn, which lasts until the panel is hidden or destroyed.</summary>
    public static Turn Show(SceneObject panel, bool first = false) => Popup(turn => turn.EndWhenClosed(panel.Show()), first);

    /// <summary>As <see cref="Show"/>, for a panel that an operation of its own fills and shows.</summary>
    public static Turn Open(SceneObject panel, Action open) => Popup(turn =>
    {
        open();
        turn.EndWhenClosed(panel);
    });

    /// <summary>Lets the next entry begin. A turn that has not begun is withdrawn.</summary>
    public void End()
    {
        IsOpen = false;
        if (!queue.IsAlive())
            return;
        if (!HasBegun || line!.IndexOf(Begin) != 0)
            line!.Remove(Begin);
        else if (line == queue.ActionsEff)
            queue.RemoveSequenceEff();
        else
            queue.RemoveSequence();
    }

    /// <summary>Ends the turn when a panel is hidden or destroyed, by whomever.</summary>
    public void EndWhenClosed(SceneObject panel) => EndWhen(() => !panel.Node.ActiveInHierarchy);

    /// <summary>Ends the turn when a tween completes or is killed.</summary>
    public void EndAfter(Tween tween)
    {
        tween.OnComplete(End);
        EndWhen(() => !tween.IsActive);
    }

    private void EndWhen(Func<bool> isDone)
    {
        (queue ?? (SceneObject)Stage.Scene).StartRoutine(Watch());

        IEnumerable<Wait> Watch()
        {
            yield return Wait.Until(() => !IsOpen || isDone());
            End();
        }
    }

    private void Begin()
    {
        if (HasBegun)
            return;
        HasBegun = true;
        try
        {
            begin(this);
        }
        catch
        {
            // One broken popup must not hold up everything behind it.
            End();
            throw;
        }
    }
}
