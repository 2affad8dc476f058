namespace PipFlock.Platform;

/// <summary>The "GameServer" section of the configuration file. Without it the game is offline.</summary>
[ConfigSection("GameServer")]
public sealed class GameServerSettings : ICheckedSection
{
    /// <summary>Scheme, host and port.</summary>
    public string Address = "";

    public string ServerKey = "";

    public string? FindProblem() =>
        WebAddress.FindProblem(nameof(Address), Address)
        ?? (Address.Length > 0 && ServerKey.Length == 0 ? "ServerKey is missing" : null);
}
