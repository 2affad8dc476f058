namespace PipFlock.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Center;
    private static readonly Vector2 Aside = new(100, 100);

    private readonly Harness game = Harness.Empty();
    private readonly List<string> frames = [];
    private readonly Node canvas;
    private int clicks;

    public InputTests()
    {
        canvas = Stage.Add(Canvas.Create("Canvas", Layers.Screen));
        Stage.Add(new Probe("world", []) { Updated = _ => NoteTouches() });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWholeGestureInOneFrameArrivesWithEveryMoveAndItsReleaseApart()
    {
        var input = game.Run.Input;
        input.PointerDown(Aside);
        input.PointerMove(Aside * 2);
        input.PointerMove(Aside * 3);
        input.PointerUp(Aside * 3);
        input.PointerDown(Aside);
        game.Step(4);
        input.LoseFocus();
        game.Step(2);

        Assert.Equal(["Began Moved Moved", "Ended", "Began", "Stationary", "Canceled"], frames);
    }

    [Fact]
    public void ATouchThatBeginsOnTheInterfaceNeverReachesTheWorld()
    {
        Kit.Button("Go", "Go", () => clicks++).Into(canvas);
        game.Swipe(Middle, Aside);
        Assert.Equal(0, clicks);

        game.Tap("Go");
        Assert.Equal(1, clicks);
        Assert.Empty(frames);
    }

    [Fact]
    public void APopupSwallowsThePointerAndASuspensionSwallowsKeysToo()
    {
        Kit.Button("Go", "Go", () => clicks++).Into(canvas).Pin(Edge.Bottom, 0, 100);
        var popup = Stage.Add(Kit.Popup("Notice", "Notice", () => clicks += 10));
        game.Tap(game.Find("Go"));
        game.TapAt(Aside);
        game.Tap("Notice/Close");
        Assert.Equal(10, clicks);

        Input.Suspend(popup);
        game.Tap(game.Find("Close"));
        game.PressKey(Key.Escape);
        Assert.False(Input.KeyPressed(Key.Escape));

        popup.Node.Destroy();
        game.Tap("Go");
        Assert.Equal(11, clicks);
        Assert.Empty(frames);
    }

    [Fact]
    public void AListInsideAPagerTakesUprightDragsAndLeavesSidewaysOnesToThePager()
    {
        var list = Kit.List("List", 900, 1200);
        for (int i = 0; i < 30; i++)
            Kit.Pressable($"Row{i}", Kit.ListRow(860), () => clicks++).Into(list.Content);
        var pager = Pager.Create("Pager", 1, new Node("Left"), list, new Node("Right")).Into(canvas);
        Assert.False(game.CanTap("Row12"));

        game.Swipe(Middle, Middle + new Vector2(30, 400));
        float atRelease = list.Offset;
        game.Wait(3);
        Assert.Equal(400, atRelease, 45f);
        Assert.True(list.Offset > atRelease + 300, "the list coasts on");

        game.Wheel(Middle, 100);
        game.Wait(1);
        Assert.Equal(0, list.Offset, 0.1);
        game.Swipe(Middle, Middle - new Vector2(0, 400));
        game.Wait(2);
        Assert.Equal(0, list.Offset, 0.1);

        game.Swipe(Middle, Middle - new Vector2(80, 0));
        game.WaitUntil(() => pager.IsSettled);
        Assert.Equal(1, pager.CurrentPage);
        game.Swipe(Middle, Middle - new Vector2(300, 40));
        game.WaitUntil(() => pager.IsSettled);
        Assert.Equal((2, 0), (pager.CurrentPage, clicks));
        Assert.Equal(Screen.Bounds, pager.Pages[2].ScreenRect);
    }

    [Fact]
    public void ATextFieldEditsWholeCharactersAndKeepsItsKeysToItself()
    {
        var field = Kit.TextField("Name", "Your name", maxLength: 6).Into(canvas);
        game.Tap("Name");
        game.Type("Pi🐦p");
        game.PressKey(Key.Left);
        game.PressKey(Key.Backspace);
        game.Host.Clipboard = "жу\nравль";
        game.PressKey(Key.Paste);
        Assert.Equal("Piжурp", field.Text);

        game.PressKey(Key.Escape);
        Assert.False(Input.KeyPressed(Key.Escape) || Input.IsTyping);
    }

    [Fact]
    public void ADraggableSliderFollowsThePointerWithinItsRange()
    {
        var fill = new Node("Fill").Fill();
        var slider = new Slider(fill) { Draggable = true, Max = 10 }.OnNode().Sized(400, 40).Add(fill).Into(canvas);
        game.TapAt(Middle + new Vector2(100, 0));
        Assert.Equal((7.5f, 300f), (slider.Value, fill.Size.X));
        game.Swipe(Middle, Aside);
        Assert.Equal(0, slider.Value);
    }

    private void NoteTouches()
    {
        if (!Input.Touches.IsEmpty)
            frames.Add(string.Join(' ', Input.Touches.ToArray().Select(touch => touch.Phase)));
    }
}
