using System.Net.NetworkInformation;

namespace PipFlock.Platform;

/// <param name="launchLink">The value of the "--link" option.</param>
public sealed class LocalDevice(string uniqueId, string launchLink) : IDevice
{
    public event Action<string>? DeepLinkActivated;

    public string LaunchLink => launchLink;

    public string UniqueId => uniqueId;

    public bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Hands the running game a deep link.</summary>
    public void Deliver(string link) => DeepLinkActivated?.Invoke(link);
}
