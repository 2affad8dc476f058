namespace PipFlock.Meta.Rooms;

/// <summary>Where the downloadable rooms come from. Without a host it is the content shipped with the game.</summary>
[ConfigSection("RoomContent")]
public sealed class RoomSettings : ICheckedSection
{
    /// <summary>The base address of the catalogue and the room files.</summary>
    public string Host = "";

    /// <summary>The time limit of a connectivity probe, and of fetching the catalogue.</summary>
    public float ProbeSeconds = 3;

    public float DownloadSeconds = 20;

    public string? FindProblem() =>
        WebAddress.FindProblem(nameof(Host), Host)
        ?? (ProbeSeconds > 0 && DownloadSeconds > 0 ? null : "ProbeSeconds and DownloadSeconds must be above 0");
}
