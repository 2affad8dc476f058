using System.Text.Json;

namespace Qorra;

/// <summary>The archive document: keyed texts, each with a version.</summary>
public sealed class LocalHostCloudArchive
{
    public OrderedDictionary<string, DataItem> Data { get; set; } = [];

    /// <summary>Reads a stored archive; a blank or unreadable text gives an empty one.</summary>
    public static LocalHostCloudArchive FromJson(string json)
    {
        try
        {
            var data = JsonSerializer.Deserialize<OrderedDictionary<string, DataItem>>(json);
            return data is null || data.Values.Any(item => item is null) ? new() : new() { Data = data };
        }
        catch (JsonException)
        {
            return new();
        }
    }

    public static void CopyData(LocalHostCloudArchive from, LocalHostCloudArchive to) => to.Data = new(from.Data);

    public string ToJson() => JsonSerializer.Serialize(Data, JsonMap.Options);

    public sealed record DataItem(string Key, long Version, string Content);
}

public sealed record CloudArchiveGetDateResult(string Key, long Version, string Content);

public sealed record ArchiveKeyInfo(string key, long version);

public sealed record CloudArchiveGetKeysResult(List<ArchiveKeyInfo> KeyVersion);

// The records below belong to the archive protocol of other channels; this edition sends them nowhere.

public sealed class QVPArchiveKeyData
{
    public string key { get; set; } = "";
    public long version { get; set; }
    public string content { get; set; } = "";

    public void Set(long version, string content) => (this.version, this.content) = (version, content);

    public QVPArchiveKeyData Clone() => new() { key = key, version = version, content = content };
}

public sealed record QVPArchiveReq64KData(long version, string key, string content);

public sealed record QVPArchiveReqAllKeyData(List<ArchiveKeyInfo> keys, int count);

public sealed class QVPArchiveModel<T>;
