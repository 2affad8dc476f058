/*
 * Drives the channel SDK, the archive server, the native platform callbacks and the toast through
 * a harness game, and checks what comes out. The SDK is reached through a static instance, so the
 * tests create their harness before calling it, and the harness is disposed when the test ends.
 * Tests that need a channel switched on go through Edition, which writes a small JSON
 * configuration, and most of them read the outcome from Calls, which cuts the game log down to the
 * channel's own lines. Timed answers arrive only as game time passes, which is why short waits
 * stand between a call and its assertion.
 */
using Qorra;

namespace PipFlock.Tests.Services;

public sealed class ChannelTests
{
    private static QorraSdk Sdk => QorraSdk.Instance;

    /// <summary>
    /// The extra text is spliced in as raw JSON members after Id. With the default empty text the
    /// object ends in a trailing comma, so the configuration parser has to accept one.
    /// </summary>
    private static Harness Edition(int id = 1007, string more = "") =>
        Harness.Services($$"""{ "Channel": { "Enabled": true, "Id": {{id}}, {{more}} } }""");

    /// <summary>
    /// Except works on sets, so besides dropping Initialize it folds repeated lines into one. A
    /// test that must count repeats has to look at LogLines itself. The query is lazy and reads the
    /// log afresh on each enumeration.
    /// </summary>
    private static IEnumerable<string> Calls(Harness game) =>
        game.LogLines.Where(line => line.StartsWith("[CHANNEL] ")).Select(line => line["[CHANNEL] ".Length..]).Except(["Initialize"]);

    [Fact]
    public void TheDefaultEditionGivesTheSwitchedOffAnswers()
    {
        using var game = Harness.Services();
        int successes = 0;

        Sdk.Login(() => successes++, null);
        Sdk.ShowVideo("any", () => successes++, null);
        Sdk.Exit();
        Sdk.DotEvent("dot", "field", 1, EventLevel.Level_1);

        // Both success handlers have run by now although no game time has passed, so the
        // switched-off edition answers login and video inside the call itself.
        Assert.Equal((2, false, false, true), (successes, Sdk.HasMoreGame(), Sdk.HasExit(), Sdk.HasVideo()));
        Assert.Equal(("1.0.0.230512_a-1_r", ""), (Sdk.GetVersionCode(), Sdk.GetSDKUserID()));
        Assert.Null(FirstIn.ForThisEdition());
        Assert.Empty(Calls(game));
    }

    [Fact]
    public void TheLoginOutlivesAQuickSplash()
    {
        using var game = Edition();
        Stage.Add(new FirstIn());
        Stage.Define("Next", () => []);
        // The scene changes straight after FirstIn is added, so the pending login must not depend
        // on the scene it began in.
        Stage.Load("Next");

        // The login completes between 0.4 and 0.7 seconds of game time.
        game.Wait(0.4);
        Assert.False(SDKManager.Sdk.Callbacks.IsLogin);
        game.Wait(0.3);
        Assert.True(SDKManager.Sdk.Callbacks.IsLogin);

        // A login while already logged in must not reach the channel again. The check uses
        // LogLines because Calls would hide a second line.
        SDKManager.Instance.Login();
        Assert.Single(game.LogLines, "[CHANNEL] Login");
    }

    /// <summary>
    /// The third column is what has been reported when Login returns, the fourth what stands at the
    /// end: channel 1007 answers later, 2039 within the call.
    /// </summary>
    [Theory]
    [InlineData(1007, true, "", "ok")]
    [InlineData(1007, false, "", "fail")]
    [InlineData(2039, true, "ok", "ok")]
    public void ALoginIsReportedOnce(int channel, bool accepted, string atOnce, string inTheEnd)
    {
        using var game = Edition(channel, $"\"LoginSucceeds\": {(accepted ? "true" : "false")}");
        string reported = "";

        // The handlers append instead of assigning, so a second report would show up as "okok".
        Sdk.Login(() => reported += "ok", () => reported += "fail");
        Assert.Equal(atOnce, reported);
        game.Wait(0.1);
        // Switching the account may log in again, but it must not call the handlers of the
        // finished login once more.
        SDKManager.Instance.switchAccount();
        game.Wait(0.1);

        Assert.Equal(inTheEnd, reported);
        Assert.Contains("Login", Calls(game));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void PayingNeedsALoginAndOnlySuccessConfirmsDelivery(int code, bool confirmed)
    {
        using var game = Edition();
        // Without a login, paying only starts one: the log then holds Login and no Pay line, and
        // the payment is not sent on afterwards. The player has to ask again.
        Sdk.Pay(5, "Coin5", "", "");
        game.Wait(0.1);
        Assert.Equal(["Login"], Calls(game));

        Sdk.Pay(5, "Coin5", "", "");
        // The test invokes the payment callback itself to choose the result code. Code 0 confirms
        // delivery of the order, while 1 and 2 do not.
        SDKManager.Sdk.Callbacks.PaymentResult!(code, "Coin5", "order");

        Assert.Contains("Pay 5 Coin5", Calls(game));
        Assert.Equal(confirmed, Calls(game).Contains("ConfirmDelivery order"));
    }

    [Theory]
    [InlineData(1006, true)]
    [InlineData(2019, true)]
    [InlineData(1007, false)]
    public void LoggingOutQuitsOnTwoChannels(int channel, bool quits)
    {
        using var game = Edition(channel);
        Sdk.Build();
        SDKManager.Instance.Logout();
        game.Wait(0.1);
        Assert.Equal(quits, Run.Current.QuitRequested);
    }

    /// <summary>
    /// With no ad ready, neither the success handler, the failure handler nor the event runs, so
    /// the expected text is empty.
    /// </summary>
    [Theory]
    [InlineData("\"RewardedVideo\"", "handler event ")]
    [InlineData("", "")]
    public void AWatchedVideoCallsItsHandlerAndThenTheEvent(string readyAds, string expected)
    {
        using var game = Edition(more: $"\"ReadyAds\": [{readyAds}]");
        string order = "";
        QorraSdk.OnVideoRewardSuccessEvent += () => order += "event ";

        Sdk.ShowVideo("any", () => order += "handler ", () => order += "fail ");
        game.Wait(0.1);

        Assert.Equal(expected, order);
    }

    [Fact]
    public void DotsAndUserPropertiesReachTheChannelAsJson()
    {
        using var game = Edition();

        Sdk.DotEvent("level_up", "level", 7, EventLevel.Level_2);
        // An empty string value is sent as the number 1. Level_3 goes out as level 0, whereas
        // Level_1 and Level_2 keep their numbers.
        Sdk.DotEvent("tap", "button", "", EventLevel.Level_3);
        // A blank field name drops the value and leaves an empty data object.
        Sdk.DotEvent("bare", " ", 1.5f, EventLevel.Level_1);
        // The arguments after the event name are read as name and value pairs: coins with 5, win
        // with true. The unpaired "tag" at the end is dropped.
        Sdk.DoEventMultiple("end", "coins", 5, "win", true, "tag");
        Sdk.SetUserProperty(new KVItems { ["b"] = 1.5f, ["a"] = BannerType.Top });
        // Three arguments cannot be paired up, and this call leaves no line at all in the expected
        // list.
        Sdk.SetUserProperty("odd", 1, "list");

        Assert.Equal(
        [
            """activity.ReportEvent {"eventName":"level_up","data":{"level":7},"level":2}""",
            """activity.ReportEvent {"eventName":"tap","data":{"button":1},"level":0}""",
            """activity.ReportEvent {"eventName":"bare","data":{},"level":1}""",
            """activity.ReportEvent {"eventName":"end","data":{"coins":5,"win":true},"level":0}""",
            """SetUserProperties {"b":1.5,"a":"Top"}""",
        ], Calls(game));
    }

    [Fact]
    public void TheArchiveKeepsWhatIsWithinItsLimits()
    {
        using var game = Harness.Services();
        // Broken stored text must not stop the archive from taking new data.
        Prefs.SetString(LocalHostCloudArchiveServer.StorageKey, "{ broken");

        // Size is counted at two bytes a character: 32256 characters make 64512 bytes and are
        // accepted, one character more makes 64514 and is refused.
        Sdk.CloudArchive_SetData("a", 3, new string('x', 32256));
        Assert.Contains(
            "size:64514", Assert.Throws<ArgumentException>(() => Sdk.CloudArchive_SetData("b", 1, new string('x', 32257))).Message);
        Assert.Throws<ArgumentException>(() => Sdk.CloudArchive_SetData("c", 0, ""));
        game.Restart();

        List<object> answers = [];
        // Success and failure handlers write to the same list, so the assertion fixes the answers
        // and their order but not which handler gave them. The refused key "b" reads as version 0
        // with empty content.
        Sdk.CloudArchive_GetKeys(keys => answers.AddRange(keys.KeyVersion), answers.Add);
        Sdk.CloudArchive_GetData("b", answers.Add, answers.Add);
        Assert.Equal([new ArchiveKeyInfo("a", 3), new CloudArchiveGetDateResult("b", 0, "")], answers);
    }

    [Fact]
    public void TheArchivesEditorModeUploadsOnItsTimer()
    {
        using var game = Harness.Services();
        var server = LocalHostCloudArchiveServer.Instance;
        server.StartServer(0);
        server.IsEditorMode = true;

        server.SetData("a", 1, "x");
        // The upload must fall between 4.9 and 5.1 seconds after the data was set.
        game.Wait(4.9);
        Assert.Empty(server.Cloud.Data);
        game.Wait(0.2);
        Assert.Equal("""{"a":{"Key":"a","Version":1,"Content":"x"}}""", server.Cloud.ToJson());
    }

    [Fact]
    public void ThePlatformsPauseRestoresTheTimeScale()
    {
        using var game = Harness.Services();
        var native = new IOSSdkInstance(true, new QorraSdkPayResult(), new QorraSdkGiftResult()).Callback!;
        Clock.TimeScale = 0.5f;

        native.StopGame("");
        // The second stop finds the time scale already at 0. If it saved that value, resuming
        // would restore 0 instead of 0.5.
        native.StopGame("");
        Assert.Equal((0, 0), (Clock.TimeScale, Run.Current.Audio.Volume));
        native.ResumeGame("");
        // Text that is not JSON must neither throw nor log a success, so the valid result after it
        // accounts for the single success line.
        native.OnPayResult("not json");
        native.OnPayResult("""{ "success": "1", "productId": "Coin1", "orderId": "7" }""");

        Assert.Equal((0.5f, 1), (Clock.TimeScale, Run.Current.Audio.Volume));
        Assert.Single(game.LogLines, line => line.StartsWith("支付成功："));
    }

    [Fact]
    public void AToastPopsInStaysAndFades()
    {
        using var game = Harness.Services();
        Assert.Equal(1, Sdk.ShowToast("Saved", blocksRaycasts: true, duration: 2));
        var toast = Sdk.GetToast().Node;

        // The waits add up to 0.1, 2.1, 2.4 and 2.7 seconds. The values fit a linear fade in over
        // 0.15 seconds (0.1 / 0.15 = 0.667), a hold of 2 and a fade out over 0.5 (0.25 / 0.5 =
        // 0.5). The toast goes on blocking the pointer while it fades and stops once it is gone.
        foreach (var (seconds, alpha, blocks) in new[] { (0.1, 0.667, true), (2, 1, true), (0.3, 0.5, true), (0.3, 0, false) })
        {
            game.Wait(seconds);
            Assert.Equal(alpha, toast.Alpha, 0.01);
            Assert.Equal(blocks, toast.BlocksPointer);
        }
    }
}
