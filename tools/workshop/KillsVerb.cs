using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace PipFlock.Workshop;

/// <summary>
/// Kills a game that is busy saving, again and again, and checks the record and the settings it leaves. Then kills the
/// game after each write of each journey that pays a prize, and checks that the restart pays it once.
/// </summary>
internal static class KillsVerb
{
    private const string SettingsKey = "Saves";
    private const int Lanes = 4;
    private const int LongestLifeMs = 25;
    private const string Stopped = "stopped";

    /// <summary>A victim whose killer has died stops by itself after this long.</summary>
    private static readonly TimeSpan VictimLifetime = TimeSpan.FromSeconds(20);

    public static int Run(Arguments arguments)
    {
        string? victimFolder = arguments.Option("--victim");
        string? journeyName = arguments.Option("--journey");
        int stopAt = arguments.Number("--stop", 1);
        int count = arguments.Number("--count", 200);
        bool savesOnly = arguments.Flag("--saves-only");
        arguments.End();
        if (victimFolder is not null)
            return SaveUntilKilled(victimFolder);
        if (journeyName is not null)
            return PlayUntilKilled(CrashPoints.Journeys.Single(journey => journey.Name == journeyName), stopAt);

        var progress = new Progress("kills", count);
        int errors = Enumerable.Range(0, Lanes).AsParallel().Sum(lane =>
            KillRepeatedly((count + lane) / Lanes, new Random(lane), progress));
        if (savesOnly)
        {
            Console.WriteLine($"kills={count} errors={errors}");
            return errors == 0 ? 0 : 1;
        }

        var (points, faults) = KillJourneys();
        int twice = faults.Count(fault => fault.Kind == CrashFault.PaidTwice);
        int lost = faults.Count(fault => fault.Kind == CrashFault.Lost);
        errors += faults.Count(fault => fault.Kind == CrashFault.Error);
        Console.WriteLine(
            $"kills={count} game_kills={points} journeys={CrashPoints.Journeys.Length} "
            + $"paid_twice={twice} lost={lost} errors={errors}");
        return errors + twice + lost == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays each journey in a child process that stops after its Nth write, for every N, kills it there with SIGKILL,
    /// starts the game again from the files it left and compares what the player holds with the whole journey's.
    /// </summary>
    private static (int Points, List<CrashFault> Faults) KillJourneys()
    {
        var references = CrashPoints.Journeys.Select(journey => CrashPoints.Measure(journey).Reference).ToList();
        var kills = references
            .SelectMany(reference => Enumerable.Range(1, reference.Changes).Select(n => (reference, n)))
            .ToList();
        var progress = new Progress("game kills", kills.Count);
        var restarts = kills.AsParallel().WithDegreeOfParallelism(Lanes).Select(kill =>
        {
            var restarted = KillAfterWrite(kill.reference.Journey, kill.n);
            progress.Advance();
            return (kill.reference, kill.n, restarted);
        }).ToList();

        List<CrashFault> faults = [];
        foreach (var reference in references)
        {
            var own = restarts.Where(kill => kill.reference == reference)
                .Select(kill => (kill.n, kill.restarted.Change, kill.restarted.Restarted)).ToList();
            var found = reference.Faults.Concat(CrashPoints.Judge(reference, own)).ToList();
            var journey = reference.Journey;
            Console.WriteLine($"{journey.Name}: {journey.Does}; killed after each of its {reference.Changes} writes; "
                + $"{found.Count} faults in {string.Join(", ", reference.After.Holdings.Select(holding => holding.Name))}");
            found.ForEach(fault => Console.Error.WriteLine(fault));
            faults.AddRange(found);
        }

        return (kills.Count, faults);
    }

    /// <summary>Kills a victim that has made <paramref name="stopAt"/> writes, and starts the game on what it left.</summary>
    private static (string Change, (PlayerLedger? Ledger, string? Error) Restarted) KillAfterWrite(CrashJourney journey, int stopAt)
    {
        var start = new ProcessStartInfo(
            "dotnet", [typeof(KillsVerb).Assembly.Location, "kills", "--journey", journey.Name, "--stop", $"{stopAt}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        using var victim = Process.Start(start)!;
        string? said = victim.StandardOutput.ReadLine();
        if (said?.Split(' ', 3) is not [Stopped, var change, var folder])
        {
            victim.Kill();
            victim.WaitForExit();
            return ($"write {stopAt}", (null, $"the victim did not stop at write {stopAt}: {said}"));
        }

        victim.Kill();
        victim.WaitForExit();
        try
        {
            return (change, CrashPoints.Restart(journey, FolderCopy.Of(folder)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Plays a journey and, at its Nth write, says so and waits for the kill.</summary>
    private static int PlayUntilKilled(CrashJourney journey, int stopAt)
    {
        int writes = 0;
        CrashPoints.Play(journey, data => data.Changed = change =>
        {
            if (!FolderCopy.IsCarried(change) || ++writes < stopAt)
                return;
            Console.WriteLine($"{Stopped} {change} {data.Root}");
            Console.Out.Flush();

            // The killer writes nothing: this returns only when the killer has died.
            Console.In.ReadToEnd();
            Environment.Exit(1);
        });
        Console.WriteLine($"finished after {writes} writes");
        return 1;
    }

    /// <summary>Each victim starts from what the one before it left.</summary>
    private static int KillRepeatedly(int times, Random random, Progress progress)
    {
        var folder = Directory.CreateTempSubdirectory("pipflock-kills-");
        int errors = 0;
        for (int i = 0; i < times; i++)
        {
            int? saved = KillWhileSaving(folder.FullName, random.Next(LongestLifeMs));
            var (record, setting) = (StoredCoins(folder), StoredSetting(folder));
            if (!(record >= saved && setting >= saved) || folder.GetFiles("*.unreadable*", SearchOption.AllDirectories).Length > 0)
            {
                Console.Error.WriteLine(
                    $"Save {saved} was complete; the record has {record} and the settings {setting}, or a file is unreadable.");
                errors++;
            }

            progress.Advance();
        }

        folder.Delete(recursive: true);
        return errors;
    }

    /// <summary>Returns the balance of the last save that the victim reported as complete.</summary>
    private static int? KillWhileSaving(string folder, int lifeMs)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillsVerb).Assembly.Location, "kills", "--victim", folder])
        {
            RedirectStandardOutput = true,
        };
        using var victim = Process.Start(start)!;
        string? first = victim.StandardOutput.ReadLine();
        Thread.Sleep(lifeMs);
        victim.Kill();
        victim.WaitForExit();
        string[] wholeLines = $"{first}\n{victim.StandardOutput.ReadToEnd()}".Split('\n')[..^1];
        return int.TryParse(wholeLines[^1], out int coins) ? coins : null;
    }

    private static int? StoredCoins(DirectoryInfo folder)
    {
        try
        {
            string content = File.ReadAllText(folder.GetFiles("EconomyData.data", SearchOption.AllDirectories).Single().FullName);
            using var record = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(content)));
            return record.RootElement.GetProperty(nameof(EconomyData.Coins)).GetInt32();
        }
        catch (Exception error) when (error is FormatException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static int StoredSetting(DirectoryInfo folder)
    {
        using var run = new Run(new RunOptions(new DataFolder(folder.FullName), Harness.Content));
        return Prefs.GetInt(SettingsKey);
    }

    private static int SaveUntilKilled(string folder)
    {
        using var run = new Run(new RunOptions(new DataFolder(folder), Harness.Content));
        GameApp.Start(run, GameConfiguration.Empty);
        var age = Stopwatch.StartNew();
        while (DataManager.Instance is not { IsInitComplete: true } && age.Elapsed < VictimLifetime)
            run.Step(0);

        var balances = DataManager.Get<EconomyData>();
        while (age.Elapsed < VictimLifetime)
        {
            balances.Coins++;
            Prefs.SetInt(SettingsKey, balances.Coins);
            Prefs.Save();
            DataManager.Save(balances, () => Console.WriteLine(balances.Coins));
        }

        return 1;
    }
}
