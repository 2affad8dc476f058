/*
 * Pays for a finished room in two steps. Experience and the weekly quest are credited as soon as
 * the popup starts, while the coins wait for the Claim button, which also removes the popup. The
 * coin amount is fixed at construction, so the figure shown is the figure paid.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Meta.Rooms;

/// <summary>A plainer way to pay for a finished room than the chest, which is what the renovation uses.</summary>
public sealed class RoomDonePopup : Component
{
    private const int Experience = 200;

    private readonly int CoinsReward;

    public RoomDonePopup(int coinsReward = 200)
    {
        CoinsReward = coinsReward;
        string title = DataManager.Get<RRenData>().IsInThemedMode() ? "Rooms_CompleteThemed" : "Rooms_Complete";
        // The null means no close action is supplied; Claim is the button that pays and ends the
        // popup.
        Kit.Popup("RoomDone", Texts.Get(title), null,
            Kit.Box("Picture", 360, 340, Kit.Rays(460), Kit.Picture("splash/mascot-happy", 320).Bobbing()),
            Kit.Row(28, Kit.Cell("icons/coin", $"{CoinsReward}"), Kit.Cell("icons/xp", $"{Experience}")),
            Kit.Space(1),
            Kit.Button("Claim", Texts.Get("Rooms_Collect"), Claim)).Add(this);
    }

    protected override void OnStart()
    {
        GameAudioManager.Instance?.PlayWinEvent();
        UtilsVibrate.Vibrate();
        QuestsUtils.Report(WeeklyQuest.FinishRoom);
        // Granted here and not in Claim, so it does not depend on the press. Without a
        // LeaguesManager no experience is added.
        LeaguesManager.Instance?.AddExperiencePoints(Experience, noEffect: true);
    }

    private void Claim()
    {
        EconomyManager.Required.SetCoins(CoinsReward, 0, CurrencyUsed.Non, null, PlacementType.RoomRen);
        MenuManager.Instance?.UpdateCoinText();
        Node.Destroy();
    }
}
