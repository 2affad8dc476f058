namespace PipFlock.Platform;

/// <summary>What the publisher SDK reports at the end of its initialisation.</summary>
public sealed record SdkInitResult(bool AnalyticsConsentGranted);

/// <summary>
/// The publisher's services other than the store and the advertisements. Every callback runs on the frame loop.
/// </summary>
public interface IPublisherSdk
{
    /// <summary>Raised once. A handler added after that is called at once.</summary>
    event Action<SdkInitResult> InitFinished;

    /// <summary>The device's locale, such as "en-US".</summary>
    string Locale { get; }

    /// <summary>The country of the locale, such as "US"; empty when it names none.</summary>
    string Region { get; }

    /// <summary>The analytics user id; the same at every launch.</summary>
    string UserId { get; }

    /// <summary>False in an edition without store purchases.</summary>
    bool PurchasesEnabled { get; }

    /// <summary>Begins the initialisation that ends with <see cref="InitFinished"/>.</summary>
    void Initialise();

    /// <summary>The remote-configuration item of a class, or null when there is none.</summary>
    T? GetItem<T>() where T : class;

    /// <summary>Tells the start gate that start-up is over, and lets through what was waiting at it.</summary>
    void OpenStartGate();

    /// <summary>Calls <paramref name="start"/> when a level may start.</summary>
    void PassStartGate(Action start);

    /// <summary>The text of a key in the player's language, or null when there is none.</summary>
    string? GetTranslation(string key);

    /// <summary>Opens the privacy settings.</summary>
    void ShowGDPRSettings();

    /// <summary>Sends an event to the given providers; null means the SDK's default ones.</summary>
    void TrackCustomEvent(
        string name, IReadOnlyDictionary<string, object?>? properties, IReadOnlyList<BrakkaVelm.AnalyticsProvider>? providers);

    void TrackFunnelStep(FunnelStep step);

    void OnGameStarted(GameStartedParameters game);

    void OnGameFinished(GameFinishedParameters game);

    void OnItemTransaction(ItemTransactionParameters transaction);
}
