namespace PipFlock.Events.Daily;

/// <summary>One toast. It counts as being on the screen from when it is shown until it has slid away.</summary>
internal sealed class QuestNotificationController : Component
{
    private const float Lifetime = 3.2f;
    private const float SlideSeconds = 0.4f;

    private readonly QuestsNotificationsManager manager;

    public QuestNotificationController(QuestsNotificationsManager manager, QuestStatus quest)
    {
        this.manager = manager;
        new Node("QuestToast", this, Card(quest, Tone.Green, DestroyNotification).Add(Kit.Sparkles(860, 150)));
    }

    /// <summary>A quest's row in a coloured frame, which slides in, stays a moment and slides out.</summary>
    public static Sprite Card(QuestStatus quest, Tone frame, Action onGone)
    {
        var row = new QuestController(124, sideWidth: quest.IsCompleted ? 120 : 30, width: 860).UpdateQuest(quest);
        var card = Kit.Picture(new SlabArt(frame, 46) { Lip = 8, Gloss = false }, 888, 154).Named("Card").Add(row.At(0, 3));
        return card.At(Screen.Width, 0).Animated(new Clip(Lifetime)
            .Track(x => card.At(x, 0), Ease.OutCubic,
                (0, Screen.Width), (SlideSeconds, 0), (Lifetime - SlideSeconds, 0), (Lifetime, -Screen.Width))
            .CallOut(Lifetime, onGone));
    }

    public void DestroyNotification()
    {
        manager.UpdateNotificationCount(-1);
        Node.Destroy();
    }

    protected override void OnEnable() => manager.UpdateNotificationCount(1);
}
