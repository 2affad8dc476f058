/*
 * Checks beetles, owls, bulls, sheep and monsters on drawn boards. Beetles walk and monsters eat
 * at the end of a played turn, which Pass supplies; owls and bulls act once they have been brought
 * into place, mostly by a Strike that removes the piece beneath them. Maps mark starting cells, so
 * a creature that fell or charged shows at the place it left.
 */
namespace PipFlock.Tests.Elements;

public sealed class CreatureTests
{
    [Fact]
    public void ABeetleChangesColourWithEachShellAndBurstsAfterTheThird()
    {
        using var game = Boards.Start(["g g g g", "g E g g"], goals: level => (level.Bugs, level.maxBugsOnBoard) = (1, 0));
        var beetle = game.PieceAt(1, 0)!;
        for (int shell = 0; shell < 2; shell++)
        {
            var outer = beetle.CurBallColor;
            game.Strike(1, 0);
            Assert.NotEqual(outer, beetle.CurBallColor);
        }

        // The burst covers 3 by 3 round (1, 0), cut off by the lower edge of the board.
        Assert.Equal("xxx. xxx.", game.Cleared(() => game.Strike(1, 0)));
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Fact]
    public void WithOneColourInTheLevelAllShellsHaveIt()
    {
        // Neither the joker nor the second red may count as another shell colour.
        using var game = Boards.Start(["E g"], goals: level =>
            (level.Bugs, level.AvailableColors) = (1, [PlayerType.PlayerRed, PlayerType.Joker, PlayerType.PlayerRed]));
        Assert.Equal([PlayerColor.Red, PlayerColor.Red, PlayerColor.Red], game.PieceAt(0, 0)!.View<Beetle>().ShellColors);
    }

    /// <summary>
    /// An endRow of 0 means the beetle walked down, 1 that it stayed: a hit beforehand, or a cloud,
    /// a box or another beetle ahead, holds it.
    /// </summary>
    [Theory]
    [InlineData("g", ".", false, 0)]
    [InlineData("g", ".", true, 1)]
    [InlineData("g", "C", false, 1)]
    [InlineData("X", ".", false, 1)]
    [InlineData("E", ".", false, 1)]
    public void ABeetleWalksUnlessItWasHitOrIsBlocked(string ahead, string layer, bool hit, int endRow)
    {
        using var game = Boards.Start(["E", ahead], layer: [".", layer]);
        var beetle = game.PieceAt(0, 1)!;
        if (hit)
            game.Strike(0, 1);
        game.Pass();
        Assert.Same(beetle, game.PieceAt(0, endRow));
    }

    [Fact]
    public void ABeetleWhoseSwapIsSpoiledByAnotherTurnGoesBackToItsCell()
    {
        using var game = Boards.Start(["g", "E", "#"]);
        var beetle = game.PieceAt(0, 1)!;
        beetle.View<Beetle>().Face(PlayerDirection.Up);
        // The swap must still be running when the other turn starts and when its partner is
        // removed, hence the short waits; the last wait gives the beetle time to return.
        game.Board.GBLayer.Bugs.MoveAllBugs();
        game.Wait(0.1);
        game.Board.AfterBallDestructionCheck(isstart: true, turnPlayed: false, 0);
        game.Wait(0.1);
        game.Board.Remove(game.PieceAt(0, 2)!);
        game.Wait(1);
        Assert.Equal((1, Vector3.Zero), (beetle.GridZ, beetle.Node.LocalPosition));
    }

    [Fact]
    public void AnOwlThatABeetleCarriesToTheFloorTakesOff()
    {
        using var game = Boards.Start(["O", "E"]);
        var owl = game.PieceAt(0, 1);
        game.PieceAt(0, 0)!.View<Beetle>().Face(PlayerDirection.Up);
        game.Pass();
        Assert.False(owl.IsAlive());
    }

    /// <summary>
    /// The strike drops the owl to row 0. With X at (2, 4) the flight ends there, and the map fits
    /// a blast reaching two steps: five cells in its own row, three in the rows beside it.
    /// </summary>
    [Theory]
    [InlineData("g", "..x.. ..x.. ..x.. ..x.. ..x.. ..x..")]
    [InlineData("X", ".xxx. xxxxx .xxx. ..x.. ..x.. ..x..")]
    public void ALandedOwlClearsItsColumnAndExplodesAtAnObstacle(string above, string cleared)
    {
        using var game = Boards.Start(["ggggg", $"gg{above}gg", "ggggg", "ggggg", "ggOgg", "ggggg"],
            goals: level => (level.Owls, level.maxOwlsOnBoard) = (1, 0));
        Assert.Equal(cleared, game.Cleared(() => game.Strike(2, 0)));
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Fact]
    public void BullsInARowChargeAndHitTheMiddlePieceOnce()
    {
        using var game = Boards.Start(["g g g g g g", "B g g g g g", "g g Hr9 g B g", "# # # # # #"],
            goals: level => (level.Bulls, level.maxBullsOnBoard) = (2, 0));
        var middle = game.PieceAt(2, 1)!;
        // The upper bull falls to (0, 1), in the row of the other at (4, 1), and (2, 1) lies
        // halfway between them.
        Assert.Equal("...... xxxx.. xx.xx. ......", game.Cleared(() => game.Strike(0, 1)));
        Assert.Equal((8, GameState.LevelComplete), (middle.ballValueAmount, game.State));
    }

    [Fact]
    public void SheepAreHerdedToTheLinksEndWhereTwoBurst()
    {
        using var game = Boards.Start(["g g g g g g", "S r S r r g"],
            goals: level => (level.Pairs, level.maxPairsOnBoard) = (2, 0));
        game.Hold([.. Boards.Three, (3, 0), (4, 0)]);
        // Six unit columns centred on zero put column 4 at 1.5 and column 3 at 0.5, the last two
        // cells of the link.
        Assert.Equal([1.5f, 0.5f], game.FindAll("sheep-preview").Select(marker => marker.Position.X));
        Assert.Equal("..xxxx xxxxxx", game.Cleared(game.Release));
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void ASheepIsColourlessAgainAfterItsLink(int length)
    {
        using var game = Boards.Start(["r S r"]);
        var sheep = game.PieceAt(1, 0)!;
        game.Hold(Boards.Three[..length]);
        Assert.Equal(PlayerColor.Red, sheep.CurBallColor);
        game.Release();
        game.Settle();
        Assert.Equal((PlayerColor.Original, length - 1), (sheep.CurBallColor, sheep.GridX));
    }

    [Fact]
    public void AnHpBallRestsAfterAHitAndThenEatsForNoGoal()
    {
        using var game = Boards.Start(["# # # #", "r r Hr5 #"], goals: level => level.Any_Balls = 99);
        var monster = game.PieceAt(2, 0)!;
        game.Hold(Boards.Three);
        // The text counts ahead while the link is held: 5 less the three linked pieces, the
        // monster included, gives 2.
        Assert.Equal("2", monster.ballValueAmountText!.Text);
        game.Release();
        game.Settle();
        Assert.Equal((2, 2), (monster.ballValueAmount, monster.GridX));

        game.Pass();
        // Eating adds one and moves the monster left, while the goal stays at 97, which is 99 less
        // the two linked reds. The red piece behind it cannot be a refill, as those are yellow or
        // purple.
        Assert.Equal((3, 1, 97), (monster.ballValueAmount, monster.GridX, game.Goals.Any_Balls));
        Assert.Equal(PlayerType.PlayerRed, game.PieceAt(2, 0)!.CurBallType);
    }
}
