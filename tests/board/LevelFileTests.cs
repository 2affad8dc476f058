/*
 * Tests the text format of levels: reading, writing back, refusing bad input and playing what was
 * read. Sample is one small valid level that the first test checks field by field and the refusal
 * test damages in one place at a time. Another test builds its own text and plays the result
 * through Harness, and the last one reads the level files in both content folders.
 */
namespace PipFlock.Tests.Board;

public sealed class LevelFileTests
{
    /// <summary>
    /// The rows are padded to even columns because the writer must reproduce this text exactly. The
    /// empty line before the closing quotes gives the text a final newline, which is compared too.
    /// </summary>
    private const string Sample = """
        {
          "Grid_Width": 3,
          "Grid_Height": 2,
          "difficulty": "Hard",
          "Dots": true,
          "r_Balls": 5,
          "AvailableColors": "r g J",
          "Tiles": [
            "Hr12 D<   Gb3 ",
            "X2   Cy   ?   "
          ],
          "Waters": [
            "I  S2 . ",
            "W  S  G "
          ]
        }

        """;

    [Fact]
    public void AFileIsReadTopRowFirstAndWrittenBackAsItWas()
    {
        var level = LevelFile.Read("sample", Sample);
        // The first text row is the top one, so in a board two rows high "Hr12" is found at column
        // 0, row 1, and "X2" at column 0, row 0.
        Assert.Equal(new TileData(PlayerType.PaintBall, PlayerColor.Red, TileValue: 12), level.TileAt(0, 1));
        Assert.Equal(PlayerDirection.Left, level.TileAt(1, 1)!.DirectionVariation);
        Assert.Equal((PlayerType.Box2, 2), (level.TileAt(0, 0)!.ColorTileType, level.WaterAt(1, 1)!.TileWaterValue));
        Assert.Equal((1, 2), (LevelData.From(level).Ices, LevelData.From(level).Switch));
        Assert.Equal(Sample, LevelFile.Write(level));
    }

    /// <summary>
    /// Each case swaps one piece of the valid sample for a bad one. If the text to replace were no
    /// longer in Sample, the file would stay valid and Assert.Throws would fail, so changes to
    /// Sample must keep these fragments. Rows in messages count from 1 at the top. Only the start
    /// of the message is compared, which leaves the rest open in cases such as "r_Balls: " and
    /// "text: ".
    /// </summary>
    [Theory]
    [InlineData("\"r_Balls\": 5", "\"red\": 5", "red: a level has no such field")]
    [InlineData("\"r_Balls\": 5", "\"r_Balls\": \"5\"", "r_Balls: ")]
    [InlineData("\"r_Balls\": 5", "\"r_Balls\": -5", "r_Balls: it must not be negative")]
    [InlineData("\"Dots\": true,\n  \"r_Balls\": 5", "\"moves\": 5", "goals: the level has none")]
    [InlineData("\"Grid_Height\": 2", "\"Grid_Height\": 1", "Tiles: it has more rows than the board's 1")]
    [InlineData("Hard", "7", "difficulty: it must be")]
    [InlineData("r g J", "J J", "AvailableColors: it holds no colour")]
    [InlineData("D<   ", "", "Tiles: row 1 has 2 tiles, not 3")]
    [InlineData("W  S  G ", "W  S  ", "Waters: row 2 has 2 tiles, not 3")]
    [InlineData("X2", "Q", "Tiles: \"Q\" is no tile")]
    [InlineData("Cy", "C", "Tiles: a clover, a paint ball or a gem needs a colour")]
    [InlineData("Gb3", "Gb4", "Tiles: a gem's value")]
    [InlineData("{", "", "text: ")]
    public void ABadFileIsRefusedWithItsNameFieldAndReason(string good, string bad, string message) => Assert.StartsWith(
        "sample: " + message,
        Assert.Throws<LevelFileException>(() => LevelFile.Read("sample", Sample.Replace(good, bad))).Message);

    /// <summary>Fields of the asset that the game never reads may hold anything; a piece layer may end before the board.</summary>
    [Theory]
    [InlineData(2, "\"Ice\": -3,")]
    [InlineData(2, "\"Switch\": \"many\",")]
    [InlineData(2, "\"Meteors\": [1, 2],")]
    [InlineData(2, "\"Spawn\": 0,")]
    [InlineData(2, "\"Sort\": null,")]
    [InlineData(2, "\"DynamicDiff\": { \"on\": false },")]
    [InlineData(2, "\"BullsSpawnRate\": 2.5,")]
    [InlineData(2, "\"isTime\": \"yes\",")]
    [InlineData(2, "\"Time\": true,")]
    [InlineData(2, "\"TileType\": \"RandomColor\",")]
    [InlineData(4, "")]
    [InlineData(3, "", "y")]
    public void ALevelLoadsAndPlaysWithFieldsNeverReadOrAShortPieceLayer(int height, string member, string lastRow = "")
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay as they are. An empty member just leaves a blank line. The available colours
        // leave out r, so the three reds of the top row are the ones that can meet the goal of 3
        // in the single move.
        var level = LevelFile.Read("sample", $$"""
            {
              "Grid_Width": 3,
              "Grid_Height": {{height}},
              {{member}}
              "moves": 1,
              "r_Balls": 3,
              "AvailableColors": "y p",
              "Tiles": [
                "r r r",
                "g b g"{{(lastRow.Length > 0 ? $",\n\"{lastRow}\"" : "")}}
              ]
            }
            """);
        using var game = Harness.Level(level);
        // Tiles are numbered in reading order from the top left. With height 3 and the last row
        // "y", seven are given, so tiles 7 and 8 are left, which are cells (1, 0) and (2, 0). With
        // height 2 nothing is left and the check passes on an empty list.
        int given = 6 + lastRow.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        var pastTheEnd = Enumerable.Range(given, 3 * height - given)
            .Select(tile => game.Board.GetTypeBall(tile % 3, height - 1 - tile / 3, true));
        // PlayerType.Count stands for "no piece given here": a cell past the end of the layer must
        // yield it and not a random piece.
        Assert.All(pastTheEnd, kind => Assert.Equal(PlayerType.Count, kind));
        // The reds are looked up on the board, not assumed from the layout, and empty entries are
        // dropped first. Sorting by column puts neighbours next to each other, so the drag is one
        // unbroken link.
        var reds = game.Board.BallMgrsArr.Cast<BallManager?>().OfType<BallManager>()
            .Where(ball => ball.CurBallType == PlayerType.PlayerRed).Select(ball => (ball.GridX, ball.GridZ)).Order();
        game.Drag([.. reds]);
        game.Settle();
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    /// <summary>
    /// Reading throws on a bad file, so a faulty level in either folder fails here with its name
    /// and field in the message.
    /// </summary>
    [Fact]
    public void EveryShippedLevelCanBeRead() =>
        Assert.All(Harness.Content.List("levels/Levels").Concat(Harness.Content.List("levels/DOTS")), file =>
            LevelFile.Read(file, Harness.Content.ReadText(file)!));
}
