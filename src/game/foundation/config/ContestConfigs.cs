/*
 * Holds the default settings of the competitive features, one class for each section of the
 * configuration file. The fields are plain and public, and nothing here checks their ranges or the
 * order of a minimum and its maximum. A field without an initialiser starts as false or zero.
 */
namespace PipFlock.Foundation;

/// <summary>Experience levels and leagues.</summary>
[ConfigSection]
public sealed class LeaguesConfig
{
    public bool Leagues = true;
    public bool LeaguesV2 = true;
}

/// <summary>The episode race.</summary>
[ConfigSection]
public sealed class EpisodeRaceConfig
{
    public bool EpisodeRace = true;
    public int RaceStartingLevel = 12;
    public int DistanceRun = 14;
    public int RaceCooldown = 1;
    /// <summary>
    /// This and the next field are the two ends of one range, so they have to be changed together.
    /// </summary>
    public float MinBotClearanceTime = 5f;
    public float MaxBotClearanceTime = 30f;
    public bool EpisodeRaceStartFlag = true;
    public bool EpisodeRaceTweakOptimization = true;
    public int RaceSkipCooldownLevels = 3;
    public int NextDayCooldownLevels = 1;
    public bool EpisodeRaceSecondTweakOptimization = true;
    public bool NoRVRace;
    public bool IsNewLevelRace = true;
}

/// <summary>Cloud conquest.</summary>
[ConfigSection]
public sealed class SpaceMissionConfig
{
    public bool SpaceMission = true;
    public int FeatureStartLevel = 92;
}

/// <summary>The blitz battle.</summary>
[ConfigSection]
public sealed class BlitzBattleConfig
{
    /// <summary>
    /// Off by default, unlike the race and the conquest above.
    /// </summary>
    public bool BlitzBattle;
    public int FeatureStartLevel = 111;
    /// <summary>
    /// The three bands meet end to end at the defaults: 0 to 5, 5 to 10 and 10 to 15. Moving one
    /// bound opens a gap or an overlap unless its neighbour moves too.
    /// </summary>
    public float EasyMinimumProgressPerMinute;
    public float EasyMaximumProgressPerMinute = 5f;
    public float MediumMinimumProgressPerMinute = 5f;
    public float MediumMaximumProgressPerMinute = 10f;
    public float HardMinimumProgressPerMinute = 10f;
    public float HardMaximumProgressPerMinute = 15f;
}

/// <summary>The trophy tournament.</summary>
[ConfigSection]
public sealed class TrophyTournamentConfig
{
    public bool TrophyTournament;
    public int FeatureStartLevel = 88;
    public float MaximumAdvantageHours = 24f;
    /// <summary>
    /// These bands also touch, but widen as they rise: 0 to 0.5, 0.5 to 1.5 and 1.5 to 3 per hour.
    /// </summary>
    public float EasyMinimumProgressPerHour;
    public float EasyMaximumProgressPerHour = 0.5f;
    public float MediumMinimumProgressPerHour = 0.5f;
    public float MediumMaximumProgressPerHour = 1.5f;
    public float HardMinimumProgressPerHour = 1.5f;
    public float HardMaximumProgressPerHour = 3f;
    /// <summary>
    /// The playing and idling ranges have the same defaults, 1 to 8 hours.
    /// </summary>
    public float MinimumPlayingHours = 1f;
    public float MaximumPlayingHours = 8f;
    public float MinimumIdlingHours = 1f;
    public float MaximumIdlingHours = 8f;
}
