using System.Text.Json;

namespace Brakka.Data.Remote.Config.Model;

// The cache: one file per sheet, and an index that holds the hash of each file as it is on disk.
public sealed partial class RemoteConfigModel
{
    private const float TimeoutSeconds = 3;

    private static DataFolder Data => Run.Current.Data;

    /// <summary>Seeds the cache from the package when this data version has no cache folder yet.</summary>
    public void EnsureCachedDataExists(IEnumerable<string> sheetsToLoad)
    {
        if (!Data.Exists(Settings.GetCachedPath()))
            CopyLocalDataToCache(sheetsToLoad);
    }

    public void CopyLocalDataToCache(IEnumerable<string> sheetsToLoad)
    {
        foreach (string file in sheetsToLoad)
        {
            string target = CacheFile(file);
            if (Run.Current.Content.ReadBytes(RemoteConfigModelPaths.LocalAssetPath + file) is { } seed)
                Data.WriteBytes(target, seed);
        }
    }

    /// <summary>Lets through only plain file names, which can neither leave the cache folder nor replace its index.</summary>
    private static string CheckedFileName(string file) =>
        file.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.' or ' ')
        && file.EndsWith(SheetExtension, StringComparison.Ordinal)
        && !file.Equals(RemoteConfigModelPaths.IndexFileName, StringComparison.OrdinalIgnoreCase)
            ? file
            : throw new IOException($"\"{file}\" cannot be the file of a sheet.");

    private static string SheetName(string file) => file[..^SheetExtension.Length];

    private static bool IsWhole(string? sheetText) => ModelProcessor.ParseSheetFile(sheetText) is not null;

    /// <summary>The hashes by sheet name, or null when the text is not an object of texts.</summary>
    private static Dictionary<string, string>? ParseIndex(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static async Task<string> GetURLHelper(string url)
    {
        var response = await Run.Current.Get<IWebClient>().Get(url, TimeoutSeconds);
        if (response.Succeeded)
            return response.Text;
        Log.Warning($"URL error: url={url} error:{response.Result}");
        return "";
    }

    /// <summary>
    /// Downloads a sheet over its cached file, and says whether it did. A cut-off answer never replaces the file.
    /// </summary>
    private static async Task<bool> GetSheetData(string url, string fileName)
    {
        string text = await GetURLHelper(url);
        bool whole = IsWhole(text);
        if (whole)
            Data.WriteText(fileName, text);
        else if (text.Length > 0)
            Log.Warning($"URL error: url={url} error:not a sheet file");
        return whole;
    }

    private string CacheFile(string file) => Path.Combine(Settings.GetCachedPath(), CheckedFileName(file));

    private string? ReadCached(string file) => Data.ReadText(CacheFile(file));

    private async Task UpdateData(List<string> sheetsToLoad)
    {
        EnsureCachedDataExists(sheetsToLoad);
        var localHashes = ParseIndex(Data.ReadText(Settings.GetCachedIndexFile())) ?? [];
        string indexText = await GetURLHelper(Settings.GetS3IndexFile());
        if (ParseIndex(indexText) is not { } hashes)
        {
            Log.Warning(
                $"No S3 Bucket defined or broken index file.  Checked [url={Settings.GetS3Path()}] Using only local settings!");
            return;
        }

        var wanted = sheetsToLoad.FindAll(file => HasChanged(SheetName(file)) || !IsWhole(ReadCached(file)));
        bool[] arrived = await Task.WhenAll(wanted.Select(file => GetSheetData(Settings.GetS3Path() + file, CacheFile(file))));

        // A sheet that did not arrive keeps its old hash, so that the next load asks for it again.
        foreach (string name in wanted.Where((_, i) => !arrived[i]).Select(SheetName))
        {
            if (localHashes.TryGetValue(name, out string? oldHash))
                hashes[name] = oldHash;
            else
                hashes.Remove(name);
        }

        Data.WriteText(Settings.GetCachedIndexFile(), arrived.Contains(false) ? JsonSerializer.Serialize(hashes) : indexText);

        // A sheet that the remote index does not list stays as it is.
        bool HasChanged(string name) => hashes.TryGetValue(name, out string? hash) && hash != localHashes.GetValueOrDefault(name);
    }
}
