/*
 * Simulates the channel in one of four ways: a call is only logged, is logged and answered through
 * `Answer`, opens a sheet from `ChannelSheets`, or dispatches a client event. `ChannelSettings`
 * decides which outcomes are reported. Answers go out through `Callbacks`, whose handlers are
 * looked up when the answer runs, so one set after the call but before the answer is still
 * reached. Archives live in `Prefs`, one entry for each version.
 */
using System.Text.Json;

namespace PipFlock.Platform;

/// <summary>
/// Plays a store channel and its activity on the desktop. Every call is logged and answered on the next frame; advertisements
/// go to the client-event hub, where the test scene shows placeholders for them.
/// </summary>
public sealed class LocalChannelSdk(ChannelSettings settings, Run run) : IChannelSdk, IActivityBridge
{
    private const string ArchiveKeyPrefix = "LocalChannelArchive_";

    /// <summary>
    /// Counts from zero in each instance, so order ids such as "local-1" come round again in a
    /// later run.
    /// </summary>
    private int lastOrder;

    public ChannelCallbacks Callbacks { get; } = new();

    public int ChannelId => settings.Id;

    public bool SupportsExit => settings.SupportsExit;

    public void Initialize() =>
        Answer("Initialize", () => (settings.InitSucceeds ? Callbacks.Initialized : Callbacks.InitializationFailed)?.Invoke());

    /// <summary>
    /// Needs both settings: with `InitSucceeds` off, login fails even when `LoginSucceeds` is on.
    /// </summary>
    public void Login() => Answer("Login", () =>
        (settings.InitSucceeds && settings.LoginSucceeds ? Callbacks.LoginSucceeded : Callbacks.LoginFailed)?.Invoke());

    public void Logout() => Answer("Logout", () => Callbacks.LoggedOut?.Invoke());

    public void SwitchAccount() => Answer("SwitchAccount", () => Callbacks.AccountSwitched?.Invoke());

    public void Exit()
    {
        Note("Exit");
        // Without exit support the call ends at the log line. With it, only the sheet's leave
        // button quits, and staying reports nothing back.
        if (SupportsExit)
            ChannelSheets.ShowExit(run.Quit);
    }

    public void OpenMoreGames()
    {
        Note("OpenMoreGames");
        ChannelSheets.ShowMoreGames();
    }

    public void OpenCrossPromotion(int style)
    {
        Note($"OpenCrossPromotion {style}");
        ChannelSheets.ShowMoreGames();
    }

    public void Pay(int price, string productId, string productName, string productDescription)
    {
        Note($"Pay {price} {productId}");
        // Numbered before the sheet opens, so a declined payment uses up an id too: decline
        // "local-1" and the next order is "local-2".
        string order = $"local-{++lastOrder}";
        // The result comes when the player closes the sheet, not on the next frame.
        ChannelSheets.ShowPayment(productId, price, paid => Callbacks.PaymentResult?.Invoke(
            paid ? ChannelCallbacks.PaymentSucceeded : ChannelCallbacks.PaymentFailed, productId, order));
    }

    public void ConfirmDelivery(string orderId) => Note($"ConfirmDelivery {orderId}");

    public void RedeemGift(string code) => Answer("RedeemGift", () =>
    {
        // An unknown code leaves `coins` at 0, and goes out with an empty reward name and an error
        // text.
        bool known = settings.GiftCodes.TryGetValue(code, out int coins);
        Callbacks.RedeemResult?.Invoke(coins, known ? "golds" : "", known ? ChannelCallbacks.GiftDelivered : "unknown code");
    });

    public bool IsAdReady(ChannelAd ad) => settings.ReadyAds.Contains(ad);

    public void ShowAd(ChannelAd ad)
    {
        Note($"ShowAd {ad}");
        switch (ad)
        {
            case ChannelAd.RewardedVideo or ChannelAd.HiddenVideo:
                ClientEventHub.Instance.Dispatch(ClientEvent.ShowVideo);
                // Posted so that the caller returns from `ShowAd` before it hears the result. The
                // video counts as watched whatever the placeholder does; the other kinds of
                // advertisement report nothing here.
                run.Post(() => Callbacks.VideoFinished?.Invoke(ChannelCallbacks.VideoWatched));
                break;
            case ChannelAd.BigNative:
                ClientEventHub.Instance.Dispatch(ClientEvent.ShowBigNative);
                break;
            default:
                ClientEventHub.Instance.Dispatch(ClientEvent.ShowInterstitial);
                break;
        }
    }

    public void ShowBanner(string position)
    {
        Note($"ShowBanner {position}");
        ClientEventHub.Instance.Dispatch(ClientEvent.ShowBanner, position);
    }

    public void HideBanner()
    {
        Note("HideBanner");
        ClientEventHub.Instance.Dispatch(ClientEvent.HideBanner);
    }

    public void HideBigNative() => Note("HideBigNative");

    public void ShowFloatIcon(float x, float y) => Note($"ShowFloatIcon {x} {y}");

    public void HideFloatIcon() => Note("HideFloatIcon");

    // The stand-in has no remote resources, so each is empty.
    public void QueryResource(string url) => Answer($"QueryResource {url}", () => Callbacks.ResourceResult?.Invoke(""));

    public void SetArchive(string version, string archive)
    {
        Prefs.SetString(ArchiveKeyPrefix + version, archive);
        // Reads the entry back after storing it, so the answer has the same form as that of
        // `GetArchive`.
        AnswerWithArchive("SetArchive", version);
    }

    public void GetArchive(string version) => AnswerWithArchive("GetArchive", version);

    public void ClearArchive(string version)
    {
        Prefs.Delete(ArchiveKeyPrefix + version);
        AnswerWithArchive("ClearArchive", version);
    }

    /// <summary>
    /// Matches inside words and in any letter case: a blocked "bad" is found in "Badge".
    /// </summary>
    public void CheckBlockedWords(string text) => Answer($"CheckBlockedWords {text}", () => Callbacks.BlockedWordsResult?.Invoke(
        true, settings.BlockedWords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase))));

    public void TrackEvent(string name, string? value = null) => Note($"TrackEvent {name} {value}".TrimEnd());

    public void ReportEvent(string json) => Note($"ReportEvent {json}");

    public void SetUserProperties(string json) => Note($"SetUserProperties {json}");

    public void Call(string methodName, string argument) => Note($"activity.{methodName} {argument}");

    private static void Note(string call) => Log.Info("[CHANNEL] " + call);

    private void Answer(string call, Action answer)
    {
        Note(call);
        run.Post(answer);
    }

    private void AnswerWithArchive(string call, string version)
    {
        // Built at the time of the call, so a later change to the archive in the same frame does
        // not alter an answer already queued. The anonymous type's member names become the JSON
        // names that the receiver reads.
        string json = JsonSerializer.Serialize(new { version, gameArchive = Prefs.GetString(ArchiveKeyPrefix + version) });
        Answer($"{call} {version}", () => Callbacks.ArchiveResult?.Invoke(json));
    }
}
