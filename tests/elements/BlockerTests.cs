/*
 * Plays links, single hits and falls on small text-drawn boards to check how blockers, gems and
 * clovers respond. Rows are written from the top but coordinates start at the bottom left, so (0,
 * 0) is the first cell of the last row. Several tests set a goal equal to the breaks they expect,
 * which makes LevelComplete the proof that those happened.
 */
namespace PipFlock.Tests.Elements;

public sealed class BlockerTests
{
    [Theory]
    [InlineData("X", true)]
    [InlineData("X2", false)]
    [InlineData("Dv", true)]
    [InlineData("D^", false)]
    [InlineData("D<", false)]
    public void ALinkBelowBreaksWhatHasOneLayerAndIsOpenToIt(string blocker, bool breaks)
    {
        using var game = Boards.Start([$"g {blocker} g", "r r r"], goals: level =>
            (level.Boxes, level.OneSideBlock) = blocker[0] == 'X' ? (1, 0) : (0, 1));
        game.Turn(Boards.Three);
        Assert.Equal(breaks, game.State == GameState.LevelComplete);
    }

    [Theory]
    [InlineData("X2", 1)]
    [InlineData("L", 2)]
    public void TwoPiecesOfOneLinkTakeOneLayer(string blocker, int layersLeft)
    {
        // The blocker touches two linked pieces, at its left and beneath, yet X2 drops from 2 to 1
        // and L from 3 to 2.
        using var game = Boards.Start([$"r {blocker}", "r r"]);
        var piece = game.PieceAt(1, 1)!;
        game.Turn((0, 0), (0, 1), (1, 0));
        Assert.Equal((layersLeft, false), (piece.playerLayers, piece.willBeBlast));
    }

    [Fact]
    public void AWeakWallShattersAtTheThirdHit()
    {
        using var game = Boards.Start(["g T"]);
        // Select is lazy: the strikes run one by one as Assert.Equal reads them, and a refill must
        // reach (0, 0) in between.
        Assert.Equal(["x.", "x.", "xx"], Enumerable.Range(0, 3).Select(_ => game.Cleared(() => game.Strike(0, 0))));
    }

    [Fact]
    public void WallsJoinUpAndShowTheirInnerCorners()
    {
        using var game = Boards.Start(["#gg#", "##gg"]);
        Assert.Equal(["wall-tr", "wall-corner-tr"], PicturesAt(0, 0));
        Assert.Equal(["wall-b"], PicturesAt(0, 1));
        Assert.Equal(["wall-alone"], PicturesAt(3, 1));

        IEnumerable<string> PicturesAt(int x, int z) =>
            game.PieceAt(x, z)!.Node.GetAllInChildren<Sprite>().Select(sprite => Path.GetFileName(((SvgArt)sprite.Art!).Name));
    }

    [Fact]
    public void ALayeredBombBreaksItsIceAndExplodesOnceThoughNothingFalls()
    {
        using var game = Boards.Start(["Hr9 L #"], layer: [".I."], goals: level => level.NestingDos = 1);
        for (int shell = 0; shell < 3; shell++)
            game.Strike(1, 0);
        Assert.Equal((8, GameState.LevelComplete), (game.PieceAt(0, 0)!.ballValueAmount, game.State));
    }

    /// <summary>
    /// The strike drops the pearl from row 2 to row 1. Above a green piece that is not the floor;
    /// above a wall it is.
    /// </summary>
    [Theory]
    [InlineData("g", false)]
    [InlineData("#", true)]
    public void APearlIsCollectedOnlyOnTheFloor(string bottom, bool collected)
    {
        using var game = Boards.Start(["g P", "g g", $"g {bottom}"],
            goals: level => (level.SpecialItem, level.maxSpecialItemsOnBoard) = (1, 0));
        game.Strike(1, 1);
        Assert.Equal(collected, game.State == GameState.LevelComplete);
    }

    [Fact]
    public void GemsFireTheirLanesAndSetEachOtherOff()
    {
        using var game = Boards.Start(["g g g g", "g g g g", "Gr1 g Gb2 g"],
            goals: level => (level.Gems, level.maxGemsOnBoard) = (2, 0));
        // Gr1 sweeps the bottom row and reaches Gb2, which clears column 2.
        Assert.Equal("..x. ..x. xxxx", game.Cleared(() => game.Strike(0, 0)));
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Fact]
    public void AJokerCountsForTheColourOfItsLink()
    {
        // Two reds are authored and refills are yellow or purple, so the joker must supply the
        // third.
        using var game = Boards.Start(["r J r"], goals: level => (level.Joker, level.r_Balls) = (1, 3));
        game.Turn(Boards.Three);
        Assert.Equal(GameState.LevelComplete, game.State);
    }

    [Fact]
    public void ACloverSetsOffThreeOrMoreThatTouchAtTheirSides()
    {
        var level = Harness.Layout("g g r g g Cb", "Cr r r r g b");
        (level.Hexa, level.maxHexaOnBoard) = (2, 0);
        // Loading separately lets Cleared take its snapshot before the clover fires. Cb has one
        // matching neighbour, a group of two, so one goal remains.
        using var game = Harness.Blank();
        game.Load(level);
        Assert.Equal("..x... xxxx..", game.Cleared(() => game.Wait(0.3)));
        Assert.Equal((1, GameState.InGame), (game.Goals.Hexa, game.State));
    }

    [Fact]
    public void TwoCloversThatFallIntoOneGroupHitItOnceAndWin()
    {
        // The clovers start diagonally apart, so no three touch until the strike drops one to (0,
        // 0), in a row with the other and the monster.
        using var game = Boards.Start(["Cr g g", "g Cr Hr9"], goals: level => (level.Hexa, level.maxHexaOnBoard) = (2, 0));
        var monster = game.PieceAt(2, 0)!;
        game.Strike(0, 0);
        Assert.Equal((8, GameState.LevelComplete), (monster.ballValueAmount, game.State));
    }

    [Fact]
    public void AGemThatLeavesWithoutFiringHoldsNewOnesBackForTwoSeconds()
    {
        using var game = Boards.Start(["Gr1 g"]);
        var gems = game.Board.GBLayer.Gems;
        // Remove takes the lit gem before it fires, so its count runs out by time, between 1.9 and
        // 2.1 seconds.
        game.Board.Hit(game.PieceAt(0, 0)!, 0);
        game.Board.Remove(game.PieceAt(0, 0)!);
        game.Wait(1.9);
        Assert.Equal(1, gems.currentIgnitedGems);
        game.Wait(0.2);
        Assert.Equal(0, gems.currentIgnitedGems);
    }

    /// <summary>
    /// A red Sponge fails with 0 and with 4, and one without a colour fails even with 1.
    /// </summary>
    [Theory]
    [InlineData(PlayerType.Clover, PlayerColor.Original, 0)]
    [InlineData(PlayerType.PaintBall, PlayerColor.Original, 3)]
    [InlineData(PlayerType.Sponge, PlayerColor.Original, 1)]
    [InlineData(PlayerType.Sponge, PlayerColor.Red, 0)]
    [InlineData(PlayerType.Sponge, PlayerColor.Red, 4)]
    public void ATileThatCouldNotBeDrawnIsRejected(PlayerType kind, PlayerColor color, int value)
    {
        var level = Harness.Layout("g");
        level.Tiles = [new TileData(kind, color, TileValue: value)];
        Assert.Equal(nameof(level.Tiles), Assert.Single(LevelCheck.BoardProblems(level)).Field);
    }
}
