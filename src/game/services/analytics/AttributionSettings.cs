namespace PipFlock.Services;

/// <summary>
/// The event tokens of the attribution service. The defaults are made up, and readable in the local analytics file.
/// </summary>
[ConfigSection("Attribution")]
public sealed class AttributionSettings : ICheckedSection
{
    public string Level20 = "lvl020";
    public string Level40 = "lvl040";
    public string Level60 = "lvl060";
    public string Level80 = "lvl080";
    public string Level100 = "lvl100";
    public string Level150 = "lvl150";
    public string Level200 = "lvl200";
    public string PlayerQuality = "pqhigh";

    // Purchases, grouped by their nominal price.
    public string Purchase2 = "m7wq2e";
    public string Purchase5 = "q4tz7m";
    public string Purchase7 = "k5ru3c";
    public string Purchase10 = "h3xv8r";

    /// <summary>The token for winning a level, or null when the level is no milestone.</summary>
    public string? MilestoneToken(int level) => level switch
    {
        20 => Level20,
        40 => Level40,
        60 => Level60,
        80 => Level80,
        100 => Level100,
        150 => Level150,
        200 => Level200,
        _ => null,
    };

    public string? FindProblem()
    {
        string[] tokens =
        [
            Level20, Level40, Level60, Level80, Level100, Level150, Level200,
            PlayerQuality, Purchase2, Purchase5, Purchase7, Purchase10,
        ];
        return tokens.All(IsToken) ? null : "a token is six lower-case letters or digits";
    }

    private static bool IsToken(string text) =>
        text.Length == 6 && text.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c));
}
