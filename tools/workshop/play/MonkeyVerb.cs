/*
 * Plays one random game per seed on parallel lanes and reports which seeds end in a failure. Run
 * reads the options, then for each seed takes a game from Start, hands it to a Player and a
 * Monkey, and lets Failure.Of turn a broken run into a record. Start chooses between a fresh save
 * and one that Resume builds. The lanes share only the totals, the failures and the progress, and
 * a seed's choices don't depend on its lane, so a failing seed can be repeated alone.
 */
using System.Collections.Concurrent;

namespace PipFlock.Workshop;

/// <summary>Lets a monkey loose for each seed, side by side. A seed decides the save, the date and every input.</summary>
internal static class MonkeyVerb
{
    /// <summary>The saves to start from, besides a fresh one: a range of levels, the room, and the tasks bought in it.</summary>
    private static readonly (Range Levels, int Room, int Bought)[] Stages =
    [
        (2..12, 1, 0), (12..40, 1, 11), (40..80, 2, 0), (80..98, 3, 12), (98..112, 4, 10), (112..200, 5, 3), (200..400, 8, 11),
        (400..600, 12, 12), (600..800, 17, 0), (800..1000, 22, 6), (1000..1150, 25, 11), (1150..1400, 26, 0),
    ];

    public static int Run(Arguments arguments)
    {
        int seeds = arguments.Number("--seeds", 13), first = arguments.Number("--first", 1);
        var gameTime = TimeSpan.FromMinutes(arguments.Number("--minutes", 10));
        // At least one lane, because ParallelOptions throws on a limit of 0.
        int lanes = Math.Max(1, arguments.Number("--lanes", Environment.ProcessorCount));
        var options = PlayOptions.Read(arguments);
        bool listsTaps = arguments.Flag("--taps");
        arguments.End();

        var (progress, taps, inputs) = (new Progress("monkey", seeds), new Tally(), 0);
        List<Failure> failures = [];
        // Without buffering a lane takes one seed at a time; in chunks, seeds could wait behind a
        // slow one while other lanes stand idle.
        var oneByOne = Partitioner.Create(Enumerable.Range(first, seeds), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = lanes }, seed =>
        {
            using var game = Start(seed, options.Config);
            var player = new Player(game, seed);
            var monkey = new Monkey(player);
            var failure = Failure.Of(player, () => monkey.Play(gameTime), options.PictureFile($"monkey-{seed}"));
            // The lock on the list also guards inputs and taps, which the lanes add to as well.
            lock (failures)
            {
                // A failed run still counts the inputs it made before it stopped.
                inputs += monkey.Inputs;
                taps.Add(player.Taps);
                if (failure is not null)
                {
                    failures.Add(failure);
                    Console.Error.WriteLine($"Seed {seed} fails (repeat it with --first {seed} --seeds 1): {failure.Report}");
                }
            }

            progress.Advance();
        });

        if (listsTaps)
            Console.WriteLine($"Tapped: {taps}");
        Console.WriteLine($"inputs={inputs} {Failure.Summary(failures)}");
        return failures.Count == 0 ? 0 : 1;
    }

    private static Harness Start(int seed, string config)
    {
        // The player's dice start from the seed itself; the complement keeps the choice of save
        // from drawing the same numbers as the play.
        var dice = new Dice(~seed);
        var setup = new Setup { Config = config, Seed = seed, Date = Harness.DefaultDate.AddDays(dice.Range(0f, 365)) };
        // With twelve saves the remainder runs from 0 to 12: seed 1 takes Stages[1], seed 12 the
        // fresh save, and seed 13 Stages[0]. Thirteen seeds in a row, the default, thus meet each
        // start once.
        int stage = seed % (Stages.Length + 1);
        var game = stage == Stages.Length ? Harness.Boot(setup) : Resume(Stages[stage], setup, dice);
        game.FrameTime = 1.0 / dice.Pick([20, 30, 30, 60]);
        return game;
    }

    private static Harness Resume((Range Levels, int Room, int Bought) save, Setup setup, Dice dice)
    {
        int level = dice.Range(save.Levels.Start.Value, save.Levels.End.Value);
        return Harness.InRoom(save.Room, paint: dice.Pick([0, 10, 200]), save.Bought, level: level, setup: setup with
        {
            Progress = () =>
            {
                // Every fifth level is a draw level, and does not count in the second series.
                DataManager.Get<GameData>().DotsLevels = Math.Max(0, (level - ABTestManager.DotsConfig.StartLevel) * 4 / 5);
                DataManager.Get<EconomyData>().Coins = dice.Pick([0, 1000, 30000]);
            },
        });
    }
}
