using PipFlock.Events.Daily;

namespace PipFlock.Testing;

public sealed partial class Harness
{
    /// <summary>The events of one name that have been sent.</summary>
    public List<AnalyticsEvent> Sent(string name) => Tracked.FindAll(sent => sent.Name == name);

    /// <summary>Makes the player one for whom no daily feature has a popup waiting today.</summary>
    private static void MeetDailyFeatures()
    {
        PiggyBank.IsPiggyBankActive.Value = true;
        Prefs.SetInt("PiggyBankRVPopupLevel", int.MaxValue);
        Prefs.SetInt("PiggyBankFullPopupLevel", int.MaxValue);
        Prefs.SetInt("GreenGaloreWeekendIndex", TimeManager.Required.GetCurrentWeekIndex());
        Prefs.SetInt("RocketRushWeekendIndex", TimeManager.Required.GetCurrentWeekIndex());
        Prefs.SetBool("NotificationFirstTime", true);
        Prefs.SetInstant("LastSpinDate", Clock.Today);
    }
}
