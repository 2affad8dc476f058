using PipFlock.Events.Daily;

namespace PipFlock.Economy;

/// <summary>
/// The level-won screen: the stars and the paint that the win brings, and a video that doubles them. The ranking board and
/// the piggy bank stand in its places.
/// </summary>
public sealed partial class LevelPass : Component
{
    /// <summary>A win that the saga map has yet to show.</summary>
    public const string GameWonKey = "GameWon";

    /// <summary>The video has doubled the paint that the home page has yet to hand out.</summary>
    public const string DoubledPaintKey = "2xPaintRV";

    private const string VideoPlacement = "LeaderboardMultiStars";
    private const int LevelThatAsksForNotifications = 5;

    private bool doubled;

    /// <summary>The video has doubled the stars.</summary>
    public event Action? StarsDoubled;

    /// <summary>The stars of the level, before any doubling; known once the screen has started.</summary>
    public int Stars { get; private set; }

    /// <summary>Opens the leagues' information. The league button shows only when this is set.</summary>
    public Action? ShowLeagues { get; set; }

    private static RRenData Rooms => DataManager.Get<RRenData>();

    /// <summary>The win has been booked, so this is the number of the level just won.</summary>
    private static int WonLevel => DataManager.Get<GameData>().Level;

    private static bool InChampionsLeague => ABTestManager.RRenConfigs.ChampionsLeague && Rooms.inLeague;

    private static bool AllRoomsDone => Rooms.IsMaxRoomsUnlocked(ignoreThemedRoom: false, ignoreAB: false);

    private static bool EarnsCrown => InChampionsLeague && Rooms.IsEndLeagueActive();

    public void ShowRVLeader(SkipItButton? skipItButton) =>
        AdsGameManager.ShowRewardedVideo(DidWatchRV, VideoPlacement, skipItButton);

    public void DidWatchRV(bool value)
    {
        if (!value || doubled)
            return;
        doubled = true;
        if (ABTestManager.RRenConfigs.RRen)
            Run.Guard(DoublePaint);
        GiveRVStarts(2);
    }

    public void GiveRVStarts(int x)
    {
        for (int i = 0; i < Stars; i++)
            FlyStar(rvLeader.Node.Position, starPart, 0.05f * i);
        EconomyManager.Required.SetStars(x * Stars, 0, PlacementType.Leaderboard, nameof(PlacementType.RV));
        Earn("multiplier");
        starsText.Tween(Stars, 2 * Stars, 1, now => starsText.Text = $"{(int)now}").Delay(1);
        rvLeader.Hide();
        StarsDoubled?.Invoke();
    }

    public void GoToSaga()
    {
        CreditCoinsInFlight();
        GameMenuManager.Required.ReplaceScene(SceneNames.Menu);
    }

    public void ToggleLeage() => ShowLeagues?.Invoke();

    public void TrackStarsEarnedEvent(int NumberStars, string Source) =>
        Analytics.ToDefault("stars_earned", ("nb_stars", NumberStars), ("source", Source), ("current_level", WonLevel + 1));

    protected override void OnStart()
    {
        Stars = ILevelOutcome.Current.SettleStars();
        starsText.Text = $"{Stars}";
        Prefs.SetInt("StarsForLevel" + WonLevel, Stars);
        Prefs.SetInt("SavedLevel", 0);
        Earn("end_level");
        Prefs.SetInt(GameWonKey, 1);
        if (WonLevel == LevelThatAsksForNotifications)
            NotificationsManager.Instance?.AskAuthorization();
        After(0.2f, HideLevelInterface);
        ShowRewardLines();
        leagueButton.Show(ShowLeagues is not null);
        GameAudioManager.Instance?.PlayLevelCompleteEventLegacy();
    }

    protected override void OnQuit() => CreditCoinsInFlight();

    protected override void OnDestroy() => CreditCoinsInFlight();

    private static void HideLevelInterface()
    {
        foreach (var canvas in Stage.Scene.GetAllInChildren<Canvas>().Where(canvas => canvas.SortOrder < Layers.Popup))
            canvas.Faded(0);
    }

    private void Earn(string source)
    {
        SendStars();
        TrackStarsEarnedEvent(Stars, source);
        PiggyBankIndicatorManager.Instance?.TrackPiggyBankCreditedEvent(Stars);
    }

    private void ShowRewardLines()
    {
        var config = ABTestManager.RRenConfigs;
        PaintText.Text = $"{(InChampionsLeague ? 1 : AllRoomsDone ? 0 : config.PaintMultiplier)}";
        paintIcon.Art = RVPaint.Art = InChampionsLeague ? "icons/crown" : "icons/paint";
        bool earnsPaint = config.RRen && (EarnsCrown || !AllRoomsDone);
        paint.Show(earnsPaint);
        RVPaint.Show(earnsPaint);
    }

    private void DoublePaint()
    {
        int multiplier = ABTestManager.RRenConfigs.PaintMultiplier;
        if (EarnsCrown)
        {
            Rooms.AddCrowns(1);
            PaintText.Text = "2";
        }
        else if (!InChampionsLeague && !AllRoomsDone)
        {
            Prefs.SetInt(DoubledPaintKey, 1);
            Rooms.AddPaint(multiplier, both: false);
            PaintText.Text = $"{2 * multiplier}";
        }
        else
        {
            return;
        }

        FlyPaint();
    }
}
