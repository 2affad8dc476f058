/*
 * Builds the wheel's views in the constructor and keeps them in step with the stored spins.
 * UpdateSpinningWheelPanel is the one place that picks the visible button and refreshes the marks,
 * badge and indicator, so it has to run after each change of the spins or of the wheel's turning.
 * ShowTimeLeft is split off because the timer also calls it alone. The prize panel is filled from
 * the drawn segment whenever it is toggled.
 */
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Events.Daily;

// The wheel's panel, the panel of its prize, its indicator and its row of the events page.
public sealed partial class SpinningWheelManager
{
    private const float ButtonWidth = 460;
    private const float ButtonHeight = 136;

    private readonly WheelView wheel = new();
    private readonly SpinBuds panelBuds = new(72);
    private readonly SpinBuds rowBuds = new(42);
    private readonly Sprite rewardImage = Kit.Picture(null, 300).Named("Prize");
    private readonly Label rewardText = Kit.Label("", Theme.Outlined(110), 500).Named("Amount").Pin(Edge.Bottom, 0, 50);
    private readonly Popup SpinningWheelPanel;
    private readonly Popup RewardsPanel;
    private readonly HudIndicator SpinningWheelIndicator;
    private readonly Node spinsBadge;
    private readonly Label spinsBadgeText;
    private readonly Node SpinButton;
    private readonly FaceButton RVSpinButton;
    private readonly FaceButton SkipButton;
    private readonly Node NoSpinsParent;

    public SpinningWheelManager(MenuManager hub)
        : base(hub, new EventLook("Wheel", EventRow.Wheel, "wheel/icon", "wheel/header", Tone.From(Color.Hex(0x9a4fe8))))
    {
        string spin = Texts.Get("Spin");
        // The free spin calls Spin directly, while the video button goes through TrySpin, which
        // spins after the ad is rewarded.
        SpinButton = new Node("FreeSpin", Kit.Button("Spin", spin, Spin, width: ButtonWidth, height: ButtonHeight)).Pulsing();
        RVSpinButton = AdButton.Create("VideoSpin", spin, TrySpin, ButtonWidth, ButtonHeight);
        SkipButton = Kit.Button("Skip", Texts.Get("Wheel_Skip"), Skip, Tone.Blue, ButtonWidth, ButtonHeight, "icons/skip");
        NoSpinsParent = Kit.Column(4,
            Kit.Label(Texts.Get("Wheel_NoSpins"), Theme.Body),
            Kit.Row(12, Kit.Picture("icons/clock", 76),
                AddTimerText(Kit.Label("", Theme.Inked(60), 400).Named("Timer").Hugging()))).Named("NoSpins");
        SpinningWheelPanel = Look.Panel("WheelPanel", () => ToggleSpinningWheelPanel(false),
            wheel,
            Kit.Row(24, Kit.Label(Texts.Get("Wheel_Today"), Theme.Inked(40), 360).Hugging(), panelBuds),
            Kit.Box("Buttons", Popup.ContentWidth, ButtonHeight + 8, SpinButton, RVSpinButton, SkipButton, NoSpinsParent));
        RewardsPanel = Kit.Popup("WheelReward", Texts.Get("Wheel_YouWon"), Look.Tone, null,
            Kit.Box("Stage", Popup.ContentWidth, 500,
                Kit.Rays(560).At(0, 20), rewardImage.At(0, 40).Pulsing(), Kit.Sparkles(560, 380), rewardText, Kit.Confetti()),
            Kit.Row(28,
                AdButton.Create("Double", Texts.Get("Reward_Double"), TryClaimReward),
                Kit.Button("Claim", Texts.Get("Reward_Collect"), () => ClaimReward(1)))).Hide();
        this.Add(SpinningWheelPanel, RewardsPanel);

        spinsBadge = Kit.Badge(out spinsBadgeText).At(58, 76).Pulsing(1.12f);
        // Starts hidden, and Begin shows it.
        SpinningWheelIndicator =
            HudIndicator.Create("WheelIndicator", Look.Icon, spin, OnIndicatorPressed).Add(spinsBadge).Hide().Into(hub.LeftHud);
        AddTimerText(SpinningWheelIndicator.Caption);
        rowBuds.Into(EventTabButton.Icon).Pin(Edge.Bottom, 0, 6);
    }

    /// <summary>
    /// Reads the segment even when hiding, so SwitchOn must have filled the segments before any
    /// call.
    /// </summary>
    public void ToggleRewardsPanel(bool IsActive)
    {
        (rewardImage.Art, rewardText.Text) = (segments[RewardIndex].Icon, segments[RewardIndex].Amount);
        RewardsPanel.Show(IsActive);
    }

    private void UpdateSpinningWheelPanel()
    {
        int spins = SpinsAvailable.Value;
        // While the wheel turns, idle is false: the skip button is the one shown and the panel
        // cannot be closed.
        bool idle = !wheel.IsTurning;
        SkipButton.Show(!idle);
        // The first spin of the day is the free one. At 4 spins the free button shows, at 3, 2 or
        // 1 the video button, and at 0 the countdown to the next day.
        SpinButton.Show(idle && spins >= MAXIMUM_SPINS_COUNT);
        RVSpinButton.Show(idle && spins is > 0 and < MAXIMUM_SPINS_COUNT);
        NoSpinsParent.Show(idle && spins <= 0);
        SpinningWheelPanel.CloseButton!.Available = idle;
        panelBuds.ShowLeft(spins);
        rowBuds.ShowLeft(spins);
        ShowRow(visible: true, rewardWaits: spins > 0);
        spinsBadge.Show(spins > 0);
        spinsBadgeText.Text = $"{spins}";
        SpinningWheelIndicator.Highlight(spins > 0);
        SpinningWheelIndicator.Icon.Node.Grey = spins <= 0;
        ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        // The indicator's caption is also registered as a timer text, so the countdown is written
        // only when no spins are left; otherwise it would replace the word for spinning.
        if (SpinsAvailable.Value > 0)
            SpinningWheelIndicator.Caption.Text = Texts.Get("Spin");
        else
            ShowCountdown(TimerUtils.GetTimerStringWithMinutes(TimeLeft));
    }
}
