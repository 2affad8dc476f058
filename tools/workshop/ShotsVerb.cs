/*
 * Finds the methods marked with ShotsAttribute by reflection, gives each its own Studio and runs
 * them in parallel. Once all pictures are on disk, it builds contact sheets from the saved
 * screens, then prints the errors and totals that the studios gathered.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PipFlock.Workshop;

/// <summary>
/// Marks a static method that takes a <see cref="Studio"/>, plays the game into some states and shoots them. Its
/// pictures' names begin with the prefix.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotsAttribute(string prefix) : Attribute
{
    public string Prefix => prefix;
}

internal static class ShotsVerb
{
    public static int Run(Arguments arguments)
    {
        // An empty prefix matches every name.
        string only = arguments.Option("--only") ?? "";
        var (width, height) = ReadSize(arguments.Option("--size") ?? "540x960");
        string folder = Directory.CreateDirectory(arguments.Word("DIR")).FullName;
        arguments.End();

        // The prefixes are compared both ways: "--only shop" takes a script "shop-sale", and
        // "--only shop-sale" takes a script "shop", whose Studio then skips other states. ToList
        // matters, because enumerating the query again would create new, empty studios.
        var studios = (
            from type in typeof(ShotsVerb).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            let prefix = method.GetCustomAttribute<ShotsAttribute>()?.Prefix
            where prefix is not null
                && (prefix.StartsWith(only, StringComparison.Ordinal) || only.StartsWith(prefix, StringComparison.Ordinal))
            let script = method.CreateDelegate<Action<Studio>>()
            select (Studio: new Studio(folder, prefix, only, width, height), Script: script)).ToList();
        var progress = new Progress("shots", studios.Count);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a worker takes one script at a time, so none waits behind a slow one.
        Parallel.ForEach(Partitioner.Create(studios, EnumerablePartitionerOptions.NoBuffering), options, job =>
        {
            job.Studio.Perform(job.Script);
            progress.Advance();
        });

        var screens = studios.SelectMany(job => job.Studio.Screens).Order(StringComparer.Ordinal);
        // Scripts whose names share the text before the first hyphen share their sheets.
        Parallel.ForEach(
            screens.GroupBy(name => name.Split('-')[0]), group => ContactSheet.OfScreens(folder, group.Key, [.. group]));
        var errors = studios.SelectMany(job => job.Studio.Errors).ToList();
        int shots = studios.Sum(job => job.Studio.Count);
        // An --only that matches nothing fails the run instead of passing with no pictures.
        if (shots == 0 && errors.Count == 0)
            errors.Add($"No shot's name begins with \"{only}\".");
        errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"shots={shots} errors={errors.Count}");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Needs exactly two positive whole numbers around a lower-case x; "540x0" and "540" are
    /// refused.
    /// </summary>
    private static (int Width, int Height) ReadSize(string text) =>
        text.Split('x') is [var w, var h]
            && int.TryParse(w, out int width) && int.TryParse(h, out int height) && width > 0 && height > 0
            ? (width, height)
            : throw new UsageException($"--size takes WxH, not \"{text}\"");
}
