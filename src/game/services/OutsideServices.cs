namespace PipFlock.Services;

/// <summary>Gives a run the stand-ins that this folder's services talk to.</summary>
public static class OutsideServices
{
    /// <param name="launchLink">The deep link that the game was started with, if any.</param>
    public static void Install(Run run, GameConfiguration configuration, string deviceId, string? launchLink = null)
    {
        run.Provide<IWebClient>(new HttpWebClient());
        run.Provide<IDevice>(run.Provide(new LocalDevice(deviceId, launchLink ?? "")));
        run.Provide(configuration.Get<AttributionSettings>());

        var notifications = run.Provide(new LocalNotificationCenter(run.Data));
        run.Provide<INotificationCenter>(notifications);
        Stage.Lasting.Every(1, () => notifications.DeliverDue(Clock.Now));

        var settings = run.Provide(configuration.Get<ChannelSettings>());
        var channel = new LocalChannelSdk(settings, run);
        run.Provide<IChannelSdk>(channel);
        run.Provide<IActivityBridge>(channel);
        Stage.Define(ChannelTestScene.Name, ChannelTestScene.Build);
    }
}
