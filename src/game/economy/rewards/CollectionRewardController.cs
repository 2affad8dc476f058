/*
 * Draws one step of a reward track and redraws it as the player advances. Build lays out the parts
 * once, and UpdateReward then sets their look from the step's index and the current index, so it
 * must run before the step shows a reward. The reward's picture is left to a
 * CollectionRewardVisualizer on the card.
 */
namespace PipFlock.Economy;

/// <summary>
/// One step of a reward track: a numbered dot on a line, beside a card with the step's reward. Stack the steps with no gap.
/// </summary>
public sealed class CollectionRewardController : Component
{
    public const float Height = 192;

    private const float DotSize = 104;

    private readonly Tone accent;
    private readonly Sprite Connector;
    private readonly Sprite RewardDot = Kit.Picture(null, DotSize).Named("Dot");
    private readonly Label RewardText = Kit.Label("", Theme.Number, DotSize).Named("Step");
    private readonly Sprite RewardIndicator;
    private readonly Sprite Checkmark = Kit.Picture("icons/check-badge", 112).Named("Checkmark");
    private readonly Sprite LockIcon = Kit.Picture("icons/lock", 72).Named("Lock").Pin(Edge.Right, -64);
    private readonly CollectionRewardVisualizer CollectionReward;

    private CollectionRewardController(float width, Tone accent, ChestType chests, GiftType gifts, bool upwards)
    {
        this.accent = accent;
        // At a width of 900 the dot's centre is at -382 and the card, 724 wide, is centred at 76,
        // so it ends 12 short of the right edge.
        float dotX = -width / 2 + DotSize / 2 + 16, cardWidth = width - DotSize - 72, cardX = (width - cardWidth) / 2 - 12;
        CollectionReward = CollectionRewardVisualizer.Build(128, chests, gifts);
        // The line is 88 long and centred on the border with the previous step, so it fills the
        // space between the two dots exactly, but only while the steps stack without a gap.
        Connector = Kit.Well(24, Height - DotSize, radius: 4).Named("Connector").At(dotX, upwards ? -Height / 2 : Height / 2);
        RewardIndicator = Kit.Well(cardWidth + 20, Height - 6, accent.Body, 44).Named("Current").At(cardX, -3);
        Kit.Box("TrackStep", width, Height,
            Connector,
            RewardDot.At(dotX, 0).Add(RewardText),
            RewardIndicator,
            Kit.ListRow(cardWidth, Height - 32).At(cardX, 0).Add(CollectionReward, Checkmark, LockIcon)).Attach(this);
    }

    /// <param name="upwards">The track climbs, so the previous step lies below this one.</param>
    public static CollectionRewardController Build(
        float width, Tone accent, ChestType chests = ChestType.Normal, GiftType gifts = GiftType.Normal, bool upwards = false) =>
        new(width, accent, chests, gifts, upwards);

    public void UpdateReward(int RewardIndex, int CurrentRewardIndex, CollectionReward CollectionReward, bool IsCompleted)
    {
        // With a current index of 2, step 1 has the checkmark, step 2 shows its reward without a
        // lock, and step 3 is locked. IsCompleted gives the current step the checkmark too.
        bool reached = CurrentRewardIndex >= RewardIndex;
        bool done = IsCompleted || RewardIndex < CurrentRewardIndex;
        Connector.Show(RewardIndex != 0).Tinted(reached ? accent.Body : Tone.Cream.Shade);
        RewardDot.Art = new SlabArt(reached ? accent : Tone.Cream, DotSize) { Lip = 6, Shadow = false };
        RewardText.Style = reached ? Theme.Outlined(52, accent) : Theme.Plain(52, Theme.SoftInk);
        RewardText.Text = $"{RewardIndex + 1}";
        RewardIndicator.Show(RewardIndex == CurrentRewardIndex);
        this.CollectionReward.Show(!done).VisualizeReward(CollectionReward);
        Checkmark.Show(done);
        LockIcon.Show(!reached);
    }
}
