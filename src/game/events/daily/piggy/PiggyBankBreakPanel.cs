/*
 * Plays the breaking of a bank whose coins the manager has already paid, so nothing here changes
 * the balance. Open resets the views and stores the look; a tap then runs BreakPiggyBank, whose
 * sequence swings the hammer twice, cracking the bank and then shattering it, and at last shows
 * the claim button. That button calls the action given to the constructor, with which
 * PiggyBankManager closes the panel.
 */
using Sprites = PipFlock.Events.Daily.PiggyBankSpritesDictionary;

namespace PipFlock.Events.Daily;

/// <summary>The paid-for bank, which a tap breaks with a hammer.</summary>
internal sealed class PiggyBankBreakPanel : Component
{
    /// <summary>
    /// One swing takes 0.36 + 0.14 = 0.5 of this, so the two swings fill it exactly: the crack
    /// comes at 0.5 s and the shatter at 1 s, when the flash and the glow reach their peak.
    /// </summary>
    private const float SwingSeconds = 1;
    private const float FadeSeconds = 0.25f;
    private const float BankY = 90;

    private readonly PiggyBankPortrait bank = new(680);
    private readonly Button openButton;
    private readonly Sprite flash = Kit.Picture("fx/glow", 1100).Named("Flash").At(0, BankY);
    private readonly Sprite hammer =
        Kit.Picture("piggy/hammer", 360).Named("Hammer").PivotAt(new Vector2(0.72f, 0.18f)).At(400, 250);
    private readonly Node burst;
    private readonly Node tapBubble;
    private readonly Node rewardView;
    private readonly Label coinsText = Kit.Label("", Theme.Outlined(130, Tone.Gold), 520).Named("Coins").Hugging();
    private readonly FaceButton claimButton;
    private int upgrade;

    public PiggyBankBreakPanel(Action onClaim)
    {
        openButton = Kit.Pressable("Bank", bank.At(0, BankY), BreakPiggyBank);
        burst = new Node("Burst", Burst("piggy/shard", 14), Burst("icons/coin", 36), Kit.Confetti()).At(0, BankY);
        tapBubble = Kit.Tooltip("TapBubble", tipUp: true, 0, Kit.Label(Texts.Get("PB_Tap"), Theme.Heading, 440)).At(0, -270);
        rewardView = Kit.Row(16, Kit.Picture("icons/coin", 150), coinsText).Named("Reward").At(0, -370).SpringingIn();
        claimButton =
            Kit.Button("Claim", Texts.Get("Reward_Collect"), onClaim, width: 440, height: 144).At(0, -620).SpringingIn();
        Kit.Overlay("PiggyBreak",
            this, new Plain(Theme.Dim.WithAlpha(0.55f)).OnNode("Shade").Fill().FadingIn(),
            Kit.Ribbon(Texts.Get("PB_Title"), out _, Sprites.Accent).At(0, 700).SpringingIn(),
            bank, hammer, flash, burst, tapBubble, rewardView, claimButton).Hide();
    }

    public void Open(int upgrade, int coins)
    {
        // Crack and Shatter run later from the sequence and pick their pictures by this, so it
        // must hold the look that Dress shows.
        this.upgrade = upgrade;
        // The last break left the glow at 1.5, so it is scaled back. The rays are set after Dress
        // because Dress puts in the usual glow picture.
        bank.Dress(upgrade, full: true).Glow.Scaled(1).Tinted(Tone.Gold.Light).Art = "fx/rays";
        coinsText.Text = $"{coins}";
        openButton.Interactable = true;
        flash.Faded(0);
        hammer.Turned(0).Show();
        tapBubble.Show();
        burst.Hide();
        rewardView.Hide();
        claimButton.Hide();
        this.Show();
    }

    public void BreakPiggyBank()
    {
        tapBubble.Hide();
        // A second tap would start another sequence on the same hammer and bank; Open lets taps in
        // again.
        openButton.Interactable = false;
        UtilsVibrate.VibrateUnlessReduced();
        flash.FadeTo(0.8f, SwingSeconds).Eased(Ease.InQuad);
        bank.Glow.ScaleTo(1.5f, SwingSeconds);
        this.Sequence().Then(Swing()).Call(Crack).Then(Swing()).Call(Shatter).Pause(FadeSeconds).Call(() => claimButton.Show());
    }

    private static Particles Burst(Art piece, int count) => new Particles(new ParticleStyle(piece)
    {
        Burst = count,
        Lifetime = (1, 1.6f),
        Size = (60, 110),
        Speed = (700, 1700),
        Direction = (15, 165),
        Gravity = 2600,
        Spin = (-300, 300),
    }).OnNode();

    private Sequence Swing() => this.Sequence()
        .Then(hammer.TurnTo(-45, SwingSeconds * 0.36f))
        .Then(hammer.TurnTo(42, SwingSeconds * 0.14f).Eased(Ease.InQuad));

    private void Crack()
    {
        bank.Pig.Art = Sprites.Cracked(upgrade);
        bank.Pig.ShakePosition(new Vector3(18, 8, 0), 0.4f, 24);
        GameAudioManager.Instance?.PlayBoxBreakEventLegacy();
    }

    private void Shatter()
    {
        bank.Pig.Art = Sprites.Broken(upgrade);
        bank.Pig.Bump(1.15f);
        hammer.Hide();
        burst.Show();
        rewardView.Show();
        // The rise to 0.8 ends at about this moment, so it is killed first lest it fight the fade
        // to 0.
        flash.KillTweens();
        flash.FadeTo(0, FadeSeconds);
        GameAudioManager.Instance?.PlayPiggyBankEventLegacy();
    }
}
