namespace PipFlock.Platform;

/// <summary>
/// Reads each answer of the game server whole, up to the cap, before the client library sees it: the library would
/// otherwise read any length, and then copy it again into a string.
/// </summary>
internal sealed class CappedAnswers() : DelegatingHandler(new HttpClientHandler())
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var answer = await base.SendAsync(request, cancel).ConfigureAwait(false);
        try
        {
            using var received = answer.Content;
            using var stream = await received.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            var body = await ReadLimits.ReadAllAsync(
                stream, ReadLimits.AnswerBytes, received.Headers.ContentLength, cancel: cancel).ConfigureAwait(false);
            answer.Content = new ByteArrayContent(body);
            foreach (var (name, values) in received.Headers.NonValidated)
                answer.Content.Headers.TryAddWithoutValidation(name, values);
            return answer;
        }
        catch
        {
            answer.Dispose();
            throw;
        }
    }
}
