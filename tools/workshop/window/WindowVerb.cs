using System.Globalization;
using System.Text.Json.Nodes;
using PipFlock.Board.Draw;
using PipFlock.Economy;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;
using PipFlock.Platform;

namespace PipFlock.Workshop;

/// <summary>
/// From a fresh start, wins the draw level and a puzzle level in the real window, looks round the menu, restarts, and plays on
/// from there: it runs out of moves in a puzzle and wins it with moves bought for a video, loses the next puzzle and wins it
/// at the second try, and in the next draw level it restarts, turns the dark look on, runs out of moves, takes moves for a
/// video and skips the level for another. Then, from a save at the first room, it renovates that room in every finish,
/// collects its chest and enters the next room. Last, on a seasoned player's installation, it opens a gift and a chest,
/// refills the lives, buys from the store, and loses a level after buying moves once. <c>--tours</c> picks some of these
/// three. With <c>--channel</c> it runs the channel edition instead: logs in, opens the more-games page and leaves through the
/// exit dialog.
/// </summary>
internal static class WindowVerb
{
    private const string ChannelMark = "[CHANNEL]";

    /// <summary>Offers of moves that a careless start may need before the level is won.</summary>
    private const int MostOffers = 6;

    /// <summary>
    /// Logged whenever a record is saved: after each purchase, chest and step in the renovation, so the twin waits there for
    /// the real game, which may run slow.
    /// </summary>
    private const string RecordSaved = "saved to NakamaStorage";

    private const string TabOpened = "tab_opened";

    /// <summary>The shop's popups spring in and out between taps that follow each other closely.</summary>
    private const double RenovationSlack = 1;

    /// <summary>Only the economy queues anything, so that the tour meets no other feature's popup.</summary>
    private static readonly string TourConfig = Harness.QuietConfig();

    /// <summary>Every card of the store page with a price. The ad removal stands in two sections.</summary>
    private static readonly string[] PaidCards =
    [
        "mega", "super", "Paid/removeadsextra", "coin200", "coin500", "coin2000", "coin4000", "coin8000", "beginnerspackage",
        "yummy", "sweet", "master", "tasty", "legendary", "giant", "champion", "divine", "deluxe",
        "skipit_1", "skipit_2", "skipit_3", "skipit_4", "SkipIt/removeadsextra",
    ];

    /// <summary>The three tours, each from an installation of its own.</summary>
    public static readonly string[] Tours = ["levels", "rooms", "store"];

    public static int Run(Arguments arguments)
    {
        bool software = arguments.Flag("--software");
        bool channel = arguments.Flag("--channel");
        string? shots = arguments.Option("--shots");
        string[] tours = arguments.Option("--tours")?.Split(',') ?? Tours;
        if (tours.Except(Tours).FirstOrDefault() is { } unknown)
            throw new UsageException($"\"{unknown}\" is no tour; the tours are {string.Join(", ", Tours)}");
        string executable = arguments.Word("EXECUTABLE");
        arguments.End();
        if (shots is not null)
            Directory.CreateDirectory(shots);

        List<string> errors = [];
        int scenes = 0;
        if (channel || tours.Contains("levels"))
        {
            using var folder = new ScratchFolder();
            string? config = channel ? Harness.Content.ReadText("config/channel.json") : null;
            if (config is not null)
                folder.Data.WriteText("config.json", config);
            using var twin = Harness.Boot(new Setup { Date = DateTime.Now, Config = config ?? "{}" });
            if (channel)
            {
                Visit(twin, folder, LeaveThroughTheChannel);
            }
            else if (Visit(twin, folder, WinFirstLevels) && CompareTabs(twin, folder, errors))
            {
                errors.AddRange(CheckAnalytics(folder.Data));
                twin.Restart();
                Visit(twin, folder, PlayOn);
            }
        }

        if (!channel && tours.Contains("rooms") && errors.Count == 0)
        {
            using var folder = new ScratchFolder();
            int firstRoomPrice = RoomDesign.Shipped(Harness.Content, RoomSeries.Main, 1).Tasks.Sum(task => task.Price);
            using var twin = Harness.InRoom(paint: firstRoomPrice, setup: new Setup { Date = DateTime.Now });
            twin.Restart();
            folder.CopyFrom(twin.Data);
            twin.Restart();
            if (Visit(twin, folder, Renovate, RenovationSlack, milestones: RecordSaved))
                CompareRenovation(twin, folder, errors);
        }

        if (!channel && tours.Contains("store") && errors.Count == 0)
        {
            using var folder = new ScratchFolder();
            using var twin = Harness.Menu(SeasonedLevel, new Setup { Date = DateTime.Now, Config = TourConfig, Progress = Owed });

            // The real game starts from what the twin has stored.
            twin.Restart();
            int earlier = twin.Tracked.Count;
            folder.CopyFrom(twin.Data);
            folder.Data.WriteText(GameConfiguration.DefaultFileName, TourConfig);
            if (Visit(twin, folder, SpendAndCollect, onRealClock: true))
                errors.AddRange(BalanceDifferences(twin.Tracked.Skip(earlier), folder.Data));
        }

        errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"scenes={scenes} errors={errors.Count}");
        return errors.Count == 0 ? 0 : 1;

        bool Visit(
            Harness twin, ScratchFolder folder, Action<Harness, Mirror> play, double slack = Mirror.DefaultSlack,
            bool onRealClock = false, params string[] milestones)
        {
            using var mirror = new Mirror(twin, executable, folder.Data, software, shots, milestones)
            {
                Slack = slack,
                KeepsPace = !onRealClock,
            };
            try
            {
                play(twin, mirror);
                mirror.CatchUp();
            }
            catch (TimeoutException error)
            {
                errors.Add(error.Message);
            }

            if (mirror.Real.Close() is not 0 and var code)
                errors.Add($"The game ended with code {code}.");
            string[] log = mirror.Real.LogLines;
            if (!channel && log.FirstOrDefault(line => line.Contains(ChannelMark)) is { } call)
                errors.Add($"The default edition spoke to a channel: {call}");
            if (!log.Any(line => line.EndsWith(software ? "on the CPU" : "with OpenGL")))
                errors.Add("The game was not drawn in the way asked for.");
            errors.AddRange(log.Where(line => line.Contains($" {LogLevel.Fault} ")));
            scenes += log.Count(line => line.Contains("[SCENE]"));
            return errors.Count == 0;
        }
    }

    private const int SeasonedLevel = 99;

    private static void WinFirstLevels(Harness game, Mirror mirror)
    {
        mirror.Tap("Play");
        game.WaitForScene(SceneNames.DrawGame);
        game.WaitUntil(() => game.CanTap("Introduction/Play"));
        game.Wait(1);
        mirror.Look("draw-introduction");
        mirror.Tap("Introduction/Play");
        game.SolveDrawLevel();
        ReturnToMenu(game, mirror);

        mirror.StartPuzzle();
        mirror.Look("puzzle");
        new Bot(game).PlayLevel();
        mirror.Look("puzzle-won");
        ReturnToMenu(game, mirror);
        Browse(game, mirror);
    }

    /// <summary>Turns the pages by a tab and by a drag, and scrolls the map by a drag and by the wheel.</summary>
    private static void Browse(Harness game, Mirror mirror)
    {
        var (pager, middle) = (MenuManager.Required.Pager, Screen.Size / 2);
        mirror.CloseQueuedPopups();
        mirror.Tap("RoomsTab");
        game.WaitUntil(() => pager.IsSettled);
        game.Wait(0.5);
        game.Swipe(middle + new Vector2(300, 0), middle - new Vector2(300, 0));
        game.WaitUntil(() => pager.IsSettled);
        game.Wait(0.5);
        game.Swipe(middle + new Vector2(0, 250), middle - new Vector2(0, 250));
        game.Wait(1);
        mirror.Wheel(middle, 2);
        game.Wait(1);
    }

    /// <summary>The pages that the real game reported opening must be those that the twin did.</summary>
    private static bool CompareTabs(Harness twin, ScratchFolder folder, List<string> errors)
    {
        string expected = string.Join(' ', twin.Tracked.Where(sent => sent.Name == TabOpened).Select(sent => sent["tab_name"]));
        var lines = (folder.Data.ReadText(AnalyticsFile.FileName) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string reported = string.Join(' ', lines.Select(line => JsonNode.Parse(line)!)
            .Where(sent => (string?)sent["name"] == TabOpened).Select(sent => (string?)sent["data"]?["tab_name"]));
        Console.Error.WriteLine($"window: pages opened: {reported}");
        if (expected.Length == 0 || reported != expected)
            errors.Add($"The window opened the pages \"{reported}\" where the twin opened \"{expected}\".");
        return errors.Count == 0;
    }

    /// <summary>A game that had forgotten its progress would open another level here, and the mirror would notice.</summary>
    private static void PlayOn(Harness game, Mirror mirror)
    {
        mirror.StartPuzzle();
        var bot = new Bot(game);
        bot.PlayMove();
        while (game.State == GameState.InGame)
            bot.PlayPoorMove();
        WinWithBoughtMoves(game, mirror, bot);

        mirror.StartPuzzle();
        while (game.State == GameState.InGame)
            bot.PlayPoorMove();
        DeclineTheOffer(game, mirror);
        mirror.Look("puzzle-lost");
        mirror.Tap("LevelFailed/TryAgain");
        game.WaitForScene(SceneNames.Game);
        Console.Error.WriteLine($"window: level {GameData.NextLevel} is lost and begun again");
        WinWithBoughtMoves(game, mirror, bot);

        mirror.Tap("Play");
        game.WaitForScene(SceneNames.DrawGame);
        PlayDrawLevelTheLongWay(game, mirror);
    }

    /// <summary>Plays the puzzle up to its end, taking moves for a video each time they run out.</summary>
    private static void WinWithBoughtMoves(Harness game, Mirror mirror, Bot bot)
    {
        for (int offers = 0; !bot.PlayLevel(); offers++)
        {
            if (offers == MostOffers)
                throw new TimeoutException($"The level was still not won after {MostOffers} offers of moves.");
            game.WaitUntil(() => game.CanTap("Offer/MovesVideo"));
            game.Wait(1);
            mirror.Look("puzzle-out-of-moves");
            mirror.WatchVideo("Offer/MovesVideo");
            Console.Error.WriteLine($"window: moves bought for a video in level {GameData.NextLevel}");
        }

        ReturnToMenu(game, mirror);
    }

    /// <summary>Closes the offer of moves, through the warnings of what the loss would cost, until the loss is booked.</summary>
    private static void DeclineTheOffer(Harness game, Mirror mirror)
    {
        for (int taps = 0; !game.CanTap("LevelFailed/TryAgain"); taps++)
        {
            if (taps == MostOffers)
                throw new TimeoutException("The offer of moves would not close.");
            game.WaitUntil(() => game.CanTap("Offer/Close") || game.CanTap("LevelFailed/TryAgain"));
            if (game.CanTap("Offer/Close"))
                mirror.Tap("Offer/Close");
            game.Wait(1);
        }
    }

    private static void PlayDrawLevelTheLongWay(Harness game, Mirror mirror)
    {
        mirror.Tap("Restart");
        game.WaitForScene(SceneNames.DrawGame);
        var state = DrawGameState.Required;
        game.WaitUntil(() => state.TakesStrokes);

        mirror.Tap("LevelHud/Settings");
        mirror.Tap("DarkMode");
        mirror.Tap("Settings/Close");
        game.Wait(1);
        mirror.Look("draw-dark");
        if (!Prefs.GetBool(CameraSetup.DarkModeKey))
            throw new TimeoutException("The dark look did not come on.");

        // A stroke from a ball to one of another colour is an error, and each one costs a move.
        var (ball, other) = game.Drawing.Template.Balls.Values.Where(balls => balls.Length > 0).Take(2).ToArray() switch
        {
            [var first, var second] => (first[0], second[0]),
            _ => throw new TimeoutException("The draw level has balls of one colour only."),
        };
        for (int stroke = 0; state.CurGameState != GameState.LevelFailed; stroke++)
        {
            if (stroke > 2 * game.Drawing.Template.Moves)
                throw new TimeoutException("The draw level never ran out of moves.");
            game.WaitUntil(() => state.TakesStrokes || state.CurGameState == GameState.LevelFailed);
            if (state.CurGameState != GameState.LevelFailed)
                game.DrawStroke(ball, other);
        }

        game.WaitUntil(() => game.CanTap("Offer/MovesVideo"));
        game.Wait(1);
        mirror.Look("draw-out-of-moves");
        mirror.WatchVideo("Offer/MovesVideo");
        game.WaitUntil(() => state.TakesStrokes);
        Console.Error.WriteLine($"window: the draw level ran out of moves and took {game.Drawing.Moves} for a video");
        mirror.WatchVideo("Skip");
        ReturnToMenu(game, mirror);
    }

    /// <summary>What the real game wrote to its analytics file for the draw level and the puzzle that it won.</summary>
    private static IEnumerable<string> CheckAnalytics(DataFolder data)
    {
        // The draw level's end sends a record of its own and then one with its reason.
        (string Name, string? Providers)[] story =
        [
            ("Draw Level Start", "BrakkaAnalytics"), ("game_started", null), ("game_finished", null),
            ("Draw Level End", "BrakkaAnalytics"), ("game_finished", null), ("stars_earned", null),
            ("game_started", null), ("game_finished", null), ("level_end_balance", "BrakkaAnalytics"), ("stars_earned", null),
        ];
        var sent = (data.ReadText(AnalyticsFile.FileName) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => (Name: (string)line["name"]!, Providers: line["providers"]?.ToJsonString(), Line: line))
            .Where(line => story.Any(step => step.Name == line.Name)).ToList();
        var told = sent.Select(line => (line.Name, line.Providers?.Trim('[', ']', '"'))).ToList();
        if (!told.SequenceEqual(story))
            yield return $"The analytics file tells another story: {string.Join(", ", told)}";
        else if (sent[7].Line["data"] is not { } finished || (string?)finished["level"] != "2" || !(bool)finished["status"]!
            || (int)sent[8].Line["data"]!["level"]! != 2 || (int)sent[8].Line["data"]!["is_game_won"]! != 1)
            yield return $"The won puzzle is reported as {sent[7].Line.ToJsonString()} {sent[8].Line.ToJsonString()}";
        else
        {
            var lines = sent[6..].Select(line => line.Line.ToJsonString());
            Console.Error.WriteLine($"window: level 2 in the analytics file:\n{string.Join('\n', lines)}");
        }
    }

    private static void LeaveThroughTheChannel(Harness game, Mirror mirror)
    {
        mirror.Real.WaitUntil(() => mirror.Real.LogLines.Any(line => line.EndsWith($"{ChannelMark} Login")), "logged in");
        mirror.CloseQueuedPopups();
        mirror.Tap("MoreGames");
        mirror.Real.WaitUntil(() => mirror.Real.LogLines.Any(line => line.EndsWith($"{ChannelMark} OpenMoreGames")),
            "the more-games page is open");
        mirror.Tap("ChannelMoreGames/Back");
        mirror.PressKey(Key.Escape);
        mirror.Real.WaitUntil(() => mirror.Real.LogLines.Any(line => line.EndsWith($"{ChannelMark} Exit")), "asked to leave");
        mirror.Tap("ChannelExit/Leave");
        mirror.Real.WaitForExit();
        Console.Error.WriteLine("window: the channel edition logged in, showed more games and left");
    }

    /// <summary>The tenth point of the gift meter, a free chest, and no lives left.</summary>
    private static void Owed()
    {
        Prefs.SetInt(Gift_Button.PointsKey, 9);
        Prefs.SetInt(Gift_Button.PointWaitingKey, 1);
        Prefs.SetInt(ChestManager.ChestsWaitingKey, 1);
        Prefs.SetBool("FirstRunLives", true);
        Prefs.SetInt(LivesButton.LivesKey, 0);
        Prefs.SetInstant(LivesButton.NextLifeKey, Clock.Now + TimeSpan.FromMinutes(30));
    }

    private static void SpendAndCollect(Harness game, Mirror mirror)
    {
        var queue = MenuSequence.Required;
        while (mirror.TapFirst(() => queue.IsSequenceEmpty(),
                   "RewardPopup/Open", "RewardPopup/Collect", "ChestWindow/Open", "ChestWindow/Exit"))
        {
        }

        mirror.TapOnTime("Play");
        mirror.TapOnTime("Refill");
        Console.Error.WriteLine("window: the gift and the chest are open, and the lives refilled");

        var tabs = MenuManager.Required.TabBar.Tabs;
        mirror.TapOnTime(tabs[MenuPages.Shop].Node.Name);
        DragIntoView(game, mirror, "MoreOffers");
        mirror.TapOnTime("MoreOffers");
        mirror.Hold(1);
        foreach (string card in PaidCards)
        {
            DragIntoView(game, mirror, $"{card}/Buy");
            mirror.TapOnTime($"{card}/Buy");
            mirror.TapOnTime("ConfirmPurchase");
        }

        Console.Error.WriteLine($"window: bought all {PaidCards.Length} cards with a price");
        mirror.TapOnTime(tabs[MenuPages.Home].Node.Name);
        mirror.TapOnTime("Play");
        game.WaitForScene(SceneNames.Game);

        var bot = new Bot(game);
        PlayUntilTheMovesRunOut(game, bot);
        mirror.TapOnTime("BuyMoves");
        game.WaitUntil(() => game.State == GameState.InGame);
        PlayUntilTheMovesRunOut(game, bot);
        while (mirror.TapFirst(() => game.Shows("LevelFailed"), "Offer/Close"))
        {
        }

        mirror.TapOnTime("LevelFailed/Quit");
        game.WaitForScene(SceneNames.Menu);
        Console.Error.WriteLine("window: the level is lost after buying moves once");
    }

    /// <summary>
    /// Drags the list that holds a control until the control can be tapped, and then a little further in, holding still before
    /// each release. So the list does not glide on by a distance that depends on the frame rate, and the pixels that the
    /// window rounds away cannot take the control out of reach again.
    /// </summary>
    private static void DragIntoView(Harness game, Mirror mirror, string path)
    {
        const float Longest = 600;
        const float FurtherIn = 160;
        bool inReach = false;
        for (int drag = 0; drag < 16 && !inReach; drag++)
        {
            // The same card may stand in two sections; the one in reach is the one that a tap will meet.
            var card = game.FindAll(path).FirstOrDefault(game.CanTap) ?? game.Find(path);
            var (item, list) = (card.ScreenRect.Center, card.GetInParents<ScrollView>()!.Node.ScreenRect.Center);
            float by = Math.Clamp(list.Y - item.Y, -Longest, Longest);
            if (game.CanTap(path))
                (by, inReach) = (Math.Clamp(by, -FurtherIn, FurtherIn), true);
            if (Math.Abs(by) >= 1)
                Drag(list with { Y = list.Y - by / 2 }, by);
        }

        void Drag(Vector2 start, float by)
        {
            const int Steps = 20;
            game.Press(start);
            for (int step = 1; step <= Steps; step++)
                game.MoveTo(start with { Y = start.Y + by * step / Steps });
            mirror.Hold(0.4);
            game.Release();
            mirror.Hold(0.4);
        }
    }

    private static void PlayUntilTheMovesRunOut(Harness game, Bot bot)
    {
        while (game.State == GameState.InGame)
            bot.PlayPoorMove();
        if (game.State != GameState.LevelFailed)
            throw new TimeoutException($"The level ended in {game.State} instead of running out of moves.");
    }

    /// <summary>Every change of a balance that the real game has reported, against those of the twin.</summary>
    private static IEnumerable<string> BalanceDifferences(IEnumerable<AnalyticsEvent> twinEvents, DataFolder real)
    {
        string[] expected =
        [
            .. twinEvents.Select(sent => sent.Data).OfType<ItemTransactionParameters>()
                .Select(change => Change($"{change.placement}", change.nbUnits, change.balance)),
        ];
        string[] reported =
        [
            .. (real.ReadText(AnalyticsFile.FileName) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonNode.Parse(line)?["data"])
                .Where(data => data?["nbUnits"] is not null)
                .Select(data => Change(
                    $"{data!["placement"]}", data["nbUnits"]!.GetValue<float>(), data["balance"]!.GetValue<float>())),
        ];
        Console.Error.WriteLine($"window: {reported.Length} changes of a balance reported, {expected.Length} by the twin");
        return expected.SequenceEqual(reported)
            ? []
            : [$"The balances went another way in the window.\n  twin: {Joined(expected)}\n  real: {Joined(reported)}"];

        static string Joined(string[] changes) => string.Join(", ", changes);

        static string Change(string placement, float units, float balance) =>
            string.Create(CultureInfo.InvariantCulture, $"{placement} {units} to {balance}");
    }

    private static void ReturnToMenu(Harness game, Mirror mirror)
    {
        mirror.Tap("LevelPass/Continue");
        game.WaitForScene(SceneNames.Menu);
        Console.Error.WriteLine($"window: level {DataManager.Get<GameData>().Level} is won");
    }

    /// <summary>
    /// Buys every task of the first room, taking the finishes in turn and the gold one by video, collects the room's chest and
    /// enters the next room.
    /// </summary>
    private static void Renovate(Harness game, Mirror mirror)
    {
        // The real game runs on the wall clock; the twin must not get ahead of it between two taps.
        void Pace() => Thread.Sleep(TimeSpan.FromSeconds(game.FrameTime));
        game.Stepped += Pace;
        game.TapsAtRest = true;
        try
        {
            game.SpendPaint(bought => bought % RoomDesign.Gold + 1);
            Console.Error.WriteLine($"window: {Renovation(game)}");
        }
        finally
        {
            game.TapsAtRest = false;
            game.Stepped -= Pace;
        }
    }

    /// <summary>The real game's save, read back by the twin, must hold what the twin's own does.</summary>
    private static void CompareRenovation(Harness twin, ScratchFolder folder, List<string> errors)
    {
        string expected = Renovation(twin);
        if (!expected.StartsWith("room 2 paint 0,", StringComparison.Ordinal))
            errors.Add($"The first room was not finished: {expected}");
        folder.CopyInto(twin.Data);
        twin.KillAndRestart();
        twin.WaitForScene(SceneNames.Menu);
        if (Renovation(twin) is var saved && saved != expected)
            errors.Add($"The window saved \"{saved}\" where the twin has \"{expected}\".");
    }

    private static string Renovation(Harness game)
    {
        var data = game.Renovation;
        var finishes = data.Rooms.Take(2).Select(row => string.Concat(row.Tasks.Take(RoomDesign.TaskCount).Select(task =>
            task.Option < 0 ? "-" : $"{task.Option}")) + (row.Completed ? " done" : ""));
        return $"room {data.CurrentRoom} paint {data.Paint}, finishes {string.Join(", ", finishes)}";
    }
}
