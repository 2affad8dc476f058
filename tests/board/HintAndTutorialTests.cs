/*
 * Tests the help a player gets on the board: idle hints, automatic reshuffles, lesson cards that
 * lock pieces, and the tutorial gallery. Each test builds a headless game through Harness, lets
 * time pass or sends touches, and then reads game objects, saved Prefs and the tracked events.
 * Layout rows are written top row first, while cells are (column, row) counted from the bottom
 * left. Much of the state sits in static or shared objects such as GameHint.Required and Prefs, so
 * a test holds its game in a using declaration that ends it.
 */
namespace PipFlock.Tests.Board;

public sealed class HintAndTutorialTests
{
    private const string Reshuffle = "level_auto_reshuffle";

    private static int Hinted => GameHint.Required.HintedPieces.Count();

    /// <summary>
    /// The first board has a red two-by-two block, so all four pieces are hinted when the counter
    /// reads 5. In the second the reds form only a bent chain of three, which is hinted one count
    /// later, at 6.
    /// </summary>
    [Theory]
    [InlineData("rrg", "rrb", 5, 4)]
    [InlineData("rrg", "brb", 6, 3)]
    public void AnIdlePlayerIsShownASquareOrElseAChain(string top, string bottom, int second, int pieces)
    {
        using var game = Harness.Level(5, 50, top, bottom);
        game.WaitUntil(() => Hinted > 0);
        Assert.Equal((second, pieces), (GameHint.Required.counter, Hinted));

        // A touch on one piece is enough to end the hint. The short wait gives the pieces time to
        // return to full size, since a hinted piece may be caught at another scale.
        game.Drag((2, 0));
        game.Wait(0.3);
        Assert.Equal(0, Hinted);
        Assert.All(game.Board.BallMgrsArr, ball => Assert.Equal(Vector3.One, ball.Node.LocalScale));
    }

    [Fact]
    public void WithHintsOffABoardWithoutALinkIsStillReshuffled()
    {
        // The two reds in the first column are too few for a link. Red is the only colour
        // available, so a reshuffle must turn all six pieces red; that board holds plenty of
        // links, yet with HintOff set none may be hinted.
        var level = Harness.Layout("rgb", "rgb");
        (level.r_Balls, level.AvailableColors) = (9, [PlayerType.PlayerRed]);
        using var game = Harness.Level(level, new Setup { Before = () => Prefs.SetInt("HintOff", 1) });
        game.Wait(10);
        Assert.Single(game.Tracked, tracked => tracked.Name == Reshuffle);
        Assert.Equal((6, 0), (game.Board.GetTypeCounterOnBoard(PlayerType.PlayerRed), Hinted));
    }

    [Fact]
    public void AHopelessBoardIsReshuffledOnceASecondAndOnlyInPlay()
    {
        using var game = Harness.Level(5, 50, "rg");
        game.WaitUntil(() => GameHint.Required.counter == 10);
        // The events are counted only after the five seconds that follow the loss. The total of 8
        // therefore checks both the pace up to a count of 10 and the silence afterwards.
        GameStateManager.Required.LoseGame();
        game.Wait(5);
        Assert.Equal(8, game.Tracked.Count(tracked => tracked.Name == Reshuffle));
    }

    /// <summary>
    /// The boards differ only in the middle cell of the second row. The second still has three
    /// touching reds, so some link being possible is not enough: the lesson's own cells must match.
    /// </summary>
    [Theory]
    [InlineData("rrb", "rrg", true)]
    [InlineData("rbb", "rrg", false)]
    public void ALessonLocksNoBoardOnWhichItsLinkCannotBeMade(string upper, string lower, bool isLaidOut)
    {
        using var game = Harness.Level(moves: 5, red: 9, "ggg", upper, lower);
        Assert.Equal(isLaidOut, Lessons.ByLevel[4].IsLaidOutOn(game.Board));
    }

    [Fact]
    public void TheSquareTutorialTakesOnlyItsSquareAndEndsWithIt()
    {
        using var game = Harness.SagaLevel(103, dotsLevelsWon: 2);
        int moves = game.Goals.moves;
        // Seven seconds is longer than an idle player waits for a hint elsewhere, so no hinted
        // pieces here means that the tutorial holds hints back.
        game.Wait(7);
        Assert.Equal(0, Hinted);
        Assert.True(game.ShowsText("closed square") && !game.Shows("BoosterBar"));
        game.Hold((0, 0));
        Assert.Empty(game.Link);
        game.Release();

        // Three corners of the square make a valid link that costs a move, but the tutorial stays
        // because the loop was not closed. The next drag uses the same four cells after the
        // refill, so they must still form a square.
        game.Drag((2, 2), (3, 2), (3, 3));
        game.Settle();
        Assert.Equal((moves - 1, true), (game.Goals.moves, game.Shows("Tutorial")));

        game.Drag((2, 2), (3, 2), (3, 3), (2, 3), (2, 2));
        game.Settle();
        Assert.True(!game.Shows("Tutorial") && game.Shows("BoosterBar"));
        // When the tutorial goes, every piece must be touchable and fully opaque again, or part of
        // the board would stay locked.
        Assert.All(game.Board.BallMgrsArr, ball => Assert.True(ball.SphereCollider.Enabled && ball.Node.Alpha == 1));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheFirstPuzzleSaysHowToLinkUntilTheFirstMove(int level, bool explains)
    {
        using var game = Harness.SagaLevel(level);
        Assert.Equal(explains, game.ShowsText("three or more"));
        new Bot(game).PlayMove();
        Assert.True(!game.Shows("Tutorial") && game.Shows("BoosterBar"));
    }

    [Theory]
    [InlineData(14, 2)]
    [InlineData(2, 0)]
    public void ALessonsCardStandsClearOfTheBanner(int level, int dotsLevelsWon)
    {
        using var game = Harness.SagaLevel(level, dotsLevelsWon, new Setup { Config = Harness.Everything });
        game.Wait(1);
        var (card, banner) = (game.Find("Tutorial").ScreenRect, game.Find("Banner/Slab").ScreenRect);
        Assert.True(card.Min.Y > banner.Max.Y, $"the card's foot at {card.Min.Y} is below the banner's top at {banner.Max.Y}");
        Assert.True(card.Max.Y < game.PointOf((0, 0)).Y - 50, "the card reaches the bottom row");
    }

    [Fact]
    public void ALessonLocksNothingOnABoardThatLacksItsCells()
    {
        using var game = Harness.Level(5, 50, "rrr");
        // The saved position is changed after the one-row board is built, and the tutorial is
        // added by hand after that. It therefore starts for a level whose cells this board does
        // not have. The link must still work and take the goal from 50 to 47.
        CustomLevelLoader.Required.levelSOS = null;
        (DataManager.Get<GameData>().Level, DataManager.Get<GameData>().DotsLevels) = (102, 2);
        Stage.Add(new TutorialInGame(game.Board).OnNode());
        game.Step();
        Assert.True(game.Shows("Tutorial"));
        game.Drag((0, 0), (1, 0), (2, 0));
        game.Settle();
        Assert.Equal(47, game.Goals.r_Balls);
    }

    [Fact]
    public void TheTriangleTutorialStandsInForALevelAndDoesNotAdvanceTheSeries()
    {
        using var game = Harness.SagaLevel(107, 5, new Setup { Config = """{ "GamePlayConfig": { "ThreeShape": true } }""" });
        Assert.True(game.ShowsText("CLOSED triangle"));
        game.Drag((3, 3), (4, 3), (4, 4), (3, 3));
        game.Settle();
        Assert.False(game.Shows("Tutorial"));
        // Winning here raises flyingBTutorials to 1 and leaves DotsLevels at 5, so the next level
        // of the series is still to be played.
        GameStateManager.Required.ShowLevelWon();
        Assert.Equal((1, 5), (Prefs.GetInt("flyingBTutorials"), DataManager.Get<GameData>().DotsLevels));
    }

    [Fact]
    public void TheGalleryPlaysEveryLessonInBothLooks()
    {
        using var game = Harness.Blank();
        bool closed = false;
        Stage.Add(TutorialGallery.Build(() => closed = true));
        // Assert.Subset takes the larger set first: each lesson's text must appear on some gallery
        // page, while the gallery may hold pages of its own.
        Assert.Subset(
            GalleryTopic.All.SelectMany(topic => topic.Pages).Select(page => page.Text).ToHashSet(),
            Lessons.ByLevel.Values.Select(lesson => lesson.TextKey).ToHashSet());
        // The topics are run through twice. ColorBlind is switched on after the last topic of the
        // first round, so the second round plays the same clips in the other look. Since the next
        // tap is on a topic's title, Onward on a last page has to lead back to the list.
        foreach (var topic in GalleryTopic.All.Concat(GalleryTopic.All))
        {
            game.Tap(topic.Title);
            foreach (var _ in topic.Pages)
            {
                game.Wait(9);
                Assert.Single(Stage.FindAll<ScriptedBoard>(), clip => clip.IsPlaying);
                game.Tap("Onward");
            }

            if (topic == GalleryTopic.All[^1])
                Prefs.SetInt("ColorBlind", 1);
        }

        game.Tap("Topics/Close");
        Assert.True(closed);
    }
}
