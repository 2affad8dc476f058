using System.Globalization;
using System.Text.Json.Nodes;
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Workshop;

/// <summary>
/// From a fresh start, wins the draw level and a puzzle level in the real window, restarts, and plays on from there.
/// Then, on a seasoned player's installation, opens a gift and a chest, refills the lives, buys from the store, and loses
/// a level after buying moves once.
/// </summary>
internal static class WindowVerb
{
    /// <summary>Only the economy queues anything, so that the tour meets no other feature's popup.</summary>
    private static readonly string TourConfig = Harness.QuietConfig();

    /// <summary>Every card of the store page with a price. The ad removal stands in two sections.</summary>
    private static readonly string[] PaidCards =
    [
        "mega", "super", "Paid/removeadsextra", "coin200", "coin500", "coin2000", "coin4000", "coin8000", "beginnerspackage",
        "yummy", "sweet", "master", "tasty", "legendary", "giant", "champion", "divine", "deluxe",
        "skipit_1", "skipit_2", "skipit_3", "skipit_4", "SkipIt/removeadsextra",
    ];

    public static int Run(Arguments arguments)
    {
        bool software = arguments.Flag("--software");
        string executable = arguments.Word("EXECUTABLE");
        arguments.End();

        List<string> errors = [];
        int scenes = 0;
        using (var folder = new ScratchFolder())
        using (var twin = Harness.Boot(new Setup { Date = DateTime.Now }))
        {
            if (Visit(twin, folder, WinFirstLevels))
            {
                twin.Restart();
                Visit(twin, folder, PlayOn);
            }
        }

        if (errors.Count == 0)
        {
            using var folder = new ScratchFolder();
            using var twin = Harness.Menu(SeasonedLevel, new Setup { Date = DateTime.Now, Config = TourConfig, Progress = Owed });

            // The real game starts from what the twin has stored.
            twin.Restart();
            int earlier = twin.Tracked.Count;
            folder.CopyFrom(twin.Data);
            folder.Data.WriteText(GameConfiguration.DefaultFileName, TourConfig);
            if (Visit(twin, folder, SpendAndCollect))
                errors.AddRange(BalanceDifferences(twin.Tracked.Skip(earlier), folder.Data));
        }

        errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"scenes={scenes} errors={errors.Count}");
        return errors.Count == 0 ? 0 : 1;

        bool Visit(Harness twin, ScratchFolder folder, Action<Harness, Mirror> play)
        {
            using var mirror = new Mirror(twin, executable, folder.Data, software);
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
        mirror.Tap("Introduction/Play");
        game.SolveDrawLevel();
        ReturnToMenu(game, mirror);

        mirror.StartPuzzle();
        new Bot(game).PlayLevel();
        ReturnToMenu(game, mirror);
    }

    /// <summary>A game that had forgotten its progress would open another level here, and the mirror would notice.</summary>
    private static void PlayOn(Harness game, Mirror mirror)
    {
        mirror.StartPuzzle();
        new Bot(game).PlayMove();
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
            bot.PlayWeakMove();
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
}
