namespace PipFlock.Platform;

/// <summary>The game's way in to the publisher SDK of the current run.</summary>
public static class BrakkaVelm
{
    public enum AnalyticsProvider
    {
        BrakkaAnalytics = 0,
        Adjust = 4,
    }
}
