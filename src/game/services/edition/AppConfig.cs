namespace Qorra;

/// <summary>The build constants of the channel edition.</summary>
public static class AppConfig
{
    public const AppChannel CHANNEL = AppChannel.Kel;
    public const string VERSION = "1.0.0";
    public const BuildType BUILD_TYPE = BuildType.Release;
    public const string BUILD_DATE_TIME = "230512";

    /// <summary>Whether this is the channel edition; the configuration file decides.</summary>
    public static bool SDK_ON => Run.Current.Get<ChannelSettings>().Enabled;
}

public enum AppChannel
{
    Kel = 1,
    Google = 2,
    IOSInland = 3,
    IOSOverseas = 4,
    ByteDanceMiniGame = 5,
    Test = 6,
    WeChat = 7,
    ByteDanceMiniGameIOS = 8,
    OppoMini = 9,
    VivoMini = 10,
}

public enum BuildType { Base, Alpha, Beta, RC, Release }

/// <summary>The channel ids of the mini-game platforms, none of which this edition is built for.</summary>
public sealed class QVPChannels
{
    public int ByteDanceChannelID { get; init; } = -1;
    public int WechatChannelID { get; init; } = -1;
    public int OppoChannelID { get; init; } = -1;
    public int VivoChannelID { get; init; } = -1;

    public static int GetChannelID() => Run.Current.State<QVPChannels>().IdOf(AppConfig.CHANNEL);

    private int IdOf(AppChannel channel) => channel switch
    {
        AppChannel.ByteDanceMiniGame or AppChannel.ByteDanceMiniGameIOS => ByteDanceChannelID,
        AppChannel.WeChat => WechatChannelID,
        AppChannel.OppoMini => OppoChannelID,
        AppChannel.VivoMini => VivoChannelID,
        _ => -1,
    };
}
