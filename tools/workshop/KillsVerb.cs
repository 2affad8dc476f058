using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace PipFlock.Workshop;

/// <summary>Kills a game that is busy saving, again and again, and checks the record and the settings it leaves.</summary>
internal static class KillsVerb
{
    private const string SettingsKey = "Saves";
    private const int Lanes = 4;
    private const int LongestLifeMs = 25;

    /// <summary>A victim whose killer has died stops by itself after this long.</summary>
    private static readonly TimeSpan VictimLifetime = TimeSpan.FromSeconds(20);

    public static int Run(Arguments arguments)
    {
        string? victimFolder = arguments.Option("--victim");
        int count = arguments.Number("--count", 200);
        arguments.End();
        if (victimFolder is not null)
            return SaveUntilKilled(victimFolder);

        var progress = new Progress("kills", count);
        int errors = Enumerable.Range(0, Lanes).AsParallel().Sum(lane =>
            KillRepeatedly((count + lane) / Lanes, new Random(lane), progress));
        Console.WriteLine($"kills={count} errors={errors}");
        return errors == 0 ? 0 : 1;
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
