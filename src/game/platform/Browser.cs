namespace PipFlock.Platform;

public static class Browser
{
    /// <summary>Opens a web address from the settings, and says whether it did. Anything but http or https is refused.</summary>
    public static bool Open(string? address)
    {
        if (WebAddress.Parse(address) is { } uri)
            return Run.Current.Host.OpenAddress(uri);
        Log.Info("[BROWSER] No web address is configured for this page");
        return false;
    }
}
