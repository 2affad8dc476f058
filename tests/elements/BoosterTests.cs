/*
 * Applies the bomb, rocket and shuffle boosters, booster gifts and closed squares to drawn boards,
 * and compares the starting pieces that are gone with a map written from the top row down. Passing
 * firstSeries widens the bomb from one cell to 3 by 3. UseBooster starts an effect that runs over
 * time, so the board has to settle, directly or through Cleared, before the end state is read.
 */
using PipFlock.Events.Daily;

namespace PipFlock.Tests.Elements;

public sealed class BoosterTests
{
    private static readonly string[] Greens = ["ggggg", "ggggg", "ggggg", "ggggg"];

    [Theory]
    [InlineData("Bomb", false, "..... ..... .x... .....")]
    [InlineData("Bomb", true, "..... xxx.. xxx.. xxx..")]
    [InlineData("Rocket", false, ".x... .x... xxxxx .x...")]
    public void ABoosterClearsItsShapeAndCostsNoMove(string booster, bool firstSeries, string cleared)
    {
        using var game = Boards.Start(Greens, firstSeries: firstSeries);
        Assert.Equal(cleared, game.Cleared(() => game.UseBooster(booster, 1, 1)));
        Assert.Equal((10, "2", 1), (game.Goals.moves, game.TextOf(booster + "/Badge"), game.Board.Goal.boosters_used));
    }

    [Fact]
    public void ABigBombDestroysOutrightButSparesWallsAndPearls()
    {
        // Inside the block round (1, 2), L and the monster at 9 go in one blow despite their
        // layers. The pieces at (3, 2) and (2, 0) survive, so Gb3 goes without firing a lane.
        using var game = Boards.Start(["L Hr9 P g", "E g Gb3 g", "# T X2 g", "g g g g"], firstSeries: true);
        Assert.Equal("xx.. xxx. .xx. ....", game.Cleared(() => game.UseBooster("Bomb", 1, 2)));
        Assert.Empty(game.Board.GBLayer.HPBall.currentHpBalls);
    }

    [Fact]
    public void ARocketSweepsTwiceAndTogglesItsSwitchThreeTimes()
    {
        using var game = Boards.Start(["g g g", "g Hr9 T"], layer: ["..S", "S.."]);
        var (monster, glass) = (game.PieceAt(1, 0)!, game.PieceAt(2, 0)!);
        game.UseBooster("Rocket", 0, 0);
        game.Settle();
        // Two sweeps take the monster from 9 to 7, while the glass loses one of its three hits. An
        // odd number of toggles leaves a switch that was off turned on.
        Assert.Equal((7, true), (monster.ballValueAmount, game.Board.ContainerGrids[0, 0].isSwitchedOn));
        Assert.Equal(2, glass.View<WeakWall>().hp);
    }

    [Fact]
    public void TheRocketsItemHoldsItsSlotWhenItsTargetGoes()
    {
        using var game = Boards.Start(Greens);
        game.UseBooster("Rocket", 1, 1);
        // The check has to come while the rocket is still at work, before the cell is cleared and
        // refilled.
        game.Wait(0.2);
        Assert.Equal(PlayerType.RocketItem, game.PieceAt(1, 1)?.CurBallType);
    }

    [Fact]
    public void AShuffleChangesOnlyThePlainPieces()
    {
        using var game = Boards.Start(["r J S O", "r P L Cb", "g X Hr3 Gb1"]);
        // Types are stored per piece, not per cell, so pieces that merely trade places would not
        // count as changed.
        var before = game.Board.BallMgrsArr.ToDictionary(piece => piece, piece => piece.CurBallType);
        game.UseBooster("Shuffle", 0, 0);
        game.Settle();
        Assert.Equal("x... x... x...", game.Map(cell => cell.GetBall()!.CurBallType != before[cell.GetBall()!]));
        Assert.All(game.Board.BallMgrsArr.Where(piece => piece.isColorBall),
            piece => Assert.Equal(piece.CurBallType.ToColor(), piece.CurBallColor));
    }

    [Fact]
    public void AGiftWithNoColourPieceToLandOnIsNeitherPlacedNorBooked()
    {
        using var game = Boards.Start(["X X", "X #"]);
        game.Board.GBLayer.Boosters.AddBomb(random: true, smallBoom: false);
        game.Board.GBLayer.Boosters.AddRocket(random: true);
        Assert.False(game.Board.stopTouches || game.Shows("BombEffect"));
    }

    [Fact]
    public void ASquareHitsItsColourOutsideClouds()
    {
        using var game = Boards.Start(["g g g r r", "r r g Hr9 S", "r r g g r"], layer: ["....C", ".....", "....."]);
        var monster = game.PieceAt(3, 1)!;
        // The red at (4, 2) survives under its cloud while those at (3, 2) and (4, 0) go.
        Assert.Equal("...x. xx... xx..x", game.Cleared(() => game.Drag(Boards.Square)));
        Assert.Equal(9 - 4, monster.ballValueAmount);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "GamePlayConfig": { "SquareItem": true } }""")]
    public void ASquareBegunOnAJokerTakesTheLinksColourAndNoColourlessPiece(string config)
    {
        using var game = Boards.Start(["r r g g g B", "J r g r g T"], config: config);
        game.PieceAt(0, 0)!.View<JokerBall>().curColor = PlayerColor.Red;
        // The closed link also takes the red at (3, 0), while B and T stay.
        Assert.Equal("xx.... xx.x..", game.Cleared(() => game.Drag(Boards.Square)));
        Assert.DoesNotContain(game.Board.BallMgrsArr, piece => piece.willBeBlast);
    }

    [Fact]
    public void ABombWhoseTargetHasGoneDoesNothingAndInputReturns()
    {
        using var game = Boards.Start(Greens, firstSeries: true);
        // The single x is the piece that Remove took; a bomb that still went off would clear 3 by
        // 3 here.
        Assert.Equal("..... ..... .x... .....", game.Cleared(() =>
        {
            game.UseBooster("Bomb", 1, 1);
            game.Board.Remove(game.PieceAt(1, 1)!);
        }));
        Assert.True(game.Board.TakesTouches);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void ARocketCountsForTheWeekendTrackWhileThatIsOpen(bool open, int points)
    {
        // The config switch is on in both cases, so IsOpen alone decides the points.
        using var game = Boards.Start(Greens, config: """{ "RocketRushConfig": { "RocketRush": true } }""");
        RocketRushUtils.Track.IsOpen = open;
        game.UseBooster("Rocket", 1, 1);
        Assert.Equal(points, GameStateManager.Required.RocketsTriggered);
    }
}
