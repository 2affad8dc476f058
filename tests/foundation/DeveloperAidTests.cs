/*
 * Checks the developer aids: the hidden debug panel, the movable weekend, and the keys for pausing
 * and taking captures. Most tests start with DeveloperMode, which stores the switch before the
 * game begins, and then press keys or tap the panel. Pausing shows in the static Clock.TimeScale,
 * and captures are judged by the files in the data folder and by the log.
 */
namespace PipFlock.Tests.Foundation;

public sealed class DeveloperAidTests
{
    private static Setup DeveloperMode => new() { Before = () => Prefs.SetBool(DebugHack.SwitchKey, true) };

    [Fact]
    public void ThePanelNeedsTheWholeTapSequence()
    {
        using var game = Harness.Blank(new() { Level = 12 });
        var panel = Stage.Add(DebugHack.Build());
        game.Step();
        // The panel needs Y and X in turn, eight times, and then a final Y: 17 taps. Checking
        // after each Y in the loop shows that no shorter sequence opens it.
        for (int taps = 0; taps < 8; taps++)
        {
            panel.AddY();
            Assert.False(game.Shows("ShowDebug"));
            panel.AddX();
        }

        panel.AddY();
        game.Tap("ShowDebug");
        game.Tap("op2");
        Assert.Equal(("S=0_12_1", 1), (game.TextOf("Progress"), Prefs.GetInt("op2")));
    }

    [Theory]
    [InlineData("3", "Weekend + 3h")]
    [InlineData("-20", "Weekend - 20h")]
    [InlineData("soon", "/")]
    [InlineData("", "/")]
    public void TheWeekendMovesByWholeHoursOnly_AndCanBeGivenBack(string hours, string shown)
    {
        using var game = Harness.Blank(DeveloperMode);
        Stage.Add(DebugHack.Build());
        game.Tap("ShowDebug");
        game.Wait(0.3);
        game.Tap("Hours");
        game.Type(hours);
        game.Tap("StartWeekend");
        Assert.Equal("Debug Time:\n" + shown, game.TextOf("DebugTime"));
        // Three hours after the start lies within the weekend and 20 hours before it does not.
        // Text that is not a whole number moves nothing, which the "/" confirms.
        Assert.Equal(hours == "3", TimeManager.Required.IsWeekend(0, 0));

        game.Tap("RealWeekend");
        // The restart proves that the reset was stored and not just applied to the running game.
        game.Restart();
        Assert.False(TimeManager.Required.GetWeekendDebug());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheKeysDoNothingForAPlayer_NorWhileTyping(bool isDeveloper, bool isTyping)
    {
        using var game = Harness.Blank(isDeveloper ? DeveloperMode : null);
        Stage.Add(Canvas.Create("Form", 0, Kit.TextField("Name", "")));
        if (isTyping)
            game.Tap("Name");

        // The two rows cover separate reasons to ignore the keys: a player without the switch, and
        // a developer whose text field has the focus.
        Array.ForEach([Key.Space, Key.T, Key.S, Key.G], game.PressKey);

        Assert.Equal(1, Clock.TimeScale);
        Assert.False(game.Logged("screenshot"));
    }

    [Fact]
    public void APauseEndsWhenItsKeyCanNoLongerBeHeard()
    {
        using var game = Harness.Blank(DeveloperMode);
        game.PressKey(Key.Space);
        Assert.Equal(0, Clock.TimeScale);

        // Once input is suspended the same key could not end the pause, so the game must resume
        // without it.
        Input.Suspend(Stage.Scene);
        game.Step(2);
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void CapturesLandInTheDataFolder_AndWhatWasHiddenComesBack()
    {
        using var game = Harness.SagaLevel(103, dotsLevelsWon: 2, DeveloperMode);
        game.WaitUntil(() => game.Shows("Tutorial"));
        game.PressKey(Key.Space);
        game.PressKey(Key.T);
        // T hides the background and the tutorial, and they stay hidden until S has taken its
        // picture.
        Assert.False(game.Shows("View/Background") || game.Shows("Tutorial"));
        game.PressKey(Key.S);

        Assert.True(game.Shows("View/Background") && game.Shows("Tutorial"));
        // The pause came from the Space key, so the captures must leave it in force and not set
        // time running again.
        Assert.Equal(0, Clock.TimeScale);
        Assert.True(game.Data.Exists("Resources/Level Images/Game_Frame.png") && game.Data.Exists("Game_2_1080X1920.png"));
    }

    [Fact]
    public void ACaptureThatCannotBeWrittenIsLogged_AndStillShowsWhatItHid()
    {
        using var game = Harness.Blank(DeveloperMode);
        // A file with the folder's name makes it impossible to create the folder, so the capture
        // fails when it writes.
        game.Data.WriteText("Resources", "A file in the way of the folder");
        Stage.Add(new Node("Background"));
        game.PressKey(Key.T);
        game.Step();

        Assert.Equal((true, false), (game.Logged("[CAPTURE] Cannot write"), game.Logged("screenshot done")));
        // The failure must not skip the step that shows hidden nodes again, or the background
        // would stay missing.
        Assert.True(game.Shows("Background"));
    }
}
