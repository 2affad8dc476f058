/*
 * Lets the bot play whole levels by itself. PlayLevel returns true for a win and throws
 * BoardLockedException when the board leaves nothing to link.
 */
namespace PipFlock.Tests.Levels;

public sealed class BotTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(103, 2)]
    public void WinsAnEasyLevelAndFollowsItsTutorial(int level, int dotsLevelsWon)
    {
        using var game = Harness.SagaLevel(level, dotsLevelsWon);
        Assert.True(new Bot(game).PlayLevel());
    }

    [Fact]
    public void TakesTheSquareThatWinsOverALongerLink()
    {
        // The board holds exactly seven reds but only four touch in the corner square, so the
        // single move wins only if closing the square takes the scattered three too.
        using var game = Harness.Level(moves: 1, red: 7, "rrgbr", "rrggb", "bgggr", "rbbbb");
        Assert.True(new Bot(game).PlayLevel());
    }

    [Fact]
    public void SaysSoWhenNoLinkCanEverBeMade()
    {
        using var game = Harness.Level(moves: 5, red: 3, "r#r", "r#r");
        Assert.Throws<BoardLockedException>(() => new Bot(game).PlayLevel());
    }
}
