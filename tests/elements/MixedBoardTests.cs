/*
 * Runs MixedBoard over many seeds and rule sets and expects no fault whenever the board has come
 * to rest, then checks separately that a still board allocates no memory. Patient runs settle and
 * check after each turn. Hasty runs use Interfere to let turns overlap and check only every fifth.
 * The number of boards and turns can be raised through environment variables.
 */
namespace PipFlock.Tests.Elements;

public sealed class MixedBoardTests
{
    /// <summary>Set MIXED_BOARDS to some hundreds for a long hunt, and MIXED_TURNS higher to let clouds and goo take over.</summary>
    private static int BoardCount => Setting("MIXED_BOARDS", 5);

    private static int Turns => Setting("MIXED_TURNS", 20);

    /// <param name="hasty">The player moves as soon as the board allows it, and gifted boosters drop in meanwhile.</param>
    [Theory]
    [InlineData("built-in", false)]
    [InlineData("everything", false)]
    [InlineData("waiting items", false)]
    [InlineData("everything", true)]
    public void RandomPlayLeavesTheBoardSound(string rules, bool hasty)
    {
        string config = rules switch { "everything" => Harness.Everything, "waiting items" => Boards.WaitingItems, _ => "{}" };
        for (int board = 0; board < BoardCount; board++)
        {
            // The name lengths 8, 10 and 13 keep the seeds of the rule sets apart: 8000, 10000 and
            // 13000 onwards. A new rule set with a name of the same length would repeat another's
            // seeds.
            int seed = board + 1000 * rules.Length + (hasty ? 100_000 : 0);
            using var game = Harness.Blank(Harness.WithBoosters(999, config) with { Seed = seed });
            Prefs.SetBool(GameHint.HintOffKey, true);
            var player = new MixedBoard(game, new Dice(seed));
            // One board in four, starting with board 3, is played as part of the first series.
            game.Play(player.NewLevel(), firstSeries: board % 4 == 3);
            for (int turn = 1; turn <= Turns; turn++)
            {
                player.Act();
                // Out of twenty hasty turns only 5, 10, 15 and 20 reach the checks below. Gifts
                // fall on turns 3, 6, 9, 12 and 18, as 15 is a checking turn.
                if (hasty && turn % 5 != 0)
                {
                    Interfere(game, withGifts: turn % 3 == 0);
                    continue;
                }

                game.Settle(120);
                // Gives anything that starts after a short delay time to begin. The second settle
                // sees it out, so a mere gap between two effects isn't judged as rest.
                game.Wait(0.3);
                game.Settle();
                Assert.Empty(player.Faults(afterOverlap: hasty).Select(fault => $"seed {seed}, turn {turn}: {fault}"));
            }
        }
    }

    [Fact]
    public void AStillBoardOfEveryKindAllocatesNothing()
    {
        using var game = Boards.Start(
            ["r r r J S E", "P L Cb Gb1 Hg3 B", "O X T # D^ r", "g b g r g r"], layer: ["......", "......", "......", "IWCGS."]);
        game.Board.GBLayer.Switch.SwitchOnOff(game.Board.ContainerGrids[4, 0]);
        // The hint goes and twenty seconds pass before measuring, so that neither a hint nor the
        // start of the level counts as an allocation.
        GameHint.Required.Node.Destroy();
        game.Wait(20);

        Assert.Equal(0, Allocation.Of(() => game.Wait(10)));
    }

    private static void Interfere(Harness game, bool withGifts)
    {
        game.Wait(0.2);
        if (withGifts)
        {
            game.Board.GBLayer.Boosters.AddBomb(random: true, smallBoom: false);
            game.Board.GBLayer.Boosters.AddRocket(random: true);
        }

        // Waits only until touches are accepted, not until the board is at rest, so the next move
        // overlaps what is still running.
        game.WaitUntil(() => game.Board.TakesTouches);
    }

    /// <summary>
    /// An unset variable, or one that isn't a whole number, gives the default.
    /// </summary>
    private static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : otherwise;
}
