/*
 * Boots the game through Harness and checks the first start, restarts, remote settings, the themed
 * room and the scene fader. Each test begins with a blank or a fully booted game, acts through the
 * managers, Prefs or Stage, and reads the outcome back from the same places. Restart starts the
 * game again within one harness, so whatever is still there afterwards was saved. The harness must
 * be disposed at the end of each test, hence the using declarations.
 */
using PipFlock.Economy;

namespace PipFlock.Tests.Foundation;

public sealed class StartUpTests
{
    /// <summary>
    /// The harness's start date has to fall in this week: the themed test expects the room open at
    /// the start and a day later, and closed after seven more days.
    /// </summary>
    private const string ThemedWeek =
        """{ "RRenConfigs": { "Themed2": true, "ThemedStarDate2": "2026-3-1 0:00", "ThemedEndDate2": "2026-3-8 23:59" } }""";

    [Fact]
    public void TheProgressFadeWaitsUntilItIsToldThatTheTimeIsUp()
    {
        using var game = Harness.Blank();
        var fader = Stage.Find<BlackoutFader>()!;
        fader.FadeAndRemove();
        game.Wait(3);
        Assert.True(fader.IsAlive());

        fader.didTimeEnd = true;
        game.Wait(0.5);
        Assert.False(fader.IsAlive());
    }

    [Fact]
    public void AFreshStartReachesTheMenuWithTheStartCoins_AndARestartFindsEverythingAsItWas()
    {
        using var game = Harness.Boot();
        Assert.Equal("Menu", Stage.SceneName);
        Assert.Equal(1000, EconomyManager.Required.GetCoins());
        Assert.Equal((1, 1, 17823), (Prefs.GetInt("IsSoundOn"), Prefs.GetInt("IsMusicOn"), Prefs.GetInt("PastRank")));
        Assert.Equal(1000, DataManager.Get<GameData>().RankLeaderboard);
        // Assert.Single fails on none as well as on two, so the 1000 start coins must be reported
        // exactly once.
        Assert.Single(game.Tracked, sent => sent.Data is ItemTransactionParameters { placement: PlacementType.Seeding, nbUnits: 1000 });

        string user = BrakkaVelm.Sdk.UserId;
        // The argument is a change and not a new balance: 1000 - 300 leaves the 700 expected after
        // the restart.
        EconomyManager.Required.SetCoinsNoTrack(-300);
        Prefs.SetInt("IsSoundOn", 0);
        game.Restart();

        Assert.Equal((700, 0, user), (EconomyManager.Required.GetCoins(), Prefs.GetInt("IsSoundOn"), BrakkaVelm.Sdk.UserId));
    }

    [Fact]
    public void RemoteItemsReplaceTheDefaults_AndThreeValuesAreForced()
    {
        using var game = Harness.Blank(new()
        {
            Config = """
                { "GlobalConfig": { "OldControl": true, "LessVibrate": false }, "DotsConfig": { "MaxLevels": 900, "StartLevel": 7 },
                  "EconomyConfig": { "SpeedCoins": 50 }, "Publisher": { "Purchases": false, "Locale": "fr_CA.UTF-8" } }
                """,
        });

        // MaxLevels is sent as 900 but comes out as 684, StartLevel keeps the 7 that was sent, and
        // WinStreakStart is not in the config, so its 108 is a default.
        Assert.Equal((684, 7, 108),
            (ABTestManager.DotsConfig.MaxLevels, ABTestManager.DotsConfig.StartLevel, ABTestManager.DotsConfig.WinStreakStart));
        Assert.True(ABTestManager.GlobalConfig.LessVibrate);
        Assert.False(ABTestManager.PiggyBankConfig.PiggyBankTweakOptimization);
        Assert.Equal(50, EconomyManager.Required.GetCoins());
        Assert.Equal(("fr-CA", "CA"), (BrakkaVelm.Sdk.Locale, BrakkaVelm.Sdk.Region));
    }

    [Fact]
    public void TheThemedRoomOpensOnce_StaysAsThePlayerLeftIt_AndClosesAfterItsPeriod()
    {
        using var game = Harness.Blank(new() { Config = ThemedWeek });
        Assert.True(DataManager.Get<RRenData>().IsInThemedMode());

        // With the room active and both false, the 10 goes to the themed paint alone. The later 3
        // goes to both, which gives Paint 3 and ThemedPaint_2 13.
        DataManager.Get<RRenData>().AddPaint(10, both: false);
        DataManager.Get<RRenData>().ThemedRoomActive_2 = false;
        DataManager.Get<RRenData>().AddPaint(3, both: true);
        game.Restart(TimeSpan.FromDays(1));
        Assert.True(DataManager.Get<RRenData>() is { InThemePeriod_2: true, ThemedRoomActive_2: false, Paint: 3, ThemedPaint_2: 13 });

        game.Restart(TimeSpan.FromDays(7));
        Assert.False(DataManager.Get<RRenData>().InThemePeriod_2);
    }

    /// <summary>
    /// Asking for "Game" leads to a mini game at levels 1 and 5 but not at 6. A spacing of 0 turns
    /// this off, and -3 still routes level 6. A forced value wins over both the level and the
    /// MiniGame switch, but other scenes, such as "Blank", are left alone.
    /// </summary>
    [Theory]
    [InlineData("{}", 1, 0, "Game", "DrawGame")]
    [InlineData("{}", 5, 0, "Game", "DrawGame")]
    [InlineData("{}", 6, 0, "Game", "Game")]
    [InlineData("{}", 5, 1, "Blank", "Blank")]
    [InlineData("""{ "GlobalConfig": { "MiniGameSpacing": 0 } }""", 5, 0, "Game", "Game")]
    [InlineData("""{ "GlobalConfig": { "MiniGameSpacing": -3 } }""", 6, 0, "Game", "DrawGame")]
    [InlineData("""{ "GlobalConfig": { "MiniGame": false } }""", 5, 0, "Game", "Game")]
    [InlineData("""{ "GlobalConfig": { "MiniGame": false } }""", 6, 1, "Game", "DrawGame")]
    [InlineData("{}", 6, 2, "Game", "MiniGame2")]
    [InlineData("{}", 6, 3, "Game", "DrawGame")]
    public void TheFaderRoutesToMiniGames_EvenWhileTimeStandsStill(string config, int level, int forced, string asked, string loaded)
    {
        using var game = Harness.Blank(new() { Config = config, Level = level, Before = () => Prefs.SetInt("ForcedMiniGame", forced) });
        // Each scene brings its own fader, so the last assertion can tell that the old one went
        // away with its scene.
        foreach (string scene in (string[])["Game", "DrawGame", "MiniGame2"])
            Stage.Define(scene, () => [BlackoutFader.Build()]);
        Clock.TimeScale = 0;

        var fader = Stage.Find<BlackoutFader>()!;
        fader.GoToScene(asked);
        fader.GoToScene("Menu"); // A second press changes nothing.
        game.WaitForScene(loaded, limit: 1);

        Assert.Equal(loaded != asked, Prefs.GetBool("DrawLevels"));
        Assert.NotSame(fader, Assert.Single(Stage.FindAll<BlackoutFader>()));
    }
}
