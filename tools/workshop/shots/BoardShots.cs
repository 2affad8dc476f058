/*
 * Stages scenes of the puzzle board and its tutorials and photographs them through the studio. A
 * method opens its own game, brings it to the wanted moment by input and waits in game time, and
 * then shoots. Showcase builds the fixed level that many of them play, and Snake is a path of one
 * colour across it, so the two have to be changed together.
 */
namespace PipFlock.Workshop.Shots;

internal static class BoardShots
{
    /// <summary>
    /// Column and row, with row 0 at the bottom. The seven cells all hold r in Showcase: row 6 is
    /// its second string, "bryyprb", with r in column 1. Neighbours in the list touch by a side or
    /// a corner, as a link requires.
    /// </summary>
    private static readonly (int, int)[] Snake = [(1, 6), (2, 5), (3, 5), (3, 4), (3, 3), (4, 3), (5, 2)];

    [Shots("board")]
    public static void Play(Studio studio)
    {
        using var game = Harness.Level(Showcase(), new Setup { Level = 6 });
        game.Hold(Snake);
        // The pointer moves off the last cell while still held, so the link is shown with its
        // loose end.
        game.MoveTo(game.PointOf(Snake[^1]) + new Vector2(70, -70));
        game.Wait(0.4);
        studio.Shoot(game, "link");
        game.Release();
        // The waits after the release add up: the burst is taken at 0.48 seconds, the flights
        // after 0.55 more, at about 1.03.
        game.Wait(0.48);
        studio.Shoot(game, "burst");
        game.Wait(0.55);
        studio.Shoot(game, "flights");
        // The release has changed the first board, so the square needs the layout afresh. Its path
        // ends on (5, 5), where it began, and that closes the loop of four g cells.
        game.Play(Showcase());
        game.Hold((5, 5), (6, 5), (6, 4), (5, 4), (5, 5));
        game.Wait(0.45);
        studio.Shoot(game, "square");
    }

    [Shots("board")]
    public static void Refill(Studio studio)
    {
        using var game = Harness.Level(Showcase(), new Setup { Level = 6 });
        game.Drag(Snake[..3]);
        var board = game.Board;
        float top = board.CellPosition(0, board.GridZSize - 1).Z;
        // Waits for a position and not for a time: the picture is taken once some piece is about
        // half a unit above the top row, on its way in.
        game.WaitUntil(() => board.BallMgrsArr.Any(piece => piece.Node.Position.Z - top is > 0.4f and < 0.6f));
        studio.Shoot(game, "refill");
    }

    [Shots("board")]
    public static void Sizes(Studio studio)
    {
        using var game = Harness.Blank(new Setup { Level = 6 });
        foreach (var (name, width, height) in new[] { ("small", 4, 4), ("middle", 6, 7), ("large", 9, 10) })
        {
            foreach (bool firstSeries in new[] { true, false })
            {
                // A new level for each pass, since the lines below overwrite its size, tiles and
                // goals. The small board keeps Showcase's three goals, the middle one adds 9 y and
                // 24 p, and the large one 120 of any colour as well.
                var level = Showcase();
                (level.Grid_Width, level.Grid_Height, level.IsRandom, level.Tiles) = (width, height, true, []);
                (level.y_Balls, level.p_Balls, level.Any_Balls) = (width > 4 ? 9 : 0, width > 4 ? 24 : 0, width > 6 ? 120 : 0);
                game.Play(level, firstSeries);
                studio.Shoot(game, firstSeries ? $"{name}-perspective" : name);
            }
        }
    }

    [Shots("board")]
    public static void Looks(Studio studio)
    {
        Shoot("hard",
            new Setup { Level = CreatRandomLevel.hard[0], Progress = () => DataManager.Get<GameData>().DotsLevels = 12 });
        Shoot("super-hard",
            new Setup { Level = CreatRandomLevel.superHard[0], Progress = () => DataManager.Get<GameData>().DotsLevels = 40 });
        Shoot("dark", new Setup { Level = 6, Before = () => Prefs.SetBool(CameraSetup.DarkModeKey, true) });
        Shoot("colour-blind",
            new Setup { Level = 6, Before = () => Prefs.SetBool(PlayerCustomizationManager.ColorBlindKey, true) });

        // Holds the first four cells of Snake, without a release, so that the looks can be
        // compared on the same link.
        void Shoot(string name, Setup setup)
        {
            using var game = Harness.Level(Showcase(), setup);
            game.Hold(Snake[..4]);
            game.Wait(0.4);
            studio.Shoot(game, name);
        }
    }

    [Shots("board")]
    public static void Win(Studio studio)
    {
        // The goal is exactly the seven r cells of Snake, with nothing else asked for, so the
        // single drag below wins the level.
        var level = Showcase();
        (level.r_Balls, level.g_Balls, level.b_Balls) = (7, 0, 0);
        using var game = Harness.Level(level, new Setup { Level = 6 });
        game.Drag(Snake);
        game.Settle();
        game.Wait(2.2);
        studio.Shoot(game, "won");
    }

    [Shots("board")]
    public static void EventCounters(Studio studio)
    {
        using var game = Harness.Level(Showcase(), new Setup { Level = 6 });
        // The effects are created directly, with made-up counts, so no link has to earn them and
        // all three are in flight in one picture.
        var (board, effects) = (game.Board, game.Board.GBLayer.Effects);
        effects.CreateRocketParticle(board.CellPosition(1, 5), 4);
        effects.CreateGreenBallParticle(board.CellPosition(5, 4), 7);
        effects.CreateSquareFeverParticle(board.CellPosition(2, 1), 12, PlayerColor.Yellow);
        game.Wait(0.4);
        studio.Shoot(game, "event-counters");
    }

    [Shots("board")]
    public static void Help(Studio studio)
    {
        using var game = Harness.Level(Showcase(), new Setup { Level = 6 }, firstSeries: true);
        // The board is left untouched until the hint shows.
        game.Wait(5.1);
        studio.Shoot(game, "hint");
    }

    [Shots("board")]
    public static void Tutorial(Studio studio)
    {
        using var game = Harness.SagaLevel(103, dotsLevelsWon: 2);
        game.Wait(0.5);
        studio.Shoot(game, "tutorial");
    }

    [Shots("board")]
    public static void TutorialOverBanner(Studio studio)
    {
        // Every feature on shows the banner, and the second series' square lesson comes at level 14.
        using var game = Harness.SagaLevel(14, dotsLevelsWon: 2, new Setup { Config = Harness.Everything });
        game.Wait(0.5);
        studio.Shoot(game, "tutorial-banner");
    }

    [Shots("board")]
    public static void AllLessons(Studio studio)
    {
        foreach (int number in Lessons.ByLevel.Keys.Where(number => number > 5))
        {
            // The division comes first and drops the remainder: lesson 6 gives 101 + 1 * 5 = 106,
            // and lesson 14 gives 116. The level is thus always one past a multiple of five, while
            // the number of levels won, one less than the lesson's, picks the lesson.
            using var game = Harness.SagaLevel(101 + number / 4 * 5, dotsLevelsWon: number - 1);
            game.Wait(0.5);
            studio.Shoot(game, $"lesson-{number:000}");
        }
    }

    [Shots("gallery")]
    public static void Gallery(Studio studio)
    {
        using var game = Harness.Blank();
        Stage.Add(Kit.Backdrop("menu/background"));
        Stage.Add(TutorialGallery.Build(() => { }));
        game.Wait(0.5);
        studio.Shoot(game, "list");
        foreach (var topic in GalleryTopic.All)
        {
            // The title serves both as the name of the control and as the key of its text. The
            // topic is closed again below, or the next title in the list would be covered.
            game.Tap(topic.Title);
            game.Wait(1.3);
            studio.Shoot(game, Texts.Get(topic.Title).ToLowerInvariant().Replace(' ', '-'));
            game.Tap("Topic/Close");
        }
    }

    private static LevelInfo Showcase()
    {
        // Eight rows of seven letters, the top row first, so the last string is row 0.
        var level = Harness.Layout("gybpbyg", "bryyprb", "pgrrygg", "ybgrbgg", "gyprrpb", "bybgyrb", "pgpybgp", "yyygpby");
        (level.moves, level.r_Balls, level.g_Balls, level.b_Balls) = (18, 14, 22, 8);
        level.AvailableColors = [.. PieceKinds.Colors.Select(color => color.ToType())];
        return level;
    }
}
