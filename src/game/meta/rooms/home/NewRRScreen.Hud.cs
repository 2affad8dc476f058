/*
 * Switches the home screen between its normal controls and a clear view of the room. SwitchHomeUI
 * is the common switch for dragging, browsing, bars and hub animations, and during onboarding also
 * for the map. EnterViewMode and ExitViewMode build on it and add the title, the exit button and
 * the page to show.
 */
namespace PipFlock.Meta.Rooms;

// Clearing the view of the room, and bringing the controls back.
public sealed partial class NewRRScreen
{
    private const float MapReturnDelay = 0.5f;
    private const float MapFadeSeconds = 0.2f;

    private Node sagamap => hub.MapPlace;

    public void SwitchHomeUI(bool flag)
    {
        hub.Pager.Draggable = roomLoader.AllowsBrowsing = flag;
        if (flag)
        {
            ShowUIBars();
            hub.EntranceAnimation();
        }
        else
        {
            HideUIBars();
            hub.ExitAnimation();
        }

        if (hub.isMetaOnboarding)
            SwitchMap(flag);
    }

    public void HideUIBars() => hub.HideUIBars();

    public void ShowUIBars() => hub.ShowUIBars();

    public void ResetUIBars() => hub.ResetUIBars();

    /// <param name="s">One of <see cref="MenuPages"/>.</param>
    /// <param name="enabled">Whether the player can then drag the pages.</param>
    public void ScrollToScreen(int s, bool enabled)
    {
        hub.Pager.GoTo(s);
        hub.Pager.Draggable = enabled;
    }

    public void EnterViewMode(string roomName)
    {
        SwitchHomeUI(false);
        ShowRoomTitle(roomName);
        exitViewButton.Show();
        ScrollToScreen(MenuPages.Home, false);
        roomLoader.treasureRoom.Scaled(0);
    }

    /// <summary>
    /// Ends with the controls switched on, so a caller that wants them hidden has to call
    /// SwitchHomeUI(false) afterwards, as the routine for a finished room does.
    /// </summary>
    public void ExitViewMode()
    {
        roomLoader.HideViewedRoom();
        ScrollToScreen(MenuPages.Rooms, true);
        SwitchHomeUI(true);
        viewTitle.Hide();
        exitViewButton.Hide();
        roomLoader.treasureRoom.Scaled(1);
    }

    private void SwitchMap(bool shown)
    {
        // A fade-in may still be waiting out its delay, and would bring the map back after it was
        // hidden.
        sagamap.KillTweens();
        sagamap.IgnoresPointer = !shown;
        if (shown)
            sagamap.FadeTo(1, MapFadeSeconds).Delay(MapReturnDelay);
        else
            sagamap.Faded(0);
    }
}
