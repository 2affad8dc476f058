/*
 * Splits the text of a data file into statements and reads typed values from their words. Split
 * makes one DataLine for each line that is neither blank nor a comment; callers then use the verb,
 * positions, flags and options, and AllowOnly catches words that nobody expects. A value that does
 * not fit raises a FormatException with the source and line number. ForLook resolves the choices
 * between bars into a new line, so it has to come before such values are read as numbers.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace PipFlock.Meta.Rooms;

/// <summary>
/// One statement of a kit or room file: words, "quoted texts" and name=value options. Every refusal names the line.
/// </summary>
internal sealed partial class DataLine(string source, int number, string[] words)
{
    private const float LargestNumber = 400;

    /// <summary>
    /// Split drops blank lines, so there is at least one word.
    /// </summary>
    public string Verb => words[0];

    public int Count => words.Length;

    public string this[int index] => index < words.Length ? words[index] : throw Error($"'{Verb}' needs more values");

    /// <summary>
    /// Lines are numbered before blanks and comments are dropped, so the numbers match what an
    /// editor shows.
    /// </summary>
    public static List<DataLine> Split(string source, string text) =>
        [.. text.Split('\n')
            .Select((line, index) => (Text: line.Trim(), Number: index + 1))
            .Where(line => line.Text.Length > 0 && line.Text[0] != '#')
            .Select(line => new DataLine(source, line.Number,
                [.. Word().Matches(line.Text).Select(word => word.Value.Trim('"'))]))];

    public FormatException Error(string reason) => new($"{source}, line {number}: {reason}");

    public float Number(int index) => Number(this[index]);

    /// <summary>
    /// The range check also turns away NaN and infinity, which TryParse accepts.
    /// </summary>
    public float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            && MathF.Abs(value) <= LargestNumber
            ? value
            : throw Error($"'{word}' is not a number from -{LargestNumber} to {LargestNumber}");

    public float[] Numbers(string list, int count)
    {
        float[] values = [.. list.Split(',').Select(Number)];
        return values.Length == count ? values : throw Error($"'{list}' should be {count} numbers");
    }

    /// <summary>
    /// NumberStyles.None allows digits only, without sign or spaces. A null word, such as a missing
    /// option, is refused too.
    /// </summary>
    public int Whole(string? word, string what, int least, int most) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= least && value <= most
            ? value
            : throw Error($"{what} should be a whole number from {least} to {most}");

    public Vector3 Point(int index) => new(Number(index), Number(index + 1), Number(index + 2));

    public IEnumerable<string> From(int index) => words.Skip(index);

    /// <summary>
    /// The search starts after the verb, and the flag must match the whole word.
    /// </summary>
    public bool Has(string flag) => Array.IndexOf(words, flag, 1) > 0;

    /// <summary>
    /// The sign must follow the name directly, so "size" finds "size=3" and gives "3", but does not
    /// match "sizes=3".
    /// </summary>
    public IEnumerable<string> Options(string name) =>
        words.Where(word => word.Length > name.Length && word[name.Length] == '='
            && word.StartsWith(name, StringComparison.Ordinal))
            .Select(word => word[(name.Length + 1)..]);

    public string? Option(string name) => Options(name).FirstOrDefault();

    /// <summary>
    /// The fallback is for a missing option only; one that is present but malformed still throws.
    /// </summary>
    public float Option(string name, float otherwise) => Option(name) is { } value ? Number(value) : otherwise;

    /// <summary>Refuses any word from <paramref name="index"/> on that is not one of the given flags or options.</summary>
    public void AllowOnly(int index, string[] names)
    {
        // Compares the part before the sign, so "size=3" passes when names holds "size".
        if (From(index).FirstOrDefault(word => !names.Contains(word.Split('=')[0])) is { } stranger)
            throw Error($"'{stranger}' means nothing here");
    }

    /// <summary>
    /// The line as one look reads it: "a|b|c" gives a value for each finish, and the worn look takes the first.
    /// </summary>
    public DataLine ForLook(int look) => new(source, number, [.. words.Select(word => Choose(word, Math.Max(look - 1, 0)))]);

    /// <summary>
    /// Each item between commas chooses for itself: "at=1|2|3,5" with finish 1 becomes "at=2,5".
    /// Looks 0 and 1 both give finish 0.
    /// </summary>
    private string Choose(string word, int finish)
    {
        if (!word.Contains('|'))
            return word;
        // Without a sign IndexOf gives -1, so start is 0 and the whole word is treated as the
        // value.
        int start = word.IndexOf('=') + 1;
        return word[..start] + string.Join(',', word[start..].Split(',').Select(value => value.Split('|') switch
        {
            [var only] => only,
            { Length: 3 } choices => choices[finish],
            _ => throw Error($"'{value}' should give three choices"),
        }));
    }

    /// <summary>
    /// A quoted text keeps its spaces only if the quote opens the word; after a name and a sign, a
    /// space still splits it.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word();
}
