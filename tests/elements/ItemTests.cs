/*
 * Covers the special pieces that a link earns or a test puts down: rockets, flying booms and
 * colour clear items. An earned item fires by itself or waits for a tap, depending on the config,
 * and Boards.WaitingItems selects waiting. A level starts with ten moves, so the moves left tell
 * which drags were paid for. Where WaitsGivenUp is compared with 0, the board must have come to
 * rest without abandoning a wait.
 */
namespace PipFlock.Tests.Elements;

public sealed class ItemTests
{
    private static readonly string[] NineReds = ["gggggg", "gggggg", "rrrrrg", "grrrrg"];
    /// <summary>
    /// Starts at the left of row 1 and doubles back along row 0. Its slices serve as shorter links,
    /// and its last cell, (1, 0), is where the rocket's row and column cross.
    /// </summary>
    private static readonly (int, int)[] Nine = [(0, 1), (1, 1), (2, 1), (3, 1), (4, 1), (4, 0), (3, 0), (2, 0), (1, 0)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALinkOfNineFiresAPlusRocketEvenWhenABlastCameBetween(bool blastBetween)
    {
        using var game = Boards.Start(NineReds);
        string cleared = game.Cleared(() =>
        {
            game.Drag(Nine);
            game.WaitUntil(() => game.Board.gotPerfect);
            // Clearing the flag once it has been set imitates a blast that resets it; the rocket
            // must fire regardless.
            game.Board.gotPerfect = !blastBetween;
        });

        // The green pieces of the third row have fallen beside the rocket by the time it fires.
        Assert.Equal(".x.... .xxxx. xxxxx. xxxxxx", cleared);
        Assert.Equal((0, 0), (game.Board.GBLayer.Boosters.activeRockets, game.Board.WaitsGivenUp));
    }

    /// <summary>
    /// Lengths 7 and 4 equal the triggers in WaitingItems, and 0 selects a closed square instead.
    /// The link costs one of the ten moves and the tap none, which leaves 9.
    /// </summary>
    [Theory]
    [InlineData(PlayerType.RocketItem, "HandTRocket", 7)]
    [InlineData(PlayerType.FlyingBoom, "HandTFlyingBoom", 4)]
    [InlineData(PlayerType.ColorClearItem, "HandTColorBoom", 0)]
    public void AWaitingItemShowsItsHandAndFiresAtATapThatCostsNoMove(PlayerType kind, string handKey, int length)
    {
        using var game = Boards.Start(NineReds, config: Boards.WaitingItems);
        game.Turn(length > 0 ? Nine[..length] : [(1, 0), (2, 0), (2, 1), (1, 1), (1, 0)]);
        var item = Assert.Single(game.Board.BallMgrsArr, piece => piece.CurBallType == kind);
        Assert.Equal((true, 1), (game.Shows("TutorialHand"), Prefs.GetInt(handKey)));

        game.Turn((item.GridX, item.GridZ));
        Assert.Equal((false, 9, 0), (item.IsAlive(), game.Goals.moves, game.Board.WaitsGivenUp));
    }

    [Fact]
    public void AColourClearItemHitsEachUncoveredPieceOfItsColourOnce()
    {
        using var game = Boards.Start(["r g g g r", "g g Hr5 g g", "g g g r g"], layer: ["C....", ".....", "....."]);
        var monster = game.PieceAt(2, 1)!;
        game.Put(PlayerType.ColorClearItem, 0, 0).View<ColorClearItem>().Initialized(PlayerColor.Red);
        // The red at (0, 2) stays under its cloud, and the x at (0, 0) is the item itself, put
        // there before the snapshot.
        Assert.Equal("....x ..... x..x.", game.Cleared(() => game.Drag((0, 0))));
        Assert.Equal(4, monster.ballValueAmount);
    }

    [Fact]
    public void AWaveThatWaterHoldsOutlivesItsRocketAndFiresWhatItCatches()
    {
        using var game = Boards.Start(["gggg", "gggg", "gggg"], layer: ["WW..", "W...", "WWW."]);
        game.Put(PlayerType.RocketItem, 0, 0).View<RocketItem>().Initialized(RocketItem.PlusShape);
        game.Put(PlayerType.RocketItem, 3, 0).View<RocketItem>().Initialized(RocketItem.PlusShape);
        string cleared = game.Cleared(() =>
        {
            game.Drag((0, 0));
            game.Wait(0.4);
            // This removal accounts for the x at (1, 1). Column 3 clears because the wave along
            // row 0 reaches the second rocket and sets it off.
            game.Board.Remove(game.PieceAt(1, 1)!);
        });
        Assert.Equal("x..x xx.x xxxx", cleared);
    }

    [Fact]
    public void AFlyingBoomSeeksAGoalAboutHalfTheTime()
    {
        using var game = Boards.Start(["g g g X", "g g g g", "g g g g"], goals: level => level.Boxes = 1);
        var boom = game.Put(PlayerType.FlyingBoom, 0, 0).View<FlyingBoom>();
        var targets = Enumerable.Range(0, 200).Select(_ => boom.FindTarget()!).ToList();
        // At a chance of one half, 200 draws average 100 with a standard deviation of about 7, so
        // the bounds lie some four deviations out and a random failure is very rare.
        Assert.InRange(targets.Count(target => target.CurBallType == PlayerType.Box), 70, 130);
        Assert.DoesNotContain(targets, boom.Ball.IsNeighbor);
    }

    [Fact]
    public void AFlyingBoomFreesATargetThatSurvives()
    {
        using var game = Boards.Start(["g T"]);
        game.Put(PlayerType.FlyingBoom, 0, 0);
        game.Turn((0, 0));
        // The target lives on with two of its three hits left, so its mark has to be withdrawn.
        Assert.False(game.PieceAt(1, 0)!.willBeBlast);
        Assert.Equal(2, game.PieceAt(1, 0)!.View<WeakWall>().hp);
    }

    [Fact]
    public void ARewardDoesNotOutliveALinkWhoseLastPieceSurvives()
    {
        using var game = Boards.Start(["g g g g", "r r r Hr20"], config: Boards.WaitingItems);
        // Four pieces meet the trigger, but the last is the monster, which survives in the cell
        // where the link ends. A reward still held would turn up in the next link, whose three
        // pieces are too few to earn one.
        game.Turn([.. Boards.Three, (3, 0)]);
        game.Turn(Boards.Three);
        Assert.Equal((8, 0), (game.Goals.moves, game.Count(PlayerType.FlyingBoom)));
    }

    [Fact]
    public void AFeverRocketCaughtBeforeItFiresIsCountedOnce()
    {
        using var game = Boards.Start(NineReds);
        game.Drag(Nine);
        game.WaitUntil(() => game.Board.gotPerfect);
        // The hit sets the rocket off ahead of its own firing. A count of 1 rather than 2 shows
        // that it was not added twice.
        game.Board.Hit(game.Board.feverRocket!.Ball, 0);
        game.Wait(0.1);
        Assert.Equal((true, 1), (game.Board.feverRocket.Triggered, game.Board.GBLayer.Boosters.activeRockets));
        game.Settle();
        Assert.Equal(0, game.Board.WaitsGivenUp);
    }

    [Fact]
    public void ASquareThatIsCutBackEarnsNoItem()
    {
        using var game = Boards.Start(["rrg", "rrg"], config: Boards.WaitingItems);
        // Going back to (1, 1) after the loop has closed opens it again; what remains of the link
        // still costs a move.
        game.Turn([.. Boards.Square, (1, 1)]);
        Assert.Equal((9, 0), (game.Goals.moves, game.Count(PlayerType.ColorClearItem)));
    }

    [Theory]
    [InlineData(GameBoardBoosters.Row, "... xxx ...")]
    [InlineData(GameBoardBoosters.Column, ".x. .x. .x.")]
    public void AOneLineRocketSweepsOnlyItsLane(int lane, string cleared)
    {
        using var game = Boards.Start(["ggg", "ggg", "ggg"]);
        game.PutLineRocket(lane, 1, 1);
        Assert.Equal(cleared, game.Cleared(() => game.Drag((1, 1))));
    }

    /// <summary>A flying boom comes from a long link or a closed triangle or diamond, each only with its switch on.</summary>
    [Theory]
    [InlineData("{}", "six", 0, 0)]
    [InlineData("""{ "GamePlayConfig": { "FlyingBoomItem": true } }""", "six", 1, 0)]
    [InlineData("""{ "GamePlayConfig": { "FlyingBoomItem": true, "FlyingAutoTrigger": false } }""", "six", 1, 1)]
    [InlineData("""{ "GamePlayConfig": { "ThreeShape": true, "FlyingAutoTrigger": false } }""", "triangle", 1, 1)]
    [InlineData("""{ "GamePlayConfig": { "FlyingAutoTrigger": false } }""", "triangle", 0, 0)]
    [InlineData("""{ "GamePlayConfig": { "DiamondShape": true, "FlyingAutoTrigger": false } }""", "diamond", 1, 1)]
    [InlineData("""{ "GamePlayConfig": { "FlyingAutoTrigger": false } }""", "diamond", 0, 0)]
    public void AFlyingBoomIsEarnedOnlyWithItsSwitchAndWaitsOnlyWhenTold(string config, string link, int placed, int waiting)
    {
        // Both closed shapes need diagonal steps: the diamond circles the green at (1, 1), and the
        // triangle cuts from (2, 1) to (1, 0).
        using var game = Boards.Start(link == "diamond" ? ["g r g g", "r g r g", "g r g g"] : NineReds, config: config);
        game.Drag(link switch
        {
            "six" => Nine[..6],
            "triangle" => [(1, 1), (2, 1), (1, 0), (1, 1)],
            _ => [(1, 0), (2, 1), (1, 2), (0, 1), (1, 0)],
        });
        int seen = 0;
        // A boom that fires by itself is gone once the board settles, so the highest count on the
        // way is kept. Cases that expect none run out the 2 seconds here without failing.
        game.TryWaitUntil(() => (seen = Math.Max(seen, game.Count(PlayerType.FlyingBoom))) > 0, 2);
        game.Settle();
        Assert.Equal((placed, waiting, 0), (seen, game.Count(PlayerType.FlyingBoom), game.Board.WaitsGivenUp));
    }
}
