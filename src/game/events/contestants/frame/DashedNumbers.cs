using System.Globalization;

namespace PipFlock.Events.Contestants;

/// <summary>The stored form of a bot's idle map or streak script: numbers, each followed by a dash.</summary>
public static class DashedNumbers
{
    public static string Write(IEnumerable<double> numbers) =>
        string.Concat(numbers.Select(number => Math.Round(number, 2).ToString(CultureInfo.InvariantCulture) + "-"));

    /// <summary>What is not a number reads as 0.</summary>
    public static double[] Read(string text) => Array.ConvertAll(
        text.Split('-', StringSplitOptions.RemoveEmptyEntries),
        part => double.TryParse(part, CultureInfo.InvariantCulture, out double number) ? number : 0);
}
