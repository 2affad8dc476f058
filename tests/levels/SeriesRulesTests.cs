/*
 * Checks SeriesRules in two ways: one board against the lesson its slot teaches, and a run of
 * levels against each other. The first test starts from a valid JSON level, damages it by text
 * replacement and expects one particular complaint. The second builds inspections by hand and lets
 * NoteRepeats write its findings into their Problems.
 */
using PipFlock.Workshop.Levels;

namespace PipFlock.Tests.Levels;

public sealed class SeriesRulesTests
{
    /// <summary>The square tutorial's hand shows the top right four.</summary>
    private const string SquareLesson = """
        {
          "Grid_Width": 4,
          "Grid_Height": 4,
          "b_Balls": 10,
          "AvailableColors": "r g b",
          "Tiles": [
            "r g b b",
            "g r b b",
            "r g r g",
            "g r g r"
          ]
        }
        """;

    /// <summary>
    /// Each case names a text to find in SquareLesson and what replaces it. The last one spans two
    /// rows, so it matches only with this exact indentation and a bare line feed between them.
    /// </summary>
    [Theory]
    [InlineData("\"r g b b\"", "\"r g ? b\"", "a lit cell holds no fixed piece that links")]
    [InlineData("\"g r b b\"", "\"g r r b\"", "the lit cells hold more than one colour")]
    [InlineData("\"g r g r\"", "\"D^ r g r\"", "its one-side blocks stay dim after the tutorial")]
    [InlineData("\"r g r g\"", "\"r Cp r g\"", "its Clover of Purple waits for a colour that never arrives")]
    [InlineData("\"b_Balls\": 10,", "\"b_Balls\": 10, \"IsRandom\": true,", "with IsRandom the lit link is not laid")]
    [InlineData("\"b_Balls\": 10,", "\"b_Balls\": 10, \"Waters\": [\". . . .\", \". . . .\", \". . I .\", \". . . .\"],",
        "its Waters are never laid, as Dots is off")]
    [InlineData("\"b_Balls\": 10,", "\"b_Balls\": 10, \"Dots\": true, \"Waters\": [\". . C .\", \". . . .\", \". . . .\", \". . . .\"],",
        "a lit cell lies under a cloud")]
    [InlineData("\"r g r g\",\n    \"g r g r\"", "\"r g r g\"", "its piece layer ends before the board's 4 rows")]
    public void FindsABoardThatWouldLockItsTutorial(string part, string replacement, string problem)
    {
        var slot = new Slot(LevelLibrary.SecondSeries, 3);
        // The undamaged board must pass first, which ties the complaint below to the replacement.
        // A part that is not found leaves the text unchanged and so fails the next assertion.
        Assert.Empty(SeriesRules.Problems(slot, LevelFile.Read("fixture", SquareLesson)));
        Assert.Contains(problem, SeriesRules.Problems(slot, LevelFile.Read("fixture", SquareLesson.Replace(part, replacement))));
    }

    [Fact]
    public void FindsRepeatsInTheOrderOfPlay()
    {
        var level = LevelFile.Read("fixture", SquareLesson);
        var walled = LevelFile.Read("fixture", SquareLesson.Replace("\"g r g r\"", "\"# r g r\""));
        var sameOutline = level.Copy();
        // A different goal count leaves only the outline in common with Levels/4, while changing
        // the moves below still counts as the same board and goals.
        sameOutline.b_Balls = 20;
        var sameBoard = level.Copy();
        sameBoard.moves = 30;
        Inspection[] levels = [Inspect(4, level), Inspect(5, walled), Inspect(6, sameOutline), Inspect(8, sameBoard)];

        SeriesRules.NoteRepeats(levels);
        Assert.Empty(levels[1].Problems);

        // A draw level stands in for the file in between.
        Assert.Equal(["it has the outline of Levels/4"], levels[2].Problems);
        // This level shares the outline as well, but Equal allows a single message, so the
        // stronger finding must replace the weaker one.
        Assert.Equal(["it has the board and the goals of Levels/4"], levels[3].Problems);

        static Inspection Inspect(int number, LevelInfo level) =>
            new(new Slot(LevelLibrary.FirstSeries, number), level, [], [], IsWinnable: true);
    }
}
