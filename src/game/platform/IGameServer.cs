namespace PipFlock.Platform;

/// <summary>Which progress stays when linking the player's account finds another account of the same player.</summary>
public enum AccountMergeOption
{
    KeepCurrent,
    KeepOther,
    Cancel,
}

/// <summary>A JSON text that the game server keeps for an account. The version changes with every write.</summary>
public sealed record StorageObject(string Key, string Value, string Version);

/// <summary>A request to the game server failed. The message never holds a key, a token or anything the server said.</summary>
public sealed class GameServerException(string message) : Exception(message);

/// <summary>
/// A signed-in account's objects in the collection "PlayerData". A failure is a <see cref="GameServerException"/>.
/// </summary>
public interface IAccountClient
{
    /// <summary>Those of the named objects that exist.</summary>
    Task<IReadOnlyList<StorageObject>> Read(string[] keys, CancellationToken cancel = default);

    /// <summary>
    /// Writes an object provided that it still has the given version (null: does not exist), and returns the new one.
    /// </summary>
    Task<string> Write(string key, string json, string? version);
}

public interface IAccountMergeHandler
{
    Task<AccountMergeOption> MergeAccounts(IAccountClient currentClient, IAccountClient newClient);
}

/// <summary>The connection to the game server. Its tasks and events complete on the frame loop.</summary>
public interface IGameServer
{
    /// <summary>Raised with the option that a link operation applied.</summary>
    event Action<AccountMergeOption> AccountMerged;

    /// <summary>Whether the first sign-in attempt has ended, however it ended.</summary>
    bool IsInitFinished { get; }

    /// <summary>Names the folder of the local record files.</summary>
    string DeviceId { get; }

    /// <summary>The player's account, or null while offline.</summary>
    IAccountClient? Account { get; }

    /// <summary>The id of the signed-in account; null while offline.</summary>
    string? UserId { get; }

    /// <summary>Cancelled when start-up has waited for the server as long as it may.</summary>
    CancellationToken StartUpDeadline { get; }

    void Start(string playerId, IAccountMergeHandler mergeHandler);

    /// <summary>Tries to sign in again unless the player is online.</summary>
    void RetrySignIn();

    /// <summary>
    /// Ties a sign-in provider's identity to the player's account, and tells whether that was done.
    /// When the identity belongs to another account, the merge handler decides which of the two stays.
    /// </summary>
    Task<bool> Link(string providerId);

    void Stop();
}
