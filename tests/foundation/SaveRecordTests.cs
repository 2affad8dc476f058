/*
 * Checks that saved progress survives merging, old file formats, unreadable files, refused writes,
 * broken commit files and a killed process. Most tests start a Harness, put a prepared file in its
 * data folder, restart, and compare the loaded records with the disk. A file that cannot be used
 * is expected under its old name plus .unreadable, while the game carries on with its other
 * records. Files depends on the current run, so it can be used only after a harness has started.
 */
using System.Diagnostics;
using System.Text;
using PipFlock.Economy;

namespace PipFlock.Tests.Foundation;

public sealed class SaveRecordTests
{
    /// <summary>
    /// Built anew on each read, because the data folder and the device id belong to whichever run
    /// is current.
    /// </summary>
    private static RecordFiles Files => new(Run.Current.Data, RecordFiles.DeviceIdOf(Run.Current.Data));

    /// <summary>
    /// Balances keep the larger value (Coins 5 and 3 give 5), but RankLeaderboard keeps the smaller
    /// (40 and 12 give 12). Experience points go with their level: at equal levels this copy's 30
    /// stays, while level 8 brings its own 5 along. Lists are joined without repeats, so [1,2] and
    /// [2,5,3] give [1,2,5,3], and a null list adds nothing. Rooms merge by position, extra ones
    /// are appended, and leagueCrowns does not come across. A backup record keeps its own values.
    /// </summary>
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
        // The expected text passes through the same reader and writer, so fields it omits get
        // their defaults and the layout of the literals does not matter.
        Assert.Equal(RecordJson.Write(RecordJson.Read(type, expected)!), RecordJson.Write(record));
    }

    [Fact]
    public void PlainFilesOfEarlyVersionsLoad_AndAreRewrittenAsBase64()
    {
        using var game = Harness.Blank(new()
        {
            Before = () =>
            {
                // Written in Before, so the files are there when the game first loads. The name
                // has a non-ASCII letter, and Gone must not stop the record from loading.
                Run.Current.Data.WriteText("NakamaLocal_old/PlayerData.data", """{"PlayerName":"Zoë","Gone":1}""");
                Run.Current.Data.WriteText("NakamaLocal_old/RRenData.data", """{"Paint":6}""");
            },
        });

        Assert.Equal(("Zoë", 6), (DataManager.Get<PlayerData>().PlayerName, DataManager.Get<RRenData>().Paint));
        Assert.Contains("Zoë", Encoding.UTF8.GetString(Convert.FromBase64String(game.Data.ReadText("NakamaLocal_old/PlayerData.data")!)));
        // No old economy file was supplied, so this is the starting record. Comparing bytes also
        // rules out a byte order mark or extra white space.
        Assert.Equal(
            """{"Coins":1000,"Boom":0,"Rocket":0,"Shuffle":0}"""u8.ToArray(),
            Convert.FromBase64String(game.Data.ReadText("NakamaLocal_old/EconomyData.data")!));
    }

    /// <summary>
    /// Texts marked true are encoded first, so decoding succeeds and the JSON is at fault. The
    /// others are written raw and already fail at decoding.
    /// </summary>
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

        // Paint is 1 because the record started from nothing before AddPaint. The harness's level
        // 9 is stored as 8, so GameData has kept its progress.
        Assert.Equal((1, 8), (DataManager.Get<RRenData>().Paint, DataManager.Get<GameData>().Level));
        Assert.Equal(content, game.Data.ReadText(file + ".unreadable"));
        // An empty file is kept aside as well, but without a parse error in the log.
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
        // Removes the settings but not the record files. Only the three values set next may be
        // copied into the records.
        Prefs.DeleteAll();
        Prefs.SetInt("BombCounter", 4);
        Prefs.SetInt("PlayerSkinUnlock_3", 1);
        Prefs.SetInt("PlayerSkinUnlock_209", 1);

        game.Restart();

        Assert.True(DataManager.Get<EconomyData>() is { Coins: 1000, Boom: 4 });
        // No old setting exists for these fields, so the values in the record files must stand and
        // not be reset to defaults.
        Assert.True(DataManager.Get<GameData>() is { Level: 40, RankLeaderboard: 77 });
        // Skin 3 is in both places and must appear once; 209 is known only from the settings and
        // is added.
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
        // On Linux the link leads to /dev/full, where a write fails as on a full disk. Elsewhere,
        // and in the other row, a folder occupies the name.
        var obstacle = isDiskFull && OperatingSystem.IsLinux()
            ? File.CreateSymbolicLink(newFile, "/dev/full")
            : Directory.CreateDirectory(newFile);

        // The balance in memory changes even though the write fails: 1000 + 5 = 1005.
        Assert.Equal(1005, EconomyManager.Required.SetCoinsNoTrack(5));
        Assert.True(game.Logged("[STORAGE] Cannot write"));
        // New content goes to the .tmp name first, so the refused write has not touched the record
        // itself.
        Assert.Contains("\"Coins\":1000", Files.Read("EconomyData"));

        obstacle.Delete();
        if (quitsAtOnce)
            game.Restart();
        else
            game.Wait(10.1);
        // The pending write must be made good in both ways: by a restart at once, or by the
        // running game within 10.1 s.
        Assert.Contains("\"Coins\":1005", Files.Read("EconomyData"));
    }

    /// <summary>
    /// Rows with {good} pair a valid entry with a bad one, so applying the entries one by one would
    /// already have changed the coins to 1 before reaching the fault. The commit must be judged as
    /// a whole before any file is written.
    /// </summary>
    [Theory]
    [InlineData("a null name", """{"Files":[{"Name":null,"Bytes":"AAAA"}]}""")]
    [InlineData("a null entry", """{"Files":[null]}""")]
    [InlineData("null bytes", """{"Files":[{"Name":"{record}","Bytes":null}]}""")]
    [InlineData("no bytes", """{"Files":[{"Name":"{record}"}]}""")]
    [InlineData("a name that leads out", """{"Files":[{good},{"Name":"../{outside}","Bytes":"AAAA"}]}""")]
    [InlineData("an absolute name", """{"Files":[{good},{"Name":"/tmp/{outside}","Bytes":"AAAA"}]}""")]
    [InlineData("an empty name", """{"Files":[{good},{"Name":"","Bytes":"AAAA"}]}""")]
    [InlineData("a folder", """{"Files":[{good},{"Name":"{folder}","Bytes":"AAAA"}]}""")]
    [InlineData("a spare outside", """{"Files":[{"Name":"{record}","Bytes":"{bytes}","KeepOldAs":"../{outside}"}]}""")]
    [InlineData("a file as its own spare", """{"Files":[{"Name":"{record}","Bytes":"{bytes}","KeepOldAs":"{record}"}]}""")]
    [InlineData("a name inside a file", """{"Files":[{good},{"Name":"{record}/x","Bytes":"AAAA"}]}""")]
    [InlineData("empty", "")]
    [InlineData("truncated", """{"Files":[{"Name":"{record}","Bytes":"{by""")]
    [InlineData("random", "{random}")]
    [InlineData("oversized", "{oversized}")]
    [InlineData("bad base64", """{"Files":[{"Name":"{record}","Bytes":"@@@="}]}""")]
    [InlineData("a null list", """{"Files":null}""")]
    [InlineData("null", "null")]
    public void ACommitThatIsNotAWholeWriteChangesNoFile_IsKeptAsideWithOneLine_AndTheNextStartIsClean(string kind, string text)
    {
        using var game = Harness.Boot(new() { Level = 9 });
        EconomyManager.Required.SetCoinsNoTrack(234);
        // Settles the records on disk, so that the snapshot taken next differs later only if the
        // commit changed something.
        game.Restart();
        var records = RecordFileContents(game);
        string record = Files.FileOf("EconomyData");
        // A fresh name for each case, so that a file left by another run cannot be mistaken for an
        // escape from the folder.
        string outside = $"pipflock-outside-{Guid.NewGuid():N}";
        // {good} must be replaced first, because its text brings in {record} and {bytes}, which
        // the later calls fill. The "{random}" bytes follow a fixed formula, so a failure can be
        // repeated.
        byte[] commit = text switch
        {
            "{random}" => [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 >> 3))],
            // Whole and valid, but longer than any file that the game writes.
            "{oversized}" => Encoding.UTF8.GetBytes("{\"Files\":[]}" + new string(' ', ReadLimits.DataFileBytes)),
            _ => Encoding.UTF8.GetBytes(text
                .Replace("{good}", """{"Name":"{record}","Bytes":"{bytes}"}""").Replace("{record}", record)
                .Replace("{folder}", Path.GetDirectoryName(record)).Replace("{outside}", outside)
                .Replace("{bytes}", Convert.ToBase64String(Encoding.UTF8.GetBytes(RecordFiles.Encode("""{"Coins":1}"""))))),
        };
        File.WriteAllBytes(game.Data.PathOf(DataFolder.CommitName), commit);

        game.Restart();

        Assert.Equal(("Menu", 1234), (Stage.SceneName, EconomyManager.Required.GetCoins()));
        Assert.Equal(records, RecordFileContents(game));
        // Both places are checked because the system's temporary folder need not be /tmp, which
        // the absolute name uses.
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), outside)) || File.Exists(Path.Combine("/tmp", outside)), kind);
        Assert.Equal(commit, File.ReadAllBytes(game.Data.PathOf(DataFolder.CommitName + ".unreadable")));
        Assert.Single(game.LogLines, line => line.Contains(DataFolder.CommitName, StringComparison.Ordinal));

        game.Restart();
        // LogLines must cover only the latest start here, since the line found above would
        // otherwise match again.
        Assert.DoesNotContain(game.LogLines, line => line.Contains(DataFolder.CommitName, StringComparison.Ordinal));
        Assert.Equal(1234, EconomyManager.Required.GetCoins());
        // Only the copy set aside may remain; a commit file still under its own name would be
        // processed at each start.
        Assert.Equal([DataFolder.CommitName + ".unreadable"],
            Directory.GetFiles(game.Data.Root, DataFolder.CommitName + "*").Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(SettingsStore.FileName, "{\"Ints\":{},\"Floats\":{},\"Texts\":{}}")]
    [InlineData("EconomyData", "{record}")]
    [InlineData("notifications.json", "[]")]
    public void AFileLongerThanAnyThatTheGameWritesIsKeptAsideWithOneLine(string name, string text)
    {
        using var game = Harness.Boot(new() { Level = 9 });
        // Only the economy record has a file name that depends on the device; the other names are
        // used as given.
        string file = name == "EconomyData" ? Files.FileOf(name) : name;
        string content = text == "{record}" ? RecordFiles.Encode("""{"Coins":77}""") : text;
        // Whole and valid but for the spaces after it, as a file that grew without end would be.
        File.WriteAllText(game.Data.PathOf(file), content + new string(' ', ReadLimits.DataFileBytes));

        game.Restart();

        Assert.Equal("Menu", Stage.SceneName);
        Assert.True(game.Data.Exists(file + ".unreadable"));
        Assert.Single(game.LogLines, line => line.Contains(file, StringComparison.Ordinal));
        // The padded record is readable and holds 77 coins, so finding 77 would mean that it was
        // loaded in spite of its length.
        Assert.NotEqual(77, EconomyManager.Required.GetCoins());
    }

    /// <summary>The record files by name, as the disk holds them.</summary>
    private static Dictionary<string, string> RecordFileContents(Harness game) =>
        Directory.GetFiles(game.Data.Root, "*.data", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(game.Data.Root, path), File.ReadAllText);

    [Fact]
    public void TheGameStartsWhenItsDataFolderCannotBeMadeAtAll()
    {
        // This creates a real file, and no folder can be made beneath a file, so the data folder
        // fails on any platform and for any user.
        string file = Path.GetTempFileName();
        using (var run = new Run(new RunOptions(new DataFolder(Path.Combine(file, "data")), Harness.Content)))
        {
            GameApp.Start(run, GameConfiguration.Empty);
            // Two seconds of game time, in which the start must reach the menu.
            for (int frame = 0; frame < 120; frame++)
                run.Step(1.0 / 60);

            Assert.Equal(("Menu", 1000), (Stage.SceneName, EconomyManager.Required.GetCoins()));
            // Playing without a disk must neither count as a fault nor claim that anything was
            // saved.
            Assert.DoesNotContain(run.Journal.Recent, entry => entry.Level == LogLevel.Fault || entry.Message.Contains("saved to"));
        }

        File.Delete(file);
    }

    /// <summary>A short run of the workshop's check, which does 200 by default.</summary>
    [Fact]
    public void BeingKilledWhileSavingLosesNoCompletedSave()
    {
        // The check runs as a process of its own from the test output folder, so its kills do not
        // end the test run.
        string workshop = Path.Combine(AppContext.BaseDirectory, "PipFlock.Workshop.dll");
        var start = new ProcessStartInfo("dotnet", [workshop, "kills", "--count", "8", "--saves-only"]) { RedirectStandardOutput = true };
        using var check = Process.Start(start)!;
        // ReadToEnd returns once the output is closed, so it also waits for the check. Apart from
        // white space at the ends, this summary must be the whole output, so any extra line fails
        // the test.
        Assert.Equal("kills=8 errors=0", check.StandardOutput.ReadToEnd().Trim());
    }
}
