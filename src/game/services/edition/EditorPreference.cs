/*
 * Holds the canned answers for a simulated channel, one settable property per question the SDK can
 * ask, with the product and subscription lists already filled. With the defaults each simulated
 * operation succeeds, so a failure path is tried by turning one flag off. The object computes
 * nothing and raises no event on a change, so a reader sees whichever value is set when it looks.
 */
namespace Qorra;

/// <summary>The answers of the editor's simulation of a channel. A running game never loads them.</summary>
public sealed class EditorPreference
{
    public bool PaySucceeds { get; set; } = true;
    /// <summary>
    /// In seconds, as is ArchiveSaveSeconds below. Neither setter checks a range, so zero and
    /// negative numbers are stored as given.
    /// </summary>
    public float PayDelaySeconds { get; set; } = 3;
    public bool VideoReady { get; set; } = true;
    public bool BigNativeReady { get; set; } = true;
    public bool InterstitialReady { get; set; } = true;
    public bool VideoIsWatched { get; set; } = true;
    public bool ProductInfoSucceeds { get; set; } = true;
    public bool SubscribeStatesSucceed { get; set; } = true;
    public bool CanGift { get; set; } = true;
    public bool GiftSucceeds { get; set; } = true;
    public int GiftProductCount { get; set; } = 1;
    public string GiftProductName { get; set; } = "test_gift_product_name";
    public bool HasCustomerService { get; set; } = true;
    public bool CustomerServiceSucceeds { get; set; } = true;
    public bool ShareSucceeds { get; set; } = true;
    public bool RecordSucceeds { get; set; } = true;
    public bool SupportsShortcut { get; set; } = true;
    public bool ShortcutSucceeds { get; set; } = true;
    public bool HasMoreGame { get; set; } = true;
    public bool AreaSucceeds { get; set; } = true;
    public int ArchiveSaveSeconds { get; set; } = 30;
    public ChannelName Channel { get; set; } = ChannelName.Unknown;
    public string CountryCode { get; set; } = "CN";
    public string UserId { get; set; } = "qorra_sdk_test_user_id";
    public NetworkType NetworkType { get; set; } = NetworkType.UnKnown;
    public AreaData Area { get; set; } = AreaData.Overseas;

    public ProductInfoArray Products { get; } =
        [new("google_test_product_1", "google测试商品1", "google测试商品1...描述", "$1", "USD", ProductKind.Consumable)];

    /// <summary>
    /// The second argument is in milliseconds since 1970, worked out from the date's clock values
    /// with no time zone shift: 2539998634000 here. That is far beyond the range of int, hence the
    /// long.
    /// </summary>
    public List<SubscribeState> Subscriptions { get; } =
        [new("testSubscribe", (long)(new DateTime(2050, 6, 28, 3, 10, 34) - DateTime.UnixEpoch).TotalMilliseconds, true)];

    /// <summary>
    /// Puts back the same value that Area starts with; the other answers stay as they were set.
    /// </summary>
    public void ResetArea() => Area = AreaData.Overseas;

    // These three drive editor windows, which a running game does not have.
    public void PingArchiveServer() { }
    public void ClearArchiveServer() { }
    public void ShowMessage(string message) { }
}
