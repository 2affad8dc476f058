/*
 * Plays levels and taps through menus with the harness, then reads the events that reached
 * game.Tracked. Assertions cover the order of events, their level numbers and the providers they
 * were addressed to. Progress that a test depends on is set up before the game starts.
 */
using static PipFlock.Platform.BrakkaVelm.AnalyticsProvider;

namespace PipFlock.Tests.Services;

/// <summary>What analytics hears from play itself, where the other tracking tests call the manager.</summary>
public sealed class PlayedAnalyticsTests
{
    [Fact]
    public void AWonLevelIsReportedUnderItsOwnNumber_AndItsNearMissUnderTheNext()
    {
        var level = Harness.Layout("gbgb", "rrrb");
        (level.moves, level.r_Balls) = (2, 3);
        using var game = Harness.Level(level, new() { Level = 41 });
        // These cells are the three r pieces of the second string, so row 0 is the last string of
        // the layout. Clearing them meets the goal of 3 in one move out of two.
        game.Drag((0, 0), (1, 0), (2, 0));
        game.WaitUntil(() => game.Shows("LevelPass"));

        string[] story = ["game_started", "game_finished", "level_end_balance", "near_miss", "stars_earned"];
        // The filter drops unrelated events but keeps the order, so the comparison below checks
        // the sequence too.
        var sent = game.Tracked.FindAll(entry => story.Contains(entry.Name));
        Assert.Equal(story, sent.Select(entry => entry.Name));
        Assert.True(sent[0].Data is GameStartedParameters { level: "41", ordinal: 41, levelMoves: 2, numberOfObjectives: 3 });
        Assert.True(sent[1].Data is GameFinishedParameters { level: "41", status: true, movesUsed: 1, objectivesLeft: 0 });
        // The near miss already counts the next level and sends it as the text "42", while
        // level_end_balance sends 41 as a number.
        Assert.Equal((41, 1, "42"), (sent[2]["level"], sent[2]["is_game_won"], sent[3]["current_level"]));
    }

    /// <summary>
    /// Three days away give 3 x 2 = 6 moves; less than a day still gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 6)]
    public void ALevelPlayedAfterDaysAwayReportsTwoExtraMovesADay(int daysAway, int granted)
    {
        using var game = Harness.Menu(2);
        // The extra minute puts the return safely past the last full day.
        game.Restart(TimeSpan.FromDays(daysAway) + TimeSpan.FromMinutes(1));
        game.DismissQueuedPopups();
        game.Tap("Play");
        game.WaitForScene(SceneNames.Game);
        game.Wait(0.1);

        var started = Assert.Single(game.Tracked, entry => entry.Name == "game_started");
        Assert.Equal(granted, Assert.IsType<GameStartedParameters>(started.Data).additionalMovesGranted);
    }

    [Fact]
    public void AMilestonesTokenLeavesThroughTheDrawWin()
    {
        using var game = Harness.DrawLevel(1, new() { Level = 20 });
        game.SolveDrawLevel();
        game.WaitUntil(() => game.Shows("LevelPass"));

        // The token is addressed to a single provider, unlike ordinary events, whose provider list
        // is null.
        Assert.Equal([Adjust], Assert.Single(game.Tracked, sent => sent.Name == "lvl020").Providers);
    }

    [Fact]
    public void ChoosingAnotherAvatarGoesToTheDefaultProviders()
    {
        // Avatar 2 is unlocked beforehand so that tapping it can select it.
        using var game = Harness.Menu(5, new() { Progress = () => DataManager.Get<PlayerData>().UnlockedAvatars.Add(2) });
        game.DismissQueuedPopups();
        game.Tap("ProfileButton");
        game.Tap("avatar-2");

        var sent = Assert.Single(game.Tracked, entry => entry.Name == "avatar_changed");
        Assert.Equal((5, 2, null), (sent["current_level"], sent["new_avatar_index"], sent.Providers));
    }
}
