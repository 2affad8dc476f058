namespace PipFlock.Events.Daily;

/// <summary>
/// The weekend win streak. Won levels light the gauge's dots, which a loss or the end of a five-hour window puts out; from
/// three dots on, each level starts with free boosters.
/// </summary>
public sealed partial class StreakManager : Component
{
    private const int FirstPayingDots = 3;
    private const float IntroSeconds = 4.5f;
    private const float DimFadeDelay = 4;

    private static readonly TimeSpan WindowLength = TimeSpan.FromHours(5);
    private static readonly Stored<int> StreakDots = Stored.Number(GameStateManager.StreakDotsKey);
    private static readonly Stored<DateTime> FeatureStartDate = Stored.Instant("FeatureStartDate");

    /// <summary>Each free booster, with the dots that it takes and its delay after the introduction.</summary>
    private static readonly (int Dots, float Delay, bool IsRocket)[] Gifts =
        [(3, 0.25f, false), (4, 1.25f, false), (5, 2.5f, true)];

    private readonly List<StreakGauge> gauges = [];
    private readonly List<Label> timerTexts = [];
    private readonly bool GameScene;
    private Node streak = null!;

    private StreakManager(bool gameScene) => GameScene = gameScene;

    /// <summary>In a level: shows the dots without paying.</summary>
    public bool onlyShowStreak { get; set; }

    /// <summary>Sundays always count; the switch adds Saturdays.</summary>
    internal static bool IsOn =>
        (Clock.Today.DayOfWeek == DayOfWeek.Sunday || (Config.WeekEndWinStreak && Clock.Today.DayOfWeek == DayOfWeek.Saturday))
        && DataManager.Get<GameData>().Level >= Config.WinStreakStart;

    private static DotsConfig Config => ABTestManager.DotsConfig;

    private static DateTime FeatureEndDate => FeatureStartDate.Value + WindowLength;

    protected override void OnStart()
    {
        if (IsOn && Initialize())
            streak.Show();
        else
            streak.Destroy();
    }

    /// <summary>False when the gauge has nothing to show.</summary>
    private bool Initialize()
    {
        if (GameScene && onlyShowStreak)
        {
            ShowValue();
            KeepOutOfTheWay();
            return StreakDots.Value > 0;
        }

        if (GameScene && !(Config.DotsLevels && Config.WinStreak))
            return false;
        UpdateTimer();
        Every(1, UpdateTimer);
        ShowValue();
        if (!GameScene)
            return true;
        if (StreakDots.Value <= 0 || LevelGoal.Required.levelInfo.stopStreak)
            return false;
        Pay(StreakDots.Value);
        return true;
    }

    private void Pay(int dots)
    {
        foreach (var gift in Gifts.Where(gift => dots >= gift.Dots))
            After(IntroSeconds + gift.Delay, () => Place(gift.IsRocket));
        Introduce(dots);
    }

    private static void Place(bool rocket)
    {
        if (GameStateManager.Required.isLevelWon)
            return;
        var boosters = GameBoardManager.Required.GBLayer.Boosters;
        if (rocket)
            boosters.AddRocket(random: true);
        else
            boosters.AddBomb(random: true, smallBoom: false);
    }

    private void UpdateTimer()
    {
        if (FeatureEndDate <= Clock.Now)
        {
            (FeatureStartDate.Value, StreakDots.Value) = (Clock.Now, 0);
            ShowValue();
        }

        foreach (var label in timerTexts)
            label.Text = TimerUtils.GetTimerStringWithMinutes(FeatureEndDate - Clock.Now);
    }

    private void ShowValue()
    {
        foreach (var gauge in gauges.Where(gauge => gauge.IsAlive()))
            gauge.ShowValue(StreakDots.Value);
    }
}
