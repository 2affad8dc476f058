/*
 * Tests the map of stages that the menu shows during the early levels: where it comes to rest,
 * what a win changes on it, and how its animations share the menu's queue. Most tests open the
 * menu at a level and let its opening animations run for a few seconds before they look.
 * AfterFirstTryWin prepares the saved values of a win just gained. Several tests add a turn in the
 * middle of an animation, because an addition can make the queue invoke a plain action again.
 */
using PipFlock.Meta;

namespace PipFlock.Tests.Meta;

public sealed class SagaMapTests
{
    private static NewSagaMap Map => NewSagaMap.Required;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(83)]
    public void TheNextStageComesToRestInViewAndTheMapScrolls(int level)
    {
        using var game = Harness.Menu(level);
        game.Wait(3);
        // The height is kept for the comparison after the wheel, which must lower the stage by
        // more than 200.
        float height = Map.currentStage.Node.Position.Y;
        Assert.InRange(height, 550, 1500);
        Assert.True(game.Shows($"Stage{level}/Current"));

        game.Wheel(Screen.Center, 2);
        game.Wait(1);
        Assert.True(Map.currentStage.Node.Position.Y < height - 200);
    }

    [Fact]
    public void WinningALevelMovesTheMapOn()
    {
        using var game = Harness.Menu(1, new Setup { Config = """{ "GlobalConfig": { "MiniGame": false } }""" });
        game.Tap("Play");
        game.WaitForScene(SceneNames.Game);
        game.Settle();
        // The goal is cut to 3 once the level is loaded, so the three dots dragged next win it in
        // one move.
        game.Goals.r_Balls = 3;
        game.Drag((0, 3), (1, 3), (2, 3));
        game.Tap("LevelPass/Continue", patience: 30);
        game.WaitForScene(SceneNames.Menu);
        // Read as soon as the menu appears, before its animation has run: the bar starts empty and
        // must be full three seconds later.
        Assert.Equal(0, Map.Stages.Single(stage => stage.StageNumber == 1).loading.FillAmount);

        game.Wait(3);
        Assert.True(game.Shows("Stage1/stage-passed") && game.Shows("Stage2/Current"));
        Assert.Equal(1, Map.Stages.Single(stage => stage.StageNumber == 1).loading.FillAmount);
        Assert.Equal("Level 2", game.TextOf("Play"));
    }

    [Theory]
    [InlineData("Tester")]
    [InlineData("WWWWWWWWWWWWWW")]
    public void ThePinShowsTheAvatarAndTheNameThatThePlayerPicks(string name)
    {
        using var game = Harness.Menu(5);
        game.Wait(3);
        Assert.Equal("Player Name", Pinned().Owner);

        game.Tap("ProfileButton");
        game.Tap("Profile/avatar-7");
        game.Tap("Profile/NameField");
        game.Type(name);
        game.Tap("Profile/Close");
        game.Wait(0.5);
        // The pin has to follow the choice while the menu stays open. The second check, after the
        // menu is entered again, shows that the choice was also stored.
        Assert.Equal<(Art?, string)>(("profile/avatar-7", name), Pinned());

        game.ReenterMenu();
        game.Wait(3);
        Assert.Equal<(Art?, string)>(("profile/avatar-7", name), Pinned());
        Assert.False(Owner().IsCut);

        // Both helpers search at each call, so they see the pin of the present menu and not one
        // from before ReenterMenu. A second avatar on the pin would make SingleOrDefault throw.
        Label Owner() => game.Find("Stage5/Current/Owner").GetInChildren<Label>()!;

        (Art? Avatar, string Owner) Pinned() =>
            (game.Find("Stage5/Current").GetAllInChildren<PlayerAvatarController>().SingleOrDefault()?.Avatar.Art,
                Owner().Text);
    }

    [Fact]
    public void TheMapIsGoneAfterOnboarding()
    {
        // Level 83 still has its map in the test of the resting place, so 84 is the first level
        // without one.
        using var game = Harness.Menu(84);
        Assert.Null(NewSagaMap.Instance);
    }

    /// <summary>
    /// The level won is one below nextLevel: 8 stands for a win of level 7, which earns nothing,
    /// and 9 for a win of level 8.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void AFirstTryWinEarnsABadgeFromLevelEightOn(int nextLevel, bool earned)
    {
        using var game = AfterFirstTryWin(nextLevel);
        game.Wait(6);

        Assert.Equal(earned, game.Shows($"Stage{nextLevel - 1}/first-try"));
        Assert.Equal(earned, game.Shows("FirstTry"));
        // The win is used up whether or not it earned a badge, so it is not celebrated again on
        // the next visit.
        Assert.Equal(0, Prefs.GetInt("GameWon"));
    }

    [Fact]
    public void TheBadgeLandsInItsPlaceThoughSomethingIsQueuedDuringItsFlight()
    {
        using var game = AfterFirstTryWin(9);
        var badge = Map.Stages.Single(stage => stage.StageNumber == 8).firstTry;
        // The resting place is recorded before the flight moves the badge. The turn added in
        // mid-air would shift it for good if the flight began anew from there.
        var home = badge.LocalPosition;
        game.WaitUntil(() => badge.ActiveSelf);
        var later = Turn.Popup(turn => turn.End());
        game.Tap("FirstTry/Done", patience: 10);
        game.WaitUntil(() => later.HasBegun);

        Assert.Equal(home, badge.LocalPosition);
    }

    /// <summary>
    /// The three moments catch the badge's sequence at different stages, so the takeover is tried
    /// early, midway and late.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(2.6)]
    [InlineData(5)]
    public void ARaceThatTakesOverTheMapNeverBlocksTheQueue(double when)
    {
        using var game = AfterFirstTryWin(9);
        game.Wait(when);
        var last = Turn.Popup(turn => turn.End());
        Map.StopPinPopUp();
        Map.SagaMapAnimation(22, Delay: 1, ClimbingDuration: 0, DescendingDuration: 1);

        // The turn added before the takeover begins only if whatever held the queue lets go of it,
        // and the time limit makes a blocked queue fail.
        game.WaitUntil(() => last.HasBegun, limit: 10);
        Assert.False(game.Shows("FirstTry"));
    }

    [Fact]
    public void TheRaceGetsItsFlagsAndItsFinishLine()
    {
        using var game = Harness.Menu(12, new Setup { Config = """{ "RocketRushConfig": { "RocketRush": false } }""" });
        var race = Stage.Scene.GetInChildren<IEpisodeRace>()!;
        Map.UpdateRaceFlags();

        // Both start flags stand on the player's own stage and the finish on stage 25. The race
        // must hold that very node, not merely an equal one.
        Assert.Equal(["Stage12", "Stage12"], game.FindAll("SagaMap/flag-start").Select(flag => flag.Parent!.Name));
        Assert.Same(game.Find("Stage25/flag-finish"), race.RaceFinishLine);
    }

    [Fact]
    public void TheTenthStagePaysOneGiftThoughSomethingIsQueuedMeanwhile()
    {
        using var game = Harness.Menu(11, new Setup { Before = () => Prefs.SetInt("ChestNumber", 1) });
        int coins = DataManager.Get<EconomyData>().Coins;
        game.Wait(1);
        var later = Turn.Effect(turn => turn.End());
        game.Wait(1);

        // Exactly one gift is expected, as a gift paid again on the addition would double the sum.
        // The added turn is still waiting, which shows that the gift holds its place in the queue.
        Assert.Equal(coins + ABTestManager.EconomyConfig.Gift, DataManager.Get<EconomyData>().Coins);
        Assert.True(later is { IsOpen: true, HasBegun: false });
    }

    /// <summary>
    /// Marks the level before nextLevel as won at the first try: 9 writes LevelTries8 as 1, with
    /// GameWon telling the menu that a win is still to be shown.
    /// </summary>
    private static Harness AfterFirstTryWin(int nextLevel) => Harness.Menu(nextLevel, new Setup
    {
        Before = () =>
        {
            Prefs.SetInt($"LevelTries{nextLevel - 1}", 1);
            Prefs.SetInt("GameWon", 1);
        },
    });
}
