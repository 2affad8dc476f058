/*
 * Checks how pointer and key input reaches the interface, the game world and the text fields. The
 * constructor sets up an empty game with one canvas and a probe that writes down, frame by frame,
 * the touches the world gets to see. Tests add controls, act through the harness and compare
 * clicks, which counts what the interface received, with frames, which holds what got past it.
 * Both start empty, as each test has its own instance, and Dispose ends the game.
 */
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
        // The probe stands in for game code: what it reads from Input in its update is what the
        // world would get.
        Stage.Add(new Probe("world", []) { Updated = _ => NoteTouches() });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWholeGestureInOneFrameArrivesWithEveryMoveAndItsReleaseApart()
    {
        var input = game.Run.Input;
        // All five events arrive before a single frame has run, so the input has to spread them
        // out over the next ones.
        input.PointerDown(Aside);
        input.PointerMove(Aside * 2);
        input.PointerMove(Aside * 3);
        input.PointerUp(Aside * 3);
        input.PointerDown(Aside);
        // The first frame takes the press with both moves, the second the release, the third the
        // new press, and in the fourth the finger rests. Losing focus then cancels the open touch
        // in the fifth, and the sixth adds no entry.
        game.Step(4);
        input.LoseFocus();
        game.Step(2);

        Assert.Equal(["Began Moved Moved", "Ended", "Began", "Stationary", "Canceled"], frames);
    }

    [Fact]
    public void ATouchThatBeginsOnTheInterfaceNeverReachesTheWorld()
    {
        Kit.Button("Go", "Go", () => clicks++).Into(canvas);
        // Pressed on the button but let go elsewhere: this is no click, and the world must not see
        // the rest of the gesture either.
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
        // Closing counts 10 and the button 1, so the sum tells which of them was reached. The
        // action only counts and doesn't remove the popup, so it still covers the button
        // afterwards.
        var popup = Stage.Add(Kit.Popup("Notice", "Notice", () => clicks += 10));
        game.Tap(game.Find("Go"));
        // A tap beside the popup's window is swallowed too, not only one on the covered button.
        game.TapAt(Aside);
        game.Tap("Notice/Close");
        Assert.Equal(10, clicks);

        // While suspended, even the popup's own close button does nothing, so the count stays at
        // 10.
        Input.Suspend(popup);
        game.Tap(game.Find("Close"));
        game.PressKey(Key.Escape);
        Assert.False(Input.KeyPressed(Key.Escape));

        // The suspension ends with the node that asked for it. The button then works again and
        // brings the count to 11.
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
        // The row exists but lies below the visible part of the list, so it can't be tapped yet.
        Assert.False(game.CanTap("Row12"));

        // Mostly upright despite the 30 sideways, so the list takes it. The offset at release may
        // fall up to 45 short of 400, which leaves room for the distance it takes to tell a drag
        // from a tap.
        game.Swipe(Middle, Middle + new Vector2(30, 400));
        float atRelease = list.Offset;
        game.Wait(3);
        Assert.Equal(400, atRelease, 45f);
        Assert.True(list.Offset > atRelease + 300, "the list coasts on");

        // Far more than the list has scrolled, so this also checks that it stops at its top.
        game.Wheel(Middle, 100);
        game.Wait(1);
        Assert.Equal(0, list.Offset, 0.1);
        // Pulls the list down beyond its top. Two seconds later it must have sprung back to 0.
        game.Swipe(Middle, Middle - new Vector2(0, 400));
        game.Wait(2);
        Assert.Equal(0, list.Offset, 0.1);

        // Too short to turn the page, so the pager settles back on page 1. The longer drag below
        // reaches page 2 although it also moves 40 downwards.
        game.Swipe(Middle, Middle - new Vector2(80, 0));
        game.WaitUntil(() => pager.IsSettled);
        Assert.Equal(1, pager.CurrentPage);
        game.Swipe(Middle, Middle - new Vector2(300, 40));
        game.WaitUntil(() => pager.IsSettled);
        // Every swipe began on the pressable rows, and none may count as a click.
        Assert.Equal((2, 0), (pager.CurrentPage, clicks));
        Assert.Equal(Screen.Bounds, pager.Pages[2].ScreenRect);
    }

    [Fact]
    public void ATextFieldEditsWholeCharactersAndKeepsItsKeysToItself()
    {
        var field = Kit.TextField("Name", "Your name", maxLength: 6).Into(canvas);
        game.Tap("Name");
        game.Type("Pi🐦p");
        // Puts the caret between the bird and the p. The bird takes two chars in a string, and one
        // Backspace must remove both.
        game.PressKey(Key.Left);
        game.PressKey(Key.Backspace);
        // The line break is dropped and only three of the six places are free, so just the first
        // three letters go in before the p.
        game.Host.Clipboard = "жу\nравль";
        game.PressKey(Key.Paste);
        Assert.Equal("Piжурp", field.Text);

        game.PressKey(Key.Escape);
        // Escape closes the field, and the rest of the game must not see that key press.
        Assert.False(Input.KeyPressed(Key.Escape) || Input.IsTyping);
    }

    /// <summary>
    /// Steps run on a field that holds "Player Name" in room for 14 letters: "click" (the first one gives it the keyboard),
    /// "click@N" on the place before letter N, "double-click", a key with or without "Shift+", "type" or "paste" a text.
    /// </summary>
    [Theory]
    [InlineData("click | type Tester", "Tester", 0)]
    [InlineData("click | paste Tester", "Tester", 0)]
    [InlineData("click | End | SelectAll | type Pip", "Pip", 0)]
    [InlineData("click | End | double-click | Backspace", "", 0)]
    [InlineData("click | click@6 | type s", "Players Name", 0)]
    [InlineData("click | End | Shift+Left | Shift+Left | type il", "Player Nail", 0)]
    [InlineData("click | Home | Shift+End | Delete", "", 0)]
    [InlineData("click | End | Left | Shift+Home | Right | type ,", "Player Nam,e", 0)]
    [InlineData("click | Left | type X", "XPlayer Name", 0)]
    [InlineData("click | End | type abc | type d", "Player Nameabc", 1)]
    [InlineData("click | End | paste Flockmaster", "Player NameFlo", 1)]
    [InlineData("click | End | Shift+Left | Shift+Left | paste Flockmaster", "Player NaFlock", 1)]
    public void ATextFieldSelectsAndReplacesAsADesktopTextBoxDoes(string steps, string expected, int refusals)
    {
        // The text has 11 letters, so three more fit. Typing abc fills the field and d is refused,
        // a pasted Flockmaster is cut to Flo, and with two letters selected five places are free,
        // which gives Flock.
        var field = Kit.TextField("Name", "Your name", maxLength: 14).Into(canvas);
        field.Text = "Player Name";
        var label = field.Node.Find("Text")!.Get<Label>()!;
        float rest = label.Node.LocalPosition.X;
        int refused = 0;
        // A refusal shakes the label sideways. Its position is compared after every step, as the
        // shake may be over by the end.
        bool shook = false;
        field.Refused += () => refused++;
        foreach (string step in steps.Split(" | "))
        {
            Play(step);
            shook |= label.Node.LocalPosition.X != rest;
        }

        // A refusal in the last step may not have moved the label yet, so two more frames run
        // before the final look.
        game.Step(2);
        shook |= label.Node.LocalPosition.X != rest;
        Assert.Equal((expected, refusals, refusals > 0), (field.Text, refused, shook));
        game.Wait(1);
        // Compared exactly: the shake must bring the label back to its place without a remainder.
        Assert.Equal(rest, label.Node.LocalPosition.X);

        void Play(string step)
        {
            // Splits at the first space only, so a text to type may contain spaces itself.
            switch (step.Split(' ', 2))
            {
                case ["click"]:
                    game.Tap(field);
                    break;
                // Has to stand before the last case, which takes any single word as the name of a
                // key.
                case [var click] when click.StartsWith("click@", StringComparison.Ordinal):
                    // The pause keeps this click from joining the one before into a double click.
                    game.Wait(1);
                    // The label gives the letter's place in its own coordinates, which have to be
                    // turned into a point on the screen to tap.
                    game.TapAt(label.Node.ToWorld(new Vector3(label.PositionOfCharacter(int.Parse(click[6..])), 0, 0)).XY());
                    break;
                case ["double-click"]:
                    game.Wait(1);
                    game.Tap(field);
                    game.Tap(field);
                    break;
                case ["type", var text]:
                    game.Type(text);
                    break;
                case ["paste", var text]:
                    game.Host.Clipboard = text;
                    game.PressKey(Key.Paste);
                    break;
                case [var key]:
                    bool shift = key.StartsWith("Shift+", StringComparison.Ordinal);
                    // Parse throws for an unknown name, so a misspelt step fails the test instead
                    // of being skipped.
                    game.PressKey(Enum.Parse<Key>(shift ? key["Shift+".Length..] : key), shift);
                    break;
            }
        }
    }

    [Fact]
    public void TheHighlightLiesBehindTheSelectedLettersOnly()
    {
        var field = Kit.TextField("Name", "Your name").Into(canvas);
        field.Text = "Player Name";
        var (label, highlight) = (field.Node.Find("Text")!.Get<Label>()!, field.Node.Find("Selection")!);
        Assert.False(highlight.ActiveInHierarchy);

        game.Tap(field);
        Assert.True(highlight.ActiveInHierarchy);
        // The first tap selects all 11 letters, with the caret at the end, so Shift+Left below
        // shortens the selection to 10.
        Covers(0, 11);
        // Siblings are drawn in order, so the lower index puts the highlight behind the text.
        Assert.True(highlight.SiblingIndex < label.Node.SiblingIndex, "the letters are drawn over it");

        game.PressKey(Key.Left, shift: true);
        Covers(0, 10);
        // End drops the selection, and the two shifted steps then select backwards from 11 to 9.
        // The highlight has to lie the right way round all the same.
        game.PressKey(Key.End);
        game.PressKey(Key.Left, shift: true);
        game.PressKey(Key.Left, shift: true);
        Covers(9, 11);

        // Without Shift the arrow only collapses the selection, and the highlight goes with it.
        game.PressKey(Key.Right);
        Assert.False(highlight.ActiveInHierarchy);

        void Covers(int from, int to)
        {
            Assert.Equal(X(from), highlight.ScreenRect.Min.X, 4f);
            Assert.Equal(X(to), highlight.ScreenRect.Max.X, 4f);
        }

        float X(int index) => label.Node.ToWorld(new Vector3(label.PositionOfCharacter(index), 0, 0)).X;
    }

    [Fact]
    public void ADraggableSliderFollowsThePointerWithinItsRange()
    {
        var fill = new Node("Fill").Fill();
        var slider = new Slider(fill) { Draggable = true, Max = 10 }.OnNode().Sized(400, 40).Add(fill).Into(canvas);
        game.TapAt(Middle + new Vector2(100, 0));
        // The slider spans 200 to each side of the middle, so 100 to the right is 300 of 400:
        // three quarters of Max, and a fill 300 wide.
        Assert.Equal((7.5f, 300f), (slider.Value, fill.Size.X));
        // The swipe ends beyond the slider's left end and well off its height. The drag still
        // counts, and the value stops at 0.
        game.Swipe(Middle, Aside);
        Assert.Equal(0, slider.Value);
    }

    private void NoteTouches()
    {
        // Frames without touches add no entry, so an empty list means the world saw nothing at
        // all. Phases seen in one frame share an entry, joined by spaces.
        if (!Input.Touches.IsEmpty)
            frames.Add(string.Join(' ', Input.Touches.ToArray().Select(touch => touch.Phase)));
    }
}
