namespace PipFlock.Framework;

/// <summary>The servers that the framework libraries talk to. With the defaults, nothing leaves the machine.</summary>
[ConfigSection("Framework")]
public sealed class FrameworkSettings : ICheckedSection
{
    /// <summary>The base address of the sheets, in place of the packaged one.</summary>
    public string S3Path = "";

    /// <summary>The host name of the game server that tells the time.</summary>
    public string TimeServerHost = "";

    public static FrameworkSettings Current => Run.Current.Find<GameConfiguration>()?.Find<FrameworkSettings>() ?? new();

    public string? FindProblem() => WebAddress.FindProblem(nameof(S3Path), S3Path);
}
