/*
 * Exercises how settings, data files and the log reach the disk and what survives a failure or a
 * kill. Writes are made to fail by putting a directory where a file has to go, and kills are
 * imitated by starting a game on a copied folder or with KillAndRestart. Settings have a spare
 * with the previous version, and a commit file carries writes of several files until all are done.
 * Checks through game.Data see pending writes, while checks through File see just the disk.
 */
namespace PipFlock.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly Harness game = Harness.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void SettingsAreWrittenInBatchesAndNoneIsLostOnClosing()
    {
        Prefs.SetInt("Lives", 3);
        // SetInt changes the value in memory; the file appears with the next step.
        Assert.False(game.Data.Exists(SettingsStore.FileName));
        game.Step();
        Assert.True(game.Data.Exists(SettingsStore.FileName));

        // NaN, quotes and non-Latin letters test the encoding. No step comes before the restart,
        // so closing the game has to write them.
        Prefs.SetFloat("Share", float.NaN);
        Prefs.SetString("Name", "Журавль \"1\"");
        Prefs.SetString("Marker", "");
        game.Restart();

        Assert.Equal((3, float.NaN, "Журавль \"1\""), (Prefs.GetInt("Lives"), Prefs.GetFloat("Share"), Prefs.GetString("Name")));
        Assert.True(Prefs.HasKey("Marker"));
        // Reading a text under an integer getter gives the caller's default and no conversion.
        Assert.Equal(7, Prefs.GetInt("Name", 7));
    }

    /// <summary>
    /// The cases include JSON cut short, a text where a number belongs, and a null that is valid
    /// JSON but holds no settings.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Ints\": {\"Lives\": 2")]
    [InlineData("{\"Ints\": {\"Lives\": \"two\"}, \"Floats\": {}, \"Texts\": {}}")]
    [InlineData("null")]
    public void AnUnreadableSettingsFileIsKeptAsideAndTheLastGoodCopyUsed(string broken)
    {
        // Two saves are needed: the second moves 4 into the spare, which is what must come back
        // once the main file with 5 is spoilt.
        foreach (int lives in new[] { 4, 5 })
        {
            Prefs.SetInt("Lives", lives);
            Prefs.Save();
        }

        game.Data.WriteText(SettingsStore.FileName, broken);
        game.Restart();

        Assert.Equal(4, Prefs.GetInt("Lives"));
        Assert.Equal(broken, game.Data.ReadText(SettingsStore.FileName + ".unreadable"));
    }

    [Fact]
    public void AFailedWriteIsLoggedLeavesTheOldFileAndIsMadeUpLater()
    {
        Prefs.SetInt("Lives", 4);
        Prefs.Save();
        // Settings are first written under the temporary name, so a directory of that name stops
        // the write before the old file is touched.
        var obstacle = Directory.CreateDirectory(game.Data.PathOf(SettingsStore.FileName + ".tmp"));
        Prefs.SetInt("Lives", 5);
        game.Wait(1);
        Assert.True(game.Logged("[SETTINGS] Could not write"));
        Assert.Contains("\"Lives\": 4", game.Data.ReadText(SettingsStore.FileName));

        obstacle.Delete();
        // No further value is set, so the 5 can only arrive by the game's own retry, which must
        // come within these 11 seconds.
        game.Wait(11);
        Assert.Contains("\"Lives\": 5", game.Data.ReadText(SettingsStore.FileName));
    }

    [Fact]
    public void AFileWrittenAlongTheSettingsIsNewWithThemAfterAKillAtAnyPointAndTheSpareKeepsTheOldSettings()
    {
        Prefs.SetInt("Lives", 4);
        Prefs.Save();
        Prefs.SetInt("Lives", 5);
        List<FolderCopy> states = [];
        // Copies the folder after each change to it, which gives the states a kill between two
        // steps could leave behind.
        game.Data.Changed = _ => states.Add(FolderCopy.Of(game.Data.Root));
        game.Run.Settings.WriteAlong([new("Records/GameData.data", "new"u8.ToArray())]);
        game.Data.Changed = null;

        // An empty list would let the loop below pass without checking anything.
        Assert.Equal(4, states.Count);
        foreach (var state in states)
        {
            // Starting on the copy has to finish the write: even the state after the first change
            // must give both the new settings and the new record, and leave no commit file.
            using var restarted = new Harness(_ => { }, files: state);
            Assert.Equal((5, "new"), (Prefs.GetInt("Lives"), restarted.Data.ReadText("Records/GameData.data")));
            Assert.Contains("\"Lives\": 4", restarted.Data.ReadText(SettingsStore.SpareName));
            Assert.False(restarted.Data.Exists(DataFolder.CommitName));
        }
    }

    [Fact]
    public void AWriteThatTheDiskRefusesPartwayWaitsForTheNextWrites_AndIsReadWholeAfterAKillUntilItIsOnDisk()
    {
        Prefs.SetInt("Lives", 4);
        Prefs.Save();
        var obstacle = Directory.CreateDirectory(game.Data.PathOf(SettingsStore.FileName + ".tmp"));
        Prefs.SetInt("Lives", 5);
        var refused = Record.Exception(() => game.Run.Settings.WriteAlong([new("Records/GameData.data", "new"u8.ToArray())]));
        Assert.True(refused is not null && DataFolder.IsFailure(refused));
        // The record was already on disk when the settings file was refused, so the write stopped
        // halfway and the commit file has to stay.
        Assert.Equal("new", File.ReadAllText(game.Data.PathOf("Records/GameData.data")));
        // A later write carries the refused one, and so is refused with it; the new file waits in the commit too.
        Assert.True(Record.Exception(() => game.Data.WriteText("Records/PlayerData.data", "later")) is { } again
            && DataFolder.IsFailure(again));
        // The disk does not have this file yet, while game.Data answers from the pending commit.
        Assert.False(File.Exists(game.Data.PathOf("Records/PlayerData.data")));
        Assert.Equal("later", game.Data.ReadText("Records/PlayerData.data"));

        // The start cannot complete the write either, and reads it from the commit.
        game.KillAndRestart();
        Assert.Equal((5, "new", "later"),
            (Prefs.GetInt("Lives"), game.Data.ReadText("Records/GameData.data"), game.Data.ReadText("Records/PlayerData.data")));
        Assert.True(game.Logged("[STORAGE] Could not finish the last run's write"));

        obstacle.Delete();
        game.Restart();
        Assert.False(game.Data.Exists(DataFolder.CommitName) || game.Data.IsWritePending);
        Assert.Contains("\"Lives\": 5", File.ReadAllText(game.Data.PathOf(SettingsStore.FileName)));
        // The spare still has the value from before the refused write, so the repeated attempts
        // have not overwritten it with the new settings.
        Assert.Contains("\"Lives\": 4", File.ReadAllText(game.Data.PathOf(SettingsStore.SpareName)));
        Assert.Equal("later", File.ReadAllText(game.Data.PathOf("Records/PlayerData.data")));
    }

    [Fact]
    public void ACommitFileThatNoWriteLeftIsKeptAsideAndChangesNothing()
    {
        Prefs.SetInt("Lives", 4);
        // Closing puts the 4 on disk first, so the broken commit file is the only thing wrong at
        // the next start.
        game.Restart();
        game.Data.WriteText(DataFolder.CommitName, "{\"Files\": [{\"Name\": ");
        game.Restart();
        Assert.Equal((4, false), (Prefs.GetInt("Lives"), game.Data.Exists(DataFolder.CommitName)));
        Assert.True(game.Data.Exists(DataFolder.CommitName + ".unreadable"));
    }

    [Fact]
    public void AFileOfTheDataFolderIsReadNoFurtherThanItsCap_AlsoOneThatNeverEnds()
    {
        // One byte over the cap and exactly at it, to fix on which side the limit falls.
        File.WriteAllBytes(game.Data.PathOf("long.json"), new byte[ReadLimits.DataFileBytes + 1]);
        File.WriteAllBytes(game.Data.PathOf("at the cap.json"), new byte[ReadLimits.DataFileBytes]);
        // This device never ends and reports no useful length, so a check of the file size cannot
        // stop the read; the bytes have to be counted.
        if (OperatingSystem.IsLinux())
            File.CreateSymbolicLink(game.Data.PathOf("endless.json"), "/dev/zero");

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<TooLargeException>(() => game.Data.ReadBytes("long.json"));
        // The small allowance shows that a file known to be too long is refused before a buffer of
        // its size is made.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        Assert.Equal(ReadLimits.DataFileBytes, game.Data.ReadBytes("at the cap.json")!.Length);
        if (OperatingSystem.IsLinux())
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws<TooLargeException>(() => game.Data.ReadText("endless.json"));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, ReadLimits.DataFileBytes + (1 << 20));
        }
    }

    [Fact]
    public void LogLinesThatCouldNotBeWrittenFollowLater()
    {
        var obstacle = Directory.CreateDirectory(game.Data.PathOf(Journal.FileName));
        Log.Error("The disk is full");
        // The directory blocks the log file for this second, so the line has to be held in memory
        // until a later write succeeds.
        game.Wait(1);
        obstacle.Delete();
        game.Wait(1);

        Assert.Contains("The disk is full", game.Data.ReadText(Journal.FileName));
    }

    [Fact]
    public void TheLogStaysBounded()
    {
        for (int second = 0; second < 60; second++)
        {
            Log.Info(new string('x', 100_000));
            game.Wait(1);
        }

        // Six million characters were logged, yet the folder may hold at most 1.4 million bytes.
        // The lower bound makes sure the log is trimmed and not simply dropped.
        Assert.InRange(new DirectoryInfo(game.Data.Root).GetFiles().Sum(file => file.Length), 500_000, 1_400_000);
    }

    /// <summary>
    /// A climb from the root, a climb hidden behind a folder, and an absolute path. Content answers
    /// with null, the data folder with an exception.
    /// </summary>
    [Theory]
    [InlineData("../README.md")]
    [InlineData("art/../../README.md")]
    [InlineData("/etc/hostname")]
    public void NoNameLeadsOutOfTheContentOrTheDataFolder(string name)
    {
        Assert.Null(Harness.Content.ReadText(name));
        Assert.Throws<IOException>(() => game.Data.ReadText(name));
    }
}
