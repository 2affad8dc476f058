/*
 * Holds the default settings of the quests, the wheel, the piggy bank and the two milestone
 * tracks, one class for each configuration section. The values are plain fields that start-up code
 * can still overwrite, as it does with one piggy bank switch.
 */
namespace PipFlock.Foundation;

/// <summary>Daily and weekly quests.</summary>
[ConfigSection]
public sealed class QuestsConfig
{
    /// <summary>
    /// Off by default, while the weekly quests are on.
    /// </summary>
    public bool DailyQuests;
    public bool WeeklyQuests = true;
    public int FeatureStartsAtLevel = 4;
}

/// <summary>The daily wheel.</summary>
[ConfigSection]
public sealed class SpinningWheelConfig
{
    public bool SpinningWheel = true;
    public int FeatureStartsAtLevel = 2;
}

/// <summary>The piggy bank.</summary>
[ConfigSection]
public sealed class PiggyBankConfig
{
    public bool PiggyBank = true;
    public int PiggyBankFeatureStartLevel = 10;
    public bool BreakableWhenMaxedOnly = true;
    /// <summary>
    /// Lies below the maximum of 1000 in the next field, so the two limits are distinct and should
    /// keep that order.
    /// </summary>
    public int PiggyBankBreakableCapacity = 300;
    public int PiggyBankMaximumCapacity = 1000;
    public int CoinsForOneStar = 1;

    /// <summary>Start-up switches this off in an edition without store purchases.</summary>
    public bool PiggyBankTweakOptimization = true;

    public int PiggyBankRVCoins = 300;
    public int PiggyBankRVPopupLevelsCooldown = 10;
    public int PiggyBankFullPopupLevelsCooldown = 10;
    public bool PiggyBankUpgrades;
    public bool DynamicCap = true;
    /// <summary>
    /// At the defaults, two steps of DeltaCapacity lead from the base to the dynamic maximum: 1000,
    /// 1500, 2000.
    /// </summary>
    public int BaseCapacity = 1000;
    public int DeltaCapacity = 500;
    public int DynamicMaximumCapacity = 2000;
}

/// <summary>The weekend milestone track.</summary>
[ConfigSection]
public sealed class RocketRushConfig
{
    public bool RocketRush = true;
    /// <summary>
    /// One level after the weekday track, which starts at 81.
    /// </summary>
    public int FeatureStartLevel = 82;
}

/// <summary>The weekday milestone track.</summary>
[ConfigSection]
public sealed class GreenGaloreConfig
{
    public bool GreenGalore = true;
    public int FeatureStartLevel = 81;
}
