/*
 * Covers what a player receives on starting a level: free boosters from the weekend win streak and
 * extra moves after days away. The state is prepared in Prefs before the scene opens, through the
 * Progress or Before step of the setup, and the tests then watch the board, the popups and the
 * stored values. The streak's gauge in the menu is checked too, as its time window decides when
 * the dots are lost.
 */
using PipFlock.Tests.Events.Contestants;
using static System.DayOfWeek;

namespace PipFlock.Tests.Events.Daily;

public sealed class LevelStartBonusTests
{
    /// <summary>
    /// Two dots show the gauge but give nothing, three give a bomb, four a second one and five a
    /// rocket on top. A stopped streak or a Friday gives neither gauge nor boosters.
    /// </summary>
    [Theory]
    [InlineData(Saturday, 2, false, true, 0, 0)]
    [InlineData(Saturday, 3, false, true, 1, 0)]
    [InlineData(Sunday, 4, false, true, 2, 0)]
    [InlineData(Sunday, 5, false, true, 2, 1)]
    [InlineData(Sunday, 5, true, false, 0, 0)]
    [InlineData(Friday, 5, false, false, 0, 0)]
    public void TheStreakPlacesFreeBoostersOnceItsDimHasGone(DayOfWeek day, int dots,
        bool stopped, bool shown, int bombs, int rockets)
    {
        var level = Board();
        level.stopStreak = stopped;
        using var game = Harness.Level(level,
            new() { Level = 120, Date = ContestSteps.On(day, 10), Progress = () => Harness.StartStreak(dots) });
        var stock = game.Balances;
        game.Hold((0, 0), (1, 0));
        // While the gauge covers the board a drag must not form a link; without the gauge the same
        // drag does.
        Assert.Equal((shown, shown), (game.Shows("StreakGauge"), !game.Link.Any()));
        game.Release();

        // Returning false keeps the wait running for its full nine seconds. The sets gather nodes
        // across all steps, so a booster seen many times counts once.
        HashSet<Node> bombsSeen = [], rocketsSeen = [];
        game.TryWaitUntil(() =>
        {
            bombsSeen.UnionWith(game.ActiveNodes.Where(IsBomb));
            rocketsSeen.UnionWith(game.ActiveNodes.Where(node => node.Get<RocketItem>() is not null));
            return false;
        }, 9);
        Assert.Equal((bombs, rockets), (bombsSeen.Count, rocketsSeen.Count));
        game.Settle();
        // The boosters are not taken from the player's stock, and placing them does not use up the
        // dots.
        Assert.Equal((stock, dots, false), (game.Balances, Prefs.GetInt("StreakDots"), game.Shows("StreakGauge")));
    }

    [Fact]
    public void TheGaugeCountsDownItsWindowAndThenEmpties()
    {
        using var game = Harness.Contests("", ContestSteps.On(Saturday, 9.9), progress: () => Harness.StartStreak(4));
        game.Tap("StreakIndicator");
        game.Wait(0.1);
        // From Saturday at 9:54 to midnight on Sunday is 38 hours and 6 minutes, hence 01d 14h.
        Assert.Equal(("03h 59m", "01d 14h"), (game.TextOf("StreakIndicator/Tag"), game.TextOf("WeekendCountdown/Timer")));

        // Four hours outlast the 03h 59m left, so the dots are gone and a new window is counting.
        game.Reopen(TimeSpan.FromHours(4));
        game.Wait(1.1);
        Assert.Equal((0, "04h 59m"), (Prefs.GetInt("StreakDots"), game.TextOf("StreakIndicator/Tag")));
        ABTestManager.DotsConfig.WeekEndWinStreak = false;
        game.ReturnToMenu();
        Assert.False(game.Shows("StreakIndicator"));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 6)]
    [InlineData(7, 10)]
    public void DaysAwayBecomeMovesOnce(int days, int moves)
    {
        // The stamp is written before the level opens, since the days away are worked out on
        // entry.
        using var game =
            Harness.Level(Board(), new() { Level = 41, Before = () => Prefs.SetInstant("AwayTime", Clock.Now.AddDays(-days)) });
        int before = game.Goals.moves;
        Assert.Equal(moves > 0, game.TryWaitUntil(() => game.Shows("RestingPopup"), 3));
        // The flag is already used up before Collect is tapped, so the bonus cannot be granted a
        // second time.
        Assert.False(Prefs.GetBool("AwayExtraMoves"));
        if (moves > 0)
            game.Tap("RestingPopup/Collect");
        game.Wait(2.1);
        Assert.Equal(($"{before + moves}", before + moves, false),
            (game.TextOf("MovesLeft"), game.Goals.moves, game.Shows("RestingBonus")));
    }

    [Fact]
    public void ADrawLevelKeepsTheRestingBonusForTheNextOne()
    {
        using var game =
            Harness.Boot(new() { Level = 41, Scene = SceneNames.DrawGame, Before = () => Prefs.SetBool("AwayExtraMoves", true) });
        game.Wait(3);
        // No popup shows in a draw level, and the flag stays set for a later level to use.
        Assert.Equal((true, false), (Prefs.GetBool("AwayExtraMoves"), game.Shows("RestingPopup")));
    }

    private static bool IsBomb(Node node) => node.Get<Sprite>()?.Art is SvgArt { Name: "board/bomb-disc-big" };

    private static LevelInfo Board()
    {
        var level = Harness.Layout("gbypgb", "byggyp", "ypbbpg", "pgyygb", "gbpgby", "rrrybp");
        (level.moves, level.r_Balls) = (20, 99);
        return level;
    }
}
