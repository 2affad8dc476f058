namespace Corvane.SignalHub;

/// <summary>Hands out one shared instance of each signal class, and drops an owner's subscriptions in one call.</summary>
public sealed class SignalHub
{
    private readonly Dictionary<Type, ABaseSignal> _signalsByType = [];

    /// <summary>The owners are recorded once per run, not per hub, and a new hub forgets them all.</summary>
    public SignalHub() => _signalsByObject.Clear();

    private static Dictionary<object, List<ABaseSignal>> _signalsByObject => Run.Current.State<Owners>().Signals;

    public T Get<T>() where T : ABaseSignal, new()
    {
        if (!_signalsByType.TryGetValue(typeof(T), out var signal))
            _signalsByType[typeof(T)] = signal = new T();
        return (T)signal;
    }

    /// <summary>Empties every signal that the owner subscribed to, of other owners' handlers too.</summary>
    public void RemoveAllListeners(object attachedObject)
    {
        if (_signalsByObject.Remove(attachedObject, out var signals))
            signals.ForEach(signal => signal.RemoveAllListeners());
    }

    internal static void Attach(object? attachedObject, ABaseSignal signalObject)
    {
        if (attachedObject is not null && !_signalsByObject.TryAdd(attachedObject, [signalObject]))
            _signalsByObject[attachedObject].Add(signalObject);
    }

    private sealed class Owners
    {
        public Dictionary<object, List<ABaseSignal>> Signals { get; } = [];
    }
}
