/*
 * Drives the rooms page and the arrows between rooms through a running game. Harness.InRoom sets
 * the current room and its bought tasks, taps go by element name, and results are read from both
 * the screen and the saved renovation data. Visits and themed mode go through RoomLoader, where
 * viewedRoom is the room being visited and newRoom the one to return to.
 */
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Tests.Meta.Rooms;

public sealed class RoomsPageTests
{
    private const string ThemedPeriod =
        """{ "RRenConfigs": { "Themed2": true, "ThemedStarDate2": "2026-3-1 0:0", "ThemedEndDate2": "2026-3-9 18:00" } }""";

    private static RoomLoader Loader => NewRRScreen.Required.roomLoader;

    [Fact]
    public void ThePageOpensOnTheCurrentCardWhichLeadsToTheShop()
    {
        using var game = Harness.InRoom(12, bought: 7);
        game.OpenPage(MenuPages.Rooms);
        // 7 of 12 tasks is 58.3 percent, shown without the fraction.
        Assert.Equal("58%", game.TextOf("RoomCard12/Bar"));
        Assert.True(game.Shows("RoomCard11/Completed") && game.Shows("RoomCard13/Lock"));
        Assert.False(game.Shows("RoomCard12/Claim") || game.Shows("RoomCard12/ClaimTimer"));

        game.Tap("RoomCard12/Edit");
        Assert.False(MenuManager.Required.Pager.Draggable);
        game.Tap("TaskShop/Close");
        Assert.Equal((true, MenuPages.Home), (MenuManager.Required.Pager.Draggable, MenuManager.Required.Pager.CurrentPage));
    }

    [Fact]
    public void VisitingAFinishedRoomLeavesTheCurrentOneAsItWas()
    {
        using var game = Harness.InRoom(6);
        var current = Loader.newRoom!;
        game.OpenPage(MenuPages.Rooms);
        game.Tap("RoomCard5/Picture");
        game.Wait(1);
        // The current room is hidden, not destroyed. After the exit it must be the same object and
        // the only room left on the stage.
        Assert.Equal((5, false), (Loader.viewedRoom!.Design.Id, current.ActiveSelf));
        game.Tap("ExitView");
        game.Wait(1);
        Assert.Equal([current], game.FindAll("Rooms/Room"));
        Assert.True(game.CanTap("HomeTab"));
    }

    [Fact]
    public void AFinishedRoomPaysTwoCoinsOnceADay()
    {
        // Ten minutes before midnight, so that the ten minutes added below reach the next day: the
        // claim goes by calendar day, not by 24 hours.
        using var game = Harness.InRoom(2, setup: new() { Date = new DateTime(2026, 3, 4, 23, 50, 0) });
        int coins = game.Balances.Coins;
        Assert.True(game.Shows("RoomsTab/Badge"));
        game.OpenPage(MenuPages.Rooms);
        game.Tap("RoomCard1/Claim");
        game.ReenterMenu();
        game.OpenPage(MenuPages.Rooms);
        // Calls the payment directly, past its button; it must still pay nothing a second time
        // that day.
        NewRRScreen.Required.roomsCollection.rooms[0].GiveCoins();
        Assert.Equal((coins + 2, false), (game.Balances.Coins, game.Shows("RoomsTab/Badge")));
        Assert.Matches(@"^09m \d\ds$", game.TextOf("RoomCard1/ClaimTimer"));

        game.Now = game.Now.AddMinutes(10);
        game.Tap("RoomCard1/Claim");
        Assert.Equal(coins + 4, game.Balances.Coins);
    }

    [Fact]
    public void TheSnapButtonsComeWithScrollingAndFadeAfterIt()
    {
        using var game = Harness.InRoom(12);
        game.OpenPage(MenuPages.Rooms);
        game.Wait(3);
        Assert.False(game.Shows("SnapTop"));
        game.Wheel(Screen.Center, 1);
        game.Tap("SnapBottom");
        game.Wait(0.7);
        Assert.Equal((true, false, true), (game.CanTap("RoomCard1/View"), game.Shows("SnapBottom"), game.Shows("SnapTop")));
    }

    [Fact]
    public void TheArrowsLeafThroughTheThemedRoomsAndStopAtTheEnds()
    {
        using var game = Harness.InRoom(setup: new() { Config = ThemedPeriod });
        // The first themed room is on show, so a step back must leave it at 1; the direct
        // showNextRoom below tries the same past the third.
        Loader.showPrevRoom();
        Assert.Equal(1, game.Renovation.lastVisitedThemedRoom_2);
        game.Tap("NextRoom");
        game.Tap("NextRoom");
        Loader.showNextRoom();

        // Themed room 3 is a download, and comes from the themed list.
        game.ReenterMenu();
        game.Wait(1);
        Assert.Equal((RoomSeries.Themed, 3), (Loader.viewedRoom!.Design.Series, Loader.viewedRoom.Design.Id));
        game.Tap("PreviousRoom");
        game.Tap("PreviousRoom");
        game.Wait(1.2);
        Assert.Equal([Loader.newRoom!], game.FindAll("Rooms/Room"));
        Assert.Equal(0, Loader.newRoom!.LocalPosition.X, 1);

        // The explicit false has to win over themed mode.
        Loader.LoadRoom(1, themedRoom: false);
        Assert.Equal(RoomSeries.Main, Loader.currentRoomData!.Design.Series);
    }

    [Fact]
    public void InThemedModeThemedPaintSetsThePriceAndNormalPaintPaysIt()
    {
        using var game = Harness.InRoom(paint: 50, setup: new() { Config = ThemedPeriod });
        var data = game.Renovation;
        data.ThemedPaint_2 = 500;
        game.OpenTaskShop();
        game.BuyTask(1);
        // The 500 themed paint brings the fourfold price, while the 50 normal paint pays it; at a
        // price of 1, 46 would be left.
        Assert.Equal((50 - 4 * Loader.currentRoomData!.tasks[0].taskPrice, 500), (data.Paint, data.ThemedPaint_2));
        // 36 is three themed rooms of 12 tasks, and the normal row must not record the purchase.
        Assert.Equal((1, 0, "1/36"),
            (data.ThemedRooms_2[0].BoughtCount, data.Rooms[0].BoughtCount, game.TextOf("RoomHeader/RoomProgress")));

        // Six days carry the clock past the end of ThemedPeriod, and re-entering the menu must
        // then drop themed mode.
        game.Now = game.Now.AddDays(6);
        game.ReenterMenu();
        game.Wait(1);
        Assert.Equal((false, false), (data.ThemedRoomActive_2, Loader.themed));
    }
}
