/*
 * Tests the renovation record, its repair when the menu opens, and the paint that pays for its
 * tasks. InRoom prepares a record with the rooms before the given one finished, and Home reaches
 * the screen that works on it. A won level is announced through the RRen_GivePaint pref; entering
 * the menu pays it at once, while the visible counter waits for an icon to fly. Those flights are
 * turns in the menu's queue, so tests wait for it to empty.
 */
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Tests.Meta.Rooms;

public sealed class RenovationModelTests
{
    private static NewRRScreen Home => NewRRScreen.Required;

    [Fact]
    public void AFreshRecordGetsARowForEveryCardWithOneSpareTask()
    {
        using var game = Harness.Menu();
        game.Wait(0.5);
        // The restart makes the comparison apply to the record as it was stored and read back.
        game.Restart();
        var data = game.Renovation;
        Assert.Equal((1, 1, 1, 1), (data.CurrentRoom, data.CurrentGroup, data.CurrentViewedGroup, data.currentThemedRoom_2));
        Assert.Equal(Enumerable.Range(1, 25), data.Rooms.Select(row => row.RoomId));
        Assert.Equal(3, data.ThemedRooms_2.Count);
        // A finished room counts 12 bought tasks, so 13 entries leave one spare. An option of -1
        // marks a task not bought yet.
        Assert.All(data.Rooms.Concat(data.ThemedRooms_2),
            row => Assert.Equal(Enumerable.Repeat(-1, 13), row.Tasks.Select(task => task.Option)));
    }

    [Fact]
    public void TheRepairFollowsTheCardsAndResetsOnlyRoomsThatLieAhead()
    {
        using var game = Harness.InRoom(3, bought: 2);
        var rows = game.Renovation.Rooms;
        (rows[1].RoomId, rows[4].RoomId, rows[4].Tasks[0].Option) = (40, 41, 2);
        (rows[5].Completed, rows[5].Tasks[0].Option) = (true, 2);
        // Five of the 13 tasks remain, among them the two bought ones, so the repair can refill
        // the list without losing them.
        rows[2].Tasks.RemoveRange(5, 8);
        rows.Add(new RoomData { RoomId = 26 });
        game.ReenterMenu();
        game.Wait(0.5);

        // The list was fetched before the menu was entered again, so this also requires the repair
        // to change it in place.
        Assert.Equal(Enumerable.Range(1, 25), rows.Select(row => row.RoomId));
        // Room 2 keeps its 12 tasks despite the wrong id, and room 3 its 2. Rooms 5 and 6 lie
        // ahead of the current room, so what was bought there is cleared.
        Assert.Equal([12, 12, 2, 0, 0, 0], rows.Take(6).Select(row => row.BoughtCount));
        Assert.Equal([1, 2], rows.Where(row => row.Completed).Select(row => row.RoomId));
        Assert.Equal("2/12", game.TextOf("RoomHeader/RoomProgress"));
    }

    /// <summary>
    /// Index 22 is room 23. From room 22 it still lies ahead and is cleared; in room 23 the single
    /// task set here survives, and from room 24 all 12 do. The pref ends on 1 in each case.
    /// </summary>
    [Theory]
    [InlineData(22, 0)]
    [InlineData(23, 1)]
    [InlineData(24, 12)]
    public void ARestoredRecordKeepsRoom23OnceItHasReachedIt(int room, int kept)
    {
        using var game = Harness.InRoom(room, setup: new()
        {
            Progress = () =>
            {
                DataManager.Get<RRenData>().Rooms[22].Tasks[0].Option = 2;
                Prefs.SetInt("Room23Reset", 0);
            },
        });
        Assert.Equal((kept, 1), (game.Renovation.Rooms[22].BoughtCount, Prefs.GetInt("Room23Reset")));
    }

    /// <summary>
    /// With nine tasks bought the cheapest is 2 up to 400 paint but 8 from 401. A room with all 12
    /// bought has no price, so it gives -1 and no badge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 9, 2, false)] // the open group is bought, so the next one counts
    [InlineData(400, 9, 2, true)]
    [InlineData(401, 9, 8, true)]
    [InlineData(50, 12, -1, false)]
    public void TheBadgeShowsWhenTheCheapestOpenTaskIsAffordable(int paint, int bought, int cheapest, bool badge)
    {
        using var game = Harness.InRoom(1, paint, bought);
        Assert.Equal((cheapest, badge), (Home.roomLoader.GetMinimumPaintNeeded(), game.Shows("RoomsButton/Badge")));
    }

    /// <summary>
    /// Starting from 10, level 5 pays 4, as four levels have been won, and level 87 pays 1. With
    /// 2xPaintRV set the counter starts 2 below the total, at 9. Room 26 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0, 14, "10")]
    [InlineData(87, 1, 0, 11, "10")]
    [InlineData(87, 1, 1, 11, "9")]
    [InlineData(87, 26, 0, 10, "10")]
    public void AWonLevelPaysOnceAndTheCounterWaitsForTheFlight(int level, int room, int doubled, int paint, string shownFirst)
    {
        using var game = Harness.InRoom(room, 10, level: level);
        Prefs.SetInt("RRen_GivePaint", 1);
        Prefs.SetInt("2xPaintRV", doubled);
        game.ReenterMenu();
        Assert.Equal((paint, shownFirst), (game.Renovation.Paint, game.TextOf("TopBar/Paint")));
        // A flight is expected only when something was paid, so the room 26 case waits the three
        // seconds and must see none.
        Assert.Equal(paint > 10, game.TryWaitUntil(() => game.Shows("PaintEffect"), 3));
        game.WaitUntil(() => !game.Shows("PaintEffect"));
        Assert.Equal($"{paint}", game.TextOf("TopBar/Paint"));
        // A second visit finds the win already used up, so the paint must not rise again.
        game.ReenterMenu();
        Assert.Equal(paint, game.Renovation.Paint);
    }

    [Fact]
    public void ASecondFlightStartsWhereTheFirstDid()
    {
        using var game = Harness.InRoom();
        for (int flight = 0; flight < 2; flight++)
        {
            Home.GivePaintAnimation();
            game.WaitUntil(() => game.Shows("PaintEffect/StarsTrail"));
            // The same icon flies each time, so it must be put back at the centre after landing;
            // otherwise the second flight would start at the counter.
            Assert.Equal(Screen.Center, game.Find("PaintEffect").Position.XY());
            game.WaitUntil(MenuSequence.Required.IsSequenceEmpty);
        }
    }

    [Fact]
    public void PaintGrantedDuringAFlightFliesAfterItEvenWithoutATrail()
    {
        using var game = Harness.InRoom();
        Home.GivePaintAnimation();
        game.WaitUntil(() => game.Shows("PaintEffect"));
        var icon = game.Find("PaintEffect");
        icon.Find("StarsTrail")!.Destroy();
        // The second grant arrives while the icon is in the air and has just lost its trail. Both
        // flights must still finish, leaving the icon hidden and back at its start.
        Home.GivePaintAnimation();

        game.WaitUntil(MenuSequence.Required.IsSequenceEmpty, 10);
        Assert.Equal((Screen.Center, false), (icon.Position.XY(), icon.ActiveSelf));
    }

    [Fact]
    public void InTheLeagueAWonLevelGivesACrownAndNoPaint()
    {
        using var game = Harness.InRoom(25, 3);
        (game.Renovation.inLeague, game.Renovation.leagueEndDate) = (true, game.Now.AddDays(1));
        Prefs.SetInt("RRen_GivePaint", 1);
        game.ReenterMenu();
        game.WaitUntil(MenuSequence.Required.IsSequenceEmpty);
        Assert.Equal((3, 1), (game.Renovation.Paint, game.Renovation.leagueCrowns));
        Assert.Equal(24, Home.roomsCollection.rooms.Count(card => card.Node.ActiveSelf));
    }

    [Fact]
    public void ACarriedOverObjectRepeatsTheFinishOfItsSource()
    {
        using var game = Harness.InRoom(2);
        // Tasks are numbered from 1 in CarryOverAsset, so its task 4 is index 3 here.
        game.Renovation.Rooms[0].Tasks[3].Option = 2;
        // Room 1 has option 2 for that task and so shows look 2. Room 2 has nothing bought yet,
        // and its option of -1 falls back to look 0.
        foreach (var (room, shown) in new[] { (0, 2), (1, 0) })
        {
            Node[] looks = [new("0"), new("1"), new("2"), new("3")];
            Stage.Add(new Node(
                "Carried", [new CarryOverAsset(RoomSOS.Main[room], 4, looks[0], looks[1], looks[2], looks[3]), .. looks]));
            game.Step(2);
            Assert.Equal([looks[shown]], looks.Where(look => look.ActiveSelf));
        }
    }
}
