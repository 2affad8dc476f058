/*
 * Builds the picture of a bank that several panels reuse at their own sizes. It starts without
 * art, so Dress must choose a look before it is shown. TakeCoin animates a coin and leaves the
 * balance alone.
 */
using Sprites = PipFlock.Events.Daily.PiggyBankSpritesDictionary;

namespace PipFlock.Events.Daily;

/// <summary>The bank in its glow, as the panels show it, with its level when banks are upgraded.</summary>
internal sealed class PiggyBankPortrait : Component
{
    private readonly Node upgradeBadge;
    private readonly Label upgradeText;
    private readonly Particles coins;

    public PiggyBankPortrait(float size)
    {
        Glow = Kit.Picture(null, size * 1.3f).Named("Glow").Spinning(24);
        Pig = Kit.Picture(null, size).Named("Pig");
        upgradeBadge = Kit.Tag("", out upgradeText, 170, tone: Tone.Violet).Named("Upgrade").Pin(Edge.Bottom, 0, 20);
        // Size, speed and gravity scale together: a bank of 460 gets a spray of 460 / 500 = 0.92.
        coins = CoinSpray(size / 500).At(size * 0.18f, size * 0.12f);
        Kit.Box("Bank", size, size, this, Glow, Pig, coins, upgradeBadge);
    }

    public Sprite Glow { get; }

    public Sprite Pig { get; }

    /// <summary>Coins that leap up and fall, one for each that is emitted.</summary>
    public static Particles CoinSpray(float scale) => new Particles(new ParticleStyle("icons/coin")
    {
        Lifetime = (0.7f, 1),
        Size = (56 * scale, 80 * scale),
        Speed = (600 * scale, 900 * scale),
        Direction = (55, 125),
        Gravity = 2200 * scale,
        Flutter = (1, 2),
    })
    { PlaysOnEnable = false }.OnNode("Coins");

    public PiggyBankPortrait Dress(int upgrade, bool full)
    {
        (Pig.Art, Glow.Art) = (Sprites.Pig(upgrade, full), Sprites.Glow(full));
        upgradeBadge.Show(PiggyBank.Config.PiggyBankUpgrades);
        // Looks count from 0 and levels from 1, so look 0 reads as level 1.
        upgradeText.Text = Texts.Format("PB_Level", upgrade + 1);
        return this;
    }

    public void TakeCoin(float seconds)
    {
        // The count-up passes its own interval as the time, so the pig is back at 1 when the next
        // coin comes.
        Pig.Scaled(1.05f).ScaleTo(1, seconds);
        coins.Emit(1);
    }
}
