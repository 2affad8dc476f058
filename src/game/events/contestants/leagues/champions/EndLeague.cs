/*
 * Runs the weekly league from entry to claimed reward, with its state in RRenData and Prefs.
 * EnterLeague starts a run, CountDown ticks each second until the end, and
 * OnCLickClaimLeagueReward pays, then either starts another league or leads to a new room and
 * ExitLeague. UpdateLeaderBoard recomputes Standings and PlayerRank from the clock and the
 * player's crowns, and has to run before they are read. OnEnable resumes a league in progress.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Events.Contestants;

/// <summary>The weekly champions league, which follows the last room: every won level earns a crown.</summary>
public sealed partial class EndLeague : SingletonMB<EndLeague>, IChampionsLeague
{
    private const string OldRankKey = "PlayerOldRank";
    private const int EndHour = 18;
    private const int DebugSetCrowns = 60;

    private readonly MenuManager hub;
    private readonly NewRRScreen rooms;

    /// <summary>From the first place down.</summary>
    public IReadOnlyList<(string Name, int Crowns)> Standings { get; private set; } = [];

    /// <summary>
    /// Counted from 1; it is 0 until OrderRanks has run.
    /// </summary>
    public int PlayerRank { get; private set; }

    private static RRenData rrendata => DataManager.Get<RRenData>();

    private static bool HasEnded => !rrendata.IsEndLeagueActive();

    private int RankReward => PlayerRank switch { 1 => 200, 2 => 100, 3 => 50, _ => 5 };

    /// <summary>The next Friday evening.</summary>
    public static DateTime GetLeagueEndTime()
    {
        // On a Wednesday (5 - 3 + 7) % 7 gives 2 days, on a Saturday 6. On a Friday it gives 0, so
        // from 18:00 on the end is no longer ahead and a week is added.
        var end = Clock.Today.AddDays((DayOfWeek.Friday - Clock.Now.DayOfWeek + 7) % 7).AddHours(EndHour);
        return end > Clock.Now ? end : end.AddDays(7);
    }

    public void EnterLeague()
    {
        var data = rrendata;
        (data.inLeague, data.leagueCrowns, data.leagueStartDate, data.leagueEndDate) = (true, 0, Clock.Now, GetLeagueEndTime());
        Champion.DrawAll();
        Prefs.Save();
        data.Save();
        entrancWindow.Show();
        GameAudioManager.Instance?.PlayWinEvent();
        ShowLeague(true);
    }

    public void ExitLeague()
    {
        Withdraw();
        ShowLeague(false);
        ShowBars(true);
        rooms.roomsCollection.ShowAllRooms();
    }

    public void UpdateLeaderBoard(bool animated)
    {
        OrderRanks();
        leagueButtonRank.Text = Texts.Format("Leagues_V2_Rank", PlayerRank);
        if (leaderBoardWindow.IsRunning)
            ShowBoard(animated);
    }

    /// <summary>
    /// With no rank stored, the default of 20 is the last place, so a better rank shows the mark.
    /// </summary>
    public void ShowRankUpdateNotification() =>
        leagueButtonNotification.Show(PlayerRank != Prefs.GetInt(OldRankKey, Champion.Count + 1));

    public void OnClickOpenLeagueLeaderboard()
    {
        ShowBars(false);
        // The window must be running before the update, or UpdateLeaderBoard skips the board. The
        // rank is stored after it, so that later marks compare with what the player has just seen.
        leaderBoardWindow.Show();
        leagueButtonNotification.Hide();
        UpdateLeaderBoard(animated: true);
        Prefs.SetInt(OldRankKey, PlayerRank);
        boardZoom.Scaled(0.2f).ScaleTo(1, 0.5f);
    }

    public void OnClickCloseLeagueLeaderboard()
    {
        ShowBars(true);
        leaderBoardWindow.Hide();
    }

    public void OnClickCloseEntranceWindow()
    {
        rooms.SwitchHomeUI(true);
        entrancWindow.Hide();
        UpdateLeaderBoard(animated: false);
        After(1.5f, () =>
        {
            // The leaderboard may have been opened within the 1.5 seconds, and it needs the bars
            // hidden.
            if (!leaderBoardWindow.IsRunning)
                rooms.ResetUIBars();
        });
    }

    public void OnCLickClaimLeagueReward()
    {
        // The first test stops a second payment after Withdraw, the second a claim before the end.
        if (!rrendata.inLeague || !HasEnded)
            return;
        GiveRankReward();
        leaderBoardWindow.Hide();
        // When the rooms are used up, or CurrentRoom - 1 is outside the list and gives null, the
        // next league starts at once.
        if (rrendata.IsMaxRoomsUnlocked(ignoreThemedRoom: true, ignoreAB: true)
            || RoomSOS.Main.ElementAtOrDefault(rrendata.CurrentRoom - 1) is not { } room)
        {
            EnterLeague();
            return;
        }

        // Stored now, or quitting over the next window would let the reward be claimed again.
        Withdraw();
        ShowNewRoom(room);
    }

    public void OnClickEnterNewRoom()
    {
        ExitLeague();
        newRoomWindow?.Node.Destroy();
    }

    /// <summary>
    /// Pays on each call and checks nothing, so the caller must first make sure that the reward is
    /// due and PlayerRank is current.
    /// </summary>
    public void GiveRankReward()
    {
        if (MenuManager.Instance is { } menu)
            menu.AddCoins(RankReward);
        else
            EconomyManager.Required.SetCoinsNoTrack(RankReward);
        GameAudioManager.Instance?.PlayClaimEventLegacy();
    }

    public void CheatSetCrown()
    {
        rrendata.leagueCrowns = DebugSetCrowns;
        rrendata.Save();
    }

    protected override void OnEnable()
    {
        if (!ABTestManager.RRenConfigs.ChampionsLeague)
            return;
        if (rrendata.inLeague)
        {
            ShowLeague(true);
            After(0.1f, () =>
            {
                UpdateLeaderBoard(animated: false);
                ShowRankUpdateNotification();
            });
        }
        else if (rrendata.CurrentRoom >= RoomLoader.MaxRooms)
        {
            // Progress merged from another device brings the last room, but no league.
            Turn.Popup(turn =>
            {
                EnterLeague();
                turn.EndWhenClosed(entrancWindow);
            });
        }
    }

    private static void Withdraw()
    {
        rrendata.inLeague = false;
        rrendata.Save();
    }

    /// <summary>The player's line, then the competitors' as the clock has them.</summary>
    private static IEnumerable<(string Name, int Crowns)> PopulateRankings()
    {
        // After the end the time stands still at leagueEndDate, so competitors stop gaining
        // however late the player returns. One with 2 initial crowns and 30 a week has 2 + 4 = 6
        // after a day, the fraction dropped.
        var elapsed = (HasEnded ? rrendata.leagueEndDate : Clock.Now) - rrendata.leagueStartDate;
        return Champion.All.Select(rival => (rival.Name, rival.CrownsAfter(elapsed)))
            .Prepend((RankedRow.PLAYER_HANDLER, rrendata.leagueCrowns));
    }

    /// <summary>Among equals the player comes first.</summary>
    private void OrderRanks()
    {
        // The sort is stable and the player's line is prepended, which puts it first among equals:
        // 12 crowns against 15, 12 and 9 give index 1, so rank 2.
        var lines = PopulateRankings().OrderByDescending(line => line.Crowns).ToList();
        (Standings, PlayerRank) = (lines, lines.FindIndex(line => line.Name == RankedRow.PLAYER_HANDLER) + 1);
    }

    private void ShowLeague(bool shown)
    {
        rooms.roomLoader.treasureRoom.Show(shown);
        rooms.roomsButton.Show(!shown);
        leagueButton.Show(shown);
        if (!shown)
            return;
        // Scheduled before the direct call, because CountDown cancels the schedule if the league
        // has ended; the other way round it would go on ticking.
        Every(1, CountDown);
        CountDown();
    }

    private void ShowBars(bool shown)
    {
        hub.Pager.Draggable = shown;
        if (shown)
            rooms.ShowUIBars();
        else
            rooms.HideUIBars();
    }

    private void CountDown()
    {
        buttonTimer.Text = leaderboardTimer.Text =
            HasEnded ? Texts.Get("Champions_Finished") : TimerUtils.GetPaddedTimerString(rrendata.leagueEndDate - Clock.Now);
        if (!HasEnded)
            return;
        // The ticking stops here, and one last update turns an open board into its result.
        Cancel(CountDown);
        UpdateLeaderBoard(animated: false);
    }
}
