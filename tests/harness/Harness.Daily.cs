using PipFlock.Events.Daily;

namespace PipFlock.Testing;

public sealed partial class Harness
{
    /// <summary>For <see cref="Setup.Progress"/>: a player who has not been offered a piggy bank yet.</summary>
    public static void ForgetPiggyBank() =>
        Array.ForEach(["IsPiggyBankActive", "PiggyBankRVPopupLevel", "PiggyBankFullPopupLevel"], Prefs.Delete);

    /// <summary>For <see cref="Setup.Progress"/>: a returning player who has not seen the wheel today.</summary>
    public static void OpenWheelToday()
    {
        Prefs.SetInt("firstLunch", 1);
        Prefs.Delete("LastSpinDate");
    }

    /// <summary>For <see cref="Setup.Progress"/>: a win streak whose window began an hour ago.</summary>
    public static void StartStreak(int dots)
    {
        Prefs.SetInstant("FeatureStartDate", Clock.Now.AddHours(-1));
        Prefs.SetInt(GameStateManager.StreakDotsKey, dots);
    }

    /// <summary>Closes the queued popups that come before a certain one, and returns when that one shows.</summary>
    public void WaitForPopup(string name) => WaitUntil(() =>
    {
        if (!Shows(name) && FindAll("Close").FirstOrDefault(CanTap) is { } close)
            Tap(close);
        return Shows(name);
    }, 60, $"\"{name}\" shows");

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
