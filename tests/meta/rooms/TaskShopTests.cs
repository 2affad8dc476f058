/*
 * Plays the task shop and the completion of a room through the screens. Buying a task spends
 * paint, a finish is then chosen or left to a default, and the last task of a room leads to a
 * chest, coins and experience before the next room opens. The tests compare the saved rows in
 * game.Renovation with the room on show. Option is -1 for a task not bought, 0 for one bought with
 * no finish chosen and 1 to 3 for a finish; rows are indexed from zero while task ids start at 1.
 */
using PipFlock.Events.Contestants;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Tests.Meta.Rooms;

public sealed class TaskShopTests
{
    private static NewRRScreen Home => NewRRScreen.Required;

    private static IEnumerable<int> Offered => Home.ShownTaskButtons.Select(button => button.myTask!.taskID);

    [Fact]
    public void All25RoomsAreRenovatedThroughTheScreens()
    {
        using var game = Harness.InRoom(setup: new() { Config = """{ "RRenConfigs": { "ChampionsLeague": false } }""" });
        game.FrameTime = 0.1;
        int coins = game.Balances.Coins, bought = 0;
        // The cap of 40 rounds makes a stuck game fail the count below instead of looping on.
        for (int round = 0; round < 40 && game.Renovation.CurrentRoom < RoomLoader.MaxRooms; round++)
        {
            game.Renovation.Paint += 100;
            bought += game.SpendPaint(finish: 1 + round % 2);
        }

        // 25 rooms of 12 tasks make 300, and CurrentRoom ends one past room 25.
        Assert.Equal((300, 26), (bought, game.Renovation.CurrentRoom));
        Assert.All(game.Renovation.Rooms, row => Assert.True(row.Completed && row.Tasks.Take(12).All(task => task.Option > 0)));
        // A lower bound, because experience levels reached on the way add coins of their own.
        Assert.True(game.Balances.Coins >= coins + 25 * 200);
        Assert.True(game.Shows("TreasureRoom"));

        // There is no room 26 to open a shop on.
        game.Tap("RoomsButton");
        Assert.False(Home.IsShopOpen);
    }

    [Fact]
    public void TheGoldFinishTakesAVideoAndStaysUnlocked()
    {
        using var game = Harness.InRoom(paint: 3);
        game.OpenTaskShop();
        game.Tap("Task2/Buy");
        game.Tap("Choice3");
        var row = game.Renovation.Rooms[0].Tasks[1];
        // Task 2 is paid for, 3 less 1, but the locked gold finish is not taken.
        Assert.Equal((0, 2), (row.Option, game.Renovation.Paint));

        game.WatchVideo("GoldVideo");
        Assert.Equal((3, "RR Gold Item", false), (row.Option, game.LastVideoPlacement, game.Shows("Choice3/Lock")));
        game.Tap("Choice1");
        game.Restart();
        game.WaitForScene(SceneNames.Menu);
        game.Wait(0.5);
        var task = Home.roomLoader.currentRoomData!.tasks[1];
        // The gold unlock outlives both the switch to finish 1 and the restart, and none of it
        // costs more paint.
        Assert.Equal((1, true, 2), (task.ShownOption, task.taskData.goldItem, game.Renovation.Paint));
    }

    [Fact]
    public void ConfirmingWithoutAChoiceLeavesTheTaskBoughtAndWorn()
    {
        using var game = Harness.InRoom(paint: 3);
        game.OpenTaskShop();
        game.Tap("Task1/Buy");
        game.Tap("Confirm");
        game.Wait(3);
        // Option 0 already counts as bought, so progress moves on and the shop offers task 2 next.
        Assert.Equal((0, "1/12"), (game.Renovation.Rooms[0].Tasks[0].Option, game.TextOf("RoomHeader/RoomProgress")));
        Assert.Equal(0.15f, game.Find("RoomHeader/RoomProgress").Get<Slider>()!.Value, 3);
        game.OpenTaskShop();
        Assert.Equal([2], Offered);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WithoutAChoiceATaskTakesItsSetFinish(bool multiChoices, bool singleChoice)
    {
        using var game = Harness.InRoom(2, paint: 9);
        ABTestManager.RRenConfigs.NewRoomsSystemMultiChoices = multiChoices;
        var room = Home.roomLoader.currentRoomData!;
        room.singleChoice = singleChoice;
        game.OpenTaskShop();
        game.BuyTask(1, finish: 3);
        // The finish 3 passed to BuyTask is not used in either mode: a single-choice room gives
        // finish 1, the other the task's DefaultFinish.
        int expected = singleChoice ? 1 : room.Design.Tasks[0].DefaultFinish;
        Assert.Equal((expected, expected), (room.tasks[0].taskData.Option, room.tasks[0].ShownOption));
        Assert.True(game.CanTap("Play"));
    }

    [Fact]
    public void TheSecondChoiceReturnsAfterARoomWithoutIt()
    {
        using var game = Harness.InRoom(2);
        Home.roomLoader.currentRoomData!.twoChoices = true;
        Home.CustomizeOptionsButtonsCount();
        Home.ShowCustomizationPanal(Home.roomLoader.currentRoomData.tasks[0]);
        Assert.False(game.Shows("Choice2"));
        Home.roomLoader.LoadRoom(1, false);
        Assert.True(game.Shows("Choice2"));
    }

    [Fact]
    public void TooLittlePaintBuysNothingAndTooMuchPaysFourfold()
    {
        using var game = Harness.InRoom();
        game.OpenTaskShop();
        game.Tap("Task1/Buy");
        game.Tap("NoPaint/Ok");
        Assert.Equal(0, game.Renovation.Rooms[0].BoughtCount);

        game.Renovation.Paint = 401;
        game.OpenTaskShop();
        game.BuyTask(1);
        game.OpenTaskShop();
        // 401 is charged 4 x 1 and leaves 397, which no longer brings the fourfold price, so task
        // 2 costs 1 again.
        Assert.Equal((397, "1"), (game.Renovation.Paint, game.TextOf("Task2/Buy")));
    }

    [Fact]
    public void ReopeningTheShopDuringARemovalDoesNotSkipAGroup()
    {
        using var game = Harness.InRoom(paint: 5, bought: 1);
        game.OpenTaskShop();
        game.BuyTask(2);
        // Closes and reopens the shop while the bought button is still being removed. The move to
        // group 2 must happen once, not again on the reopening.
        game.Tap("RoomsButton");
        game.Tap("TaskShop/Close");
        game.Tap("RoomsButton");
        game.Wait(3);
        Assert.Equal([3, 4], Offered);
        Assert.Equal(2, game.Renovation.CurrentGroup);
    }

    [Fact]
    public void ARoomPaysOnceAndCannotBeLeftBeforeItsExperienceIsIn()
    {
        using var game = Harness.InRoom(paint: 5, bought: 11);
        int coins = game.Balances.Coins;
        game.OpenTaskShop();
        game.BuyTask(12);
        game.Tap("TaskShop/Close");
        game.Tap("RoomsButton");
        game.CollectReward();
        game.WaitUntil(() => game.Renovation.nextRoomReady);
        game.Wait(0.8);
        // These taps try to leave while the experience is still on its way. CurrentRoom must still
        // be 1 when the level popup comes, with the 200 coins paid once.
        game.Tap(game.Find("Play"));
        game.Tap(game.Find("RoomsButton"));
        game.Tap("TopBar/Settings", patience: 0.2);
        game.Tap("Settings/Close");
        game.WaitUntil(() => game.Shows("LevelUp"));

        Assert.Equal((coins + 200, 1, false), (game.Balances.Coins, game.Renovation.CurrentRoom, game.Shows("RewardPopup")));
        Assert.True(game.Shows("RoomsButton/NewRoom"));
    }

    [Fact]
    public void TheShopStaysOpenWhileThePaintIsOnItsWay()
    {
        using var game = Harness.InRoom(paint: 5);
        game.OpenTaskShop();
        game.Tap("Task1/Buy");
        game.Tap(game.Find("TaskShop/Close"));
        Assert.True(Home.IsShopOpen);
    }

    [Fact]
    public void ThePlainPopupPaysItsExperienceOnOpeningAndItsCoinsOnTheClaim()
    {
        using var game = Harness.InRoom();
        Stage.Add(new RoomDonePopup());
        // The experience paid on opening brings a level. Its claim is taken before coins is read,
        // so the level's coins stay out of the 200.
        game.Tap("LevelUp/Claim");
        int coins = game.Balances.Coins;
        game.Tap("RoomDone/Claim");
        Assert.Equal((coins + 200, false), (game.Balances.Coins, game.Shows("RoomDone")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFinishedRoomPaysItsCoinsAndExperienceOnceThoughTheGameIsKilledDuringTheFanfare(bool killed)
    {
        using var game = Harness.InRoom(bought: 12);
        var (coins, experience) = (game.Balances.Coins, TotalExperience());
        game.Tap("RoomsButton");
        game.CollectReward();
        game.Wait(4);
        // Both rows expect the same totals: a kill four seconds after the chest must neither lose
        // a payment nor repeat it.
        if (killed)
            game.KillAndRestart();
        game.WaitUntil(() => !Home.IsCompleting);
        game.CollectEverything();
        // The room's coins, and those of the experience level that its experience reaches.
        Assert.Equal((coins + 200 + 50, experience + 200), (game.Balances.Coins, TotalExperience()));

        // Points count within a level, so the total for the level is added to keep gains
        // comparable across a level-up.
        static int TotalExperience() => DataManager.Get<PlayerData>() is var player
            ? LeaguesManager.GetTotalExperienceByLevel(player.ExperienceLevel) + player.ExperiencePoints
            : 0;
    }

    [Fact]
    public void AChestLeftUncollectedIsOfferedAgain()
    {
        using var game = Harness.InRoom(bought: 12);
        game.Tap("RoomsButton");
        game.WaitUntil(() => game.Shows("RewardPopup"));
        // Leaves the chest uncollected; SpendPaint has to get through it after the restart, or
        // room 1 would not end up completed.
        game.Restart();
        game.WaitForScene(SceneNames.Menu);
        game.Wait(1);
        game.SpendPaint();
        Assert.Equal((2, true), (game.Renovation.CurrentRoom, game.Renovation.Rooms[0].Completed));
    }

    [Fact]
    public void TheWalkWrapsToAnUnboughtTaskAndStopsWhenThereIsNone()
    {
        using var game = Harness.InRoom(bought: 12);
        var data = game.Renovation;
        // Opens a gap in a full room; the search for a group has to wrap round to find task 3.
        data.Rooms[0].Tasks[2].Option = -1;
        game.ReenterMenu();
        game.Wait(1);
        game.OpenTaskShop();
        Assert.Equal([3], Offered);
        game.Tap("TaskShop/Close");

        // The next room's row, with the finished room still on show.
        Home.roomLoader.currentRoomData!.tasks[2].SaveOption(1);
        (data.CurrentRoom, data.CurrentGroup, data.CurrentViewedGroup) = (2, 3, 3);
        // With the gap filled there is nothing to offer, so opening must leave both groups at 3
        // and not start a completion.
        game.OpenTaskShop();
        Assert.Empty(Offered);
        Assert.Equal((3, 3, false), (data.CurrentGroup, data.CurrentViewedGroup, Home.IsCompleting));
    }
}
