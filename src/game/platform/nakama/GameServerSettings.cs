namespace PipFlock.Platform;

/// <summary>The "GameServer" section of the configuration file. Without it the game is offline.</summary>
[ConfigSection("GameServer")]
public sealed class GameServerSettings : ICheckedSection
{
    /// <summary>Scheme, host and port.</summary>
    public string Address = "";

    public string ServerKey = "";

    public string? FindProblem()
    {
        if (Address.Length == 0)
            return null;
        if (!Uri.TryCreate(Address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return "Address must begin with http:// or https://";
        return ServerKey.Length == 0 ? "ServerKey is missing" : null;
    }
}
