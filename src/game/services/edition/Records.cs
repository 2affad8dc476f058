/*
 * Defines small data types for web answers, products, subscriptions and web audio, with hardly any
 * logic beyond the expiry conversion in SubscribeState.
 */
using System.ComponentModel;

namespace Qorra;

/// <summary>
/// Record equality compares Header by the dictionary's own Equals, so two answers with the same
/// content in separate Dictionary objects are not equal.
/// </summary>
public sealed record HttpGetSuccessResult(string Data, IReadOnlyDictionary<string, string> Header, long StatusCode);

public sealed record HttpPostSuccessResult(string Data, IReadOnlyDictionary<string, string> Header, long StateCode);

/// <summary>Where an IP address is. The members are named as in the service's answer.</summary>
public sealed record AreaData
{
    /// <summary>
    /// One shared object; its members are init-only, so a variant is made with a "with" expression.
    /// </summary>
    public static AreaData Overseas { get; } = new() { country = "海外", ip = "127.0.0.1", code = 200, desc = "success" };

    public string country { get; init; } = "";
    public string short_name { get; init; } = "";
    public string province { get; init; } = "";
    public string city { get; init; } = "";
    public string area { get; init; } = "";
    public string isp { get; init; } = "";
    public string net { get; init; } = "";
    public string ip { get; init; } = "";
    public long code { get; init; }
    public string desc { get; init; } = "";
}

/// <summary>
/// Numbering starts at 1, so an unset value, 0, matches neither kind.
/// </summary>
public enum ProductKind
{
    [Description("消耗类商品")]
    Consumable = 1,

    [Description("订阅类商品")]
    Subscription = 2,
}

public sealed record ProductInfo(string id, string name, string desc, string price, string priceCurrencyCode, ProductKind type);

public sealed class ProductInfoArray : List<ProductInfo>;

/// <param name="expireTime">Milliseconds since the start of 1970, local time.</param>
public sealed record SubscribeState(string productId, long expireTime, bool expireVaild)
{
    /// <summary>
    /// SpecifyKind relabels the epoch without shifting it, so no zone offset is added: 3,600,000
    /// gives 01:00 on 1 January 1970, marked as local.
    /// </summary>
    public DateTime GetExpireDateTime() =>
        DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Local).AddMilliseconds(expireTime);
}

/// <summary>
/// The members count on from Play: Stop is 2 and SetLoop is 6.
/// </summary>
public enum WebAudioActionType { Play = 1, Stop, Pause, Seek, SetVolume, SetLoop }

public sealed record WebAudioAction(WebAudioActionType Type, object? Parameter);

public sealed record WebAudioPreparation(string Url, bool IsLongSound);

/// <summary>The game-club button of the mini-game platforms. This edition has no club, so it never appears.</summary>
public sealed class GameClubButton
{
    public void Show() { }
    public void Hide() { }
    public void Destroy() { }
    public void SetShareStyle(string title, string imageUrl) { }
}
