namespace PipFlock.Platform;

/// <summary>The "Channel" section: chooses the channel edition, and says how its local stand-in answers.</summary>
[ConfigSection("Channel")]
public sealed class ChannelSettings : ICheckedSection
{
    public bool Enabled;

    /// <summary>The store's id. The default is the one store that has a more-games page.</summary>
    public int Id = (int)Qorra.ChannelName.Oppo;

    /// <summary>Starts in the developer test scene instead of the game.</summary>
    public bool TestScene;

    public bool InitSucceeds = true;
    public bool LoginSucceeds = true;
    public bool SupportsExit = true;
    public ChannelAd[] ReadyAds = Enum.GetValues<ChannelAd>();
    public string[] BlockedWords = [];

    /// <summary>The coins that each gift code gives.</summary>
    public Dictionary<string, int> GiftCodes = [];

    /// <summary>Answers "address|seconds": the caller's public address and the time.</summary>
    public string InfoAddress = "";

    /// <summary>The service that answers "/json?ip=..." with an address's area.</summary>
    public string AreaAddress = "";

    /// <summary>The sites whose "Date" header gives the overseas channel its time, in the order they are tried.</summary>
    public string[] TimeSites = [];

    public string? FindProblem() =>
        WebAddress.FindProblem(nameof(InfoAddress), InfoAddress)
        ?? WebAddress.FindProblem(nameof(AreaAddress), AreaAddress)
        ?? TimeSites.Select(site => WebAddress.FindProblem(nameof(TimeSites), site ?? "")).OfType<string>().FirstOrDefault();
}
