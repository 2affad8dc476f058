namespace PipFlock.Platform;

/// <summary>One advertisement shown, as the publisher SDK reports it.</summary>
/// <param name="FromMediation">Whether it is the mediation network's own kind of impression.</param>
public sealed record ImpressionAnalyticsInfo(bool FromMediation, ImpressionFormat? Format, double? Revenue);

public enum ImpressionFormat
{
    Banner,
    Interstitial,
    RewardedVideo,
    Other,
}
