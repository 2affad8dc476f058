/*
 * Tests two helpers for dragging: SwipeManager, which tells a swipe from other movements, and
 * PassThroughScroll, which hands a drag on to a pager.
 */
using PipFlock.Meta;

namespace PipFlock.Tests.Meta;

public sealed class ScrollAidTests
{
    /// <summary>
    /// The first case passes both limits; 50 falls short of the distance of 100, and 60 frames take
    /// longer than the 0.5 allowed.
    /// </summary>
    [Theory]
    [InlineData(300, 6, 1)]
    [InlineData(50, 6, 0)]
    [InlineData(300, 60, 0)]
    public void OnlyALongQuickMovementIsASwipe(float distance, int frames, float direction)
    {
        using var game = Harness.Empty();
        var swipes = Stage.Add(new SwipeManager(swipeMinDistance: 100, swipeDetectTime: 0.5f));
        swipes.SwitchFlag(true);
        game.Swipe(Screen.Center, Screen.Center + new Vector2(distance, 0), frames);

        Assert.Equal(new Vector2(direction, 0), swipes.swipeValue);
    }

    [Fact]
    public void ADragOnACoverStillTurnsThePageUnderIt()
    {
        using var game = Harness.Empty();
        var pager = Pager.Create("Pager", 0, new Node("First"), new Node("Second"));
        // The cover fills the screen and blocks input, so the drag can reach the pager only
        // through PassThroughScroll.
        Stage.Add(Canvas.Create("Screen", 0, pager, new Node("Cover", new PassThroughScroll(pager)).Fill().Blocking()));
        game.Swipe(new Vector2(900, 900), new Vector2(200, 900));

        Assert.Equal(1, pager.CurrentPage);
    }
}
