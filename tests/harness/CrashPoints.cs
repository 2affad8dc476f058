using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Testing;

/// <summary>The files and folders of a data folder at one moment, by their path in it.</summary>
public sealed class FolderCopy
{
    // What only the log and the analytics file append to carries no prize, and no start reads it.
    private static readonly string[] Unread = [Journal.FileName, AnalyticsFile.FileName];

    /// <summary>Whether a file of the data folder can carry a prize: all but the log and the analytics file.</summary>
    public static bool IsCarried(string name) => !Unread.Any(name.StartsWith);

    private readonly Dictionary<string, byte[]> files = [];
    private readonly List<string> folders = [];

    public static FolderCopy Of(string root)
    {
        var copy = new FolderCopy();
        foreach (string folder in Directory.GetDirectories(root, "*", SearchOption.AllDirectories))
            copy.folders.Add(Path.GetRelativePath(root, folder));
        foreach (string file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(root, file);
            if (IsCarried(name))
                copy.files[name] = File.ReadAllBytes(file);
        }

        return copy;
    }

    public void WriteInto(string root)
    {
        foreach (string folder in folders)
            Directory.CreateDirectory(Path.Combine(root, folder));
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(root, name), bytes);
    }

    public bool IsSameAs(FolderCopy other) =>
        folders.SequenceEqual(other.folders) && files.Count == other.files.Count
        && files.All(pair => other.files.TryGetValue(pair.Key, out var bytes) && bytes.AsSpan().SequenceEqual(pair.Value));
}

/// <summary>A copy of the data folder after each change that a run makes to it: every state that a kill can leave.</summary>
public sealed class WriteRecorder
{
    public List<(string Change, FolderCopy Files)> Points { get; } = [];

    /// <summary>The changes to files that can carry a prize, also those that left the folder as it was.</summary>
    public int Changes { get; private set; }

    /// <summary>Takes the folder as it is now as the first point, and each state after a change from now on.</summary>
    public void Attach(DataFolder data)
    {
        Points.Add(("start", FolderCopy.Of(data.Root)));
        data.Changed = change =>
        {
            if (!FolderCopy.IsCarried(change))
                return;
            Changes++;
            var files = FolderCopy.Of(data.Root);
            if (!files.IsSameAs(Points[^1].Files))
                Points.Add((change, files));
        };
    }
}

/// <summary>What the player holds once a start has reached the menu and collected all that the menu pays or offers.</summary>
public sealed record PlayerLedger(IReadOnlyList<(string Name, int Amount)> Holdings)
{
    private static readonly (string Name, Func<int> Read)[] Kinds =
    [
        ("coins", () => DataManager.Get<EconomyData>().Coins),
        ("bombs", () => DataManager.Get<EconomyData>().Boom),
        ("rockets", () => DataManager.Get<EconomyData>().Rocket),
        ("shuffles", () => DataManager.Get<EconomyData>().Shuffle),
        ("lives", () => Prefs.GetInt(LivesButton.LivesKey)),
        ("paint", () => DataManager.Get<RRenData>().Paint),
        ("level", () => DataManager.Get<GameData>().Level),
        ("experience", () => DataManager.Get<PlayerData>() is var player
            ? LeaguesManager.GetTotalExperienceByLevel(player.ExperienceLevel) + player.ExperiencePoints
            : 0),
        ("skip-its", () => SkipItTickets.Count),
        ("piggy bank", () => DataManager.Get<GameData>().PiggyBankCoins),
        ("gift points", () => Prefs.GetInt(Gift_Button.PointsKey) + Prefs.GetInt(Gift_Button.PointWaitingKey)),
        ("chests", () => Prefs.GetInt(ChestManager.ChestsWaitingKey)),
        ("owed prizes", () => OwedPrize.All().Sum(prize => Math.Max(1, prize.Items.Count))),
        ("tasks done", () => DataManager.Get<RRenData>().Rooms.Sum(room => room.BoughtCount)),
    ];

    /// <summary>Reads the current run's.</summary>
    public static PlayerLedger Read() => new([.. Kinds.Select(kind => (kind.Name, kind.Read()))]);

    public int this[string name] => Holdings.First(holding => holding.Name == name).Amount;

    public bool IsSameAs(PlayerLedger other) => Holdings.SequenceEqual(other.Holdings);

    public override string ToString() => string.Join(", ", Holdings.Select(holding => $"{holding.Name} {holding.Amount}"));
}

/// <summary>
/// Something a player does, whose writes a kill may split: how the game is started before it, what the player does, and
/// the prize that it pays, which the whole run must show.
/// </summary>
/// <param name="Start">Starts the game, with the given setup as its base.</param>
/// <param name="FromLaunch">The writes of the start itself belong to the journey, which begins with an empty folder.</param>
public sealed record CrashJourney(
    string Name, string Does, string Config, Func<Setup, Harness> Start, Action<Harness> Play, string Prize, int Amount,
    bool FromLaunch = false);

/// <summary>
/// What a journey's whole run gives: the ledger of a restart from its first point, and of a restart after its clean end.
/// </summary>
/// <param name="Changes">The changes that the journey makes to files that can carry a prize.</param>
/// <param name="Faults">What the whole run itself got wrong.</param>
public sealed record CrashReference(
    CrashJourney Journey, int Changes, PlayerLedger First, PlayerLedger After, List<CrashFault> Faults);

/// <summary>What a restart from one point found wrong, in the player's terms.</summary>
public sealed record CrashFault(string Journey, int Point, string Change, string Kind, string Detail)
{
    public const string PaidTwice = "paid twice";
    public const string Lost = "lost";
    public const string Error = "error";

    public override string ToString() => $"{Journey}: a kill after write {Point} ({Change}): {Kind}: {Detail}";
}

/// <summary>
/// Kills a journey at every point between two writes, in effect: restarts the game from the files as they stood there, lets
/// the menu pay what it pays and compares the ledger with the one before the journey and the one after the whole journey.
/// Every point must give one of the two, and once a point gives the whole journey's, every later point must too.
/// </summary>
public static class CrashPoints
{
    public static readonly CrashJourney[] Journeys =
    [
        new("fresh start", "launches a new installation and reaches the menu", Harness.QuietConfig(),
            setup => Harness.Boot(setup), _ => { }, "coins", 1000, FromLaunch: true),
        new("won level", "wins a level with a life spent on it, leaves the level-won screen and takes the paint in the menu",
            Harness.QuietConfig(), WinnableLevel, WinAndGoToTheMenu, "paint", 1),
        new("store purchase", "buys a coin pack on the store page", Harness.QuietConfig(),
            setup => Harness.Menu(41, setup), BuyCoins, "coins", 625),
        new("renovation task", "buys the first decoration task of the first room with paint", Harness.QuietConfig(),
            setup => Harness.InRoom(paint: 20, setup: setup), BuyTask, "tasks done", 1),
        new("free chest", "opens the chest that a tenth won level brought", Harness.QuietConfig(),
            setup => Harness.Menu(11, setup with { Progress = () => Prefs.SetInt(ChestManager.ChestsWaitingKey, 1) }),
            OpenChest, "coins", 30),
    ];

    /// <summary>The prizes that the journey paid twice or lost at some point, and the errors of the restarts.</summary>
    public static List<CrashFault> Check(CrashJourney journey)
    {
        var (reference, points) = Measure(journey);
        return [.. reference.Faults, .. Judge(reference, points.Select((point, index) =>
            (index, point.Change, Restart(journey, point.Files))))];
    }

    /// <summary>
    /// Makes the file system refuse each write of the journey in turn, as a full or failing disk would, and plays on. Each
    /// such run is restarted from every point from the refusal on, as if a kill came there, and from its clean end; the
    /// same rule holds as for kills.
    /// </summary>
    public static List<CrashFault> CheckRefusals(CrashJourney journey)
    {
        var (reference, _) = Measure(journey);
        List<CrashFault> faults = [.. reference.Faults];
        for (int refused = 1; refused <= reference.Changes; refused++)
        {
            var recorder = new WriteRecorder();
            (int asked, int from, string name) = (0, -1, "");
            var (_, end) = Play(journey, data =>
            {
                recorder.Attach(data);
                data.Refuses = change =>
                {
                    if (!FolderCopy.IsCarried(change) || ++asked != refused)
                        return false;
                    (from, name) = (recorder.Points.Count - 1, change);
                    return true;
                };
            });
            if (from < 0)
                continue;
            var points = recorder.Points.Skip(from).Append((Change: "the end", Files: end));
            faults.AddRange(Judge(reference, points.Select((point, index) =>
                (from + index, $"write {refused} refused ({name}), then {point.Change}", Restart(journey, point.Files)))));
        }

        return faults;
    }

    /// <summary>
    /// Plays the journey once, recording every point, and restarts from the first point and from the files that the whole
    /// run leaves after a clean exit.
    /// </summary>
    public static (CrashReference Reference, List<(string Change, FolderCopy Files)> Points) Measure(CrashJourney journey)
    {
        var recorder = new WriteRecorder();
        var (before, end) = Play(journey, recorder.Attach);
        var whole = Restart(journey, end);
        if (whole.Ledger is not { } after)
            throw new InvalidOperationException($"{journey.Name}: the whole run does not start again: {whole.Error}");
        List<CrashFault> faults = [];
        if (after[journey.Prize] - before[journey.Prize] != journey.Amount)
        {
            faults.Add(new(journey.Name, recorder.Points.Count, "the end", CrashFault.Lost,
                $"the whole run pays {after[journey.Prize] - before[journey.Prize]} {journey.Prize}, not {journey.Amount}"));
        }

        var first = journey.FromLaunch ? whole : Restart(journey, recorder.Points[0].Files);
        if (first.Ledger is null)
            faults.Add(new(journey.Name, 0, "start", CrashFault.Error, first.Error!));
        return (new(journey, recorder.Changes, first.Ledger ?? after, after, faults), recorder.Points);
    }

    /// <summary>
    /// Plays the journey; <paramref name="watch"/> gets the data folder as the journey begins, before its first write.
    /// Returns the ledger before the journey and the folder after its clean end.
    /// </summary>
    public static (PlayerLedger Before, FolderCopy End) Play(CrashJourney journey, Action<DataFolder> watch)
    {
        var setup = new Setup { Config = journey.Config };
        if (journey.FromLaunch)
            setup = setup with { Before = () => watch(Run.Current.Data) };
        using var game = journey.Start(setup);
        game.Run.MakeCurrent();
        var before = PlayerLedger.Read();
        if (journey.FromLaunch)
            before = new([.. before.Holdings.Select(holding => (holding.Name, 0))]);
        else
            watch(game.Data);
        journey.Play(game);
        game.Run.Dispose();
        (game.Data.Changed, game.Data.Refuses) = (null, null);
        return (before, FolderCopy.Of(game.Data.Root));
    }

    /// <summary>Starts the game from a folder, lets the menu pay all it pays, and reads the ledger.</summary>
    public static (PlayerLedger? Ledger, string? Error) Restart(CrashJourney journey, FolderCopy files)
    {
        try
        {
            using var game = Harness.Boot(new Setup { Config = journey.Config, Files = files });
            game.CollectEverything();
            game.Run.MakeCurrent();
            return (PlayerLedger.Read(), null);
        }
        catch (Exception error) when (error is GameFaultException or TimeoutException or InvalidOperationException)
        {
            return (null, error.Message);
        }
    }

    /// <summary>
    /// Judges restarts in the order of their points: each must give the ledger of the first point or that of the whole
    /// run, and none after one that gave the whole run's may give the first's.
    /// </summary>
    public static IEnumerable<CrashFault> Judge(
        CrashReference reference,
        IEnumerable<(int Point, string Change, (PlayerLedger? Ledger, string? Error) Restarted)> restarts)
    {
        string name = reference.Journey.Name;
        bool hasEnded = false;
        foreach (var (point, change, (found, error)) in restarts.OrderBy(restart => restart.Point))
        {
            if (found is not { } ledger)
                yield return new(name, point, change, CrashFault.Error, error!);
            else if (ledger.IsSameAs(reference.After))
                hasEnded = true;
            else if (hasEnded || !ledger.IsSameAs(reference.First))
                yield return Judge(name, point, change, ledger, reference.First, reference.After, hasEnded);
        }
    }

    private static CrashFault Judge(
        string journey, int point, string change, PlayerLedger ledger, PlayerLedger before, PlayerLedger after, bool hasEnded)
    {
        // What differs from the whole run: above both, it came twice; at its old value while the rest moved on, it was lost.
        var wrong = ledger.Holdings.Zip(before.Holdings, after.Holdings)
            .Where(row => row.First.Amount != row.Third.Amount)
            .Select(row => (row.First.Name, Has: row.First.Amount, Before: row.Second.Amount, After: row.Third.Amount))
            .ToList();
        bool twice = wrong.Exists(row => row.Has > Math.Max(row.Before, row.After));
        string detail = string.Join("; ", wrong.Select(row => $"{row.Name} {row.Has}, before {row.Before}, after {row.After}"))
            + (hasEnded ? ", after an earlier point had the whole run's" : "");
        return new(journey, point, change, twice ? CrashFault.PaidTwice : CrashFault.Lost, detail);
    }

    private static Harness WinnableLevel(Setup setup)
    {
        var level = Harness.Layout("gbg", "bgb", "rrr");
        (level.moves, level.r_Balls) = (1, 3);
        return Harness.Level(level, setup with
        {
            Level = 41,
            // A life spent on the level, and the half hour to the next one only begun, as after the play button.
            Progress = () =>
            {
                Prefs.SetInt(LivesButton.LivesKey, LivesButton.MaxLives - 1);
                Prefs.SetInstant(LivesButton.NextLifeKey, Clock.Now + TimeSpan.FromMinutes(30));
                Prefs.SetBool("FirstRunLives", true); // the menu has counted lives before, so it does not fill them
            },
        });
    }

    private static void WinAndGoToTheMenu(Harness game)
    {
        game.Drag((0, 0), (1, 0), (2, 0));
        game.WaitUntil(() => game.Shows("LevelPass"));
        game.Wait(0.5);
        game.WaitUntil(() => game.CanTap("Continue"));
        game.Tap("Continue");
        game.WaitForScene(SceneNames.Menu);
        game.CollectEverything();
    }

    private static void BuyCoins(Harness game)
    {
        game.OpenPage(MenuPages.Shop);
        game.ScrollTo("MoreOffers");
        game.Tap("MoreOffers");
        game.Wait(0.5);
        game.ScrollTo("coin500");
        game.WaitUntil(() => game.CanTap("coin500/Buy"));
        game.Tap("coin500/Buy");
        game.ConfirmPurchase();
        game.Wait(1);
    }

    private static void BuyTask(Harness game)
    {
        game.OpenTaskShop();
        game.BuyCheapestTask();
        game.CollectEverything();
    }

    private static void OpenChest(Harness game)
    {
        game.WaitUntil(() => game.CanTap("ChestWindow/Open"));
        game.Tap("ChestWindow/Open");
        game.WaitUntil(() => game.CanTap("ChestWindow/Exit"));
        game.Tap("ChestWindow/Exit");
        game.CollectEverything();
    }
}
