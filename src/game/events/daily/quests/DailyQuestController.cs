/*
 * Builds one slot's row by wrapping a QuestController and adding the stamps, a replace button and
 * a confirmation panel over the row. Data comes in through UpdateQuest. A replacement goes the
 * other way: the button opens the panel, its confirm button asks for a rewarded video, and the
 * video's callback runs the action that was bound to the slot.
 */
using PipFlock.Economy;

namespace PipFlock.Events.Daily;

/// <summary>A daily quest's row, which also shows the stamps that it pays and lets a video replace it.</summary>
internal sealed class DailyQuestController : Component
{
    private const float Height = 220;
    private const int LargestStampPicture = 3;

    private readonly QuestController row = new(Height, sideWidth: 250);
    private readonly Sprite stamps = Kit.Picture(null, 116).Named("Stamps").Pin(Edge.Right, -172, 10);
    private readonly Label StampsText = Kit.Label("", Theme.Outlined(48, Tone.Rose), 120).Pin(Edge.Bottom, 0, 0);
    private readonly Button ReplaceButton;
    private readonly Sprite ReplacePanel;
    private readonly Action onReplace;

    public DailyQuestController(int slot, Action<int> onReplace)
    {
        // Binds the slot here, so that ReplaceQuest needs only the video's result: the row of slot
        // 2 calls onReplace(2).
        this.onReplace = () => onReplace(slot);
        var replaceLook = Kit.Well(92, 92, radius: 30).Add(Kit.Picture("quests/replace", 68));
        ReplaceButton = Kit.Pressable("Replace", replaceLook, () => ToggleReplacePanel(true)).Pin(Edge.Right, -62, 2);
        ReplacePanel = Kit.ListRow(Popup.ContentWidth, Height).Named("ReplacePanel").Blocking().FadingIn().Hide().Add(
            Kit.Label(Texts.Get("Quests_ReplaceQuestion"), Theme.Inked(40)).At(0, 64),
            Kit.Row(28,
                Kit.Button("Cancel", Texts.Get("Quests_Keep"), () => ToggleReplacePanel(false), Tone.Rose, 300, 104),
                AdButton.Create("Confirm", Texts.Get("Quests_Replace"), TryReplaceQuest, 360, 104)).At(0, -26));
        row.Named($"Daily{slot}").Add(this, stamps.Add(StampsText), ReplaceButton, ReplacePanel);
    }

    public void UpdateQuest(QuestStatus? quest)
    {
        row.UpdateQuest(quest);
        // Closes the question on each refresh, so that one asked about the former quest can't stay
        // open over its successor.
        ToggleReplacePanel(false);
        if (quest is null)
            return;
        // Only the picture is capped: a quest paying 5 stamps would show picture 3 while its label
        // reads +5.
        stamps.Show(!quest.IsCompleted).Art = $"quests/stamps-{Math.Clamp(quest.Stamps, 1, LargestStampPicture)}";
        StampsText.Text = $"+{quest.Stamps}";
        ReplaceButton.Show(!quest.IsCompleted);
    }

    public void ToggleReplacePanel(bool IsActive) => ReplacePanel.Show(IsActive);

    public void TryReplaceQuest(SkipItButton skipItButton) =>
        AdsGameManager.ShowRewardedVideo(ReplaceQuest, "ReplaceDailyQuest", skipItButton);

    public void ReplaceQuest(bool IsCompleted)
    {
        if (!IsCompleted)
            return;
        // The swap comes first and refreshes the row, so the bump plays on the new quest.
        onReplace();
        row.Bump(1.06f);
        GameAudioManager.Instance?.PlaySwapEvent();
    }
}
