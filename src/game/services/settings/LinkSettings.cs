namespace PipFlock.Services;

/// <summary>The web pages that the settings popup leads to. A button whose address is empty is hidden.</summary>
[ConfigSection("Links")]
public sealed class LinkSettings : ICheckedSection
{
    public string SocialPage = "";

    /// <summary>The platform's own leaderboard.</summary>
    public string Leaderboard = "";

    public string? FindProblem() =>
        WebAddress.FindProblem(nameof(SocialPage), SocialPage) ?? WebAddress.FindProblem(nameof(Leaderboard), Leaderboard);
}
