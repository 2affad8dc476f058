namespace PipFlock.Foundation;

/// <summary>Game-wide switches.</summary>
[ConfigSection]
public sealed class GlobalConfig
{
    public bool DailyNotification = true;
    public bool MiniGame = true;

    /// <summary>Levels between draw levels; 0 leaves only the one at <see cref="MiniGameStart"/>.</summary>
    public int MiniGameSpacing = 5;

    public int MiniGameStart = 1;

    /// <summary>Cuts the second level set to its first 684 levels.</summary>
    public bool OldControl;

    public bool SkipIt = true;
    public int SkipItStart = 98;

    /// <summary>Start-up switches this on whatever the file says.</summary>
    public bool LessVibrate;

    public bool EPGPlus1 = true;
    public int NearMissThreshold = 3;
    public int NearWinThreshold = 5;
    public bool ChurnOptiV3;
    public bool EventsBatchV2 = true;

    /// <summary>Whether the schedule makes a level a draw level, whatever <see cref="MiniGame"/> says.</summary>
    public bool IsMiniGameLevel(int level) => level == MiniGameStart || (MiniGameSpacing != 0 && level % MiniGameSpacing == 0);
}

/// <summary>The onboarding saga map.</summary>
[ConfigSection]
public sealed class GlobalConfig2
{
    /// <summary>The last level at which the menu shows the saga map.</summary>
    public int NoSagaStart = 83;
}

/// <summary>The second level set and its rules. Level loading rewrites the rule switches for each level.</summary>
[ConfigSection]
public sealed class DotsConfig
{
    public bool Enable = true;
    public int StartLevel = 100;
    public bool DotsLevels = true;
    public bool SquareConnect = true;
    public bool Boom1Ball = true;
    public bool BoxHint = true;
    public bool WinStreak = true;
    public int WinStreakStart = 108;
    public bool WeekEndWinStreak = true;

    /// <summary>Move counts that override the levels' own, as JSON text.</summary>
    public string LevelMoves = "";

    /// <summary>Levels played in place of others, as JSON text.</summary>
    public string ReplaceLevel = "";

    public int MechanicsSpawnLimitAfterGoal;
    public int MaxLevels = 835;
}

/// <summary>The power-up items that long and shaped links earn.</summary>
[ConfigSection]
public sealed class GamePlayConfig
{
    public int RocketTrigger = 9;
    public bool RocketItem;
    public bool LineRocket;
    public int LineRocketTrigger = 9;
    public bool StarsRocket;
    public int StarsRocketTrigger = 9;
    public bool DiamondShape;
    public bool ThreeShape;
    public bool SquareItem;
    public bool FlyingBoomItem;
    public bool FlyingAutoTrigger = true;
    public int FlyingBoomTrigger = 6;
}

/// <summary>Variants of board elements.</summary>
[ConfigSection]
public sealed class GamePlayMechanics
{
    public bool SwitchTriggerOnce;
}
