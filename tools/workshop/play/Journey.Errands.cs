using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Workshop;

// What the player does in the menu between two levels.
internal sealed partial class Journey
{
    /// <summary>More than the tasks that any hoard of paint buys at once.</summary>
    private const int MostRoomVisits = 60;

    /// <summary>Each with its chance at a visit of the home page.</summary>
    private (float Chance, Action Run)[] Errands =>
    [
        (1, Renovate),
        (0.3f, VisitIndicators),
        (0.15f, VisitEventsPage),
        (0.03f, VisitRoomsPage),
        (0.03f, () => OpenPage(MenuPages.Leaderboard)),
        (0.02f, Shop),
        (0.02f, DressUp),
    ];

    private static MenuManager Hub => MenuManager.Required;

    private void RunErrands()
    {
        foreach (var errand in Errands.Where(errand => Dice.Chance(errand.Chance)))
        {
            // An event's panel can lead straight into a level.
            if (!player.IsHome)
                return;
            errand.Run();
            navigator.ToHomeOrPlay();
        }
    }

    private void Renovate()
    {
        var screen = NewRRScreen.Required;
        for (int visits = 0; player.IsHome && HasWork() && Try("RoomsButton"); visits++)
        {
            if (visits > MostRoomVisits)
                throw new StallException("The room has work to do, and no tap does it.");
            Game.TryWaitUntil(() => !screen.IsRemovingTask && screen.pressDelay <= 0, 5);
            if (screen.IsShopOpen && screen.ShownTaskButtons.MinBy(button => button.myTask!.taskPrice) is { } cheapest
                && Try($"{cheapest.Node.Name}/Buy"))
            {
                Game.Wait(0.5);
                Try(Dice.Pick(["Choice1", "Choice2", "GoldVideo"]));
            }

            navigator.ToHomeOrPlay();
        }

        bool HasWork() => screen.roomsButton.newTaskAvailableNotification.ActiveSelf || Game.Renovation.nextRoomReady
            || Game.Renovation.CurrentRow is { Completed: false, BoughtCount: RoomDesign.TaskCount };
    }

    private void VisitIndicators()
    {
        foreach (var indicator in Player.Controls().Where(node => node.Get<HudIndicator>() is not null || node.Name == "LeagueButton"))
        {
            if (player.IsHome && player.TapFirst([indicator]))
                LookAround();
        }
    }

    private void VisitEventsPage()
    {
        for (int i = 0; OpenPage(MenuPages.Events) && Stage.FindAll<EventRow>().ElementAtOrDefault(i) is { } row; i++)
        {
            player.ScrollTo(row.Node);
            if (player.TapFirst([row.Node]))
                LookAround();
            if (!player.IsHome)
                return;
        }
    }

    /// <summary>Takes what an event's panel gives for a tap or a video; the navigator joins, claims and closes.</summary>
    private void LookAround()
    {
        Game.Wait(1);
        if (Try("WheelPanel/Spin") || Try("WheelPanel/VideoSpin"))
            Game.TryWaitUntil(() => Game.CanTap("WheelReward/Claim"), 15);
        else if (!Try("PiggyProgress/Break") && Dice.Chance(0.1f))
            Try("PiggyProgress/Buy");
        navigator.ToHomeOrPlay();
    }

    private void VisitRoomsPage()
    {
        if (OpenPage(MenuPages.Rooms) && Try("Claim"))
            Deeds.Count("daily room coins taken");
    }

    private void Shop()
    {
        if (OpenPage(MenuPages.Shop) && Try("Buy"))
            Deeds.Count("purchases");
    }

    private void DressUp()
    {
        if (!Try("ProfileButton"))
            return;
        Try($"Profile/Tab{Dice.Range(0, 2)}");
        player.TapFirst(Player.Controls().Where(node => node.Get<UnlockableItem>() is not null).OrderBy(_ => Dice.Value));
        Game.Wait(0.6);
        Try("Profile/Buy");
    }

    private bool OpenPage(int page) => Try(Hub.TabBar.Tabs[page].Node.Name);

    /// <summary>Taps a control if it is within reach, and sits through the video or confirms the purchase that follows.</summary>
    private bool Try(string path)
    {
        if (!player.TapFirst(Game.FindAll(path)))
            return false;
        Game.Wait(0.8);
        player.TapFirst(Game.FindAll("ConfirmPurchase"));
        Game.WaitUntil(() => !Game.Run.Input.IsSuspended && Stage.Find<HouseCard>() is null);
        return true;
    }
}
