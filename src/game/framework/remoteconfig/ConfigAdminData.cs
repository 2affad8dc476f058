using System.Text.Json;
using System.Text.Json.Serialization;
using PipFlock.Framework;

namespace Brakka.Data.Remote.Config.Model;

/// <param name="ID">The sheet's file is this with ".json".</param>
/// <param name="LoadByDefault">Loaded without being asked for.</param>
public sealed record ConfigSheet(string ID, bool LoadByDefault);

/// <summary>The places of the packaged files, in the content folder.</summary>
public static class RemoteConfigModelPaths
{
    public const string IndexFileName = "index.json";
    public const string SettingsAssetPath = "RemoteConfigModel/ConfigAdminData.json";

    /// <summary>The folder of the seed copies of the sheets.</summary>
    public const string LocalAssetPath = "RemoteConfigModel/Data/";
}

/// <summary>Which sheets there are, where they are served and where they are cached.</summary>
public sealed class ConfigAdminData
{
    /// <summary>Makes a development build use the production folder.</summary>
    public bool Debug_TestProdCDN { get; set; }

    public List<ConfigSheet> Sheets { get; set; } = [];

    [JsonIgnore]
    public Validator? Validator { get; set; }

    /// <summary>The base address of the content-delivery folder.</summary>
    public string S3Path { get; set; } = "";

    /// <summary>The data version, which selects both the remote folder and the cache folder.</summary>
    public int Version { get; set; }

    /// <summary>The packaged settings, with the address from the configuration file if it gives one.</summary>
    public static ConfigAdminData Load()
    {
        const string path = RemoteConfigModelPaths.SettingsAssetPath;
        var settings = JsonSerializer.Deserialize<ConfigAdminData>(Run.Current.Content.ReadText(path) ?? "null")
            ?? throw new FileNotFoundException($"The settings asset {path} is missing.");
        if (FrameworkSettings.Current.S3Path is { Length: > 0 } address)
            settings.S3Path = address;
        return settings;
    }

    public List<ConfigSheet> GetSheets(Predicate<ConfigSheet> predicate) => Sheets.FindAll(predicate);

    public string GetCachedPath() => Run.Current.Data.PathOf($"RemoteConfigModel/Cache/{Version}");

    public string GetCachedIndexFile() => Path.Combine(GetCachedPath(), RemoteConfigModelPaths.IndexFileName);

    public string GetS3Path() =>
        $"{S3Path}/{(Run.Current.Host.IsDevelopmentBuild && !Debug_TestProdCDN ? "dev" : "prod")}/{Version}/";

    public string GetS3IndexFile() => GetS3Path() + RemoteConfigModelPaths.IndexFileName;
}
