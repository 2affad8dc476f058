/*
 * Shows one task with its price and carries a press through to the purchase. InitializeButton must
 * come first: it supplies the task and clears what earlier animations left on a reused row.
 * BuyTask then throws copies of the paint icon at the price and, when the last has landed,
 * TriggerBuy hands the task to the screen. The rows share the screen's pressDelay, so a purchase
 * in one holds back the others. BoughtAnimation, HideButton and MoveToRow animate the row and
 * leave the data alone.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>One row of the task shop. Rows are reused from one building of the shop to the next.</summary>
public sealed class PurchaseTaskButton : Component
{
    public const float Height = 210;

    /// <summary>
    /// Outlasts the longest throw: five drops take 0.1 + 5 × 0.3 = 1.6 seconds before TriggerBuy,
    /// so no second purchase can start in between.
    /// </summary>
    private const float PurchaseDelay = 3;
    private const int MostDrops = 5;
    private const float FirstDropDelay = 0.1f;
    private const float DropSeconds = 0.3f;
    private const float DropJump = 200;
    private const float RevealDelay = 0.1f;

    private readonly NewRRScreen screen;
    private readonly Node paintPart;
    private readonly Sprite taskImage = Kit.Picture(null, 176).Named("Picture");
    private readonly Label purchaseText = Kit.Label("", Theme.Inked(44).Left(), 300, lines: 2).Named("Name");
    private readonly Sprite doneIcon = Kit.Picture("icons/check-badge", 130).Named("Done");
    private readonly FaceButton purchaseBtn;
    private readonly Node purchaseHolder;
    /// <summary>
    /// Carries the fades and scaling of the whole row, while MoveToRow moves the outer Node, so a
    /// row can slide and appear at once without the tweens clashing.
    /// </summary>
    private readonly Node group;

    /// <param name="paintPart">The icon that the paint drops are copies of, and jump from.</param>
    internal PurchaseTaskButton(NewRRScreen screen, Node paintPart)
    {
        (this.screen, this.paintPart) = (screen, paintPart);
        purchaseBtn = Kit.PriceButton("Buy", 0, BuyTask, 210, 116, "icons/paint");
        purchaseHolder = new Node("Price", purchaseBtn).Pin(Edge.Right, -128, 6);
        group = Kit.ListRow(Popup.ContentWidth, Height).Node.Add(
            Kit.Well(184, 184, radius: 28).Pin(Edge.Left, 106).Add(taskImage),
            purchaseText.Pin(Edge.Left, 372),
            purchaseHolder,
            doneIcon.Pin(Edge.Right, -128));
        new Node("TaskButton", this, group).Pin(Edge.Top);
    }

    /// <summary>
    /// Null until InitializeButton has run; BuyTask ignores presses until then.
    /// </summary>
    public RRTask? myTask { get; private set; }

    private Label purchaseCostText => purchaseBtn.Caption;

    /// <param name="finish">The finish to picture, from 1.</param>
    public void InitializeButton(RRTask task, int finish)
    {
        myTask = task;
        Node.Name = $"Task{task.taskID}";
        purchaseText.Text = RoomSOS.Localised(task.taskName);
        purchaseCostText.Text = $"{screen.roomLoader.GetPrice(task)}";
        purchaseBtn.SetTone(screen.CanAfford(task) ? Tone.Green : Tone.Violet);
        // Finish 1 is the first sprite, at index 0; a finish of 0 or beyond the sprites fails
        // here.
        taskImage.Art = task.optionSprites[finish - 1];
        // Tweens are stopped before the reset, or one still running from the row's last use would
        // overwrite the fresh scale and alpha.
        foreach (var part in (Node[])[group, purchaseHolder, doneIcon.Node])
        {
            part.KillTweens();
            part.Scaled(1).Faded(1);
        }

        doneIcon.Hide();
        purchaseHolder.Show();
        // BuyTask switches the button off, so a reused row needs it switched on again.
        purchaseBtn.Button.Interactable = true;
    }

    /// <summary>
    /// Collapses the row at once, ready for ShowButton to grow it back. Call it after
    /// InitializeButton, which returns the group to full size.
    /// </summary>
    public void ForceHideButton() => group.Scaled(0).Faded(0);

    /// <summary>Reveals the row as one of a new group.</summary>
    public void ShowButton() => StartRoutine(ShowButtonCO());

    public void BuyTask()
    {
        if (screen.pressDelay > 0 || myTask is null)
            return;
        if (!screen.CanAfford(myTask))
        {
            TriggerBuy();
            return;
        }

        screen.pressDelay = PurchaseDelay;
        screen.IsBuying = true;
        // One drop for each unit of price, up to five. A price of 3 throws at 0.1, 0.4 and 0.7
        // seconds and buys at 1.0, just as the third drop lands; a price of 12 throws five and
        // buys at 1.6. A price of 0 throws none and buys after 0.1.
        int drops = Math.Min(screen.roomLoader.GetPrice(myTask), MostDrops);
        for (int drop = 0; drop < drops; drop++)
            After(FirstDropDelay + drop * DropSeconds, ThrowDrop);
        purchaseBtn.Button.Interactable = false;
        After(FirstDropDelay + drops * DropSeconds, TriggerBuy);
    }

    public void TriggerBuy()
    {
        screen.BuyTask(myTask);
        purchaseHolder.ScaleTo(0, 0.2f).Delay(0.2f);
    }

    public void BoughtAnimation()
    {
        purchaseHolder.Hide();
        // The badge starts at double size and speeds up as it shrinks, like a stamp; stars and
        // sound wait for the moment it lands.
        doneIcon.Show().Scaled(2).ScaleTo(1, 0.5f).Delay(0.1f).Eased(Ease.InCubic).OnComplete(() =>
        {
            FXManager.Instance?.StarsSlamUI(doneIcon.Node.Position, Node.Parent!, 1);
            GameAudioManager.Instance?.PlayDrop(2);
        });
    }

    public void HideButton()
    {
        group.Faded(1).FadeTo(0, 0.2f);
        group.ScaleTo(0, 0.4f);
    }

    /// <summary>
    /// Stops an earlier move first, so the newest target wins. With zero seconds or fewer the row
    /// is placed at once.
    /// </summary>
    internal void MoveToRow(float y, float seconds)
    {
        Node.KillTweens();
        if (seconds > 0)
            Node.MoveAnchoredTo(new Vector2(0, y), seconds).Eased(Ease.OutCubic);
        else
            Node.AnchoredPosition = new Vector2(0, y);
    }

    private IEnumerable<Wait> ShowButtonCO()
    {
        yield return Wait.Seconds(RevealDelay);
        group.FadeTo(1, 0.2f);
        group.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
    }

    private void ThrowDrop()
    {
        var effects = MenuManager.Required.EffectLayer;
        var drop = paintPart.CopyLook().Named("PaintDrop").Into(effects);
        // Set after the copy has joined the effects layer, so that it starts where the icon is
        // seen and not at the layer's own origin.
        drop.Position = paintPart.Position;
        paintPart.Bump();
        GameAudioManager.Instance?.PlayJump(Dice.Decor.Range(0, 3));
        // The target is read at the throw, so the drop aims at where the price stood then.
        drop.JumpTo(purchaseHolder.Position, DropJump, 1, DropSeconds).OnComplete(() =>
        {
            purchaseHolder.Scaled(0.8f).ScaleTo(1, 0.1f);
            GameAudioManager.Instance?.PlayGift(0);
            UtilsVibrate.Vibrate();
            FXManager.Instance?.StarsSlamUI(drop.Position, effects, 1);
            RoomEffects.PaintSplash().Into(effects).Position = drop.Position;
            drop.Destroy();
        });
    }
}
