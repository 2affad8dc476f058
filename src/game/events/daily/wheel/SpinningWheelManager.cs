/*
 * Runs the daily wheel from its unlocking to the payout. SwitchOn loads the segments and starts a
 * new day if the stored date is not today. Spin uses up a spin, draws the segment and records the
 * prize as owed before the wheel turns; EndSpin then opens the prize panel, and ClaimReward
 * settles and grants. The stored spins and date carry the day's state, and UpdateTimer renews them
 * after midnight.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Daily;

/// <summary>The daily wheel: one free spin and three for a video. Another video doubles a prize.</summary>
public sealed partial class SpinningWheelManager : LiveEvent
{
    public const int MAXIMUM_SPINS_COUNT = 4;

    private static readonly Stored<bool> IsNewUser = Stored.Flag("IsNewUser");
    private static readonly Stored<DateTime> SpinningWheelStartDate = Stored.Instant("SpinningWheelStartDate");
    private static readonly Stored<DateTime> LastSpinDate = Stored.Instant("LastSpinDate");
    private static readonly Stored<int> SpinsAvailable = Stored.Number("SpinsAvailable");

    private List<WheelSegment> segments = [];
    /// <summary>
    /// The prize of the latest spin, recorded at its plain value. It is null until the first spin
    /// of this instance.
    /// </summary>
    private OwedPrize? owed;

    public static SpinningWheelManager? Instance => LiveInstance<SpinningWheelManager>.Value;

    /// <summary>The segment drawn last.</summary>
    public int RewardIndex { get; private set; }

    /// <summary>A new player's wheel starts on the day after it is reached.</summary>
    protected override bool IsUnlocked => IsReached && SpinningWheelStartDate.Value.Date != Clock.Today;

    private static bool IsReached =>
        ABTestManager.SpinningWheelConfig is { SpinningWheel: true } config && GameData.NextLevel >= config.FeatureStartsAtLevel;

    /// <summary>
    /// Counts to the midnight after the stored date, so a day begun today shows six hours at 18:00.
    /// StartDay writes that date, and Spin does not change it.
    /// </summary>
    private static TimeSpan TimeLeft => LastSpinDate.Value.Date.AddDays(1) - Clock.Now;

    public override void OnIndicatorPressed() => ShowSpinningWheelPanel();

    public void ShowSpinningWheelPanel() => ToggleSpinningWheelPanel(true);

    public void ToggleSpinningWheelPanel(bool IsActive)
    {
        if (IsActive)
        {
            wheel.ShowSegments(segments);
            Analytics.ToPublisher("spinning_wheel_panel_opened");
        }

        SpinningWheelPanel.Show(IsActive);
    }

    public void Spin()
    {
        if (wheel.IsTurning || SpinsAvailable.Value <= 0)
            return;
        // The spin is used up and the prize recorded before the animation, so the outcome does not
        // depend on the wheel reaching its end.
        SpinsAvailable.Value--;
        // A roll of 0.19 passes the first weight of 0.18 and falls below 0.20, so it draws index
        // 1. A roll that no segment covers gives null and keeps the previous index.
        RewardIndex = WheelSegment.IndexOf(Dice.Rules.Value) ?? RewardIndex;
        owed = OwedPrize.Plain([segments[RewardIndex].Prize()], PlacementType.SpinningWheel);
        wheel.SpinTo(RewardIndex, EndSpin);
        // Follows SpinTo so that the buttons are chosen with the wheel already turning.
        UpdateSpinningWheelPanel();
        QuestsUtils.Report(DailyQuest.SpinWheel);
        // The spin has been deducted by now, so the first of the day reports 4 - 3 = 1.
        Analytics.ToPublisher("spinning_wheel_spinned", ("spin_index", MAXIMUM_SPINS_COUNT - SpinsAvailable.Value));
    }

    public void TrySpin(SkipItButton skipItButton) => AdsGameManager.WhenRewarded("SpinWheelOfLuck", skipItButton, Spin);

    public void Skip() => wheel.Stop();

    public void TryClaimReward(SkipItButton skipItButton) =>
        AdsGameManager.WhenRewarded("ClaimWheelOfLuck", skipItButton, () => ClaimReward(2));

    public void ClaimReward(int Multiplier)
    {
        // Settle guards the grant: with nothing owed, or a result other than true, the prize is
        // skipped and the panel just closes.
        if (owed?.Settle() == true)
        {
            var prize = segments[RewardIndex].Prize(Multiplier);
            prize.Grant(PlacementType.SpinningWheel);
            GameAudioManager.Instance?.PlayClaimEventLegacy();
            // Paints have an animation of their own and coins get none here; other prizes fly from
            // the panel to the play button.
            if (prize.RewardType == Kind.Paints)
                NewRRScreen.Instance?.GivePaintAnimation();
            else if (prize.RewardType != Kind.Coins)
                Hub.CopyAndMove(rewardImage.Node, Hub.PlayButton, null);
        }

        ToggleRewardsPanel(false);
    }

    protected override void OnCreate()
    {
        // Decided once and then kept, so a player who was new at that time stays marked as new.
        if (!Prefs.HasKey(IsNewUser.Key))
            IsNewUser.Value = Prefs.GetInt(GameMenuManager.HasPlayedKey) == 0;
        // New players get today's date, which IsUnlocked refuses until tomorrow. Others get
        // yesterday's, so their wheel is open at once.
        if (IsReached && !Prefs.HasKey(SpinningWheelStartDate.Key))
            SpinningWheelStartDate.Value = Clock.Today.AddDays(IsNewUser.Value ? 0 : -1);
    }

    protected override void SwitchOn()
    {
        LiveInstance<SpinningWheelManager>.Value = this;
        // Chosen from the level at this moment and kept, so the segments shown, drawn and paid are
        // the same list.
        segments = WheelSegment.ForLevel(GameData.NextLevel);
        if (LastSpinDate.Value.Date != Clock.Today)
            StartDay();
        UpdateSpinningWheelPanel();
    }

    protected override void Begin() => SpinningWheelIndicator.Show().Node.SendToBack();

    protected override void UpdateTimer()
    {
        // A spin under way at midnight is finished first.
        if (TimeLeft <= TimeSpan.Zero && !wheel.IsTurning && !RewardsPanel.Node.ActiveSelf)
        {
            StartDay();
            UpdateSpinningWheelPanel();
        }

        ShowTimeLeft();
    }

    /// <summary>
    /// Sets the spins to four instead of adding four, so unused ones do not carry over. Callers
    /// refresh the panel afterwards.
    /// </summary>
    private void StartDay()
    {
        (SpinsAvailable.Value, LastSpinDate.Value) = (MAXIMUM_SPINS_COUNT, Clock.Today);
        Turn.Open(SpinningWheelPanel, ShowSpinningWheelPanel);
    }

    private void EndSpin()
    {
        GameAudioManager.Instance?.PlayWinEvent();
        ToggleRewardsPanel(true);
        // The wheel has stopped by now, so this brings back the spin button or the countdown and
        // lets the panel close.
        UpdateSpinningWheelPanel();
    }
}
