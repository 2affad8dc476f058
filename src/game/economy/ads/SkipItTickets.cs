/*
 * Keeps the ticket count in the saved game data and decides when the store should offer more.
 * Callers test WouldBeUsed before Spend, which does not check the count itself. Spending the last
 * ticket raises the offer at once, whereas RemindIfNoneLeft respects the cool-down.
 */
namespace PipFlock.Economy;

/// <summary>The player's skip-it tickets, each of which stands in for one rewarded video.</summary>
public static class SkipItTickets
{
    public const string OfferKey = "ShowSkipItOffer";
    public const string OfferCoolDownKey = "ShowSkipItOfferCoolDown";
    public const int WithAdRemoval = 10;

    private const int OfferCoolDownLevels = 12;

    public static int Count => Progress.SkipIt;

    public static bool Unlocked =>
        ABTestManager.GlobalConfig is { SkipIt: true } config && GameData.NextLevel >= config.SkipItStart;

    public static bool WouldBeUsed => Unlocked && Count > 0;

    private static GameData Progress => DataManager.Get<GameData>();

    public static void Add(int tickets)
    {
        Progress.SkipIt += tickets;
        Progress.Save();
    }

    internal static void Spend()
    {
        Add(-1);
        if (Count == 0)
            RaiseOffer();
    }

    internal static void RemindIfNoneLeft()
    {
        if (Count == 0 && Prefs.GetInt(OfferCoolDownKey) < GameData.NextLevel)
            RaiseOffer();
    }

    private static void RaiseOffer()
    {
        Prefs.SetBool(OfferKey, true);
        // With Level at 20 this stores 32, so RemindIfNoneLeft stays quiet until NextLevel is at
        // least 33.
        Prefs.SetInt(OfferCoolDownKey, Progress.Level + OfferCoolDownLevels);
    }
}
