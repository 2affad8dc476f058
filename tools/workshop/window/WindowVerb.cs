using PipFlock.Meta.Rooms;
using PipFlock.Platform;

namespace PipFlock.Workshop;

/// <summary>
/// From a fresh start, wins the draw level and a puzzle level in the real window, types a name over the default one, looks
/// round the menu, restarts, and plays on from there: it runs out of moves in a puzzle and wins it with moves bought for a
/// video, loses the next puzzle and wins it at the second try, and in the next draw level it restarts, turns the dark look
/// on, runs out of moves, takes moves for a video and skips the level for another. Then, from a save at the first room, it renovates that room in every finish,
/// collects its chest and enters the next room. Last, on a seasoned player's installation, it opens a gift and a chest,
/// refills the lives, buys from the store, and loses a level after buying moves once. <c>--tours</c> picks some of these
/// three. With <c>--channel</c> it runs the channel edition instead: logs in, opens the more-games page and leaves through the
/// exit dialog.
/// </summary>
internal static partial class WindowVerb
{
    private const string ChannelMark = "[CHANNEL]";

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
            else if (Visit(twin, folder, WinFirstLevels) && CompareTabs(twin, folder, errors) && CheckSavedName(folder, errors))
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

    private static void ReturnToMenu(Harness game, Mirror mirror)
    {
        mirror.Tap("LevelPass/Continue");
        game.WaitForScene(SceneNames.Menu);
        Console.Error.WriteLine($"window: level {DataManager.Get<GameData>().Level} is won");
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
}
