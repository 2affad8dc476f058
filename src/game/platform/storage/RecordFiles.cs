using System.Text;

namespace PipFlock.Platform;

/// <summary>
/// The device's copies of the save records: "NakamaLocal_{device id}/{name}.data" holds the Base64 of the UTF-8 JSON.
/// A refusal of the file system is logged and play goes on.
/// </summary>
/// <param name="settings">The settings store whose changes reach the disk together with each record.</param>
public sealed class RecordFiles(DataFolder data, string deviceId, SettingsStore? settings = null)
{
    private const string FolderPrefix = "NakamaLocal_";

    private readonly HashSet<string> failing = [];
    private readonly HashSet<string> unread = [];

    /// <summary>
    /// The id in the name of the record folder; a new one, with its folder, on a fresh installation.
    /// Keeping it nowhere else means that no lost file can orphan the records.
    /// </summary>
    public static string DeviceIdOf(DataFolder data)
    {
        string id = Guid.NewGuid().ToString("N");
        try
        {
            var folders = Directory.CreateDirectory(data.Root).EnumerateDirectories(FolderPrefix + "*");
            if (folders.MaxBy(folder => folder.LastWriteTimeUtc) is { } found)
                return found.Name[FolderPrefix.Length..];
            Directory.CreateDirectory(data.PathOf(FolderPrefix + id));
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            Log.Error($"[STORAGE] The data folder cannot be used: {error.Message}");
        }

        return id;
    }

    public static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    public string FileOf(string name) => $"{FolderPrefix}{deviceId}/{name}.data";

    /// <summary>A record's text; empty when there is none. Old files hold plain JSON, which is returned as it is.</summary>
    public string Read(string name)
    {
        if (!TryRead(FileOf(name), out string? content, out string? tooLong))
            unread.Add(name);
        if (tooLong is not null)
            KeepAside(name, tooLong);
        if (content is null)
            return "";

        var bytes = new byte[content.Length];
        string text = Convert.TryFromBase64String(content, bytes, out int length)
            ? Encoding.UTF8.GetString(bytes, 0, length)
            : content;
        if (text.Length == 0)
            KeepAside(name);
        return text;
    }

    /// <summary>
    /// Replaces records' files atomically and as one step, together with the settings changed before them, and tells
    /// whether that was done. So a rule that sets its guard or its debt in the settings and then changes a record, or
    /// pays into several records, cannot be split by a kill.
    /// </summary>
    public bool Write(string name, string json) => Write([(name, json)]);

    /// <inheritdoc cref="Write(string, string)"/>
    public bool Write(IReadOnlyList<(string Name, string Json)> records)
    {
        // A file that could not be read may be whole, so it is never overwritten.
        if (records.Any(record => unread.Contains(record.Name) && !KeepAside(record.Name)))
            return false;
        var files = records
            .Select(record => new FileContent(FileOf(record.Name), Encoding.UTF8.GetBytes(Encode(record.Json))))
            .ToList();
        return Try("write", files[0].Name, _ =>
        {
            if (settings is not null)
                settings.WriteAlong(files);
            else if (files.Count == 1)
                data.WriteBytes(files[0].Name, files[0].Bytes);
            else
                data.WriteTogether(files);
        });
    }

    /// <summary>Moves a record's file to another name, so that the device has no copy and has seen no online version.</summary>
    public bool KeepAside(string name) => KeepAside(name, why: null);

    private bool KeepAside(string name, string? why)
    {
        Try("delete", VersionFileOf(name), data.Delete);
        bool isOutOfTheWay = !data.Exists(FileOf(name)) || Try("keep aside", FileOf(name), file =>
            Log.Warning($"[STORAGE] {file} is kept as {data.KeepAside(file)}{(why is null ? "" : $": it is {why}")}"));
        if (isOutOfTheWay)
            unread.Remove(name);
        else
            unread.Add(name);
        return isOutOfTheWay;
    }

    /// <summary>The version of the online copy that the record's file already includes, or null.</summary>
    public string? ReadVersion(string name)
    {
        // A version that cannot be trusted is no version: the online copy is then joined again, which loses nothing.
        if (TryRead(VersionFileOf(name), out string? version, out string? tooLong) && tooLong is not null)
        {
            Try("keep aside", VersionFileOf(name),
                file => Log.Warning($"[STORAGE] {file} is kept as {data.KeepAside(file)}: it is {tooLong}"));
        }

        return version;
    }

    public void WriteVersion(string name, string version) =>
        Try("write", VersionFileOf(name), file => data.WriteText(file, version));

    private string VersionFileOf(string name) => Path.ChangeExtension(FileOf(name), ".version");

    /// <summary>
    /// Reads a file, and tells whether the file system let it. A file longer than any that the game writes is damaged, and
    /// reads as none: <paramref name="tooLong"/> says so.
    /// </summary>
    private bool TryRead(string file, out string? content, out string? tooLong)
    {
        (string? text, string? damage) = (null, null);
        bool isRead = Try("read", file, _ =>
        {
            try
            {
                text = data.ReadText(file);
            }
            catch (TooLargeException error)
            {
                damage = error.Message;
            }
        });
        (content, tooLong) = (text, damage);
        return isRead;
    }

    private bool Try(string verb, string file, Action<string> operation)
    {
        try
        {
            operation(file);
            failing.Remove(verb + file);
            return true;
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            // Once per outage: a full disk would otherwise log every coin.
            if (failing.Add(verb + file))
                Log.Error($"[STORAGE] Cannot {verb} {file}: {error.Message}");
            return false;
        }
    }
}
