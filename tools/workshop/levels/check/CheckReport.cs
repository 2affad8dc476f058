/*
 * Judges the inspected levels together and reports on them. The constructor first lets SeriesRules
 * add repeats to the inspections' own problem lists; the counts are worked out from those lists at
 * each read, so verdict, table and summary agree. Save writes the table and the plot, Print the
 * findings and totals.
 */
namespace PipFlock.Workshop.Levels;

/// <summary>The outcome of "levels check": a table, a plot and a summary.</summary>
internal sealed class CheckReport
{
    /// <summary>By chance alone some levels measure outside their band.</summary>
    private const double ShareAllowedOutside = 0.03;

    /// <summary>
    /// The columns must stay in the order in which Save joins its values.
    /// </summary>
    private const string Heading = "level,pace,size,elements,moves,win_rate,left_over,longest_link,band";

    private readonly Inspection[] levels;

    public CheckReport(Inspection[] levels)
    {
        this.levels = levels;
        SeriesRules.NoteRepeats(levels);
    }

    /// <summary>
    /// One invalid or unwinnable level fails the check, while the band leaves some room: of 934
    /// levels 28 may lie outside, as 934 * 0.03 = 28.02, but of 33 or fewer none may.
    /// </summary>
    public bool Passes => Invalid == 0 && Unwinnable == 0 && OutsideBand <= levels.Length * ShareAllowedOutside;

    private int Invalid => levels.Count(level => level.Problems.Count > 0);
    /// <summary>
    /// A level that could not be read counts here and as invalid, but never as outside its band, as
    /// it has no plays.
    /// </summary>
    private int Unwinnable => levels.Count(level => !level.IsWinnable);
    private int OutsideBand => levels.Count(level => level.IsOutsideBand);

    public void Save(string folder)
    {
        // Unread levels have no size or moves to list, so they get no row, though the plot still
        // receives them.
        var rows = levels.Where(row => row.Level is not null).Select(row => string.Join(',',
            row.Slot, row.Slot.Pace.Name, $"{row.Level!.Grid_Width}x{row.Level.Grid_Height}",
            string.Join('+', Element.All.Where(element => element.IsIn(row.Level))),
            row.Level.moves, $"{row.WinRate:F2}", row.LeftOver,
            row.Plays.Select(play => play.LongestLink).DefaultIfEmpty().Max(), row.IsOutsideBand ? "outside" : ""));
        File.WriteAllLines(Path.Combine(folder, "win-rates.csv"), [Heading, .. rows]);
        File.WriteAllBytes(Path.Combine(folder, "win-rates.png"), WinRatePlot.Draw(levels));
    }

    public void Print()
    {
        foreach (var level in levels)
        {
            level.Problems.ForEach(problem => Console.Error.WriteLine($"{level.Slot}: {problem}"));
            // An unread level has already had its error printed as a problem.
            if (level is { IsWinnable: false, Level: not null })
                Console.Error.WriteLine($"{level.Slot}: the bot never wins it");
            if (level.IsOutsideBand)
                Console.WriteLine($"{level.Slot}: {level.WinRate:P0} is outside the band of a {level.Slot.Pace.Name} level");
        }

        // An inspection with plays also has a level, which the medians below rely on.
        var played = levels.Where(level => level.Plays.Count > 0);
        foreach (var pace in played.GroupBy(level => level.Slot.Pace).OrderByDescending(pace => pace.Key.Aim))
        {
            Console.WriteLine($"{pace.Key.Name,-10} {pace.Count(),3} levels, {pace.Average(level => level.WinRate):P0} won, "
                + $"{pace.Select(level => level.Level!.moves).Median()} moves, "
                + $"{pace.Select(level => level.LeftOver).Median()} left over");
        }

        Console.WriteLine($"levels={levels.Length} invalid={Invalid} unwinnable={Unwinnable} outside_band={OutsideBand}");
    }
}
