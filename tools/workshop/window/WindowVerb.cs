using System.Text.Json.Nodes;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;
using PipFlock.Platform;

namespace PipFlock.Workshop;

/// <summary>
/// From a fresh start, wins the draw level and a puzzle level in the real window, looks round the menu, restarts, and plays on
/// from there. Then, from a save at the first room, renovates it in every finish, collects its chest and enters the next room.
/// </summary>
internal static class WindowVerb
{
    /// <summary>
    /// Logged whenever a record is saved: after each purchase, chest and step in the renovation, so the twin waits there for
    /// the real game, which may run slow.
    /// </summary>
    private const string RecordSaved = "saved to NakamaStorage";

    private const string TabOpened = "tab_opened";

    /// <summary>The shop's popups spring in and out between taps that follow each other closely.</summary>
    private const double RenovationSlack = 1;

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
            if (Visit(twin, folder, WinFirstLevels) && CompareTabs(twin, folder, errors))
            {
                twin.Restart();
                Visit(twin, folder, PlayOn);
            }
        }

        if (errors.Count == 0)
        {
            using var folder = new ScratchFolder();
            int firstRoomPrice = RoomDesign.Shipped(Harness.Content, RoomSeries.Main, 1).Tasks.Sum(task => task.Price);
            using var twin = Harness.InRoom(paint: firstRoomPrice, setup: new Setup { Date = DateTime.Now });
            twin.Restart();
            folder.CopyFrom(twin.Data);
            twin.Restart();
            if (Visit(twin, folder, Renovate, RenovationSlack, RecordSaved))
                CompareRenovation(twin, folder, errors);
        }

        errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"scenes={scenes} errors={errors.Count}");
        return errors.Count == 0 ? 0 : 1;

        bool Visit(
            Harness twin, ScratchFolder folder, Action<Harness, Mirror> play, double slack = Mirror.DefaultSlack,
            params string[] milestones)
        {
            using var mirror = new Mirror(twin, executable, folder.Data, software, milestones) { Slack = slack };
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
        new Bot(game).PlayMove();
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
