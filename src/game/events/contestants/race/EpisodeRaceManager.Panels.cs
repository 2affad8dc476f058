/*
 * Builds the classic race's four popups once, in the constructor, and fills them again from stored
 * race state as it changes. UpdateContestantsProgress passes ShowProgress one share of the course
 * per racer, with the player at index 0 and the bots at 1 to 4, and that one array feeds the
 * board, the minimap and the medal on the indicator. Arrive and ForceFinish hand ShowEndPanel or
 * ShowEndLostPanel to Turn.Open together with the popup it fills. Places count from 1 and ranks
 * from 0, so each call that turns one into the other has to shift by one.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

// The start, progress, winner and lost panels, and the widget's medal.
public sealed partial class EpisodeRaceManager
{
    private readonly RaceStartGrid grid = new(FlagOf);
    private readonly RaceBoard ContestantProgressSliders = new();
    private readonly Label ProgressDescriptionText = Kit.Label("", Theme.Heading).Named("Description");
    private readonly Sprite WidgetButtonMedal = Kit.Picture(null, 84).Named("Medal").At(-54, -12);
    private readonly Sprite TrophyIcon = Kit.Picture(null, 260).Named("Trophy");
    private readonly Sprite TrophyLostIcon = Kit.Picture(null, 300).Named("Trophy");
    private readonly Label DescriptionText = Kit.Label("", Theme.Inked(46), lines: 2).Named("Description");
    private readonly Sprite RewardIcon = Kit.Picture(null, 150);
    private readonly Label EndRewardText = Kit.Label("", Theme.Inked(84), 300).Hugging().Named("Prize");
    private readonly Node TweakOptimizationFirstPrizeEffects = new("FirstPrizeEffects", Kit.Sparkles(600, 320), Kit.Confetti());
    private readonly Popup EndPanel;
    private readonly Popup EndLostPanel;

    internal EpisodeRaceManager(MenuManager hub) : base(hub)
    {
        // Read once, so the kart icon and the NoThanks button stay as they are for the life of the
        // panel.
        bool oncePerDay = Config.EpisodeRaceTweakOptimization;
        Art? StartButtonIcon = oncePerDay ? Art.Svg("race/kart-0") : null;
        var StartNoThanksButton = Kit.Button("NoThanks", Texts.Get("Race_NoThanks"), CloseStartPanel, Tone.Blue);
        // Prizes builds its nodes at once, so the coin amounts are those in force at construction,
        // while the grid is filled anew at each opening.
        StartPanel = Look.Panel("StartPanel", CloseStartPanel,
            Look.Banner(),
            grid,
            RaceStartGrid.Prizes(rank => Kit.Picture(RewardSprite(rank), 150).Add(
                Kit.Label($"{GetRewardByRank(rank)}", Theme.Number, 200).Pin(Edge.Bottom, 0, 14))),
            Kit.Row(24,
                StartNoThanksButton.Show(oncePerDay),
                Kit.Button("Start", Texts.Get("Race_Start"), TryStartRace, width: 400, icon: StartButtonIcon)));
        ProgressPanel = Look.Panel("ProgressPanel", CloseProgressPanel, Look.Banner(),
            ProgressDescriptionText, ContestantProgressSliders);
        // Gets null where the other panels get a close action: the way out is through Claim or
        // Double, and both end in ClaimRaceReward.
        EndPanel = Look.Panel("EndPanel", null,
            Look.Banner("race/winner"),
            DescriptionText,
            Kit.Well(Popup.ContentWidth, 280).Add(
                Kit.Rays(330).At(-190, 0), TrophyIcon.Pulsing(1.04f).At(-190, 0),
                Kit.Row(10, RewardIcon, EndRewardText).At(150, 0), TweakOptimizationFirstPrizeEffects),
            Kit.Row(24,
                AdButton.Create("Double", Texts.Get("Race_Double"), TryClaimDoubleRaceReward, 400).Show(!Config.NoRVRace),
                Kit.Button("Claim", Texts.Get("Contest_Claim"), () => ClaimRaceReward(1))));
        EndLostPanel = Look.Panel("EndLostPanel", () => ToggleEndLostPanel(false),
            Look.Banner("race/lost"),
            TrophyLostIcon.Swaying(3),
            Kit.Label(Texts.Get("Race_Lost"), Theme.Body, lines: 2),
            Kit.Button("Continue", Texts.Get("Contest_Continue"), () => ToggleEndLostPanel(false), width: 440));
        this.Add(StartPanel, ProgressPanel, EndPanel, EndLostPanel);
        Indicator.Add(WidgetButtonMedal);
    }

    protected override Popup StartPanel { get; }

    protected override Popup ProgressPanel { get; }

    public void ToggleEndPanel(bool IsActive) => TogglePanel(EndPanel, IsActive);

    public void ToggleEndLostPanel(bool IsActive) => TogglePanel(EndLostPanel, IsActive);

    /// <summary>
    /// Takes a rank counted from 0, so third place is rank 2 and gets the single coin, as does any
    /// rank after it.
    /// </summary>
    private static Art RewardSprite(int rank) =>
        rank switch { 0 => "rewards/coins-big", 1 => "rewards/coins-small", _ => "icons/coin" };

    /// <summary>
    /// What stands for a racer in a game without avatars: a flag, or a plain portrait where flags are not shown.
    /// </summary>
    private static Art? FlagOf(int index)
    {
        // Null makes the racer's face fall back on its avatar.
        if (ABTestManager.AvatarCustomizationConfig.AvatarCustomization)
            return null;
        // The player, index 0, gets racer-0, and bots 1 to 4 share racer-1.
        if (!BrakkaVelm.Sdk.PurchasesEnabled)
            return $"race/racer-{Math.Min(index, 1)}";
        var info = PlayerInfo.Required;
        // A stored flag index outside the list yields null from ElementAtOrDefault, and the bot
        // then shows mapFlag instead of failing.
        return index == Roster.Player ? info.myFlag : info.flags.ElementAtOrDefault(GetFlagIndex(index)) ?? info.mapFlag;
    }

    private static void TogglePanel(Popup panel, bool open)
    {
        // Only opening stops the map's pin popup; closing leaves the map alone.
        if (open)
            NewSagaMap.Instance?.StopPinPopUp();
        panel.Show(open);
    }

    /// <summary>
    /// Expects a podium place counted from 1 and an EndRewardValue already set by Arrive. Place 2
    /// gives trophy-2, the text AB_EPISODE_RACE_08 and, through rank 1, the small pile of coins.
    /// </summary>
    private void ShowEndPanel(int place)
    {
        TrophyIcon.Art = $"race/trophy-{place}";
        DescriptionText.Text = Texts.Get(PlaceTextKey(place));
        RewardIcon.Art = RewardSprite(place - 1);
        EndRewardText.Text = $"{EndRewardValue}";
        // Called for every place, so that the effects are also switched off when a later race ends
        // in second or third.
        TweakOptimizationFirstPrizeEffects.Show(place == 1 && Config.EpisodeRaceSecondTweakOptimization);
        ToggleEndPanel(true);
        GameAudioManager.Instance?.PlayWinEvent();
    }

    /// <summary>
    /// Place is 4 or 5 from Arrive and 5 from ForceFinish. There is no prize to set here.
    /// </summary>
    private void ShowEndLostPanel(int place)
    {
        TrophyLostIcon.Art = $"race/trophy-{place}";
        ToggleEndLostPanel(true);
        GameAudioManager.Instance?.PlayDrop(0);
    }

    /// <summary>
    /// Expects one entry per contestant index, the player's first, because Standings and the loop
    /// below both look racers up by that index.
    /// </summary>
    private void ShowProgress(float[] progress)
    {
        ProgressDescriptionText.Text = Description;
        // Index() pairs each position with the racer standing there: standings of 2, 0, 1, 4, 3
        // put racer 2 at rank 0 and the player at rank 1.
        foreach (var (rank, index) in Standings(progress).Index())
        {
            ContestantProgressSliders.Place(index, rank, progress[index], FlagOf(index))
                .ShowCoinPrize(RewardSprite(rank), GetRewardByRank(rank), isComplete: progress[index] >= 1);
            RaceMinimapController.ContestantSliders[index].Place(rank, progress[index], FlagOf(index));
        }

        // Here a tie counts for the player.
        WidgetButtonMedal.Art = MedalSprite(Bots.Count(bot => progress[bot] > progress[Roster.Player]));

        // This race has no deadline to count down to.
        ShowCountdown($"{Level - RaceStartingLevel + 1}/{RACE_LENGTH_LEVELS}");
    }
}
