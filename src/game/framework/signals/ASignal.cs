namespace Corvane.SignalHub;

/// <summary>A signal is an empty class that derives from one of the <see cref="ASignal"/> families.</summary>
public abstract class ABaseSignal
{
    public abstract void RemoveAllListeners();
}

/// <summary>The list of listeners that the signal families share; each family adds its own <c>Dispatch</c>.</summary>
public abstract class ABaseSignal<THandler> : ABaseSignal where THandler : Delegate
{
    private protected THandler? Callback { get; private set; }

    /// <param name="attachedObject">The owner by which the hub can drop the subscription later, if any.</param>
    /// <param name="handler">Runs once per subscription, in subscription order.</param>
    public void AddListener(object? attachedObject, THandler handler)
    {
        Callback = (THandler)Delegate.Combine(Callback, handler);
        SignalHub.Attach(attachedObject, this);
    }

    /// <summary>Removes the handler's last subscription.</summary>
    public void RemoveListener(THandler handler) => Callback = (THandler?)Delegate.Remove(Callback, handler);

    public override void RemoveAllListeners() => Callback = null;
}

public abstract class ASignal : ABaseSignal<Action>
{
    public void Dispatch() => Callback?.Invoke();
}

public abstract class ASignal<T> : ABaseSignal<Action<T>>
{
    public void Dispatch(T value) => Callback?.Invoke(value);
}

public abstract class ASignal<T1, T2> : ABaseSignal<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second) => Callback?.Invoke(first, second);
}

public abstract class ASignal<T1, T2, T3> : ABaseSignal<Action<T1, T2, T3>>
{
    public void Dispatch(T1 first, T2 second, T3 third) => Callback?.Invoke(first, second, third);
}
