/*
 * Tests the race over three levels against four bots, in its level form and its classic form. A
 * shared start joins the race on Tuesday at 10:00 and writes fixed finish times, so that the bots
 * come home at 11:00, 12:00, 13:00 and 14:00. The tests then set the clock and return from wins to
 * choose the player's place, which depends on how many bots are home at the third win. They go on
 * to check the panels, the prize, the reported event and when the next race is offered.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;
using PipFlock.Meta;
using static System.DayOfWeek;
using static PipFlock.Tests.Events.Contestants.ContestSteps;

namespace PipFlock.Tests.Events.Contestants;

public sealed class EpisodeRaceTests
{
    private const string Indicator = "EpisodeRaceIndicator";

    [Fact]
    public void ALevelRaceIsWonPaidOnceAndOfferedAgainTheNextDay()
    {
        using var game = Started(Harness.LevelRace);
        Assert.Equal([On(Tuesday, 12)], game.Due("EpisodeRace"));
        game.ReturnFromWin();
        game.ReturnFromLoss();
        // At 10:54 no bot is home, yet two are ahead of the player's single win. Setting the clock
        // back to 8:00, before the start, takes the bots' progress away and puts the player first.
        game.TravelTo(On(Tuesday, 10.9));
        Assert.Equal("3", game.TextOf($"{Indicator}/Rank"));
        game.TravelTo(On(Tuesday, 8));
        Assert.Equal("1", game.TextOf($"{Indicator}/Rank"));

        // One bot is home when the player arrives.
        game.Reopen(TimeSpan.FromHours(3.5));
        // The clock stands at 11:30, so these wins complete the three levels after bot 1 and
        // before bot 2. That makes the player second, which is why laurels 0 and 1 show and 2 does
        // not.
        game.ReturnFromWin();
        game.ReturnFromWin();
        game.Tap(Indicator);
        game.Tap("Congratulations/Continue");
        Assert.Equal((true, true, false), (game.Shows("Laurel0"), game.Shows("Laurel1"), game.Shows("Laurel2")));
        // Bot 2 comes home at 12:00, while the panel is open. The place must stay 2, and closing
        // the panel here does not yet end the race.
        game.TravelTo(On(Tuesday, 12.5));
        game.Tap("ProgressPanel/Close");
        Assert.True(Prefs.GetBool("IsRaceStarted"));

        game.TravelTo(On(Tuesday, 20));
        game.Tap(Indicator);
        game.Tap("ProgressPanel/Finish");
        var finish = game.Sent("episode_race_finish");
        // Four hours after the start is 14:00, when the last bot comes home. The player arrived at
        // 11:30 and the race is closed at 20:00.
        Assert.Equal(("finished", 2, 4 * 3600), (finish["outcome"], finish["final_position"], finish["time_needed"]));
        game.ReturnToMenu();
        // Prize skins count from zero, so the second place has skin 1.
        Assert.Equal(1, OwedPrize.All()[0].Skin);
        Assert.Equal(75, game.CollectCoins());

        // A win on the same day brings no new race. On the next day the indicator also stays away
        // at first, and only a win there offers the race again.
        game.ReturnFromWin();
        Assert.False(game.Shows(Indicator));
        game.Reopen(TimeSpan.FromDays(1));
        Assert.False(game.Shows(Indicator));
        game.ReturnFromWin();
        game.Enter("EpisodeRace");
        Assert.Equal(GameData.NextLevel, Prefs.GetInt("RaceStartingLevel"));
    }

    /// <summary>
    /// Covers a player still on the way, one with exactly the three wins needed and one with a win
    /// too many. At 15:00 all four bots are home, so each case ends fifth and without a prize.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void BehindFourFinishedBotsNoNumberOfWinsHelps(int wins)
    {
        using var game = Started(Harness.LevelRace);
        game.Now = On(Tuesday, 15);
        for (int i = 0; i < wins; i++)
            game.ReturnFromWin();
        game.Tap(Indicator);
        Assert.Equal("Racer0", game.Find("Lanes").Children.MinBy(row => row.Position.Y)!.Name);
        game.Wait(0.5);
        game.Tap("ProgressPanel/Close");

        Assert.Equal(5, game.Sent("episode_race_finish")["final_position"]);
        Assert.Empty(OwedPrize.All());
    }

    [Fact]
    public void TheShuffleSettlesOnTheRivalsThatRace()
    {
        using var game = Harness.Contests(Harness.LevelRace, On(Tuesday, 10));
        game.ReturnFromWin();
        game.Tap(Indicator);
        // Waits until the shuffle of names has come to rest. The names read now must be those of
        // the bots once the race has started.
        game.Wait(3.5);
        string[] shown = [.. EpisodeRaceUtils.Bots.Select(bot => game.TextOf($"Racer{bot}/Name"))];
        game.Tap("StartPanel/Start");

        Assert.Equal(shown, EpisodeRaceUtils.Bots.Select(EpisodeRaceUtils.GetName));
        // Except drops duplicates as well as the 0, so a count of 4 proves that the flags are all
        // different and that none is 0.
        Assert.Equal(4, EpisodeRaceUtils.Bots.Select(EpisodeRaceUtils.GetFlagIndex).Except([0]).Count());
        // Finish times are in seconds after the start: 300 to 1800 for each of three levels, so
        // 900 to 5400 in all.
        Assert.All(EpisodeRaceUtils.Bots, bot => Assert.InRange(EpisodeRaceUtils.GetFinishTime(bot), 3 * 300, 3 * 1800));
    }

    [Theory]
    [InlineData("Claim", 100)]
    [InlineData("Double", 200)]
    [InlineData("Quit", 100)]
    public void AClassicRacePaysItsCoinsOnce(string choice, int coins)
    {
        using var game = Started(Harness.ClassicRace);
        game.ReturnFromWin();
        game.ReturnFromLoss();
        game.Now = On(Tuesday, 8);
        game.ReturnFromWin();
        Assert.Equal("race/medal-1", game.Find($"{Indicator}/Medal").Get<Sprite>()!.Art);
        game.Reopen(TimeSpan.FromHours(3.5));
        Assert.True(game.Shows("RaceMinimap"));
        game.ReturnFromWin();
        game.WaitUntil(() => game.Shows("EndPanel"));

        int before = game.Balances.Coins;
        if (choice == "Quit")
        {
            // Leaves the end panel without choosing. The prize must still be owed after the
            // restart and pay its single amount.
            game.Reopen();
            game.CollectCoins();
        }
        else if (choice == "Double")
        {
            game.Tap("EndPanel/Double");
            // Closing the video early pays nothing and leaves the panel usable, so the full video
            // afterwards can still double the coins.
            game.Tap("CloseAd");
            Assert.Equal(before, game.Balances.Coins);
            game.WatchVideo("EndPanel/Double");
        }
        else
        {
            game.Tap("EndPanel/Claim");
        }

        game.WaitUntil(MenuSequence.Required.IsSequenceEmpty);
        Assert.Equal((coins, 0), (game.Balances.Coins - before, OwedPrize.All().Count));
        game.Reopen(TimeSpan.FromDays(1));
        game.ReturnFromWin();
        game.WaitUntil(() => game.Shows("StartPanel"), limit: 5);
    }

    /// <summary>
    /// A race lost on its starting day moves the next start 10,000 levels away, so no win that day
    /// can reach it. Lost on the following day, it moves only two levels.
    /// </summary>
    [Theory]
    [InlineData(Tuesday, 10_000)]
    [InlineData(Wednesday, 2)]
    public void AClassicRaceIsLostWhenEveryBotIsHome(DayOfWeek day, int levelsToNextStart)
    {
        using var game = Started(Harness.ClassicRace);
        game.Now = On(day, 15);
        game.Tap("EndLostPanel/Continue", patience: 8);

        Assert.Equal("forced_finished", game.Sent("episode_race_finish")["outcome"]);
        Assert.Equal(DataManager.Get<GameData>().Level + levelsToNextStart, Prefs.GetInt("RaceStartingLevel"));
        Assert.False(game.Shows(Indicator) || game.Shows("RaceMinimap"));
    }

    [Fact]
    public void AClassicRaceReportsItsStartAndAFirstPlaceToTheQuests()
    {
        const string Quests = """ "QuestsConfig": { "DailyQuests": true }, """;
        using var game = Harness.Contests(Harness.ClassicRace + Quests, On(Tuesday, 10));
        // Quests count only while they are in the player's lists, so daily quest 27 and weekly
        // quest 9 are put there by hand.
        Prefs.SetString(QuestsUtils.DailyListKey, "27-0-1");
        Prefs.SetString(QuestsUtils.WeeklyListKey, "6-7-8-9-10-11");
        game.ReturnFromWin();
        // Started without the shared helper, so the bots keep the times drawn for them. The clock
        // is not moved on, and the three quick wins bring the player home first.
        EpisodeRaceManager.Instance!.TryStartRace();
        Assert.Equal((1, 0), Reported());
        for (int win = 0; win < 3; win++)
            game.ReturnFromWin();
        Assert.Equal((1, 1), Reported());

        static (int, int) Reported() => (QuestsUtils.GetDailyQuestValue(27), QuestsUtils.GetWeeklyQuestValue(9));
    }

    [Fact]
    public void DecliningAClassicRacePutsItOffByThreeLevels()
    {
        using var game = Harness.Contests(Harness.ClassicRace, On(Tuesday, 10));
        game.ReturnFromWin();
        game.Tap("StartPanel/NoThanks");
        // The first two wins after declining must show no panel for 1.5 seconds each, and the
        // third must bring it back.
        foreach (bool offered in (bool[])[false, false, true])
        {
            game.ReturnFromWin();
            Assert.Equal(offered, game.TryWaitUntil(() => game.Shows("StartPanel"), 1.5));
        }
    }

    /// <summary>
    /// The stored race start is level 82. One level earlier the race is blocked on a weekday too,
    /// from 82 on only at the weekend, and the flag on the map shows just when it is not blocked.
    /// </summary>
    [Theory]
    [InlineData(81, Tuesday, true)]
    [InlineData(82, Tuesday, false)]
    [InlineData(82, Saturday, true)]
    public void RocketRushBlocksTheRaceBeforeItOpensAndOnWeekends(int level, DayOfWeek day, bool blocked)
    {
        using var game = Harness.Menu(level,
            new Setup { Date = On(day, 10), Progress = () => Prefs.SetInt("RaceStartingLevel", 82) });
        NewSagaMap.Instance!.UpdateRaceFlags();

        Assert.Equal((blocked, !blocked), (EpisodeRace.IsBlockedByRocketRush(), game.Shows("SagaMap/flag-start")));
    }

    /// <summary>A race of three levels from Tuesday 10:00, in which a bot comes home at each full hour.</summary>
    private static Harness Started(string sections)
    {
        var game = Harness.Contests(sections, On(Tuesday, 10));
        // A race is offered only after a win. The level race then waits behind its indicator,
        // while the classic one opens its panel by itself.
        game.ReturnFromWin();
        if (sections == Harness.LevelRace)
            game.Tap(Indicator);
        game.Tap("StartPanel/Start");
        // Has to come after the start, which draws the bots' own finish times and would overwrite
        // these.
        foreach (int bot in EpisodeRaceUtils.Bots)
            Prefs.SetInt($"ContestantFinishTime{bot}", bot * 3600);
        return game;
    }
}
