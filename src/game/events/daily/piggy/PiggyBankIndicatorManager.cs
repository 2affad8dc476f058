/*
 * Adds coins to the saved bank and shows the result on the level-won screen. Create puts the
 * newest indicator into a slot of the current run and Instance reads it from there, so callers can
 * still reach it once its node is destroyed. UpdatePiggyBankCoins writes the books first and
 * touches the views only if the component is alive. OnStart calls it with 0 to draw the present
 * balance.
 */
using Sprites = PipFlock.Events.Daily.PiggyBankSpritesDictionary;

namespace PipFlock.Events.Daily;

/// <summary>
/// The piggy bank on the level-won screen, where the stars' coins drop into it. It keeps the books even after it has
/// removed itself, or when the screen has gone.
/// </summary>
public sealed class PiggyBankIndicatorManager : Component
{
    private const string Bump = "Bump";
    private const float BumpSeconds = 0.125f;

    private readonly Sprite glow = Kit.Picture(Sprites.Glow(full: true), 280).Named("Glow").Spinning().At(0, 22).Hide();
    private readonly Sprite icon = Kit.Picture(Sprites.Icon(PiggyBank.Upgrade, full: false), 170).Named("Icon").At(0, 26);
    private readonly Node fullLabel =
        Kit.Tag(Texts.Get("Full"), out _, 120, tone: Tone.Green).Named("Full").At(0, -124).SpringingIn().Hide();
    private readonly Particles spilledCoins = PiggyBankPortrait.CoinSpray(0.6f).At(0, 60);
    private readonly Label coinsText;
    private readonly Animator bumps;

    private PiggyBankIndicatorManager()
    {
        var tag = Kit.Tag("", out coinsText, 160, "icons/coin").Named("Coins").At(6, -72);
        bumps = new Animator().State(Bump, new Clip(BumpSeconds)
            .Track(scale => icon.Scaled(scale), (0, 1.25f), (BumpSeconds, 1))
            .Track(scale => coinsText.Scaled(scale), (0, 1.25f), (BumpSeconds, 1)));
        new Node("PiggyIndicator", this, bumps, glow, icon, tag, fullLabel, spilledCoins).Fill();
    }

    /// <summary>The last one made. Unlike other instances, it still answers once it is destroyed.</summary>
    public static PiggyBankIndicatorManager? Instance => Run.Current.State<Slot>().Held;

    /// <summary>Whether the level just won puts its stars into the bank.</summary>
    public static bool TakesCoins =>
        PiggyBank.Config.PiggyBank && GameData.NextLevel > PiggyBank.Config.PiggyBankFeatureStartLevel;

    public static PiggyBankIndicatorManager Create() => Run.Current.State<Slot>().Held = new PiggyBankIndicatorManager();

    public void TrackPiggyBankCreditedEvent(int AmountGiven)
    {
        // Reckoned from the present balance plus the gift, so the event is right only when sent
        // before UpdatePiggyBankCoins adds the same coins.
        int balance = PiggyBank.CoinsAfter(AmountGiven);
        PiggyBank.Track("piggy_bank_credited",
            ("amount_given", AmountGiven), ("new_balance", balance), ("piggy_full", balance >= PiggyBank.Capacity ? 1 : 0));
    }

    public void UpdatePiggyBankCoins(int DeltaCoins)
    {
        // Read before Add, since only the change from not full to full earns the transition
        // picture and the bump.
        bool wasFull = PiggyBank.IsFull;
        PiggyBank.Add(DeltaCoins);
        // Counts calls, not coins, and includes the one that fills the bank: with a capacity of
        // 200, going from 199 to 200 adds 1.
        if (PiggyBank.IsFull && DeltaCoins > 0)
            PiggyBank.PiggyBankExcessCoins.Value++;
        if (!this.IsAlive())
            return;

        coinsText.Text = $"{PiggyBank.Coins}";
        if (PiggyBank.IsFull)
        {
            ShowFull(justFilled: !wasFull);
            // The call from OnStart passes 0, which throws no coin.
            spilledCoins.Emit(DeltaCoins > 0 ? 1 : 0);
        }
        else if (DeltaCoins > 0)
        {
            GameAudioManager.Instance?.PlayPiggyCoinEventLegacy();
            bumps.Play(Bump);
        }
    }

    protected override void OnCreate()
    {
        // With a start level of 10, a next level of 10 gives false and 11 gives true.
        if (!TakesCoins)
            Node.Destroy();
    }

    protected override void OnStart() => UpdatePiggyBankCoins(0);

    private void ShowFull(bool justFilled)
    {
        // The label stays up once shown, so later calls change nothing here.
        if (fullLabel.ActiveSelf)
            return;
        fullLabel.Show();
        glow.Show();
        icon.Art = justFilled && PiggyBank.Upgrade == 0 ? "piggy/icon-transition" : Sprites.Icon(PiggyBank.Upgrade, full: true);
        if (justFilled)
            icon.Bump(1.5f);
    }

    private sealed class Slot
    {
        public PiggyBankIndicatorManager? Held { get; set; }
    }
}
