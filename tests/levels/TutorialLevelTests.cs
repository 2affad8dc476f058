/*
 * Plays the tutorials as a player who follows them would, and checks that the level answers as the
 * lesson promises. Start opens a level and makes sure its tutorial is still showing; DrawLitLink
 * then draws the cells that Lessons.ByLevel lights and expects the tutorial to close. Lessons
 * without lit cells are left to the bot's first move.
 */
namespace PipFlock.Tests.Levels;

public sealed class TutorialLevelTests
{
    [Theory]
    [InlineData(3, GoalKind.b_Balls, 5)]
    [InlineData(4, GoalKind.r_Balls, 5)]
    [InlineData(5, GoalKind.p_Balls, 5)]
    [InlineData(11, GoalKind.Water, 3)]
    [InlineData(25, GoalKind.SpecialItems, 1)]
    [InlineData(61, GoalKind.Cloud, 3)]
    [InlineData(86, GoalKind.Boxes, 3)]
    [InlineData(111, GoalKind.Joker, 1)]
    [InlineData(161, GoalKind.OneSideBlock, 1)]
    [InlineData(461, GoalKind.Pairs, 2)]
    [InlineData(511, GoalKind.Gems, 1)]
    [InlineData(686, GoalKind.Bulls, 2)]
    [InlineData(761, GoalKind.Owls, 1)]
    public void TheLitLinkDoesWhatTheTextSays(int number, GoalKind goal, int leastGain)
    {
        using var game = Start(number);
        int before = game.Goals[goal];
        DrawLitLink(game, number);
        // The upper bound keeps the tutorial's own link from finishing the goal: with 10 to
        // collect and a least gain of 5, gains from 5 to 9 pass.
        Assert.InRange(before - game.Goals[goal], leastGain, before - 1);
    }

    [Fact]
    public void TheIceTutorialsSquareCracksTheIceUnderIt()
    {
        using var game = Start(36);
        DrawLitLink(game, 36);
        Assert.All(Lessons.ByLevel[36].Cells, cell => Assert.Equal(2, game.Board.ContainerGrids[cell.X, cell.Z].IceLayers));
    }

    [Fact]
    public void ATutorialWithoutAHandWaitsForTheFirstMove()
    {
        // The levels are picked from the lesson data, so a new lesson without cells is covered
        // with no change here.
        foreach (int number in Lessons.ByLevel.Where(lesson => lesson.Value.Cells.Length == 0).Select(lesson => lesson.Key))
        {
            using var game = Start(number);
            new Bot(game).PlayMove();
            Assert.False(game.Shows("Tutorial"));
        }
    }

    /// <summary>On a Saturday with a run of wins, and after the time at which that brings its boosters.</summary>
    private static Harness Start(int number)
    {
        var setup = new Setup
        {
            Date = new DateTime(2026, 3, 7, 10, 0, 0),
            Before = () => Prefs.SetInt(GameStateManager.StreakDotsKey, number > 8 ? 5 : 0),
        };
        // The integer division skips one level number after every four tutorials: 3 gives 103, 4
        // gives 104 and 5 gives 106.
        var game = Harness.SagaLevel(100 + number + (number - 1) / 4, number - 1, setup);
        game.Wait(8);
        Assert.True(game.Shows("Tutorial"), $"The tutorial of level {number} has ended by itself.");
        return game;
    }

    private static void DrawLitLink(Harness game, int number)
    {
        var link = Bot.LinkOf(Lessons.ByLevel[number]);
        game.Hold(link);
        // Comparing before the release shows that the game took every cell; a refused one would
        // otherwise surface later as a puzzling gain.
        Assert.Equal(link, game.Link);
        game.Release();
        game.Settle();
        Assert.False(game.Shows("Tutorial"));
    }
}
