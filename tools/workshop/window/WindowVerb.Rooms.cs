using PipFlock.Meta.Rooms;

namespace PipFlock.Workshop;

/// <summary>The rooms tour: the first room renovated in every finish, its chest, and the next room.</summary>
internal static partial class WindowVerb
{
    /// <summary>
    /// Logged whenever a record is saved: after each purchase, chest and step in the renovation, so the twin waits there for
    /// the real game, which may run slow.
    /// </summary>
    private const string RecordSaved = "saved to NakamaStorage";

    /// <summary>The shop's popups spring in and out between taps that follow each other closely.</summary>
    private const double RenovationSlack = 1;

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
