using PipFlock.Economy;
using Qorra;

namespace PipFlock.Meta;

/// <summary>
/// The hub of the menu scene: what happens on every entry, the way into a level, and services for the
/// menu's features.
/// </summary>
public sealed partial class MenuManager : SingletonMB<MenuManager>
{
    /// <summary>The wait between a tap that may bring an interstitial and the request for it.</summary>
    public const float InterstitialDelay = 0.5f;

    private const string LevelSafeKey = "LevelSafe";
    private const string LevelDotSafeKey = "LevelDotSafe";
    private const float SettleDelay = 0.1f;

    public BlackoutFader fader { get; } = BlackoutFader.Build();

    /// <summary>The saga map, not a room, is the home page.</summary>
    public bool isMetaOnboarding { get; private set; }

    /// <summary>The play button is ignored: leaving now would lose a reward that is on its way.</summary>
    public bool IsPlayHeld { get; set; }

    /// <summary>Every label of the menu that shows the coin balance.</summary>
    public List<Label> coinTexts { get; } = [];

    private static GameData Progress => DataManager.Get<GameData>();

    public void UpdateCoinText()
    {
        foreach (var label in coinTexts)
            label.Text = $"{EconomyManager.Required.GetCoins()}";
    }

    public void AddCoins(int v)
    {
        EconomyManager.Required.SetCoinsNoTrack(v);
        UpdateCoinText();
    }

    public void DelayShowInter(float delay) => After(delay, ShowInter);

    public void ShowInter() => AdsGameManager.ShowInterstitial();

    public void TrackOpenedTabEvent(int TabIndex) =>
        Analytics.ToPublisher(
            "tab_opened", ("tab_index", TabIndex), ("tab_name", MenuPages.Names.ElementAtOrDefault(TabIndex) ?? ""));

    public void ReplaceScene(string sceneName) => fader.GoToScene(sceneName);

    public void PlayButtonSagaClicked()
    {
        if (!IsPlayHeld)
            BrakkaVelm.Sdk.PassStartGate(PlayButtonDone);
    }

    public void PlayButtonDone()
    {
        FillLivesWhileUnlimited();
        GoToGameScene(false);
        Prefs.SetInt(GameMenuManager.HasPlayedKey, 1);
        LivesButton.Instance?.LessLive();
    }

    public void GoToGameScene(bool puzzle)
    {
        if (ShopManager.Required.GetInfinitLives() > 0)
            Prefs.SetInt(LivesButton.LivesKey, LivesButton.MaxLives);
        if (Prefs.GetInt(LivesButton.LivesKey) == 0)
            ShowNoLives();
        else
            ReplaceScene(SceneNames.Game);
    }

    public void IsShowMoreAmazing() => btnMoreAmazing.Show(QorraSdk.Instance.HasMoreGame());

    public void ClickMoreAmazing() => QorraSdk.Instance.OpenMoreGame();

    protected override void OnCreate()
    {
        if (ABTestManager.GlobalConfig.DailyNotification)
            DailyReminder.Renew();
    }

    protected override void OnEnable()
    {
        RestoreLostProgress();
        isMetaOnboarding = GameData.NextLevel <= ABTestManager.GlobalConfig2.NoSagaStart;
        GameAudioManager.Instance?.PlayBackgroundEventLegacy();
        RefreshDeveloperLabels();
        TimeManager.Required.SaveCurrentTime();
        ABTestManager.RRenConfigs.PaintMultiplier = Progress.Level switch { < 6 => 4, <= 10 => 3, < 16 => 2, _ => 1 };
        if (Prefs.GetBool("UnlimitedLives"))
            Prefs.SetInt(LivesButton.LivesKey, LivesButton.MaxLives);
        After(SettleDelay, FillLivesWhileUnlimited);
        SlideSidesIn(SettleDelay);
    }

    protected override void OnStart()
    {
        UpdateCoinText();
        IsShowMoreAmazing();
    }

    private static void FillLivesWhileUnlimited()
    {
        if (EconomyManager.Required.GetInfinitLives())
            Prefs.SetInt(LivesButton.LivesKey, LivesButton.MaxLives);
    }

    /// <summary>The level counters never go back on one device, whatever the save record says.</summary>
    private static void RestoreLostProgress()
    {
        KeepHighest(ref Progress.Level, LevelSafeKey);
        KeepHighest(ref Progress.DotsLevels, LevelDotSafeKey);

        static void KeepHighest(ref int counter, string key)
        {
            if (counter >= Prefs.GetInt(key))
            {
                Prefs.SetInt(key, counter);
                return;
            }

            counter = Prefs.GetInt(key);
            Progress.Save();
        }
    }
}
