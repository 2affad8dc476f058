/*
 * Photographs room renovation from the first purchase to the last room, along with themed rooms,
 * onboarding and a stalled download. Each method starts a game with a given room, paint and number
 * of bought tasks, then taps through it; the numbers in the picture names follow that path. Many
 * waits are chosen to stop in the middle of an animation, so they belong to the step just before
 * them.
 */
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Workshop.Shots;

internal static class RenovationShots
{
    /// <summary>
    /// Themed relies on the game's starting date lying inside this period.
    /// </summary>
    private const string ThemedPeriod =
        """{ "RRenConfigs": { "Themed2": true, "ThemedStarDate2": "2026-3-1 0:0", "ThemedEndDate2": "2026-3-9 18:00" } }""";

    [Shots("rooms-buy")]
    public static void Purchase(Studio studio)
    {
        // With nine tasks bought, Task10 is the next to buy and Task11 follows it, so the taps
        // below depend on this number.
        using var game = Harness.InRoom(paint: 7, bought: 9);
        studio.Shoot(game, "1-home");
        game.Tap("RoomHeader/Chest");
        game.Wait(0.5);
        studio.Shoot(game, "2-gift-preview");
        game.OpenTaskShop();
        studio.Shoot(game, "3-shop");
        game.Tap("Task10/Buy");
        game.Wait(0.55);
        studio.Shoot(game, "4-drops");
        game.Wait(2);
        studio.Shoot(game, "5-choices");
        game.Tap("Choice2");
        game.Wait(0.35);
        studio.Shoot(game, "6-chosen");
        game.Tap("Confirm");
        game.Wait(1);
        studio.Shoot(game, "7-star");
        game.Wait(2);
        // Leaves too little paint for Task11, which the last picture needs.
        game.Renovation.Paint = 1;
        game.Tap("RoomsButton");
        game.Wait(0.55);
        studio.Shoot(game, "8-done");
        game.Wait(1.5);
        game.Tap("Task11/Buy");
        game.Wait(0.5);
        studio.Shoot(game, "9-no-paint");
    }

    [Shots("rooms-finish")]
    public static void Completion(Studio studio)
    {
        // Eleven tasks are bought, so task 12 completes the room and sets off the finish.
        using var game = Harness.InRoom(2, paint: 9, bought: 11, new() { Config = Harness.NoLeagues });
        game.OpenTaskShop();
        game.BuyTask(12, finish: 3);
        game.CollectReward();
        game.WaitUntil(() => game.Shows("RoomFinish"));
        game.Wait(1.5);
        studio.Shoot(game, "1-fanfare");
        // From here the pictures fall 6.4, 9 and 13 seconds after RoomFinish appeared.
        game.Wait(4.9);
        studio.Shoot(game, "2-replay");
        game.Wait(2.6);
        studio.Shoot(game, "3-replayed");
        game.Wait(4);
        studio.Shoot(game, "4-new-room");
        game.Tap("RoomsButton");
        game.Wait(1.2);
        studio.Shoot(game, "5-unlock");
        game.Tap("Enter");
        game.Wait(1.5);
        studio.Shoot(game, "6-entered");
    }

    [Shots("rooms-page")]
    public static void Page(Studio studio)
    {
        using var game = Harness.InRoom(6, paint: 2, bought: 7);
        game.OpenPage(MenuPages.Rooms);
        game.Wait(0.6);
        studio.Shoot(game, "1-current");
        // Room 6 is the current one, so cards 5 and 4 are finished rooms: one still has a reward
        // to claim, the other can be visited.
        game.Tap("RoomCard5/Claim");
        game.Wheel(Screen.Center, -5);
        game.Wait(2);
        studio.Shoot(game, "2-finished");
        game.Tap("RoomCard4/View");
        game.Wait(1);
        studio.Shoot(game, "3-visit");
        game.Tap("ExitView");
        game.Wait(1);
        NewRRScreen.Required.roomsCollection.SnapToTop();
        game.Wait(1);
        studio.Shoot(game, "4-top");
    }

    [Shots("rooms-end")]
    public static void LastRoom(Studio studio)
    {
        // The last room has its twelve tasks bought but its chest uncollected. The champions
        // league is off, so the treasure room comes next instead.
        using var game =
            Harness.InRoom(25, bought: 12, setup: new() { Config = """{ "RRenConfigs": { "ChampionsLeague": false } }""" });
        game.CollectRoomChest();
        game.Wait(3);
        studio.Shoot(game, "1-treasure-button");
        game.Tap("RoomsButton");
        game.ReenterMenu();
        game.Wait(1);
        studio.Shoot(game, "2-treasure-room");
        game.OpenPage(MenuPages.Rooms);
        NewRRScreen.Required.roomsCollection.SnapToTop();
        game.Wait(1);
        studio.Shoot(game, "3-coming-soon");
    }

    [Shots("rooms-themed")]
    public static void Themed(Studio studio)
    {
        using var game = Harness.InRoom(3, paint: 4, setup: new() { Config = ThemedPeriod });
        game.Tap("NextRoom");
        game.Wait(1.2);
        studio.Shoot(game, "1-home");
        game.OpenPage(MenuPages.Rooms);
        game.Wait(0.6);
        studio.Shoot(game, "2-page");
    }

    [Shots("rooms-onboarding")]
    public static void Onboarding(Studio studio)
    {
        // The flag goes in through Before, ahead of the game's start, so that the menu opens with
        // the paint being given.
        using var game = Harness.InRoom(bought: 3, level: 5, setup: new() { Before = () => Prefs.SetInt("RRen_GivePaint", 1) });
        game.Wait(0.3);
        studio.Shoot(game, "paint-won");
    }

    [Shots("rooms-download")]
    public static void Download(Studio studio)
    {
        // Requests for room files are never answered, while others get an empty reply, so the game
        // starts but the room's download hangs. The 600 seconds allowed keep it from timing out
        // during the pictures. The host is declared before the game and so is disposed after it.
        using var host = new LoopbackServer(
            request => request.Path.EndsWith(".room") ? LoopbackReply.Silence : LoopbackReply.Ok(""));
        string config = $$"""{ "RoomContent": { "Host": "{{host.Address}}", "DownloadSeconds": 600 } }""";
        using var game = Harness.InRoom(4, setup: new() { Config = config });
        // The request goes through a real connection, so this waits in real time and not on the
        // game's clock.
        game.WaitUntilReal(() => game.Shows("RoomDownload/Exit"));
        studio.Shoot(game, "1-slow");
        game.Tap("RoomDownload/Exit");
        game.Tap("RoomsButton");
        game.Wait(0.5);
        studio.Shoot(game, "2-not-ready");
        game.Tap("RoomNotReady/Ok");
        // Gives up the pending download, which turns the waiting room into the offline one.
        NewRRScreen.Required.roomLoader.handle.Release();
        game.Wait(0.4);
        studio.Shoot(game, "3-offline");
    }

    [Shots("rooms-done")]
    public static void PlainReward(Studio studio)
    {
        using var game = Harness.InRoom(bought: 12, setup: new() { Config = """{ "LeaguesConfig": { "Leagues": false } }""" });
        // The popup is added directly, without buying a task or opening the chest.
        Stage.Add(new RoomDonePopup());
        game.Wait(1);
        studio.Shoot(game, "popup");
    }
}
