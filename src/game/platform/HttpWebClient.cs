/*
 * Sends web requests and reports each outcome as a WebResponse. Send turns away a missing or
 * malformed address at once, then runs Exchange on a pool thread, which builds the message, waits
 * for the headers and reads the body up to a size limit. Exceptions on that path, from a bad
 * header to a lost connection, become failed responses, so callers check the result instead of
 * catching. All requests share one lazily made HttpClient.
 */
using System.Text;

namespace PipFlock.Platform;

/// <summary>Web requests over real HTTP. Nothing is opened until the first request with an address.</summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>
    /// The client's own timeout is off because it would otherwise cut requests at 100 seconds;
    /// Exchange sets a deadline for each request.
    /// </summary>
    private readonly Lazy<HttpClient> http = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public Task<WebResponse> Send(WebRequest request)
    {
        if (string.IsNullOrWhiteSpace(request.Url))
            return Task.FromResult(WebResponse.Failed("No address is configured"));
        if (WebAddress.Parse(request.Url) is not { } address)
            return Task.FromResult(WebResponse.Failed("Not a web address"));

        // Off the frame loop from the first step: finding a proxy or a host can block.
        return Task.Run(() => Exchange(address, request));
    }

    public void Dispose()
    {
        // Reading Value on an unused client would create one just to dispose of it.
        if (http.IsValueCreated)
            http.Value.Dispose();
    }

    private async Task<WebResponse> Exchange(Uri address, WebRequest request)
    {
        using var deadline = new CancellationTokenSource();
        // Zero or less means no deadline. 2.5 seconds becomes 2500 ms, and huge values are capped
        // because the cast to int could not hold them.
        if (request.TimeoutSeconds > 0)
            deadline.CancelAfter((int)Math.Min(request.TimeoutSeconds * 1000.0, int.MaxValue));
        try
        {
            using var message = BuildMessage(address, request);
            // Returns once the headers are in, leaving the body unbuffered so that ReadBody can
            // enforce its limit; the same deadline covers both steps.
            using var answer = await http.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            // A status such as 404 still yields its headers and body, as a ProtocolError; Failed
            // is for exchanges that broke off.
            return new WebResponse(answer.IsSuccessStatusCode ? WebResult.Success : WebResult.ProtocolError)
            {
                StatusCode = (int)answer.StatusCode,
                Headers = HeadersOf(answer),
                Bytes = await ReadBody(answer, request.OnReceived, deadline.Token),
                Error = answer.IsSuccessStatusCode ? "" : $"HTTP/{answer.Version} {(int)answer.StatusCode} {answer.ReasonPhrase}",
            };
        }
        catch (TooLargeException error)
        {
            return WebResponse.Failed($"The answer is {error.Message}");
        }
        catch (Exception error)
        {
            return WebResponse.Failed(deadline.IsCancellationRequested ? "Request timeout" : error.Message);
        }
    }

    private static async Task<byte[]> ReadBody(HttpResponseMessage answer, Action<long>? onReceived, CancellationToken deadline)
    {
        using var stream = await answer.Content.ReadAsStreamAsync(deadline);
        return await ReadLimits.ReadAllAsync(
            stream, ReadLimits.AnswerBytes, answer.Content.Headers.ContentLength, onReceived, deadline);
    }

    private static HttpRequestMessage BuildMessage(Uri address, WebRequest request)
    {
        // Only a null body makes a GET; an empty string is still a POST, with no bytes.
        var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, address);
        if (request.Body is not null)
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
        foreach (var (name, value) in request.Headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            // A line break would end the header early and let the rest of the value pass as
            // another header. Exchange turns this exception into a failed response.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header \"{name}\" holds a line break");
            // Content headers such as Content-Type are refused by the message's own collection and
            // go to the content instead; a GET has none, so they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage answer)
    {
        // Lookups ignore case, as HTTP header names do.
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        return headers;
    }
}
