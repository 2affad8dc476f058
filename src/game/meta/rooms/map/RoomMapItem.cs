namespace PipFlock.Meta.Rooms;

/// <summary>One card of the rooms page: locked, being renovated, or finished.</summary>
public sealed partial class RoomMapItem : Component
{
    private const float UnlockDelay = 0.5f;

    private readonly NewRRScreen screen;
    private readonly RomesCollectionScreen roomsCollection;

    /// <summary>From the step to this room until the player enters it.</summary>
    private bool awaitsEntry;

    public RoomSOS sos { get; }

    public bool isThemed => sos.themedRoom;

    /// <summary>The first themed card stands for all the themed rooms; the others are never shown.</summary>
    public bool mainUI => sos.RoomId == 1;

    public bool roomeCompleted { get; private set; }

    private static RRenData ReData => DataManager.Get<RRenData>();

    public void LoadRoomUI(bool unlockNow)
    {
        if (isThemed && !mainUI)
            return;
        var row = ReData.RowOf(sos);
        roomeCompleted = row.Completed;
        bool isCurrent = !roomeCompleted && (ReData.CurrentRoom == sos.RoomId || (isThemed && ReData.IsInThemePeriod()));
        bool isLocked = !roomeCompleted && !isCurrent && ReData.CurrentRoom < sos.RoomId;
        awaitsEntry |= unlockNow;

        // A room that is about to open keeps its lock until the effect takes it off.
        bool looksLocked = isLocked || (awaitsEntry && !UnlockEffect.ActiveSelf);
        Dress(looksLocked, row);
        completed.Show(roomeCompleted);
        viewButton.Show(roomeCompleted);
        editButton.Show(isCurrent && !awaitsEntry);
        if (progressBar.Show(isCurrent && !looksLocked).Node.ActiveSelf)
            ShowProgress(isThemed ? ReData.ThemedProgress : new RoomProgress(row.BoughtCount, sos.Tasks));
        UpdateCoinClaim();
        if (unlockNow)
            After(UnlockDelay, OpenEffect);
    }

    public void OpenEffect()
    {
        UtilsVibrate.Vibrate();
        GameAudioManager.Instance?.PlayPowerupEvent();
        UnlockEffect.Show();
        LoadRoomUI(false);
        Node.PunchScale(new Vector3(0.06f), 0.5f, vibrato: 4);
    }

    public void EnterRoom()
    {
        awaitsEntry = false;
        UnlockEffect.Hide();
        roomsCollection.LoadRoom();
        screen.UpdateInfo();
        screen.SwitchHomeUI(true);
    }

    public void ViewRoom()
    {
        screen.EnterViewMode(titleText.Text);
        screen.roomLoader.LoadViewRoom(sos.RoomId, isThemed);
    }

    public void GoToEdit()
    {
        screen.ScrollToScreen(MenuPages.Home, true);
        screen.OnClickRoomsButton();

        // Closing the shop frees the pages again; a press that was refused must not leave them stuck.
        if (screen.IsShopOpen)
            screen.ScrollToScreen(MenuPages.Home, false);
    }

    public void ThemedRoomViewAfterComplete()
    {
        if (ReData.IsInThemedMode())
            GoToEdit();
    }

    private void ShowProgress(RoomProgress progress)
    {
        (progressBar.Value, progressText.Text) = (progress.Fraction, $"{progress.Percent}%");
        Log.Info("updating pregressbar");
    }
}
