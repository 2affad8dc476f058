/*
 * Checks what a complete start-up does to the services around the game: reminders, analytics, web
 * access and the channel edition. The tests start a harness game, sometimes restart it after a
 * stated time away, and inspect the services held by the run. WatchedWeb records requests and
 * fails them, so a test can prove that none was made.
 */
using PipFlock.Meta.Rooms;

namespace PipFlock.Tests.Services;

public sealed class StartUpServicesTests
{
    [Fact]
    public void TwoStartsLeaveOnlyTheSecondsFourReminders()
    {
        using var game = Harness.Blank();

        game.Restart(away: TimeSpan.FromHours(1));

        var hours = game.Run.Get<LocalNotificationCenter>().Pending.Select(entry => (entry.Notification.FireTime - game.Now).TotalHours);
        // Reminders left from the first start would show an hour less, such as 71. Rounding to one
        // decimal hides the moments spent starting up.
        Assert.Equal([72, 168, 336, 336], hours.Select(value => Math.Round(value, 1)));
    }

    [Fact]
    public void TheFirstStartAfterADayReportsThePlayersQuality()
    {
        using var game = Harness.Blank();
        Assert.DoesNotContain(game.Tracked, sent => sent.Name == "player_quality_test");

        game.Restart(away: TimeSpan.FromHours(25));
        // The second return after a day must not report again, which is why one event is expected
        // after two restarts.
        game.Restart(away: TimeSpan.FromHours(25));

        Assert.Single(game.Tracked, sent => sent.Name == "player_quality_test");
    }

    [Fact]
    public void WithoutAConfigurationEvenADownloadableRoomAsksTheWebForNothing()
    {
        var web = new WatchedWeb();
        // The recording client is put in place by the Progress hook, so it is there before the
        // room is waited for.
        using var game = Harness.InRoom(room: 9, setup: new() { Progress = () => Run.Current.Provide<IWebClient>(web) });
        game.WaitUntilReal(() => NewRRScreen.Required.roomLoader.newRoom is not null);
        // A minute of game time gives delayed or repeated requests the chance to appear.
        game.Wait(60);

        Assert.IsType<OfflineGameServer>(game.Run.Get<IGameServer>());
        Assert.Empty(web.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheChannelEditionLogsInOffersMoreGamesAndAsksToLeave(bool channel)
    {
        using var game = Harness.Menu(setup: new Setup { Config = channel ? Harness.Content.ReadText("config/channel.json")! : "{}" });
        game.Wait(1);
        Assert.Equal((channel, channel), (SDKManager.Sdk.Callbacks.IsLogin, game.Shows("MoreGames")));

        game.PressKey(Key.Escape);

        Assert.Equal(channel, game.Shows("ChannelExit"));
        // Without the channel there is no exit dialog to answer, so the remaining taps would find
        // nothing.
        if (!channel)
            return;
        game.Tap("Stay");
        game.Tap("MoreGames");
        Assert.True(game.Shows("ChannelMoreGames"));
    }

    private sealed class WatchedWeb : IWebClient
    {
        public List<WebRequest> Requests { get; } = [];

        public Task<WebResponse> Send(WebRequest request)
        {
            Requests.Add(request);
            return Task.FromResult(WebResponse.Failed("Not sent"));
        }
    }
}
