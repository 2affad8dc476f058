/*
 * Shows the open tasks of one group as buttons and moves on when the group is done.
 * UpdateRoomShopPanal rebuilds the list: it clears the buttons, walks to a group with open tasks
 * and enables one button for each. A task bought since the last build is shown once more and then
 * animated out by RemoveFinishedTask, and the last one to go starts the next group. When no task
 * is left open, the rebuild calls FinishRoom. BuildShop has to run before the rest, because it
 * fills the fields that start as null.
 */
namespace PipFlock.Meta.Rooms;

// The task shop: the open tasks of one group, and the walk from group to group.
public sealed partial class NewRRScreen
{
    private const float NewGroupDelay = 0.7f;
    private const float DoneTaskDelay = 1;
    private const float RowPitch = PurchaseTaskButton.Height + 22;
    private const float CloseRanksSeconds = 0.5f;

    private readonly Popup roomShopPanal;
    private readonly Node grid = Kit.Box("Tasks", Popup.ContentWidth, RowPitch);
    private readonly List<PurchaseTaskButton> buyTasksButtons = [];
    private readonly List<Job> removals = [];
    private Node paintContainer = null!;
    private Node noPaintWindow = null!;
    private Node paintPart = null!;
    private Label paintCount = null!;
    private Label emptyNote = null!;
    /// <summary>
    /// Index of the last button in use, or -1 for none. Buttons are hidden and used again rather
    /// than destroyed.
    /// </summary>
    private int lastEnabledButtonIndex = -1;

    public bool IsShopOpen => roomShopPanal.Node.ActiveSelf;

    public IEnumerable<PurchaseTaskButton> ShownTaskButtons => buyTasksButtons.Where(button => button.Node.ActiveSelf);

    /// <summary>A bought task's button is still on its way out.</summary>
    public bool IsRemovingTask => removals.Exists(removal => removal.IsRunning);

    /// <summary>
    /// The saved row may hold more tasks than the room, so only as many as the room has are
    /// checked. Without a room or a row the answer is false.
    /// </summary>
    private bool IsEveryTaskBought =>
        roomLoader.currentRoomData is { } room
            && rrendata.CurrentRow?.Tasks.Take(room.tasks.Count).All(task => task.IsBought) == true;

    public void SwitchPurchaseWindow(bool flag)
    {
        // Opening an open shop would rebuild it and cancel the removals that are under way.
        if (flag && IsShopOpen)
            return;
        roomShopPanal.Show(flag);
        // Also done on closing, so that the no-paint window is not what the next opening shows.
        ShowTasks(true);
        if (!flag)
            return;
        roomLoader.ResetViewedRooms();
        UpdateRoomShopPanal(false);
    }

    public void ShowNoPaintWindow() => ShowTasks(false);

    /// <param name="newGroup">The buttons appear one moment later, as a reward for finishing the group before.</param>
    public void UpdateRoomShopPanal(bool newGroup)
    {
        if (newGroup)
            pressDelay = NewGroupDelay;
        if (roomLoader.currentRoomData is not { } room || rrendata.CurrentRow is not { } row)
            return;

        ClearShop();
        var open = FindOpenTasks(room, row, out bool hasWalked);
        foreach (var task in open)
        {
            var saved = row.Tasks[task.taskID - 1];
            // If the walk had to pass over groups, the buttons stand there at once instead of
            // popping in.
            EnableTaskButton(task, newGroup && !hasWalked, saved.freshComplete);
            // The flag is cleared once it has been handed on, so each purchase is animated out a
            // single time.
            if (saved.freshComplete)
                (pressDelay, saved.freshComplete) = (DoneTaskDelay, false);
        }

        rrendata.Save();
        emptyNote.Show(open.Count == 0);
        ArrangeButtons(newGroup ? 0.25f : 0, slideButtons: false);
        // FinishRoom checks for itself that everything is bought, so an empty list alone does not
        // complete the room.
        if (open.Count == 0)
            FinishRoom();
    }

    public void EnableTaskButton(RRTask task, bool newGroup, bool freshCompleted)
    {
        // The first call after ClearShop raises -1 to 0. A new button is made only when the ones
        // at hand run out.
        if (++lastEnabledButtonIndex == buyTasksButtons.Count)
            buyTasksButtons.Add(new PurchaseTaskButton(this, paintPart).Into(grid));
        var button = buyTasksButtons[lastEnabledButtonIndex].Show();
        button.InitializeButton(task, CurrentSOS!.TasksSelectedVariation[task.taskID - 1]);
        if (newGroup)
        {
            button.ForceHideButton();
            button.ShowButton();
        }

        if (freshCompleted)
            removals.Add(StartRoutine(RemoveFinishedTask(lastEnabledButtonIndex)));
    }

    private void ClearShop()
    {
        // Removals hold button indexes, and would hide buttons that by then show other tasks.
        removals.ForEach(removal => removal.Cancel());
        removals.Clear();
        buyTasksButtons.ForEach(button => button.Hide());
        lastEnabledButtonIndex = -1;
        roomShopPanal.Title.Text = RoomSOS.Localised(RoomNameOnShow());
        paintCount.Text = $"{rrendata.Paint}";
        UpdaterogressBars();
    }

    /// <summary>
    /// Walks the groups until one has open tasks. After a whole round without any, the groups are as they were.
    /// </summary>
    private List<RRTask> FindOpenTasks(RRRoom room, RoomData row, out bool hasWalked)
    {
        var data = rrendata;
        data.CurrentViewedGroup = Math.Min(data.CurrentViewedGroup, data.CurrentGroup);
        var before = (data.CurrentGroup, data.CurrentViewedGroup);
        // One step more than there are groups, because the first move may only go from the viewed
        // group to the current one. With 5 groups, viewed 2 and current 4, the walk tries 2, 4, 5,
        // 1, 2 and 3.
        for (int step = 0; step <= RoomDesign.GroupCount; step++)
        {
            var open = room.tasks
                .Where(task =>
                    task.taskGroup == data.CurrentViewedGroup && (!task.completed || row.Tasks[task.taskID - 1].freshComplete))
                .ToList();
            hasWalked = step > 0;
            if (open.Count > 0 || IsEveryTaskBought)
                return open;
            // Past the last group the walk starts again at 1, to find tasks left open in earlier
            // groups.
            if (data.CurrentViewedGroup == data.CurrentGroup)
                data.CurrentGroup = data.CurrentGroup < RoomDesign.GroupCount ? data.CurrentGroup + 1 : 1;
            data.CurrentViewedGroup = data.CurrentGroup;
        }

        (data.CurrentGroup, data.CurrentViewedGroup) = before;
        hasWalked = false;
        return [];
    }

    private IEnumerable<Wait> RemoveFinishedTask(int buttonIndex)
    {
        var button = buyTasksButtons[buttonIndex];
        button.BoughtAnimation();
        yield return Wait.Seconds(0.6f);
        button.HideButton();
        yield return Wait.Seconds(0.3f);
        button.Hide();
        // Counted after this button is hidden, so when several leave together only the last one
        // finds the group finished.
        bool isGroupFinished = !ShownTaskButtons.Any();
        ArrangeButtons(CloseRanksSeconds, slideButtons: true);
        yield return Wait.Seconds(CloseRanksSeconds + 0.01f);
        // Has to stay the last step: the rebuild runs ClearShop, which cancels this very routine.
        if (isGroupFinished)
            LeaveFinishedGroup();
    }

    private void LeaveFinishedGroup()
    {
        var data = rrendata;
        if (data.CurrentGroup < RoomDesign.GroupCount)
            data.CurrentViewedGroup = ++data.CurrentGroup;

        // After the last group, building the shop finds nothing open and finishes the room.
        UpdateRoomShopPanal(newGroup: true);
    }

    private void ArrangeButtons(float seconds, bool slideButtons)
    {
        int place = 0;
        // Rows are placed by their centres, at -0.5, -1.5, -2.5 times the pitch. Without sliding
        // they jump there, and seconds then counts only for the grid's height.
        foreach (var button in ShownTaskButtons)
            button.MoveToRow(-RowPitch * (place++ + 0.5f), slideButtons ? seconds : 0);
        grid.KillTweens();
        // The height never falls below one row, which leaves room for the note in an empty grid.
        var resize = grid.ResizeTo(new Vector2(Popup.ContentWidth, RowPitch * Math.Max(1, place)), seconds).Eased(Ease.OutCubic);
        if (seconds == 0)
            resize.Complete();
    }

    private void ShowTasks(bool shown)
    {
        grid.Show(shown);
        paintContainer.Show(shown);
        noPaintWindow.Show(!shown);
    }

    private void CloseShop()
    {
        SwitchPurchaseWindow(false);
        hub.Pager.Draggable = true;
    }

    private Popup BuildShop()
    {
        // The pill's own icon is kept as paintPart, which each task button receives when it is
        // made.
        var purse = Kit.Pill("Paint", "icons/paint", out paintCount, 190).At(-270, 0);
        paintPart = purse.Find("Icon")!;
        paintContainer = Kit.Box("Balance", Popup.ContentWidth, 100, purse, innerProgresBar.At(95, 0));
        emptyNote = Kit.Label(Texts.Get("Rooms_NothingOpen"), Theme.Body, lines: 2).Into(grid);
        noPaintWindow = Kit.Column(24,
            Kit.Box("Picture", 320, 300, Kit.Rays(420), Kit.Picture("icons/paint", 240).Bobbing()),
            Kit.Label(Texts.Get("Rooms_NoPaint_Title"), Theme.Heading),
            Kit.Label(Texts.Get("Rooms_NoPaint_Text"), Theme.Body),
            Kit.Button("Ok", Texts.Get("Rooms_Ok"), CloseShop)).Named("NoPaint").SpringingIn().Hide();
        return Kit.Popup("TaskShop", "", CloseShop, paintContainer, grid, noPaintWindow).Hide();
    }
}
