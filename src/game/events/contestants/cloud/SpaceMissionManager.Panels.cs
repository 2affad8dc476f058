/*
 * Builds the event's four panels in the constructor, and dresses the start, progress and info
 * panels by phase when they are toggled. The start and info panels go by NextPhase, the progress
 * panel by the phase started last, so that its tables still apply once a phase is lost. Opening
 * the progress panel sets up the sky and lets it animate. Closing it settles a pending loss,
 * clears the streak when no phase runs, and ends the popup turn that may have opened it.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.SpaceMissionUtils;

namespace PipFlock.Events.Contestants;

// The start, progress, info and end panels.
public sealed partial class SpaceMissionManager
{
    private static readonly string[] Numerals = ["I", "II", "III"];
    private static readonly BubbleShape Bubble = new(Drop: 128, Cell: 128, HorizontalMargin: 76, VerticalMargin: 128);

    private readonly Sprite StartPanelArt = Kit.Picture(null, Popup.ContentWidth, 520).Named("Art");
    private readonly Label StartPanelTitleText = Kit.Label("", Theme.Inked(64)).Named("Phase");
    private readonly Label StartDescriptionText = Kit.Label("", Theme.Body, lines: 2).Named("Description");
    private readonly Label ProgressDescriptionText = Kit.Label("", Theme.Body, lines: 2).Named("Description");
    private readonly Sprite ProgressHeaderImage;
    private readonly PrizeBox ChestButton;
    private readonly PrizeBox offeredChest;
    private readonly SpaceMissionSky sky;
    /// <summary>
    /// Filled by BuildInfoRow in phase order, so an entry's position is its phase; ToggleInfoPanel
    /// relies on that.
    /// </summary>
    private readonly List<(PrizeBox Chest, Sprite Checkmark)> infoChests = [];
    private readonly Popup InfoPanel;
    private readonly Popup EndPanel;

    private SpaceMissionManager(MenuManager hub) : base(hub,
        new EventLook("SpaceMission", EventRow.CloudConquest, "cloud/icon", "cloud/header", Tone.From(Color.Hex(0x3fa4f2))),
        hub.LeftHud)
    {
        // NextPhase is read at the press, because this one button serves whichever phase is on
        // offer.
        offeredChest = PrizeBox.Button("Chest", 230, null, chest => ShowBubble(chest, (int)NextPhase));
        StartPanel = WithInfoButton(Look.Panel("StartPanel", CloseStartPanel,
            StartPanelArt.Add(SpaceMissionCloudController.Drifting(Popup.ContentWidth, 520, count: 2), TimerTag()),
            Kit.Space(4),
            StartPanelTitleText,
            StartDescriptionText,
            Kit.Box("Prize", Popup.ContentWidth, 220, Kit.Rays(330), offeredChest.At(0, 10), Kit.Sparkles(360, 200)),
            Kit.Button("Start", Texts.Get("Contest_Start"), StartNextPhase, width: 440)));

        ChestButton = PrizeBox.Button("Chest", 200, null, _ => ToggleBubbleParent(true));
        ProgressHeaderImage = Look.Banner().Add(TimerTag());
        // The sky takes ChestButton and the progress panel takes the sky, so they are built in
        // this order.
        sky = new SpaceMissionSky(ClaimRewards, ChestButton);
        ProgressPanel = WithInfoButton(Look.Panel("ProgressPanel", CloseProgressPanel,
            ProgressHeaderImage, sky, ProgressDescriptionText));

        InfoPanel = Look.Panel("InfoPanel", () => ToggleInfoPanel(false),
            Kit.Label(Texts.Get("CC_Info"), Theme.Body, lines: 4),
            Kit.Column(20, [.. Enumerable.Range(0, PHASES_COUNT).Select(BuildInfoRow)]),
            Kit.Button("Continue", Texts.Get("Contest_Continue"), () => ToggleInfoPanel(false), width: 440));
        EndPanel = Look.Panel("EndPanel", () => ToggleEndPanel(false),
            Look.Banner("cloud/header-2"),
            Kit.Label(Texts.Get("CC_End"), Theme.Body, lines: 2),
            Kit.Button("Continue", Texts.Get("Contest_Continue"), () => ToggleEndPanel(false), width: 440));
        this.Add(StartPanel, ProgressPanel, InfoPanel, EndPanel);
    }

    protected override Popup StartPanel { get; }

    protected override Popup ProgressPanel { get; }

    /// <summary>
    /// Any number but 0 and 1 gives the third numeral, so None (-1) or Lost (999) cannot run past
    /// the array.
    /// </summary>
    public static string GetPhaseName(int Phase) => Texts.Format("Cloud_Conquest_Phase", Numerals[Phase is 0 or 1 ? Phase : 2]);

    public override void ToggleStartPanel(bool IsActive)
    {
        int phase = (int)NextPhase;
        StartPanelArt.Art = $"cloud/start-{phase}";
        StartPanelTitleText.Text = GetPhaseName(phase);
        StartDescriptionText.Text = Texts.Get($"CC_Start_Description_{phase}");
        offeredChest.Dress(ChestType.CloudConquest.Art(phase));
        StartPanel.Show(IsActive);
    }

    public override void ToggleProgressPanel(bool IsActive)
    {
        ProgressPanel.Show(IsActive);
        if (IsActive)
        {
            // Setup comes first, as it gives the sky the streak length that heights are divided
            // by. TryAnimateProgressPanel must precede UpdateProgressPanel, which replaces the
            // previous progresses that the flights start from. If flights have begun, the update
            // refreshes just the bubbles and the medal.
            SetupProgressPanel();
            sky.TryAnimateProgressPanel();
            sky.UpdateProgressPanel(0);
            return;
        }

        // A loss that is closed before its turn has come must not leave the phase hanging.
        if (isLost)
            AcceptLoss();
        // Asked after AcceptLoss, which may just have stopped the phase. A won phase with its
        // chest unclaimed still counts as joined, so its streak is kept.
        if (!IsJoined)
            SetPlayerProgress(0);
        progressPanelTurn?.End();
    }

    public void ToggleInfoPanel(bool IsActive)
    {
        foreach (var (phase, (chest, checkmark)) in infoChests.Index())
        {
            // EndPhase raises NextPhase, so with NextPhase at 1 the first row is open and ticked
            // and the others are shut. It stops at the third phase, whose row therefore stays
            // shut.
            chest.Dress(ChestType.CloudConquest.Art(phase), open: phase < (int)NextPhase);
            checkmark.Show(phase < (int)NextPhase);
        }

        InfoPanel.Show(IsActive);
    }

    public void ToggleEndPanel(bool IsActive) => EndPanel.Show(IsActive);

    public void ToggleBubbleParent(bool IsActive)
    {
        // Whatever bubble is open goes first, so a call with false just hides it.
        HideBubbleParent();
        if (IsActive)
            ShowBubble(ChestButton.Node, GetLastPhaseAsInt());
    }

    private void ShowBubble(Node chest, int phase) => ShowBubbleParent(chest, GetReward(phase), Bubble);

    private void SetupProgressPanel()
    {
        int phase = GetLastPhaseAsInt();
        ProgressPanel.Title.Text = GetPhaseName(phase);
        ProgressHeaderImage.Art = $"cloud/header-{phase}";
        ProgressDescriptionText.Text =
            isLost ? Texts.Get("CC_Progress_Description_2")
            : IsWon ? Texts.Format("CC_Progress_Description_1", GetPhaseName(phase))
            : Texts.Format("CC_Progress_Description_0", GetStreakPerPhase(phase));
        ChestButton.Dress(ChestType.CloudConquest.Art(phase)).At(0, phase == (int)SpaceMissionPhase.ThirdPhase ? 36 : 8);
        sky.Setup(phase);
        // Accepted last, because the description above is chosen by isLost.
        if (isLost)
            AcceptLoss();
    }

    /// <summary>
    /// Stored phase and flag change together, so CurrentPhase goes from Lost to None. NextPhase is
    /// left alone, and the start panel offers the same phase again.
    /// </summary>
    private void AcceptLoss() => (StoredPhase.Value, isLost) = (SpaceMissionPhase.None, false);

    private Popup WithInfoButton(Popup panel)
    {
        Kit.IconButton("Info", "icons/info", () => ToggleInfoPanel(true), size: 100)
            .Into(panel.Frame).OutsideLayout().Pin(Edge.TopLeft, 8, 26);
        return panel;
    }

    private Node BuildInfoRow(int phase)
    {
        var chest = PrizeBox.Button($"Chest{phase}", 190, null, box => ShowBubble(box, phase)).Pin(Edge.Right, -120, 12);
        var checkmark = Kit.Picture("icons/check-badge", 80).Named("Checkmark").Pin(Edge.Right, -52, -48);
        infoChests.Add((chest, checkmark));
        return Kit.Well(Popup.ContentWidth, 200).Named($"Phase{phase}").Add(
            Kit.Picture($"cloud/icon-{phase}", 170).Pin(Edge.Left, 104).Bobbing(8, 2 + phase * 0.3f),
            Kit.Label(GetPhaseName(phase), Theme.Heading.Left(), 350).At(0, 34),
            Kit.Label(Texts.Format("CC_Streak", GetStreakPerPhase(phase)), Theme.Body.Left(), 350).At(0, -34),
            chest, checkmark).Node;
    }
}
