using System.Diagnostics;
using System.Text;
using PipFlock.Economy;

namespace PipFlock.Tests.Foundation;

public sealed class SaveRecordTests
{
    private static RecordFiles Files => new(Run.Current.Data, RecordFiles.DeviceIdOf(Run.Current.Data));

    [Theory]
    [InlineData(typeof(EconomyData), """{"Coins":5,"Boom":1,"Shuffle":2}""", """{"Coins":3,"Boom":4}""",
        """{"Coins":5,"Boom":4,"Shuffle":2}""")]
    [InlineData(typeof(GameData), """{"Level":9,"RankLeaderboard":40}""", """{"SkipIt":2,"RankLeaderboard":12}""",
        """{"Level":9,"SkipIt":2,"RankLeaderboard":12}""")]
    [InlineData(typeof(PlayerData), """{"PlayerName":"Ada","ExperienceLevel":7,"ExperiencePoints":30,"UnlockedFrames":[1,2]}""",
        """{"CurrentAvatarId":4,"ExperienceLevel":7,"ExperiencePoints":90,"UnlockedFrames":[2,5,3],"UnlockedAvatars":null}""",
        """{"PlayerName":"Ada","CurrentAvatarId":4,"ExperienceLevel":7,"ExperiencePoints":30,"UnlockedFrames":[1,2,5,3]}""")]
    [InlineData(typeof(PlayerData), """{"PlayerName":"Ada","ExperienceLevel":7,"ExperiencePoints":30}""",
        """{"PlayerName":"Bo","ExperienceLevel":8,"ExperiencePoints":5}""",
        """{"PlayerName":"Bo","ExperienceLevel":8,"ExperiencePoints":5}""")]
    [InlineData(typeof(RRenData), """{"CurrentRoom":2,"CurrentGroup":3,"Rooms":[{"RoomId":1},{"RoomId":2,"Tasks":[{"Option":1}]}]}""",
        """{"CurrentRoom":1,"Paint":4,"leagueCrowns":9,"Rooms":[{"Completed":true,"Tasks":[{"Option":2}]},{"Tasks":[]},{"RoomId":3}]}""",
        """
        {"CurrentRoom":2,"CurrentGroup":3,"Paint":4,
         "Rooms":[{"RoomId":1,"Completed":true,"Tasks":[{"Option":2}]},{"RoomId":2,"Tasks":[{"Option":1}]},{"RoomId":3}]}
        """)]
    [InlineData(typeof(RRenDataBackup), """{"BackupPaint":1}""", """{"BackupPaint":9}""", """{"BackupPaint":1}""")]
    public void CopiesMergeByTheirRules(Type type, string mine, string other, string expected)
    {
        using var game = Harness.Empty();
        var record = RecordJson.Read(type, mine)!;
        record.Merge(RecordJson.Read(type, other)!);
        Assert.Equal(RecordJson.Write(RecordJson.Read(type, expected)!), RecordJson.Write(record));
    }

    [Fact]
    public void PlainFilesOfEarlyVersionsLoad_AndAreRewrittenAsBase64()
    {
        using var game = Harness.Blank(new()
        {
            Before = () =>
            {
                Run.Current.Data.WriteText("NakamaLocal_old/PlayerData.data", """{"PlayerName":"Zoë","Gone":1}""");
                Run.Current.Data.WriteText("NakamaLocal_old/RRenData.data", """{"Paint":6}""");
            },
        });

        Assert.Equal(("Zoë", 6), (DataManager.Get<PlayerData>().PlayerName, DataManager.Get<RRenData>().Paint));
        Assert.Contains("Zoë", Encoding.UTF8.GetString(Convert.FromBase64String(game.Data.ReadText("NakamaLocal_old/PlayerData.data")!)));
        Assert.Equal(
            """{"Coins":1000,"Boom":0,"Rocket":0,"Shuffle":0}"""u8.ToArray(),
            Convert.FromBase64String(game.Data.ReadText("NakamaLocal_old/EconomyData.data")!));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("eyJDdXJyZW50Um9vbSI6Mi", false)]
    [InlineData("\0\u00ff\u0001 garbage", false)]
    [InlineData("null", true)]
    [InlineData("[1,2]", true)]
    [InlineData("""{"Paint":"many"}""", true)]
    [InlineData("""{"Paint":3,"Rooms":[null]}""", true)]
    [InlineData("""{"Paint":3,"leagueEndDate":"soon"}""", true)]
    public void AnUnreadableFileIsKeptAside_AndOnlyItsRecordStartsOver(string text, bool encoded)
    {
        using var game = Harness.Blank(new() { Level = 9 });
        string file = Files.FileOf("RRenData");
        string content = encoded ? RecordFiles.Encode(text) : text;
        game.Data.WriteText(file, content);

        game.Restart();
        DataManager.Get<RRenData>().AddPaint(1, both: false);

        Assert.Equal((1, 8), (DataManager.Get<RRenData>().Paint, DataManager.Get<GameData>().Level));
        Assert.Equal(content, game.Data.ReadText(file + ".unreadable"));
        Assert.Equal(text.Length > 0, game.Logged("[DATA] Game.Scripts.Data.RRenData json parse error\n"));
    }

    [Fact]
    public void OldSettingsAreCopiedOnlyWhereTheyExist_SoALostSettingsStoreLosesNoProgress()
    {
        using var game = Harness.Blank(new()
        {
            Level = 41,
            Progress = () =>
            {
                DataManager.Get<GameData>().RankLeaderboard = 77;
                DataManager.Get<SkinsData>().SkinsUnlockedIds.Add(3);
            },
        });
        Prefs.DeleteAll();
        Prefs.SetInt("BombCounter", 4);
        Prefs.SetInt("PlayerSkinUnlock_3", 1);
        Prefs.SetInt("PlayerSkinUnlock_209", 1);

        game.Restart();

        Assert.True(DataManager.Get<EconomyData>() is { Coins: 1000, Boom: 4 });
        Assert.True(DataManager.Get<GameData>() is { Level: 40, RankLeaderboard: 77 });
        Assert.Equal([3, 209], DataManager.Get<SkinsData>().SkinsUnlockedIds);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ARefusedWriteIsLogged_LeavesTheOldFileWhole_AndIsMadeGoodLater(bool isDiskFull, bool quitsAtOnce)
    {
        using var game = Harness.Blank();
        // A folder in the way of the new file stops even an administrator, whom permissions would not.
        string newFile = game.Data.PathOf(Files.FileOf("EconomyData") + ".tmp");
        var obstacle = isDiskFull && OperatingSystem.IsLinux()
            ? File.CreateSymbolicLink(newFile, "/dev/full")
            : Directory.CreateDirectory(newFile);

        Assert.Equal(1005, EconomyManager.Required.SetCoinsNoTrack(5));
        Assert.True(game.Logged("[STORAGE] Cannot write"));
        Assert.Contains("\"Coins\":1000", Files.Read("EconomyData"));

        obstacle.Delete();
        if (quitsAtOnce)
            game.Restart();
        else
            game.Wait(10.1);
        Assert.Contains("\"Coins\":1005", Files.Read("EconomyData"));
    }

    [Fact]
    public void TheGameStartsWhenItsDataFolderCannotBeMadeAtAll()
    {
        string file = Path.GetTempFileName();
        using (var run = new Run(new RunOptions(new DataFolder(Path.Combine(file, "data")), Harness.Content)))
        {
            GameApp.Start(run, GameConfiguration.Empty);
            for (int frame = 0; frame < 120; frame++)
                run.Step(1.0 / 60);

            Assert.Equal(("Menu", 1000), (Stage.SceneName, EconomyManager.Required.GetCoins()));
            Assert.DoesNotContain(run.Journal.Recent, entry => entry.Level == LogLevel.Fault || entry.Message.Contains("saved to"));
        }

        File.Delete(file);
    }

    /// <summary>A short run of the workshop's check, which does 200 by default.</summary>
    [Fact]
    public void BeingKilledWhileSavingLosesNoCompletedSave()
    {
        string workshop = Path.Combine(AppContext.BaseDirectory, "PipFlock.Workshop.dll");
        var start = new ProcessStartInfo("dotnet", [workshop, "kills", "--count", "8", "--saves-only"]) { RedirectStandardOutput = true };
        using var check = Process.Start(start)!;
        Assert.Equal("kills=8 errors=0", check.StandardOutput.ReadToEnd().Trim());
    }
}
