using System.Collections.ObjectModel;
using System.Text;

namespace PipFlock.Platform;

/// <summary>The game's one way to make a web request.</summary>
public interface IWebClient
{
    /// <summary>
    /// Sends a request. The task never fails: whatever goes wrong is told by the response. An empty address, which is what
    /// every address setting holds by default, is refused at once without touching the network. An answer longer than
    /// <see cref="ReadLimits.AnswerBytes"/> is a failure, found as soon as its length is stated or that much has come.
    /// </summary>
    Task<WebResponse> Send(WebRequest request);
}

/// <summary>A GET, or a POST when it has a <see cref="Body"/>.</summary>
public sealed record WebRequest(string Url)
{
    public const float DefaultTimeoutSeconds = 30;

    public string? Body { get; init; }

    public IReadOnlyDictionary<string, string>? Headers { get; init; }

    /// <summary>Real seconds allowed for the whole exchange, body included; 0 or less sets no limit.</summary>
    public float TimeoutSeconds { get; init; } = DefaultTimeoutSeconds;

    /// <summary>Told how many bytes of the body have arrived so far, off the frame loop.</summary>
    public Action<long>? OnReceived { get; init; }
}

public enum WebResult
{
    Success,

    /// <summary>No usable answer: a bad address, no connection, a time-out, or bytes that are not HTTP.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,
}

public sealed record WebResponse(WebResult Result)
{
    public bool Succeeded => Result == WebResult.Success;

    /// <summary>The HTTP status, or 0 without an answer.</summary>
    public int StatusCode { get; init; }

    /// <summary>The response headers; names match in any letter case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = ReadOnlyDictionary<string, string>.Empty;

    public byte[] Bytes { get; init; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>What went wrong, for a log line; empty on success.</summary>
    public string Error { get; init; } = "";

    public static WebResponse Failed(string error) => new(WebResult.ConnectionError) { Error = error };

    public override string ToString() => Succeeded ? $"HTTP {StatusCode}" : $"{Result}: {Error}";
}

public static class WebClientExtensions
{
    public static Task<WebResponse> Get(
        this IWebClient web, string url, float timeoutSeconds = WebRequest.DefaultTimeoutSeconds) =>
        web.Send(new WebRequest(url) { TimeoutSeconds = timeoutSeconds });
}
