namespace PipFlock.Platform;

/// <summary>Gives a run the stand-ins for the outside services and the connection to the game server.</summary>
public static class PlatformServices
{
    /// <param name="analytics">Takes the analytics events in place of the file in the data folder.</param>
    /// <param name="launchLink">The deep link that the game was started with, if any.</param>
    public static void Install(
        Run run, GameConfiguration configuration, Action<AnalyticsEvent>? analytics = null, string? launchLink = null)
    {
        run.Provide(configuration);
        foreach (string warning in configuration.Warnings)
            Log.Warning($"[CONFIG] {warning}");

        string deviceId = RecordFiles.DeviceIdOf(run.Data);
        var server = configuration.Get<GameServerSettings>();
        run.Provide<IGameServer>(
            server.Address.Length == 0 ? new OfflineGameServer(deviceId) : new NakamaGameServer(server, run.Data, deviceId));

        var sdk = new LocalPublisherSdk(configuration, run.Content, deviceId, analytics ?? new AnalyticsFile(run.Data).Append);
        sdk.PrivacySettingsRequested += () =>
            PrivacyPage.Show(configuration.Get<PublisherSettings>().AnalyticsConsent, hasGameServer: server.Address.Length > 0);
        run.Provide<IPublisherSdk>(sdk);
        run.Provide<IStore>(new LocalStore(configuration.Get<StoreSettings>(), sdk.PurchasesEnabled));
        run.Provide<IAdNetwork>(new LocalAdNetwork(configuration.Get<AdSettings>()));
        sdk.Initialise();
        OutsideServices.Install(run, configuration, deviceId, launchLink);
    }
}
