/*
 * Builds and updates one racer's row for both kinds of race. The constructor assembles the whole
 * row, with pieces for either kind, and the prizes start hidden. ShowRacer must come before
 * UpdateSlider or ShowCoinPrize, since both read the Rank it stores to decide on medal and prize.
 * The kart moves separately, through RefreshSliderValue.
 */
using PipFlock.Economy;
using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

/// <summary>One racer's row: place, face, name, a kart on its lane, and at the end the level reached or the prize.</summary>
public sealed class ContestantProgressSliderController : Component
{
    private const float LaneLeft = 206;
    private const float LaneRightRunning = 112;
    private const float LaneRightFinished = 64;

    private readonly RacerFace ContestantAvatar = new RacerFace(104).Pin(Edge.Left, 144, 2);
    private readonly Label ContestantNameText;
    private readonly Label RankText;
    private readonly Sprite ContestantMedal = Kit.Picture(null, 96).Named("Medal").Pin(Edge.Left, 48, 2);
    private readonly Sprite SliderRect = new Sprite("race/lane") { KeepAspect = false }.OnNode("Lane");
    private readonly Slider ContestantSlider;
    private readonly Node ProgressBubble;
    private readonly Label ProgressText;
    private readonly Sprite ContestantPrizeIcon = Kit.Picture(null, 90).Pin(Edge.Right, -58, 14).Hide();
    private readonly Label ContestantPrizeText = Kit.Label("", Theme.Outlined(36), 110).Named("Coins").Pin(Edge.Bottom, 0, 2);
    private readonly Sprite CompletionCheckMark = Kit.Picture("icons/check-badge", 52).Pin(Edge.Left, 184, -32).Hide();

    /// <summary>
    /// The index picks the kart's art and tells whether the row is the player's, which makes it
    /// green with outlined text. It also serves as the first Rank until ShowRacer sets a real one.
    /// </summary>
    public ContestantProgressSliderController(int index)
    {
        bool IsPlayerSlider = index == Roster.Player;
        TextStyle Ink(float size) =>
            (IsPlayerSlider ? Theme.Outlined(size, Tone.Green) : Theme.Inked(size)) with { Wraps = false };
        ContestantNameText = Kit.Label("", Ink(32).Left(), 400).Named("Name").Pin(Edge.Left, LaneLeft + 208, 35);
        RankText = Kit.Label("", Ink(48), 70).Named("Place").Pin(Edge.Left, 48, 2);
        ProgressBubble = Kit.Tag("", out ProgressText, 92, tone: Tone.Blue).Named("Level").Pin(Edge.Right, -60, -24);
        ContestantSlider = Course(Kit.Picture($"race/kart-{index}", 80).PivotAt(new Vector2(0.5f, 0.36f)), 44f / 640, 560f / 640);
        Kit.ListRow(Popup.ContentWidth, 132, IsPlayerSlider ? Tone.Green : null).Named($"Racer{index}").Add(
            this, RankText, ContestantMedal, ContestantAvatar, ContestantNameText, SliderRect.Add(ContestantSlider),
            ProgressBubble, RewardIcon, ContestantPrizeIcon.Add(ContestantPrizeText), CompletionCheckMark);
        (Rank, LaneRight) = (index, LaneRightRunning);
    }

    /// <summary>The row's position from the top, counted from 0.</summary>
    public int Rank { get; private set; }

    public PrizeBox RewardIcon { get; } = PrizeBox.Create(88).Pin(Edge.Right, -52, 2).Hide();

    /// <summary>
    /// Sets the lane's right inset; a smaller value makes the lane longer.
    /// </summary>
    private float LaneRight
    {
        set => SliderRect.Fill(LaneLeft, 64, value, 14);
    }

    /// <summary>A slider without a fill that runs between two fractions of its parent's width.</summary>
    public static Slider Course(SceneObject handle, float from, float to)
    {
        var fill = new Node("Fill").Fill();
        // The ends are anchored as fractions of the parent, so the course stretches with the lane
        // when its right inset changes. The kart's run, for example, goes from 44/640 to 560/640
        // of the lane's width.
        var course = new Node("Course", fill, handle).Fill();
        (course.AnchorMin, course.AnchorMax) = (new Vector2(from, 0), new Vector2(to, 1));
        return course.Attach(new Slider(fill, handle.Node));
    }

    /// <summary>
    /// The rank counts from 0 and is shown from 1. The medal's art is set here for any rank, but
    /// ShowMedal decides whether it is seen.
    /// </summary>
    public void ShowRacer(int rank, string name, Art? flag)
    {
        Rank = rank;
        ContestantAvatar.Portray(name, flag);
        ContestantNameText.Text = RankedRow.Caption(name);
        RankText.Text = $"{rank + 1}";
        ContestantMedal.Art = MedalSprite(rank);
    }

    /// <summary>
    /// Only the kart moves here; UpdateSlider takes the same kind of progress but leaves the kart
    /// where it is.
    /// </summary>
    public void RefreshSliderValue(float Progress) => ContestantSlider.Value = Progress;

    /// <summary>The level race's row: the level reached on the way, a rosette and the podium's chest at the finish.</summary>
    public void UpdateSlider(float Progress, int StartLevel, int LevelsCount)
    {
        bool finished = Progress >= 1, onPodium = Rank < PodiumPlaces;
        // Any finisher gets the medal picture, even in fourth place, while the chest below also
        // needs a podium place.
        ShowMedal(finished || onPodium);
        LaneRight = finished ? LaneRightFinished : LaneRightRunning;
        ProgressBubble.Show(!finished);
        // Rounding down counts only whole levels: start 21, ten levels and progress 0.35 give
        // 24.5, shown as 24.
        ProgressText.Text = $"{MathF.Floor(LevelsCount * Progress + StartLevel)}";
        RewardIcon.Show(finished && onPodium).Dress(ChestType.EpisodeRace.Art(Rank));
    }

    /// <summary>The classic race's row: the coins that its place would win.</summary>
    public void ShowCoinPrize(Art icon, int coins, bool isComplete)
    {
        ShowMedal(Rank < PodiumPlaces);
        ProgressBubble.Hide();
        // The coin text is a child of this icon, so hiding the icon below the podium hides the
        // amount too.
        ContestantPrizeIcon.Show(Rank < PodiumPlaces).Art = icon;
        ContestantPrizeText.Text = $"{coins}";
        CompletionCheckMark.Show(isComplete);
    }

    /// <summary>
    /// Medal and place number sit on the same spot, so exactly one of them is shown.
    /// </summary>
    private void ShowMedal(bool shown)
    {
        ContestantMedal.Show(shown);
        RankText.Show(!shown);
    }
}
