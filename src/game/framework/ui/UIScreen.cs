/*
 * Takes a screen from Closed through Opening, Opened and Closing back to Closed. Open and Close
 * check the state, change it with Enter, which tells the listeners, then call the subclass's hook
 * and leave the rest to Play. That rest runs when the transition reports its end, or at once
 * without one, and finishes with the layer's callback.
 */
using Corvane.Utility.LogWrapper;

namespace Corvane.UIFramework;

/// <summary>A screen that takes no properties of its own.</summary>
public abstract class UIScreen : UIScreen<IScreenProperties>;

/// <summary>A screen with a hook for each stage of its life. Its node is active in every state but closed.</summary>
public abstract class UIScreen<TProps> : UIScreenBase where TProps : IScreenProperties
{
    /// <summary>The last properties given; an open without any keeps them.</summary>
    public TProps? Properties { get; private set; }

    internal sealed override void InitScreen() => OnCreated();

    internal sealed override void Open(IScreenProperties? props = null, Action? onTransitionCompleteCallback = null)
    {
        if (props is TProps accepted)
        {
            Properties = accepted;
        }
        else if (props is not null)
        {
            string message = $"Properties passed have wrong type! ({props.GetType()} instead of {typeof(TProps)})";
            GameLog.LogError(UIFrame.LogTag, message, this);
            // The state is still Closed, by which the layer sees the refusal and lifts its input
            // block.
            return;
        }

        if (GetState() != ScreenState.Closed)
        {
            GameLog.LogWarning(UIFrame.LogTag, $"Screen is already visible, can not open: {GetType()}", this);
            return;
        }

        // Active before the opening event, so listeners, hook and transition work on a live node.
        Node.SetActive(true);
        Enter(ScreenState.Opening);
        OnOpening();
        Play(animIn, () =>
        {
            Enter(ScreenState.Opened);
            OnOpened();
            onTransitionCompleteCallback?.Invoke();
        });
    }

    internal sealed override void Close(Action? onTransitionCompleteCallback = null)
    {
        if (GetState() != ScreenState.Opened)
        {
            GameLog.LogWarning(UIFrame.LogTag, $"Screen is not visible, can not close: {GetType()}", this);
            return;
        }

        Enter(ScreenState.Closing);
        OnClosing();
        Play(animOut, () =>
        {
            // Hidden and marked Closed before the hook and callback, either of which may lead to a
            // new open or a destroy.
            Node.SetActive(false);
            Enter(ScreenState.Closed);
            OnClosed();
            onTransitionCompleteCallback?.Invoke();
        });
    }

    /// <summary>The action for the screen's own close button.</summary>
    protected void UI_Close() => CloseRequest?.Invoke(GetType());

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnOpening()
    {
    }

    protected virtual void OnOpened()
    {
    }

    protected virtual void OnClosing()
    {
    }

    protected virtual void OnClosed()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected sealed override void OnDestroy()
    {
        // Raises the destroyed event, so listeners run before the screen's own hook.
        base.OnDestroy();
        OnDestroyed();
    }

    private void Play(UITransition? transition, Action complete)
    {
        // Covers a transition that was never set as well as one already destroyed.
        if (transition.IsAlive())
            transition.Animate(Node, complete);
        else
            complete();
    }
}
