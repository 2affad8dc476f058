using PipFlock.Economy;

namespace PipFlock.Events.Contestants;

/// <summary>
/// The ranking board of the level-won screen. Only the player's rank is stored: it falls back between wins and climbs with
/// each one, past rivals who are invented anew every time.
/// </summary>
public sealed partial class LB_Main : Component
{
    /// <summary>The stars of all won levels.</summary>
    public const string ScoreKey = "Score";

    private const string StartedKey = "PastRankLeaderboard";
    private const int WeekHours = 168;
    private const int WeeklyFieldSize = 1000;

    // The places that the stars video is worth.
    private const int VideoClimb = 45;
    private const int VideoClimbNearTop = 5;
    private const int NearTopRank = 100;

    /// <summary>The time to take in the screen before the climb begins, or a finished period is judged.</summary>
    private const float Pause = 3;

    /// <summary>A climb that would pass the top ends on one of these.</summary>
    private static readonly IReadOnlyList<int> PodiumDraw = [1, 2, 2, 3, 3];

    /// <summary>Null when the board runs in the first scheme.</summary>
    private readonly LeaguesManager? leagues = LeaguesManager.IsV2 ? LeaguesManager.Instance : null;

    private readonly LevelPass screen;
    private int stars;
    private LB_Gift? giftPage;

    /// <summary>This screen has ended the period: the stored rank now belongs to the next one.</summary>
    private bool periodClosed;

    public int pastRank { get; private set; }
    public int newRank { get; private set; }

    private int? League => leagues is null ? null : LeaguesManager.GetCurrentLeague();

    private int RankInitialValue => League is { } league ? LeaguesManager.LeaguesPlayersCount[league] : WeeklyFieldSize;

    public static void Mount(LevelPass screen)
    {
        var board = new LB_Main(screen).Into(screen.leader2);
        screen.targetPos = board.m_PlayerSlot.Node;
        screen.StarsDoubled += board.InitLeaderDataX2;
        if (LeaguesManager.Instance is { } manager)
            screen.ShowLeagues = () => manager.ToggleLeaguesInfoPanel(true);
    }

    /// <summary>The stars video carries the player further. Booked at once, so leaving mid-climb loses nothing.</summary>
    public void InitLeaderDataX2()
    {
        Prefs.AddInt(ScoreKey, stars / 2);
        int rank = Math.Max(1, newRank - (newRank < NearTopRank ? VideoClimbNearTop : VideoClimb));
        if (!periodClosed)
            RankingPeriod.Rank = rank;
        ClimbOnTo(rank);
    }

    public void CollectGift() => giftPage?.Node.Destroy();

    /// <summary>A button's hook that leaves the climb alone: it cannot be skipped.</summary>
    public static void StopAnim()
    {
    }

    protected override void OnStart()
    {
        UpdateLeaguesParent();
        stars = screen.Stars;
        After(0.01f, InitLeaderData);
    }

    /// <summary>The first scheme's gift for a week's final rank: coins, and so many bombs and rockets each.</summary>
    private static (int Coins, int Boosters) WeeklyGift(int rank) => rank switch
    {
        1 => (ABTestManager.EconomyConfig.WeeklyLB_1, 6),
        2 => (ABTestManager.EconomyConfig.WeeklyLB_2, 3),
        3 => (0, 2),
        _ => (0, 0),
    };

    private void InitLeaderData()
    {
        GetRankData();
        isRunning = true;
        After(Pause, StartAnim);
        Create();
    }

    private void GetRankData()
    {
        Prefs.AddInt(ScoreKey, stars);
        bool newDay = Prefs.GetBool(TimeManager.NewRankingDayKey);
        if (newDay)
            Prefs.SetBool(TimeManager.NewRankingDayKey, false);
        if (!Prefs.HasKey(StartedKey))
        {
            SaveLBTime();
            Prefs.SetInt(StartedKey, RankInitialValue);
        }

        var step = RankStep.Draw(RankingPeriod.Rank, RankInitialValue, League);
        int pushBack = WeeklyLBTime() ? 0 : newDay ? step.NextDayPushBack : step.PushBack;
        pastRank = Math.Clamp(RankingPeriod.Rank + pushBack, 1, RankInitialValue);
        newRank = pastRank - step.Climb > 1 ? pastRank - step.Climb : Dice.Rules.Pick(PodiumDraw);
        RankingPeriod.Rank = newRank;
    }

    /// <summary>Counts the period down, and tells whether it has ended.</summary>
    private bool WeeklyLBTime()
    {
        if (RankingPeriod.TimeLeft is null)
            return false;
        TimerText.Text = RankingPeriod.Countdown;
        bool ended = RankingPeriod.HasEnded;
        if (!ended)
            After(1, () => WeeklyLBTime());
        else if (leagues is not null)
            After(Pause, () => ProcessLeagueEnd(leagues));
        else
            EndWeek();
        return ended;
    }

    private void SaveLBTime() =>
        RankingPeriod.Start(RankInitialValue, League is { } league ? LeaguesManager.LeaguesDurationsHours[league] : WeekHours);

    private void ClosePeriod()
    {
        periodClosed = true;
        SaveLBTime();
    }

    private void ProcessLeagueEnd(LeaguesManager manager)
    {
        int league = LeaguesManager.GetCurrentLeague();
        bool demoted = league > 0 && newRank > LeaguesManager.RemainCap[league];
        manager.SetupLeagueEnded(demoted, newRank);
        if (league < LeaguesManager.TopLeague && newRank <= LeaguesManager.PromoteCap[league])
        {
            manager.RankUpLeaguesV2();
        }
        else
        {
            if (demoted)
                manager.RankDownLeaguesV2();
            manager.ToggleLeagueEndedPanel(true);
        }

        ClosePeriod();
        UpdateLeaguesParent();
    }

    /// <summary>The gift is paid as the week closes, so that leaving before its page shows loses nothing.</summary>
    private void EndWeek()
    {
        int finalRank = 0;
        After(0.2f, () =>
        {
            finalRank = newRank;
            ClosePeriod();
            var (coins, boosters) = WeeklyGift(finalRank);
            LB_Gift.Items(coins, boosters, boosters).ForEach(item => item.Credit(PlacementType.Leaderboard));
        });
        After(Pause, () => ShowGiftPage(finalRank));
    }

    private void ShowGiftPage(int rank)
    {
        if (rank <= Podium.Places)
        {
            var (coins, boosters) = WeeklyGift(rank);
            giftPage = new LB_Gift(LoadTopRankedData(), CollectGift).Into(screen);
            giftPage.UpdateText(coins, boosters, boosters);
            GameAudioManager.Instance?.PlayGift(0);
        }

        Analytics.ToPublisher("Weekly_Race", ("Rank", rank), ("current_level", GameData.NextLevel));
    }
}
