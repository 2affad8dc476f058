namespace PipFlock.Platform;

/// <summary>
/// What every store channel offers the channel edition. Results arrive later, on the frame loop, in
/// <see cref="Callbacks"/>.
/// </summary>
public interface IChannelSdk
{
    ChannelCallbacks Callbacks { get; }

    /// <summary>The store's id; see <see cref="Qorra.ChannelName"/>.</summary>
    int ChannelId { get; }

    bool SupportsExit { get; }

    void Initialize();
    void Login();
    void Logout();
    void SwitchAccount();

    /// <summary>Shows the channel's exit dialog.</summary>
    void Exit();

    void OpenMoreGames();
    void OpenCrossPromotion(int style);

    void Pay(int price, string productId, string productName, string productDescription);
    void ConfirmDelivery(string orderId);
    void RedeemGift(string code);

    bool IsAdReady(ChannelAd ad);
    void ShowAd(ChannelAd ad);
    void HideBigNative();

    /// <param name="position">"0" for the bottom of the screen, "1" for the top.</param>
    void ShowBanner(string position);
    void HideBanner();

    /// <summary>Shows the floating icon at a place given in fractions of the screen.</summary>
    void ShowFloatIcon(float x, float y);
    void HideFloatIcon();

    void QueryResource(string url);
    void SetArchive(string version, string archive);
    void GetArchive(string version);
    void ClearArchive(string version);
    void CheckBlockedWords(string text);

    void TrackEvent(string name, string? value = null);
    void ReportEvent(string json);
    void SetUserProperties(string json);
}

public enum ChannelAd
{
    Interstitial,
    RewardedVideo,
    BigNative,
    HiddenVideo,
    Splash,
}

/// <summary>One slot for each result of the channel SDK. A slot holds one handler: assigning replaces the last.</summary>
public sealed class ChannelCallbacks
{
    public const string VideoWatched = "1";
    public const int PaymentSucceeded = 0;
    public const int PaymentFailed = 1;
    public const string GiftDelivered = "success";

    /// <summary>Kept by the game's handlers, not by the SDK.</summary>
    public bool IsLogin { get; set; }

    public Action? LoginSucceeded { get; set; }
    public Action? LoginFailed { get; set; }
    public Action? Initialized { get; set; }
    public Action? InitializationFailed { get; set; }
    public Action? AccountSwitched { get; set; }
    public Action? LoggedOut { get; set; }

    /// <summary>The result code.</summary>
    public Action<string>? VideoFinished { get; set; }

    /// <summary>The result code, the product id and the order id.</summary>
    public Action<int, string, string>? PaymentResult { get; set; }

    /// <summary>The item count, the item type and the message.</summary>
    public Action<int, string, string>? RedeemResult { get; set; }

    public Action<string>? ResourceResult { get; set; }

    /// <summary>A JSON object with a "gameArchive" member.</summary>
    public Action<string>? ArchiveResult { get; set; }

    /// <summary>Whether the request succeeded, and whether the text holds a blocked word.</summary>
    public Action<bool, bool>? BlockedWordsResult { get; set; }
}

/// <summary>The host application's activity, whose methods are called by name.</summary>
public interface IActivityBridge
{
    void Call(string methodName, string argument);
}
