using PipFlock.Events.Daily;
using PipFlock.Meta;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Economy;

/// <summary>
/// The chest window, which deals reward cards: once for free and once more for a video. It shows the chest that every tenth
/// won level earns, and the daily quests' gift box.
/// </summary>
public sealed partial class ChestManager : SingletonMB<ChestManager>
{
    public const string ChestsWaitingKey = "ChestNumber";
    public const int FreeChest = 0;
    public const int GiftBox = 1;
    public const float OpeningSeconds = 4;

    private const int LastLevelWithFixedCards = 29;
    private const int FirstLevelWithThirdCard = 21;

    private int levelNumber;
    private int giftIndex;
    private bool didShow2x;

    /// <summary>The turn of the last queued showing. Ending it again, after a showing outside the queue, does nothing.</summary>
    private Turn? turn;

    /// <summary>From an opening until its cards are put away, the buttons do nothing.</summary>
    private bool IsOpening
    {
        get => !buttons.Interactable;
        set => (buttons.Interactable, buttons.Alpha) = (!value, value ? 0 : 1);
    }

    public void OpenChestNow(int GiftIndex)
    {
        giftIndex = GiftIndex;
        Dress(GiftIndex);
        openButton.Show();
        openRVButton.Hide();
        exitButton.Hide();
        chestImage.Show();
        chestLayer.Show();
        GameAudioManager.Instance?.PlayJump(0);
        QuestsUtils.Report(DailyQuest.OpenChest);
    }

    /// <summary>Gives the gift box a turn in the menu's queue.</summary>
    public void QueueGiftBox() => Queue(GiftBox);

    public void StartOpenEffect()
    {
        if (IsOpening || didShow2x)
            return;
        if (giftIndex == FreeChest)
            Prefs.SetInt(ChestsWaitingKey, 0);
        else
            OwedPrize.All().Find(prize => prize.IsGiftBox)?.Settle();
        Open(chestOpenEffect, RemoveChestLayer, PlacementType.FreeChest, null);
    }

    public void GiveReward(PlacementType placement, string? subPlacement)
    {
        List<Kind> kinds = [Kind.Coins, Kind.Bomb, Kind.Rocket, Kind.Shuffle];
        if (levelNumber > LastLevelWithFixedCards)
            Dice.Rules.Shuffle(kinds);
        var dealt = kinds.Take(levelNumber >= FirstLevelWithThirdCard ? 3 : 2)
            .Select(kind => kind == Kind.Coins ? new(kind, ABTestManager.EconomyConfig.Gift) : FirstBoosters.HandfulOrOne(kind))
            .ToList();
        dealt.ForEach(item => item.Credit(placement, subPlacement));
        coinsText.Refresh();
        Deal(dealt);
    }

    /// <summary>After the first opening, offers the second; after that, or from an exit button, closes the window.</summary>
    public void RemoveChestLayer()
    {
        ResetValues();
        didShow2x = !didShow2x;
        if (didShow2x)
        {
            openButton.Hide();
            openRVButton.Show();
            exitButton.Show();
            chestImage.Show();
            return;
        }

        PrizeStage.IgnoreSecondTap(buttons);
        chestLayer.Hide();
        MenuManager.Instance?.UpdateCoinText();
        turn?.End();
    }

    public void ResetValues()
    {
        IsOpening = false;
        exitButtn.Hide();
        chestOpenEffect.Hide();
        chestOpenEffect_Chest.Hide();
        cards.DestroyChildren();
    }

    public void OpenRV(SkipItButton? skipItButton) =>
        AdsGameManager.ShowRewardedVideo(DidWatchRV, RewardLayer.VideoPlacement, skipItButton);

    public void DidWatchRV(bool v)
    {
        if (v && !IsOpening)
            Open(chestOpenEffect, RemoveChestLayer, PlacementType.FreeChest, nameof(PlacementType.RV));
    }

    public void OpenChestGoblin()
    {
        Dress(FreeChest);
        chestImage.Hide();
        chestLayer.Show();
    }

    public void StartOpenChestGoblin()
    {
        if (!IsOpening)
            Open(chestOpenEffect_Chest, RemoveChestGoblin, PlacementType.GoblinChest, null);
    }

    public void RemoveChestGoblin()
    {
        IsOpening = false;
        openButton.Hide();
        exitButtn.Show();
        didShow2x = true;
    }

    protected override void OnEnable()
    {
        levelNumber = GameData.NextLevel;
        if (Prefs.GetInt(ChestsWaitingKey) > 0)
            Queue(FreeChest);
    }

    private void Queue(int index) => Turn.Popup(begun => StartRoutine(OpenWhenFree(index, begun)));

    /// <summary>
    /// The gift box opens outside the queue, so the window may be in use when a turn comes. A chest that is no longer
    /// waiting by then has been paid already: the onboarding map gives its gift in place of the chest.
    /// </summary>
    private IEnumerable<Wait> OpenWhenFree(int index, Turn begun)
    {
        while (chestLayer.ActiveSelf)
            yield return Wait.NextFrame;
        if (index == FreeChest && Prefs.GetInt(ChestsWaitingKey) <= 0)
        {
            begun.End();
            yield break;
        }

        turn = begun;
        OpenChestNow(index);
    }

    private void Open(Node effect, Action then, PlacementType placement, string? subPlacement)
    {
        IsOpening = true;
        chestImage.Hide();
        effect.Show();
        GameAudioManager.Instance?.PlayGift(1);
        After(OpeningSeconds, then);
        GiveReward(placement, subPlacement);
    }
}
