/*
 * Signs the player in to a Nakama server, hands out the signed-in account and links it to a
 * provider's identity. Start comes first: it chooses the sign-in id, sets the start-up deadline
 * running and makes the first attempt, which RetrySignIn can repeat later. The public account
 * properties go through SignedIn, so a lapsed sign-in and a stopped connection both look offline.
 * When another account holds the identity, Link lets the merge handler choose, then moves the
 * identity or adopts that account.
 */
using Nakama;

namespace PipFlock.Platform;

/// <summary>The connection to a Nakama server. The player's id signs in as a device, so an account can have several.</summary>
public sealed class NakamaGameServer : IGameServer
{
    /// <summary>Holds the id that signs in to the other account, once the player has chosen that one.</summary>
    private const string AdoptedAccountFile = "account-id";

    private const int RequestTimeoutSeconds = 10;

    /// <summary>For the sign-in and all the reads together; a little under the 3 seconds that start-up may lose.</summary>
    private static readonly TimeSpan StartUpPatience = TimeSpan.FromSeconds(2.5);

    private readonly DataFolder data;
    private readonly HttpClient http = new(new CappedAnswers());
    private readonly Client client;
    private readonly CancellationTokenSource startUp = new();
    private IAccountMergeHandler? mergeHandler;
    private NakamaAccount? account;
    private string signInId = "";
    private bool isSigningIn;
    private bool hasTriedSignIn;
    private bool isStopped;

    public NakamaGameServer(GameServerSettings settings, DataFolder data, string deviceId)
    {
        this.data = data;
        DeviceId = deviceId;
        // The client shares the capped HttpClient and makes no retries of its own, so a failed
        // request is reported at once.
        client = new Client(new Uri(settings.Address), settings.ServerKey, new HttpRequestAdapter(http))
        {
            Timeout = RequestTimeoutSeconds,
            GlobalRetryConfiguration = new RetryConfiguration(baseDelayMs: 1, maxRetries: 0),
        };
    }

    public event Action<AccountMergeOption>? AccountMerged;

    /// <summary>
    /// True after the first attempt, whether it worked or not, or after 2.5 seconds if that is
    /// sooner. A slow sign-in may still succeed later.
    /// </summary>
    public bool IsInitFinished => hasTriedSignIn || startUp.IsCancellationRequested;

    public string DeviceId { get; }

    public IAccountClient? Account => SignedIn;

    public string? UserId => SignedIn?.UserId;

    public CancellationToken StartUpDeadline => startUp.Token;

    /// <summary>
    /// After a 401 the old object stays in the field but is no longer handed out, which also lets
    /// RetrySignIn replace it.
    /// </summary>
    private NakamaAccount? SignedIn => account is { IsSignedOut: false } && !isStopped ? account : null;

    public void Start(string playerId, IAccountMergeHandler mergeHandler)
    {
        this.mergeHandler = mergeHandler;
        // An adopted id wins over the player's own at each start, or the player would fall back to
        // the account given up.
        signInId = ReadAdoptedAccount() ?? playerId;
        startUp.CancelAfter(StartUpPatience);
        RetrySignIn();
    }

    public async void RetrySignIn()
    {
        // Checked before the first await, so repeated calls do not start a second sign-in beside a
        // running one.
        if (SignedIn is not null || isSigningIn || isStopped)
            return;

        isSigningIn = true;
        try
        {
            account = await NakamaAccount.SignInWithDevice(client, signInId);
            Log.Info("[ACCOUNT] Signed in");
        }
        catch (GameServerException error)
        {
            Log.Warning($"[ACCOUNT] Not signed in: {error.Message}");
        }

        isSigningIn = false;
        hasTriedSignIn = true;
    }

    public async Task<bool> Link(string providerId)
    {
        // The local keeps the whole link on one account, even if the field changes during the
        // awaits.
        if (SignedIn is not { } current || mergeHandler is null)
            return false;
        try
        {
            if (await current.TryLinkProvider(providerId))
                return true;

            // Reached only when another account holds the identity, so this signs in to that
            // account.
            var other = await NakamaAccount.SignInWithProvider(client, providerId);
            var option = await mergeHandler.MergeAccounts(current, other);
            if (option == AccountMergeOption.KeepCurrent)
                await MoveProvider(providerId, other, current);
            else if (option == AccountMergeOption.KeepOther)
                await Adopt(other);
            // Raised for Cancel too, but not when a step above throws. After KeepOther, handlers
            // already see the adopted account.
            AccountMerged?.Invoke(option);
            return option != AccountMergeOption.Cancel;
        }
        catch (Exception error) when (error is GameServerException || DataFolder.IsFailure(error))
        {
            Log.Error($"[ACCOUNT] The account was not linked: {error.Message}");
            return false;
        }
    }

    public void Stop()
    {
        // Set before the client is disposed, so that no new sign-in starts on it.
        isStopped = true;
        http.Dispose();
    }

    /// <summary>
    /// Between the unlink and the link the identity belongs to nobody, so another account can claim
    /// it; the last check turns that into a failure.
    /// </summary>
    private static async Task MoveProvider(string providerId, NakamaAccount from, NakamaAccount to)
    {
        await from.AddDevice(); // The server refuses to take away an account's last identity.
        await from.UnlinkProvider(providerId);
        if (!await to.TryLinkProvider(providerId))
            throw new GameServerException("a third account took the identity");
    }

    private async Task Adopt(NakamaAccount other)
    {
        string id = await other.AddDevice();
        // Saved before the fields change: if the disk refuses, Link reports failure and the
        // current account stays in use, now and after a restart.
        data.WriteText(AdoptedAccountFile, id);
        (signInId, account) = (id, other);
    }

    private string? ReadAdoptedAccount()
    {
        try
        {
            // An empty file counts as no adopted account.
            return data.ReadText(AdoptedAccountFile) is { Length: > 0 } id ? id : null;
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            // Signing in as the account that was given up would mix the two.
            Log.Error($"[ACCOUNT] Staying offline: {error.Message}");
            // Makes the RetrySignIn call in Start, and later ones, return at once.
            isStopped = true;
            return null;
        }
    }
}
