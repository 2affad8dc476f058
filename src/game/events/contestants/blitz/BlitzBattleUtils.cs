/*
 * Holds what the contest's manager and board share: the start time, the roster, the prize and the
 * progress waiting to be added. Activity and bot scores are not stored but worked out from the
 * start time and the clock, so bots go on scoring while the game is closed.
 */
using PipFlock.Economy;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

/// <summary>The blitz battle's hour, contestants and prize.</summary>
public static class BlitzBattleUtils
{
    public const int CONTESTANTS_COUNT = 5;
    public const int DurationMinutes = 60;
    public const float FEATURE_PADDING_DAYS_BEFORE = 1;
    public const float FEATURE_PADDING_DAYS_AFTER = 0;

    private const string AccumulatedProgressKey = "BLITZ_BATTLE_ACCUMULATED_PROGRESS";

    public static Stored<DateTime> BlitzBattleStartTime { get; } = Stored.Instant("BlitzBattleStartTime");

    public static Roster Contestants { get; } = new("BLITZ_BATTLE", "PROGRESS_PER_MINUTE", () => CONTESTANTS_COUNT, BotProgress);

    /// <summary>The winner's chest.</summary>
    public static CollectionReward Rewards { get; } = CollectionReward.Chest(0,
        new(Kind.Coins, 100), new(Kind.Rocket, 1), new(Kind.Bomb, 1),
        new(Kind.ExperiencePoints, 50), new(Kind.UnlimitedLives, 60), new(Kind.UnlimitedShuffles, 60));

    /// <summary>Whether squares count now, and for how much longer.</summary>
    public static (bool Active, TimeSpan Remaining) GetEventStatus()
    {
        // Started at 14:00, it has 40 minutes left at 14:20 and is active; at 15:10 the rest is
        // -10 minutes, which IsOver reads as ended.
        var remaining = BlitzBattleStartTime.Value - Clock.Now + TimeSpan.FromMinutes(DurationMinutes);
        return (remaining > TimeSpan.Zero, remaining);
    }

    /// <summary>The square fevers of the last won level, which the menu has yet to add to the score.</summary>
    public static int GetAccumulatedProgress() => Prefs.GetInt(AccumulatedProgressKey);

    public static void SetAccumulatedProgress(int progress) => Prefs.SetInt(AccumulatedProgressKey, progress);

    public static void GenerateContestants(PseudoPool PseudoPool)
    {
        var config = ABTestManager.BlitzBattleConfig;
        // Each bot draws a tier and then a pace within its range, in points per minute.
        Contestants.Generate(PseudoPool, _ =>
        {
            var (min, max) = Roster.DrawTier(
                (config.EasyMinimumProgressPerMinute, config.EasyMaximumProgressPerMinute),
                (config.MediumMinimumProgressPerMinute, config.MediumMaximumProgressPerMinute),
                (config.HardMinimumProgressPerMinute, config.HardMaximumProgressPerMinute));
            return Dice.Rules.Range(min, max);
        });
        // Marks the fresh scores as seen, so that the board does not animate from the previous
        // contest's.
        Contestants.UpdatePreviousProgresses();
    }

    private static int BotProgress(int index)
    {
        // The clamp stops scores growing after the hour and yields 0 if the clock is behind the
        // start. A pace of 0.4 after 12.7 minutes gives 5.08, so 5 points.
        double minutes = Math.Clamp((Clock.Now - BlitzBattleStartTime.Value).TotalMinutes, 0, DurationMinutes);
        return (int)Math.Floor(Contestants.GetPace(index) * minutes);
    }
}
