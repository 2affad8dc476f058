/*
 * Keeps the handlers given to InitSdk, Login and ShowVideo in fields and, when enabled, creates a
 * callback component that lives across scenes. Native messages reach that component as text; it
 * parses them and calls the delegates wired in the constructor, which look up the stored handlers
 * at that moment. Payments and gifts go straight to the two result objects. The component also
 * owns pausing: it freezes the clock, mutes the sound and then raises the facade's pause event.
 */
namespace Qorra;

/// <summary>
/// The platform instance for the other phone platform. This edition never builds it and ships no native side for it, so its
/// outgoing calls are empty; the messages that would come back are handled by <see cref="IOSSdkCallback"/>.
/// </summary>
public sealed class IOSSdkInstance : IDotReceiver
{
    private readonly ReportDataCreator reports = new();
    private Action<bool>? videoHandler;
    private (Action? Success, Action? Fail) login;
    private (Action? Success, Action? Fail) initialization;

    public IOSSdkInstance(bool isEnable, IPayResult payResult, IGiftResult giftResult)
    {
        // When disabled, Callback stays null and no node is made; the other methods can still be
        // called.
        if (!isEnable)
            return;
        // The lambdas read the fields when a message arrives, not now, so handlers registered
        // after construction are found. A null handler is skipped.
        Callback = new IOSSdkCallback
        {
            VideoFinished = () => videoHandler?.Invoke(true),
            Payment = payResult.OnPayResult,
            Gift = giftResult.OnGiftResult,
            Login = success => (success ? login.Success : login.Fail)?.Invoke(),
            Initialized = success => (success ? initialization.Success : initialization.Fail)?.Invoke(),
            OrderCommit = CommitOrder,
        }.OnNode("QORRA_SDK_IOS_CALLBACK").Into(Stage.Lasting);
    }

    public IOSSdkCallback? Callback { get; }

    /// <summary>
    /// Only stores the pair; one of the two runs when the SDKInitSuccess message comes in. A second
    /// call replaces the first pair, and Login and ShowVideo store theirs in the same way.
    /// </summary>
    public void InitSdk(Action? success, Action? fail) => initialization = (success, fail);
    public void Login(Action? success, Action? fail) => login = (success, fail);
    public void ShowVideo(Action<bool>? finished) => videoHandler = finished;

    public bool GetIntersFlag() => false;
    public bool GetVideoFlag() => false;
    public string GetCountry() => "cn";

    public void ShowBanner(BannerType bannerType) { }
    public void HideBanner() { }
    public void ShowInters() { }
    public void OpenReview() { }
    public void OpenSettings() { }
    public void Logout() { }
    public void SetExtraData(string json) { }
    public void Gift(string giftCode) { }
    public void Pay(int price, string productId, string productName, string productDesc) { }
    public void CommitOrder(string orderId) { }

    /// <summary>
    /// The report is built and its result dropped, so nothing is sent. The overloads below do the
    /// same.
    /// </summary>
    public void SendDotEvent(string eventName, string? data, string value, EventLevel level) =>
        reports.Create(eventName, data, value, level);
    public void SendDotEvent(string eventName, string? data, float value, EventLevel level) =>
        reports.Create(eventName, data, value, level);
    public void SendDotEvent(string eventName, string? data, int value, EventLevel level) =>
        reports.Create(eventName, data, value, level);
    public void SendDotEvent(string eventName, object?[] values, EventLevel level) => reports.Create(eventName, values, level);
}

/// <summary>Receives the native side's messages: each is a method name and one text. A malformed one is ignored.</summary>
public sealed class IOSSdkCallback : Component
{
    /// <summary>
    /// Compared exactly: "1" means success, while "true", "01" or an empty text count as failure.
    /// </summary>
    private const string Yes = "1";

    private bool paused;
    /// <summary>
    /// Meaningful only while paused is true; StopGame fills it and SetPaused reads it on resume.
    /// </summary>
    private float timeScaleBeforePause = 1;

    public Action? VideoFinished { get; init; }
    public Action? InterstitialFinished { get; init; }
    public Action<bool, string, string>? Payment { get; init; }
    public Action<bool, int, string>? Gift { get; init; }
    public Action<bool>? Login { get; init; }
    public Action<bool>? Initialized { get; init; }
    public Action<string>? OrderCommit { get; init; }

    public void IntersPlaybackComplete(string message) => InterstitialFinished?.Invoke();
    public void VideoPlaybackComplete(string message) => VideoFinished?.Invoke();
    public void OnLoginIn(string message) => Login?.Invoke(message == Yes);
    public void SDKInitSuccess(string message) => Initialized?.Invoke(message == Yes);

    public void StopGame(string message)
    {
        Log.Info("##Qorra StopGame");
        // A repeated stop must not get past here. It would save the frozen scale 0, and the resume
        // would then leave the game standing still. With scale 2, the first stop saves 2 and sets
        // 0, a second does nothing, and resume restores 2.
        if (paused)
            return;
        timeScaleBeforePause = Clock.TimeScale;
        SetPaused(true, "##Qorra IOS端暂停游戏");
    }

    public void ResumeGame(string message)
    {
        Log.Info("##Qorra ResumeGame");
        if (paused)
            SetPaused(false, "##Qorra IOS端恢复游戏");
    }

    /// <summary>
    /// Without a success text no handler runs. The payment handler comes before the commit, so an
    /// order is committed only after the handler has returned. A missing productId or orderId
    /// becomes an empty text.
    /// </summary>
    public void OnPayResult(string message)
    {
        if (JsonMap.FromJson(message) is not { } result || result.TextOf("success") is not { } success)
            return;
        string orderId = result.TextOf("orderId") ?? "";
        Payment?.Invoke(success == Yes, result.TextOf("productId") ?? "", orderId);
        if (success == Yes)
            OrderCommit?.Invoke(orderId);
    }

    /// <summary>
    /// A missing count reads as 0, but a count that is no int, such as "x" or a number too large,
    /// drops the whole message. With success "1", count "5" and no propName, the handler gets
    /// (true, 5, "none").
    /// </summary>
    public void OnGiftResult(string message)
    {
        if (JsonMap.FromJson(message) is { } result && result.TextOf("success") is { } success
            && int.TryParse(result.TextOf("count") ?? "0", out int count))
        {
            Gift?.Invoke(success == Yes, count, result.TextOf("propName") ?? "none");
        }
    }

    private void SetPaused(bool pause, string logLine)
    {
        Run.Current.Audio.Volume = pause ? 0 : 1;
        Clock.TimeScale = pause ? 0 : timeScaleBeforePause;
        // Set before the event is raised, so a handler that calls StopGame or ResumeGame already
        // meets the new state.
        paused = pause;
        Log.Info(logLine);
        QorraSdk.InvokeIOSPauseEvent(pause);
    }
}
