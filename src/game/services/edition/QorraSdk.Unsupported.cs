/*
 * Lets game code call the whole facade on store channels without checking the platform first.
 * Queries return constants, displays do nothing, and handlers that are called run before the
 * method returns, so callers must be ready for an answer inside their own call. Some operations
 * call no handler in certain cases, so no game flow should wait on one without checking.
 */
namespace Qorra;

// What other platforms offer and the store channels do not. Each operation answers at once with a fixed result.
public sealed partial class QorraSdk
{
    public void InitSdk(Action? success, Action? fail) => success?.Invoke();
    /// <summary>
    /// Answers with an empty text straight away; timeOut plays no part.
    /// </summary>
    public void RequestRemoteConfig(Action<string>? complete, float timeOut) => complete?.Invoke("");

    public void RequestProductInfo(Action<bool, ProductInfoArray>? complete)
    {
        // While the SDK is disabled the handler is not called at all. When enabled it gets success
        // with an empty list, so a caller must not expect an entry. RequestSubscribeStates follows
        // the same rule.
        if (IsEnable)
            complete?.Invoke(true, []);
    }

    public void RequestSubscribeStates(Action<bool, List<SubscribeState>>? complete, bool requestNew)
    {
        if (IsEnable)
            complete?.Invoke(true, []);
    }

    public void ShowBanner(string scene) { }
    public void ShowCustomAd(string name) { }
    public void HideCustomAd(string name) { }
    public void ShowCustomAdPos(string name, float pivotX, float pivotY, float x, float y) { }
    public void HideCustomAdPos(string name) { }

    public void ShowCustomAdPos(string name, PivotType pivot, float x, float y)
    {
        // Shows nothing, but still rejects a number cast to PivotType that matches no member.
        if (!Enum.IsDefined(pivot))
            throw new ArgumentException($"未处理的类型:{pivot}");
    }

    public bool CanRecord() => false;
    public bool StartRecord() => false;
    public bool StopRecord() => true;
    public int GetRecordDuration() => 0;
    public bool CanShareRecord() => false;
    public void ShareRecord(Action? success, Action? fail) { }
    public void ClearRecord() { }

    public void OpenReview() { }
    public void ShareApp() { }
    public void ShareApp(string title, string imageUrl) { }
    public void SetShareStyle(string title, string imageUrl) { }
    public void UmaTrackEvent(string eventName) { }
    public void UmaTrackEvent(string eventName, KVItems items) { }

    public bool HasCustomerService() => false;
    /// <summary>
    /// Fails at once, in line with HasCustomerService returning false.
    /// </summary>
    public void OpenCustomerService(Action? success, Action? fail) => fail?.Invoke();
    public bool IsSupportShortcut() => false;

    public void CreateShortcut(Action? success, Action? fail)
    {
        if (!IsEnable)
            success?.Invoke();
    }

    public GameClubButton CreateGameClubButton(int left, int top, int width, int height, string imageUrl) => new();
    /// <summary>
    /// The full name is needed because Log alone means the facade's own method inside this class.
    /// </summary>
    public void PlayMiniGameBgm(string url) => PipFlock.Engine.Log.Info("PlayMiniGameBgm " + url);
    public void StopMiniGameBgm() => PipFlock.Engine.Log.Info("StopMiniGameBgm");

    public string GetNetWorkCountryIso() => "";
    public DeviceType GetDeviceType() => DeviceType.UnKnown;
    /// <summary>
    /// UnKnown here means connected by an undetermined kind of network; only NO means there is no
    /// connection.
    /// </summary>
    public NetworkType GetNetworkType() => Run.Current.Get<IDevice>().HasNetwork ? NetworkType.UnKnown : NetworkType.NO;

    public void Build() { }
    public void InitializePayResultCallBackInEditor() { }
    public void InitializeGiftResultCallBackInEditor() { }
}
