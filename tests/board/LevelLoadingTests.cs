/*
 * Tests which level is played and with which settings: the choice of series and file, replacements
 * from the configuration, levels past the end, unusable levels, goals raised by a run of wins, and
 * the camera's framing. Most tests start a game through Harness and compare the running board with
 * what LevelLibrary loads. Others call the rule directly, as with WinStreakRaise.Apply and the
 * hard-level lists. Current level, lives and configuration live in shared objects, so they are set
 * before the scene that reads them is loaded.
 */
using System.Text.Json;

namespace PipFlock.Tests.Board;

public sealed class LevelLoadingTests
{
    [Fact]
    public void TheSeriesDecidesTheFileTheRulesAndTheCamera()
    {
        // The first game is closed before the second starts, because both set up the same static
        // configuration and managers.
        using (var first = Harness.SagaLevel(2))
        {
            AssertPlays(first, "Levels", 2);
            Assert.False(ABTestManager.DotsConfig.SquareConnect || first.Board.MainCamera.Orthographic);
        }

        // The configuration given here sets an unrelated switch only; SquareConnect must still
        // come out true from the series itself.
        using var second =
            Harness.SagaLevel(101, 0, new Setup { Config = """{ "GamePlayMechanics": { "SwitchTriggerOnce": true } }""" });
        AssertPlays(second, "DOTS", 1);
        Assert.True(ABTestManager.DotsConfig.SquareConnect && second.Board.MainCamera.Orthographic);
    }

    /// <summary>
    /// A replacement counts only if the running version is in its list, so the second case stays on
    /// level 1. A level that does not exist, a path that leaves the series' folder and broken JSON
    /// also fall back to level 1. The moves are a separate setting and apply in all five cases.
    /// </summary>
    [Theory]
    [InlineData("""{"1": ["2", "0.1", "VERSION"]}""", 2)]
    [InlineData("""{"1": ["2", "0.1"]}""", 1)]
    [InlineData("""{"1": ["absent", "VERSION"]}""", 1)]
    [InlineData("""{"1": ["../Levels/2", "VERSION"]}""", 1)]
    [InlineData("""{"1": 2""", 1)]
    public void TheConfigurationMayReplaceALevelAndItsMoves(string replace, int played)
    {
        // Both settings are strings that themselves contain JSON. Serializing the outer object
        // takes care of escaping the inner quotes.
        var overrides = new { ReplaceLevel = replace.Replace("VERSION", ABTestManager.Version), LevelMoves = """{"1": 77}""" };
        var config = new { DotsConfig = overrides };
        using var game = Harness.SagaLevel(101, 0, new Setup { Config = JsonSerializer.Serialize(config) });
        AssertPlays(game, "DOTS", played);
        Assert.Equal(77, game.Goals.moves);
        // The override belongs to the running game. Loading the level from the library again must
        // give its own number of moves.
        Assert.NotEqual(77, LevelLibrary.Load("DOTS", played).moves);
    }

    [Fact]
    public void PastTheLastLevelOneIsDrawnAndKept()
    {
        using var game = Harness.SagaLevel(1146, dotsLevelsWon: 835);
        // The number is drawn at random, so only its range is checked. Loading the scene again
        // must keep it, or a retry would bring a different level.
        int drawn = CreatRandomLevel.Required.RunningLevelNum;
        Assert.InRange(drawn, 10, 835);
        Stage.Load(SceneNames.Game);
        game.WaitForScene(SceneNames.Game);
        Assert.Equal(drawn, CreatRandomLevel.Required.RunningLevelNum);
    }

    [Fact]
    public void AMissingLevelWrapsIntoItsSeries()
    {
        using var game = Harness.Blank();
        // A whole number of rounds plus 2 lies far past the end for any folder size and must wrap
        // to level 2. Adding levels to the folder does not break the test.
        int beyond = LevelLibrary.Numbers("Levels").Count * 100 + 2;
        Assert.Equal(LevelLibrary.Load("Levels", 2).Tiles, LevelLibrary.Load("Levels", beyond).Tiles);
        Assert.True(game.Logged("[LEVEL] There is no Levels/"));
    }

    [Fact]
    public void ABadLevelGivesAMessageTheMenuAndTheLifeBack()
    {
        using var game = Harness.Blank(new Setup { Level = 2 });
        Prefs.SetInt("Lives", 2);
        CustomLevelLoader.Required.levelSOS = Harness.Layout("rrr");
        // A level without colours cannot be played, and it is handed over as an object, so the
        // check has to work without a file being read.
        CustomLevelLoader.Required.levelSOS.AvailableColors = [];
        Stage.Load(SceneNames.Game);
        game.Wait(1);
        // A touch in the middle of the screen, where the board would be, must do no harm while
        // there is none, and the message must still be there after it.
        game.TapAt(Screen.Center);
        Assert.True(game.ShowsText("cannot be opened") && game.Logged("AvailableColors: it holds no colour"));
        Assert.Equal(3, Prefs.GetInt("Lives"));
        game.WaitForScene(SceneNames.Menu);
        Assert.Equal(1, DataManager.Get<GameData>().Level);
    }

    /// <summary>
    /// Goals start at 10 and are raised by the streak, though a streak of 9 adds only 5. With two
    /// colours a streak of 2 raises both, while 3 raises just one, giving "10 13"; with three
    /// colours a streak of 4 raises two. A level without colour goals gets a goal of any colour
    /// instead. The results are sorted because the test does not fix which goal is raised.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "10 10", 0)]
    [InlineData(2, 2, "12 12", 0)]
    [InlineData(2, 0, "", 6)]
    [InlineData(3, 2, "10 13", 0)]
    [InlineData(4, 3, "10 14 14", 0)]
    [InlineData(9, 1, "15", 0)]
    public void ARunOfWinsRaisesTheGoals(int streak, int colours, string raised, int anyColour)
    {
        using var game = Harness.Empty();
        var data = new LevelData();
        GoalKind[] goals = [.. GoalTable.All.Take(colours).Select(goal => goal.Kind)];
        Array.ForEach(goals, goal => data[goal] = 10);
        WinStreakRaise.Apply(data, streak);
        Assert.Equal((raised, anyColour), (string.Join(' ', goals.Select(goal => data[goal]).Order()), data.Any_Balls));
    }

    [Fact]
    public void PastTheLastLevelDifficultyRunsInACycle()
    {
        using var game = Harness.Blank(new Setup { Level = 121, Progress = () => DataManager.Get<GameData>().DotsLevels = 835 });
        var classes = CreatRandomLevel.Required;
        // The twenty levels from 121 to 140 hold four hard ones and one very hard one, and 128 is
        // in the second list only.
        Assert.Equal([123, 127, 133, 138], Enumerable.Range(121, 20).Where(classes.IsHardLevel));
        Assert.Equal([128], Enumerable.Range(121, 20).Where(classes.IsSHardLevel));
        Assert.DoesNotContain(CreatRandomLevel.hard.Concat(CreatRandomLevel.superHard), level => level % 5 == 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryBoardIsFramedClearOfTheBars(bool firstSeries)
    {
        using var game = Harness.Blank(new Setup { Level = CreatRandomLevel.hard[^1] });
        // This covers widths 4 to 9 and heights 4 to 10, 42 boards for each series.
        foreach (var (width, height) in from x in Enumerable.Range(4, 6) from z in Enumerable.Range(4, 7) select (x, z))
        {
            var level = Harness.Layout([.. Enumerable.Repeat(new string('?', width), height)]);
            level.r_Balls = 9;
            game.Play(level, firstSeries);
            // The board is centred on the world's origin, so one corner and its negative span the
            // plate. For a width of 4 the corner lies at 2 plus the padding plus half the rim.
            var corner = new Vector3(width, 0, height) / 2 + new Vector3(1, 0, 1) * (PlateArt.Padding + PlateArt.RimWidth / 2);
            var plate = Rect.Between(game.Board.MainCamera.WorldToScreen(-corner), game.Board.MainCamera.WorldToScreen(corner));
            // Only nodes with a running sprite count as part of a bar. Plain container nodes may
            // cover a larger area without hiding anything.
            var bars = game.Find("LevelHud").Subtree().Concat(Powerups.Required.Bar.Subtree())
                .Where(node => node.Get<Sprite>() is { IsRunning: true });
            var withAir = Rect.Between(plate.Min - new Vector2(0, 40), plate.Max + new Vector2(0, 40));
            Assert.True(plate.Min.X > 10 && !bars.Any(node => node.ScreenRect.Overlaps(withAir)), $"{width}x{height}: {plate}");
        }
    }

    /// <summary>
    /// Levels are recognised by their tiles, since the running board is compared by content with
    /// the file of that number.
    /// </summary>
    private static void AssertPlays(Harness game, string folder, int number) =>
        Assert.Equal(LevelLibrary.Load(folder, number).Tiles, game.Board.Goal.levelInfo.Tiles);
}
