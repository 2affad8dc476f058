using System.Globalization;
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Foundation;

/// <summary>
/// Leads start-up: waits for the SDK and the save records, applies the remote configuration and opens the menu.
/// </summary>
/// <param name="titleSeconds">The least time before the hand-over, which the waiting counts towards.</param>
public sealed partial class ABTestManager(SplashSceneMaster _SC, float titleSeconds) : SingletonMB<ABTestManager>
{
    internal const string FirstThemedKey = "FirstHalloween";

    private const int OldControlMaxLevels = 684;

    /// <summary>The game's version, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(ABTestManager).Assembly.GetName().Version!.ToString(3);

    public bool IsBrakkaOrviReady { get; private set; }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnStart() => StartRoutine(StartUp());

    private IEnumerable<Wait> StartUp()
    {
        BrakkaVelm.Sdk.InitFinished += _ => IsBrakkaOrviReady = true;
        var records = DataManager.Required;
        records.Init();
        // At least a frame, by when every other object of the splash scene has started.
        yield return Wait.RealSeconds(titleSeconds);
        yield return Wait.Until(() => IsBrakkaOrviReady && records.IsInitComplete);
        OnLoadingFinished();
    }

    private void OnLoadingFinished()
    {
        PullRemoteConfiguration();
        BrakkaVelm.Sdk.OpenStartGate();
        NotificationsManager.Required.Init();
        TrackingManager.Required.LoadTrackPlayerQuality();
        GrantStartCoins();
        LevelPass.CreditCoinsStoppedInFlight();
        if (GlobalConfig.OldControl)
            DotsConfig.MaxLevels = OldControlMaxLevels;
        GlobalConfig.LessVibrate = true;
        PlayerInfo.Required.GetPlayerData();
        _SC.ReplaceGameScene();
    }

    private static void GrantStartCoins()
    {
        if (Prefs.GetInt("SeedingCoins") != 0 || DataManager.Get<GameData>().Level != 0)
            return;
        Prefs.SetInt("SeedingCoins", 1);
        EconomyManager.Required.SetCoins(EconomyConfig.SpeedCoins, 0, CurrencyUsed.Non, null, PlacementType.Seeding, null, null);
        Prefs.Save();
    }

    /// <summary>
    /// Switches the themed rooms on or off by the date. Returns the period, or null when its dates cannot be read.
    /// </summary>
    internal static (DateTime Start, DateTime End)? ApplyThemedPeriod()
    {
        if (!TryParseDate(RRenConfigs.ThemedStarDate2, out var start) || !TryParseDate(RRenConfigs.ThemedEndDate2, out var end))
        {
            Log.Error("[CONFIG] The themed room's dates are not year-month-day hour:minute");
            return null;
        }

        var rooms = DataManager.Get<RRenData>();
        rooms.InThemePeriod_2 = start < Clock.Now && Clock.Now < end;
        if (!rooms.InThemePeriod_2)
        {
            rooms.ThemedRoomActive_2 = false;
            rooms.Save();
        }
        else if (Prefs.GetBool(FirstThemedKey, fallback: true))
        {
            rooms.ThemedRoomActive_2 = true;
            rooms.Save();
            Prefs.SetBool(FirstThemedKey, false);
        }

        return (start, end);
    }

    private static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, "yyyy-M-d H:m", CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);
}
