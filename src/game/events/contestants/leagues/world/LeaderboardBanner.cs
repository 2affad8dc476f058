namespace PipFlock.Events.Contestants;

/// <summary>A row of the world leaderboard. Its last column is experience, or stars while leagues or profiles are off.</summary>
public sealed class LeaderboardBanner(RankedRow row, bool showsExperience) : Component
{
    public const float BANNER_SPAN = 158;

    public static LeaderboardBanner Create()
    {
        bool showsExperience = Rival.HasAvatars && ABTestManager.LeaguesConfig.Leagues;
        var row = RankedRow.Create(
            showsExperience ? "icons/xp" : "icons/star", 940, BANNER_SPAN - 16, placeWidth: 190, showsLevel: showsExperience);
        return row.Node.Attach(new LeaderboardBanner(row, showsExperience));
    }

    public LeaderboardBanner SetData(WorldEntry entry)
    {
        entry.Who.ShowOn(row, entry.Rank, showsExperience ? entry.XPPoints : entry.Score);
        row.ShowLevel(entry.XPLevel);
        return this;
    }

    public void SetRank(int rank) => row.ShowPlace(rank);
}
