/*
 * Drives the menu scene with taps, swipes and wheel turns, and with direct calls on MenuManager.
 * Each test opens the menu at a chosen level, where a Setup can write saved values, then advances
 * the game's clock with Wait or WaitUntil and reads back labels, pages, positions and prefs. Hub
 * is looked up at each use, so it follows the menu across scene changes. Tests that measure
 * positions first give the menu time to come to rest.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Tests.Meta;

public sealed class MenuHubTests
{
    private static MenuManager Hub => MenuManager.Required;

    [Theory]
    [InlineData(5, 4)]
    [InlineData(6, 3)]
    [InlineData(10, 3)]
    [InlineData(15, 2)]
    [InlineData(16, 1)]
    public void EarlyLevelsAreWorthMorePaint(int levelsWon, int multiplier)
    {
        // The harness takes the level to be played next, hence the one added to the levels won.
        // The cases sit on both sides of the steps from 4 to 3 and from 2 to 1.
        using var game = Harness.Menu(levelsWon + 1);
        Assert.Equal(multiplier, ABTestManager.RRenConfigs.PaintMultiplier);
    }

    [Fact]
    public void LostProgressComesBackButTheDeveloperResetHolds()
    {
        using var game = Harness.Menu(8);
        // Writing the lower level straight into the save plays the part of lost progress, which
        // entering the menu must undo. ResetLevel lowers it too, but through the hub, and that
        // must last through the reload.
        DataManager.Get<GameData>().Level = 2;
        game.ReenterMenu();
        Assert.Equal("Level 8", game.TextOf("Play"));

        Hub.ResetLevel();
        game.WaitForScene(SceneNames.Menu);
        Assert.Equal("Level 1", game.TextOf("Play"));
    }

    /// <summary>
    /// Counted from the first start, the hours away and ahead add up to 24 in the first case and to
    /// 48 in the second. After 50 hours nothing is due within a day.
    /// </summary>
    [Theory]
    [InlineData(23, 1)]
    [InlineData(25, 23)]
    [InlineData(50, null)]
    public void TheDailyReminderMovesOnOnlyOnItsOwnDay(int hoursAway, int? hoursAhead)
    {
        using var game = Harness.Menu();
        game.Restart(TimeSpan.FromHours(hoursAway));

        // The hours are nullable so that an empty result gives null, not 0, from SingleOrDefault.
        // Two reminders within the same day would make it throw.
        var withinADay = game.Run.Get<LocalNotificationCenter>().Pending
            .Select(pending => (int?)Math.Round((pending.Notification.FireTime - game.Now).TotalHours))
            .Where(hours => hours <= 24);
        Assert.Equal(hoursAhead, withinADay.SingleOrDefault());
    }

    /// <summary>
    /// With lives in store one is taken, 3 to 2. With none the menu stays, unless lives are
    /// unlimited, in which case the level starts and the count reads 5 afterwards.
    /// </summary>
    [Theory]
    [InlineData(3, false, SceneNames.Game, 2)]
    [InlineData(0, false, SceneNames.Menu, 0)]
    [InlineData(0, true, SceneNames.Game, 5)]
    public void PlayTakesALifeOrOffersMore(int lives, bool unlimited, string scene, int livesLeft)
    {
        using var game = Harness.Menu(2, new Setup
        {
            Progress = () =>
            {
                Prefs.SetInt("FirstRunLives", 1);
                Prefs.SetInt("Lives", lives);
                Prefs.SetInstant("sysString", Clock.Now.AddMinutes(20));
                if (unlimited)
                    EconomyManager.Required.SetInfinitLives(10);
            },
        });
        game.Tap("Play");
        game.Wait(1);

        Assert.Equal((scene, livesLeft, 1), (Stage.SceneName, Prefs.GetInt("Lives"), Prefs.GetInt("firstLunch")));
        // The no-lives panel must be there exactly when Play did not leave the menu. In the game
        // scene a missing MenuManager counts as no panel.
        Assert.Equal(scene == SceneNames.Menu, MenuManager.Instance?.ActiveNoLives is not null);
    }

    [Fact]
    public void TheDevelopersForcedMiniGameCyclesAndTakesThePlayButtonToTheDrawGame()
    {
        using var game = Harness.Menu(2, new Setup { Before = () => Prefs.SetBool(DebugHack.SwitchKey, true) });
        game.DismissQueuedPopups();
        game.Tap("ShowDebug");
        game.Wait(0.3);
        var button = game.Find(nameof(MenuManager.CycleForcedMiniGame));
        // The button may lie outside the visible part of the list, so the wheel brings it into
        // reach. The limit of 40 notches turns an unreachable button into a failed tap instead of
        // an endless loop.
        for (int notches = 0; notches < 40 && !game.CanTap(button); notches++)
        {
            game.Wheel(game.Find("Aids").ScreenRect.Center, -1);
            game.Wait(0.1);
        }

        List<(int, string)> cycle = [];
        // An odd number of taps matters: the setting goes from 0 to 1, 0 and 1 again, and has to
        // end on 1 for Play to open the draw game below.
        for (int tap = 0; tap < 3; tap++)
        {
            game.Tap(nameof(MenuManager.CycleForcedMiniGame));
            cycle.Add((Prefs.GetInt("ForcedMiniGame"), game.TextOf("ForcedMiniGame")));
        }

        Assert.Equal([(1, SceneNames.MiniGame(1)), (0, "None"), (1, SceneNames.MiniGame(1))], cycle);
        game.Tap("ShowDebug");
        game.Wait(0.3);
        game.Tap("Play");
        game.WaitForScene(SceneNames.DrawGame);
    }

    [Fact]
    public void PagesChangeByDragAndByTab()
    {
        using var game = Harness.Menu();
        List<int> firstVisits = [];
        Hub.TabBar.FirstVisited += firstVisits.Add;
        // The finger moves right, which pulls in the page to the left of Home, the rooms.
        game.Swipe(new Vector2(250, 900), new Vector2(850, 900));
        game.WaitUntil(() => Hub.Pager.IsSettled);
        game.OpenPage(MenuPages.Shop);
        game.OpenPage(MenuPages.Rooms);

        Assert.Equal(
            ["rooms", "shop", "rooms"], game.Tracked.Where(sent => sent.Name == "tab_opened").Select(sent => sent["tab_name"]));
        // Three openings are tracked but one first visit is raised: neither the shop nor the
        // return to the rooms adds to the list.
        Assert.Equal([MenuPages.Rooms], firstVisits);
        Assert.False(game.Shows("ShopTab/Badge"));
    }

    /// <summary>The map and the pages' lists follow a finger and the wheel up and down, and leave the page where it is.</summary>
    [Theory]
    [InlineData(MenuPages.Home, "SagaMap", 12, true)]
    [InlineData(MenuPages.Rooms, "RoomList", 87, true)]
    [InlineData(MenuPages.Shop, "Cards", 87, false)]
    public void TheMapAndTheListsScrollByDragAndByWheel(int page, string list, int level, bool towardsTop)
    {
        using var game = Harness.Menu(level);
        game.DismissQueuedPopups();
        game.OpenPage(page);
        game.Wait(1);
        var view = game.Find(list).Get<ScrollView>()!;
        // The finger travels 600 in total, from middle - reach to middle + reach. Towards the top
        // it moves down the screen and the offset shrinks, so sign turns the expected change
        // positive for both directions.
        var (middle, reach) = (Screen.Size / 2, new Vector2(0, towardsTop ? -300 : 300));
        int sign = towardsTop ? -1 : 1;
        float before = view.Offset;
        game.Wheel(middle, towardsTop ? 1 : -1);
        game.Wait(1);
        float wheeled = view.Offset;
        game.Swipe(middle - reach, middle + reach);
        game.Wait(2);

        Assert.True(sign * (wheeled - before) > 50, $"the wheel moved {list} from {before} to {wheeled}");
        Assert.True(sign * (view.Offset - wheeled) > 200, $"the drag moved {list} from {wheeled} to {view.Offset}");
        Assert.Equal(page, Hub.Pager.CurrentPage);
    }

    [Fact]
    public void TheEventsTabCountsTheRowsThatAreReady()
    {
        using var game = Harness.Menu();
        Hub.Events.UpdateItem(EventRow.Wheel, true, "");
        Hub.Events.UpdateItem(EventRow.BlitzBattle, true, "");
        // A repeated report of a ready row must not count twice, so the badge reads 2, not 3.
        Hub.Events.UpdateItem(EventRow.BlitzBattle, true, "");
        Assert.Equal("2", game.TextOf("EventsTab/Badge"));

        Hub.Events.UpdateItem(EventRow.Wheel, false, "");
        Hub.Events.UpdateItem(EventRow.BlitzBattle, false, "");
        Assert.False(game.Shows("EventsTab/Badge"));
    }

    [Fact]
    public void ATapOnABarThatIsSlidingOutCannotStrandThePlayerOnAnotherPage()
    {
        using var game = Harness.Menu();
        game.Wait(1);
        Hub.HideUIBars();
        // Both taps land while the bars are still on their way out, when a page change would leave
        // the player without a tab to return by.
        game.Tap(game.Find("Coins"));
        game.Tap(game.Find("EventsTab"));
        game.Wait(1);
        Assert.Equal(MenuPages.Home, Hub.TabBar.currentPage);

        Hub.ShowUIBars();
        // The same tab works once the bars are back, so the earlier tap was refused because of the
        // slide and not for good.
        game.OpenPage(MenuPages.Events);
    }

    [Fact]
    public void TheQueueDoesNotFreeThePagesWhileTheBarsAreAway()
    {
        using var game = Harness.Menu();
        // A turn that ends as it begins gives the queue work to finish shortly before the bars
        // leave. The long wait after that leaves time for a late release of the pages to show.
        Turn.Effect(turn => turn.End());
        game.Wait(1);
        NewRRScreen.Required.SwitchHomeUI(false);
        game.Wait(6);
        // This leftward swipe would turn to the next page if the pager were free.
        game.Swipe(new Vector2(900, 900), new Vector2(100, 900));
        Assert.Equal(MenuPages.Home, Hub.Pager.CurrentPage);
    }

    [Fact]
    public void UnpairedAndOverlappingSlidesLeaveEverythingInPlace()
    {
        using var game = Harness.Menu();
        game.Wait(1);
        Node[] movers = [Hub.LeftHud, Hub.RightHud, Hub.TopHud, Hub.BottomHud, Hub.TopBar.Node, Hub.TabBar.Node];
        var places = movers.Select(node => node.AnchoredPosition).ToList();
        // The list holds a doubled hide and an entrance without its exit, and the 0.4 second steps
        // start a call while the slide before it may still run. A slide that took its current
        // position for its home would leave its node displaced at the end.
        Action[] calls =
            [Hub.EntranceAnimation, Hub.ExitAnimation, Hub.HideUIBars, Hub.HideUIBars, Hub.EntranceAnimation, Hub.ShowUIBars];
        foreach (var call in calls)
        {
            call();
            game.Wait(0.4);
        }

        game.Wait(1);
        Assert.Equal(places, movers.Select(node => node.AnchoredPosition));
    }

    [Fact]
    public void TenIndicatorsInOneColumnKeepClearOfEachOtherAndOfThePlayButton()
    {
        using var game = Harness.Menu();
        for (int i = 0; i < 10; i++)
            HudIndicator.Create("Extra", "icons/gift", "1h", () => { }).Into(Hub.RightHud);
        game.Wait(1);

        // The boxes run from the top of the column down, with the Play button last. Y grows
        // upwards, so each box's lower edge must be at or above the next one's upper edge, give or
        // take 1.
        var boxes = game.FindAll("Extra").Select(indicator => indicator.ScreenRect).Append(Hub.PlayButton.ScreenRect).ToList();
        Assert.All(boxes.Zip(boxes.Skip(1)), pair => Assert.True(pair.First.Min.Y >= pair.Second.Max.Y - 1));
    }

    /// <summary>From Monday, each with and without the day's race and the wheel.</summary>
    public static TheoryData<int, bool> DaysOfTheWeek
    {
        get
        {
            var days = new TheoryData<int, bool>();
            foreach (int day in Enumerable.Range(0, 7))
            {
                days.Add(day, false);
                days.Add(day, true);
            }

            return days;
        }
    }

    [Theory]
    [MemberData(nameof(DaysOfTheWeek))]
    public void TheIndicatorsKeepApartOnEveryDayOfTheWeek(int day, bool raceAndWheel)
    {
        // Apart by a few pixels of a phone's screen, so that no tag seems to lie on the next one's disc.
        const float Clearance = 10;
        using var game = Harness.Menu(121, new Setup
        {
            Config = Harness.Everything,
            Date = Harness.Monday.AddDays(day).AddHours(10),
            Progress = () =>
            {
                if (!raceAndWheel)
                    return;
                // The pref takes the day of the month, which must match the Date set above. The
                // wheel's start lies a week before Monday, so it precedes every day tested.
                Prefs.SetInt("LastEpisodeRaceDay", Harness.Monday.AddDays(day).Day);
                Prefs.SetInstant("SpinningWheelStartDate", Harness.Monday.AddDays(-7));
            },
        });
        game.DismissQueuedPopups();
        game.Wait(1);

        // What stands between the columns is narrow enough to pass them, except a track's bar, for which they drop.
        var shown = Hub.LeftHud.Children.Concat(Hub.RightHud.Children)
            .Concat(Hub.TopHud.Children.Where(thing => thing.Size.X > Screen.Width - 2 * HudIndicator.Width))
            .Where(thing => thing.ActiveSelf).Append(Hub.PlayButton)
            .Select(thing => (thing.Name, Drawn: Painted(thing).Grown(Clearance / 2))).ToList();
        // Without a known indicator among them, the pair check below could pass on a nearly empty
        // screen.
        Assert.Contains(shown, thing => thing.Name == "PiggyIndicator");
        // Skipping i + 1 compares each pair once and nothing with itself. Both rectangles have
        // grown by half the clearance, 5, so they overlap as soon as the real gap is under 10.
        Assert.All(shown.SelectMany((one, i) => shown.Skip(i + 1).Select(other => (one, other))),
            pair => Assert.False(pair.one.Drawn.Overlaps(pair.other.Drawn), $"{pair.one.Name} meets {pair.other.Name}"));

        // The drawn area is the union of the active sprites and labels, since a tag can reach
        // beyond its node's own rectangle. Aggregate has no seed, so an active indicator that
        // draws nothing throws.
        static Rect Painted(Node thing) => thing.Subtree()
            .Where(node => node.ActiveInHierarchy && (node.Get<Sprite>() is not null || node.Get<Label>() is not null))
            .Select(node => node.ScreenRect).Aggregate((one, other) => one.Union(other));
    }

    [Fact]
    public void TheCoinLabelCatchesUpWhenTheCoinsLand()
    {
        using var game = Harness.Menu();
        int balance = EconomyManager.Required.SetCoinsNoTrack(25);
        // The delay of 1 leaves a gap in which the balance is already raised but no coin has
        // landed. The check at 0.5 falls into it, so the label must still show the old amount.
        Hub.DoCoinAnimation(9, Vector3.Zero, null, delay: 1);
        game.Wait(0.5);
        Assert.Equal(10, game.FindAll("FlyingCoin").Count());
        Assert.NotEqual($"{balance}", Hub.TopBar.CoinText.Text);

        game.WaitUntil(() => !game.Shows("FlyingCoin"));
        Assert.Equal($"{balance}", Hub.TopBar.CoinText.Text);
    }
}
