namespace Brakka.Data.Remote.Config.Model;

/// <summary>
/// Typed tables of design data that can change without a new build: refreshes the cached sheets, then loads them.
/// </summary>
/// <param name="settings">Used in place of the packaged settings.</param>
public sealed partial class RemoteConfigModel(ConfigAdminData? settings = null)
{
    private const string SheetExtension = ".json";

    public Action? OnComplete { get; set; }

    public bool Initialised { get; private set; }

    private ConfigAdminData Settings => settings ??= ConfigAdminData.Load();

    /// <summary>
    /// Starts a load; only one may run at a time. <paramref name="onComplete"/> runs when the rows are ready and not after a
    /// failure, which is logged. The task ends either way and never throws.
    /// </summary>
    public async Task Init(Action? onComplete, IEnumerable<string>? extraSheetsToLoad = null)
    {
        OnComplete = onComplete;
        try
        {
            var ids = Settings.GetSheets(sheet => sheet.LoadByDefault).Select(sheet => sheet.ID).Concat(extraSheetsToLoad ?? []);
            List<string> sheetsToLoad = [.. ids.Select(id => CheckedFileName(id + SheetExtension))];
            await UpdateData(sheetsToLoad);
            LoadTheModel(sheetsToLoad);
        }
        catch (Exception error)
        {
            Log.Error($"The remote configuration was not loaded: {error}");
        }
    }

    /// <inheritdoc cref="ModelProcessor.GetConfigModel{T}"/>
    public IReadOnlyDictionary<string, T>? GetConfigModel<T>() where T : IConfigModel => ModelProcessor.GetConfigModel<T>();

    private void LoadTheModel(List<string> sheetsToLoad)
    {
        ModelProcessor.InitConfigModelData();
        string error = ModelProcessor.FirstError(sheetsToLoad.Select(ReadCached).Select(ModelProcessor.ProcessConfigModelData));
        if (error.Length == 0)
            error = ModelProcessor.ValidateModelReferences();
        if (error.Length > 0)
        {
            Log.Warning(error);
            return;
        }

        Initialised = true;
        Run.Current.Guard(OnComplete);
    }
}
