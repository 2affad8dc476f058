namespace PipFlock.Meta.Rooms;

public sealed partial class RoomLoader
{
    /// <summary>The cheapest price when no task is open.</summary>
    public const int NothingOpen = -1;

    private const int UnaffordablePrice = 99999;
    private const int HoardedPaint = 400;
    private const int HoarderFactor = 4;

    public bool stopPriceIncrease { get; set; }

    public int GetPrice(RRTask? task) => task is null
        ? UnaffordablePrice
        : task.taskPrice * (!stopPriceIncrease && ReData.RelevantPaint > HoardedPaint ? HoarderFactor : 1);

    /// <summary>The price of the cheapest open task, or <see cref="NothingOpen"/>.</summary>
    public int GetMinimumPaintNeeded()
    {
        var data = ReData;
        int? cheapest = data.ThemedRoomActive_2
            ? Cheapest(data.ThemedRooms_2.ElementAtOrDefault(data.currentThemedRoom_2 - 1), data.CurrentThemedGroup_2)
            : Cheapest(data.CurrentRow, data.CurrentGroup) ?? Cheapest(data.CurrentRow, data.CurrentGroup + 1);
        Log.Info($"Minimum paint needed: {cheapest ?? NothingOpen}");
        return cheapest ?? NothingOpen;
    }

    /// <summary>Developer aid: buys every task and opens the shop, which finishes the room.</summary>
    public void FinishRoomCheat()
    {
        foreach (var task in currentRoomData?.tasks ?? [])
            task.SaveOption(1);
        ReData.Save();
        NewRRScreen.Instance?.SwitchPurchaseWindow(true);
    }

    private int? Cheapest(RoomData? row, int group) => row is { Completed: false }
        ? currentRoomData?.tasks.Where(task => task.taskGroup == group && !task.completed).Min(task => (int?)GetPrice(task))
        : null;
}
