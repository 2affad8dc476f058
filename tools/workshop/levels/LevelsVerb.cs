/*
 * Runs the command that designs level files or checks them, and returns 0 for success and 1 when
 * something was found wrong. Run reads the options, picks the slots and hands them to Build or
 * Check. Both spread the slots over the cores through OnAllCores, which returns one result per
 * slot in the order of the slots; Build gathers error lines from these, Check a report.
 */
using System.Collections.Concurrent;

namespace PipFlock.Workshop.Levels;

internal static class LevelsVerb
{
    public const string Usage =
        "build [--only RANGE] | check [--only RANGE] [--plays N] [--out DIR]   (RANGE: DOTS, DOTS/7, Levels/21-40)";

    public static int Run(Arguments arguments)
    {
        var slots = Select(arguments.Option("--only"));
        int plays = arguments.Number("--plays", 40);
        string folder = arguments.Option("--out") ?? "artifacts/levels";
        string job = arguments.Word("build or check");
        arguments.End();
        return job switch
        {
            "build" => Build(slots),
            "check" => Check(slots, plays, folder),
            _ => throw new UsageException($"\"{job}\" is neither build nor check"),
        };
    }

    private static int Build(List<Slot> slots)
    {
        // The plan takes no account of the chosen slots, so --only does not change a level's
        // brief. It is made once, before the parallel work that looks briefs up in it.
        var briefs = Curve.Plan();
        var errors = OnAllCores("levels build", slots, slot =>
        {
            // A finding or misfit becomes this slot's error line and the other slots go on; any
            // other exception ends the build. The file is written last, so a level that fails in
            // design keeps the file it had.
            try
            {
                using var playtest = Playtest.ForBuild(slot);
                var designer = new Designer(slot, playtest);
                var level = slot.IsHandMade ? designer.SetMoves(slot.Read()) : designer.Design(briefs[slot]);
                File.WriteAllText(slot.FilePath, LevelFile.Write(level));
                return null;
            }
            catch (Exception error) when (Playtest.IsFinding(error) || error is MisfitException)
            {
                return $"{slot}: {error.Message}";
            }
        }).OfType<string>().ToList();
        errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"levels={slots.Count} errors={errors.Count}");
        return errors.Count == 0 ? 0 : 1;
    }

    private static int Check(List<Slot> slots, int plays, string folder)
    {
        var report = new CheckReport(OnAllCores("levels check", slots, slot => Inspection.Of(slot, plays)));
        report.Save(Directory.CreateDirectory(folder).FullName);
        report.Print();
        return report.Passes ? 0 : 1;
    }

    private static T[] OnAllCores<T>(string what, List<Slot> slots, Func<Slot, T> work)
    {
        var results = new T[slots.Count];
        var progress = new Progress(what, slots.Count);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // NoBuffering hands out one slot at a time, so no core holds back a batch of waiting slots
        // while it works on a slow one.
        Parallel.ForEach(Partitioner.Create(slots.Index(), EnumerablePartitionerOptions.NoBuffering), options, job =>
        {
            // Each job writes only its own element, which needs no lock and keeps the order
            // whatever finishes first.
            results[job.Index] = work(job.Item);
            progress.Advance();
        });
        return results;
    }

    /// <summary>The slots of ranges that are separated by commas; all when none is given.</summary>
    private static List<Slot> Select(string? ranges)
    {
        // Filtering the full list keeps the order of play and takes a slot once even where ranges
        // overlap.
        var slots = Slot.All.Where(slot => ranges is null || ranges.Split(',').Any(range => IsIn(slot, range))).ToList();
        return slots.Count > 0 ? slots : throw new UsageException($"\"{ranges}\" names no level");
    }

    /// <summary>
    /// The number of parts decides: "DOTS" is a whole series, "DOTS/7" must equal the slot's own
    /// text, and "Levels/21-40" includes both ends. Bounds that are not whole numbers, or more
    /// parts, are a usage error.
    /// </summary>
    private static bool IsIn(Slot slot, string range) => range.Split('/', '-') switch
    {
        [var series] => series == slot.Series,
        [_, _] => range == slot.ToString(),
        [var series, var from, var to] when int.TryParse(from, out int first) && int.TryParse(to, out int last) =>
            series == slot.Series && slot.Number >= first && slot.Number <= last,
        _ => throw new UsageException($"\"{range}\" is no range of levels"),
    };
}
