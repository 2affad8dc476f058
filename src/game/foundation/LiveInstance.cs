namespace PipFlock.Foundation;

/// <summary>
/// The run's slot behind the static <c>Instance</c> of a component that announces itself instead of being searched for.
/// It reads as absent once that component is destroyed.
/// </summary>
public static class LiveInstance<T> where T : Component
{
    public static T? Value
    {
        get => Run.Current.State<Slot>().Held.OrNull();
        set => Run.Current.State<Slot>().Held = value;
    }

    /// <summary>
    /// Makes the first component of its type the instance for the whole run. A later one is destroyed, and gets false.
    /// </summary>
    public static bool ClaimForRun(T component)
    {
        if (Value is not null)
        {
            component.Node.Destroy();
            return false;
        }

        Value = component;
        component.Node.KeepAcrossScenes();
        return true;
    }

    private sealed class Slot
    {
        public T? Held { get; set; }
    }
}
