namespace PipFlock.Platform;

/// <summary>The game's way in to the publisher SDK of the current run.</summary>
public static partial class BrakkaVelm
{
    public enum AnalyticsProvider
    {
        BrakkaAnalytics = 0,
        Adjust = 4,
    }

    public static IPublisherSdk Sdk => Run.Current.Get<IPublisherSdk>();

    /// <summary>Sends an event to the given providers; null means the SDK's default ones.</summary>
    public static void TrackCustomEvent(
        string name, Dictionary<string, object?>? properties, IReadOnlyList<AnalyticsProvider>? providers) =>
        Sdk.TrackCustomEvent(name, properties, providers);

    public static void TrackFunnelStep(string funnel, string step, int index, Dictionary<string, object?>? context = null) =>
        Sdk.TrackFunnelStep(new FunnelStep(funnel, step, index, context));

    public static void OnGameStarted(GameStartedParameters game) => Sdk.OnGameStarted(game);

    public static void OnGameFinished(GameFinishedParameters game) => Sdk.OnGameFinished(game);

    public static void OnItemTransaction(ItemTransactionParameters transaction) => Sdk.OnItemTransaction(transaction);

    public static void ShowGDPRSettings() => Sdk.ShowGDPRSettings();
}
