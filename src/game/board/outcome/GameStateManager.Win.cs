/*
 * Books a won level in one pass through ShowLevelWon, which LevelState schedules a second after
 * the state turns to LevelComplete. The streaks and the tracking come first, then the saved
 * progress, the celebration, and last the quests, leagues and live events. The leftover moves are
 * turned into stars later, by timed callbacks that the menu runs, so code in the pass itself still
 * sees them uncounted.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Board;

// The books of a won level.
public sealed partial class GameStateManager
{
    private const int LongestStreak = 5;

    /// <summary>Books the win, once, and leads on to the level-won screen.</summary>
    public override void ShowLevelWon()
    {
        if (isLevelWon)
            return;
        // With stopUI set, a later change of state opens no second outcome.
        stopUI = isLevelWon = true;
        BrakkaVelm.HideBanner();

        // Saving the progress changes which file a level's number stands for.
        var difficulty = CreatRandomLevel.Required.DifficultyOf(levelNumber);
        CountStreaks();
        GameAudioManager.Instance?.PlayWinEvent();
        // Must precede the celebration's countdown, since the facts sent read the moves left from
        // levelData.
        TrackFinish(won: true, Goal.starsNumber);
        SaveProgress();
        // The count is passed by value, so the countdown cannot shorten its own schedule: 3 moves
        // give calls at 0.2, 0.3 and 0.4 seconds, which end at 0.
        Menu.CelebrateWin(Goal.levelData.moves, TurnMoveIntoStar);
        GrantCollectibles(difficulty);
    }

    /// <summary>A won level is worth at least one star.</summary>
    public int SettleStars() => Goal.starsNumber = Math.Max(1, Goal.starsNumber);

    public void LessMove() => Goal.Bar.ShowMoves(--Goal.levelData.moves);

    private static void CountUpTo(string key, int most) => Prefs.SetInt(key, Math.Min(Prefs.GetInt(key) + 1, most));

    private void CountStreaks()
    {
        if (ABTestManager.GlobalConfig.EPGPlus1)
            Prefs.SetInt(ExtraMovesOffer.LossesKey, 0);
        CountUpTo(WinStreakKey, LongestStreak);
        Prefs.SetInt(LoseStreakKey, 0);
        // Strictly greater: with a StartLevel of 10, wins count from level 19.
        if (levelNumber > ABTestManager.DotsConfig.StartLevel + 8)
            CountUpTo(StreakDotsKey, LongestStreak);
    }

    private void SaveProgress()
    {
        var (data, config) = (DataManager.Get<GameData>(), ABTestManager.DotsConfig);
        Prefs.SetInt(LevelGoal.SavedDotLevelKey, 0);
        // A win with showFlyingBoom set only marks the tutorial as done; DotsLevels does not
        // advance.
        if (Goal.showFlyingBoom)
            Prefs.SetInt(LevelGoal.TriangleTutorialKey, 1);
        else if (config.DotsLevels)
            data.DotsLevels = Math.Min(data.DotsLevels + 1, config.MaxLevels);
        // Comes last because it flushes the prefs, including those set above.
        LevelBooks.BookWin(levelNumber);
    }

    private void TurnMoveIntoStar()
    {
        RefGOManager.Required._cointEff.AddNewLive(Goal.Bar.moves_Text.Node.Position, toScreen: false);
        LessMove();
    }

    /// <summary>Feeds the quests, the leagues and the live events.</summary>
    private void GrantCollectibles(LevelDifficulty difficulty)
    {
        // Worked out from levelInfo and movesUsed, not from the levelData counter that extra moves
        // raise.
        int movesLeft = Goal.levelInfo.moves - Goal.movesUsed;
        ReportQuests(difficulty, movesLeft);
        int experience = difficulty switch { LevelDifficulty.Normal => 10, LevelDifficulty.Hard => 20, _ => 30 };
        LeaguesManager.Instance?.AddExperiencePoints(experience, noEffect: false);
        ContestHandOver.LevelWon(SquareFeversTriggered);
        if (ABTestManager.RocketRushConfig.RocketRush)
            RocketRushUtils.SetAccumulatedProgress(RocketsTriggered);
        if (ABTestManager.GreenGaloreConfig.GreenGalore)
            GreenGaloreUtils.SetAccumulatedProgress(GreenBallsDestroyed);
        // A win rescued by extra moves is no near miss, as HasLost stays true.
        if (!HasLost && movesLeft <= ABTestManager.GlobalConfig.NearMissThreshold)
            TrackingManager.Instance?.TrackNearMiss(movesLeft);
    }

    private static void ReportQuests(LevelDifficulty difficulty, int movesLeft)
    {
        bool hard = difficulty == LevelDifficulty.Hard;
        QuestsUtils.Report(DailyQuest.WinLevel);
        if (difficulty != LevelDifficulty.Normal)
            QuestsUtils.Report(hard ? DailyQuest.WinHardLevel : DailyQuest.WinSuperHardLevel);
        if (movesLeft > 5)
            QuestsUtils.Report(DailyQuest.WinWithMovesLeft);

        QuestsUtils.Report(WeeklyQuest.WinLevel);
        if (Goal.movesUsed <= 10)
            QuestsUtils.Report(WeeklyQuest.WinInFewMoves);
        QuestsUtils.Report(WeeklyQuest.WinInARow);
        // Reads the flag of the game before, so it must run before the flag is set below.
        if (difficulty != LevelDifficulty.Normal && Prefs.GetBool(LastGameWonKey))
            QuestsUtils.Report(hard ? WeeklyQuest.WinHardLevelAfterWin : WeeklyQuest.WinSuperHardLevelAfterWin);
        if (ABTestManager.QuestsConfig.WeeklyQuests)
            Prefs.SetBool(LastGameWonKey, true);
    }
}
