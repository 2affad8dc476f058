/*
 * Follows a puzzle level from loading to its outcome. OnCreate fixes the level number and enters
 * InGame, unless the level failed to load, in which case OnStart sends the player back to the
 * menu. From then on SetGameState in the base class decides what follows: LevelFailed opens the
 * offer of extra moves, and only declining it leads to ShowLevelFail, while LevelComplete leads to
 * ShowLevelWon. Both endings report through TrackFinish, which takes a snapshot of the level at
 * that moment.
 */
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Board;

/// <summary>Holds the level's state, turns the board's verdict into a win or a loss, and keeps the books of both.</summary>
public sealed partial class GameStateManager : LevelState<GameStateManager>
{
    public const string WinStreakKey = "WinStreak";
    public const string StreakDotsKey = "StreakDots";

    private const string LoseStreakKey = "loseStreak";
    private const string LastGameWonKey = "IsLastGameWon";

    /// <summary>What this level has gathered for the live events.</summary>
    public int RocketsTriggered, GreenBallsDestroyed, SquareFeversTriggered;

    public int levelNumber { get; private set; }

    /// <summary>The win has been booked.</summary>
    public bool isLevelWon { get; private set; }

    /// <summary>The moves have run out at least once.</summary>
    public bool HasLost { get; private set; }

    private static LevelGoal Goal => LevelGoal.Required;

    public bool IsLevelWon() => isLevelWon;

    /// <summary>
    /// isLevelWon turns true only when the win is booked; in the delay before that, stopUI keeps
    /// the offer from opening.
    /// </summary>
    public void LoseGame()
    {
        if (!isLevelWon)
            SetGameState(GameState.LevelFailed);
    }

    /// <summary>Books the loss, once the player has declined the extra moves.</summary>
    public override void ShowLevelFail()
    {
        ResetCollectibles();
        ResetStreaks();
        int losses = Prefs.GetInt(LoseStreakKey) + 1;
        // A loss takes one step off the win streak instead of ending it: 3 becomes 2, and 0 stays
        // 0.
        if (losses >= 1)
            Prefs.SetInt(WinStreakKey, Math.Max(Prefs.GetInt(WinStreakKey) - 1, 0));
        Prefs.SetInt(LoseStreakKey, Math.Min(losses, 0));
        TrackFinish(won: false, stars: 0);
        UtilsVibrate.Vibrate(HapticKind.Failure);
        BrakkaVelm.HideBanner();
        Menu.ShowLevelFail();
    }

    /// <summary>Ends the runs of wins that quests and events count.</summary>
    public void ResetCollectibles()
    {
        QuestsUtils.BreakWinsInARow();
        ContestHandOver.LevelLost();
        if (ABTestManager.QuestsConfig.WeeklyQuests)
            Prefs.SetBool(LastGameWonKey, false);
    }

    /// <summary>
    /// Unlike the win streak, this one drops to zero at a single loss.
    /// </summary>
    public void ResetStreaks() => Prefs.SetInt(StreakDotsKey, 0);

    protected override void OnCreate()
    {
        Prefs.AddInt(ConstantsGame.PPLaunchCount, 1);
        levelNumber = GameData.NextLevel;
        // Leaves the state at Unknown and counts no try, so a broken level is not held against the
        // player.
        if (Goal.LoadFailed)
            return;
        SetGameState(GameState.InGame);
        BrakkaVelm.ShowBanner();
        LevelBooks.CountTry(levelNumber);
        Prefs.SetBool(LastGameWonKey, Prefs.GetBool(LastGameWonKey));
    }

    protected override void OnStart()
    {
        if (Goal.LoadFailed)
            LeaveBadLevel();
        else
            After(0.01f, TrackStart);
    }

    private void LeaveBadLevel()
    {
        const float ReadingTime = 2.5f;
        // Gives back a life, up to the maximum, because the level could not be played.
        LevelBooks.ReturnLife();
        Kit.ShowMessage(Texts.Get("Level_Broken"), lifetime: ReadingTime);
        // Waits exactly as long as the message stays up, so that it can be read before the scene
        // changes.
        After(ReadingTime, () => Menu.ReplaceScene(SceneNames.Menu));
    }

    /// <summary>
    /// The second argument is at least 2: no TimeManager or 0 days away gives 2, and 3 days give 6.
    /// </summary>
    private void TrackStart() =>
        TrackingManager.Instance?.TrackLevelStart(levelNumber, 2 * Math.Max(1, TimeManager.Instance?.AwayDays ?? 0), Facts());

    private void TrackFinish(bool won, int stars)
    {
        TrackingManager.Instance?.TrackLevelFinish(levelNumber, won, stars, Facts());
        TrackingManager.Instance?.TrackLevelEndBalanceEvent(won);
    }

    /// <summary>
    /// Reads the live counters, so the moment of the call matters. Boosters is null when the scene
    /// has no Powerups.
    /// </summary>
    private static LevelFacts Facts()
    {
        var (goal, data) = (Goal, Goal.levelData);
        return new LevelFacts
        {
            Mode = CreatRandomLevel.Required.levelMode,
            MovesLeft = data.moves,
            MovesUsed = goal.movesUsed,
            BallGoalsLeft = data.r_Balls + data.g_Balls + data.b_Balls + data.y_Balls + data.p_Balls + data.Any_Balls,
            ExtraMoveOffersTaken = Menu.EGPUsed,
            ExtraMoveOffersByVideo = Menu.egpsRvUsed,
            Boosters = Powerups.Instance is { } bar
                ? new BoosterFacts(goal.boosters_used, goal.bombs_used, goal.rockets_used, goal.shuffles_used, bar.coinsUsed)
                : null,
        };
    }
}
