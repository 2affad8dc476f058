namespace PipFlock.Events.Contestants;

/// <summary>The friends' page of the leaderboard. The game knows no friends, so it shows nothing and shares nothing.</summary>
public sealed class LeaderboardsFriends : Component
{
    public static void Share()
    {
    }
}
