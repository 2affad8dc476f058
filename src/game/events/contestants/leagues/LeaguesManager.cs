using PipFlock.Events.Daily;
using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>
/// The player's experience and league. In the first scheme the league follows the experience level; in the second it
/// moves with the final rank of each ranking period. The menu and each level scene have a manager of their own.
/// </summary>
public sealed partial class LeaguesManager : Component
{
    public const string BudKey = "LeaguesNotificationBudOn";

    /// <summary>The experience gained since the world leaderboard last played its climb.</summary>
    public const string UnseenExperienceKey = "LeaderboardAnimationThreshold";

    private const string InGameExperienceKey = "InGameExperiencePoints";
    private const string InitializedKey = "LeaguesV2Initialized";

    private LeaguesManager(bool isGameScene) => IsGameScene = isGameScene;

    /// <summary>Absent while leagues are switched off.</summary>
    public static LeaguesManager? Instance => LiveInstance<LeaguesManager>.Value;

    /// <summary>Leagues are on, in their second scheme.</summary>
    public static bool IsV2 => ABTestManager.LeaguesConfig is { Leagues: true, LeaguesV2: true };

    public bool IsGameScene { get; }

    /// <summary>A tab title that is given a fixed text in place of its translation.</summary>
    public Label? NavbarTitleText { get; set; }

    private static PlayerData PlayerData => DataManager.Get<PlayerData>();

    public static LeaguesManager Create(bool isGameScene) =>
        Kit.Layer("Leagues", Layers.Popup).Attach(new LeaguesManager(isGameScene)).Show(ABTestManager.LeaguesConfig.Leagues);

    public static int GetCurrentLeague() => Math.Clamp(IsV2 ? PlayerData.CurrentLeagueIndex : LeagueByLevel(), 0, TopLeague);

    public static bool GetLeagueGiftClaimed(int league) => Prefs.GetBool(GiftKey(league));

    public static void SetLeagueGiftClaimed(int league, bool claimed) => Prefs.SetBool(GiftKey(league), claimed);

    public static float GetLevelProgress() => PlayerData.ExperienceLevel >= MAXIMUM_LEVEL
        ? Dice.Decor.Value
        : (float)PlayerData.ExperiencePoints / GetExperienceByLevel(PlayerData.ExperienceLevel);

    /// <summary>Starts a ranking period of the current league.</summary>
    public static void InitializeLeaguesV2() =>
        RankingPeriod.Start(LeaguesPlayersCount[GetCurrentLeague()], LeaguesDurationsHours[GetCurrentLeague()]);

    /// <summary>One call raises at most one level; what is left over waits for the next.</summary>
    public void AddExperiencePoints(int ExperiencePoints, bool noEffect)
    {
        var player = PlayerData;
        int need = GetExperienceByLevel(player.ExperienceLevel);
        player.ExperiencePoints += ExperiencePoints;
        if (player.ExperiencePoints >= need && player.ExperienceLevel < MAXIMUM_LEVEL)
        {
            player.ExperiencePoints -= need;
            player.ExperienceLevel++;
            AnnounceLevel();
        }

        Prefs.AddInt(UnseenExperienceKey, ExperiencePoints);
        PlayerLeaderboard.Instance?.RefreshWorld();
        if (IsGameScene)
            Prefs.AddInt(InGameExperienceKey, ExperiencePoints);
        else if (!noEffect)
            ShowXPNotification(ExperiencePoints);
        player.Save();
        if (ExperiencePoints > 0)
            QuestsUtils.Report(DailyQuest.EarnExperience, ExperiencePoints);
    }

    public void ForceExperienceLevelUp()
    {
        if (PlayerData.ExperienceLevel < MAXIMUM_LEVEL)
            AddExperiencePoints(GetExperienceByLevel(PlayerData.ExperienceLevel), noEffect: false);
    }

    public void RankUpLeaguesV2()
    {
        MoveToLeague(GetCurrentLeague() + 1);
        AnnounceLeague();
    }

    public void RankDownLeaguesV2() => MoveToLeague(GetCurrentLeague() - 1);

    /// <summary>Flies a "+N" to the player's avatar in the menu's top bar.</summary>
    public void ShowXPNotification(int amount)
    {
        if (IsGameScene || MenuManager.Instance is not { } hub)
            return;
        Turn.Effect(turn =>
        {
            var XPNotificationText = Kit.Label($"+{amount}", Theme.Outlined(64), 300).At(30, -84);
            var XPNotification = Kit.Picture("icons/xp", 190).Named("XPNotification").Add(XPNotificationText).Into(this);
            hub.CopyAndMove(XPNotification.Node, hub.TopBar.AvatarCustomizationIndicator, turn.End);
            XPNotification.Hide().Node.Destroy();
        });
    }

    protected override void OnEnable()
    {
        LiveInstance<LeaguesManager>.Value = this;
        NavbarTitleText?.Text = "排行榜";
        if (Prefs.GetInt(InGameExperienceKey) is > 0 and var earned)
            ShowXPNotification(earned);
        Prefs.SetInt(InGameExperienceKey, 0);
        for (int league = 0; league < LEAGUES_COUNT; league++)
        {
            if (!Prefs.HasKey(GiftKey(league)))
                SetLeagueGiftClaimed(league, league == 0);
        }

        bool initialized = Prefs.GetBool(InitializedKey);
        if (IsV2 && !initialized)
            SwitchToV2();
        Prefs.SetBool(InitializedKey, initialized || IsV2);
    }

    private static string GiftKey(int league) => $"LEAGUE_GIFT_CLAIMED_{league}";

    private static int LeagueByLevel() => PlayerData.ExperienceLevel / LevelsPerLeague;

    private static void MoveToLeague(int league)
    {
        PlayerData.CurrentLeagueIndex = Math.Clamp(league, 0, TopLeague);
        PlayerData.Save();
    }

    /// <summary>The player keeps the league that the level had earned, without the gifts on the way there.</summary>
    private static void SwitchToV2()
    {
        if (PlayerData.CurrentLeagueIndex < LeagueByLevel())
        {
            MoveToLeague(LeagueByLevel());
            for (int league = 0; league <= GetCurrentLeague(); league++)
                SetLeagueGiftClaimed(league, true);
        }

        InitializeLeaguesV2();
    }

    private static void TrackLevelUpEvent() =>
        Analytics.ToPublisher("leagues_level_up", ("experience_level", PlayerData.ExperienceLevel));

    private static void TrackRankUpEvent() =>
        Analytics.ToPublisher("leagues_rank_up", ("current_league", GetLeagueName(GetCurrentLeague(), WithSuffix: false)));

    private void AnnounceLevel()
    {
        if (!IsV2 && PlayerData.ExperienceLevel % LevelsPerLeague == 0)
            AnnounceLeague();
        else
            OfferLevelReward();
        AvatarCustomizationManager.Instance?.UpdatePlayerAvatars();
        Prefs.SetBool(BudKey, true);
        PlayerLeaderboard.Instance?.ToggleNotificationBud(true);
        TrackLevelUpEvent();
    }

    private void AnnounceLeague()
    {
        ToggleRankUpPanel(true);
        TrackRankUpEvent();
    }
}
