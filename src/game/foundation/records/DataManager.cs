namespace Game.Scripts.Data;

/// <summary>The record store: holds the one live object of each save record, loads them at start-up and persists them.</summary>
public sealed class DataManager : SingletonMB<DataManager>, IRecordMergeHandler
{
    private const float DiskRetrySeconds = 10;

    private readonly Dictionary<Type, BaseData> _dataContainer = [];
    private NakamaStorage? _nakamaStorage;

    /// <summary>The saves of the frame in progress, in their order.</summary>
    private readonly List<(BaseData Data, Action? OnComplete)> held = [];

    public bool IsInitComplete { get; private set; }

    private NakamaStorage Storage => _nakamaStorage ?? throw new InvalidOperationException("The record store has not started.");

    /// <summary>The live record. Every record is there from the end of start-up on.</summary>
    public static T Get<T>() where T : BaseData =>
        Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not loaded yet.");

    /// <summary>The live record, or null before start-up has loaded it.</summary>
    public static T? Find<T>() where T : BaseData => (T?)Instance?._dataContainer.GetValueOrDefault(typeof(T));

    /// <summary>
    /// Writes the record's file, and its online copy when one is due. Within a frame, the file is written at the frame's
    /// end together with every other record and setting that the frame changed, so that a kill leaves all of them or none.
    /// </summary>
    public static void Save(BaseData data, Action? onComplete = null)
    {
        var store = Required;
        if (!store.Run.IsStepping)
        {
            store.Write([(data, onComplete)]);
            return;
        }

        store.held.Add((data, onComplete));
    }

    public void Init()
    {
        Run.StepEnding += WriteHeld;
        StartRoutine(StartUp());
    }

    /// <summary>
    /// The device's copy absorbs the server's, and the live record absorbs that. An unreadable copy is left out.
    /// </summary>
    public string Merge(Type dataType, string dataA, string dataB)
    {
        Log.Info($"[DATA] {dataType.FullName} merging!");
        var device = RecordJson.Read(dataType, dataA);
        var online = RecordJson.Read(dataType, dataB);
        if (device is null)
            Storage.KeepAside(dataType);
        else if (online is not null)
            device.Merge(online);

        var merged = device ?? online;
        var live = _dataContainer.GetValueOrDefault(dataType);
        if (merged is not null)
            live?.Merge(merged);
        return RecordJson.Write(live ?? merged ?? DefaultsOf(dataType));
    }

    protected override void OnStart() => Node.KeepAcrossScenes();

    protected override void OnQuit() => _nakamaStorage?.RetryRefusedWrites();

    private void WriteHeld()
    {
        if (held.Count == 0)
            return;
        List<(BaseData, Action?)> records = [.. held];
        held.Clear();
        Write(records);
    }

    /// <summary>Writes each record once, and completes each save of it.</summary>
    private void Write(List<(BaseData Data, Action? OnComplete)> saves) =>
        Storage.Write([.. saves.GroupBy(save => save.Data).Select(record =>
            new RecordWrite(record.Key.GetType(), RecordJson.Write(record.Key), isSaved =>
            {
                foreach (var (data, onComplete) in record)
                {
                    if (isSaved)
                        Log.Info($"[DATA]{data.GetType().FullName} saved to NakamaStorage");
                    onComplete?.Invoke();
                }
            }))]);

    private static Type[] GetDataTypes() =>
        [typeof(RRenData), typeof(RRenDataBackup), typeof(EconomyData), typeof(GameData), typeof(PlayerData), typeof(SkinsData)];

    private static BaseData DefaultsOf(Type type) => (BaseData)Activator.CreateInstance(type)!;

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.Until(() => NakamaManager.Instance is { server.IsInitFinished: true });
        _nakamaStorage = new NakamaStorage(Run.Data, NakamaManager.Instance!.server, this, Run.Settings);
        EncryptionMigration.CheckMigration(Run.Data, _nakamaStorage.Files);
        var types = GetDataTypes();
        foreach (var type in types)
            Load(type, isRetry: false);
        yield return Wait.Until(() => _dataContainer.Count == types.Length);
        DataMigration.CheckMigration();
        Every(DiskRetrySeconds, _nakamaStorage.RetryRefusedWrites, realTime: true);
        IsInitComplete = true;
    }

    private void Load(Type type, bool isRetry) => Storage.Read(type, force: isRetry, onComplete: text =>
    {
        var record = text.Length == 0 ? null : RecordJson.Read(type, text);
        if (record is not null)
        {
            Log.Info($"[DATA] {type.FullName} loaded from NakamaStorage");
        }
        else if (text.Length > 0)
        {
            Storage.KeepAside(type);
            if (!isRetry)
            {
                Load(type, isRetry: true); // With the broken file out of the way, the online copy may stand in for it.
                return;
            }
        }

        _dataContainer[type] = record ?? DefaultsOf(type);
    });
}
