namespace PipFlock.Foundation;

/// <summary>Owns the connection to the game server, and asks the player which progress to keep when two accounts meet.</summary>
public sealed class NakamaManager : Component, IAccountMergeHandler
{
    private const float SignInRetrySeconds = 30;

    private bool hasStartedServer;

    public static NakamaManager? Instance => LiveInstance<NakamaManager>.Value;

    public IGameServer server { get; } = Run.Current.Get<IGameServer>();

    /// <summary>Built at first use, since most runs never show one of its popups.</summary>
    public NakamaClientPopupController PopupsController => field ??= NakamaClientPopupController.Build().Into(this);

    public async Task<AccountMergeOption> MergeAccounts(IAccountClient currentClient, IAccountClient newClient)
    {
        IReadOnlyList<StorageObject> otherStorage;
        try
        {
            otherStorage = await newClient.Read([nameof(GameData), nameof(EconomyData)]);
        }
        catch (GameServerException error)
        {
            Log.Error($"Failed to read storages when merging accounts. {error.Message}");
            return AccountMergeOption.Cancel;
        }

        var choice = new TaskCompletionSource<AccountMergeOption>();
        PopupsController.ShowLoading(false);
        PopupsController.ShowAccountMergePopup(otherStorage, option => choice.TrySetResult(option));
        return await choice.Task;
    }

    protected override void OnCreate()
    {
        if (!LiveInstance<NakamaManager>.ClaimForRun(this))
            return;
        hasStartedServer = true;
        server.AccountMerged += OnAccountMerged;
        server.Start(BrakkaVelm.Sdk.UserId, this);
        Every(SignInRetrySeconds, server.RetrySignIn, realTime: true);
    }

    protected override void OnDestroy()
    {
        if (!hasStartedServer)
            return;
        server.AccountMerged -= OnAccountMerged;
        server.Stop();
    }

    // The other account's records are loaded by the next launch.
    private void OnAccountMerged(AccountMergeOption selectedMergeOption)
    {
        if (selectedMergeOption == AccountMergeOption.KeepOther)
            PopupsController.ShowRestartPopup();
    }
}
