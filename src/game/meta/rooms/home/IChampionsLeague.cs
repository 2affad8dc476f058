namespace PipFlock.Meta.Rooms;

/// <summary>What the renovation screen needs of the league that follows the last room.</summary>
public interface IChampionsLeague
{
    /// <summary>Where a won crown flies to.</summary>
    Node leagueButton { get; }

    /// <summary>The crown that flies; hidden until then.</summary>
    Node Crown { get; }

    void EnterLeague();
}
