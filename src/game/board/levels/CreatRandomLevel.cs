namespace PipFlock.Board;

/// <summary>Remembers which kind of level is being played, and tells how hard each level of the saga is.</summary>
public sealed partial class CreatRandomLevel : SingletonMB<CreatRandomLevel>
{
    /// <summary>The last saga level that the two lists classify.</summary>
    public const int maxLevel = 100;

    private const int CycleLength = 20;

    /// <summary>Every fifth level is a draw level, so neither list holds one.</summary>
    public static IReadOnlyList<int> hard { get; } = [14, 19, 24, 28, 37, 43, 52, 58, 67, 73, 82, 88, 97];

    /// <inheritdoc cref="hard"/>
    public static IReadOnlyList<int> superHard { get; } = [32, 47, 62, 77, 92];

    public LevelMode levelMode { get; set; }

    /// <summary>The number of the level being played within its series.</summary>
    public int RunningLevelNum { get; set; }

    /// <summary>The last saga level that the second series reaches.</summary>
    public int maxLevelInDotsLevel { get; private set; }

    public bool IsHardLevel(int Level) => DifficultyOf(Level) == LevelDifficulty.Hard;

    public bool IsSHardLevel(int Level) => DifficultyOf(Level) == LevelDifficulty.Superhard;

    public bool IsEasyLevel(int Level) => Level > maxLevel && PlaceInCycle(Level) is 1 or 2 or 6 or 11 or 12 or 16 or 17;

    public bool IsAvLevel(int Level) => Level > maxLevel && PlaceInCycle(Level) is 4 or 8 or 13 or 19;

    public LevelDifficulty DifficultyOf(int level)
    {
        if (level <= maxLevel)
        {
            return hard.Contains(level) ? LevelDifficulty.Hard
                : superHard.Contains(level) ? LevelDifficulty.Superhard
                : LevelDifficulty.Normal;
        }

        CalculateMaxLevelInDotsLevel();
        if (level <= maxLevelInDotsLevel)
            return level % 5 == 0 ? LevelDifficulty.Normal : DifficultyOfFile(level);
        return PlaceInCycle(level) switch
        {
            3 or 7 or 13 or 18 => LevelDifficulty.Hard,
            8 => LevelDifficulty.Superhard,
            _ => LevelDifficulty.Normal,
        };
    }

    public void CalculateMaxLevelInDotsLevel()
    {
        var data = DataManager.Get<GameData>();
        maxLevelInDotsLevel = data.Level + (ABTestManager.DotsConfig.MaxLevels - data.DotsLevels) / 4 * 5;
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    private static int PlaceInCycle(int level) => (level - maxLevel) % CycleLength;

    /// <summary>Exact for the next level; further ahead the draw levels in between are only estimated.</summary>
    private static LevelDifficulty DifficultyOfFile(int level)
    {
        var data = DataManager.Get<GameData>();
        int ahead = level - data.Level;
        int number = data.DotsLevels + ahead - ahead / 5 - (ahead % 5 == 4 ? 1 : 0);
        try
        {
            return LevelLibrary.Find(LevelLibrary.SecondSeries, $"{number}")?.difficulty ?? LevelDifficulty.Normal;
        }
        catch (LevelFileException)
        {
            // The level scene reports a bad file when its turn comes.
            return LevelDifficulty.Normal;
        }
    }
}
