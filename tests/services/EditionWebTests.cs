/*
 * Sends the SDK's web requests to a loopback server, or to a canned client for the overseas
 * channel, and checks how they end. Ok and Fail turn handler calls into prefixed text in the
 * shared answers list, and OnlyAnswer waits for the first entry and insists that it stays alone.
 * xUnit builds a new instance for each test case, so the list starts empty every time. The server
 * must exist before the harness wherever its address goes into the configuration.
 */
using Qorra;

namespace PipFlock.Tests.Services;

public sealed class EditionWebTests
{
    private readonly List<string> answers = [];

    private static QorraSdk Sdk => QorraSdk.Instance;

    [Theory]
    [InlineData("/ok", "ok 200 héllo")]
    [InlineData("/slow", "fail Request timeout")]
    [InlineData("/error", "fail HTTP/1.1 503")]
    [InlineData("/hangup", "fail ")]
    [InlineData("/full", "ok 200  ")]
    [InlineData("/long", "fail The answer is longer than 1 MB")]
    [InlineData("/endless", "fail The answer is longer than 1 MB")]
    public void ARequestEndsInExactlyOneHandlerCall(string path, string expected)
    {
        // The /ok reply joins the request body "hé" with the X-Tail header "llo", so "héllo"
        // proves that both arrived and that the accent survived. /full is exactly at the limit and
        // passes, /long is one byte over, and /endless states no length, so its excess can only be
        // noticed while reading.
        using var server = new LoopbackServer(request => request.Path switch
        {
            "/ok" => LoopbackReply.Ok(request.Body + request.Headers["X-Tail"]),
            "/slow" => LoopbackReply.Silence,
            "/error" => new LoopbackReply(503),
            "/full" => LoopbackReply.Filler(ReadLimits.AnswerBytes),
            "/long" => LoopbackReply.Filler(ReadLimits.AnswerBytes + 1),
            "/endless" => LoopbackReply.Filler(long.MaxValue, statesLength: false),
            _ => LoopbackReply.HangUp,
        });
        using var game = Harness.Services();

        // Only /slow gets the one second timeout, which keeps its test short without rushing the
        // others.
        Sdk.HttpPost(server.Address + path, "hé", result => Ok($"{result.StateCode} {result.Data}"), Fail,
            new Dictionary<string, string> { ["X-Tail"] = "llo" }, timeOut: path == "/slow" ? 1 : 15);

        // Only the start is compared, because a hang-up's message is left open and the /full
        // answer carries a megabyte of filler.
        Assert.StartsWith(expected, OnlyAnswer(game));
    }

    /// <summary>
    /// The time is the number after the bar, with its fraction cut off and not rounded:
    /// 1700000000.9 gives 1700000000. NaN does parse as a floating-point number, so it needs a
    /// refusal of its own.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.7|1700000000.9", "ok 1700000000")]
    [InlineData("no bar here", "fail The answer holds no time")]
    [InlineData("10.0.0.7|soon", "fail The answer holds no time")]
    [InlineData("10.0.0.7|NaN", "fail The answer holds no time")]
    public void NetworkTimeSurvivesGarbage(string body, string expected)
    {
        using var server = new LoopbackServer(_ => LoopbackReply.Ok(body));
        using var game = Harness.Services($$"""{ "Channel": { "InfoAddress": "{{server.Address}}" } }""");

        Sdk.GetNTP(time => Ok(time), Fail);

        Assert.Equal(expected, OnlyAnswer(game));
    }

    [Theory]
    [InlineData("""{ "city": "Lyon", "code": 200 }""", "ok Lyon")]
    [InlineData("<html>", "fail The answer holds no area")]
    public void TheAreaRequestEscapesTheAddressItWasGiven(string area, string expected)
    {
        // One server plays both roles: /json answers with the area, and other paths give the
        // address, of which the part before the bar is used.
        using var server = new LoopbackServer(request => LoopbackReply.Ok(request.Path == "/json" ? area : "1.2.3.4&admin=1#|0"));
        using var game = Harness.Services(
            $$"""{ "Channel": { "InfoAddress": "{{server.Address}}/info", "AreaAddress": "{{server.Address}}" } }""");

        Sdk.GetArea(found => Ok(found.city), Fail);

        Assert.Equal(expected, OnlyAnswer(game));
        // The area request comes last. Its query must carry &, = and # as %26, %3D and %23,
        // otherwise the address could add a parameter or cut the query short.
        Assert.Equal("ip=1.2.3.4%26admin%3D1%23", server.Requests.Last().Query.TrimStart('?'));
    }

    [Theory]
    [InlineData("""{ "a": 1, "b": [true, 1.5] }""", """ok {"a":1,"b":[true,1.5]}""")]
    [InlineData("[1, 2", "ok {}")]
    public void AConfigurationFileAlwaysCompletes(string body, string expected)
    {
        using var server = new LoopbackServer(_ => LoopbackReply.Ok(body));
        using var game = Harness.Services();

        // The clock is set because its Unix seconds become the query of the request, which is
        // checked below.
        game.Now = DateTime.UnixEpoch.AddSeconds(1_700_000_000);
        // There is no failure handler here, so a truncated file has to complete with an empty
        // configuration.
        Sdk.LoadCdnConfig(server.Address + "/config.json", config => Ok(config.ToJson()));

        Assert.Equal(expected, OnlyAnswer(game));
        Assert.Equal("=1700000000", server.Requests.Single().Query.TrimStart('?'));
    }

    [Fact]
    public void WithNoAddressesEverythingFailsAtOnce()
    {
        using var game = Harness.Services();

        Sdk.GetNTP(time => Ok(time), Fail);
        Sdk.GetArea(Ok, Fail);

        // No waiting is needed, since both failures are reported before the calls return.
        Assert.Equal(["fail No address is configured", "fail No address is configured"], answers);
        Assert.Null(HttpUtil.Post("file:///etc/hostname", "{}", 1));
    }

    /// <summary>
    /// Sites are asked in order until one gives a readable date. When none does, the error of the
    /// last site asked is the one reported.
    /// </summary>
    [Theory]
    [InlineData("down undated garbled dated", "ok 1700000000")]
    [InlineData("down undated", "fail header no  key:Date")]
    public void TheOverseasChannelAsksEachSiteForItsDate(string sites, string expected)
    {
        using var game = Harness.Services("""{ "Channel": { "Enabled": true, "Id": 1182 } }""");
        game.Run.Get<ChannelSettings>().TimeSites = sites.Split(' ');
        // The canned client replaces the web client before the call, so the bare site names serve
        // as its addresses.
        game.Run.Provide<IWebClient>(new DatedSites());

        Sdk.GetNTP(time => Ok(time), Fail);

        Assert.Equal(expected, OnlyAnswer(game));
    }

    private void Ok(object result) => answers.Add($"ok {result}");

    private void Fail(string error) => answers.Add($"fail {error}");

    private string OnlyAnswer(Harness game)
    {
        game.WaitUntilReal(() => answers.Count > 0);
        // Half a second more of game time gives a wrongly repeated handler call the chance to show
        // itself.
        game.Wait(0.5);
        return Assert.Single(answers);
    }

    private sealed class DatedSites : IWebClient
    {
        public Task<WebResponse> Send(WebRequest request) => Task.FromResult(request.Url switch
        {
            "dated" => Dated("Tue, 14 Nov 2023 22:13:20 GMT"),
            "garbled" => Dated("teatime"),
            "undated" => new WebResponse(WebResult.Success),
            _ => WebResponse.Failed("down"),
        });

        private static WebResponse Dated(string date) =>
            new(WebResult.Success) { Headers = new Dictionary<string, string> { ["Date"] = date } };
    }
}
