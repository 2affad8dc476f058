namespace PipFlock.Foundation;

/// <summary>
/// Base of a scene-wide manager. <see cref="Instance"/> finds the one active manager of the type and never creates one:
/// a manager that is switched off, or belongs to another scene, is absent.
/// </summary>
public abstract class SingletonMB<T> : Component where T : SingletonMB<T>
{
    public static T? Instance => Run.Current.State<Lookup>().Find();

    /// <summary>The manager, for a caller that cannot exist without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    /// <summary>Activates or deactivates the manager's node.</summary>
    public static void SetActive(bool _Active) => Instance?.Node.SetActive(_Active);

    protected sealed override void OnDestroy() => OnDestroySpecific();

    protected virtual void OnDestroySpecific()
    {
    }

    private sealed class Lookup
    {
        private readonly Lock _lock = new();
        private readonly List<T> found = [];
        private T? _instance;

        public T? Find()
        {
            lock (_lock)
            {
                if (_instance.IsAlive())
                    return _instance;
                Stage.FindAll(found);
                if (found.Count > 1)
                    Log.Warning("Il y a plusieurs managers du meme type sur la scène : " + typeof(T).Name);
                _instance = found.Count > 0 ? found[0] : null;
                found.Clear();
                return _instance;
            }
        }
    }
}
