/*
 * Fills the world leaderboard and plays the climb that new experience earns. Shortly after the
 * page is enabled, bots are drawn and RefreshWorld builds the entries, choosing the climb first
 * because it decides how many rows are needed. While a climb is pending, the list hides the
 * player's row and a floating banner stands in for it. TryAnimateLeaderboard plays the climb once
 * the page is open, and FinishClimb clears it and returns to the plain list.
 */
using PipFlock.Meta;
using static PipFlock.Events.Contestants.LeaderboardBanner;

namespace PipFlock.Events.Contestants;

/// <summary>The menu's leaderboard page. In the first league scheme new experience plays a climb when the page opens.</summary>
public sealed partial class PlayerLeaderboard : SingletonMB<PlayerLeaderboard>
{
    private const int LEAGUES_LEADERBOARD_SCOPE = 9;
    private const int BotCount = 96;

    private static readonly Climb SmallClimb = new(AnimationScope: 16, AnimationPadding: 8, AnimationDuration: 2);
    private static readonly Climb LargeClimb = new(AnimationScope: 48, AnimationPadding: 40, AnimationDuration: 4);

    /// <summary>
    /// Null until the delayed start has drawn the bots; RefreshWorld does nothing before that.
    /// </summary>
    private List<Rival>? m_BotsNames;
    private List<WorldEntry> entries = [];

    /// <summary>The climb that the list is laid out for, until it has been played.</summary>
    private Climb? pending;

    /// <summary>
    /// True from the start of the animation until ShowEntries, so that a second request cannot
    /// start it twice.
    /// </summary>
    private bool climbing;

    public IReadOnlyList<WorldEntry> LeaderboardEntries => entries;

    public bool AnimateLeaderboard => pending is not null;

    private static bool IsFirstScheme => ABTestManager.LeaguesConfig is { Leagues: true, LeaguesV2: false };

    /// <summary>
    /// The player is found in each built list: the rows above are the only ones that can be
    /// dropped, so the index is at most the number of rows above.
    /// </summary>
    private int PlayerIndex => entries.FindIndex(entry => entry.Who.IsPlayer);

    public void RefreshWorld()
    {
        if (m_BotsNames is null)
            return;
        CreateWorld(m_BotsNames);
        UpdateLeaguesHeader();
        // With the page already open no page change will come to start the climb, so it starts
        // here.
        if (tabBar.currentPage == MenuPages.Leaderboard)
            TryAnimateLeaderboard();
    }

    /// <summary>A bud that has been shown is not shown again at the next entry.</summary>
    public void ToggleNotificationBud(bool IsActive)
    {
        if (IsActive)
            Prefs.SetBool(LeaguesManager.BudKey, false);
        var tab = tabBar.Tabs[MenuPages.Leaderboard];
        tab.Badge.Show(IsActive);
        tab.BadgeText.Text = "!";
    }

    public void TryAnimateLeaderboard()
    {
        if (pending is not { } climb || climbing)
            return;
        climbing = true;
        // The banner counts down from the old rank: with a padding of 8, a player now at 20 starts
        // from 28.
        int rank = entries[PlayerIndex].Rank, AnimatedRank = rank + climb.AnimationPadding;
        float lastTick = list.View.Offset;
        PlayerEntry.Sequence()
            .Then(list.View.ScrollTo(0, climb.AnimationDuration).OnUpdate(Tick))
            .With(PlayerEntry.MoveAnchoredTo(new Vector2(0, list.YOf(PlayerIndex)), climb.AnimationDuration))
            .With(PlayerEntry.Tween(AnimatedRank, rank, climb.AnimationDuration, CountDown))
            .With(PlayerEntry.ScaleTo(1.05f, 0.25f))
            .Call(() => Kit.Confetti(removesItself: true).Into(listFrame).Node.Position = PlayerEntry.Node.Position)
            .Then(PlayerEntry.ScaleTo(1, 0.25f))
            .Call(FinishClimb);

        // Rounding up keeps the old rank until the next is fully reached: 20.3 still shows 21.
        void CountDown(float shown) => PlayerEntry.SetRank((int)MathF.Ceiling(shown));

        void Tick()
        {
            // Sound and vibration come once per row height scrolled, not once per frame.
            if (lastTick - list.View.Offset < BANNER_SPAN)
                return;
            lastTick = list.View.Offset;
            GameAudioManager.Instance?.PlayLeaderboardScrollEvent();
            UtilsVibrate.VibrateUnlessReduced();
        }
    }

    protected override void OnEnable() => After(0.1f, () =>
    {
        m_BotsNames = Rival.Draw(BotCount);
        if (ABTestManager.LeaguesConfig.Leagues)
            ToggleNotificationBud(Prefs.GetBool(LeaguesManager.BudKey));
        RefreshWorld();
    });

    private static Climb? ChooseClimb()
    {
        int unseen = Prefs.GetInt(LeaguesManager.UnseenExperienceKey);
        if (!IsFirstScheme || unseen <= 0)
            return null;
        // A level with ten players or fewer gets the small climb whatever the gain; elsewhere 50
        // unseen points give the small one and 51 the large.
        bool nearTheTop = LeaguesManager.GetTotalPlayersPerLevel(DataManager.Get<PlayerData>().ExperienceLevel) <= 10;
        return nearTheTop || unseen <= 50 ? SmallClimb : LargeClimb;
    }

    private void OnPageChanged(int from, int to)
    {
        if (to != MenuPages.Leaderboard || !IsFirstScheme)
            return;
        TryAnimateLeaderboard();
        ToggleNotificationBud(false);
    }

    private void CreateWorld(List<Rival> bots)
    {
        // Without a climb 18 rows are requested though nine are kept. At rank 1 the four rows
        // above are dropped, and the 14 left still fill the page.
        pending = ChooseClimb();
        entries = ABTestManager.LeaguesConfig.Leagues
            ? WorldStandings.ByExperience(pending?.AnimationScope ?? 2 * LEAGUES_LEADERBOARD_SCOPE, bots)
            : WorldStandings.ByStars(bots);
        ShowEntries();
    }

    private void FinishClimb()
    {
        // The climb must be cleared before ShowEntries, which reads it to trim the list, unlock
        // scrolling and swap the banner for the real row. Zeroing the unseen experience keeps the
        // climb from playing again.
        pending = null;
        Prefs.SetInt(LeaguesManager.UnseenExperienceKey, 0);
        ShowEntries();
        GameAudioManager.Instance?.PlayLeaderboardScrollStopEvent();
        UtilsVibrate.Vibrate();
    }

    /// <summary>Before a climb the list is scrolled down, and the player's banner floats over it with the old rank.</summary>
    private void ShowEntries()
    {
        climbing = false;
        PlayerEntry.KillTweens();
        if (pending is null && ABTestManager.LeaguesConfig.Leagues)
            CleanExcessLeaderboard();
        int padding = pending?.AnimationPadding ?? 0;
        var own = entries[PlayerIndex];
        PlayerEntry.SetData(own with { Rank = own.Rank + padding }).Scaled(1).Show(AnimateLeaderboard)
            .Pin(Edge.Top, 0, list.YOf(WorldStandings.RowsAbove));
        list.View.Enabled = !AnimateLeaderboard;
        list.Reload(entries.Count);
        // The small climb starts 8 * 158 = 1264 units down.
        list.JumpToOffset(padding * BANNER_SPAN);
    }

    private void CleanExcessLeaderboard() => entries = [.. entries.Take(LEAGUES_LEADERBOARD_SCOPE)];

    private void ShowRow(LeaderboardBanner banner, int index) =>
        banner.SetData(entries[index]).Show(!(AnimateLeaderboard && entries[index].Who.IsPlayer));

    /// <param name="AnimationScope">The rows of the list.</param>
    /// <param name="AnimationPadding">The rows that the player passes.</param>
    private sealed record Climb(int AnimationScope, int AnimationPadding, float AnimationDuration);
}
