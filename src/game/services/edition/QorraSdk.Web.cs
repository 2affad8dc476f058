/*
 * Sends requests through the run's web client and builds the time, address and area lookups on top
 * of HttpGet. HttpGet and HttpPost both end in Request, which waits for the answer and calls one
 * of two handlers. GetArea first needs GetIp, and GetIp shares cachedIp with GetNTP, since the
 * info address returns both address and time in one text. IsSeaApp picks the overseas path, which
 * takes fixed area data and reads the time from response headers. HttpUtil is a separate, blocking
 * way to post.
 */
using System.Globalization;
using System.Text.Json;

namespace Qorra;

// Web requests, network time, and the device's public address and area. Every request ends in exactly one handler call.
public sealed partial class QorraSdk
{
    private const int LookupTimeoutSeconds = 60;

    /// <summary>
    /// Null means not yet known. Either GetNTP or GetIp fills it, and later GetIp calls then answer
    /// without a request.
    /// </summary>
    private string? cachedIp;

    private static ChannelSettings Addresses => Run.Current.Get<ChannelSettings>();

    /// <param name="timeOut">Seconds; 0 sets no limit.</param>
    public void HttpGet(
        string url, Action<HttpGetSuccessResult>? success, Action<string>? fail,
        IReadOnlyDictionary<string, string>? header = null, int timeOut = 0) =>
        Request(new WebRequest(url) { Headers = header, TimeoutSeconds = timeOut },
            answer => success?.Invoke(new(answer.Text, answer.Headers, answer.StatusCode)), fail);

    /// <param name="timeOut">Seconds; 0 sets no limit.</param>
    public void HttpPost(
        string url, string data, Action<HttpPostSuccessResult>? success, Action<string>? fail,
        IReadOnlyDictionary<string, string>? header = null, int timeOut = 0) =>
        Request(new WebRequest(url) { Body = data, Headers = header, TimeoutSeconds = timeOut },
            answer => success?.Invoke(new(answer.Text, answer.Headers, answer.StatusCode)), fail);

    /// <summary>Fetches a JSON object. Any failure gives an empty map.</summary>
    public void LoadCdnConfig(string url, Action<JsonMap>? complete, int timeOut = 0)
    {
        // Success and failure both pass through Finish, where null stands for any failure, so the
        // handler always gets a map.
        HttpGet(GetUrl(url), answer => Finish(JsonMap.FromJson(answer.Data)), _ => Finish(null), timeOut: timeOut);

        void Finish(JsonMap? config)
        {
            Log(config is null ? "load config error" : "load config done");
            complete?.Invoke(config ?? []);
        }
    }

    /// <summary>The address with the time appended, so that no cache answers for it.</summary>
    public string GetUrl(string url) => FormattableString.Invariant($"{url}?={TimeStampNow()}");

    /// <summary>
    /// Whole seconds since 1970: integer division cuts off the fraction, so 19,000,000 ticks, or
    /// 1.9 seconds, give 1.
    /// </summary>
    public long TimeStampNow() => (Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public bool IsSeaApp() => GetChannelName() == ChannelName.HuaWei_Sea;

    /// <summary>Answers the seconds since 1970 from the first address that gives a usable time.</summary>
    public void GetNTP(Action<long>? success, Action<string>? fail)
    {
        // Read once, so that the address list and the reader chosen for its answers stay matched
        // during the retries.
        bool overseas = IsSeaApp();
        var queue = new Queue<string>(overseas ? Addresses.TimeSites : [Addresses.InfoAddress]);
        // Starts the chain with no error yet. If the list of addresses is empty, fail receives
        // this empty text.
        TryNext("");

        void TryNext(string lastError)
        {
            // TryNext is its own failure handler: each failed request takes the next address, one
            // at a time, and carries its error along. When the queue is empty, the last error goes
            // to the caller.
            if (queue.TryDequeue(out string? address))
                HttpGet(address, overseas ? ReadDateHeader : ReadInfo, TryNext, timeOut: LookupTimeoutSeconds);
            else
                fail?.Invoke(lastError);
        }

        void ReadInfo(HttpGetSuccessResult answer)
        {
            // Expects at least two parts split by "|", address then seconds: "a|1700000000.75"
            // gives address "a" and time 1700000000. The range test also turns away NaN and
            // infinity, which the cast to long could not represent.
            if (answer.Data.Split('|') is [var ip, var time, ..]
                && double.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                && Math.Abs(seconds) < long.MaxValue)
            {
                // Saved as a side result, so a later GetIp needs no request.
                cachedIp = ip;
                success?.Invoke((long)seconds);
            }
            else
            {
                TryNext("The answer holds no time");
            }
        }

        void ReadDateHeader(HttpGetSuccessResult answer)
        {
            // A missing or unreadable Date header counts as a failed address and moves on to the
            // next. A date without a zone is taken as UTC.
            if (!answer.Header.TryGetValue("Date", out string? text))
                TryNext("header no  key:Date");
            else if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date))
                success?.Invoke(date.ToUnixTimeSeconds());
            else
                TryNext("The Date header holds no date");
        }
    }

    public void GetIp(Action<string>? success, Action<string>? fail)
    {
        // The cached address wins over the channel check, and in the first two cases the handler
        // runs before GetIp returns.
        if (cachedIp is not null)
            success?.Invoke(cachedIp);
        else if (IsSeaApp())
            success?.Invoke(AreaData.Overseas.ip);
        else
            HttpGet(Addresses.InfoAddress, Remember, fail, timeOut: LookupTimeoutSeconds);

        void Remember(HttpGetSuccessResult answer)
        {
            // Split returns at least one part, so index 0 exists even when the answer has no "|".
            cachedIp = answer.Data.Split('|')[0];
            success?.Invoke(cachedIp);
        }
    }

    public void GetArea(Action<AreaData>? success, Action<string>? fail)
    {
        // Overseas needs neither request. Elsewhere there are two in a row, address then area, and
        // a failure of either one goes to the same fail handler.
        if (IsSeaApp())
            success?.Invoke(AreaData.Overseas);
        else
            GetIp(ip => HttpGet(AreaAddress(ip), ReadArea, fail, timeOut: LookupTimeoutSeconds), fail);

        void ReadArea(HttpGetSuccessResult answer)
        {
            if (ParseArea(answer.Data) is { } area)
                success?.Invoke(area);
            else
                fail?.Invoke("The answer holds no area");
        }
    }

    // The address text came from a server, so it must not be able to add to the request.
    private static string AreaAddress(string ip) =>
        Addresses.AreaAddress == "" ? "" : $"{Addresses.AreaAddress.TrimEnd('/')}/json?ip={Uri.EscapeDataString(ip)}";

    /// <summary>
    /// Gives null for malformed JSON and also for the JSON literal null, so ReadArea has a single
    /// failure case to test.
    /// </summary>
    private static AreaData? ParseArea(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<AreaData>(json, JsonMap.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Returns no task, so callers learn the outcome only through the handlers, which may run after
    /// the calling method has returned. The success handler is required here; the public methods
    /// wrap theirs to allow null.
    /// </summary>
    private static async void Request(WebRequest request, Action<WebResponse> success, Action<string>? fail)
    {
        var answer = await Run.Current.Get<IWebClient>().Send(request);
        if (answer.Succeeded)
            success(answer);
        else
            fail?.Invoke(answer.Error);
    }
}

/// <summary>
/// Stands outside the facade and gives its result as a return value instead of through handlers.
/// </summary>
public static class HttpUtil
{
    /// <summary>Posts JSON and returns the answer, or null on any error. It blocks, so the frame loop must not call it.</summary>
    public static string? Post(string url, string json, int timeOut)
    {
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json" };
        var request = new WebRequest(url) { Body = json, Headers = headers, TimeoutSeconds = timeOut };
        // Holds the calling thread until the answer is there. If the client needs that same thread
        // to finish its work, the wait cannot end, which is why the frame loop is ruled out.
        var answer = Run.Current.Get<IWebClient>().Send(request).GetAwaiter().GetResult();
        if (answer.Succeeded)
            return answer.Text;
        Log.Info("error : " + answer.Error);
        return null;
    }
}
