/*
 * Forwards the game's operations to the channel through SDKManager and turns the channel's numeric
 * and text answers back into the game's handlers. InitializeSdk comes first: it stores the video
 * handler and fills the channel's shared callback object, without which payment and gift results
 * reach nobody. Login then keeps a pair of handlers that serve for one answer, and ShowVideo
 * installs its own callback before each showing. Analytics events are turned into JSON by the
 * report creator and handed to the native side.
 */
namespace Qorra;

/// <summary>
/// The platform instance behind <see cref="QorraSdk"/>: maps its operations onto the channel and applies each store's
/// rules.
/// </summary>
public class KelSdkInstance(bool isEnable) : AndroidSdk(isEnable), IDotReceiver
{
    private readonly ReportDataCreator reports = new();
    /// <summary>
    /// Null until InitializeSdk has run; a video result that arrives before then is dropped.
    /// </summary>
    private Action<bool>? videoHandler;
    private ActionHandler? loginSuccess;
    private ActionHandler? loginFail;

    /// <summary>
    /// Looked up on each use and not kept, so a call goes to whichever channel SDKManager holds at
    /// that time.
    /// </summary>
    private static IChannelSdk Sdk => SDKManager.Sdk;

    public virtual void InitializeSdk(Action<bool> videoCallback, IPayResult payResult, IGiftResult giftResult)
    {
        videoHandler = videoCallback;
        var callbacks = Sdk.Callbacks;
        ChannelAccount.Install(callbacks, ReportLogin, QuitIfTheStoreAsks);
        // A gift counts as delivered only if the message equals GiftDelivered; any other message
        // reports false, with the count and item type still passed on.
        callbacks.RedeemResult = (count, itemType, message) =>
            giftResult.OnGiftResult(message == ChannelCallbacks.GiftDelivered, count, itemType);
        // Codes other than the two tested here are ignored, so the game hears nothing for them.
        callbacks.PaymentResult = (code, productId, orderId) =>
        {
            if (code == ChannelCallbacks.PaymentSucceeded)
            {
                // The game grants the product first and the order is marked as delivered
                // afterwards. In the reverse order, an exception while granting would leave a paid
                // order marked as delivered with nothing given.
                payResult.OnPayResult(true, productId, orderId);
                SDKManager.Instance.SetPropDeliveredComplete(orderId);
            }
            else if (code == ChannelCallbacks.PaymentFailed)
            {
                // A failed payment reports an empty order id, even if the channel supplied one.
                payResult.OnPayResult(false, productId, "");
            }
        };
    }

    public virtual void Login(Action? success, Action? fail)
    {
        // Both handlers are stored before the channel is called, so an answer that comes during
        // the call finds them. A new Login replaces handlers still waiting from an earlier one.
        loginSuccess = new ActionHandler(success);
        loginFail = new ActionHandler(fail);
        var channel = GetChannelName();
        SDKManager.Instance.Login();
        // This channel is treated as logged in at once, without waiting for an answer. If one has
        // already come through ReportLogin, the handlers are gone and the second report does
        // nothing.
        if (channel == ChannelName.MoMoYu_Unite)
        {
            Sdk.Callbacks.IsLogin = true;
            ReportLogin(true);
        }
    }

    public virtual void Pay(int Price, string ProductId, string ProductName, string ProductDesc) =>
        SDKManager.Instance.Pay(Price, ProductId, ProductName, ProductDesc);

    public virtual void Gift(string giftCode) => SDKManager.Instance.GetGift(giftCode);

    /// <summary>
    /// The channel takes the banner type as text, so the enum's number is sent, not its name.
    /// Renumbering BannerType would change what the channel receives.
    /// </summary>
    public virtual void ShowBanner(BannerType arg) => SDKManager.Instance.ShowBanner(Boxed.ToText((int)arg));
    public virtual void HideBanner() => SDKManager.Instance.HidenBanner();

    public virtual bool GetIntersFlag() => SDKManager.Instance.IsInterFlag();
    public virtual void ShowInters() => SDKManager.Instance.ShowInters();
    public virtual void ShowInters(string sceneName) => ShowInters();

    public virtual bool GetVideoFlag() => SDKManager.Instance.IsVideoFlag();
    public virtual void ShowVideo(string sceneName) => ShowVideo();

    public virtual void ShowVideo()
    {
        // Must be set before ShowReward, which may lead to the answer. Only the VideoWatched code
        // gives true; any other code tells the handler that no reward is due.
        Sdk.Callbacks.VideoFinished = code => videoHandler?.Invoke(code == ChannelCallbacks.VideoWatched);
        SDKManager.Instance.ShowReward();
    }

    public virtual bool GetBigNativeFlag() => Sdk.IsAdReady(ChannelAd.BigNative);
    public virtual void ShowBigNative() => SDKManager.Instance.ShowBigNative();
    public virtual void HideBigNative() => Sdk.HideBigNative();

    public virtual void ShowFloatIcon(float posX, float posY) => Sdk.ShowFloatIcon(posX, posY);
    public virtual void HideFloatIcon() => Sdk.HideFloatIcon();

    public virtual bool IsSupportExit() => Sdk.SupportsExit;
    public virtual void Exit() => SDKManager.Instance.Exit();
    public virtual void OpenMoreGame() => Sdk.OpenMoreGames();

    /// <summary>
    /// The cast does not check the number, so a channel value missing from the enum comes through
    /// as an unnamed ChannelName. Comparisons with named channels are then false.
    /// </summary>
    public virtual ChannelName GetChannelName() => (ChannelName)SDKManager.Instance.requestChannelValue();
    public virtual bool HasGameCounsel() => GetChannelName() is not (ChannelName.HuaWei_Sea or ChannelName.Honor_Sea);

    /// <summary>Sends key, value, key, value as one JSON object; a list of odd length is dropped whole.</summary>
    public virtual void SetUserProperty(object?[]? data)
    {
        if (data is null || data.Length == 0 || data.Length % 2 != 0)
            return;
        var properties = new JsonMap();
        for (int i = 0; i < data.Length; i += 2)
        {
            // Numbers and booleans keep their JSON type and the rest, null included, goes through
            // Boxed.ToText. The list "level", 3, "rate", 1.5f becomes {"level":3,"rate":1.5}.
            // Widening a float shows its exact value, so 0.1f turns into about 0.100000001.
            properties[Boxed.ToText(data[i])] = data[i + 1] switch
            {
                int or long or bool or double => data[i + 1],
                float single => (double)single,
                var other => Boxed.ToText(other),
            };
        }

        SDKManager.Instance.setUserProperty(properties.ToJson());
    }

    public virtual void SendDotEvent(string eventName, string? data, string value, EventLevel level) =>
        Report(reports.Create(eventName, data, value, level));

    public virtual void SendDotEvent(string eventName, string? data, float value, EventLevel level) =>
        Report(reports.Create(eventName, data, value, level));

    public virtual void SendDotEvent(string eventName, string? data, int value, EventLevel level) =>
        Report(reports.Create(eventName, data, value, level));

    public virtual void SendDotEvent(string eventName, object?[] values, EventLevel level) =>
        Report(reports.Create(eventName, values, level));

    private void Report(string json) => Call("ReportEvent", json);

    /// <summary>
    /// Runs at most one handler per Login: the pair is dropped together, so further reports do
    /// nothing until the next Login.
    /// </summary>
    private void ReportLogin(bool succeeded)
    {
        // Forgotten before the call, so that a handler which logs in again keeps its new handlers.
        var handler = succeeded ? loginSuccess : loginFail;
        loginSuccess = loginFail = null;
        handler?.Invoke(clear: true);
    }

    private void QuitIfTheStoreAsks()
    {
        if (GetChannelName() is not (ChannelName._4399 or ChannelName._4399_AD))
            return;
        // The channel's exit is requested first, where it has one; the game quits in either case.
        if (IsSupportExit())
            Exit();
        Run.Current.Quit();
    }
}
