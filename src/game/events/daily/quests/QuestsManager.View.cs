/*
 * Builds the views once in the constructor and redraws them from stored values. When daily quests
 * are off, the daily page, the tabs, the indicator and the bubble stay null, and the panel has
 * only the weekly page. Refresh carries stored progress to the screen, so code that changes
 * progress, stamps or claims must call it afterwards. The lit buds are separate: LightBuds sets
 * them, and Refresh does not call it.
 */
using PipFlock.Meta;

namespace PipFlock.Events.Daily;

// The panel in its two variants, the reward panels, and the indicator that only the daily variant has.
public sealed partial class QuestsManager
{
    private readonly Popup panel;
    private readonly WeeklyQuestsPage weeklyPage;
    private readonly Popup rewardsPanel;
    private readonly Popup rewardsGoldPanel;
    private readonly Node stampCardPanel;
    private readonly QuestsTabButtonController tabButton;
    private readonly DailyQuestsPage? dailyPage;
    private readonly TabStrip? tabs;
    private readonly HudIndicator? indicator;
    private readonly Node? tutorialBubble;

    public QuestsManager(MenuManager hub)
        : base(hub, new EventLook("Quests", EventRow.Quests, "quests/icon", "quests/header", Tone.From(Color.Hex(0x3f74e8))))
    {
        // Must be built before the daily page, which takes its height from this one.
        weeklyPage = new WeeklyQuestsPage(Look.Banner("quests/weekly-header").Add(TimerTag()));
        if (HasDailyQuests)
        {
            dailyPage = new DailyQuestsPage(Look.Banner(), weeklyPage.Node.Size.Y, ReplaceDailyQuest);
            // Tab 0 is the daily page and tab 1 the weekly one; ShowPage chooses tabs by the same
            // numbers.
            tabs = Kit.Tabs(Popup.ContentWidth, tab => ShowPage(daily: tab == 0),
                Texts.Get("Quests_Daily"), Texts.Get("Quests_Weekly"));
            tutorialBubble = BuildTutorialBubble();
            indicator = HudIndicator.Create("QuestsIndicator", Look.Icon, "", ShowQuestsPanel)
                .Add(tutorialBubble).Hide().Into(hub.LeftHud);
        }

        panel = Look.Panel("QuestsPanel", () => ToggleQuestsPanel(false), tabs, dailyPage, weeklyPage);
        rewardsPanel = WeeklyQuestReward.First.BuildPanel("QuestsReward", Look.Tone, ClaimRewards);
        rewardsGoldPanel = WeeklyQuestReward.Gold.BuildPanel("QuestsGoldReward", Tone.Gold, ClaimRewardsGold);
        stampCardPanel = StampCard.BuildCelebration(Look.Tone, RewardsPanelStampFeedback, RewardsPanelGiftboxFeedback);
        this.Add(panel, rewardsPanel, rewardsGoldPanel, stampCardPanel);
        ShowPage(daily: HasDailyQuests);
        tabButton = new QuestsTabButtonController(EventTabButton);
    }

    public void ToggleRewardsPanel(bool IsActive) => rewardsPanel.Show(IsActive);

    public void ToggleRewardsGoldPanel(bool IsActive) => rewardsGoldPanel.Show(IsActive);

    public void ToggleDailyRewardsPanel(bool IsActive) => stampCardPanel.Show(IsActive);

    private static Node BuildTutorialBubble() => new Node("TutorialBubble",
        Kit.Tooltip("Bubble", tipUp: true, -150, Kit.Label(Texts.Get("Quests_Tutorial"), Theme.Inked(38), 380, lines: 2)),
        new Canvas(Layers.Hud))
    { IgnoresPointer = true }.At(0, -100).Hide();

    /// <summary>
    /// Shows one page and hides the other. Without daily quests the argument must be false, or the
    /// weekly page would be hidden with nothing in its place.
    /// </summary>
    private void ShowPage(bool daily)
    {
        tabs?.Choose(daily ? 0 : 1);
        dailyPage?.Show(daily);
        weeklyPage.Show(!daily);
    }

    private void Refresh()
    {
        weeklyPage.UpdateQuests();
        dailyPage?.UpdateDailyQuests(DailyQuestsStamps.Value);
        tabButton.ShowCompleted(GetCompletedQuests());
        ShowRow(visible: true, AnyRewardWaits);
    }

    private void LightBuds(bool lit)
    {
        tabButton.Bud.Show(lit);
        IndicatorToggleNotification(lit);
    }

    /// <summary>
    /// Does nothing in the weekly-only variant, which has no indicator. The icon is grey exactly
    /// when the bud is off.
    /// </summary>
    private void IndicatorToggleNotification(bool IsActive)
    {
        if (indicator is null)
            return;
        indicator.Bud.Show(IsActive);
        indicator.Highlight(IsActive);
        indicator.Icon.Node.Grey = !IsActive;
    }
}
