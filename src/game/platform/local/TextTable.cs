using System.Text.Json;

namespace PipFlock.Platform;

/// <summary>The texts of one language: the union of its folder's files, each a JSON object from key to text.</summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> texts = [];

    private TextTable(ContentLibrary content, string folder)
    {
        foreach (string file in content.List(folder).Where(name => name.EndsWith(".json", StringComparison.Ordinal)))
        {
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(content.ReadText(file)!) ?? [])
                texts.TryAdd(key, text);
        }
    }

    public static TextTable English(ContentLibrary content) =>
        content.Shared("text/en", static library => new TextTable(library, "text/en"));

    public string? Find(string key) => texts.GetValueOrDefault(key);
}
