/*
 * Plays small scripted boards to pin down how ice, goo, clouds, water and switches react to clears
 * and turns. A test gives rows of piece tokens and a matching grid of layer tokens, both written
 * top row first, while coordinates such as (0, 0) count from the bottom left. It then drives the
 * harness by strikes, links or passed turns and compares the marked cells, the goals still open or
 * the game state. Each test owns its harness and disposes it at the end.
 */
namespace PipFlock.Tests.Elements;

public sealed class LayerTests
{
    [Theory]
    [InlineData("I.", 3)]
    [InlineData("G.", 2)]
    [InlineData("S.", 1)]
    [InlineData(".C", 1)]
    [InlineData(".W", 1)]
    public void ALayersGoalIsReachedAfterSoManyClears(string layer, int clears)
    {
        // Cell (0, 0) is the one struck, so ice, goo and the switch are hit directly, while the
        // cloud and the water lie next door. The water goal is set for .W alone, since it counts
        // dry cells and would keep the other levels open.
        using var game = Boards.Start(["gg"], [layer],
            level => (level.Goo, level.Cloud, level.Water) = (true, true, layer == ".W"));
        for (int i = 0; i < clears; i++)
        {
            // Checked before every strike, so a goal that is reached too early fails as surely as
            // one reached too late.
            Assert.Equal(GameState.InGame, game.State);
            game.Strike(0, 0);
        }

        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Theory]
    [InlineData("....W", "..... xxxxx")]
    [InlineData(".I..W", "..... ..xxx")]
    [InlineData(".G..W", "..... ..xxx")]
    [InlineData(".....", "..... .....")]
    public void WaterRunsBackAlongALinkUntilIceOrGooStopsIt(string bottom, string flooded)
    {
        // The link covers (0, 0) to (3, 0) and the water starts at (4, 0). With .I..W it floods
        // cells 3 and 2 and stops at the ice in cell 1, so cell 0 behind it stays dry too.
        using var game = Boards.Start(["ggggg", "rrrrg"], layer: [".....", bottom], goals: level => level.Water = true);
        game.Turn([.. Boards.Three, (3, 0)]);
        Assert.Equal(flooded, game.Map(cell => cell.Water));
        // The water goal is the number of dry cells: "..... ..xxx" has seven dots, and the space
        // between the rows isn't counted.
        Assert.Equal(flooded.Count(mark => mark == '.'), game.Goals.Water);
    }

    [Fact]
    public void OnlyTheCloudsThatPlayLeftAloneGrow()
    {
        using var game = Boards.Start(["ggggggg", "ggggggg", "rrrgggg"], layer: ["C.....C", "C......", "......."]);
        // The link along the bottom left clears the cloud at (0, 1) beside it, so the left group
        // shrinks from two to one and rests, while the untouched cloud on the right grows from one
        // to two.
        game.Turn(Boards.Three);
        // A lookup gives an empty group for a missing key, so a side without clouds would count as
        // 0 instead of throwing.
        var clouds = game.Board.Cells.Where(cell => cell.cloud).ToLookup(cell => cell.GridX < 3);
        Assert.Equal((1, 2), (clouds[true].Count(), clouds[false].Count()));

        game.Strike(3, 0);
        Assert.Equal(3, game.Board.Cells.Count(cell => cell.cloud));
    }

    [Fact]
    public void CloudsThatLeaveNoRoomForALinkLiftJustEnough()
    {
        using var game = Boards.Start(["gggg", "gggg", "XXXX"], layer: [".CCC", "CCCC", "...."]);
        game.Wait(10);
        // Seven clouds leave only the top left corner open. Lifting two gives the three cells a
        // link needs, so five must remain.
        Assert.Equal(5, game.Board.Cells.Count(cell => cell.cloud));
        new Bot(game).PlayMove();
        Assert.Equal(1, game.Board.Goal.movesUsed);
    }

    [Fact]
    public void TheLastCloudClearedByASurvivingHitWins()
    {
        // The cloud sits above the first linked piece. Those pieces outlast the hit, so the win
        // has to come from the cloud alone, and in the same turn that spends the only move.
        using var game = Boards.Start(["g g g", "Hr9 Hr9 Hr9"], layer: ["C..", "..."],
            goals: level => (level.Cloud, level.moves) = (true, 1));
        game.Turn(Boards.Three);
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Fact]
    public void GooLostToASurvivingHitCancelsNoOtherGoal()
    {
        using var game = Boards.Start(["Hr9 r g"], layer: ["G.."], goals: level => level.r_Balls = 1);
        // Goo takes two clears, hence two strikes. If its loss also closed the open red goal, the
        // state would be LevelComplete instead of InGame.
        game.Strike(0, 0);
        game.Strike(0, 0);
        Assert.Equal((false, GameState.InGame), (game.Board.Cells[0].Goo, game.State));
    }

    [Fact]
    public void GooReachesForAnotherPatchWhichThenRests()
    {
        using var game = Boards.Start(["ggggg", "ggggg", "ggggg"], layer: [".....", "GG.GG", "....."]);
        // Either patch could fill the gap at (2, 1). Exactly one cell is added, so the joined
        // patch does not spread a second time in the same pass.
        game.Pass();
        Assert.Equal("..... xxxxx .....", game.Map(cell => cell.Goo));

        // The strike uses up one of the goo's two clears, so the count stays at five, and the goo
        // skips the next pass. The pass after that adds the sixth cell.
        game.Strike(0, 1);
        game.Pass();
        Assert.Equal(5, game.Board.Cells.Count(cell => cell.Goo));
        game.Pass();
        Assert.Equal(6, game.Board.Cells.Count(cell => cell.Goo));
    }

    [Fact]
    public void GooStaysOffBlockersAndOtherLayers()
    {
        // The six cells beside the two goo cells hold X, Hr1, ice, T, water and D^. The plain
        // pieces stand only at the corners, so the test also shows that goo does not spread
        // diagonally.
        using var game = Boards.Start(["g g T g", "X g g Hr1", "g g D^ g"], layer: [".I..", ".GG.", ".W.."]);
        game.Board.GBLayer.Goo.SpreadGoo2();
        Assert.Equal(".... .xx. ....", game.Map(cell => cell.Goo));
    }

    [Fact]
    public void GooCanBeClearedBeforeItHasComeIntoViewAndLeavesABridge()
    {
        var level = Harness.Layout("gg", "gg");
        (level.Dots, level.Waters, level.Goo) = (true, Harness.Background(".G", "GG"), true);
        using var game = Harness.Blank();
        // The board is loaded but not settled, so both removals below come before the goo has
        // appeared.
        game.Load(level);
        var corner = game.Board.ContainerGrids[1, 0];
        game.Board.GBLayer.Goo.RemoveGoo(corner.Position, corner);
        game.Board.GBLayer.Goo.RemoveGoo(corner.Position, corner);
        // Without the corner, the goo cells left at (0, 0) and (1, 1) touch only diagonally, and
        // the bridge joins them.
        Assert.True(game.Shows("goo-bridge-rising"));
        game.Settle();
        Assert.Equal(2, game.Goals.Goo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondHitDarkensASwitchUnlessItTriggersOnce(bool once)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones remain part of
        // the JSON.
        string config = $$"""{ "GamePlayMechanics": { "SwitchTriggerOnce": {{(once ? "true" : "false")}} } }""";
        using var game = Boards.Start(["ggg"], layer: ["S.S"], config: config);
        game.Strike(0, 0);
        game.Strike(0, 0);
        Assert.Equal(once, game.Board.Cells[0].isSwitchedOn);
    }

    [Fact]
    public void ALitGroupBlowsUpWhatIsAroundItAndNoOtherGroup()
    {
        using var game = Boards.Start(["g g g g g", "Hr9 Hr9 # g g"], layer: [". . . . S2", "S1 S1 . . ."]);
        game.Strike(0, 0);
        // The first strike lights one S1 cell and the second completes the group. Its blast takes
        // the three pieces above and diagonally above it, but not those near S2.
        Assert.Equal("xxx.. .....", game.Cleared(() => game.Strike(1, 0)));
        // One switch, S2, is still open. The piece at (0, 0) went from 9 to 7: once for its own
        // strike and once for the blast.
        Assert.Equal((1, 7), (game.Goals.Switch, game.PieceAt(0, 0)!.ballValueAmount));
    }
}
