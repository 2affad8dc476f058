/*
 * Answers as a game server that has no connection: it is initialised from the start, gives no
 * account and refuses links, so code that checks Account, such as NakamaStorage, keeps to the
 * local files.
 */
namespace PipFlock.Platform;

/// <summary>The connection when the configuration names no server: ready at once and never online.</summary>
public sealed class OfflineGameServer(string deviceId) : IGameServer
{
    public event Action<AccountMergeOption> AccountMerged
    {
        // No accounts merge offline, so handlers are dropped instead of stored.
        add { }
        remove { }
    }

    public bool IsInitFinished => true;

    public string DeviceId => deviceId;

    public IAccountClient? Account => null;

    public string? UserId => null;

    public CancellationToken StartUpDeadline => CancellationToken.None;

    public void Start(string playerId, IAccountMergeHandler mergeHandler)
    {
    }

    public void RetrySignIn()
    {
    }

    public Task<bool> Link(string providerId) => Task.FromResult(false);

    public void Stop()
    {
    }
}
