using System.Collections.Concurrent;

namespace PipFlock.Workshop;

/// <summary>Lets one monkey loose for each seed, side by side. The seed alone decides the save, the date and every input.</summary>
internal static class MonkeyVerb
{
    /// <summary>The saves to start from, besides a fresh one: the next level, the room, and the tasks bought in it.</summary>
    private static readonly (int Level, int Room, int Bought)[] Stages =
    [
        (4, 1, 0), (14, 1, 0), (39, 1, 0), (85, 1, 0), (98, 1, 10), (122, 2, 3), (240, 5, 11), (420, 9, 12), (560, 13, 0),
        (720, 18, 6), (900, 25, 11), (1100, 26, 0),
    ];

    public static int Run(Arguments arguments)
    {
        int seeds = arguments.Number("--seeds", 13), first = arguments.Number("--first", 1);
        var gameTime = TimeSpan.FromMinutes(arguments.Number("--minutes", 10));
        var lanes = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, arguments.Number("--lanes", Environment.ProcessorCount)) };
        var options = PlayOptions.Read(arguments);
        bool listsTaps = arguments.Flag("--taps");
        arguments.End();

        var (progress, taps, inputs) = (new Progress("monkey", seeds), new Tally(), 0);
        List<Failure> failures = [];
        Parallel.ForEach(Partitioner.Create(Enumerable.Range(first, seeds), EnumerablePartitionerOptions.NoBuffering), lanes, seed =>
        {
            using var game = Start(seed, options.Config);
            var player = new Player(game, seed);
            var monkey = new Monkey(player);
            var failure = Failure.Of(player, () => monkey.Play(gameTime), options.PictureFile($"monkey-{seed}"));
            lock (failures)
            {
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
        var dice = new Dice(~seed);
        var setup = new Setup { Config = config, Seed = seed, Date = Harness.DefaultDate.AddDays(dice.Range(0f, 365)) };
        var game = seed % (Stages.Length + 1) is var stage && stage == Stages.Length ? Harness.Boot(setup) : Resume(Stages[stage]);
        game.FrameTime = 1.0 / dice.Pick([20, 30, 30, 60]);
        return game;

        Harness Resume((int Level, int Room, int Bought) save) =>
            Harness.InRoom(save.Room, paint: dice.Pick([0, 10, 200]), save.Bought, level: save.Level, setup: setup with
            {
                Progress = () =>
                {
                    // Every fifth level is a draw level, and does not count in the second series.
                    DataManager.Get<GameData>().DotsLevels = Math.Max(0, (save.Level - ABTestManager.DotsConfig.StartLevel) * 4 / 5);
                    DataManager.Get<EconomyData>().Coins = dice.Pick([0, 1000, 30000]);
                },
            });
    }
}
