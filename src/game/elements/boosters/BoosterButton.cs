/*
 * Builds one booster's button and switches what it shows. The constructor stacks a highlight, a
 * locked face and an unlocked face in one pressable node and keeps the parts that change. Redraw
 * chooses among them from its arguments, HasFreeUse and the kind's current balance and period. The
 * count, price and timer texts stay as they were until Redraw is called again.
 */
namespace PipFlock.Elements;

/// <summary>One button of the booster bar: locked, or with its count, its price or the timer of a free use.</summary>
internal sealed class BoosterButton
{
    private const float Size = 164;

    private readonly Node locked, unlocked, highlight, badge, priceTag, timerTag;
    private readonly Label count, price, timer;
    private readonly Sprite disc;

    public BoosterButton(BoosterKind kind, Action onPress)
    {
        Kind = kind;
        highlight = Kit.Box("Highlight", Size, Size,
            Kit.Rays(Size * 2.1f), Kit.Well(Size + 24, Size + 24, Tone.Gold.Light, 58).Pulsing(1.05f, 0.7f)).Hide();
        // UnlockLevel counts levels won, so the label names the next one: 10 wins show level 11.
        locked = Kit.Slab(Tone.Violet, Size, Size, 46).Named("Locked").Add(
            Kit.Picture("icons/lock", 88).At(0, 24),
            Kit.Label(Texts.Format("Booster_LockedLevel", kind.UnlockLevel + 1), Theme.Outlined(30, Tone.Violet), Size - 12)
                .At(0, -42)).Node;
        unlocked = Kit.Slab(Tone.Cream, Size, Size, 46, gloss: false).Named("Unlocked").Add(
            disc = Kit.Picture(null, 140).Named("Disc").At(0, 4),
            Kit.Picture(kind.Icon, 124).Named("Icon").At(0, 6),
            badge = Kit.Badge(out count, 68).Pin(Edge.BottomRight, -10, 12),
            priceTag = Kit.Tag("", out price, 156, "icons/coin", Tone.Green).Named("Price").Pin(Edge.Bottom, 0, -4),
            timerTag = Kit.Tag("", out timer, 184, tone: Tone.Rose).Named("Timer").Pin(Edge.Bottom, 0, -4)).Node;
        Node = Kit.Pressable(kind.Name, Kit.Box("", Size, Size, highlight, locked, unlocked), onPress).Node;
    }

    public BoosterKind Kind { get; }

    public Node Node { get; }

    /// <summary>An unlimited period gives one free use in each level that starts within it.</summary>
    public bool HasFreeUse { get; set; }

    /// <summary>
    /// A free use outranks an empty stock, so a count of 0 does not bring up the price while one is
    /// held.
    /// </summary>
    public bool IsUsedUp => !HasFreeUse && Kind.Count < 1;

    public void ShowDisc(Art art) => disc.Art = art;

    public void ShowArmed(bool armed) => highlight.Show(armed);

    public void Redraw(bool isLocked, int cost)
    {
        // Exactly one of timer, price and badge is switched on. A free use still held after its
        // period has ended is not timed, so the badge returns, even with a count of 0.
        bool timed = HasFreeUse && Kind.IsUnlimited;
        locked.Show(isLocked);
        unlocked.Show(!isLocked);
        timerTag.Show(timed);
        priceTag.Show(IsUsedUp);
        badge.Show(!timed && !IsUsedUp);
        (count.Text, price.Text) = ($"{Kind.Count}", $"{cost}");
        if (timed)
            timer.Text = TimerUtils.GetTimerString(Kind.UnlimitedFor);
    }

    public void Celebrate()
    {
        unlocked.Bump();
        FXManager.Instance?.StarsSlamUI(Node.Position, Node, 0.7f);
    }
}
