namespace PipFlock.Tests.Elements;

public sealed class MixedBoardTests
{
    private const string WaitingItems = """
        { "GamePlayConfig": { "RocketItem": true, "SquareItem": true, "FlyingBoomItem": true, "FlyingAutoTrigger": false,
          "LineRocket": true, "LineRocketTrigger": 7, "FlyingBoomTrigger": 4 } }
        """;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Scratch(int mode)
    {
        int from = int.Parse(Environment.GetEnvironmentVariable("FROM") ?? "0"), n = int.Parse(Environment.GetEnvironmentVariable("N") ?? "30");
        bool hasty = Environment.GetEnvironmentVariable("HASTY") == "1";
        List<string> bad = [];
        double gameTime = 0; int turns = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int seed = from; seed < from + n; seed++)
        {
            int turn = -1;
            try
            {
                using var game = Harness.Blank(new Setup { Seed = seed, Level = 40, Config = mode == 0 ? "{}" : mode == 1 ? Harness.Everything : WaitingItems, Progress = () => { var e = DataManager.Get<EconomyData>(); e.Boom = e.Rocket = e.Shuffle = 999; } });
                var player = new MixedBoard(game, new Dice(seed));
                game.Play(player.NewLevel(), firstSeries: seed % 4 == 0);
                for (turn = 0; turn < 25; turn++, turns++)
                {
                    player.Act();
                    if (Environment.GetEnvironmentVariable("TRACE") == $"{mode}/{seed}/{turn}")
                    {
                        var b = game.Board; string last = ""; var lines = new List<string>(); var seen = game.Run.Journal.Recent.Last();
                        for (int f = 0; f < 900; f++)
                        {
                            game.Step();
                            seen = game.Run.Journal.Recent.Last();
                            string now = $"fill={b.isFillingBoard} stop={b.stopArrang} hub={b.GBLayer.StopArrange} water={b.GBLayer.StopForWater} run={b.IsTurnRunning} n={b.BallMgrsArr.Count()} items={b.GBLayer.Boosters.activeRockets}{b.GBLayer.Boosters.activeColorBooms}{b.GBLayer.Boosters.activeFlyingBooms} up={b.WaitsGivenUp} {seen.Message}";
                            if (now != last) lines.Add($"{f / 60f:0.00} {now}"); last = now;
                        }
                        File.WriteAllLines($"/tmp/el-trace{mode}-{seed}.txt", lines);
                    }
                    if (hasty && turn % 5 != 4) { game.Wait(0.2); game.WaitUntil(() => game.Board.TakesTouches); if (seed % 2 == 0 && turn % 3 == 0) { game.Board.GBLayer.Boosters.AddBomb(true, false); game.Board.GBLayer.Boosters.AddRocket(true); game.Wait(0.1); game.WaitUntil(() => game.Board.TakesTouches); } continue; }
                    game.Settle(120);
                    game.Wait(hasty ? 3 : 0.3);
                    var faults = player.Faults().ToList();
                    if (!hasty && game.Board.WaitsGivenUp > 0) faults.Add("gave up");
                    if (faults.Count > 0) { bad.Add($"m{mode} seed {seed} turn {turn}: {string.Join("; ", faults.Take(3))}"); break; }
                }
                gameTime += Clock.Time;
            }
            catch (Exception e) { bad.Add($"m{mode} seed {seed} turn {turn}: {string.Join(" | ", e.Message.Split('\n').Take(4))}"); }
        }
        File.WriteAllLines($"/tmp/el-fuzz{mode}.txt", [$"turns {turns} speed {gameTime / watch.Elapsed.TotalSeconds:0}x bad {bad.Count}", .. bad]);
    }
}
