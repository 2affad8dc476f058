using System.Text.RegularExpressions;

namespace PipFlock.Platform;

/// <summary>The "Publisher" section of the configuration file.</summary>
[ConfigSection("Publisher")]
public sealed class PublisherSettings
{
    /// <summary>In place of the system's locale, such as "en-GB".</summary>
    public string? Locale;

    /// <summary>In place of the installation's own id. Devices with the same id share an online account.</summary>
    public string? UserId;

    public bool Purchases = true;
    public bool AnalyticsConsent = true;
}

/// <summary>
/// Plays the publisher SDK's part with the configuration file and the shipped texts. Nothing leaves the machine.
/// </summary>
public sealed partial class LocalPublisherSdk : IPublisherSdk
{
    private readonly GameConfiguration configuration;
    private readonly PublisherSettings settings;
    private readonly TextTable texts;
    private readonly Action<AnalyticsEvent> record;
    private Action<SdkInitResult>? awaitingInit;
    private SdkInitResult? initResult;
    private Action? awaitingGate;
    private bool isGateOpen;

    public LocalPublisherSdk(
        GameConfiguration configuration, ContentLibrary content, string installationId, Action<AnalyticsEvent> record)
    {
        this.configuration = configuration;
        this.record = record;
        settings = configuration.Get<PublisherSettings>();
        texts = TextTable.English(content);
        UserId = settings.UserId ?? installationId;

        var locale = LocalePattern().Match(settings.Locale ?? SystemLocale());
        Region = locale.Success ? locale.Groups["region"].Value : "US";
        Locale = locale.Success ? $"{locale.Groups["language"].Value}-{Region}".TrimEnd('-') : "en-US";
    }

    public event Action<SdkInitResult> InitFinished
    {
        add
        {
            if (initResult is null)
                awaitingInit += value;
            else
                value(initResult);
        }
        remove => awaitingInit -= value;
    }

    /// <summary>The player asked for the privacy settings; the stand-in has no screen of its own.</summary>
    public event Action? PrivacySettingsRequested;

    public string Locale { get; }

    public string Region { get; }

    public string UserId { get; }

    public bool PurchasesEnabled => settings.Purchases;

    public void Initialise()
    {
        initResult = new SdkInitResult(settings.AnalyticsConsent);
        Interlocked.Exchange(ref awaitingInit, null)?.Invoke(initResult);
    }

    public T? GetItem<T>() where T : class => configuration.Find<T>();

    public void OpenStartGate()
    {
        isGateOpen = true;
        Interlocked.Exchange(ref awaitingGate, null)?.Invoke();
    }

    public void PassStartGate(Action start)
    {
        if (isGateOpen)
            start();
        else
            awaitingGate += start;
    }

    public string? GetTranslation(string key) => texts.Find(key);

    public void ShowGDPRSettings() => PrivacySettingsRequested?.Invoke();

    public void TrackCustomEvent(
        string name, IReadOnlyDictionary<string, object?>? properties, IReadOnlyList<BrakkaVelm.AnalyticsProvider>? providers) =>
        Record(new(name, properties, providers));

    public void TrackFunnelStep(FunnelStep step) => Record(new("funnel_step", step));

    public void OnGameStarted(GameStartedParameters game) => Record(new("game_started", game));

    public void OnGameFinished(GameFinishedParameters game) => Record(new("game_finished", game));

    public void OnItemTransaction(ItemTransactionParameters transaction) => Record(new("item_transaction", transaction));

    private void Record(AnalyticsEvent sent)
    {
        if (settings.AnalyticsConsent)
            record(sent);
    }

    // The game runs in the invariant culture, so the environment is the only place that tells the player's.
    private static string SystemLocale() =>
        Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all
            ? all
            : Environment.GetEnvironmentVariable("LANG") ?? "";

    [GeneratedRegex("^(?<language>[a-z]{2,3})([-_](?<region>[A-Za-z]{2}))?([.@]|$)")]
    private static partial Regex LocalePattern();
}
