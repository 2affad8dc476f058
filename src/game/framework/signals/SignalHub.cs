namespace Corvane.SignalHub;

/// <summary>Hands out one shared instance of each signal class, and drops an owner's subscriptions in one call.</summary>
public sealed class SignalHub
{
    private readonly Dictionary<Type, ABaseSignal> signalsByType = [];

    /// <summary>The owners are recorded once per run, not per hub, and a new hub forgets them all.</summary>
    public SignalHub() => SignalsByObject.Clear();

    private static Dictionary<object, List<ABaseSignal>> SignalsByObject => Run.Current.State<Owners>().Signals;

    public T Get<T>() where T : ABaseSignal, new()
    {
        if (!signalsByType.TryGetValue(typeof(T), out var signal))
            signalsByType[typeof(T)] = signal = new T();
        return (T)signal;
    }

    /// <summary>Empties every signal that the owner subscribed to, of other owners' handlers too.</summary>
    public void RemoveAllListeners(object attachedObject)
    {
        if (SignalsByObject.Remove(attachedObject, out var signals))
            signals.ForEach(signal => signal.RemoveAllListeners());
    }

    internal static void Attach(object? attachedObject, ABaseSignal signalObject)
    {
        if (attachedObject is not null && !SignalsByObject.TryAdd(attachedObject, [signalObject]))
            SignalsByObject[attachedObject].Add(signalObject);
    }

    private sealed class Owners
    {
        public Dictionary<object, List<ABaseSignal>> Signals { get; } = [];
    }
}
