/*
 * Runs the quests from unlocking to payout. SwitchOn prepares the current week and day, Begin
 * fills the views, and UpdateTimer starts new periods and writes the countdowns. Opening the panel
 * looks for earned rewards: a weekly one is offered and paid when claimed, while a full stamp card
 * is exchanged at once and then celebrated. Progress, stamps and claimed flags are stored, and the
 * views follow them through Refresh.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Daily.QuestSchedule;
using static PipFlock.Events.Daily.QuestsUtils;

namespace PipFlock.Events.Daily;

/// <summary>The quests in the menu: their panel, the two weekly rewards and, when daily quests are on, the stamp card.</summary>
public sealed partial class QuestsManager : LiveEvent
{
    public const int STAMPS_COUNT = 7;

    private const float PromptDelay = 0.25f;
    private const float GiftboxDelay = 2;

    private static readonly Stored<bool> NotificationFirstTime = Stored.Flag("NotificationFirstTime");
    private static readonly Stored<int> DailyQuestsStamps = Stored.Number(StampsKey);

    public static QuestsManager? Instance => LiveInstance<QuestsManager>.Value;

    protected override bool IsUnlocked => AreQuestsOn;

    private static bool HasDailyQuests => ABTestManager.QuestsConfig.DailyQuests;

    private static bool FirstRewardWaits => !RewardsClaimed.Value && GetCompletedQuests() >= FIRST_REWARDS_GROUP_QUESTS_COUNT;

    /// <summary>
    /// Both weekly rewards can wait at once, since each has its own flag and the gold one only
    /// needs a higher count.
    /// </summary>
    private static bool GoldRewardWaits => !RewardsGoldClaimed.Value && GetCompletedQuests() >= WEEKLY_QUESTS_COUNT;

    private static bool GiftboxWaits => HasDailyQuests && DailyQuestsStamps.Value >= STAMPS_COUNT;

    private static bool AnyRewardWaits => FirstRewardWaits || GoldRewardWaits || GiftboxWaits;

    public static int GetCompletedQuests() => QuestStatus.ThisWeek().Count(quest => quest.IsCompleted);

    public override void OnIndicatorPressed() => tabButton.ToggleQuestsPanel(true);

    public void ShowQuestsPanel() => ToggleQuestsPanel(true);

    public void ToggleQuestsPanel(bool IsActive)
    {
        panel.Show(IsActive);
        tutorialBubble?.Hide();
        if (!IsActive)
        {
            LightBuds(false);
            // Closing the panel is what ends the newcomer prompt; PromptNewcomer returns early
            // once this is set.
            NotificationFirstTime.Value = true;
            return;
        }

        // Comes before the offer, because its reports can affect the completed count that the
        // offer reads.
        CheckForFullyDecoratedRoom();
        OfferWeeklyReward();
        if (GiftboxWaits)
        {
            // Takes one card's worth and keeps the surplus: 9 stamps leave 2, and 14 leave a full
            // card for the next opening.
            DailyQuestsStamps.Value -= STAMPS_COUNT;
            OwedPrize.GiftBox();
            ToggleDailyRewardsPanel(true);
        }

        Refresh();
        Track("quests_popup_opened");
    }

    public void ClaimRewards()
    {
        ToggleRewardsPanel(false);
        Pay(WeeklyQuestReward.First, RewardsClaimed);
        Track("quests_reward_collected");
    }

    public void ClaimRewardsGold()
    {
        ToggleRewardsGoldPanel(false);
        Pay(WeeklyQuestReward.Gold, RewardsGoldClaimed);
        Track("quests_gold_reward_collected");
    }

    public void ReplaceDailyQuest(int SelectedQuest)
    {
        QuestSchedule.ReplaceDailyQuest(SelectedQuest);
        Refresh();
    }

    public void ShowGiftboxPopup()
    {
        ChestManager.Required.OpenChestNow(ChestManager.GiftBox);
        ToggleDailyRewardsPanel(false);
        Refresh();
        Track("daily_quests_stamps_completed");
    }

    protected override void SwitchOn()
    {
        LiveInstance<QuestsManager>.Value = this;
        // Needed even when no day is due: only a new draw or a swap rebuilds these lists
        // otherwise.
        BuildTargetLists();
        Stored.WriteDefaults(RewardsClaimed, RewardsGoldClaimed, NotificationFirstTime, DebugDailyQuestsStartIndex);
        CheckAndGenerateWeeklyQuests();
        // The draw leaves these quests out, but a week already stored is not drawn again, so each
        // is also handled here.
        foreach (int excluded in ExcludedQuests)
            ReplaceExcludedWeeklyQuests(excluded, [.. QuestTables.Weekly.Select(quest => quest.Id)]);
        if (!HasDailyQuests)
            return;
        Stored.WriteDefaults(DailyQuestsStamps);
        CheckAndGenerateDailyQuests();
        AddDeveloperAids();
    }

    protected override void Begin()
    {
        indicator?.Show().Node.SendToBack();
        CheckForFullyDecoratedRoom();
        Refresh();
        LightBuds(AnyRewardWaits);
        After(PromptDelay, PromptNewcomer);
    }

    protected override void UpdateTimer()
    {
        // A reward on the screen belongs to the week that earned it, so the week waits for the claim.
        bool claiming = rewardsPanel.Node.ActiveSelf || rewardsGoldPanel.Node.ActiveSelf;
        // The check itself clears the old week, so it must not even be called during a claim; a
        // later tick starts the week instead.
        bool newWeek = !claiming && CheckAndGenerateWeeklyQuests();
        bool newDay = HasDailyQuests && CheckAndGenerateDailyQuests();
        if (newWeek || newDay)
            Refresh();
        ShowCountdown(WeekLeft);
        if (HasDailyQuests)
            indicator!.Caption.Text = dailyPage!.TimerText.Text = TimerUtils.GetTimerString(DayLeft);
    }

    private static void Track(string name) => Analytics.ToPublisher(name, ("current_level", GameData.NextLevel));

    /// <summary>
    /// Once all rooms are completed, reports both room quests with their full targets, 1 and 10.
    /// </summary>
    private static void CheckForFullyDecoratedRoom()
    {
        if (!DataManager.Get<RRenData>().IsAllRoomsCompleted(false))
            return;
        foreach (var quest in (WeeklyQuest[])[WeeklyQuest.FinishRoom, WeeklyQuest.DecorateRoom])
            Report(quest, QuestTables.Weekly[(int)quest].MaxProgress);
    }

    private static void RewardsPanelStampFeedback()
    {
        GameAudioManager.Instance?.PlayLeaderboardScrollEvent();
        UtilsVibrate.Vibrate();
    }

    private void RewardsPanelGiftboxFeedback()
    {
        GameAudioManager.Instance?.PlayWinEvent();
        UtilsVibrate.Vibrate();
        After(GiftboxDelay, ShowGiftboxPopup);
    }

    /// <summary>
    /// Until the panel has been closed once, the daily variant points at its indicator with the
    /// bubble, and the weekly one opens the panel through Turn.
    /// </summary>
    private void PromptNewcomer()
    {
        if (NotificationFirstTime.Value)
            return;
        LightBuds(true);
        if (HasDailyQuests)
            tutorialBubble!.Show();
        else
            Turn.Open(panel, ShowQuestsPanel);
    }

    private void OfferWeeklyReward()
    {
        if (!FirstRewardWaits && !GoldRewardWaits)
            return;
        // The two calls take opposite values, so one panel shows at a time, the first reward
        // before the gold.
        ToggleRewardsPanel(FirstRewardWaits);
        ToggleRewardsGoldPanel(!FirstRewardWaits);
        ShowPage(daily: false);
        GameAudioManager.Instance?.PlayGift(1);
    }

    private void Pay(WeeklyQuestReward reward, Stored<bool> claimed)
    {
        // Must be set before the new offer below, or the same reward would be offered again. If
        // the gold reward waits too, that offer brings it up next.
        claimed.Value = true;
        reward.Grant();
        GameAudioManager.Instance?.PlayClaimEventLegacy();
        Refresh();
        OfferWeeklyReward();
    }
}
