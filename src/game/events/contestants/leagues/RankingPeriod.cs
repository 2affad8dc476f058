namespace PipFlock.Events.Contestants;

/// <summary>The stored period of the ranking board. It ends only when a level-won screen finds its time used up.</summary>
public static class RankingPeriod
{
    public const string EndKey = "WeeklyLBTime";

    private const int FlagCount = 6;

    /// <summary>Null before the first period.</summary>
    public static TimeSpan? TimeLeft => Prefs.GetInstant(EndKey) - Clock.Now;

    public static bool HasEnded => TimeLeft <= TimeSpan.Zero;

    /// <summary>Unlike the other countdowns, this one has no leading zeros.</summary>
    public static string Countdown => TimeLeft switch
    {
        { Days: > 0 } left => $"{left.Days}d {left.Hours}h",
        { Hours: > 0 } left => $"{left.Hours}h {left.Minutes}m",
        { Minutes: > 0 } left => $"{left.Minutes}m {left.Seconds}s",
        { Ticks: > 0 } left => $"{left.Seconds}s",
        _ => Texts.Get("Ended"),
    };

    public static int Rank
    {
        get => DataManager.Get<GameData>().RankLeaderboard;
        set
        {
            var progress = DataManager.Get<GameData>();
            progress.RankLeaderboard = value;
            progress.Save();
        }
    }

    /// <summary>Begins a period with the player in the last place.</summary>
    public static void Start(int fieldSize, int hours)
    {
        Rank = fieldSize;
        Prefs.SetInstant(EndKey, Clock.Now.AddHours(hours));
        for (int i = 0; i < FlagCount; i++)
            Prefs.SetInt($"Player_LB5_flag{i}", 0);
    }
}
