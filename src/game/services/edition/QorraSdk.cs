/*
 * Routes login, ads, payments, gifts and analytics to a channel object created by class name, and
 * answers by itself when there is none. The first read of Instance builds the component, puts it
 * on a lasting node and runs Init, which starts the archive server and, only when IsEnable holds,
 * creates kel and the DotSender over it. Channel operations are then null-conditional calls on
 * these two fields. Results of ads reach the game through OnRewardVideoCallBack and
 * OnIntersCallBack, which invoke the handlers stored by the latest ShowVideo or ShowInters.
 */
namespace Qorra;

/// <summary>
/// The edition publisher's facade: one place to ask for what a store channel offers. In the default edition no platform
/// instance stands behind it, and each operation gives its switched-off answer.
/// </summary>
public sealed partial class QorraSdk : Component
{
    /// <summary>
    /// Resolved at run time by FindType. Renaming or moving one of these classes still compiles,
    /// but Create then throws during Init unless the string is changed too.
    /// </summary>
    public const string KelInstanceClass = "Qorra.KelSdkInstance";
    public const string PayResultClass = "Qorra.QorraSdkPayResult";
    public const string GiftResultClass = "Qorra.QorraSdkGiftResult";

    private KelSdkInstance? kel;
    private DotSender? dots;
    /// <summary>
    /// One slot per outcome: a newer ShowVideo or ShowInters overwrites the handlers of the one
    /// before.
    /// </summary>
    private Action? _videoSuccess;
    private Action? _videoFail;
    private Action? _intersClose;

    /// <summary>Made on first use, and kept for the whole run.</summary>
    public static QorraSdk Instance
    {
        get
        {
            var shared = Shared;
            if (shared.Instance is { } instance)
                return instance;
            // Tested again inside the lock: two threads may both find null outside, and the second
            // to enter must take the first one's object, not build another.
            lock (shared.Gate)
            {
                if (shared.Instance is null)
                {
                    shared.Instance = new QorraSdk().OnNode().Into(Stage.Lasting);
                    shared.Instance.Init();
                }

                return shared.Instance;
            }
        }
    }

    public static bool HasInstance => Shared.Instance is not null;

    public bool IsEnable => AppConfig.SDK_ON;

    public AppChannel Channel => AppConfig.CHANNEL;

    /// <summary>
    /// Only drops the reference; the next read of Instance builds a new component and runs Init
    /// again.
    /// </summary>
    public static void SetInstanceNull() => Shared.Instance = null;

    public void Login(Action? success, Action? fail)
    {
        if (kel is null)
            success?.Invoke();
        else
            kel.Login(success, fail);
    }

    /// <summary>
    /// Defaults to true to agree with ShowVideo, which reports success at once when kel is null.
    /// </summary>
    public bool HasVideo() => kel?.GetVideoFlag() ?? true;

    /// <summary>With no video ready, neither handler is called.</summary>
    public void ShowVideo(string sceneName, Action? success, Action? fail)
    {
        if (kel is null)
        {
            success?.Invoke();
            return;
        }

        (_videoSuccess, _videoFail) = (success, fail);
        // The handlers are in place before this call, so a result reported during it reaches them
        // and not those of an earlier video.
        kel.ShowVideo(sceneName);
    }

    public void OnRewardVideoCallBack(bool success)
    {
        (success ? _videoSuccess : _videoFail)?.Invoke();
        if (success)
            Shared.RaiseVideoRewarded();
    }

    /// <summary>
    /// Defaults to false because ShowInters without kel shows nothing and never calls onClose;
    /// check this before waiting for the close.
    /// </summary>
    public bool HasInters() => kel?.GetIntersFlag() ?? false;

    public void ShowInters(string sceneName, Action? onClose)
    {
        _intersClose = onClose;
        kel?.ShowInters(sceneName);
    }

    public void OnIntersCallBack(CallBackCode code, string data)
    {
        if (code == CallBackCode.IntersOnClose)
            _intersClose?.Invoke();
    }

    public void ShowBanner(BannerType bannerType) => kel?.ShowBanner(bannerType);
    public void HideBanner() => kel?.HideBanner();
    public bool HasBigNative() => kel?.GetBigNativeFlag() ?? false;
    public void ShowBigNative() => kel?.ShowBigNative();
    public void HideBigNative() => kel?.HideBigNative();
    public void ShowFloatIconAd(float posX, float posY) => kel?.ShowFloatIcon(posX, posY);
    public void HideFloatIcon() => kel?.HideFloatIcon();

    public bool HasExit() => kel?.IsSupportExit() ?? false;
    public void Exit() => kel?.Exit();
    public ChannelName GetChannelName() => kel?.GetChannelName() ?? ChannelName.Unknown;
    public bool HasGameCounsel() => kel?.HasGameCounsel() ?? false;
    /// <summary>
    /// Without kel the channel name is Unknown, so this is false.
    /// </summary>
    public bool HasMoreGame() => GetChannelName() == ChannelName.Oppo;
    public void OpenMoreGame() => kel?.OpenMoreGame();

    public void Pay(int price, string productId, string productName, string productDesc) =>
        kel?.Pay(price, productId, productName, productDesc);

    public bool CanGift() => IsEnable;
    public void Gift(string giftCode) => kel?.Gift(giftCode);

    /// <summary>
    /// Flatten yields alternating keys and values: a=1, b=2 becomes "a", 1, "b", 2, and that array
    /// is passed on as data itself, not as one element of it.
    /// </summary>
    public void SetUserProperty(KVItems items) => SetUserProperty(items.Flatten());

    public void SetUserProperty(params object?[] data)
    {
        if (UserPropertyIsEnable)
            kel?.SetUserProperty(data);
    }

    public void DotEvent(string eventName, string? field, string value, EventLevel level) =>
        dots?.DotEvent(eventName, field, value, level);
    public void DotEvent(string eventName, string? field, int value, EventLevel level) =>
        dots?.DotEvent(eventName, field, value, level);
    public void DotEvent(string eventName, string? field, float value, EventLevel level) =>
        dots?.DotEvent(eventName, field, value, level);

    public void DoEventMultipleWithLevel(string eventName, EventLevel level, params object?[] keyValues) =>
        dots?.DotEvent(eventName, keyValues, level);

    public void DoEventMultiple(string eventName, params object?[] keyValues) =>
        DoEventMultipleWithLevel(eventName, EventLevel.Level_0, keyValues);

    /// <summary>
    /// Give the level too: without it a KVItems binds to the params overload and arrives as one
    /// unflattened value.
    /// </summary>
    public void DoEventMultiple(string eventName, KVItems items, EventLevel level) =>
        DoEventMultipleWithLevel(eventName, level, items.Flatten());

    /// <summary>The version, the build date, the channel id, and "r" for a release.</summary>
    public string GetVersionCode() => $"{AppConfig.VERSION}.{AppConfig.BUILD_DATE_TIME}_a{(int)GetChannelName()}_r";

    public string GetDeviceUniqueID() => Run.Current.Get<IDevice>().UniqueId;
    public string GetSDKUserID() => IsEnable ? GetDeviceUniqueID() : "";
    public (int Width, int Height) GetMiniGameScreenSize() => Run.Current.Host.PixelSize;

    public void WaitTo(float time, Action? callback) => After(time, () => callback?.Invoke());

    public void Log(string conent)
    {
        if (LOG_MODE)
            PipFlock.Engine.Log.Info("[Qorra] " + conent);
    }

    /// <summary>Makes an object of a class known only by name, as each edition ships its own.</summary>
    internal static T Create<T>(string className, params object[] arguments)
    {
        // An unknown class and one that is not a T end in the same exception. A class without a
        // public constructor for the arguments fails earlier, inside CreateInstance.
        var type = FindType(className);
        return type is not null && Activator.CreateInstance(type, arguments) is T created
            ? created
            : throw new InvalidCastException($"{className} 不可转为 {typeof(T).Name},请检查是否引入{className}");
    }

    /// <summary>
    /// Type.GetType with a bare name looks only in this assembly and the core library, so the
    /// loaded assemblies are searched next; the first match wins, and null means none.
    /// </summary>
    private static Type? FindType(string className) =>
        Type.GetType(className)
        ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(className))
            .FirstOrDefault(type => type is not null);

    private void Init()
    {
        // Runs before the IsEnable test, so the archive server starts in a switched-off edition as
        // well.
        archive = LocalHostCloudArchiveServer.Instance;
        archive.StartServer(ArchiveSyncSeconds);
        if (!IsEnable)
            return;
        kel = Create<KelSdkInstance>(KelInstanceClass, IsEnable);
        kel.InitializeSdk(OnRewardVideoCallBack, Create<IPayResult>(PayResultClass), Create<IGiftResult>(GiftResultClass));
        // Made last: until now dots is null and DotEvent calls are dropped, so none reaches kel
        // before InitializeSdk has returned.
        dots = new DotSender(kel);
    }
}
