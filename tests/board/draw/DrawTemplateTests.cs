/*
 * Checks the stored templates in two ways. The first test plays each template's own solution at
 * four angles, reloading the scene between them, and the second samples DrawTemplate.Choose to see
 * which template and angle a draw level can get.
 */
using PipFlock.Board.Draw;

namespace PipFlock.Tests.Board;

public sealed class DrawTemplateTests
{
    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, DrawTemplate.Count)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void TheStoredSolutionWinsAtEveryAngleWithoutAnError(int number)
    {
        using var game = Harness.DrawLevel(number);
        var template = game.Drawing.Template;
        Assert.NotEmpty(template.Goals);
        // A goal counts pairs and a template lists single balls, so four balls of a colour must
        // give a goal of 2.
        Assert.Equal(template.Goals, template.Balls.ToDictionary(balls => balls.Key, balls => balls.Value.Length / 2));
        // Needed beside the check above, where whole-number division would let 5 balls pass as 2
        // pairs.
        Assert.All(template.Balls.Values, balls => Assert.Equal(0, balls.Length % 2));

        for (int angle = 0; angle < 360; angle += 90)
        {
            game.Drawing.Level.Facing(angle);
            game.SolveDrawLevel();
            Assert.Equal(GameState.LevelComplete, DrawGameState.Required.CurGameState);
            // The solution spends one move for each pair, so any error on the way would leave
            // fewer moves than this.
            Assert.Equal(template.Moves - template.Goals.Values.Sum(), game.Drawing.Moves);

            // Before the win is booked, so the same template comes again.
            Stage.Load(SceneNames.DrawGame);
            game.Step(2);
        }
    }

    [Theory]
    [InlineData(20, 20, 0)]
    [InlineData(21, 4, 90)]
    [InlineData(40, 3, 90)]
    [InlineData(57, 20, 180)]
    [InlineData(61, 4, 270)]
    [InlineData(101, 4, 90)]
    [InlineData(38, null, 90)]
    [InlineData(79, null, 270)]
    [InlineData(80, null, 0)]
    [InlineData(81, null, 0)]
    public void LaterLevelsTurnATemplateOrDrawOne(int drawLevel, int? number, int angle)
    {
        using var game = Harness.Empty();
        // Samples the choice 400 times, so that a random one has room to show every template;
        // Distinct and Order make the result comparable.
        var choices = Enumerable.Range(0, 400).Select(_ => DrawTemplate.Choose(drawLevel)).Distinct().Order();
        // A given number must be the only choice, as template 4 at 90 degrees for level 21; null
        // expects every template, all at the same angle.
        int[] numbers = number is { } only ? [only] : [.. Enumerable.Range(1, DrawTemplate.Count)];
        Assert.Equal(numbers.Select(each => (each, angle)), choices);
    }
}
