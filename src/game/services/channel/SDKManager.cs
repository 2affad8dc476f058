/*
 * Gives the game one component through which to reach the current run's IChannelSdk. Most methods
 * pass straight through; Login and Pay look at the login flag first, and ShowIfReady stands before
 * interstitials, videos and big natives. Outcomes of logins, payments and videos come back through
 * the handlers set on Sdk.Callbacks, not through these methods. The component is registered with
 * ClientEventHub from OnStart to OnDestroy and checks the exit keys on each update.
 */
namespace PipFlock.Services;

/// <summary>The game's one seam to the channel SDK. It forwards each operation and adds the login and readiness checks.</summary>
public sealed class SDKManager : Component, IClientEventListener
{
    /// <summary>Made on first use, and kept for the whole run.</summary>
    public static SDKManager Instance =>
        LiveInstance<SDKManager>.Value ??= new SDKManager().OnNode().Into(Stage.Lasting);

    public static IChannelSdk Sdk => Run.Current.Get<IChannelSdk>();

    public string uid { get; set; } = "";

    public void Login()
    {
        // The flag is changed by the handlers that ChannelAccount.Install puts on the callbacks,
        // not by this method, so a return from here does not mean that the player is logged in.
        if (Sdk.Callbacks.IsLogin)
            Log.Info("玩家已经登录");
        else
            Sdk.Login();
    }

    public void Logout() => Sdk.Logout();
    public void switchAccount() => Sdk.SwitchAccount();
    public void Exit() => Sdk.Exit();

    /// <summary>While logged out this starts a login instead, and the payment is dropped.</summary>
    public void Pay(int Price, string ProductId, string ProductName, string ProductDesc)
    {
        if (Sdk.Callbacks.IsLogin)
            Sdk.Pay(Price, ProductId, ProductName, ProductDesc);
        else
            Sdk.Login();
    }

    public void SetPropDeliveredComplete(string orderId) => Sdk.ConfirmDelivery(orderId);
    public void GetGift(string code) => Sdk.RedeemGift(code);

    public void ShowBanner(string msg) => Sdk.ShowBanner(msg);
    public void HidenBanner() => Sdk.HideBanner();
    public bool IsInterFlag() => Sdk.IsAdReady(ChannelAd.Interstitial);
    public bool IsVideoFlag() => Sdk.IsAdReady(ChannelAd.RewardedVideo);
    public void ShowInters() => ShowIfReady(ChannelAd.Interstitial);
    public void ShowReward() => ShowIfReady(ChannelAd.RewardedVideo);
    public void ShowBigNative() => ShowIfReady(ChannelAd.BigNative);
    public void ShowHiddenVideo() => ShowIfReady(ChannelAd.HiddenVideo);
    public void ShowFloatIcon(float posx, float posy) => Sdk.ShowFloatIcon(posx, posy);
    /// <summary>
    /// Goes to the SDK without the readiness check that the other full advertisements get.
    /// </summary>
    public void ShowSplash() => Sdk.ShowAd(ChannelAd.Splash);

    public void QueryGameDate(string url) => Sdk.QueryResource(url);
    public void setGameArchive(string GameArchiveVersion, string gameArchive) => Sdk.SetArchive(GameArchiveVersion, gameArchive);
    public void getGameArchive(string GameArchiveVersion) => Sdk.GetArchive(GameArchiveVersion);
    public void ClearGameArchive(string GameArchiveVersion) => Sdk.ClearArchive(GameArchiveVersion);

    public void UmCustomEvent(string Event) => Sdk.TrackEvent(Event);
    public void UmCustomEvents(string key, string value) => Sdk.TrackEvent(key, value);
    public void setReportEvent(string data) => Sdk.ReportEvent(data);
    public void setUserProperty(string str) => Sdk.SetUserProperties(str);

    /// <summary>
    /// Null and empty text are both replaced by the word "default", so the SDK is never asked about
    /// nothing.
    /// </summary>
    public void getBlockedWords(string? str) => Sdk.CheckBlockedWords(string.IsNullOrEmpty(str) ? "default" : str);
    public int requestChannelValue() => Sdk.ChannelId;
    public void SelectmutualPush(int PushStyle) => Sdk.OpenCrossPromotion(PushStyle);

    /// <summary>Returning from a video needs nothing: the game does not pause for one.</summary>
    public void OnClientEventHandler(ClientEvent kind, object[] arguments) { }

    protected override void OnStart() => ClientEventHub.Instance.Register(this, ClientEvent.ReturnToGame);

    protected override void OnUpdate()
    {
        // The edition is tested first, so in the default edition neither key ends the game from
        // here.
        if (Qorra.AppConfig.SDK_ON && (Input.KeyPressed(Key.Escape) || Input.KeyPressed(Key.Home)))
            Exit();
    }

    protected override void OnDestroy() => ClientEventHub.Instance.Unregister(this);

    private static void ShowIfReady(ChannelAd ad)
    {
        // An advertisement that is not ready is dropped without telling the caller. Code that must
        // know beforehand can ask IsInterFlag or IsVideoFlag.
        if (!Sdk.IsAdReady(ad))
            return;
        // Listeners for ReturnToGame run to their end before ShowAd is called. Interstitials and
        // big natives raise no event.
        if (ad is ChannelAd.RewardedVideo or ChannelAd.HiddenVideo)
            ClientEventHub.Instance.Dispatch(ClientEvent.ReturnToGame);
        Sdk.ShowAd(ad);
    }
}
