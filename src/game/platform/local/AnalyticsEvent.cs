namespace PipFlock.Platform;

/// <summary>Something reported to analytics.</summary>
/// <param name="Name">A custom event's name, or "game_started", "game_finished", "item_transaction" or "funnel_step".</param>
/// <param name="Data">A custom event's properties, or the record of one of the other four.</param>
/// <param name="Providers">Null for the default providers.</param>
public sealed record AnalyticsEvent(string Name, object? Data, IReadOnlyList<BrakkaVelm.AnalyticsProvider>? Providers = null)
{
    /// <summary>A property of a custom event.</summary>
    public object? this[string property] => (Data as IReadOnlyDictionary<string, object?>)?.GetValueOrDefault(property);
}
