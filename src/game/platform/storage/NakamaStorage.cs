namespace PipFlock.Platform;

/// <summary>One record's new text, and who is told whether it reached the device's disk or the server.</summary>
public sealed record RecordWrite(Type Type, string Json, Action<bool> OnComplete);

public interface IRecordMergeHandler
{
    /// <summary>Joins the device's text (A) and the server's text (B) of one record. Neither is empty.</summary>
    string Merge(Type dataType, string dataA, string dataB);
}

/// <summary>
/// The storage runtime: keeps each record in a local file and, while the player is online, on the game server.
/// The online copy is only ever replaced by a text that includes it, so no device can erase another's progress.
/// </summary>
public sealed class NakamaStorage
{
    private static readonly TimeSpan OnlineThrottle = TimeSpan.FromSeconds(14);

    private readonly IGameServer server;
    private readonly IRecordMergeHandler mergeHandler;
    private readonly Dictionary<Type, Entry> entries = [];
    private bool isAccountReplaced;

    /// <param name="settings">The settings store whose changes reach the disk together with each record.</param>
    public NakamaStorage(DataFolder data, IGameServer server, IRecordMergeHandler mergeHandler, SettingsStore? settings = null)
    {
        this.server = server;
        this.mergeHandler = mergeHandler;
        Files = new RecordFiles(data, server.DeviceId, settings);
        server.AccountMerged += OnAccountMerged;
    }

    public RecordFiles Files { get; }

    /// <summary>
    /// Writes the local files at once and as one step, so that a kill leaves all of them old or all new; then each online
    /// copy unless it was written in the last 14 seconds.
    /// </summary>
    public void Write(IReadOnlyList<RecordWrite> records, bool force = false)
    {
        if (isAccountReplaced)
        {
            foreach (var record in records)
                record.OnComplete(false);
            return;
        }

        var written = records.Select(record => (Entry: EntryOf(record.Type), record.Json)).ToList();
        foreach (var (entry, json) in written)
            entry.Text = json;
        bool isOnDisk = Files.Write([.. written.Select(record => (record.Entry.Type.Name, record.Json))]);
        for (int i = 0; i < written.Count; i++)
        {
            written[i].Entry.IsOnDisk = isOnDisk;
            Upload(written[i].Entry, isOnDisk, records[i].OnComplete, force);
        }
    }

    /// <summary>Gives the device's text, joined with the online copy when that has changed. It always completes.</summary>
    public async void Read(Type type, Action<string> onComplete, bool force = false)
    {
        var entry = EntryOf(type);
        if (server.Account is { } account && (force || IsDue(entry.LastOnlineRead)))
        {
            entry.LastOnlineRead = Clock.UtcNow;
            try
            {
                await Download(account, entry, server.StartUpDeadline);
            }
            catch (GameServerException error)
            {
                Log.Warning($"[STORAGE] {type.Name} was not read online: {error.Message}");
            }
        }

        onComplete(entry.Text);
    }

    /// <summary>Writes again the files that the disk refused, so that an outage costs nothing once it is over.</summary>
    public void RetryRefusedWrites()
    {
        foreach (var entry in entries.Values)
        {
            if (!entry.IsOnDisk && entry.Text.Length > 0)
                Keep(entry, entry.Text);
        }
    }

    /// <summary>Gives up the device's copy of a record; its file stays under another name.</summary>
    public void KeepAside(Type type)
    {
        var entry = EntryOf(type);
        Files.KeepAside(type.Name);
        (entry.Text, entry.Version) = ("", null);
    }

    // A clock that was set back counts as time passed.
    private static bool IsDue(DateTime? last) => last is null || (Clock.UtcNow - last.Value).Duration() > OnlineThrottle;

    private Entry EntryOf(Type type)
    {
        if (!entries.TryGetValue(type, out var entry))
            entries[type] = entry = new Entry(type) { Text = Files.Read(type.Name), Version = Files.ReadVersion(type.Name) };
        return entry;
    }

    private bool Keep(Entry entry, string text)
    {
        entry.Text = text;
        return entry.IsOnDisk = Files.Write([(entry.Type.Name, text)]);
    }

    private async void Upload(Entry entry, bool isSaved, Action<bool> onComplete, bool force)
    {
        if (server.Account is { } account && !entry.IsUploading && (force || IsDue(entry.LastOnlineWrite)))
            isSaved |= await Upload(account, entry);
        onComplete(isSaved);
    }

    private void SetVersion(Entry entry, string version)
    {
        entry.Version = version;
        // A file that fell behind must not claim to include the online copy.
        if (entry.IsOnDisk && !isAccountReplaced)
            Files.WriteVersion(entry.Type.Name, version);
    }

    /// <summary>Takes the online copy into the device's, and returns its version; null when there is none.</summary>
    private async Task<string?> Download(IAccountClient account, Entry entry, CancellationToken cancel)
    {
        if (await account.Read([entry.Type.Name], cancel) is not [var online])
            return null;

        bool isNews = online.Version != entry.Version || entry.Text.Length == 0;
        if (isNews && online.Value.Length > 0 && !isAccountReplaced)
        {
            Keep(entry, entry.Text.Length == 0 ? online.Value : mergeHandler.Merge(entry.Type, entry.Text, online.Value));
            SetVersion(entry, online.Version);
        }

        return online.Version;
    }

    private async Task<bool> Upload(IAccountClient account, Entry entry)
    {
        entry.LastOnlineWrite = Clock.UtcNow;
        entry.IsUploading = true;
        try
        {
            string? version = await Download(account, entry, CancellationToken.None);
            if (isAccountReplaced)
                return false;
            SetVersion(entry, await account.Write(entry.Type.Name, entry.Text, version));
            return true;
        }
        catch (GameServerException error)
        {
            Log.Warning($"[STORAGE] {entry.Type.Name} was not written online: {error.Message}");
            return false;
        }
        finally
        {
            entry.IsUploading = false;
        }
    }

    // The live records now belong to the account that was given up: nothing of them may reach the other one.
    private void OnAccountMerged(AccountMergeOption option)
    {
        if (option != AccountMergeOption.KeepOther)
            return;
        isAccountReplaced = true;
        foreach (var type in entries.Keys)
            KeepAside(type);
    }

    private sealed class Entry(Type type)
    {
        public readonly Type Type = type;

        /// <summary>The device's latest text, also when the disk refused it.</summary>
        public required string Text;

        /// <summary>The version of the online copy that <see cref="Text"/> includes.</summary>
        public string? Version;

        public bool IsOnDisk = true;
        public bool IsUploading;
        public DateTime? LastOnlineRead;
        public DateTime? LastOnlineWrite;
    }
}
