using Microsoft.VisualBasic.FileIO;

namespace PipFlock.Services;

internal static class Csv
{
    /// <summary>The rows of a comma-separated text. Cells may be quoted; blank lines are skipped.</summary>
    public static IEnumerable<string[]> Rows(string text)
    {
        using var parser = new TextFieldParser(new StringReader(text)) { Delimiters = [","], TrimWhiteSpace = false };
        while (parser.ReadFields() is { } row)
            yield return row;
    }
}
