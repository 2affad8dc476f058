/*
 * Photographs board pieces, items and boosters on small boards written as text. Kinds runs the
 * Scenes table: it builds a level, prepares it, holds a link, then releases it and shoots at the
 * listed moments. EveryPiece crowds all the pieces onto one board and pushes them into their
 * various states by calling the board's layers directly, while Bar uses the boosters as a player
 * would. LevelOf turns rows into a level for all three, and since it pads only at the top, cell
 * coordinates counted from the foot stay valid.
 */
using PipFlock.Economy;

namespace PipFlock.Workshop.Shots;

/// <summary>Every element and item on a board of its own: at rest, and at the telling moments of one link.</summary>
internal static class ElementShots
{
    /// <summary>
    /// Used by the "item-hand" scene, which makes an item with a long link and shows it waiting on
    /// the board.
    /// </summary>
    private const string WaitingItems = """
        { "GamePlayConfig": { "RocketItem": true, "SquareItem": true, "FlyingBoomItem": true, "FlyingAutoTrigger": false } }
        """;

    /// <summary>
    /// Cells are (x, y) from the bottom left. In Plain, y = 1 is the third of the four strings, "?
    /// r r r ? ?", so these are its three reds.
    /// </summary>
    private static readonly (int, int)[] Three = [(1, 1), (2, 1), (3, 1)];
    private static readonly (int, int)[] Column = [(2, 0), (2, 1), (2, 2)];
    /// <summary>
    /// The first cell comes again at the end, which closes the link into a loop: five steps over
    /// four cells.
    /// </summary>
    private static readonly (int, int)[] Square = [(1, 1), (2, 1), (2, 2), (1, 2), (1, 1)];
    /// <summary>
    /// Winds through nine touching reds of Reds, from the bottom left up to (2, 2). Its first six
    /// cells end at (2, 1) and serve as the shorter link for "flying-boom".
    /// </summary>
    private static readonly (int, int)[] Nine = [(0, 0), (1, 0), (2, 0), (3, 0), (3, 1), (2, 1), (1, 1), (1, 2), (2, 2)];
    /// <summary>
    /// A question mark leaves the piece to chance, so only the spelled-out pieces can be relied on
    /// by a link.
    /// </summary>
    private static readonly string[] Plain = ["? ? ? ? ? ?", "? ? ? ? ? ?", "? r r r ? ?", "? ? ? ? ? ?"];
    private static readonly string[] Reds = ["? r ? ? r ?", "? r r ? ? r", "? r r r ? ?", "r r r r ? r"];

    /// <summary>Rows run from the top and stand at the foot of the board; moments are seconds after the release.</summary>
    private static readonly Scene[] Scenes =
    [
        new("ice", Plain, Three, [0.3]) { Layer = ["..II..", ".IIII.", ".IIII.", "..II.."] },
        new("water", Plain, Three, [1.1, 2.5]) { Layer = ["......", "......", "W....W", "WW.WWW"] },
        new("clouds", Plain, Three, [0.5]) { Layer = ["..CC.C", ".CCC..", "......", "......"] },
        new("goo", Plain, Three, [0.3, 2.4]) { Layer = ["G...G.", ".....G", ".GG...", "GG...."] },
        new("switches", Plain, Three, [0.4, 1.2]) { Layer = ["S1 . . . . S1", "......", ".SSS..", "......"] },
        new("blockers", ["# # ? ? T #", "# X2 X T # #", "D> r r r D< ?", "? D^ X2 Dv ? ?"], Three, [0.36]),
        new("pearls", ["? ? P ? P ?", "? ? r ? ? ?", "? ? r ? ? ?", "? ? r ? ? ?"], Column, [1.3, 1.75]),
        new("jokers", ["? J ? ? ? ?", "? ? ? ? J ?", "? r J r ? ?", "? ? ? ? ? ?"], Three, [0.3]),
        new("gems", ["? ? ? ? Gr3 ?", "Gb1 r r ? Gg2 ?", "? r r ? ? ?", "? ? ? Gy2 ? ?"], Square, [0.9, 1.35]),
        new("layered-bombs", ["? ? ? ? L ?", "? ? L ? ? ?", "? r r r L ?", "? ? ? ? ? ?"],
            Three, [0.5, 2, 2.25]) { Prepare = StripTwoShells },
        new("clovers", ["g Cp b Cy g g", "g g Cb g y g", "p r r r y y", "b b b b p g"], Three, [1.3, 1.55]),
        new("beetles", ["? ? E ? E ?", "E ? ? ? ? ?", "? r r r ? E", "? ? ? ? ? ?"], Three, [1.25, 2.4]),
        new("beetle-shell", ["? ? ? ? ? ?", "? r E r ? ?", "? ? ? ? ? ?"], Three, [0.4, 0.8]) { Prepare = HatchRedBeetle },
        new("bulls", ["? B ? ? ? ?", "? ? ? ? ? B", "? r r r ? ?", "? ? ? ? ? ?"], Three, [1.4, 1.72, 1.95]),
        new("owls", ["? ? X ? O ?", "? ? g ? ? ?", "? ? b ? ? ?", "? ? O ? ? ?", "? ? r ? ? ?", "? ? r ? ? ?", "? ? r ? ? ?"],
            Column, [1.1, 1.65, 2.15]),
        new("sheep", ["? S ? ? ? ?", "? ? ? ? ? ?", "r S r r S ?", "? ? ? ? ? ?"], [(0, 1), .. Three], [0.7, 1.9, 2.1]),
        new("hp-balls", ["? ? ? ? Hb12 ?", "Hg3 ? ? ? ? ?", "? r Hr9 r ? ?", "? ? ? ? ? ?"], Three, [0.3, 1.4, 1.7, 2.1]),
        new("rocket", Reds, Nine, [1, 1.9, 2.2]),
        new("color-clear", Reds, [(2, 2)], [0.35, 0.9, 1.2])
        {
            Prepare = game => game.Put(PlayerType.ColorClearItem, 2, 2).View<ColorClearItem>().Initialized(PlayerColor.Red),
        },
        new("flying-boom", Reds, Nine[..6], [1.3, 2.1, 2.4]) { Config = """{ "GamePlayConfig": { "FlyingBoomItem": true } }""" },
        new("item-hand", Reds, Nine, [2.5]) { Config = WaitingItems },
    ];

    [Shots("elements")]
    public static void Kinds(Studio studio)
    {
        foreach (var scene in Scenes)
        {
            using var game = Harness.Level(LevelOf(scene.Rows, scene.Layer), new Setup { Level = 40, Config = scene.Config });
            // Runs before the one-second wait, so whatever it sets off is over by the time the
            // link is held.
            scene.Prepare?.Invoke(game);
            game.Wait(1);
            // The link is held, not released, for the first picture, which shows the board at rest
            // with the link drawn.
            game.Hold(scene.Link);
            game.Wait(0.6);
            studio.Shoot(game, scene.Name);
            game.Release();
            for (int i = 0; i < scene.Moments.Length; i++)
            {
                // Moments count from the release but waits from the last shot, so the previous
                // moment is subtracted; for i = 0, ElementAtOrDefault(-1) gives 0. The moments
                // 1.1, 1.65 and 2.15 become waits of 1.1, 0.55 and 0.5. They must be listed in
                // rising order.
                game.Wait(scene.Moments[i] - scene.Moments.ElementAtOrDefault(i - 1));
                studio.Shoot(game, $"{scene.Name}-{i + 1}");
            }
        }
    }

    [Shots("elements")]
    public static void EveryPiece(Studio studio)
    {
        // The five colours give the top five rows, y = 9 down to 5, and the strings below fill y =
        // 4 to 0. PoseEveryState addresses these cells by number, so moving a piece here means
        // changing it there. Ten rows also keep LevelOf from adding its six-wide padding to this
        // nine-wide board.
        string[] rows =
        [
            .. "rbgyp".Select(color => $"{color} C{color} G{color}1 G{color}2 G{color}3 H{color}8 J S E"),
            "L L L L E E E O O", "T T T X X2 P B J S", "D^ Dv D< D> # # B O S", "? ? ? ? # ? ? ? ?", "? ? ? ? ? ? ? ? ?",
        ];
        string[] layer = [.. Enumerable.Repeat(".........", 8), "III..WWCC", "GGSS.WW.C"];
        foreach (bool colorBlind in new[] { false, true })
        {
            // Saves the flag on both passes, so the plain sheet states its look as well. It runs
            // as Before, ahead of the pieces being made.
            void ChooseLook() => Prefs.SetBool(PlayerCustomizationManager.ColorBlindKey, colorBlind);
            var level = LevelOf(rows, layer);
            using var game = Harness.Blank(new Setup { Level = 40, Before = ChooseLook });
            game.Load(level);

            // Without its end-of-turn sequences, nothing on this crowded board sets anything off.
            game.Board.StopRoutines();
            PoseEveryState(game);
            game.Wait(1.2);
            studio.Shoot(game, colorBlind ? "sheet-colour-blind" : "sheet");
            // Replaces the crowded board within the same game, so the items appear in the same
            // look.
            game.Play(LevelOf(Plain));
            PutEveryItem(game);
            game.Wait(1.2);
            studio.Shoot(game, colorBlind ? "sheet-items-colour-blind" : "sheet-items");
        }
    }

    [Shots("boosters")]
    public static void Bar(Studio studio)
    {
        using (var game = Harness.Level(LevelOf(Plain), Harness.WithBoosters(3) with { Level = 15 }))
        {
            game.Tap("BoosterBar/Rocket");
            game.Wait(0.4);
            studio.Shoot(game, "locked");
            // Starts a new level in the same game after the locked picture, this time as a first
            // series, for the big bomb.
            game.Play(LevelOf(Plain), firstSeries: true);
            Use(game, "Bomb", "big-bomb", 0.6, 0.5);
        }

        using (var game = Harness.Level(LevelOf(Plain), Harness.WithBoosters(1)))
        {
            Use(game, "Bomb", "small-bomb", 0.5, 0.4);
            Use(game, "Rocket", "rocket", 0.8, 0.42);
            Use(game, "Shuffle", "shuffle", 0.1);
            EconomyManager.Required.SetInfinitRocket(95);
            // Four, four and two rows make ten, more than the seven LevelOf guarantees, so the
            // unlimited booster is shown with a taller board.
            game.Play(LevelOf([.. Plain, .. Plain, .. Plain[..2]]));
            game.Wait(3.5);
            studio.Shoot(game, "unlimited");
        }

        // Arms the booster with its button, then fires it at cell (2, 3). Each wait counts from
        // the previous shot: 0.8 and 0.42 give pictures at 0.8 and 1.22 seconds.
        void Use(Harness game, string button, string name, params double[] waits)
        {
            game.Tap("BoosterBar/" + button);
            game.Wait(0.5);
            studio.Shoot(game, name + "-armed");
            game.Drag((2, 3));
            for (int i = 0; i < waits.Length; i++)
            {
                game.Wait(waits[i]);
                studio.Shoot(game, $"{name}-{i + 1}");
            }

            // The next call taps the same bar, so the board has to come to rest first.
            game.Settle();
        }
    }

    private static void PoseEveryState(Harness game)
    {
        var (board, hub) = (game.Board, game.Board.GBLayer);
        // Rows 5 to 9 are the colour rows. The plain piece in column 0 lends its colour to the
        // joker in column 6 and the S piece in column 7, so all five colours are shown.
        for (int z = 5; z < 10; z++)
        {
            var model = game.PieceAt(0, z)!;
            game.PieceAt(6, z)!.View<JokerBall>().BallSelected(model.CurBallColor);
            game.PieceAt(7, z)!.View<Pairs>().Dye(model);
        }

        // Starting x at hits gives column x exactly x hits: round one strikes 1, 2 and 3, round
        // two 2 and 3, round three only 3. Column 0 stays whole, and the beetles stand three
        // columns further right. The result is a row of rising damage.
        for (int hits = 1; hits <= 3; hits++)
        {
            for (int x = hits; x <= 3; x++)
            {
                hub.NestingDots.RemoveDot(game.PieceAt(x, 4)!);
                hub.Bugs.DamageBeetle(game.PieceAt(x + 3, 4));
                // Walls and ice fill only columns 0 to 2 of their rows, so the third column has
                // nothing to strike there.
                if (x == 3)
                    continue;
                hub.WeakWall.DamegeWall(game.PieceAt(x, 3));
                hub.Ice.RemoveIce(Vector3.Zero, board.ContainerGrids[x, 1]);
            }

            // Leaves time between rounds so that one hit has played out before the next lands on
            // the same piece.
            game.Wait(0.3);
        }

        // Picks one piece of each kind for a state that hits don't reach, and leaves another of
        // its kind unposed for comparison where the board has one.
        hub.Gems.IgniteGem(game.PieceAt(4, 5)!);
        hub.Goo.RemoveGoo(Vector3.Zero, board.ContainerGrids[1, 0]);
        hub.Switch.SwitchOnOff(board.ContainerGrids[3, 0]);
        game.PieceAt(8, 4)!.View<Owl>().ReadyToFly();
        game.PieceAt(7, 2)!.View<Owl>().Fly(0);
        game.PieceAt(6, 2)!.View<Bull>().TriggerBull(0);
        game.PieceAt(8, 2)!.View<Pairs>().DoConnectAnim(20);
    }

    private static void PutEveryItem(Harness game)
    {
        game.PutLineRocket(GameBoardBoosters.Row, 1, 4);
        game.PutLineRocket(GameBoardBoosters.Column, 2, 4);
        game.Put(PlayerType.RocketItem, 3, 4).View<RocketItem>().Initialized(RocketItem.PlusShape);
        game.Put(PlayerType.FlyingBoom, 4, 4).View<FlyingBoom>().Initialized();
        // The colour's number serves as its column, which spreads the items along row 2 without
        // overlap as long as the values fit the board's width.
        foreach (var color in Enum.GetValues<PlayerColor>())
            game.Put(PlayerType.ColorClearItem, (int)color, 2).View<ColorClearItem>().Initialized(color);
    }

    private static void HatchRedBeetle(Harness game)
    {
        // LevelOf leaves red out of the available colours, so it is added first. The loop then
        // replaces the beetle until a red one turns up, to match the reds on either side of it; it
        // has no other way out.
        game.Board.Goal.levelInfo.AvailableColors.Add(PlayerType.PlayerRed);
        while (game.PieceAt(2, 1)!.CurBallColor != PlayerColor.Red)
            game.Put(PlayerType.Doll, 2, 1);
    }

    /// <summary>
    /// Hits the bomb at (4, 1), beside the end of the link, twice beforehand, so the link's own
    /// effect meets it nearly bare.
    /// </summary>
    private static void StripTwoShells(Harness game)
    {
        game.Board.Hit(game.PieceAt(4, 1)!, 0);
        game.Board.Hit(game.PieceAt(4, 1)!, 0.4f);
    }

    /// <summary>Tops the rows up to seven with random pieces.</summary>
    private static LevelInfo LevelOf(string[] rows, string[]? layer = null)
    {
        // Four rows get three more on top, and seven or more get none. The layer is padded by the
        // same number, so it must have as many rows as the board to stay lined up with it.
        int missing = Math.Max(0, 7 - rows.Length);
        var level = Harness.Layout([.. Enumerable.Repeat("??????", missing), .. rows]);
        level.Waters = layer is null ? [] : Harness.Background([.. Enumerable.Repeat("......", missing), .. layer]);
        // Red is missing on purpose: scenes spell out their reds, and random pieces of other
        // colours can't lengthen or join the link.
        level.AvailableColors = [PlayerType.PlayerBlue, PlayerType.PlayerGreen, PlayerType.PlayerYellow, PlayerType.PlayerPurple];
        (level.Dots, level.moves, level.r_Balls) = (true, 18, 40);
        return level;
    }

    /// <summary>
    /// One line of the Scenes table. Link is held and released once, and Moments must rise; a scene
    /// without a Layer gets no background, and one without a Prepare is shot as laid out.
    /// </summary>
    private sealed record Scene(string Name, string[] Rows, (int, int)[] Link, double[] Moments)
    {
        public string[]? Layer { get; init; }
        public string Config { get; init; } = "{}";
        public Action<Harness>? Prepare { get; init; }
    }
}
