/*
 * Builds a window of stages around the next level and scrolls it to show the progress made.
 * OnCreate removes the map outside onboarding, or else queues a waiting gift. The first OnEnable
 * builds and lays out the stages and sets the starting view; a moment later it updates the race
 * flags and queues the closing scroll as a turn. levelNumber and didWin, read once there, decide
 * how each stage looks, and currentStage is where the scrolling returns to.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;

namespace PipFlock.Meta;

/// <summary>The home page during onboarding: a path of stages around the next level, which moves on after a win.</summary>
public sealed partial class NewSagaMap : SingletonMB<NewSagaMap>
{
    /// <summary>
    /// With level 20 next, the map holds stages 14 to 59, 46 in all.
    /// </summary>
    private const int StagesBehind = 6;
    private const int StagesAhead = 39;
    private const int GiftInterval = 10;
    private const int LastLevelWithoutBadges = 8;

    /// <summary>Up to this level the map stays at its foot.</summary>
    private const int LastLevelAtFoot = 3;

    // How far below the top of the view a stage stands: before and after the move that follows a level, and in a race's tour.
    private const float ArrivalDepth = 701;
    /// <summary>
    /// This is 400 more than ArrivalDepth, exactly one SagaRoute.Pitch: the view opens with the
    /// previous stage at this depth, and the move then puts the current one there.
    /// </summary>
    private const float RestDepth = 1101;
    private const float TourDepth = 901;

    private const float TrailSeconds = 1.4f;
    private const float ConfettiDelay = 1.6f;
    private const float ConfettiSeconds = 2;

    private int levelNumber;
    private bool didLoad;
    /// <summary>
    /// True whenever the lose flag is not set, which alone does not prove a win; the badge and the
    /// confetti therefore ask for GameWonKey too.
    /// </summary>
    private bool didWin;

    public List<SagaStage> Stages { get; } = [];

    public SagaStage currentStage { get; private set; } = null!;

    /// <summary>Scrolls to a stage, stays for <paramref name="Delay"/> seconds, and comes back to the current one.</summary>
    public void SagaMapAnimation(int TargetLevel, float Delay, float ClimbingDuration, float DescendingDuration)
    {
        scrollContent.KillTweens();
        if (Stages.Find(stage => stage.StageNumber == TargetLevel) is not { } target)
            return;
        ScrollTo(target, TourDepth, ClimbingDuration);
        // Both tweens are set up now, so the way back has to wait out the climb as well: a climb
        // of 2 seconds and a Delay of 3 start it after 5.
        ScrollTo(currentStage, TourDepth, DescendingDuration).Delay(Delay + ClimbingDuration).Eased(Ease.OutSine);
    }

    public void UpdateRaceFlags()
    {
        if (Stage.Scene.GetInChildren<IEpisodeRace>() is not { } race)
            return;
        // The starting level counts as part of the distance: a start at 20 with a DistanceRun of
        // 10 finishes at 29.
        int start = race.RaceStartingLevel, finish = start + ABTestManager.EpisodeRaceConfig.DistanceRun - 1;
        bool hidden = EpisodeRace.IsBlockedByRocketRush();
        foreach (var stage in Stages)
        {
            foreach (var flag in stage.EpisodeRaceStartFlags)
                flag.Show(!hidden && stage.StageNumber == start);
            stage.EpisodeRaceEndFlag.Show(!hidden && stage.StageNumber == finish);
            // The race gets its flag even while it is hidden, but only if the finish lies within
            // the stages built.
            if (stage.StageNumber == finish)
                race.RaceFinishLine = stage.EpisodeRaceEndFlag;
        }
    }

    /// <summary>Has nothing to do: the gifts are set when the stages are built.</summary>
    public void UpdateChestIndicators()
    {
    }

    protected override void OnCreate()
    {
        if (!MenuManager.Required.isMetaOnboarding)
            Node.Destroy();
        else if (Prefs.GetInt(ChestManager.ChestsWaitingKey) > 0)
            Turn.Effect(PayGift);
    }

    protected override void OnEnable()
    {
        // Enabling the map again must not add a second set of stages.
        if (didLoad)
            return;
        didLoad = true;
        didWin = !Prefs.GetBool(GameMenuManager.LoseSceneKey);
        BrakkaVelm.HideBanner();
        levelNumber = GameData.NextLevel;
        CreatRandomLevel.Required.CalculateMaxLevelInDotsLevel();
        for (int number = levelNumber - StagesBehind; number <= levelNumber + StagesAhead; number++)
            Stages.Add(BuildStage(number));
        LayOut();
        // Cleared only after the stages are built, because ShowPassed and ShowCurrent read it to
        // decide on the badge and the confetti.
        Prefs.SetInt(LevelPass.GameWonKey, 0);
        if (levelNumber <= LastLevelAtFoot)
            scrollView.Offset = scrollView.MaxOffset;
        else
            ScrollTo(currentStage, ArrivalDepth, 0).Complete();

        // By then the race has been created, and the entry's other effects are queued ahead of the move.
        After(0.01f, () =>
        {
            if (ABTestManager.EpisodeRaceConfig.EpisodeRace)
                UpdateRaceFlags();
            if (levelNumber > LastLevelAtFoot)
                Turn.Effect(turn => turn.EndAfter(ScrollTo(currentStage, RestDepth, didWin ? 1 : 0)));
        });
    }

    /// <summary>
    /// Needs currentStage, which OnEnable sets. The waiting count is cleared before the reward is
    /// given, and the turn is handed on with it instead of being ended here.
    /// </summary>
    private void PayGift(Turn turn)
    {
        Prefs.SetInt(ChestManager.ChestsWaitingKey, 0);
        Gift_Button.GiveReward(currentStage.gift, turn);
    }

    private Tween ScrollTo(SagaStage stage, float depth, float seconds)
    {
        scrollView.Stop();
        // A stage at -2000 within the content and a depth of 1101 give a Y of 899, which puts the
        // stage at -1101, measured from the top.
        return scrollContent.MoveLocalYTo(-depth - scrollContent.ToLocal(stage.Node.Position).Y, seconds);
    }

    private SagaStage BuildStage(int number)
    {
        var stage = SagaStage.Create(number).Show(number >= 1);
        // Stages below 1 stay in the list but hidden, and get no difficulty, gift or progress.
        if (number < 1)
            return stage;
        stage.ShowDifficulty(CreatRandomLevel.Required.DifficultyOf(number));
        // With level 23 next, stage 20 shows an open gift and stage 30 a closed one; a current
        // stage still has its gift closed.
        if (number % GiftInterval == 0)
            (number < levelNumber ? stage.giftOpen : stage.gift).Show();
        if (number < levelNumber)
            ShowPassed(stage);
        else if (number == levelNumber)
            ShowCurrent(currentStage = stage);
        else
            stage.label.Style = Theme.Plain(stage.label.Style.Size, new Color(0.5f, 0.5f, 0.5f));
        return stage;
    }

    private void ShowPassed(SagaStage stage)
    {
        bool isLast = stage.StageNumber == levelNumber - 1;
        // The limit applies to the next level, not to the stage: at level 9 even stage 3 can carry
        // a badge, at level 8 none can.
        bool wonAtFirstTry = levelNumber > LastLevelWithoutBadges && Prefs.GetInt(LevelBooks.TriesKey(stage.StageNumber)) == 1;
        stage.next.Hide();
        stage.passed.Show();
        if (isLast && didWin)
            stage.loading.FillOver(TrailSeconds).Delay(1);
        else
            stage.loading.FillAtOnce();
        // A badge just earned is left to AwardBadge, which shows it in flight; older ones appear
        // at once.
        if (wonAtFirstTry && isLast && Prefs.GetBool(LevelPass.GameWonKey))
            AwardBadge(stage);
        else
            stage.firstTry.Show(wonAtFirstTry);
    }

    private void ShowCurrent(SagaStage stage)
    {
        // After a win the marker appears at 1.4 seconds and the "next" sign goes at 1.9; otherwise
        // at 0 and 0.5.
        float wait = didWin ? TrailSeconds : 0;
        After(wait, () => stage.current.Show());
        After(wait + 0.5f, () => stage.next.Hide());
        if (!didWin || !Prefs.GetBool(LevelPass.GameWonKey))
            return;
        After(ConfettiDelay, () =>
        {
            stage.confi.Show().DestroyAfter(ConfettiSeconds);
            GameAudioManager.Instance?.PlayCollectItem(2);
        });
    }
}
