/*
 * Builds and refreshes the three views of a track: the home widget, the start panel and the
 * progress panel. BuildViews creates them once from the constructor, and the other methods only
 * show, hide or fill them. Each view has its own TrackSlider over the same track, so ShowProgress
 * can hold the widget back while the panels already show the full count. The rows of the progress
 * panel are built when it first opens and are reused afterwards.
 */
using PipFlock.Economy;

namespace PipFlock.Events.Daily;

// The home widget, the start panel and the progress panel.
public abstract partial class MilestoneTrackManager
{
    /// <summary>Rows that stay in view below the current one.</summary>
    private const int MINIMUM_SCROLL_PADDING = 2;

    // The height of the side columns with and without a widget above them.
    private const float HUDS_POSITION_ACTIVE = 320;
    private const float HUDS_POSITION_INACTIVE = 496;

    private const float COLLECTION_REWARD_HEIGHT = CollectionRewardController.Height;
    /// <summary>
    /// A part of a fifth row stays visible, which hints that the list scrolls.
    /// </summary>
    private const float ListHeight = 4.6f * COLLECTION_REWARD_HEIGHT;

    private readonly List<CollectionRewardController> CollectionRewards = [];
    /// <summary>
    /// These views are null until BuildViews has run, which is the last step of the constructor.
    /// </summary>
    private Node widget = null!;
    private TrackSlider WidgetSlider = null!;
    private Popup StartPanel = null!;
    private TrackSlider StartSlider = null!;
    private Popup ProgressPanel = null!;
    private TrackSlider ProgressSlider = null!;
    private ScrollView rewardList = null!;

    public void ShowStartPanel() => ToggleStartPanel(true);

    public void ToggleStartPanel(bool IsActive)
    {
        if (IsActive)
        {
            // Reads the flag before the next line sets it, so the bar is hidden the first time the
            // panel opens after a weekly reset and visible on later openings.
            StartSlider.Show(StartPanelFirstShown.Value);
            StartPanelFirstShown.Value = true;
            GameAudioManager.Instance?.PlayJump(0);
        }

        StartPanel.Show(IsActive);
    }

    public void ToggleProgressPanel(bool IsActive)
    {
        ProgressPanel.Show(IsActive);
        if (IsActive)
            FillProgressPanel();
        // The first press of the widget also opens the start panel if there is no progress yet.
        // The flag is set right after this test, so closing the progress panel leaves the start
        // panel alone, and ResetWeek does not clear it.
        if (!WidgetFirstClicked.Value && track.GetProgress() == 0)
            ToggleStartPanel(IsActive);
        WidgetFirstClicked.Value = true;
    }

    /// <summary>Something that moves over the header picture.</summary>
    protected abstract SceneObject Decoration();

    /// <summary>
    /// Runs inside the base constructor and calls Decoration through Header, once for each panel.
    /// An override of Decoration therefore runs before the body of its own class's constructor and
    /// cannot rely on what is set there.
    /// </summary>
    private void BuildViews(Art token)
    {
        WidgetSlider = new TrackSlider(track, token, 920, Look.Tone);
        widget = Kit.Box("", 980, 162,
            Kit.Slab(Look.Tone, 956, 112, 56).At(0, 14),
            WidgetSlider.At(0, 18),
            TimerTag().Scaled(1).Pin(Edge.Bottom, 0, 28));
        Kit.Pressable($"{Look.Name}Widget", widget.Hide().Into(Hub.TopHud), OnIndicatorPressed);
        widget.SendToBack();

        StartPanel = Look.Panel($"{Look.Name}Start", () => ToggleStartPanel(false),
            Header(),
            Kit.Space(4),
            Kit.Label(Texts.Get($"{Look.Name}_Rules"), Theme.Body, lines: 3),
            GrandPrize(),
            StartSlider = new TrackSlider(track, token, 740, Look.Tone),
            Kit.Button("Start", Texts.Get("Track_Start"), () => ToggleStartPanel(false), width: 440));
        ProgressPanel = Look.Panel($"{Look.Name}Progress", () => ToggleProgressPanel(false),
            Header(),
            ProgressSlider = new TrackSlider(track, token, 740, Look.Tone),
            Kit.Well(Popup.ContentWidth, ListHeight).Clipped(40)
                .Add(rewardList = Kit.List("Rewards", Popup.ContentWidth, ListHeight, spacing: 0, padding: 12)));
        this.Add(ProgressPanel, StartPanel);
    }

    private void UpdateWidget(bool IsActive)
    {
        widget.Show(IsActive);
        ShowRow(IsActive);
        // The side columns also stay lowered while the other track's window is open, since its
        // widget takes the same place. Lowered means a drop of 496 - 320 = 176, and otherwise the
        // drop is 0.
        float position = IsActive || OtherManager is { IsWindowOpen: true } ? HUDS_POSITION_ACTIVE : HUDS_POSITION_INACTIVE;
        Hub.DropSideHuds(HUDS_POSITION_INACTIVE - position);
    }

    private Sprite Header() => Look.Banner().Add(new Node("Decoration", Decoration()).Fill().Clipped(36), TimerTag());

    private Sprite GrandPrize()
    {
        // Takes the amount from the first item of the last reward and draws it beside a picture of
        // coins, so that item has to be coins. It is read once, when the panel is built.
        int coins = track.GetReward(track.GetRewardsCount() - 1).Items[0].RewardValue;
        return Kit.Well(Popup.ContentWidth, 260).Named("GrandPrize").Clipped(40).Add(
            Kit.Rays(460).At(-200, 0),
            Kit.Picture("rewards/coins-big", 240).At(-200, 8).Pulsing(1.04f, 2),
            Kit.Sparkles(280, 200, Color.White).At(-200, 0),
            Kit.Label(Texts.Get("Track_GrandPrize"), Theme.Heading, 400).At(150, 58),
            Kit.Label($"{coins}", Theme.Outlined(116, Tone.Gold), 400).At(150, -36));
    }

    /// <param name="pending">How much of the progress the widget has yet to show.</param>
    private void ShowProgress(int pending)
    {
        foreach (var (slider, delta) in ((TrackSlider, int)[])[(StartSlider, 0), (ProgressSlider, 0), (WidgetSlider, pending)])
        {
            slider.ShowProgress(delta);
            slider.ShowReward(delta);
        }
    }

    private void FillProgressPanel()
    {
        // Adds just the missing rows, so reopening the panel builds none. Sending each new row to
        // the back puts it before the earlier ones, which leaves reward 0 at the foot of the list.
        while (CollectionRewards.Count < track.GetRewardsCount())
        {
            var row =
                CollectionRewardController.Build(Popup.ContentWidth - 20, Look.Tone, track.Chests, track.Gifts, upwards: true);
            CollectionRewards.Add(row.Into(rewardList.Content));
            row.Node.SendToBack();
        }

        int current = track.GetCurrentRewardData(0).Index;
        foreach (var (index, row) in CollectionRewards.Index())
            row.UpdateReward(index, current, track.GetReward(index), track.IsCompleted(0));

        // The track climbs, so the list starts at its foot.
        float rowsBelow = current > MINIMUM_SCROLL_PADDING ? current - MINIMUM_SCROLL_PADDING + 0.5f : 0;
        rewardList.Stop();
        // MaxOffset is the foot of the list, and each row below the view takes one row height off
        // it. For current = 5 that is 5 - 2 + 0.5 = 3.5 rows; up to 2 it is none. Near the top of
        // the track the result would fall below zero, so it is held at 0.
        rewardList.Offset = Math.Max(0, rewardList.MaxOffset - rowsBelow * COLLECTION_REWARD_HEIGHT);
    }
}
