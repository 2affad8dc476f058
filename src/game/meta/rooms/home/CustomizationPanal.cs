/*
 * Lets the player try finishes on a task in the room and keep one. InitlaizePanel sets the current
 * task, fills the cards and lifts the room; each press on a card then changes the furniture, saves
 * the option and refreshes the marks. The gold card stays locked until RVDone reports success,
 * after which it is chosen through the same path as a press. FinishCustomization only closes the
 * panel and sends off the star, since the choice is already saved. A null currentTask means that
 * the panel is idle, and presses and late video results are then ignored.
 */
using PipFlock.Economy;

namespace PipFlock.Meta.Rooms;

/// <summary>The three finishes of a task that was just bought, to try on in the room. The gold one takes a video.</summary>
public sealed class CustomizationPanal : Component
{
    public const float SwapSeconds = 1.5f;

    private const string GoldPlacement = "RR Gold Item";
    private const float ChoiceSize = 260;
    private const float RoomLift = 210;

    private readonly NewRRScreen screen;
    private readonly Label title = Kit.Label("", Theme.Outlined(80) with { Wraps = false }, 960).Named("TaskName");
    private readonly Sprite lockItem = Kit.Picture("icons/lock", 92).Named("Lock");
    private readonly Choice firstChoice;
    private readonly Choice secondChoice;
    private readonly Choice ThirdChoice;
    private readonly Choice[] choices;
    private readonly FaceButton rvItem;
    private readonly FaceButton confirm;
    private readonly Node pointer = new("Pointer",
        Kit.Slab(Tone.Gold, 92, 86, 46).Add(Kit.Picture("icons/arrow-down", 62)).At(0, 130).Bobbing(24, 0.9f));

    internal CustomizationPanal(NewRRScreen screen)
    {
        this.screen = screen;
        // Refresh marks choices[i] for option i + 1, so the cards have to stand in the order of
        // their options, with RoomDesign.Gold as 3.
        choices = [firstChoice = Offer(1), secondChoice = Offer(2), ThirdChoice = Offer(RoomDesign.Gold)];
        rvItem = AdButton.Create("GoldVideo", Texts.Get("Rooms_Gold"), RVGoldItem, 230, 84);
        ThirdChoice.Card.Add(lockItem.Pin(Edge.TopRight, -24, -20), rvItem.Pin(Edge.Bottom, 0, 8));
        // The caption is left empty because Refresh sets both text and tone before the panel is
        // shown.
        confirm = Kit.Button("Confirm", "", FinishCustomization, width: 420, height: 116);
        var tray = Kit.Slab(Tone.Violet, 980, 490, 70, gloss: false).Named("Tray").Add(
            Kit.Row(44, [.. choices.Select(choice => choice.Card)]).At(0, 76),
            confirm.At(0, -158));
        title.Pin(Edge.Top, 0, -160).SpringingIn();
        new Node("Customization", this, pointer, title, tray.Pin(Edge.Bottom, 0, 290).SpringingIn()).Fill().Blocking().Hide();
    }

    public RRTask? currentTask { get; private set; }

    /// <summary>The gold finish unlocks without a video.</summary>
    public bool dontShowRv { get; set; }

    public void InitlaizePanel(RRTask task)
    {
        currentTask = task;
        title.Text = RoomSOS.Localised(task.taskName);
        // Zip stops at the shorter list, so a task with fewer pictures leaves the remaining cards
        // with the art they had.
        foreach (var (choice, picture) in choices.Zip(task.optionSprites))
            choice.Picture.Art = picture;
        Refresh(task.taskData);
        Node.Show();
        screen.roomLoader.Raise(RoomLift);
    }

    /// <summary>
    /// Presses on a card and RVDone both end here. A gold press does nothing while goldItem is
    /// false.
    /// </summary>
    public void OnClickSetFurniture(int i)
    {
        if (currentTask is not { } task || (i == RoomDesign.Gold && !task.taskData.goldItem))
            return;
        // The second argument is the option being replaced, so this has to run before SaveOption.
        task.SetObjectOption(i, task.taskData.Option, SwapSeconds);
        task.SaveOption(i);
        screen.rrendata.Save();
        Refresh(task.taskData);
    }

    public void RVGoldItem(SkipItButton? skipItButton)
    {
        // Skipping the video still goes through RVDone, so both ways unlock and choose gold alike.
        if (dontShowRv)
            RVDone(true);
        else
            AdsGameManager.ShowRewardedVideo(RVDone, GoldPlacement, skipItButton);
    }

    public void RVDone(bool v)
    {
        // The video may end after the panel was closed, when there is no task left to unlock.
        if (!v || currentTask is null)
            return;
        // The flag has to be set first, or the guard in OnClickSetFurniture would turn the gold
        // press away. That call also does the saving.
        currentTask.taskData.goldItem = true;
        OnClickSetFurniture(RoomDesign.Gold);
    }

    public void FinishCustomization()
    {
        // Clearing currentTask below makes a second press on the button return here, so only one
        // star flies per task.
        if (currentTask is not { } task)
            return;
        task.PlayAnimation(2);
        screen.FlyEffect(task);
        screen.SwitchHomeUI(true);
        screen.roomLoader.Raise(0);
        currentTask = null;
        Node.Hide();
    }

    internal void OfferSecondChoice(bool offered) => secondChoice.Card.Show(offered);

    /// <summary>
    /// Follows the task's pivot while the room moves, and stays where it was once there is no task.
    /// </summary>
    protected override void OnLateUpdate() => pointer.Position = currentTask?.GetPivot().Position ?? pointer.Position;

    private Choice Offer(int option) => new(option, () => OnClickSetFurniture(option));

    private void Refresh(TaskData row)
    {
        rvItem.Show(!row.goldItem);
        lockItem.Show(!row.goldItem);
        for (int i = 0; i < choices.Length; i++)
            choices[i].Mark(row.Option == i + 1);

        // There is no choosing later, so leaving without a finish has to look like what it is.
        bool hasChosen = row.Option > RoomDesign.Worn;
        pointer.Show(!hasChosen);
        confirm.Text = Texts.Get(hasChosen ? "Rooms_Confirm" : "Rooms_KeepWorn");
        confirm.SetTone(hasChosen ? Tone.Green : Tone.Night);
    }

    private sealed class Choice
    {
        /// <summary>
        /// At 20 more than the slab's size, the ring stands out by 10 on each side.
        /// </summary>
        private readonly Node ring = Kit.Picture(new RoundedArt(52, 12), ChoiceSize + 20).Tinted(Tone.Green.Light).Node;
        private readonly Node tick = Kit.Picture("icons/check-badge", 84).Pin(Edge.TopRight, -20, -20).SpringingIn().Node;

        public Choice(int option, Action onPress)
        {
            var tone =
                option == RoomDesign.Gold ? Tone.Gold with { Light = Tone.Cream.Light, Body = Tone.Gold.Light } : Tone.Cream;
            var slab = Kit.Slab(tone, ChoiceSize, ChoiceSize, 44, gloss: false).Add(Picture, ring, tick);
            Card = Kit.Pressable($"Choice{option}", slab, onPress).Node;
        }

        public Sprite Picture { get; } = Kit.Picture(null, ChoiceSize - 30).Named("Picture");
        public Node Card { get; }

        public void Mark(bool chosen)
        {
            ring.Show(chosen);
            tick.Show(chosen);
        }
    }
}
