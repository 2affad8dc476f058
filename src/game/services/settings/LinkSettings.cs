namespace PipFlock.Services;

/// <summary>The web pages that the settings popup leads to. A button whose address is empty is hidden.</summary>
[ConfigSection("Links")]
public sealed class LinkSettings : ICheckedSection
{
    public string SocialPage = "";

    /// <summary>The platform's own leaderboard.</summary>
    public string Leaderboard = "";

    public string? FindProblem() =>
        IsUsable(SocialPage) && IsUsable(Leaderboard) ? null : "an address must begin with http:// or https://";

    private static bool IsUsable(string? address) =>
        string.IsNullOrEmpty(address) || (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https");
}
