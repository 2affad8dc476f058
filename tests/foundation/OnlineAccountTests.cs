/*
 * Runs sign-in, online storage and account merging against a loopback server that lives for one
 * test, and compares the game's records with what the server stored. Device starts an installation
 * for a player and waits for its first saves; Upload changes a record, saves it and waits for the
 * callback. The server outlasts a Restart and can serve two harnesses at once, which shows what
 * one device gets from another. Its Fault hook replaces the answers to chosen requests until it is
 * set to null.
 */
using System.Diagnostics;
using PipFlock.Economy;

namespace PipFlock.Tests.Foundation;

// These tests wait on real time, so they do not compete with the others for the processor.
[CollectionDefinition(nameof(OnlineAccountTests), DisableParallelization = true)]
[Collection(nameof(OnlineAccountTests))]
public sealed class OnlineAccountTests : IDisposable
{
    private const string Ada = "player-ada";
    private const string Bo = "player-bo";
    private const string Provider = "provider-identity";

    /// <summary>
    /// One second more than the fourteen-second limit on online writes, so an Upload without its
    /// own delay is not held back by the one before it.
    /// </summary>
    private static readonly TimeSpan PastThrottle = TimeSpan.FromSeconds(15);

    private readonly LoopbackGameServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("Okay", "True", true)]
    [InlineData("Cancel", "False", false)]
    [InlineData("Close", "", false)]
    [InlineData("DeleteAccount", "delete", true)]
    public void TheConfirmationAnswersByItsButtons(string button, string answer, bool staysUp)
    {
        using var game = Harness.Blank();
        // Both callbacks append to one string, so a wrong or repeated call shows up in the
        // comparison. Closing the popup must call neither and leave the string empty.
        string heard = "";
        NakamaManager.Instance!.PopupsController.ShowConfirmationPopup(
            "Title", "Text", agreed => heard += agreed, addDelete: true, () => heard += "delete");
        game.Wait(0.5);
        game.Tap(button);

        Assert.Equal((answer, staysUp), (heard, game.Shows("ConfirmationPopup")));
    }

    [Fact]
    public void TwoDevicesOnOneAccountConverge_AndNeitherErasesTheOther()
    {
        using var desk = Device(Ada);
        Upload<GameData>(desk, game => game.Level = 30);
        Upload<EconomyData>(desk, balances => balances.Coins = 1500);

        using var laptop = Device(Ada);
        // Starting the laptop made its run the current one, so these static reads show its
        // records. Its own folder is new, so the values must have come from the server.
        Assert.Equal((30, 1500), (DataManager.Get<GameData>().Level, EconomyManager.Required.GetCoins()));
        Upload<EconomyData>(laptop, balances => balances.Boom = 7);

        // The desk has not seen the laptop's Boom yet. Its write meets a newer online copy and
        // must take in Boom 7 instead of overwriting it with 0.
        Upload<EconomyData>(desk, balances => balances.Rocket = 2);
        Assert.True(DataManager.Get<EconomyData>() is { Coins: 1500, Boom: 7, Rocket: 2 });

        laptop.Restart();
        Assert.True(DataManager.Get<EconomyData>() is { Coins: 1500, Boom: 7, Rocket: 2 });

        // A merge keeps the larger balance, so merging with the laptop's own earlier write would
        // turn 200 back into 1500 and undo the spending.
        Upload<EconomyData>(laptop, balances => balances.Coins = 200);
        laptop.Restart();
        Assert.Equal(200, EconomyManager.Required.GetCoins()); // Its own write is no reason to merge.
    }

    [Fact]
    public void ASaveWithinFourteenSecondsOfAnOnlineWriteStaysOnTheDevice()
    {
        using var game = Device(Ada);
        Upload<PlayerData>(game, player => player.PlayerName = "First");

        Upload<PlayerData>(game, player => player.PlayerName = "Second", TimeSpan.FromSeconds(5));
        Assert.Contains("First", server.Stored(Ada, "PlayerData"));

        // Fifteen seconds have now passed since the first online write. The record is unchanged
        // since the last save, yet this save must still send "Second", because that save stayed on
        // the device.
        Upload<PlayerData>(game, _ => { }, TimeSpan.FromSeconds(10));
        Assert.Contains("Second", server.Stored(Ada, "PlayerData"));
    }

    /// <summary>
    /// The prefix /v2/ troubles all requests under it, signing in included, while /v2/storage lets
    /// the sign-in through and spoils only the records. The last row is a well-formed answer whose
    /// inner record is cut short.
    /// </summary>
    [Theory]
    [InlineData("/v2/", "silence")]
    [InlineData("/v2/", "hang up")]
    [InlineData("/v2/", "echo")]
    [InlineData("/v2/", "<html>")]
    [InlineData("/v2/storage", "silence")]
    [InlineData("/v2/storage", "echo")]
    [InlineData("/v2/storage", "<html>")]
    [InlineData("/v2/storage", """{"objects":[{"key":"EconomyData","value":"{\"Coins\":[","version":"x"}]}""")]
    public void ATroubledServerLosesNothing_DelaysStartUpByLessThanThreeSeconds_AndNoSecretIsLogged(string path, string trouble)
    {
        using var game = Device(Ada);
        Upload<EconomyData>(game, balances => balances.Coins = 1234);
        // Returning null lets the server answer as usual. The "echo" reply puts the server key and
        // the Authorization header into an error message, so logging that message as received
        // would fail the secret check; an unnamed trouble becomes the body of a successful reply.
        server.Fault = request => !request.Path.StartsWith(path) ? null : trouble switch
        {
            "silence" => LoopbackReply.Silence,
            "hang up" => LoopbackReply.HangUp,
            "echo" => new(500, $$"""{"message":"{{LoopbackGameServer.ServerKey}} {{request.Headers["Authorization"]}}"}"""),
            _ => LoopbackReply.Ok(trouble),
        };

        var startUp = Stopwatch.StartNew();
        game.Restart();
        Assert.InRange(startUp.Elapsed.TotalSeconds, 0, 3);
        // SetCoinsNoTrack adds its argument and returns the new balance: 1234 + 1 = 1235. The
        // coins must therefore have come from the device's own file.
        Assert.Equal(1235, EconomyManager.Required.SetCoinsNoTrack(1));

        server.Fault = null;
        game.Restart();
        Assert.Equal(1235, EconomyManager.Required.GetCoins());
        // The journal has to reach the disk before the file is read, or the search could miss its
        // latest lines.
        game.Run.Journal.Flush();
        string log = game.Data.ReadText(Journal.FileName)!;
        Assert.All([LoopbackGameServer.ServerKey, "Basic ", .. server.Tokens], secret => Assert.DoesNotContain(secret, log));
    }

    [Theory]
    [InlineData("/v2/account/authenticate", true, "[ACCOUNT] Not signed in")]
    [InlineData("/v2/storage", false, "[STORAGE] EconomyData was not read online")]
    public void AnAnswerLongerThanTheCapFailsTheRequest_AndPlayGoesOnOffline(string path, bool statesLength, string logged)
    {
        using var game = Device(Ada);
        Upload<EconomyData>(game, balances => balances.Coins = 1234);
        // The filler is one byte over the cap. One row states the length in the reply and the
        // other does not, so the limit cannot rest on the stated length alone.
        server.Fault = request =>
            request.Path.StartsWith(path) ? LoopbackReply.Filler(ReadLimits.AnswerBytes + 1, statesLength) : null;

        game.Restart();

        Assert.True(game.Logged($"{logged}: the server's answer is longer than 1 MB"));
        Assert.Equal(1235, EconomyManager.Required.SetCoinsNoTrack(1));
    }

    [Fact]
    public void AFailedSignInIsRetried_AndTheFirstWriteThenTakesInTheOnlineCopy()
    {
        server.Store(Ada, "GameData", """{"Level":80,"RankLeaderboard":5}""");
        // Set before the device starts, so that its first sign-in fails; clearing it afterwards
        // lets a retry succeed.
        server.Fault = _ => LoopbackReply.HangUp;
        using var game = Device(Ada);
        server.Fault = null;

        // Game time must pass for the retry to fall due; the answer then arrives in real time,
        // hence the second wait.
        game.Wait(30);
        game.WaitUntilReal(() => NakamaManager.Instance!.server.Account is not null);
        // Changing only SkipIt shows that the write merges first: without that, the device's lower
        // Level would replace the 80 online.
        Upload<GameData>(game, progress => progress.SkipIt = 1);

        Assert.Equal(80, DataManager.Get<GameData>().Level);
        Assert.Contains("\"Level\":80", server.Stored(Ada, "GameData"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOnlineCopyStandsInForABrokenFile(bool hasChangedOnline)
    {
        using var game = Device(Ada);
        Upload<GameData>(game, progress => progress.Level = 30);
        // Storing the record again from outside gives the server a copy that this device did not
        // write, so both the known and the changed online copy are tried.
        if (hasChangedOnline)
            server.Store(Ada, "GameData", """{"Level":30}""");
        string file = new RecordFiles(game.Data, NakamaManager.Instance!.server.DeviceId).FileOf("GameData");
        game.Data.WriteText(file, "broken!");

        game.Restart();

        Assert.Equal(30, DataManager.Get<GameData>().Level);
        Assert.Equal("broken!", game.Data.ReadText(file + ".unreadable"));
    }

    [Fact]
    public void KeepingTheOtherAccountAsksForARestart_AndThenLoadsItUnmixed()
    {
        using var game = DeviceWhoseProviderBelongsToBo(out var link);
        Assert.Equal(("Level 0", "1000"), (game.TextOf("KeepCurrentCard/Level"), game.TextOf("KeepCurrentCard/Coins")));
        Assert.Equal(("Level 214", "60"), (game.TextOf("KeepOtherCard/Level"), game.TextOf("KeepOtherCard/Coins")));

        game.Tap("KeepOther");
        game.WaitUntilReal(() => link.IsCompleted);
        // This save falls between the choice and the restart. As 9999 is more than Bo's 60 coins,
        // a merge or a late write into Bo's account would show in the last assertion.
        Upload<EconomyData>(game, balances => balances.Coins = 9999);
        game.Tap("RestartPopup/Quit");
        Assert.True(game.Run.QuitRequested);

        game.Restart();
        Assert.Equal((214, 60), (DataManager.Get<GameData>().Level, EconomyManager.Required.GetCoins()));
    }

    [Fact]
    public void KeepingTheCurrentAccountMovesTheProviderToIt()
    {
        using var game = DeviceWhoseProviderBelongsToBo(out var link);
        game.Tap("KeepCurrent");
        game.WaitUntilReal(() => link.IsCompleted);

        Assert.True(server.IsLinked(Ada, Provider));
        Assert.False(game.Shows("RestartPopup") || game.Shows("MergePopup"));
    }

    [Fact]
    public void AnUnreadableOtherAccountCancelsTheMerge()
    {
        server.LinkProvider(Bo, Provider);
        using var game = Device(Ada);
        // The fault is set only after Device has finished its first saves, so it hits the reads
        // made for the merge. The provider must then stay with Bo.
        server.Fault = request => request.Path == "/v2/storage" ? LoopbackReply.HangUp : null;
        var link = NakamaManager.Instance!.server.Link(Provider);
        game.WaitUntilReal(() => link.IsCompleted);

        Assert.True(game.Logged("Failed to read storages when merging accounts. "));
        Assert.True(server.IsLinked(Bo, Provider));
    }

    /// <summary>Changes a record some time after its last save, and waits until this save is complete.</summary>
    private static void Upload<T>(Harness game, Action<T> change, TimeSpan? after = null) where T : BaseData
    {
        // DataManager is static and works on the current run, so with two harnesses alive the
        // right one must be selected first.
        game.Run.MakeCurrent();
        // Moves the clock without stepping the game, which is enough to get past the limit on
        // online writes.
        game.Now += after ?? PastThrottle;
        change(DataManager.Get<T>());
        bool isComplete = false;
        DataManager.Save(DataManager.Get<T>(), () => isComplete = true);
        game.WaitUntilReal(() => isComplete);
    }

    /// <summary>A fresh installation whose first online writes are over.</summary>
    private Harness Device(string player)
    {
        var game = Harness.Blank(new() { Config = server.ConfigFor(player) });
        int firstSaves = 3 + Prefs.GetInt("SeedingCoins"); // The copy of old settings saves three records.
        // Waiting for these journal lines keeps the first saves from mixing with the uploads that
        // a test makes itself.
        game.WaitUntilReal(() => game.Run.Journal.Recent.Count(entry => entry.Message.EndsWith("saved to NakamaStorage")) >= firstSaves);
        return game;
    }

    /// <summary>
    /// Bo's records and the provider link must exist before Link is called, so that it finds the
    /// provider taken and opens the merge popup. The method returns with the popup still open: the
    /// caller taps a card first and only then waits for the link task.
    /// </summary>
    private Harness DeviceWhoseProviderBelongsToBo(out Task<bool> link)
    {
        server.Store(Bo, "GameData", """{"Level":214}""");
        server.Store(Bo, "EconomyData", """{"Coins":60}""");
        server.LinkProvider(Bo, Provider);
        var game = Device(Ada);
        link = NakamaManager.Instance!.server.Link(Provider);
        game.WaitUntilReal(() => game.Shows("MergePopup"));
        return game;
    }
}
