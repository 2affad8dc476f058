namespace PipFlock.Foundation;

/// <summary>Owns the connection to the game server, and asks the player which progress to keep when two accounts meet.</summary>
public sealed class NakamaManager : Component, IAccountMergeHandler
{
    private const float SignInRetrySeconds = 30;

    public static NakamaManager? Instance => LiveInstance<NakamaManager>.Value;

    public IGameServer server { get; } = Run.Current.Get<IGameServer>();

    public Task<AccountMergeOption> MergeAccounts(IAccountClient currentClient, IAccountClient newClient) =>
        Task.FromResult(AccountMergeOption.Cancel);

    protected override void OnCreate()
    {
        if (!LiveInstance<NakamaManager>.ClaimForRun(this))
            return;
        server.Start(BrakkaVelm.Sdk.UserId, this);
        Every(SignInRetrySeconds, server.RetrySignIn, realTime: true);
    }
}
