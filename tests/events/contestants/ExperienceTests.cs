/*
 * Tests experience points: how they turn into levels, how each level pays, and how the leaderboard
 * page shows them. Most tests start from one helper that places the player at a given level and
 * point count and clears the menu's pop-ups. Points are then added through the leagues manager or
 * by winning a level, and the panels, coins and stored values are compared. The config string
 * chooses between two league schemes, which differ in the panel shown and in how the world list
 * behaves.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Meta;

namespace PipFlock.Tests.Events.Contestants;

public sealed class ExperienceTests
{
    private static PlayerData Player => DataManager.Get<PlayerData>();

    /// <summary>
    /// Levels 1 to 9 take 100 points each. From level 1, 250 points give level 2 with 150 left
    /// over, although that would pay for level 3 as well. Level 50 is the last, so its points just
    /// add up to 1400.
    /// </summary>
    [Theory]
    [InlineData("{}", 1, 0, 99, 1, 99, null)]
    [InlineData("{}", 1, 0, 250, 2, 150, "LevelUp")]
    [InlineData("{}", 9, 90, 30, 10, 20, "LevelUp")]
    [InlineData(Harness.FirstLeagueScheme, 9, 90, 30, 10, 20, "RankUp")]
    [InlineData("{}", 50, 900, 500, 50, 1400, null)]
    public void OneCallRaisesAtMostOneLevel(
        string config, int level, int points, int gain, int newLevel, int newPoints, string? panel)
    {
        using var game = At(level, points, config);
        LeaguesManager.Instance!.AddExperiencePoints(gain, noEffect: true);
        // SingleOrDefault gives null when neither panel shows and throws when both do, so one
        // comparison covers all three cases.
        Assert.Equal(panel, ((string[])["LevelUp", "RankUp"]).SingleOrDefault(game.Shows));
        Assert.Equal(newLevel > level, game.Tracked.Any(sent => sent.Name == "leagues_level_up"));
        // The restart makes the values come from the saved state rather than from memory.
        game.Restart();
        game.WaitForScene(SceneNames.Menu);
        Assert.Equal((newLevel, newPoints), (Player.ExperienceLevel, Player.ExperiencePoints));
    }

    [Fact]
    public void TotalsFollowTheLevelTables()
    {
        // The totals sit on the edges of the levels: 99 is still level 1 and 100 is level 2, 899
        // is level 9 and 900 is level 10. A huge total stops at 50.
        Assert.Equal([1, 2, 9, 10, 50], ((int[])[99, 100, 899, 900, 99999]).Select(LeaguesManager.GetLevelByTotalExperience));
        Assert.Equal([10, 766610, 10, 0], ((int[])[9, 10, 49, 50]).Select(LeaguesManager.GetTotalPlayersPerLevel));
    }

    [Fact]
    public void ALevelPaysOnceWhetherClaimedDoubledOrLeftOpen()
    {
        using var game = At(1, 0);
        var leagues = LeaguesManager.Instance!;
        leagues.ForceExperienceLevelUp();
        // An aborted video must not use up the reward, and the extra ClaimReward after the tap
        // must not pay again, so just 50 coins are added.
        leagues.ClaimRewardWithAd(IsCompleted: false);
        game.Tap("LevelUp/Claim");
        leagues.ClaimReward(1);
        Assert.Equal(1050, game.Balances.Coins);

        // The next two levels are claimed in other ways: a full video pays 100, to 1150, and a
        // panel left open over a restart pays its plain 50 later, to 1200.
        leagues.ForceExperienceLevelUp();
        game.WatchVideo("LevelUp/Video");
        Assert.Equal((1150, "ClaimLeagueLevelUpReward"), (game.Balances.Coins, game.LastVideoPlacement));

        leagues.ForceExperienceLevelUp();
        game.Restart();
        game.WaitUntil(() => game.Shows("RewardPopup"));
        game.CollectReward();
        Assert.Equal(1200, game.Balances.Coins);
    }

    [Fact]
    public void TwoLevelsReachedBeforeAClaimPayTwice()
    {
        using var game = At(1, 0);
        var leagues = LeaguesManager.Instance!;
        // Both levels are reached before the panel is answered. The claim pays for one of them,
        // and the other arrives as an owed prize in the reward pop-up.
        leagues.ForceExperienceLevelUp();
        leagues.ForceExperienceLevelUp();
        game.Tap("LevelUp/Claim");
        game.WaitUntil(() => game.Shows("RewardPopup"));
        game.CollectReward();
        Assert.Equal(1100, game.Balances.Coins);
        Assert.Empty(OwedPrize.All());
    }

    [Fact]
    public void AWinLevelsUpInFrontOfItsScreenAndTheMenuShowsThePoints()
    {
        using var game = At(1, 95);
        game.WinToRanking();
        // Five points were missing for the next level, so the win's ten bring up the level panel.
        // It covers the win screen, whose button cannot be tapped until the level is claimed.
        Assert.False(game.CanTap("LevelPass/Continue"));
        game.Tap("LevelUp/Claim");
        game.Tap("LevelPass/Continue");
        game.WaitUntil(() => game.Shows("XPNotification"));
        Assert.Equal("+10", game.TextOf("XPNotification"));
        game.DismissQueuedPopups();
        Assert.True(MenuManager.Required.TabBar.Tabs[MenuPages.Leaderboard].Badge.ActiveSelf);
        // The points gained in the level are kept under this key until the menu has shown them,
        // and must be 0 afterwards or they would be shown again.
        Assert.Equal(0, Prefs.GetInt("InGameExperiencePoints"));
    }

    [Fact]
    public void TheSwitchToTheSecondSchemeKeepsTheEarnedLeague()
    {
        using var game = Harness.Menu(41, new Setup { Progress = () => Player.ExperienceLevel = 37 });
        Assert.Equal((3, 1000), (LeaguesManager.GetCurrentLeague(), RankingPeriod.Rank));
        // Level 37 lies in league 3, so the gifts of leagues 0 to 3 count as claimed and cannot be
        // collected again under the new scheme.
        Assert.Equal([true, true, true, true, false, false], Enumerable.Range(0, 6).Select(LeaguesManager.GetLeagueGiftClaimed));
        Assert.Equal("3d 23h", RankingPeriod.Countdown);
    }

    /// <summary>
    /// The width follows the content: two parts make 320 and a single one 192, so a missing part
    /// leaves no gap.
    /// </summary>
    [Theory]
    [InlineData(1, 320, "x2", "50")]
    [InlineData(3, 192, "x2")]
    public void AGiftsBubbleHoldsOnlyThePartsThatItHas(int league, float width, params string[] amounts)
    {
        using var game = At(1, 0);
        game.OpenPage(MenuPages.Leaderboard);
        game.Tap($"Gift{league}");
        var bubble = game.Find("RewardsBubble");

        Assert.Equal(width, bubble.Size.X);
        Assert.Equal(amounts, bubble.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void TheSecondSchemesWorldListStaysPlainAfterAGain()
    {
        using var game = At(12, 0);
        LeaguesManager.Instance!.AddExperiencePoints(150, noEffect: true);
        game.OpenPage(MenuPages.Leaderboard);
        game.Tap("LeaderboardItems/Tab1");
        var view = game.Find("World/List").Get<ScrollView>()!;
        Assert.Equal((9, 0f), (PlayerLeaderboard.Required.LeaderboardEntries.Count, view.Offset));
        Assert.False(game.Shows("ClimbingBanner"));
        // A turn of the wheel has to move the list, which shows that the gain has not left it
        // locked.
        game.Wheel(Screen.Center, -1);
        game.Wait(1);
        Assert.True(view.Offset > 100);
    }

    [Theory]
    [InlineData(12, 30, 16)]
    [InlineData(12, 150, 48)]
    public void TheFirstSchemesWorldListClimbsOnceWhenOpened(int level, int gain, int rows)
    {
        using var game = At(level, 0, Harness.FirstLeagueScheme);
        var page = PlayerLeaderboard.Required;
        LeaguesManager.Instance!.AddExperiencePoints(gain, noEffect: true);
        game.Wait(6);
        // The rows for the climb are ready before the page is opened, and a larger gain needs more
        // of them: 16 for 30 points, 48 for 150. After the climb the list is cut back to 9.
        Assert.Equal(rows, page.LeaderboardEntries.Count);
        game.OpenPage(MenuPages.Leaderboard);
        game.WaitUntil(() => !page.AnimateLeaderboard, 5);
        Assert.Equal((9, 0), (page.LeaderboardEntries.Count, Prefs.GetInt("LeaderboardAnimationThreshold")));
        Assert.Equal(page.LeaderboardEntries.OrderByDescending(entry => entry.XPPoints), page.LeaderboardEntries);
        Assert.True(game.Find("World/List").Get<ScrollView>()!.Enabled);
    }

    [Theory]
    [InlineData(9, 2, 10)]
    [InlineData(49, 1, 10)]
    [InlineData(50, 1, 1)]
    [InlineData(8, 11, 110)]
    public void TheWorldRankLiesAmongThePlayersOfTheLevel(int level, int best, int worst)
    {
        using var game = Harness.Empty();
        // The draw is random, so 2000 tries are used to meet both ends. In the widest case, 11 to
        // 110, an even draw would miss a given end with a chance of 0.99 to the power of 2000,
        // about two in a billion.
        var ranks = Enumerable.Range(0, 2000).Select(_ => WorldStandings.DrawRank(level)).ToList();
        Assert.Equal((best, worst), (ranks.Min(), ranks.Max()));
    }

    private static Harness At(int level, int points, string config = "{}")
    {
        // Level and points are set in the setup callback, so they are in place when the menu comes
        // up.
        var game = Harness.InLeague(0, 500, config, () => (Player.ExperienceLevel, Player.ExperiencePoints) = (level, points));
        game.DismissQueuedPopups();
        return game;
    }
}
