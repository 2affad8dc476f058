using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Testing;

// Renovating, by nothing but taps on what the menu shows.
public sealed partial class Harness
{
    /// <summary>The first level at which the room, not the saga map, is the home page.</summary>
    public const int RoomsLevel = 87;

    public RRenData Renovation => DataManager.Get<RRenData>();

    private static NewRRScreen RoomScreen => NewRRScreen.Required;

    /// <summary>Starts the game into the menu with every earlier room finished, and the first tasks of this one bought.</summary>
    public static Harness InRoom(int room = 1, int paint = 0, int bought = 0, Setup? setup = null, int level = RoomsLevel)
    {
        var game = Menu(level, (setup ?? new Setup()) with
        {
            Progress = () =>
            {
                SetRenovation(room, paint, bought);
                setup?.Progress?.Invoke();
            },
        });
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// From the home page, buys tasks while the paint lasts, collects the chests and enters the rooms that follow. It ends on the
    /// home page, or where something else has the screen: a queued popup, or the league after the last room.
    /// </summary>
    /// <param name="finish">The finish to choose; 3 watches the video.</param>
    /// <returns>The number of tasks bought.</returns>
    public int SpendPaint(int finish = 1) => SpendPaint(_ => finish);

    /// <summary>As <see cref="SpendPaint(int)"/>, with a finish for each purchase by its count, from 0.</summary>
    public int SpendPaint(Func<int, int> finishOf)
    {
        int bought = 0;
        while (TryWaitUntil(() => MenuSequence.Required.IsSequenceEmpty() && CanTap("RoomsButton"), 5))
        {
            if (Renovation.nextRoomReady)
                EnterNextRoom();
            else if (IsRoomAwaitingItsChest())
                CollectRoomChest();
            else if (RoomScreen.roomLoader.GetMinimumPaintNeeded() is var price && price > 0 && price <= Renovation.Paint)
                bought += BuyCheapestTask(finishOf(bought));
            else
                break;
        }

        return bought;
    }

    /// <summary>Presses the rooms button and waits until the shop takes purchases.</summary>
    public void OpenTaskShop()
    {
        if (!RoomScreen.IsShopOpen)
            Tap("RoomsButton");
        Wait(MenuManager.InterstitialDelay + 0.1);
        WaitUntil(() => !Shows("HouseCard") && !RoomScreen.IsRemovingTask && RoomScreen.pressDelay <= 0, 60);
    }

    /// <summary>Buys a task in the open shop, chooses a finish if that is offered, and waits for the star to land.</summary>
    public void BuyTask(int taskId, int finish = 1)
    {
        Tap($"TaskShop/Task{taskId}/Buy");
        WaitUntil(() => !RoomScreen.IsBuying);
        if (Shows("Customization"))
        {
            Wait(0.4);
            if (finish == RoomDesign.Gold)
                WatchVideo("Customization/GoldVideo");
            else
                Tap($"Customization/Choice{finish}");
            Tap("Customization/Confirm");
        }

        WaitUntil(() => !Shows("TaskStar"));
    }

    /// <summary>
    /// Collects the chest of a room whose tasks are all bought, sits through the celebration and claims any level-up.
    /// </summary>
    public void CollectRoomChest()
    {
        if (!RoomScreen.IsShopOpen && !RoomScreen.IsCompleting)
            Tap("RoomsButton");
        WaitUntil(() => Shows("RewardPopup") && !Shows("HouseCard"), 60);
        CollectReward();
        WaitUntil(() => !RoomScreen.IsCompleting);
        while (TryWaitUntil(() => CanTap("LevelUp/Claim"), 1.5))
            Tap("LevelUp/Claim");
    }

    public void EnterNextRoom()
    {
        Wait(1);
        Tap("RoomsButton");
        if (Renovation.nextRoomReady || Renovation.CurrentRoom == RoomLoader.MaxRooms)
            return;
        Tap("Unlock/Enter");
        WaitUntilReal(() => RoomScreen.roomLoader.newRoom is not null);
        Wait(1);
    }

    private static void SetRenovation(int room, int paint, int bought)
    {
        var data = DataManager.Get<RRenData>();
        RoomListRepair.Apply(data, RoomSOS.Main, RoomSOS.Themed);
        (data.CurrentRoom, data.Paint) = (room, paint);
        foreach (var row in data.Rooms.Take(room))
        {
            row.Completed = row.RoomId < room;
            foreach (var task in row.Tasks.Take(row.Completed ? RoomDesign.TaskCount : bought))
                task.Option = 1;
        }

        if (bought > 0)
            data.CurrentGroup = data.CurrentViewedGroup = RoomSOS.Main[room - 1].roomTemplate.Tasks[bought - 1].Group;
    }

    private bool IsRoomAwaitingItsChest() => Renovation.CurrentRow is { Completed: false, BoughtCount: RoomDesign.TaskCount };

    /// <summary>Opens the shop and buys the cheapest task on show; returns the number bought.</summary>
    public int BuyCheapestTask(int finish = 1)
    {
        OpenTaskShop();
        if (!RoomScreen.IsShopOpen)
            return 0;
        BuyTask(RoomScreen.ShownTaskButtons.Select(button => button.myTask!).MinBy(task => task.taskPrice)!.taskID, finish);
        if (IsRoomAwaitingItsChest())
            CollectRoomChest();
        return 1;
    }
}
