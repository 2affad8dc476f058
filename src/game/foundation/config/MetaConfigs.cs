/*
 * Holds the default settings of room renovation and of profile avatars, one class for each
 * configuration section.
 */
namespace PipFlock.Foundation;

/// <summary>Room renovation.</summary>
[ConfigSection]
public sealed class RRenConfigs
{
    public bool RRen = true;
    public int StartLevel;
    public bool BalanceV2;
    public int PaintMultiplier = 1;
    public bool Themed2;

    /// <summary>Local time, as year-month-day hour:minute.</summary>
    public string ThemedStarDate2 = "2022-12-5 23:59";

    /// <summary>
    /// Uses the format of the start date. Both are kept as text, and the start's default has a
    /// one-digit day, so whatever parses them must accept that.
    /// </summary>
    public string ThemedEndDate2 = "2022-12-31 23:59";
    public bool AutoFinish;
    public bool CapPaint = true;
    public bool NewRoomsSystem = true;
    public bool NewRoomsSystemMultiChoices = true;
    public bool ChampionsLeague = true;
}

/// <summary>Profile avatars.</summary>
[ConfigSection]
public sealed class AvatarCustomizationConfig
{
    public bool AvatarCustomization = true;
    public int FeatureUnlockLevel = 3;
}
