/*
 * Runs the panel that shows how full the bank is and leads to a video top-up or to breaking it.
 * OpenProgressPanel refreshes the texts and pictures, picks one of four button groups and shows
 * the popup. A finished top-up video saves its coins at once and then counts them up on the bar,
 * while a finished break video goes through CompleteBreak, which pays the coins before the break
 * panel opens. The fields are shared with the rest of the class, whose constructor calls
 * BuildProgressPanel.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using Sprites = PipFlock.Events.Daily.PiggyBankSpritesDictionary;

namespace PipFlock.Events.Daily;

// The progress panel, with its video top-up and its two ways of breaking the bank.
public sealed partial class PiggyBankManager
{
    private const string PiggyBankProductID = Product.PiggyBankId;
    private const int TopUpSteps = 20;
    private const float TopUpInterval = 0.1f;
    private const float ButtonWidth = 460;
    private const float ButtonHeight = 136;

    private static readonly Color DescriptionHighlightColor = Tone.Rose.Body;

    private readonly Popup progressPanel;
    private readonly PiggyBankPortrait bank = new(460);
    private readonly PiggyBankPortrait nextBank = new(220);
    private readonly Label description = Kit.Label("", Theme.Body, lines: 3).Named("Description");
    private readonly Label extraCapacityText = Kit.Label("", Theme.Inked(48), 170);
    private readonly Particles confetti = new Particles(Kit.Confetti().Style) { PlaysOnEnable = false }.OnNode("Confetti");
    /// <summary>
    /// This and the nodes below are null until the constructor calls BuildProgressPanel, so
    /// UpdatePiggyBankCoins and UpdateProgressPanel must not run earlier.
    /// </summary>
    private Slider coinsBar = null!;
    private Label coinsText = null!;
    private Node extraCapacityBubble = null!;
    private Node upgradeView = null!;

    // The four button groups, of which one shows.
    private Node BreakButtonParent = null!;
    private Node BreakButtonRVParent = null!;
    private Node BreakButtonOptimizedParent = null!;
    private Node ButtonRVParent = null!;

    public void ShowProgressPanel() => ToggleProgressPanel(true);

    public void ToggleProgressPanel(bool IsActive)
    {
        if (IsActive)
            OpenProgressPanel(IsRVPanel: false);
        else
            progressPanel.Hide();
    }

    public void UpdateProgressPanel()
    {
        bool full = PiggyBank.IsFull;
        // With 4 banks broken the next one is look 5, the highest picture there is; 5 broken would
        // ask for a look 6 that the picture arrays lack.
        bool upgrades = full && Config.PiggyBankUpgrades && PiggyBank.BanksBroken < PiggyBank.MAXIMUM_PIGGY_BANK_UPGRADES;
        UpdateBreakButtons();
        bank.Dress(PiggyBank.Upgrade, full);
        extraCapacityText.Text = $"+{Config.DeltaCapacity}";
        // A full dynamic bank that already holds the maximum can't grow, so no extra capacity is
        // promised.
        extraCapacityBubble.Show(full && Config.DynamicCap && !PiggyBank.IsChineseApp
            && PiggyBank.Coins < Config.DynamicMaximumCapacity);
        upgradeView.Show(upgrades);
        if (upgrades)
            nextBank.Dress(PiggyBank.Upgrade + 1, full: false);
        description.Show(!upgrades).Text =
            full ? Texts.Get("PB_Description_4")
            : Config.BreakableWhenMaxedOnly ? Describe("PB_Description_2", PiggyBank.Capacity)
            : Describe("PB_Description_1", PiggyBank.BreakableCapacity);
    }

    public void UpdateBreakButtons()
    {
        // Grey follows IsFull but Interactable follows IsBreakable: with a capacity of 200 and a
        // breakable floor of 100, 150 coins leave the shop button grey yet Interactable, unless
        // BreakableWhenMaxedOnly is set. The video button's handler tests IsBreakable itself.
        BreakButtonParent.Grey = BreakButtonRVParent.Grey = !PiggyBank.IsFull;
        BreakButtonParent.Interactable = PiggyBank.IsBreakable;
    }

    public void OnBreakButtonClicked()
    {
        // An empty bank has nothing to pay, so the panel just closes; one with some coins but not
        // yet breakable ignores the tap.
        if (PiggyBank.Coins == 0)
        {
            ToggleProgressPanel(false);
            hub.UpdateCoinText();
        }
        else if (PiggyBank.IsBreakable)
        {
            AdsGameManager.ShowRewardedVideo(BreakPiggyBankWithRV, "BreakPiggyBankWithRV");
        }
    }

    public void BreakPiggyBankWithRV(bool IsCompleted)
    {
        if (IsCompleted)
            CompleteBreak(null, 0, byVideo: true);
    }

    /// <summary>Pays a bank that has been bought, or earned by a video, and lays it out to be broken.</summary>
    public void CompleteBreak(string? localCurrency, float unitCost, bool byVideo)
    {
        // Must come first: it sets coinsPaid and raises BanksBroken, and ToggleBreakPanel reads
        // both.
        TrackPiggyBank(localCurrency, unitCost, byVideo);
        ToggleProgressPanel(false);
        ToggleBreakPanel(true);
    }

    public void OnRVButtonClicked(SkipItButton skipItButton) =>
        AdsGameManager.ShowRewardedVideo(AddPiggyBankRVCoins, "AddPiggyBankRVCoins", skipItButton);

    public void AddPiggyBankRVCoins(bool IsCompleted)
    {
        if (!IsCompleted)
            return;
        // Taken before Add so that the count-up can start from the old balance. Add saves the
        // coins, so stopping the animation loses none.
        int before = PiggyBank.Coins;
        PiggyBank.Add(Config.PiggyBankRVCoins);
        UpdateBreakButtons();
        ShowButtons(PiggyBank.IsFull ? BreakButtonParent : BreakButtonOptimizedParent);
        // A count-up still running from an earlier video would write the bar at the same time.
        StopRoutines();
        // Whole-number division: a gift of 500 gives steps of 25, while 70 gives steps of 3 that
        // reach only 60 before the end of CountUp sets the true balance.
        StartRoutine(CountUp(before, Math.Max(1, (PiggyBank.Coins - before) / TopUpSteps)));
    }

    private static string Describe(string key, int amount) =>
        Texts.Format(key, $"<color={DescriptionHighlightColor.ToHex()}>{amount}</color>");

    private static Node ButtonGroup(FaceButton button) => Kit.Box($"{button.Node.Name}Group", ButtonWidth, ButtonHeight, button);

    private Popup BuildProgressPanel()
    {
        coinsBar = Kit.Bar(640, out coinsText, 72, Tone.Gold).Add(Kit.Picture("icons/coin", 104).Pin(Edge.Left, 8));
        extraCapacityBubble = Kit.Tooltip("ExtraCapacity", tipUp: false, 0,
            Kit.Label(Texts.Get("PB_NextBank"), Theme.Small, 170), extraCapacityText).At(270, -220);
        upgradeView =
            Kit.Row(12, nextBank, Kit.Label(Texts.Get("PB_Upgrade"), Theme.Body.Left(), 500, lines: 3)).Named("NextUpgrade");
        string topUp = $"+{Config.PiggyBankRVCoins}";
        BreakButtonParent = ButtonGroup(GetPriceTextShop.BuildButton(
            PiggyBankProductID, () => BuyFunction.BuyItem(PiggyBankProductID), ButtonWidth, ButtonHeight));
        BreakButtonRVParent =
            ButtonGroup(Kit.VideoButton("Break", Texts.Get("PB_Break"), OnBreakButtonClicked, ButtonWidth, ButtonHeight));
        BreakButtonOptimizedParent = ButtonGroup(AdButton.Create("TopUp", topUp, OnRVButtonClicked, ButtonWidth, ButtonHeight));
        ButtonRVParent =
            ButtonGroup(AdButton.Create("VideoOffer", Texts.Get("PB_Watch"), OnRVButtonClicked, ButtonWidth, ButtonHeight));
        return Kit.Popup("PiggyProgress", Texts.Get("PB_Title"), Sprites.Accent, () => ToggleProgressPanel(false),
            bank.Add(extraCapacityBubble, confetti), coinsBar, description, upgradeView,
            BreakButtonParent, BreakButtonRVParent, BreakButtonOptimizedParent, ButtonRVParent.Pulsing()).Hide();
    }

    /// <param name="IsRVPanel">It opens by itself, to offer the video top-up.</param>
    private void OpenProgressPanel(bool IsRVPanel)
    {
        // Comes before the offer's text, which it would otherwise overwrite with the usual
        // description.
        UpdateProgressPanel();
        if (IsRVPanel)
            description.Text = Describe("PB_Description_5", Config.PiggyBankRVCoins);
        ShowButtons(
            IsRVPanel ? ButtonRVParent
            : PiggyBank.IsChineseApp ? BreakButtonRVParent
            : Config.PiggyBankTweakOptimization && !PiggyBank.IsFull ? BreakButtonOptimizedParent
            : BreakButtonParent);
        progressPanel.Show();
        hub.DelayShowInter(MenuManager.InterstitialDelay);
    }

    private void ShowButtons(Node shown)
    {
        foreach (var group in (Node[])[BreakButtonParent, BreakButtonRVParent, BreakButtonOptimizedParent, ButtonRVParent])
            group.Show(group == shown);
    }

    /// <summary>
    /// Capacity is read anew on each call, since a dynamic one grows with BanksBroken.
    /// UpdateProgressPanel doesn't call this, so the bar changes only through UpdatePiggyBankCoins
    /// and the count-up.
    /// </summary>
    private void ShowCoins(int coins)
    {
        (coinsBar.Max, coinsBar.Value) = (PiggyBank.Capacity, coins);
        coinsText.Text = $"{coins}/{PiggyBank.Capacity}";
    }

    private IEnumerable<Wait> CountUp(int from, int step)
    {
        // A bank that was full before the video skips the steps and goes straight to the confetti.
        int steps = from < PiggyBank.Capacity ? TopUpSteps : 0;
        for (int i = 1; i <= steps; i++)
        {
            ShowCoins(Math.Min(from + i * step, PiggyBank.Capacity));
            bank.TakeCoin(TopUpInterval);
            GameAudioManager.Instance?.PlayPiggyCoinEventLegacy();
            UtilsVibrate.VibrateUnlessReduced();
            yield return Wait.Seconds(TopUpInterval);
        }

        GameAudioManager.Instance?.PlayPiggyBankEventLegacy();
        confetti.Play();
        UtilsVibrate.VibrateUnlessReduced();
        // Adding 0 brings no coins but puts the exact balance on the bar and the menu's indicator.
        UpdatePiggyBankCoins(0);
        UpdateProgressPanel();
    }
}
