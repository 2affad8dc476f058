/*
 * Carries the bank through its round in the menu: offer, filling, breaking, next offer. OnEnable
 * either removes everything when the feature is off, or publishes the instance, draws the saved
 * balance and after a short delay lets Begin show the indicator or offer a bank. A completed break
 * pays through TrackPiggyBank, then ToggleBreakPanel(true) lays the bank out and
 * ToggleBreakPanel(false) sends the coins flying and schedules the next offer. The balance itself
 * lives in PiggyBank.
 */
using PipFlock.Meta;
using Sprites = PipFlock.Events.Daily.PiggyBankSpritesDictionary;

namespace PipFlock.Events.Daily;

/// <summary>The piggy bank in the menu: its indicator, the offer of a new bank, and the breaking of a full one.</summary>
public sealed partial class PiggyBankManager : Component
{
    private const float StartDelay = 0.1f;
    private const float NextBankDelay = 2.75f;
    private const int LevelsBeforeFirstPopup = 5;
    private const int CoinsInFlight = 25;
    private const float CoinFlightDelay = 0.5f;

    private readonly MenuManager hub;
    private readonly Sprite indicatorGlow = Kit.Picture(Sprites.Glow(full: true), 230).Spinning().At(0, 20);
    private readonly Sprite indicatorCoin = Kit.Picture("icons/coin", 54).At(-70, -72);
    private readonly Popup unlockPanel;
    private readonly PiggyBankPortrait newBank = new(440);
    private readonly Label unlockText = Kit.Label("", Theme.Heading);
    private readonly PiggyBankBreakPanel breakPanel;
    /// <summary>
    /// Copied in OnEnable, so the purchase event reports the count as it stood when the menu was
    /// entered.
    /// </summary>
    private int excessCoinsAtEntry;
    /// <summary>
    /// Set by TrackPiggyBank, because the bank is already emptied when the break panel and the
    /// purchase event need the sum.
    /// </summary>
    private int coinsPaid;

    public PiggyBankManager(MenuManager hub)
    {
        this.hub = hub;
        PiggyBankIndicator = HudIndicator.Create("PiggyIndicator", Sprites.Icon(0, false), "", OnIndicatorPressed)
            .Add(indicatorGlow, indicatorCoin).Hide().Into(hub.RightHud);
        indicatorGlow.Node.SendToBack();
        unlockPanel = Kit.Popup("PiggyUnlock", Texts.Get("PB_Title"), Sprites.Accent, null,
            newBank.Add(Kit.Sparkles(560, 400)),
            unlockText,
            Kit.Label(Texts.Get("PB_Rules"), Theme.Body, lines: 2),
            Kit.Button("Start", Texts.Get("PB_Start"), StartPiggyBank, width: 440)).Hide();
        newBank.Pig.Bobbing();
        progressPanel = BuildProgressPanel();
        breakPanel = new PiggyBankBreakPanel(() => ToggleBreakPanel(false));
        Kit.Layer("PiggyBank", Layers.Popup, this, unlockPanel, progressPanel, breakPanel);
    }

    public static PiggyBankManager? Instance => LiveInstance<PiggyBankManager>.Value;

    /// <summary>Also where piggy-bank coins fly to.</summary>
    public HudIndicator PiggyBankIndicator { get; }

    private static PiggyBankConfig Config => PiggyBank.Config;

    public void UpdatePiggyBankCoins(int DeltaCoins)
    {
        // Add clamps between 0 and Capacity and saves, so even a call with 0, used as a refresh,
        // trims a balance above the capacity: 250 becomes 200 if that is the limit. Unlike the
        // level-won indicator, this leaves PiggyBankExcessCoins alone.
        PiggyBank.Add(DeltaCoins);
        ShowCoins(PiggyBank.Coins);
        UpdatePiggyBankIndicator();
    }

    public void UpdatePiggyBankIndicator()
    {
        bool full = PiggyBank.IsFull;
        indicatorGlow.Show(full);
        indicatorCoin.Show(!full);
        PiggyBankIndicator.Icon.Art = Sprites.Icon(PiggyBank.Upgrade, full);
        PiggyBankIndicator.Caption.Text = full ? Texts.Get("Full") : $"{PiggyBank.Coins}";
        PiggyBankIndicator.Highlight(full);
    }

    public void ShowUnlockPanel() => ToggleUnlockPanel(true);

    public void ToggleUnlockPanel(bool IsActive)
    {
        if (IsActive)
        {
            unlockText.Text = Texts.Get(PiggyBank.IsNotFirstPiggyBank.Value ? "PB_New" : "PB_Unlocked");
            // Upgrade already counts the bank just broken, so this is the look of the new one.
            newBank.Dress(PiggyBank.Upgrade, full: false);
            GameAudioManager.Instance?.PlayJump(0);
        }

        unlockPanel.Show(IsActive);
    }

    public void ToggleUnlockPanel(bool IsActive, float Delay) => After(Delay, () => ToggleUnlockPanel(IsActive));

    public void StartPiggyBank()
    {
        // Empties the bank and marks it active; the refresh has to follow, or the bar and the
        // caption would keep the old balance.
        PiggyBank.Start();
        UpdatePiggyBankCoins(0);
        PiggyBankIndicator.Show().Icon.Bump();
        TrackPiggyBankStartedEvent();
        ToggleUnlockPanel(false);
    }

    /// <summary>Completes a break. The coins are paid here; the break panel only shows them.</summary>
    public void TrackPiggyBank(string? IAPLocalCurrency, float UnitCost, bool IsRewardedVideo) =>
        coinsPaid = PiggyBank.Break(IAPLocalCurrency, UnitCost, IsRewardedVideo);

    public void ToggleBreakPanel(bool IsActive)
    {
        if (IsActive)
        {
            // The bank on the table is the one before the present count.
            int upgrade = Config.PiggyBankUpgrades ? Math.Clamp(PiggyBank.BanksBroken - 1, 0, PiggyBank.Upgrade) : 0;
            // The break has already raised the count: 1 gives look 0, 3 gives look 2, and 7 is
            // held to look 5.
            breakPanel.Open(upgrade, coinsPaid);
            return;
        }

        breakPanel.Hide();
        hub.DoCoinAnimation(CoinsInFlight, Vector3.Zero, null, CoinFlightDelay);
        hub.UpdateCoinText();
        TrackPiggyBankPurchasedEvent();
        PiggyBankIndicator.Hide();
        ToggleUnlockPanel(true, NextBankDelay);
    }

    protected override void OnEnable()
    {
        if (!Config.PiggyBank)
        {
            // The indicator was put into the hub's RightHud, not into this component's layer, so
            // it is destroyed on its own.
            PiggyBankIndicator.Node.Destroy();
            Node.Destroy();
            return;
        }

        LiveInstance<PiggyBankManager>.Value = this;
        Stored.WriteDefaults(PiggyBank.PiggyBankExcessCoins);
        excessCoinsAtEntry = PiggyBank.PiggyBankExcessCoins.Value;
        UpdatePiggyBankCoins(0);
        After(StartDelay, Begin);
    }

    private static void TrackPiggyBankStartedEvent() => PiggyBank.Track(
        "piggy_bank_started", ("price", "4,99"), ("floor", PiggyBank.BreakableCapacity), ("ceiling", PiggyBank.Capacity));

    private static void TrackPiggyBankSagaButtonPressedEvent() =>
        Analytics.ToPublisher("piggy_bank_saga_button_pressed", ("current_level", GameData.NextLevel));

    private void TrackPiggyBankPurchasedEvent() =>
        PiggyBank.Track("piggy_bank_purchased", ("amount_coins", coinsPaid), ("amount_excess_coins", excessCoinsAtEntry));

    private void OnIndicatorPressed()
    {
        TrackPiggyBankSagaButtonPressedEvent();
        ShowProgressPanel();
    }

    private void Begin()
    {
        PiggyBankIndicator.Node.SendToBack();
        // Below the start level the indicator stays hidden and nothing is offered or queued; with
        // a start level of 10, a next level of 10 already passes.
        if (GameData.NextLevel < Config.PiggyBankFeatureStartLevel)
            return;
        if (PiggyBank.IsPiggyBankActive.Value)
            PiggyBankIndicator.Show();
        else
            Turn.Open(unlockPanel, ShowUnlockPanel);
        if (Config.PiggyBankTweakOptimization)
            QueueReminder();
    }

    /// <summary>Every few levels the progress panel opens by itself: to offer a video, or because the bank is full.</summary>
    private void QueueReminder()
    {
        int firstLevel = Config.PiggyBankFeatureStartLevel + LevelsBeforeFirstPopup;
        var videoLevel = Stored.Number("PiggyBankRVPopupLevel", firstLevel);
        var fullLevel = Stored.Number("PiggyBankFullPopupLevel", firstLevel);
        Stored.WriteDefaults(videoLevel, fullLevel);
        bool full = PiggyBank.IsFull;
        // The two reminders keep separate levels, so putting one off doesn't delay the other.
        var due = full ? fullLevel : videoLevel;
        if (GameData.NextLevel < due.Value)
            return;
        // Put off before the panel opens, so entering the menu again at the same level doesn't
        // queue it twice. With a start level of 10 the first is due at 15, and a cooldown of 3
        // then moves it to 18.
        due.Value =
            GameData.NextLevel + (full ? Config.PiggyBankFullPopupLevelsCooldown : Config.PiggyBankRVPopupLevelsCooldown);
        Turn.Open(progressPanel, () => OpenProgressPanel(IsRVPanel: !full));
    }
}
