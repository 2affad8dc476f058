/*
 * Exercises UIFrame with three sample screens that differ in type alone. Entry and Popups describe
 * screens and layers, Frame builds and initialises the frame, and the tests open and close screens
 * by type, tap, or press Escape. Results are read from screen states, from the order of the nodes
 * in the "Popups" layer and from the log. A frame must be initialised before screens are opened,
 * which Frame takes care of.
 */
using Brakka.UI;
using Corvane.UIFramework;

namespace PipFlock.Tests.Framework;

public sealed class UIFrameTests : IDisposable
{
    /// <summary>
    /// A point near the corner, outside the 400 by 400 screens, so a tap here reaches the blocker
    /// behind them.
    /// </summary>
    private static readonly Vector2 Background = new(40, 40);

    private readonly Harness game = Harness.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AScreenGoesThroughItsStagesAndIsRebuiltAfterBeingDestroyed()
    {
        var info = Entry<First>();
        // The screen is created at its first opening and destroyed at closing, so GetScreen
        // returns null before and a new instance appears afterwards.
        info.LoadOnDemand = info.DestroyOnClose = true;
        var frame = Frame(Popups("Popups", info));
        List<string> seen = [];
        // State and visibility are noted while the event is raised, which fixes the order: a
        // screen is created hidden, shown before it is opening, and hidden before it is closed.
        Action<UIScreenBase> Note(string stage) => screen => seen.Add($"{stage} {screen.GetState()} {screen.Node.ActiveSelf}");
        frame.OnScreenCreated += Note("created");
        frame.OnScreenOpening += Note("opening");
        frame.OnScreenOpened += Note("opened");
        frame.OnScreenClosing += Note("closing");
        frame.OnScreenClosed += Note("closed");
        frame.OnScreenDestroyed += Note("destroyed");
        Assert.Null(frame.GetScreen<First>());

        var first = frame.Open<First>()!;
        game.Tap("First");

        Assert.Equal(
            ["created Closed False", "opening Opening True", "opened Opened True",
                "closing Closing True", "closed Closed False", "destroyed Closed False"],
            seen);
        Assert.NotSame(first, frame.Open<First>());
        Assert.True(frame.IsOpen<First>() && frame.IsInteractable());
    }

    /// <summary>
    /// A looping clip has no end of its own, so the transition must stop after one clip length in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATransitionRunsOnRealTimeAndHoldsBackPointerAndEscape(bool loops)
    {
        var frame = Frame(Popups("Popups", new ScreenInfo { ScreenTemplate = new(Animated), CloseWithEscape = true }));
        Clock.TimeScale = 0;
        var screen = frame.Open<First>()!;
        // The screen is still opening, so Escape, taps and Close are all refused, although it may
        // be closed with Escape.
        game.PressKey(Key.Escape);
        Assert.False(game.CanTap("First"));
        frame.Close<First>();
        Assert.True(game.Logged($"[UIFrame] Screen is not in 'Opened' state, can not close: {typeof(First).FullName}"));
        // The clip lasts 0.5 seconds: at 0.4 the screen is still opening, and at 0.6 it is open.
        // The time scale is 0, so game time would never get there.
        game.Wait(0.4);
        Assert.Equal(ScreenState.Opening, screen.GetState());
        game.Wait(0.2);
        Assert.True(game.CanTap("First"));

        game.PressKey(Key.Escape); // There is no "Hide" state, so it closes at once.
        Assert.False(frame.IsVisible<First>());

        Node Animated()
        {
            var popup = new First { animIn = new TransitionWithAnimator() };
            popup.animOut = new TransitionWithAnimator { StateName = TransitionWithAnimatorStateNames.Hide };
            return popup.Build().Add(popup.animIn, popup.animOut, new Animator().State("Show", new Clip(0.5f) { Loops = loops }));
        }
    }

    [Fact]
    public void TheBlockerStaysDirectlyUnderTheTopPopup()
    {
        var third = Entry<Third>();
        third.CloseWithBgClick = true;
        var frame = Frame(Popups("Popups", Entry<First>(), Entry<Second>(), third));
        frame.Open<First>();
        frame.Open<Second>();
        frame.Open<Third>();

        // Closing the lowest popup must leave the blocker where it is, under Third.
        frame.Close<First>();
        Assert.Equal(["Second", "BackgroundBlocker", "Third"], ShownInOrder());
        game.TapAt(Background);
        // The first tap closed Third and moved the blocker under Second. Second does not close on
        // a background click, so this tap changes nothing.
        game.TapAt(Background);
        Assert.Equal(["BackgroundBlocker", "Second"], ShownInOrder());
        game.Tap("Second");
        Assert.Empty(ShownInOrder());
    }

    [Fact]
    public void PropertiesOfTheWrongTypeLeaveTheFrameUsable()
    {
        var frame = Frame(Popups("Popups", Entry<First>(), Entry<Second>()));
        frame.Open<First>(new Note("kept"));

        // Stranger implements the same interface, so this compiles and the mismatch shows up at
        // run time. Second must not open, and First must stay usable.
        frame.Open<Second>(new Stranger());

        Assert.True(game.Logged(
            $"[UIFrame] Properties passed have wrong type! ({typeof(Stranger).FullName} instead of {typeof(Note).FullName})"));
        Assert.Equal(["BackgroundBlocker", "First"], ShownInOrder());
        game.Tap("First");
        // Opening without properties keeps those from the last time.
        Assert.Equal("kept", frame.Open<First>()!.Properties!.Text);
    }

    [Fact]
    public void EscapeAsksOnlyTheTopPopupOfTheLastLayerThatShowsOne()
    {
        var first = Entry<First>();
        first.CloseWithEscape = true;
        var frame = Frame(Popups("Popups", first), Popups("Alerts", Entry<Second>()));
        // The panels go before "Popups", so both popup layers stay above them.
        var panels = frame.AddLayer("Panels", LayerType.Panel, beforeThisLayerName: "Popups");
        frame.AddScreenInfo(panels, Entry<Third>());
        frame.Open<First>();
        frame.Open<Second>();
        frame.Open<Third>();

        // Alerts is the last layer showing a popup, and its Second ignores Escape. First is not
        // asked, although it would close.
        game.PressKey(Key.Escape);
        Assert.True(frame.IsOpen<First>() && frame.IsOpen<Second>());
        game.Tap("Second");
        // First still covers the panel, so Third can be tapped after Escape has closed First.
        Assert.False(game.CanTap("Third"));
        game.PressKey(Key.Escape);
        Assert.True(!frame.IsVisible<First>() && game.CanTap("Third"));
    }

    [Fact]
    public void MisuseIsLoggedAndChangesNothing()
    {
        var lazy = Entry<Second>();
        // Loading on demand leaves Second without an instance, which the "not instantiated" case
        // needs.
        lazy.LoadOnDemand = true;
        var frame = Frame(Popups("Popups", Entry<First>(), lazy));
        var layer = frame.GetLayerByName("Popups")!;
        var first = frame.Open<First>()!;
        (Action Misuse, string Message)[] cases =
        [
            (() => frame.AddScreenInfo(layer, new ScreenInfo()), "Layer Popups has a null reference."),
            (() => frame.AddScreenInfo(layer, new ScreenInfo { ScreenTemplate = new(() => new Node("Bare")) }),
                "UIScreenBase component not found on Bare in layer Popups."),
            (() => frame.AddScreenInfo(layer, Entry<First>()), "Screen First already added to the layer!"),
            (() => frame.Open<First>(), $"Screen is not in 'Closed' state, can not open: {typeof(First).FullName}"),
            (() => first.Open(), $"Screen is already visible, can not open: {typeof(First).FullName}"),
            (frame.Close<Second>, $"Screen is not instantiated, can not close: {typeof(Second).FullName}"),
            (() => layer.OpenScreen<Third>(), $"Screen info not found: {typeof(Third).FullName}"),
            (frame.RemoveScreenInfo<First>, "Screen should be in closed state."),
            (frame.RemoveScreenInfo<Third>, "Layer not found for the screen type of Third"),
        ];
        foreach (var (misuse, message) in cases)
        {
            misuse();
            Assert.Equal("[UIFrame] " + message, game.Run.Journal.Recent[^1].Message);
            // After each refused call the layer must hold the same single screen, still open and
            // usable.
            Assert.Equal([first], layer.GetAllScreens());
            Assert.True(frame.IsOpen<First>() && frame.IsInteractable());
        }

        // A screen asked to close a second time, past its layer.
        var second = frame.Open<Second>()!;
        frame.Close<Second>();
        // This goes to the screen directly, so the check in the layer is passed by and the
        // screen's own check has to answer.
        second.Close();
        Assert.Equal($"[UIFrame] Screen is not visible, can not close: {typeof(Second).FullName}",
            game.Run.Journal.Recent[^1].Message);
        Assert.True(!frame.IsVisible<Second>() && frame.IsOpen<First>() && frame.IsInteractable());
    }

    [Fact]
    public void SettingsScaleTheCanvasAndBlankRepeatedScreens()
    {
        var settings = new UISettings
        {
            referenceResolution = new Vector2(540, 540),
            layers = [Popups("Popups", Entry<First>()), Popups("Alerts", Entry<Second>(), Entry<First>())],
        };
        settings.ResetDuplicateScreens();

        // The first entry of a screen is kept. The repeated one stays in its layer, but with its
        // template cleared.
        Assert.Equal([typeof(Second), null], settings.layers[1].Screens.Select(info => info.ScreenTemplate?.ScreenType));
        // The width follows the reference, and the height grows to the shape of the screen: 540 to
        // 960 is 9 to 16.
        Assert.Equal(new Vector2(540, 960), settings.BuildUIFrame().Node.Size);
    }

    /// <summary>
    /// The screen is made inside the lambda, so each time the template is used a new one is built.
    /// </summary>
    private static ScreenInfo Entry<T>() where T : Sample, new() => new() { ScreenTemplate = new(() => new T().Build()) };

    private static LayerInfo Popups(string name, params ScreenInfo[] screens) =>
        new() { Name = name, LayerType = LayerType.Popup, Screens = [.. screens] };

    private static UIFrame Frame(params LayerInfo[] layers)
    {
        var frame = new UISettings { layers = [.. layers] }.BuildUIFrame();
        frame.Initialize();
        return frame;
    }

    /// <summary>
    /// Hidden children are left out. The order of children runs from the back to the front, so the
    /// last name is the top popup.
    /// </summary>
    private IEnumerable<string> ShownInOrder() =>
        game.Find("Popups").Children.Where(child => child.ActiveSelf).Select(child => child.Name);

    private sealed record Note(string Text) : IScreenProperties;

    private sealed record Stranger : IScreenProperties;

    /// <summary>A screen that is all close button.</summary>
    private abstract class Sample : UIScreen<Note>
    {
        /// <summary>
        /// The node takes the name of the concrete class, which is why tests can tap "First" or
        /// "Second".
        /// </summary>
        public Node Build() => new Node(GetType().Name, this, new Button(UI_Close)).Sized(400, 400);
    }

    private sealed class First : Sample;

    private sealed class Second : Sample;

    private sealed class Third : Sample;
}
