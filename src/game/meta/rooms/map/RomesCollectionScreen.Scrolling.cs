/*
 * Scrolls the room list to a chosen card and decides, frame by frame, whether the two snap buttons
 * are seen. The scrolling methods go through SnapTo, which asks OffsetOf where the card should
 * rest. OnUpdate runs the buttons: use of the list brings them up, nearness to an end hides the
 * one for that end, and a pause lets both fade. The link between the two is isMoving, raised by
 * the list's scroll event and cleared each frame.
 */
namespace PipFlock.Meta.Rooms;

// Finding one's way in the list: to the current room, and by two fleeting buttons to either end.
public sealed partial class RomesCollectionScreen
{
    private const float SnapSeconds = 0.5f;
    private const float ThemedShift = 350;
    private const float NearEnd = 250;
    private const float ButtonsLinger = 1.8f;
    private const float ButtonsFade = 1;

    private readonly Node topSnapButton;
    private readonly Node bottomSnapButton;
    /// <summary>
    /// Seconds since the list was last held or scrolled.
    /// </summary>
    private float hideButtonsTimer;

    /// <summary>The wheel moves the list with no press held.</summary>
    private bool isMoving;

    /// <summary>
    /// Follows the list's order from the top: the coming-soon notice, then the treasure notice,
    /// then the last room. Hidden notices are passed over.
    /// </summary>
    private Node topMostPoint =>
        comingSoonPanel.ActiveSelf ? comingSoonPanel : treasureRoomPanel.ActiveSelf ? treasureRoomPanel : rooms[^1].Node;

    private Node bottomMostPoint => rooms[0].Node;

    /// <summary>
    /// Rooms count from 1 and cards from 0. The clamp keeps the index valid: a CurrentRoom of 0
    /// gives the first card, and 13 with twelve cards gives the last.
    /// </summary>
    public void ScrollToItem() => SnapTo(rooms[Math.Clamp(ReData.CurrentRoom, 1, rooms.Count) - 1].Node, smooth: false);

    public void SnapToTop() => SnapTo(topMostPoint, smooth: true);

    public void SnapToBottom() => SnapTo(bottomMostPoint, smooth: true);

    public void SnapTo(Node target, bool smooth)
    {
        float offset = OffsetOf(target);
        // An earlier scroll must stop first, or two tweens would pull at the same content.
        scroll.Content.KillTweens();
        var move = scroll.ScrollTo(offset, SnapSeconds).Eased(Ease.InOutCubic);
        // Finishes the tween at once, so the jump uses the same path as the smooth move.
        if (!smooth)
            move.Complete();
    }

    public void UpdateSnapButtonsState()
    {
        bool isOffered = ABTestManager.RRenConfigs.ChampionsLeague && hub.Pager.CurrentPage == MenuPages.Rooms;
        bool isInUse = Input.Held || isMoving;
        // Cleared once read, so a scroll event counts for a single frame and the list must keep
        // moving to hold the buttons up.
        isMoving = false;
        hideButtonsTimer = isInUse ? 0 : hideButtonsTimer + Clock.DeltaTime;
        if (!isOffered || IsNear(topMostPoint))
            topSnapButton.Hide();
        else if (isInUse)
            ActivateButtonsTop();
        if (!isOffered || IsNear(bottomMostPoint))
            bottomSnapButton.Hide();
        else if (isInUse)
            ActivateButtonsBottom();
        // Fading starts after 1.8 idle seconds and takes one more, so the buttons are gone at
        // about 2.8.
        if (hideButtonsTimer > ButtonsLinger)
            FadeOutButtons();
    }

    public void ActivateButtonsTop() => topSnapButton.Faded(1).Show();

    public void ActivateButtonsBottom() => bottomSnapButton.Faded(1).Show();

    /// <summary>One frame's share of the fade.</summary>
    public void FadeOutButtons()
    {
        foreach (var button in (ReadOnlySpan<Node>)[topSnapButton, bottomSnapButton])
        {
            // A frame of 0.02 seconds takes 0.02 off the alpha. At zero the button is switched
            // off, and one that was already hidden stays so.
            button.Alpha = Math.Max(0, button.Alpha - Clock.DeltaTime / ButtonsFade);
            button.Show(button.ActiveSelf && button.Alpha > 0);
        }
    }

    protected override void OnUpdate() => UpdateSnapButtonsState();

    /// <summary>
    /// Compares with the clamped offset a snap would reach, so a list resting at its very end
    /// counts as near.
    /// </summary>
    private bool IsNear(Node end) => Math.Abs(scroll.Offset - OffsetOf(end)) <= NearEnd;

    private void OnFirstVisit(int page)
    {
        if (page == MenuPages.Rooms)
            ScrollToItem();
    }

    /// <summary>The offset that centres a card in what the themed section leaves of the view.</summary>
    private float OffsetOf(Node target)
    {
        // Offsets grow downwards, so a card above the centre needs a smaller one. At offset 1000,
        // a card 300 above the centre gives 700; in a theme period 350 more comes off, giving 350,
        // which leaves the card lower in the view. The clamp means cards near the ends may rest
        // off centre.
        float aboveCentre = scroll.Node.ToLocal(target.Position).Y;
        return Math.Clamp(scroll.Offset - aboveCentre - (ReData.IsInThemePeriod() ? ThemedShift : 0), 0, scroll.MaxOffset);
    }
}
