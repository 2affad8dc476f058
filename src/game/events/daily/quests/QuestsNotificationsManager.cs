using static PipFlock.Events.Daily.QuestsUtils;

namespace PipFlock.Events.Daily;

/// <summary>Announces completed quests with a toast and, as a level starts, names the weekly quest nearest its target.</summary>
public sealed class QuestsNotificationsManager : Component
{
    private const float NOTIFICATION_STACK_SPAN = 176;

    // From the top of the screen. In a level the cards keep clear of the goals and the moves.
    private const float MenuY = -130;
    private const float LevelY = -385;

    /// <summary>On these levels nothing is shown, though progress still counts.</summary>
    private static readonly int[] LV_ExclusionLevels = [7, 12, 17];

    private readonly bool IsMenuScene;

    public QuestsNotificationsManager(bool isMenuScene)
    {
        IsMenuScene = isMenuScene;
        Kit.Layer("QuestToasts", Layers.Messages, this).IgnoresPointer = true;
    }

    public static QuestsNotificationsManager? Instance => LiveInstance<QuestsNotificationsManager>.Value;

    /// <summary>The toasts on the screen.</summary>
    public int NotificationCount { get; private set; }

    public void UpdateNotificationCount(int NotificationDeltaCount) => NotificationCount += NotificationDeltaCount;

    public void CheckAndDisplayNotifications(int QuestIndex, bool IsDailyQuest)
    {
        string shownKey = Key(IsDailyQuest ? DAILY_QUEST_NOTIFICATION : QUEST_NOTIFICATION, QuestIndex);
        if (Prefs.GetInt(shownKey) != 0)
            return;
        var quest = IsDailyQuest ? QuestStatus.Daily(QuestIndex) : QuestStatus.Weekly(QuestIndex);
        if (!quest.IsCompleted)
            return;

        float y = (IsMenuScene ? MenuY : LevelY) - NotificationCount * NOTIFICATION_STACK_SPAN;
        new QuestNotificationController(this, quest).Pin(Edge.Top, 0, y).Into(this);
        Prefs.SetInt(shownKey, 1);
        if (NotificationCount != 1)
            return;
        GameAudioManager.Instance?.PlayQuestNotificationEvent();
        UtilsVibrate.Vibrate();
    }

    public void ShowQuestsReminder(float Delay) => After(Delay, ShowQuestsReminder);

    public void ShowQuestsReminder()
    {
        var open = QuestStatus.ThisWeek().FindAll(quest => !quest.IsCompleted);
        if (IsMenuScene || open.Count == 0)
            return;
        float best = open.Max(Ratio);

        // Which of equals is named is a matter of looks, and must not change the board's dice.
        var nearest = Dice.Decor.Pick(open.FindAll(quest => Ratio(quest) == best));
        var reminder = new Node("QuestReminder").Pin(Edge.Top, 0, LevelY);
        reminder.Add(QuestNotificationController.Card(nearest, Tone.Blue, reminder.Destroy)).Into(this);

        static float Ratio(QuestStatus quest) => (float)quest.Progress / quest.Target;
    }

    protected override void OnCreate()
    {
        if (LV_ExclusionLevels.Contains(GameData.NextLevel))
            this.Hide();
        if (!AreQuestsOn)
            return;
        LiveInstance<QuestsNotificationsManager>.Value = this;
        ShowQuestsReminder();
    }
}
