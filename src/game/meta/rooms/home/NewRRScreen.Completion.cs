using PipFlock.Economy;
using PipFlock.Events.Contestants;

namespace PipFlock.Meta.Rooms;

// A finished room: the chest, the fanfare, and the renovation played once more.
public sealed partial class NewRRScreen
{
    private const int RoomCoins = 200;
    private const int RoomExperience = 200;
    private const float FanfareDelay = 2;
    private const float FanfareSeconds = 3.5f;
    private const float ReplayDelay = 1.5f;
    private const float ReplaySeconds = 5;

    /// <summary>From the rising of the chest until the home page is back.</summary>
    public bool IsCompleting { get; private set; }

    public void FinishRoom()
    {
        if (IsCompleting || rrendata.nextRoomReady || !IsEveryTaskBought)
            return;
        IsCompleting = true;
        SwitchPurchaseWindow(false);
        RewardLayer.Required.ShowChest(
            ChestType.Normal, chest, 1, [new(RewardType.Coins, RoomCoins), new(RewardType.XP, RoomExperience)], rv: false, () =>
            {
                EconomyManager.Required.SetCoins(RoomCoins, 0, CurrencyUsed.Non, null, PlacementType.RoomRen);
                hub.UpdateCoinText();
                StartRoutine(DelayedNextRoomActivation(FanfareDelay, FanfareSeconds));
            });
    }

    private RoomFinishPanel roomFinishWinScreen() => new(RoomSOS.Localised(RoomNameOnShow()));

    private IEnumerable<Wait> DelayedNextRoomActivation(float firstDelay, float secondDelay)
    {
        rrendata.nextRoomReady = rrendata.CurrentRow!.Completed = true;
        rrendata.Save();

        // The experience comes last, and would be lost by leaving for a level. It is owed with the finished room, so
        // that a kill during the fanfare leaves it for the menu to offer.
        var experience = ABTestManager.LeaguesConfig.Leagues
            ? OwedPrize.Plain(
                [new(CollectionRewardItem.CollectionRewardType.ExperiencePoints, RoomExperience)], PlacementType.RoomRen)
            : null;
        hub.IsPlayHeld = true;
        yield return Wait.Seconds(firstDelay);
        if (exitViewButton.Node.ActiveSelf)
            ExitViewMode();
        SwitchHomeUI(false);
        ScrollToScreen(MenuPages.Home, false);
        var fanfare = roomFinishWinScreen().Into(this);
        GameAudioManager.Instance?.PlayWinEvent();
        UtilsVibrate.Vibrate();
        yield return Wait.Seconds(secondDelay);
        fanfare.HideFinishScreen();
        yield return Wait.Seconds(ReplayDelay);
        ShowRoomTitle(RoomSOS.Localised(RoomNameOnShow()));
        roomLoader.currentRoomData?.CleanRoom();
        roomLoader.currentRoomData?.LoadRoomAnim();
        yield return Wait.Seconds(ReplaySeconds);

        viewTitle.Hide();
        IsCompleting = hub.IsPlayHeld = false;
        UpdateInfo();
        UpdateRoomsButton();
        SwitchHomeUI(true);
        if (experience?.Settle() == true)
            LeaguesManager.Instance?.AddExperiencePoints(RoomExperience, noEffect: true);
    }
}
