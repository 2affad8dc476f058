/*
 * Passes events to the listeners registered for their kind, so that the sender need not know them.
 * Register adds pairs of kind and listener, Dispatch calls the matching ones in order of
 * registration before it returns, and Unregister removes a listener from all its kinds. The list
 * belongs to the run, not to a scene, so a component has to unregister when it is destroyed.
 */
namespace PipFlock.Services;

public enum ClientEvent
{
    ReturnToGame = 0,
    ShowBanner = 1,
    HideBanner = 2,
    ShowInterstitial = 3,
    ShowVideo = 4,
    ShowBigNative = 5,
}

public interface IClientEventListener
{
    void OnClientEventHandler(ClientEvent kind, object[] arguments);
}

/// <summary>Carries the channel layer's events to whoever registered for their kind.</summary>
public sealed class ClientEventHub
{
    private readonly List<(ClientEvent Kind, IClientEventListener Listener)> registrations = [];

    public static ClientEventHub Instance => Run.Current.State<ClientEventHub>();

    public void Register(IClientEventListener listener, params ReadOnlySpan<ClientEvent> kinds)
    {
        foreach (var kind in kinds)
        {
            // A repeated registration is ignored, so a listener gets each event once.
            if (!registrations.Contains((kind, listener)))
                registrations.Add((kind, listener));
        }
    }

    public void Unregister(IClientEventListener listener) => registrations.RemoveAll(entry => entry.Listener == listener);

    public void Dispatch(ClientEvent kind, params object[] arguments)
    {
        // A copy, because a listener may register or unregister while it is called.
        foreach (var (_, listener) in registrations.FindAll(entry => entry.Kind == kind))
            listener.OnClientEventHandler(kind, arguments);
    }
}
