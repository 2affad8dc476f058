namespace PipFlock.Platform;

/// <summary>Facts about the machine, and the links that lead into the game.</summary>
public interface IDevice
{
    /// <summary>A deep link arrived while the game was running.</summary>
    event Action<string>? DeepLinkActivated;

    /// <summary>The deep link that launched the game; empty when there was none.</summary>
    string LaunchLink { get; }

    /// <summary>The same at every launch.</summary>
    string UniqueId { get; }

    /// <summary>Whether any network is attached. Asking sends nothing.</summary>
    bool HasNetwork { get; }
}
