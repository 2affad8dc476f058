/*
 * Makes up the rows around the player for the world leaderboard, ranked by stars or by experience.
 * Both ways take their ranks and scores from Around, which puts the player after a fixed number of
 * rivals. ByExperience also draws the player's rank and walks down the rows, giving each rival
 * falling experience that fits its side of the player.
 */
using static PipFlock.Events.Contestants.LeaguesManager;

namespace PipFlock.Events.Contestants;

/// <summary>One line of the world leaderboard.</summary>
public sealed record WorldEntry(Rival Who, int Rank, int Score, int XPLevel = 0, int XPPoints = 0);

/// <summary>Invents the player's neighbourhood in the world ranking. Nothing of it is stored.</summary>
public static class WorldStandings
{
    public const int RowsAbove = 4;

    private const int RowsAboveWithoutLeagues = 6;
    private const int RowsWithoutLeagues = 10;
    private const int UnrankedPlace = 1000;

    /// <summary>Without leagues the rank is the ranking board's.</summary>
    public static List<WorldEntry> ByStars(IReadOnlyList<Rival> rivals)
    {
        int rank = RankingPeriod.Rank > 0 ? RankingPeriod.Rank : UnrankedPlace;
        return [.. Around(rank, RowsWithoutLeagues, RowsAboveWithoutLeagues, rivals)];
    }

    public static List<WorldEntry> ByExperience(int rows, IReadOnlyList<Rival> rivals)
    {
        var player = DataManager.Get<PlayerData>();
        int level = player.ExperienceLevel, need = GetExperienceByLevel(level), step = need / 5;
        int own = GetTotalExperienceByLevel(level - 1) + player.ExperiencePoints;
        int ceiling = GetTotalExperienceByLevel(EndOfBlock(level));
        // The top row starts up to one level's need above the player: with own 2000 and need 500,
        // step is 100 and the draw lies between 2400 and 2500.
        int points = Dice.Rules.Range(own + need - step, own + need);
        int rank = DrawRank(level);
        List<WorldEntry> entries = [];
        foreach (var entry in Around(rank, rows, RowsAbove, rivals))
        {
            if (entry.Who.IsPlayer)
                entries.Add(entry with { XPLevel = level, XPPoints = points = own });
            else
                entries.Add(entry with { XPLevel = GetLevelByTotalExperience(points), XPPoints = Math.Min(points, ceiling) });
            // Rows above the player never drop under the player's total, and those below never
            // under zero.
            points = Math.Max(entry.Rank < rank ? own : 0, points - Dice.Rules.Range(0, step));
        }

        return entries;
    }

    /// <summary>A place among the players of one level. The count starts afresh with each block of ten levels.</summary>
    public static int DrawRank(int level)
    {
        int last = GetTotalPlayersPerLevel(level), ahead = GetTotalPlayersPerLevel(Math.Min(level + 1, MAXIMUM_LEVEL));
        // The rank falls between the sizes of this level and the next: 100 and 60 give about 60 to
        // 100. If the next level is not smaller, the range reaches down to 1.
        return Math.Max(1, last - Dice.Rules.Range(0, last - (ahead < last ? ahead : 1)));
    }

    /// <summary>
    /// The rivals need at least as many entries as rows, because the one at the player's index is
    /// skipped. Ranks below 1 are dropped: at rank 3 with four above, the first two rows go and the
    /// player is third.
    /// </summary>
    private static IEnumerable<WorldEntry> Around(int rank, int rows, int above, IReadOnlyList<Rival> rivals)
    {
        int score = Prefs.GetInt(LB_Main.ScoreKey);
        return Enumerable.Range(0, rows)
            .Select(i => i == above
                ? new WorldEntry(Rival.Player, rank, score)
                : new WorldEntry(rivals[i], rank + i - above, i < above ? score + 15 - i : Math.Max(0, score - i - 1)))
            .Where(entry => entry.Rank > 0);
    }
}
