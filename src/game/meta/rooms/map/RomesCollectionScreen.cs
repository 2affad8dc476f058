/*
 * Drives the rooms page from the moment it is enabled until a room is on show. OnEnable settles
 * whether the themed section is visible, then StartUp waits a frame, repairs the saved rows,
 * refreshes the cards and loads a room. LoadRoom is the later way in: a card calls it when the
 * player enters a newly opened room. Both paths go through LoadCurrentRoom, whose firstStartUp
 * flag keeps a later StartUp from loading the main room again.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>
/// The rooms page. It also starts the renovation off: it repairs the saved rows and has the current room loaded.
/// </summary>
public sealed partial class RomesCollectionScreen : Component
{
    private const float ScrollDelay = 0.2f;

    private readonly MenuManager hub;
    private readonly NewRRScreen screen;
    private DateTime StartDate;
    /// <summary>
    /// CountDown stops at this moment; DecideThemedPeriod has to set it before the timer starts.
    /// </summary>
    private DateTime EndDate;
    private bool firstStartUp;

    /// <summary>Room n's card is at index n - 1.</summary>
    public IReadOnlyList<RoomMapItem> rooms { get; }

    public IReadOnlyList<RoomMapItem> themedRoom { get; }

    /// <summary>Null once every room is renovated.</summary>
    public RoomMapItem? CurrentCard => rooms.ElementAtOrDefault(ReData.CurrentRoom - 1);

    private static RRenData ReData => DataManager.Get<RRenData>();

    private RoomLoader roomLoader => screen.roomLoader;

    public void LoadRoom()
    {
        LoadCurrentRoom();
        ShowUI();
        RefreshCards(ReData.IsInThemePeriod() ? rooms.Concat(themedRoom) : rooms);
    }

    public void ShowUI()
    {
        // Room numbers count from 1. With 25 cards, a CurrentRoom of 26 looks up index 25 and gets
        // null, so no card is refreshed but the page still scrolls home.
        var card = ReData.IsInThemedMode() ? themedRoom.ElementAtOrDefault(ReData.currentThemedRoom_2 - 1) : CurrentCard;
        card?.LoadRoomUI(false);
        screen.ScrollToScreen(MenuPages.Home, true);
    }

    public void UpdateAlert() => roomAlert.Show(rooms.Any(card => card.CoinsReady));

    /// <summary>
    /// Brings back the unfinished cards that StartUp hides while crowns are being collected.
    /// </summary>
    public void ShowAllRooms()
    {
        foreach (var card in rooms)
            card.Show();
    }

    /// <summary>Developer aid: finishes the rooms up to a number, and reloads the menu.</summary>
    public void CheatSkipRooms(string input)
    {
        if (!int.TryParse(input, out int number) || number < 1 || number > rooms.Count)
            return;
        // Input 5 completes the first five rows and leaves CurrentRoom at 5, in group 1.
        foreach (var row in ReData.Rooms.Take(number))
        {
            row.Tasks.ForEach(task => task.Option = RoomDesign.Worn);
            row.Completed = true;
        }

        (ReData.CurrentRoom, ReData.CurrentGroup) = (number, 1);
        ReData.Save();
        Stage.Load(SceneNames.Menu);
    }

    protected override void OnEnable()
    {
        ShowThemedSection(DecideThemedPeriod());
        StartRoutine(StartUp());
    }

    private static void RefreshCards(IEnumerable<RoomMapItem> cards)
    {
        foreach (var card in cards)
            card.LoadRoomUI(false);
    }

    /// <summary>
    /// True only if the themed test is on, a period is returned and the record says it is running;
    /// the countdown starts on that path alone.
    /// </summary>
    private bool DecideThemedPeriod()
    {
        if (!ABTestManager.RRenConfigs.Themed2)
        {
            Log.Info("____________________NO themed room");
            return false;
        }

        // Read ahead of ApplyThemedPeriod, so it holds the flag as it stood before that call; it
        // only decides a log line.
        bool isFirstOpening = Prefs.GetBool(ABTestManager.FirstThemedKey, fallback: true);
        if (ABTestManager.ApplyThemedPeriod() is not var (start, end))
            return false;
        (StartDate, EndDate) = (start, end);
        Log.Info($"Themed period: {StartDate:s} to {EndDate:s}");
        if (!ReData.InThemePeriod_2)
        {
            Log.Info("------------------------------NOt Haloween period");
            return false;
        }

        Log.Info("In Halloween");
        if (isFirstOpening)
            Log.Info("first Halloween open");
        Log.Info($"------------------------------{(ReData.ThemedRoomActive_2 ? "YES" : "NO")} Haloween mode");
        Every(1, CountDown, firstDelay: 0);
        return true;
    }

    private void CountDown()
    {
        // The time left is worked out from the clock on each tick, so a late tick adds no drift.
        if (Clock.Now < EndDate)
            TimerText.Text = TimerUtils.GetPaddedTimerString(EndDate - Clock.Now);
        else
            Cancel(CountDown);
    }

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.NextFrame;
        var config = ABTestManager.RRenConfigs;
        // Has to precede the refresh: each card reads its row by index, and a fresh record has no
        // rows yet.
        RoomListRepair.Apply(ReData, RoomSOS.Main, RoomSOS.Themed);
        // With a StartLevel of 10 the text is set at level 8 but not at level 9.
        if (DataManager.Get<GameData>().Level < config.StartLevel - 1)
            unlockText.Text = Texts.Format("Rooms_Unlock", config.StartLevel);
        RefreshCards(themedRoom.Concat(rooms));
        After(ScrollDelay, ScrollToItem);

        if (ReData.IsInThemedMode())
            LoadThemedRoom();
        else if (!firstStartUp)
            LoadCurrentRoom();

        morePaintInComingSoon.Show(ReData.IsMaxRoomsUnlocked(false, false));
        comingSoonPanel.Show(!config.ChampionsLeague);
        treasureRoomPanel.Show(config.ChampionsLeague);
        // The filter relies on roomeCompleted, which the refresh above has just read from the
        // saved rows.
        if (!ReData.IsCollectingCrowns)
            yield break;
        foreach (var card in rooms.Where(card => !card.roomeCompleted))
            card.Hide();
    }

    private void LoadCurrentRoom()
    {
        firstStartUp = true;
        roomLoader.LoadRoom(ReData.CurrentRoom, false);
        RoomContentManager.Required.LoadnextRooms(ReData.CurrentRoom - 1, RoomSOS.Main, 1);
    }

    private void LoadThemedRoom()
    {
        roomLoader.LoadRoom(ReData.currentThemedRoom_2, true);
        // Zero means that no themed room has been visited; it becomes room 1 here, so the loader
        // is not asked for room 0.
        if (ReData.lastVisitedThemedRoom_2 == 0)
        {
            ReData.lastVisitedThemedRoom_2 = 1;
            ReData.Save();
        }

        roomLoader.ShowSpecifcRoom(ReData.lastVisitedThemedRoom_2);
    }
}
