namespace PipFlock.Events.Contestants;

/// <summary>A line of the champions' board. The first three carry the purse that they would win.</summary>
public sealed class RankBar(RankedRow row, Sprite purse) : Component
{
    public static RankBar Create()
    {
        var row = RankedRow.Create("icons/crown", prizeWidth: 92, scoreWidth: 136, showsLevel: false);
        return row.Node.Attach(new RankBar(row, Kit.Picture(null, 92).Named("Purse").Into(row.Prize)));
    }

    public void UpdateValues(int rank, string name, int crowns)
    {
        row.Prize.Show(rank <= Podium.Places);
        row.Show(rank, name, crowns);
        CheckForTopThree();
    }

    public void CheckForTopThree() => purse.Art = row.Place <= Podium.Places ? Art.Svg($"leagues/badge-{row.Place}") : null;
}
