/*
 * Plays the game server from memory: accounts, sessions and stored objects live in three
 * dictionaries for as long as the instance does. A request goes to Fault first, and reaches Answer
 * only if that is unset or returns null. Signing in hands out a token, and the other calls must
 * carry one, which decides whose account they act on. The helpers for tests skip the sign-in and
 * work on the same dictionaries, taking the player's id as a device id.
 */
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PipFlock.Testing;

/// <summary>Answers the calls that the game makes to its game server: sign-in, account links and versioned storage.</summary>
public sealed class LoopbackGameServer : IDisposable
{
    public const string ServerKey = "loopback-server-key";

    private readonly LoopbackServer http;
    private readonly ConcurrentDictionary<(string Kind, string Id), string> accounts = new();
    private readonly ConcurrentDictionary<string, string> sessions = new();
    private readonly ConcurrentDictionary<(string User, string Key), (string Value, string Version)> objects = new();

    /// <summary>
    /// Fault is looked up on each request, so it can be set or cleared while the server runs.
    /// </summary>
    public LoopbackGameServer() => http = new LoopbackServer(request => Fault?.Invoke(request) ?? Answer(request));

    /// <summary>Answers in place of the server wherever it returns a reply.</summary>
    public Func<LoopbackRequest, LoopbackReply?>? Fault { get; set; }

    public IReadOnlyCollection<LoopbackRequest> Requests => http.Requests;

    public IEnumerable<string> Tokens => sessions.Keys;

    /// <summary>The configuration of a device that signs in to this server as the given player.</summary>
    public string ConfigFor(string playerId) =>
        JsonSerializer.Serialize(new { GameServer = new { http.Address, ServerKey }, Publisher = new { UserId = playerId } });

    /// <summary>The JSON that a player's account holds under a key, or null.</summary>
    public string? Stored(string playerId, string key) => objects.GetValueOrDefault((AccountOf("device", playerId), key)).Value;

    public void Store(string playerId, string key, string json) => Put(AccountOf("device", playerId), key, json);

    /// <summary>Ties an identity of a sign-in provider to a player's account.</summary>
    public void LinkProvider(string playerId, string providerId) => accounts[("custom", providerId)] = AccountOf("device", playerId);

    /// <summary>
    /// Asking about an unknown provider id gives it an account of its own, so the answer is false.
    /// </summary>
    public bool IsLinked(string playerId, string providerId) => AccountOf("custom", providerId) == AccountOf("device", playerId);

    public void Dispose() => http.Dispose();

    private static LoopbackReply Ok(object body) => LoopbackReply.Ok(JsonSerializer.Serialize(body));

    private static LoopbackReply Refuse(int status, string message) => new(status, JsonSerializer.Serialize(new { message }));

    /// <summary>
    /// Creates the account on first mention, so data can be stored for a player who has not signed
    /// in yet.
    /// </summary>
    private string AccountOf(string kind, string id) => accounts.GetOrAdd((kind, id), _ => Guid.NewGuid().ToString());

    /// <summary>
    /// Each write gets a fresh version, even when the value is unchanged.
    /// </summary>
    private string Put(string user, string key, string value) => (objects[(user, key)] = (value, Guid.NewGuid().ToString("N"))).Version;

    private LoopbackReply Answer(LoopbackRequest request)
    {
        var body = JsonNode.Parse(request.Body)!;
        string credential = request.Headers["Authorization"].Split(' ')[1];
        // Drops the empty piece before the leading slash and the first segment: "/x/storage"
        // becomes ["storage"].
        string[] path = request.Path.Split('/')[2..];
        if (path is ["account", "authenticate", var signInKind])
        {
            // The credential is Base64 of "name:password", with the key as name and an empty
            // password, hence the colon.
            bool hasKey = Encoding.UTF8.GetString(Convert.FromBase64String(credential)) == ServerKey + ":";
            return hasKey ? SignIn(AccountOf(signInKind, (string)body["id"]!)) : Refuse(401, "Server key invalid");
        }

        if (!sessions.TryGetValue(credential, out string? user))
            return Refuse(401, "Auth token invalid");
        // Linking an identity again to its own account succeeds; one that belongs to another
        // account gets 409. Unlinking needs a second identity on the account, and removes the pair
        // only if this user owns it.
        return (request.Method, path) switch
        {
            ("POST", ["storage"]) => Read(user, body["object_ids"]!.AsArray()),
            ("PUT", ["storage"]) => Write(user, body["objects"]![0]!),
            ("POST", ["account", "link", var kind]) =>
                accounts.GetOrAdd((kind, (string)body["id"]!), user) == user ? Ok(new { }) : Refuse(409, "Already in use"),
            ("POST", ["account", "unlink", var kind]) =>
                accounts.Values.Count(owner => owner == user) > 1 && accounts.TryRemove(new((kind, (string)body["id"]!), user))
                    ? Ok(new { })
                    : Refuse(403, "Cannot unlink the last identifier"),
            _ => Refuse(404, "Not found"),
        };
    }

    private LoopbackReply SignIn(string user)
    {
        var claims = new { uid = user, usn = "player", exp = DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeSeconds() };
        // Three parts with the claims in the middle, as in a JWT; the GUID keeps two sign-ins
        // within one second apart.
        string token = $"e30.{Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims))}.{Guid.NewGuid():N}";
        sessions[token] = user;
        return Ok(new { token, refresh_token = token });
    }

    /// <summary>
    /// Keys that hold nothing, and ids naming another user or collection, are left out of the reply
    /// without an error.
    /// </summary>
    private LoopbackReply Read(string user, JsonArray ids) => Ok(new
    {
        objects =
            from id in ids
            let key = (string)id["key"]!
            where (string?)id["collection"] == "PlayerData" && (string?)id["user_id"] == user && objects.ContainsKey((user, key))
            select new { collection = "PlayerData", key, value = objects[(user, key)].Value, version = objects[(user, key)].Version },
    });

    private LoopbackReply Write(string user, JsonNode item)
    {
        string key = (string)item["key"]!;
        // "*" stands for no object yet, so a write that expects "*" passes only while the key is
        // empty. A write with no version or an empty one overwrites unconditionally.
        string held = objects.GetValueOrDefault((user, key)).Version ?? "*";
        if ((string?)item["version"] is { Length: > 0 } expected && expected != held)
            return Refuse(400, "Storage write rejected - version check failed.");
        return Ok(new { acks = new[] { new { key, version = Put(user, key, (string)item["value"]!) } } });
    }
}
