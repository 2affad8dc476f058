using System.Globalization;
using System.Text.Json.Nodes;
using PipFlock.Economy;
using PipFlock.Meta;
using PipFlock.Platform;

namespace PipFlock.Workshop;

/// <summary>The store tour: a gift, a chest, a refill, every priced card, and a level lost after buying moves.</summary>
internal static partial class WindowVerb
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

    private const int SeasonedLevel = 99;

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
}
