/*
 * Builds the level race's start panel, progress panel and congratulation overlay, and fills the
 * last two. UpdateProgressPanel runs just before the progress panel opens and again on each
 * refresh while it is active, taking all it shows from GetProgress, CanEnd and the stored arrival
 * flag. The finish button merely closes the panel; it is ToggleProgressPanel that ends the race on
 * closing. Congratulate lays its overlay over the open progress panel.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

// The start panel, the progress panel and the congratulation.
public sealed partial class EpisodeRaceManagerNew
{
    private static readonly BubbleShape Bubble = new(Drop: 160);

    /// <summary>
    /// No flags in this race, so every racer is shown by its avatar.
    /// </summary>
    private readonly RaceStartGrid grid = new(_ => null);
    private readonly RacePodium podium;
    private readonly RaceBoard ContestantProgressSliders = new();
    private readonly Label ProgressDescriptionText = Kit.Label("", Theme.Body, lines: 2).Named("Description");
    private readonly Sprite CongratulationsMedal = Kit.Picture(null, 520).Named("Medal");
    private readonly Label congratulationsText = Kit.Label("", Theme.Outlined(52), 860, lines: 2).At(0, -340);
    private readonly Node CongratulationsParent;
    private readonly FaceButton finishButton;

    internal EpisodeRaceManagerNew(MenuManager hub) : base(hub)
    {
        StartPanel = Look.Panel("StartPanel", CloseStartPanel,
            Look.Banner().Add(TimerTag()),
            grid,
            RaceStartGrid.Prizes(rank => PrizeButton(rank, 190)),
            Kit.Button("Start", Texts.Get("Race_Start"), OnStartButtonPressed, width: 440));
        // The podium and the finish button must exist before ProgressPanel, which takes them as
        // children.
        podium = new RacePodium(PrizeButton);
        finishButton = Kit.Button("Finish", "", CloseProgressPanel, width: 440, height: 116);
        ProgressPanel = Look.Panel("ProgressPanel", CloseProgressPanel,
            podium.Add(TimerTag()), ProgressDescriptionText, ContestantProgressSliders, finishButton);
        // Continue reads this field when pressed, long after the assignment, which is why the
        // null-forgiving mark holds. The closing Hide keeps the overlay out of sight until
        // Congratulate shows it.
        CongratulationsParent = Kit.Overlay("Congratulations",
            new Plain(Theme.Dim).OnNode("Veil").Fill(), // the progress panel's words must not show through
            Kit.Rays(1000).At(0, 80),
            new Node("Rosette", CongratulationsMedal.Swaying()).At(0, 80).SpringingIn(0.5f),
            Kit.Ribbon(Texts.Get("Race_Congratulations"), out _, Look.Tone).At(0, 520).SpringingIn(),
            congratulationsText,
            Kit.Button("Continue", Texts.Get("Contest_Continue"), () => CongratulationsParent!.Hide(), width: 440).At(0, -540),
            Kit.ConfettiRain()).Hide();
        this.Add(StartPanel, ProgressPanel, CongratulationsParent);
    }

    protected override Popup StartPanel { get; }

    protected override Popup ProgressPanel { get; }

    /// <summary>
    /// Rank indexes Rewards, which holds three chests, so it must be 0 to 2.
    /// </summary>
    private PrizeBox PrizeButton(int rank, float size) => PrizeBox.Button(
        $"Prize{rank}", size, ChestType.EpisodeRace.Art(rank), chest => ShowBubbleParent(chest, Rewards[rank], Bubble));

    private void UpdateProgressPanel()
    {
        float[] progress = GetProgress();
        int[] standings = Standings(progress);
        foreach (var (rank, index) in standings.Index())
        {
            ContestantProgressSliders.Place(index, rank, progress[index], flag: null)
                .UpdateSlider(progress[index], RaceStartingLevel, RACE_LENGTH_LEVELS);
            // A step takes a name only once its racer is home. A leader still on the way passes
            // null, which leaves the chest standing alone.
            if (rank < PodiumPlaces)
                podium.Crown(rank, progress[index] >= 1 ? GetName(index) : null);
        }

        int place = GetPlayerRank();
        // CanEnd is tested first, as it can hold whether or not the player has arrived. A player
        // home with two bots in reads Race_Waiting; when the third bot is in, the text turns to
        // praise or, from place 4 down, to Race_Over.
        ProgressDescriptionText.Text =
            CanEnd ? Texts.Get(place <= PodiumPlaces ? PlaceTextKey(place) : "Race_Over")
            : IsRacePlayerArrived.Value ? Texts.Get("Race_Waiting")
            : Description;
        finishButton.Show(CanEnd).Text = Texts.Get(place <= PodiumPlaces ? "Contest_Claim" : "Contest_Continue");
    }

    /// <summary>
    /// Expects a podium place counted from 1: place 2 shows medal-2 with the text
    /// AB_EPISODE_RACE_08.
    /// </summary>
    private void Congratulate(int place)
    {
        CongratulationsMedal.Art = MedalSprite(place - 1);
        congratulationsText.Text = Texts.Get(PlaceTextKey(place));
        CongratulationsParent.Show();
        GameAudioManager.Instance?.PlayWinEvent();
    }
}
