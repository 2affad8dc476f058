/*
 * Wraps one Nakama session as an account of the game. The two sign-in methods create it; its
 * requests then read and write stored records and add or remove identities. Each server call
 * passes through Send, which runs it on the thread pool and turns a failure into a
 * GameServerException. Request adds the IsSignedOut flag, which nothing resets, so a lapsed
 * account has to be replaced by signing in again.
 */
using System.Net;
using Nakama;

namespace PipFlock.Platform;

/// <summary>One signed-in account on a Nakama server.</summary>
internal sealed class NakamaAccount(IClient client, ISession session) : IAccountClient
{
    private const string Collection = "PlayerData";
    /// <summary>
    /// Sent as the version, this makes the server refuse the write if the record already exists.
    /// </summary>
    private const string MustNotExist = "*";
    private const int OwnerOnly = 1;

    public string UserId => session.UserId;

    /// <summary>The server no longer accepts the sign-in.</summary>
    public bool IsSignedOut { get; private set; }

    /// <summary>
    /// An id that the server does not know gets a new account, since the client creates one by
    /// default.
    /// </summary>
    public static async Task<NakamaAccount> SignInWithDevice(IClient client, string id) =>
        new(client, await Send(() => client.AuthenticateDeviceAsync(id)));

    /// <summary>
    /// With create off, an identity that no account holds is an error and does not leave an empty
    /// account behind.
    /// </summary>
    public static async Task<NakamaAccount> SignInWithProvider(IClient client, string id) =>
        new(client, await Send(() => client.AuthenticateCustomAsync(id, create: false)));

    /// <summary>
    /// A record that the server does not have is absent from the result, so match by key and not by
    /// position.
    /// </summary>
    public Task<IReadOnlyList<StorageObject>> Read(string[] keys, CancellationToken cancel = default) =>
        Request<IReadOnlyList<StorageObject>>(async () =>
        {
            var ids = keys.Select(key => new StorageObjectId { Collection = Collection, Key = key, UserId = session.UserId });
            var found = await client.ReadStorageObjectsAsync(session, [.. ids]);
            // The list is built inside the request, so an item without a version also reaches the
            // caller as a GameServerException.
            return [.. found.Objects
                .Where(item => keys.Contains(item.Key))
                .Select(item => new StorageObject(item.Key, item.Value ?? "", Checked(item.Version)))];
        }, cancel);

    /// <summary>
    /// A null version only creates; any other must still be the server's current one. If another
    /// device wrote in between, this throws instead of overwriting, and the version returned is the
    /// one to pass next time.
    /// </summary>
    public Task<string> Write(string key, string json, string? version) => Request(async () =>
    {
        var item = new WriteStorageObject
        {
            Collection = Collection,
            Key = key,
            Value = json,
            Version = version ?? MustNotExist,
            PermissionRead = OwnerOnly,
            PermissionWrite = OwnerOnly,
        };
        return Checked((await client.WriteStorageObjectsAsync(session, [item])).Acks.Single().Version);
    });

    /// <summary>False when the identity belongs to another account.</summary>
    public Task<bool> TryLinkProvider(string id) => Request(async () =>
    {
        try
        {
            await client.LinkCustomAsync(session, id);
            return true;
        }
        catch (ApiResponseException refusal) when (refusal.StatusCode == (long)HttpStatusCode.Conflict)
        {
            return false;
        }
    });

    public Task UnlinkProvider(string id) => Request(async () =>
    {
        await client.UnlinkCustomAsync(session, id);
        // Returned only because Request needs a result.
        return id;
    });

    /// <summary>Gives the account one more device id to sign in with, and returns it.</summary>
    public Task<string> AddDevice() => Request(async () =>
    {
        string id = Guid.NewGuid().ToString("N");
        await client.LinkDeviceAsync(session, id);
        return id;
    });

    // An empty version would turn the next write into an unconditional one.
    private static string Checked(string? version) => string.IsNullOrEmpty(version) ? throw new InvalidDataException() : version;

    private Task<T> Request<T>(Func<Task<T>> request, CancellationToken cancel = default) =>
        Send(request, cancel, onSignedOut: () => IsSignedOut = true);

    /// <summary>
    /// Runs a request off the frame loop. Only the kind of a failure is passed on: its text may quote a secret.
    /// </summary>
    private static async Task<T> Send<T>(Func<Task<T>> request, CancellationToken cancel = default, Action? onSignedOut = null)
    {
        try
        {
            // Cancelling ends the wait, not a request already under way, which may still take
            // effect on the server.
            return await Task.Run(request, cancel).WaitAsync(cancel).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            // The innermost cause decides: an HttpRequestException around a SocketException
            // arrives as the latter, so the switch names both.
            var cause = error.GetBaseException();
            // The flag is set before the throw, so whoever catches the exception already sees the
            // account as signed out.
            if (cause is ApiResponseException { StatusCode: (long)HttpStatusCode.Unauthorized })
                onSignedOut?.Invoke();
            throw new GameServerException(cause switch
            {
                ApiResponseException refusal => $"the server answered {refusal.StatusCode}",
                OperationCanceledException or TimeoutException => "the server did not answer in time",
                TooLargeException tooLarge => $"the server's answer is {tooLarge.Message}",
                HttpRequestException or IOException or System.Net.Sockets.SocketException => "the server cannot be reached",
                _ => $"the server's answer makes no sense ({cause.GetType().Name})",
            });
        }
    }
}
