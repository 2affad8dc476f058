/*
 * Drives UIScrollSnap and UIScrollOcclusion with simulated touches and checks where the panels
 * settle and which list items stay active. Carousel builds a scroll view with three panels and
 * initialises the snap component, and AssertCentred compares both its reported panel and the real
 * position on screen. The occlusion test builds its own long list instead.
 */
using Corvane.UIFramework.Components.ScrollExtensions;
using Corvane.UIFramework.ScrollExtensions;

namespace PipFlock.Tests.Framework;

public sealed class ScrollExtensionTests : IDisposable
{
    private readonly Harness game = Harness.Empty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Panels lie 400 apart, so a pull of 60 stays nearest to panel 1 while 300 is past the half
    /// and nearest to panel 2. With Next, a quick pull of 60 is enough to move one panel in either
    /// direction, but a finger that rests before the release falls back to panel 1.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, SnapTarget.Next, -60, false, 2)]
    [InlineData(Axis.Horizontal, SnapTarget.Next, 60, false, 0)]
    [InlineData(Axis.Horizontal, SnapTarget.Next, -60, true, 1)]
    [InlineData(Axis.Horizontal, SnapTarget.Nearest, -60, false, 1)]
    [InlineData(Axis.Horizontal, SnapTarget.Nearest, -300, false, 2)]
    [InlineData(Axis.Horizontal, SnapTarget.Previous, -300, false, 1)]
    [InlineData(Axis.Vertical, SnapTarget.Next, -60, false, 2)]
    [InlineData(Axis.Vertical, SnapTarget.Next, 60, false, 0)]
    [InlineData(Axis.Vertical, SnapTarget.Previous, 190, false, 1)]
    public void ASwipeFromTheMiddlePanelEndsWithItsTargetCentred(Axis axis, SnapTarget target, int pull, bool rests, int expected)
    {
        var snap = Carousel(axis, new UIScrollSnap { snapTarget = target }, start: 1);
        int changes = 0;
        snap.OnPanelChanged += () => changes++;

        game.Press(Screen.Center);
        // Ten small moves give the drag a speed, which a single jump would not show. The axis
        // picks the coordinate that changes.
        for (int i = 1; i <= 10; i++)
            game.MoveTo(Screen.Center + Vector2.Zero.WithElement((int)axis, pull * i / 10f));
        game.Wait(rests ? 0.5 : 0);
        game.Release();
        game.Wait(1.5);

        AssertCentred(snap, expected);
        // Returning to the starting panel must not raise the event.
        Assert.Equal(expected == 1 ? 0 : 1, changes);
    }

    /// <summary>
    /// Without wrapping, Previous at panel 0 stays there and Next goes to 1. With wrapping,
    /// Previous goes to 2 and Next from there to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 2, 0)]
    public void TheButtonsStopAtTheEndsOrWrapRound(bool endless, int afterPrevious, int afterNext)
    {
        Button previous = new Button().OnNode("Previous").Sized(90, 90), next = new Button().OnNode("Next").Sized(90, 90);
        Stage.Add(Canvas.Create("Buttons", 1, previous.At(-100, -800), next.At(100, -800)));
        var snap = Carousel(
            Axis.Horizontal, new UIScrollSnap { infinitelyScroll = endless, previousButton = previous, nextButton = next });
        // When endless, the last panel is already placed to the left of the first, so that
        // Previous has something to scroll to.
        Assert.Equal(endless, snap.Panels[2].Position.X < Screen.Center.X);

        game.Tap("Previous");
        game.Wait(1.5);
        AssertCentred(snap, afterPrevious);
        game.Tap("Next");
        game.Wait(1.5);
        AssertCentred(snap, afterNext);
    }

    [Fact]
    public void PanelsAreAddedAndRemovedOnlyAtValidIndices()
    {
        var snap = Carousel(Axis.Horizontal, new UIScrollSnap());
        // With three panels an insertion may use 0 to 3, where 3 appends, but a removal 0 to 2. A
        // refused Add returns null.
        Assert.Null(snap.Add(() => new Node("Lost"), 4));
        snap.Remove(3);
        snap.RemoveFromFront();
        snap.Add(() => new Node("New"), 1);
        snap.Initialize();
        Assert.Equal(["1", "New", "2"], snap.Panels.Select(panel => panel.Name));
        Assert.Equal([200, 600, 1000], snap.Panels.Select(panel => panel.AnchoredPosition.X));

        // One more removal than there are panels, so the last one logs a message.
        for (int i = 0; i < 4; i++)
            snap.RemoveFromBack();
        game.Step(2);
        Assert.Equal(
            ["Index must be an integer from 0 to 3.", "Index must be an integer from 0 to 2.", "There are no panels to remove."],
            game.Run.Journal.Recent.Select(entry => entry.Message["[UIScrollSnap] ".Length..]));
    }

    [Fact]
    public void ALongListKeepsOnlyTheItemsNearTheViewUntilItIsRebuilt()
    {
        var occlusion = new UIScrollOcclusion();
        var content = new Node("Content", new StackLayout(Axis.Vertical, 0));
        content.Add([.. Enumerable.Range(0, 100).Select(i => new Node($"{i}").Sized(600, 200))]);
        var view = ScrollView.Create("List", Axis.Vertical, content).Sized(600, 1000).Add(occlusion);
        Stage.Add(Canvas.Create("Canvas", 0, view));
        IEnumerable<string> Active() => content.Children.Where(item => item.ActiveSelf).Select(item => item.Name);

        game.Swipe(Screen.Center, Screen.Center + new Vector2(0, 400));
        Assert.InRange(Active().Count(), 7, 8);
        view.Stop();
        view.Offset = 2100;
        // The view covers 2100 to 3100, which shows items 10 to 15. Item 9 ends at 2000 and item
        // 16 starts at 3200, each 100 outside the view.
        Assert.Equal(["9", "10", "11", "12", "13", "14", "15", "16"], Active()); // The first and the last lie on the margins.
        // Hidden items still count towards the length, 100 times 200, or the scroll range would
        // shrink.
        Assert.Equal(20000, content.Size.Y);

        occlusion.Init();
        Assert.True(game.Logged("[UIScrollOcclusion] Control already initialized\nYou have to enable"));
        var added = new Node("Added").Sized(600, 200).Into(content);
        occlusion.SetDirty();
        view.Offset = 0;
        // After SetDirty nothing is hidden until the next step, which activates all 101 items to
        // measure them: 101 times 200 is 20200. The next scroll hides the distant ones again.
        Assert.Contains("16", Active());
        game.Step();
        Assert.Equal((101, 20200), (Active().Count(), content.Size.Y));
        view.Offset = 10;
        Assert.False(added.ActiveSelf);
    }

    private static UIScrollSnap Carousel(Axis axis, UIScrollSnap snap, int start = 0)
    {
        var content = new Node("Content", new Node("0"), new Node("1"), new Node("2"));
        Stage.Add(Canvas.Create("Canvas", 0, ScrollView.Create("Carousel", axis, content).Sized(1000, 1000).Add(snap)));
        snap.Initialize(start);
        return snap;
    }

    private static void AssertCentred(UIScrollSnap snap, int panel)
    {
        Assert.Equal(panel, snap.CurrentPanel);
        Assert.InRange(Vector2.Distance(Screen.Center, snap.Panels[panel].ScreenRect.Center), 0, 0.5f);
    }
}
