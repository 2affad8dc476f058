/*
 * Checks the spinning wheel: which prizes it holds at each level, when it first appears, how a
 * day's spins are used up and that each one pays what it shows. The play tests start at level 30
 * with the wheel open and measure a prize as the change in Wealth. WheelSegment.ForLevel gives the
 * expected amounts and RewardIndex the segment that was picked.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;
using PipFlock.Tests.Events.Contestants;

namespace PipFlock.Tests.Events.Daily;

public sealed class WheelTests
{
    private const string On = """ "SpinningWheelConfig": {}, """;

    /// <summary>
    /// Counting from 0, segment 3 turns from coins into a booster at level 10, segment 5 at 20 and
    /// segment 7 at 30; the others stay as they are.
    /// </summary>
    [Theory]
    [InlineData(9, "50 1000 x1 10 25 10 25 10")]
    [InlineData(10, "50 1000 x1 x1 25 10 25 10")]
    [InlineData(20, "50 1000 x1 x1 25 x3 25 10")]
    [InlineData(30, "50 1000 x1 x1 25 x3 25 x1")]
    public void BoostersJoinTheWheelAsTheyAreIntroduced(int level, string amounts) =>
        Assert.Equal(amounts, string.Join(' ', WheelSegment.ForLevel(level).Select(segment => segment.Amount)));

    [Fact]
    public void ANewPlayersWheelStartsTheNextDay()
    {
        using var game = Harness.Contests(On, Harness.DefaultDate, level: 2);
        Assert.Equal((false, null), (game.Shows("WheelIndicator"), SpinningWheelManager.Instance));
        game.Reopen(TimeSpan.FromDays(1));
        game.WaitUntil(() => game.Shows("WheelPanel/Spin"), 2);
    }

    [Fact]
    public void EachOfADaysFourSpinsPaysWhatLiesUnderTheFlipper()
    {
        using var game = Start();
        // Three days of four spins. The different remainders mix free and video spins, skipped and
        // full turns, and single and doubled claims.
        for (int spin = 0; spin < 12; spin++)
        {
            if (spin % 4 == 0)
                game.Tap("WheelPanel/Spin");
            else
                game.WatchVideo("WheelPanel/VideoSpin");
            // While the wheel turns the panel must not be closable, or the player could leave
            // before the prize is shown.
            Assert.False(game.CanTap("WheelPanel/Close") && game.Find("WheelPanel/Close").Get<FaceButton>()!.Available);
            if (spin % 3 > 0)
                game.Tap("WheelPanel/Skip");
            game.WaitUntil(() => game.Shows("WheelReward"));

            // The winner is read from the screen, as the segment whose label stands highest, and
            // only then compared with RewardIndex. That catches a wheel that stops at one prize
            // and pays another.
            int top = Enumerable.Range(0, 8).MaxBy(segment => game.Find($"Segment{segment}/Amount").Position.Y);
            int before = Wealth(game), times = 1 + spin % 2;
            if (times == 2)
                game.WatchVideo("WheelReward/Double");
            else
                game.Tap("WheelReward/Claim");
            Assert.Equal((top, WheelSegment.ForLevel(30)[top].Value * times),
                (SpinningWheelManager.Instance!.RewardIndex, Wealth(game) - before));
            if (spin % 4 < 3)
                continue;

            // Thirty seconds before midnight the countdown already reads twenty-odd seconds; a
            // minute later the next day brings new spins.
            game.TravelTo(game.Now.Date.AddDays(1).AddSeconds(-30));
            Assert.StartsWith("00m 2", game.TextOf("NoSpins/Timer"));
            Assert.True(game.Find("WheelIndicator/Icon").Grey);
            game.TravelTo(game.Now.AddMinutes(1));
        }

        Assert.Empty(OwedPrize.All());
    }

    [Fact]
    public void ASpinCutShortByARestartIsUsedAndStillPaid()
    {
        using var game = Start();
        int before = Wealth(game);
        game.Tap("WheelPanel/Spin");
        // The prize is fixed as soon as the spin starts, so it can be read before the restart and
        // compared with what is paid afterwards.
        int prize = WheelSegment.ForLevel(30)[SpinningWheelManager.Instance!.RewardIndex].Value;
        game.Reopen();
        game.CollectReward();
        Assert.Equal((prize, 3), (Wealth(game) - before, Prefs.GetInt("SpinsAvailable")));
    }

    private static Harness Start() => Harness.Contests(On, Harness.DefaultDate, level: 30, Harness.OpenWheelToday);

    /// <summary>
    /// Adds up every currency the wheel can pay in, so a test can check the amount without knowing
    /// the kind of prize.
    /// </summary>
    private static int Wealth(Harness game) =>
        game.Balances.Coins + game.Balances.Bombs + game.Balances.Rockets + game.Balances.Shuffles
        + DataManager.Get<RRenData>().Paint;
}
