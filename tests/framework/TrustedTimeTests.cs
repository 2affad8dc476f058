/*
 * Checks TrustedTime against a loopback server that sends epoch seconds. Until an answer arrives
 * the device's time is used; afterwards the server's time runs on with the game clock. Freezing
 * Clock.TimeScale lets the tests wait for the network without moving that clock.
 */
using Brakka.Utils;

namespace PipFlock.Tests.Framework;

public sealed class TrustedTimeTests : IDisposable
{
    private static readonly long DeviceTime = (long)(Harness.DefaultDate - DateTime.UnixEpoch).TotalSeconds;

    private readonly Harness game = new(harness => harness.Run.Provide<IWebClient>(new HttpWebClient()));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheServersTimeReplacesTheDevicesAndIsAskedForEveryFourHoursOfGameTime()
    {
        using var server = new LoopbackServer(_ => LoopbackReply.Ok("""{ "epoch_seconds": 5000 }"""));
        Stage.Add(new TrustedTime { ServerEndpoint = server.Address });
        Assert.Equal((DeviceTime, false), (TrustedTime.Timestamp, TrustedTime.Trusted));
        // A second instance is removed at once while the first lives.
        Assert.False(Stage.Add(new TrustedTime()).IsAlive());

        game.Step();
        Clock.TimeScale = 0;
        game.WaitUntilReal(() => TrustedTime.Trusted);
        // A jump of the device clock must not matter: 5000 plus 60.5 game seconds still gives
        // 5060.
        game.Now += TimeSpan.FromDays(9);
        Clock.TimeScale = 1;
        game.Wait(60.5);
        Assert.Equal(5060, TrustedTime.Timestamp);
        // A time equal to now has not expired; one second earlier has.
        Assert.Equal((false, true), (TrustedTime.IsExpired(5060), TrustedTime.IsExpired(5059)));
        Assert.Equal("01:01:01", TrustedTime.GetRemainingTimeFormatted(TrustedTime.TimestampFromNow(3661), "HH:mm:ss"));
        Assert.Equal("00:00:00", TrustedTime.GetRemainingTimeFormatted(0, "HH:mm:ss"));
        Assert.Single(server.Requests);

        // Wait does not depend on the time scale, so one second at this scale covers a whole
        // refresh interval.
        Clock.TimeScale = TrustedTime.ServerRefreshInSec;
        game.Wait(1);
        Clock.TimeScale = 0;
        game.WaitUntilReal(() => server.Requests.Count == 2);
    }

    /// <summary>
    /// A 500 is refused even though its body holds a valid time.
    /// </summary>
    [Theory]
    [InlineData(500, """{ "epoch_seconds": 5000 }""")]
    [InlineData(200, "{}")]
    [InlineData(200, "<html>")]
    public void AnAnswerWithoutATimeIsLoggedAndTheClockRunsOn(int status, string body)
    {
        using var server = new LoopbackServer(_ => new LoopbackReply(status, body));
        Stage.Add(new TrustedTime { ServerEndpoint = server.Address });
        game.WaitUntilReal(() => game.Logged("ERROR in Trusted Time."));

        Assert.False(TrustedTime.Trusted);
        Assert.InRange(TrustedTime.Timestamp, DeviceTime, DeviceTime + (long)Clock.Time);
    }
}
