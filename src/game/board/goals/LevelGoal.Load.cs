/*
 * Picks the level to play and sets the matching rule switches on the shared DotsConfig. AwakeNow
 * is called from OnCreate once levelNumber is known, and hands over to one of three loaders: a
 * custom level, the first series or the second. Each loader fills levelInfo, from which OnStart
 * later builds the live counters, and stopDynamicD tells OnStart to skip the win-streak raise. A
 * LevelFileException that leaves a loader ends in AwakeNow, which puts an empty level in place.
 */
using System.Text.Json;

namespace PipFlock.Board;

// Which level is played, and under which rules.
public sealed partial class LevelGoal
{
    public const string SavedDotLevelKey = "SavedDotLevel";
    public const string TriangleTutorialKey = "flyingBTutorials";

    private const int TriangleLevel = 2;
    private const int FirstReplayedLevel = 10;

    /// <summary>A run of wins does not raise this level's goals.</summary>
    private bool stopDynamicD;

    /// <summary>This level is the tutorial for triangles.</summary>
    public bool showFlyingBoom { get; private set; }

    /// <summary>The level's file is bad; <see cref="levelInfo"/> is then a board without cells.</summary>
    public bool LoadFailed { get; private set; }

    private static DotsConfig Config => ABTestManager.DotsConfig;

    private void AwakeNow()
    {
        try
        {
            // A loader whose levelSOS is null fails this pattern too, so the saga goes on as
            // usual.
            if (CustomLevelLoader.Instance is { levelSOS: { } custom } loader)
                LoadCustom(loader, custom);
            else if (!Config.Enable || levelNumber < Config.StartLevel)
                LoadFirstSeries();
            else
                LoadSecondSeries();
        }
        catch (LevelFileException error)
        {
            // With stopDynamicD set, the win-streak raise cannot add an Any_Balls goal to the
            // empty level.
            Log.Error($"[LEVEL] {error.Message}");
            (levelInfo, LoadFailed, stopDynamicD) = (new LevelInfo { Grid_Width = 0, Grid_Height = 0, moves = 0 }, true, true);
        }

        bool weekend = Clock.Now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
        // With WeekEndWinStreak on, streaks count only on Saturday and Sunday; with it off, on any
        // day from WinStreakStart on.
        Config.WinStreak = levelNumber >= Config.WinStreakStart && (weekend || !Config.WeekEndWinStreak);
    }

    private void LoadCustom(CustomLevelLoader loader, LevelInfo level)
    {
        (levelInfo, stopDynamicD) = (level, true);
        // Without problems FirstOrDefault gives a pair of nulls, which the pattern rejects. The
        // throw comes before the switches are copied, so a bad level leaves them as they were.
        if (LevelCheck.BoardProblems(level).FirstOrDefault() is ({ } field, var reason))
            throw new LevelFileException("custom level", field, reason);
        (Config.DotsLevels, Config.SquareConnect) = (loader.ISDotsLevels, loader.ISSquareConnect);
        (Config.Boom1Ball, Config.BoxHint) = (loader.ISBoom1Ball, loader.ISBoxHint);
    }

    private void LoadFirstSeries()
    {
        CreatRandomLevel.Required.levelMode = LevelMode.Normal;
        Config.DotsLevels = false;
        // From StartLevel on, this series is played only while Config.Enable is off, and the three
        // switches then keep their configured values.
        if (levelNumber < Config.StartLevel)
            Config.SquareConnect = Config.Boom1Ball = Config.BoxHint = false;
        showFlyingBoom = IsTriangleTutorialDue(fromLevel: 32);
        levelInfo = showFlyingBoom
            ? LevelLibrary.Load(LevelLibrary.SecondSeries, TriangleLevel)
            : LevelLibrary.Load(LevelLibrary.FirstSeries, levelNumber);
    }

    private void LoadSecondSeries()
    {
        int number = NextSecondSeriesNumber();
        string folder = ABTestManager.GamePlayMechanics.SwitchTriggerOnce ? LevelLibrary.SwitchSeries : LevelLibrary.SecondSeries;
        (CreatRandomLevel.Required.levelMode, CreatRandomLevel.Required.RunningLevelNum) = (LevelMode.Dots, number);
        Config.DotsLevels = Config.SquareConnect = Config.Boom1Ball = Config.BoxHint = stopDynamicD = true;
        showFlyingBoom = IsTriangleTutorialDue(fromLevel: 51);
        levelInfo = FindReplacement(folder, number) ?? LevelLibrary.Load(folder, showFlyingBoom ? TriangleLevel : number);
        // The type is int? so that a missing entry gives null and the level keeps its own moves; a
        // plain int would give 0.
        levelInfo.moves = Override<int?>(Config.LevelMoves, number) ?? levelInfo.moves;
    }

    /// <summary>Past the end of the series an earlier level is drawn, and kept until it is won.</summary>
    private static int NextSecondSeriesNumber()
    {
        int next = DataManager.Get<GameData>().DotsLevels + 1;
        if (next <= Config.MaxLevels)
            return next;
        int saved = Prefs.GetInt(SavedDotLevelKey);
        // A saved number above MaxLevels, as after the series got shorter, is drawn anew. The + 1
        // lets MaxLevels itself be drawn.
        if (saved == 0 || saved > Config.MaxLevels)
            Prefs.SetInt(SavedDotLevelKey, saved = Dice.Rules.Range(FirstReplayedLevel, Config.MaxLevels + 1));
        return saved;
    }

    private static bool IsTriangleTutorialDue(int fromLevel) =>
        ABTestManager.GamePlayConfig.ThreeShape && GameData.NextLevel >= fromLevel
            && Prefs.GetInt(TriangleTutorialKey) == 0;

    /// <summary>The level that the configuration puts in a number's place for this version of the game.</summary>
    private static LevelInfo? FindReplacement(string folder, int number)
    {
        // An entry holds the file's name first and then the versions it applies to, so a name
        // alone replaces nothing.
        if (Override<string?[]>(Config.ReplaceLevel, number) is not [{ } name, .. var versions]
            || !versions.Contains(ABTestManager.Version))
            return null;
        if (!name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'))
            return null;
        try
        {
            return LevelLibrary.Find(folder, name);
        }
        catch (LevelFileException error)
        {
            // A bad replacement costs only a warning: null makes LoadSecondSeries load the
            // ordinary file.
            Log.Warning($"[LEVEL] {error.Message}");
            return null;
        }
    }

    /// <summary>A level's entry in a JSON object keyed by level number; none when the text is no such object.</summary>
    private static T? Override<T>(string? json, int number)
    {
        try
        {
            // One value of the wrong type voids the whole text: {"3": 20, "4": "x"} read as int?
            // gives null for level 3 too.
            return string.IsNullOrEmpty(json) || JsonSerializer.Deserialize<Dictionary<string, T>>(json) is not { } entries
                ? default
                : entries.GetValueOrDefault($"{number}");
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
