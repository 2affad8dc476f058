/*
 * Carries a purchase from the price check to the star that lands on its target. BuyTask starts
 * BuyTaskCo, which takes the paint, closes the shop and saves an option; then either the
 * customization panel opens or the star flies at once. With the panel, FinishCustomization sends
 * the star later. When a landing completes the last group, the shop opens again, and its walk
 * through the groups leads on to FinishRoom.
 */
namespace PipFlock.Meta.Rooms;

// From the press on a price to the star that lands on the rooms button.
public sealed partial class NewRRScreen
{
    private const float PurchaseBeat = 0.5f;

    /// <summary>The paint is spent before the task is saved, so the shop cannot be closed in between.</summary>
    public bool IsBuying
    {
        // The state lives in the shop's Interactable flag, so a running purchase also blocks
        // presses there.
        get => !roomShopPanal.Node.Interactable;
        internal set => roomShopPanal.Node.Interactable = !value;
    }

    /// <summary>Also in themed mode, it is the normal paint that buys.</summary>
    public bool CanAfford(RRTask task) => rrendata.Paint >= roomLoader.GetPrice(task);

    public void BuyTask(RRTask? task)
    {
        if (task is not null && CanAfford(task))
        {
            StartRoutine(BuyTaskCo(task));
            return;
        }

        // Nothing was bought, so the shop is released again; for a null task that is all that
        // happens.
        IsBuying = false;
        if (task is not null)
            ShowNoPaintWindow();
    }

    public void ShowCustomizationPanal(RRTask task) => customizationPanal.InitlaizePanel(task);

    public void FlyEffect(RRTask task)
    {
        var taskPartical =
            new Node("TaskStar", MenuManager.StarsTrail(), Kit.Picture("icons/star", 130).Spinning(2)).Into(hub.EffectLayer);
        taskPartical.Position = task.GetPivot().Position;
        taskPartical.Scaled(0).ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        UtilsTween.MoveWithCurve(taskPartical, particalDestination, 1000, 0.5f, 10, 10, () =>
        {
            GameAudioManager.Instance?.PlayDrop(3);
            roomsButton.Scaled(1.2f).ScaleTo(1, 0.1f);
            UtilsVibrate.Vibrate();
            FXManager.Instance?.StarsSlamUI(taskPartical.Position, hub.EffectLayer, 1);
            chest.Bump();
            taskPartical.ScaleTo(0, 0.15f);
            taskPartical.DestroyAfter(1);
            UpdateInfo();
            // A room that is already completing has closed the shop itself and must not have it
            // reopened by a late star.
            if (isRoomCompleted() && !IsCompleting)
                SwitchPurchaseWindow(true);
        });
    }

    /// <summary>The last group has no unbought task.</summary>
    public bool isRoomCompleted() =>
        rrendata.CurrentGroup == CurrentSOS?.originalRoomSOS.Group
        && roomLoader.currentRoomData?.tasks.All(task =>
            task.taskGroup != rrendata.CurrentGroup || task.taskData.IsBought) == true;

    private IEnumerable<Wait> BuyTaskCo(RRTask task)
    {
        rrendata.Paint -= roomLoader.GetPrice(task);
        ShowPaint(rrendata.Paint);
        yield return Wait.Seconds(PurchaseBeat);
        SwitchPurchaseWindow(false);
        SwitchHomeUI(false);
        yield return Wait.Seconds(PurchaseBeat);

        // Task ids count from 1, hence the - 1. Worn means that the player has yet to choose,
        // which opens the panel below.
        int option = !ABTestManager.RRenConfigs.NewRoomsSystemMultiChoices ? CurrentSOS!.TasksSelectedVariation[task.taskID - 1]
            : roomLoader.currentRoomData!.singleChoice ? 1
            : RoomDesign.Worn;
        if (option != RoomDesign.Worn)
            task.SetObjectOption(option, task.taskData.Option, CustomizationPanal.SwapSeconds);
        task.SaveOption(option);
        // Makes the next building of the shop show this task once more, so that its button can be
        // seen leaving.
        task.taskData.freshComplete = true;
        rrendata.Save();
        if (option == RoomDesign.Worn)
        {
            ShowCustomizationPanal(task);
        }
        else
        {
            // Waits until the swap of the furniture has had its time before the star leaves it.
            yield return Wait.Seconds(CustomizationPanal.SwapSeconds);
            FlyEffect(task);
            SwitchHomeUI(true);
        }

        IsBuying = false;
        UpdateCanBuyRoomItemNotification();
    }
}
