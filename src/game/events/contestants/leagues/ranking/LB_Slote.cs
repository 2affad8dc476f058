namespace PipFlock.Events.Contestants;

/// <summary>A row of the ranking board. In the second scheme it shows the coins that its rank would earn.</summary>
public sealed class LB_Slote(RankedRow row, bool showsCoins) : ClimbingRow
{
    public static LB_Slote Create(bool showsCoins)
    {
        var row = RankedRow.Create("icons/coin", width: 730, height: 112, placeWidth: 116);
        return row.Node.Attach(new LB_Slote(row, showsCoins));
    }

    public void Init(Rival who, int rank) => who.ShowOn(row, rank, CoinsOf(rank));

    public void UpdateMe(int rank)
    {
        row.ShowPlace(rank);
        row.ShowScore(CoinsOf(rank));
    }

    private int? CoinsOf(int rank) => showsCoins && LeaguesManager.GetCoinsLeagueReward(rank) is > 0 and var coins ? coins : null;
}
