using System.Globalization;
using System.Text.Json;
using PipFlock.Framework;

namespace Brakka.Utils;

/// <summary>
/// A clock in seconds since the Unix epoch that no longer depends on the device's clock once a game server has answered.
/// Between answers it counts game time, so it stands still while the game is paused.
/// </summary>
public sealed class TrustedTime : Component
{
    public const float ServerRefreshInSec = 4 * 60 * 60;

    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>The full address of the time endpoint; empty when no host is configured.</summary>
    public string ServerEndpoint { get; set; } =
        FrameworkSettings.Current.TimeServerHost is { Length: > 0 } host ? $"https://{host}:7350/v2/server_time" : "";

    /// <summary>The count goes back to an answer of the server.</summary>
    public static bool Trusted { get => State.Trusted; set => State.Trusted = value; }

    /// <summary>A developer has shifted the clock.</summary>
    public static bool DebugUsed { get => State.DebugUsed; set => State.DebugUsed = value; }

    public static long Timestamp => State._epochSecs + (long)State._localSecs;

    private static Count State => Run.Current.State<Count>();

    public static long TimestampFromNow(long secs) => Timestamp + secs;

    public static long TimestampFromNow(TimeSpan span) => TimestampFromNow((long)span.TotalSeconds);

    public static bool IsExpired(long futureTimestamp) => futureTimestamp < Timestamp;

    public static string ToString(long timestamp, string format) =>
        UnixEpoch.AddSeconds(timestamp).ToString(format, CultureInfo.CurrentCulture);

    /// <summary>Formats the time left as a time of day, so a pattern such as "HH:mm:ss" serves for less than a day.</summary>
    public static string GetRemainingTimeFormatted(long futureTime, string format) =>
        ToString(Math.Max(0, futureTime - Timestamp), format);

    /// <summary>Goes back to the device's clock, with a request due at the next frame.</summary>
    public static void ResetTime()
    {
        Trusted = false;
        State._epochSecs = (long)(Clock.UtcNow - UnixEpoch).TotalSeconds - (long)ServerRefreshInSec;
        State._localSecs = ServerRefreshInSec;
    }

    public static void DEBUG_addTime(TimeSpan ts)
    {
        State._epochSecs += (long)ts.TotalSeconds;
        DebugUsed = true;
    }

    public static void DEBUG_addHours(int hours) => DEBUG_addTime(TimeSpan.FromHours(hours));

    public static void DEBUG_resetTime()
    {
        ResetTime();
        DebugUsed = true;
    }

    protected override void OnCreate()
    {
        if (State._instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        State._instance = this;
        Node.KeepAcrossScenes();
        ResetTime();
    }

    protected override void OnUpdate()
    {
        State._localSecs += Clock.DeltaTime;
        if (State._localSecs <= ServerRefreshInSec)
            return;
        (State._epochSecs, State._localSecs) = (Timestamp, 0);
        StartRoutine(AskServer());
    }

    private static void Accept(WebResponse response)
    {
        try
        {
            if (response.Succeeded && JsonSerializer.Deserialize<TimeResponse>(response.Text)?.epoch_seconds is { } seconds)
            {
                (State._epochSecs, Trusted) = (seconds, true);
                return;
            }
        }
        catch (JsonException)
        {
            // An answer without a time in it is a failed request.
        }

        Log.Error($"ERROR in Trusted Time.{response}");
    }

    private IEnumerable<Wait> AskServer()
    {
        var request = Run.Get<IWebClient>().Get(ServerEndpoint);
        yield return Wait.For(request);
        Accept(request.Result);
    }

    private sealed record TimeResponse(long? epoch_seconds);

    private sealed class Count
    {
        public TrustedTime? _instance;
        public long _epochSecs;

        /// <summary>A double: after some hours a float would round every frame's time, and drift.</summary>
        public double _localSecs;

        public bool Trusted;
        public bool DebugUsed;
    }
}
