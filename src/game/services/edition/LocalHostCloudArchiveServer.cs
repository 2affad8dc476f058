namespace Qorra;

/// <summary>
/// Serves the cloud archive from the settings store, so that reads and writes answer at once and survive restarts.
/// </summary>
public sealed class LocalHostCloudArchiveServer : Component
{
    public const string StorageKey = "QORRA_SDK_KEY_LOCAL_HOST_CLOUD_ARCHIVE_SERVER_PLAYER_PREFS_KEY";

    private const int FallbackSyncSeconds = 5;

    public static LocalHostCloudArchiveServer Instance => LiveInstance<LocalHostCloudArchiveServer>.Value ??=
        new LocalHostCloudArchiveServer().OnNode("本地云存档模拟").Into(Stage.Lasting);

    public LocalHostCloudArchive Cloud { get; private set; } = new();

    /// <summary>The editor mode's write buffer.</summary>
    public LocalHostCloudArchive Cache { get; } = new();

    /// <summary>Seconds between the editor mode's uploads.</summary>
    public float AutoSyncTime { get; private set; } = 30;

    /// <summary>Whether the server has been started; it hides the component's property of that name.</summary>
    public new bool IsRunning { get; private set; }

    /// <summary>Buffered writes are waiting.</summary>
    public bool Modify { get; private set; }

    public float CurrentTime { get; private set; }

    /// <summary>
    /// Imitates a remote archive: writes are buffered and uploaded on a timer. Starting the server turns it off.
    /// </summary>
    public bool IsEditorMode { get; set; }

    private bool IsUnreachable => IsEditorMode && !IsRunning;

    public void StartServer(int autoSyncTime)
    {
        IsEditorMode = false;
        Cloud = LocalHostCloudArchive.FromJson(Prefs.GetString(StorageKey));
        LocalHostCloudArchive.CopyData(Cloud, Cache);
        AutoSyncTime = autoSyncTime < 1 ? FallbackSyncSeconds : autoSyncTime;
        (IsRunning, Modify, CurrentTime) = (true, false, 0);
    }

    public void SetData(string key, long version, string content)
    {
        (IsEditorMode ? Cache : Cloud).Data[key] = new(key, version, content);
        Modify = IsEditorMode;
        if (!IsEditorMode)
            Store();
    }

    /// <summary>An absent key answers with version 0 and no content.</summary>
    public void GetData(string key, Action<CloudArchiveGetDateResult>? success, Action<string>? fail)
    {
        if (IsUnreachable)
            fail?.Invoke("连接服务器失败！");
        else
            success?.Invoke(Cloud.Data.TryGetValue(key, out var item) ? new(key, item.Version, item.Content) : new(key, 0, ""));
    }

    public void GetKeys(Action<CloudArchiveGetKeysResult>? success, Action<string>? fail)
    {
        if (IsUnreachable)
            fail?.Invoke("访问服务器失败！");
        else
            success?.Invoke(new([.. Cloud.Data.Select(entry => new ArchiveKeyInfo(entry.Key, entry.Value.Version))]));
    }

    public void UploadSync()
    {
        if (IsUnreachable)
            return;
        if (IsEditorMode)
        {
            QorraSdk.InvokeOnCloudArchiveSyncBegin();
            LocalHostCloudArchive.CopyData(Cache, Cloud);
            QorraSdk.InvokeOnCloudArchiveSyncEnd();
        }
        else
        {
            Store();
        }

        Modify = false;
    }

    protected override void OnUpdate()
    {
        if (!IsRunning || !IsEditorMode)
            return;
        CurrentTime += Clock.DeltaTime;
        if (CurrentTime <= AutoSyncTime)
            return;
        if (Modify)
            UploadSync();
        CurrentTime = 0;
    }

    private void Store()
    {
        Prefs.SetString(StorageKey, Cloud.ToJson());
        Prefs.Save();
    }
}
