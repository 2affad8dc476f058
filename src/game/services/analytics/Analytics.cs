using static PipFlock.Platform.BrakkaVelm.AnalyticsProvider;

namespace PipFlock.Services;

/// <summary>Sends a custom event to one of the game's four provider sets. Properties keep the order they are given in.</summary>
public static class Analytics
{
    public static void ToPublisher(string name, params ReadOnlySpan<(string Key, object? Value)> properties) =>
        Send(name, properties, [BrakkaAnalytics]);

    public static void ToPublisherAndAdjust(string name, params ReadOnlySpan<(string Key, object? Value)> properties) =>
        Send(name, properties, [BrakkaAnalytics, Adjust]);

    /// <summary>An attribution event is named by its token.</summary>
    public static void ToAdjust(string token, params ReadOnlySpan<(string Key, object? Value)> properties) =>
        Send(token, properties, [Adjust]);

    /// <summary>Leaves the choice of providers to the publisher SDK.</summary>
    public static void ToDefault(string name, params ReadOnlySpan<(string Key, object? Value)> properties) =>
        Send(name, properties, providers: null);

    private static void Send(
        string name, ReadOnlySpan<(string Key, object? Value)> properties, List<BrakkaVelm.AnalyticsProvider>? providers)
    {
        Dictionary<string, object?>? values = null;
        foreach (var (key, value) in properties)
            (values ??= [])[key] = value;
        BrakkaVelm.TrackCustomEvent(name, values, providers);
    }
}
