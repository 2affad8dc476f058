/*
 * Builds a small working example of the screen framework and photographs it being scrolled and
 * stacked. BuildFrame makes a frame with a panel layer and a popup layer and registers three
 * screens: FlockPanel with a carousel and a long list, GiftPopup and AboutPopup. Screens don't
 * know the frame; they receive callbacks that open the next one, so control runs from the panel's
 * Gift button to the gift popup and from its About button to the last. Window gives both popups
 * their look and their animations.
 */
using Brakka.UI;
using Corvane.UIFramework;
using Corvane.UIFramework.Components.ScrollExtensions;
using Corvane.UIFramework.ScrollExtensions;

namespace PipFlock.Workshop.Shots;

/// <summary>The screen framework at work. No screen of the game uses it, so these are its worked example.</summary>
internal static class FrameworkShots
{
    /// <summary>
    /// Sets the number of rows and also the score of the first one, since Visitor counts down from
    /// it.
    /// </summary>
    private const int ListLength = 200;
    /// <summary>
    /// Visitor numbers wrap round this count, so pictures avatar-0 to avatar-19 must exist.
    /// </summary>
    private const int AvatarCount = 20;
    private const float TransitionSeconds = 0.25f;

    private static readonly (string Name, string Art, Tone Tone)[] Birds =
    [
        ("Berry", "splash/flock-red", Tone.Blue),
        ("Sunny", "splash/flock-yellow", Tone.Rose),
        ("Pip", "splash/mascot", Tone.Green),
        ("Splash", "splash/flock-blue", Tone.Gold),
        ("Plum", "splash/flock-purple", Tone.Orange),
    ];

    [Shots("framework")]
    public static void Frame(Studio studio)
    {
        using var game = Harness.Empty();
        Stage.Add(Kit.Backdrop("menu/background"));
        BuildFrame().Open<FlockPanel>();
        game.Wait(0.5);
        studio.Shoot(game, "panel");

        // Both centres are read before the swipes, while the layout is at rest.
        var carousel = game.Find("Carousel").ScreenRect.Center;
        var list = game.Find("Visitors").ScreenRect.Center;
        game.Swipe(carousel, carousel - new Vector2(140, 0));
        // Covers 500 units in four frames, which makes it a flick; the three seconds after it let
        // the list and the carousel come to rest.
        game.Swipe(list - new Vector2(0, 250), list + new Vector2(0, 250), frames: 4);
        game.Wait(3);
        studio.Shoot(game, "scrolled");

        game.Tap("Gift");
        game.Wait(0.8);
        studio.Shoot(game, "popup");

        // The gift popup stays open beneath, so this picture shows two popups on one layer.
        game.Tap("GiftPopup/About");
        game.Wait(0.8);
        studio.Shoot(game, "stacked-popups");
    }

    private static UIFrame BuildFrame()
    {
        var frame = new UISettings { backgroundBlockerColor = Theme.Dim }.BuildUIFrame();
        // The frame is initialized before layers are added, and layers exist before screens are
        // registered to them.
        frame.Initialize();
        var panels = frame.AddLayer("Panels", LayerType.Panel);
        var popups = frame.AddLayer("Popups", LayerType.Popup);
        // The callback captures the frame but runs only on a tap, by which time the screens
        // registered below are known to it.
        frame.AddScreenInfo(panels, Entry(() => FlockPanel.Build(onGift: () => frame.Open<GiftPopup>())));
        frame.AddScreenInfo(popups, Entry(() => GiftPopup.Build(onAbout: () => frame.Open<AboutPopup>())));
        frame.AddScreenInfo(popups, Entry(AboutPopup.Build));
        return frame;

        // Wraps the builder itself, not a finished node, so the template decides when a screen is
        // built. The two close flags let Escape and a tap on the background dismiss it.
        static ScreenInfo Entry(Func<Node> build) =>
            new() { ScreenTemplate = new ScreenTemplate(build), CloseWithEscape = true, CloseWithBgClick = true };
    }

    /// <summary>The kit's own popup brings a canvas and a dim; here the frame and its layer supply those.</summary>
    private static Node Window(UIScreenBase screen, string title, Tone tone, Vector2 size, Node contents)
    {
        // Named after the screen's class, which is what makes paths such as "GiftPopup/About" work
        // in Frame.
        var window = Kit.Slab(tone, size.X, size.Y, 84, gloss: false).Named(screen.GetType().Name).Blocking().Add(
            Kit.Slab(Tone.Cream, size.X - 56, size.Y - 64, 58, gloss: false).At(0, 4),
            Kit.Ribbon(title, out _, width: size.X - 220).Pin(Edge.Top, 0, -12),
            contents.At(0, -30)).Node;
        // The transitions are set on the screen and also added to the window beside the animator.
        // Their state names have to match the states defined on that animator, or there is no clip
        // to play.
        screen.animIn = new TransitionWithAnimator { StateName = TransitionWithAnimatorStateNames.Show };
        screen.animOut = new TransitionWithAnimator { StateName = TransitionWithAnimatorStateNames.Hide };
        var animator = new Animator().State("Show", Scaling(0, 1, Ease.OutBack)).State("Hide", Scaling(1, 0, Ease.InOutSine));
        return window.Add(screen, screen.animIn, screen.animOut, animator);

        // Scales the window between two sizes, 0 to 1 for showing and 1 to 0 for hiding. It
        // captures the window variable, so it may be called only once that is assigned.
        Clip Scaling(float from, float to, Ease ease) =>
            new Clip(TransitionSeconds).Track(scale => window.Scaled(scale), ease, (0, from), (TransitionSeconds, to));
    }

    private sealed class FlockPanel : UIScreen
    {
        /// <summary>
        /// An item of 440 by 480 is larger than the 400 by 460 card, which leaves a gap of 40
        /// between neighbours.
        /// </summary>
        private readonly UIScrollSnap carousel = new() { contentItemSize = new Vector2(440, 480), infinitelyScroll = true };

        public static Node Build(Action onGift)
        {
            var panel = new FlockPanel();
            // The arrows get no click action of their own; they are handed to the carousel, which
            // moves by them.
            var previous = Kit.IconButton("Previous", "icons/arrow-left", null).At(-220, 0);
            var next = Kit.IconButton("Next", "icons/arrow-right", null).At(220, 0);
            (panel.carousel.previousButton, panel.carousel.nextButton) = (previous.Button, next.Button);
            var cards = ScrollView.Create("Carousel", Axis.Horizontal, new Node("Cards", [.. Birds.Select(Card)])).Fill();
            var visitors = Kit.List("Visitors", 900, 760);
            // All the rows are created up front, and the UIScrollOcclusion added to the list below
            // deals with those out of view.
            visitors.Content.Add([.. Enumerable.Range(1, ListLength).Select(Visitor)]);
            return new Node("FlockPanel", panel, Kit.Column(44,
                Kit.Ribbon("Meet the flock", out _),
                Kit.Box("Birds", Screen.Width, 500, cards.Add(panel.carousel), previous, next),
                Kit.Slab(Tone.Night, 940, 820, 58, gloss: false).Add(visitors.Add(new UIScrollOcclusion()).At(0, 6)),
                Kit.Button("Gift", "Open gift", onGift, width: 560, icon: "icons/gift"))).Fill();
        }

        /// <summary>
        /// Integer division makes 5 / 2 = 2, Pip's zero-based place in Birds, so the carousel
        /// starts with a bird on either side.
        /// </summary>
        protected override void OnCreated() => carousel.Initialize(Birds.Length / 2);

        private static Node Card((string Name, string Art, Tone Tone) bird) => new(bird.Name,
            Kit.Slab(bird.Tone, 400, 460, 64, gloss: false),
            Kit.Well(340, 310, Tone.Cream.Light, 44).At(0, 48),
            Kit.Picture(bird.Art, 280).At(0, 48),
            Kit.Label(bird.Name, Theme.Outlined(58, bird.Tone), 340).At(0, -160));

        /// <summary>
        /// Visitor 20 gets avatar-0, as 20 % 20 is 0. The score falls by three a row, from 3 * 200
        /// = 600 for visitor 1 to 3 for visitor 200, so the list looks ranked.
        /// </summary>
        private static Sprite Visitor(int number) => Kit.ListRow(860).Add(
            Kit.Picture($"profile/avatar-{number % AvatarCount}", 100).Pin(Edge.Left, 76, 2),
            Kit.Label($"Visitor {number}", Theme.Inked(44).Left(), 420).Pin(Edge.Left, 366),
            Kit.Picture("icons/star", 70).Pin(Edge.Right, -190),
            Kit.Label($"{3 * (ListLength + 1 - number)}", Theme.Inked(44), 130).Pin(Edge.Right, -86));
    }

    private sealed class GiftPopup : UIScreen
    {
        public static Node Build(Action onAbout)
        {
            // The screen object is made before its contents because the Collect button is bound to
            // its UI_Close.
            var popup = new GiftPopup();
            return Window(popup, "A gift!", Tone.Violet, new Vector2(920, 1100), Kit.Column(40,
                Kit.Box("Present", 780, 440, Kit.Rays(540), Kit.Picture("icons/gift", 330).Bobbing(), Kit.Sparkles(560, 360)),
                Kit.Row(36, Kit.Cell("icons/coin", "200"), Kit.Cell("icons/bomb", "x2"), Kit.Cell("icons/rocket", "x1")),
                Kit.Row(32,
                    Kit.Button("About", "About", onAbout, Tone.Blue, 340),
                    Kit.Button("Collect", "Collect", popup.UI_Close))));
        }
    }

    private sealed class AboutPopup : UIScreen
    {
        public static Node Build()
        {
            // Made first for the same reason: "Got it" closes this instance and leaves the popup
            // beneath it open.
            var popup = new AboutPopup();
            return Window(popup, "From Pip", Tone.Blue, new Vector2(760, 760), Kit.Column(20,
                Kit.Picture("splash/mascot-happy", 240),
                Kit.Label("Tap outside or press Escape to close the top popup.", Theme.Body, 620, lines: 2),
                Kit.Button("Close", "Got it", popup.UI_Close)));
        }
    }
}
