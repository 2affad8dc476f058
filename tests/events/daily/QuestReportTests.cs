/*
 * Plays real moves, boosters, wins, losses and menu steps, and checks which quest counters each of
 * them raises. Play builds a level, runs the test's preparation, starts the level and then has
 * RunEveryQuest write the id of every quest into both stored lists, so that any counter can move.
 * After the moves, AssertMoved reads the counters through Moved and compares them with the
 * expected text. The lists, counters and win flag are reached through static members, so a test
 * needs its own running game before it touches them.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;
using PipFlock.Tests.Events.Contestants;
using static PipFlock.Events.Daily.QuestsUtils;

namespace PipFlock.Tests.Events.Daily;

/// <summary>
/// Every quest runs at once while the game is played. An expectation lists what moved, as "Quest" for one step or as
/// "Quest=3", with a "w" before a weekly quest. Any other quest must stand still, but for those that every turn moves.
/// </summary>
public sealed class QuestReportTests
{
    private const string WithDaily = """ "QuestsConfig": { "DailyQuests": true }, """;

    /// <summary>
    /// Side effects of ordinary turns, ignored only while an expectation leaves them out. Once a
    /// row names one it is compared exactly, so "ClearBlue=0" demands that a red link leaves blue
    /// alone.
    /// </summary>
    private static readonly string[] Incidental =
    [
        "ClearRed", "ClearPurple", "ClearBlue", "ClearGreen", "ClearYellow", "ClearAnyPiece", "CollectStar",
        "wClearRed", "wClearBlue", "wCollectStar",
    ];

    [Theory]
    [InlineData("rrr", "", 3, "ClearRed=3 ClearAnyPiece=3 wClearRed=3 ClearBlue=0 wClearBlue=0")]
    [InlineData("bbb", "", 3, "ClearBlue=3 wClearBlue=3 ClearRed=0 wClearRed=0")]
    [InlineData("ppp", "", 3, "ClearPurple=3 ClearYellow=0")]
    [InlineData("ggg", "", 3, "ClearGreen=3 ClearPurple=0")]
    [InlineData("yyy", "", 3, "ClearYellow=3 ClearGreen=0")]
    [InlineData("rrrrr", "", 5, "LinkExactly5")]
    [InlineData("rrrr/rrrr", "", 6, "")]
    [InlineData("rrrr/rrrr", "", 7, "LinkExactly7")]
    [InlineData("rrrr/rrrr/rrrr", "", 11, "EarnFreeRocket wEarnFreeRocket")]
    [InlineData("rrrr/rrrr/rrrr", "", 12, "LinkExactly12 wLink12OrMore EarnFreeRocket wEarnFreeRocket")]
    [InlineData("rrrrr/rrrrr/rrrrr", "", 15, "LinkExactly15 wLink12OrMore EarnFreeRocket wEarnFreeRocket")]
    [InlineData("rrr", "..W", 3, "FloodCell=2")]
    [InlineData("ggg/rrr", ".C./...", 3, "RemoveCloud")]
    [InlineData("rrr", "S.S", 3, "BreakSwitch=2")]
    [InlineData("gPg/rrr", "", 3, "CollectPearl")]
    [InlineData("X X2 g/r r r", "", 3, "BreakBox")]
    [InlineData("Dv D^ g/r r r", "", 3, "BreakOneSideBlock")]
    [InlineData("rJr", "", 3, "ClearJoker")]
    [InlineData("r r Hr1", "", 3, "ClearHitPointPiece")]
    [InlineData("r r Hr9", "", 3, "")]
    public void ALinkReports(string rows, string layer, int length, string expected)
    {
        // The last row of the text is the bottom of the board: in "gPg/rrr" the link of three runs
        // along the reds at Z 0, and the pearl above them is collected without being linked.
        var level = Level(rows);
        (level.Dots, level.Waters) = (true, layer == "" ? [] : Harness.Background(layer.Split('/')));
        // Only a layer with a W counts as water; rows with clouds or switches pass through the
        // same Waters field but leave this false.
        level.Water = layer.Contains('W');
        using var game = Play(level);
        // Snake turns round at each edge, so neighbouring steps stay adjacent. On a board 4 wide,
        // a link of 7 takes X 0 to 3 at Z 0 and then X 3, 2, 1 at Z 1.
        game.Drag([.. Enumerable.Range(0, length).Select(step => Snake(step, level.Grid_Width))]);
        game.Settle();
        AssertMoved(expected);
    }

    [Fact]
    public void ASquareReportsItsColourClear()
    {
        using var game = Play(Level("rrg/rrg"));
        game.Drag((0, 0), (1, 0), (1, 1), (0, 1), (0, 0));
        game.Settle();

        // The piece that closes the square is in the link twice.
        AssertMoved("TriggerColorClear LinkExactly5");
    }

    [Theory]
    [InlineData("Bomb", false, "UseBooster UseStockBomb wPlaceBomb")]
    [InlineData("Bomb", true, "wPlaceBomb")]
    [InlineData("Rocket", false, "UseBooster UseStockRocket")]
    [InlineData("Rocket", true, "EarnFreeRocket wEarnFreeRocket")]
    [InlineData("Shuffle", true, "UseBooster UseShuffle")]
    public void ABoosterReports(string booster, bool free, string expected)
    {
        using var game = Play(Level("gggg/gggg/gggg"), prepare: () =>
        {
            var wallet = EconomyManager.Required;
            // All three kinds are set alike, so a row need not say which one it frees. At 0 the
            // bomb and the rocket come out of stock and report UseBooster with their stock quest;
            // at 5 neither reports these, while a shuffle still reports UseBooster.
            foreach (var unlimited in (Action<int>[])[wallet.SetInfinitBoom, wallet.SetInfinitRocket, wallet.SetInfinitShuffl])
                unlimited(free ? 5 : 0);
        });
        game.UseBooster(booster, 0, 0);
        game.Settle();
        AssertMoved(expected);
    }

    [Fact]
    public void BuyingABoosterReportsItsCoins()
    {
        // With no bomb in stock, the tap on the bar buys one instead of arming it, and the counter
        // takes the price, 100, rather than one step.
        using var game = Play(Level("ggg"), prepare: () => DataManager.Get<EconomyData>().Boom = 0);
        game.Tap("BoosterBar/Bomb");
        AssertMoved("SpendCoins=100");
    }

    [Theory]
    [InlineData(41, 6, 1, true, "EarnExperience=10 wWinInFewMoves")]
    [InlineData(41, 16, 10, true, "EarnExperience=10 wWinInFewMoves WinWithMovesLeft")]
    [InlineData(41, 11, 11, true, "EarnExperience=10")]
    [InlineData(43, 1, 1, true, "EarnExperience=20 wWinInFewMoves WinHardLevel wWinHardLevelAfterWin")]
    [InlineData(43, 1, 1, false, "EarnExperience=20 wWinInFewMoves WinHardLevel")]
    [InlineData(47, 1, 1, true, "EarnExperience=30 wWinInFewMoves WinSuperHardLevel wWinSuperHardLevelAfterWin")]
    [InlineData(47, 1, 1, false, "EarnExperience=30 wWinInFewMoves WinSuperHardLevel")]
    public void AWinReports(int number, int moves, int used, bool afterWin, string expected)
    {
        var level = Level("ggg");
        (level.moves, level.r_Balls, level.g_Balls, level.AvailableColors) = (moves, 0, 3 * used, [PlayerType.PlayerGreen]);
        // The flag must be stored before the level starts. The paired rows for 43 and 47 differ in
        // nothing else, and only those with true expect the AfterWin quests.
        using var game = Play(level, number, () => Prefs.SetBool("IsLastGameWon", afterWin));
        for (int move = 0; move < used; move++)
        {
            // Waits for the board to refill before the next link over the same cells.
            game.Settle();
            game.Drag((0, 0), (1, 0), (2, 0));
        }

        // The level's own paint waits for the menu; the video's is paid here.
        game.WaitUntil(() => game.Shows("LevelPass"));
        game.WatchVideo("DoubleStars");
        // Each unused move is worth a star: 16 moves with 10 used give 6. Both star quests are
        // incidental, but naming them here has them checked, even at 0 when every move is used.
        int stars = moves - used;
        AssertMoved($"{expected} WinLevel wWinLevel wWinInARow EarnPaint wEarnPaint CollectStar={stars} wCollectStar={stars}");
    }

    [Fact]
    public void ALossEndsTheRunOfWins()
    {
        var level = Level("ggg");
        // One move cannot reach the 99 reds that Level asks for, so the first link loses the
        // level.
        level.moves = 1;
        using var game = Play(level, prepare: () => Prefs.SetBool("IsLastGameWon", true));
        // Gives the run something to lose. WinInARow is not incidental, so a 9 left standing would
        // fail the empty expectation at the end.
        Report(WeeklyQuest.WinInARow, 9);
        game.Drag((0, 0), (1, 0), (2, 0));
        game.Tap("Offer/Close", patience: 15);
        // The loss is recorded some time after the offer closes, so the test waits for the flag
        // before it reads the counters.
        game.WaitUntil(() => !Prefs.GetBool("IsLastGameWon"));
        AssertMoved("");
    }

    [Fact]
    public void ADrawLevelReports()
    {
        using var game = Harness.DrawLevel(1, new() { Config = $"{{ {WithDaily} }}" });
        // A draw level does not start through Play, so the quests have to be switched on here,
        // before it is solved.
        RunEveryQuest();
        game.SolveDrawLevel();
        game.WaitUntil(() => game.Shows("LevelPass"));
        Assert.Equal((1, 0), (Moved()["WinDrawLevel"], Moved()["WinLevel"]));
        // The number of stars is not fixed for a draw level, so a range is checked; AssertMoved
        // could only compare an exact amount.
        Assert.InRange(Moved()["CollectStar"], 1, 100);
    }

    [Fact]
    public void TheMenuReportsASpinARaceAndAGiftBox()
    {
        using var game = Harness.Contests(WithDaily + Harness.LevelRace + """ "SpinningWheelConfig": {}, """,
            ContestSteps.On(DayOfWeek.Tuesday, 8), progress: Harness.OpenWheelToday);
        game.Tap("WheelPanel/Close");
        game.ReturnFromWin();
        // Comes after the return from a win, so that the lists are complete when the race is
        // entered.
        RunEveryQuest();
        game.Enter("EpisodeRace");
        AssertMoved("StartRace");

        game.DismissQueuedPopups();
        game.Tap("WheelIndicator");
        game.Tap("WheelPanel/Spin");
        game.Tap("WheelPanel/Skip");
        // Nothing resets the counters between the two checks, so StartRace is still there beside
        // the new step.
        AssertMoved("StartRace SpinWheel");

        // Fills the stamp card directly, which lets the indicator lead to a gift box without
        // finishing any quest.
        Prefs.SetInt(StampsKey, QuestsManager.STAMPS_COUNT);
        game.ReturnToMenu();
        RunEveryQuest();
        game.CollectReward();
        game.Tap("QuestsIndicator");
        game.Tap("Open", patience: 10);
        Assert.Equal(1, Moved()["OpenChest"]);
    }

    private static LevelInfo Level(string rows)
    {
        var level = Harness.Layout(rows.Split('/'));
        // Far out of reach, as the longest link in these tests takes 15 reds. A test that only
        // links pieces therefore never ends its level by winning.
        level.r_Balls = 99;
        return level;
    }

    /// <summary>The cells of a link that winds up the board from the bottom left.</summary>
    private static (int X, int Z) Snake(int step, int width) =>
        (step / width % 2 == 0 ? step % width : width - 1 - step % width, step / width);

    /// <summary>
    /// The order matters: "prepare" needs the services that Blank starts, and must change stock or
    /// flags before the level reads them. The quests are switched on last, so the lists hold every
    /// id whatever was stored earlier.
    /// </summary>
    private static Harness Play(LevelInfo level, int number = 41, Action? prepare = null)
    {
        var game = Harness.Blank(Harness.WithBoosters(1, $"{{ {WithDaily} }}") with { Level = number });
        prepare?.Invoke();
        game.Play(level);
        RunEveryQuest();
        return game;
    }

    private static void RunEveryQuest()
    {
        // Ids joined by "-" are the stored form of a list. Writing it directly bypasses the draw,
        // which would pick just three daily and six weekly quests.
        Prefs.SetString(DailyListKey, string.Join('-', QuestTables.Daily.Select(quest => quest.Id)));
        Prefs.SetString(WeeklyListKey, string.Join('-', QuestTables.Weekly.Select(quest => quest.Id)));
    }

    /// <summary>
    /// Both enums share names such as ClearRed, so without the "w" the dictionary would throw on a
    /// duplicate key.
    /// </summary>
    private static Dictionary<string, int> Moved() =>
        Enum.GetValues<DailyQuest>().Select(quest => ($"{quest}", GetDailyQuestValue((int)quest)))
            .Concat(Enum.GetValues<WeeklyQuest>().Select(quest => ($"w{quest}", GetWeeklyQuestValue((int)quest)))).ToDictionary();

    private static void AssertMoved(string expected)
    {
        // "EarnExperience=10" becomes 10, "LinkExactly5" becomes 1, and an empty text gives no
        // entries. Naming a quest twice throws.
        var wanted = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split('='))
            .ToDictionary(parts => parts[0], parts => parts is [_, var amount] ? int.Parse(amount) : 1);
        // Keeps a named quest even at 0, so that it meets its wanted amount, and adds any
        // unexpected one that moved. A misspelt name has no counter and so shows up as a
        // difference.
        var moved = Moved()
            .Where(quest => wanted.ContainsKey(quest.Key) || (quest.Value != 0 && !Incidental.Contains(quest.Key)));
        Assert.Equal(Text(wanted), Text(moved));

        // Sorting makes the order of words in an expectation irrelevant, and comparing as text
        // puts both complete lists into the failure message.
        static string Text(IEnumerable<KeyValuePair<string, int>> quests) =>
            string.Join(' ', quests.Select(quest => $"{quest.Key}={quest.Value}").Order());
    }
}
