namespace PipFlock.Meta;

/// <summary>What the saga map needs of the menu's race manager to plant its flags.</summary>
public interface IEpisodeRace
{
    int RaceStartingLevel { get; }

    /// <summary>The finish flag on the map, whether it is shown or not.</summary>
    Node? RaceFinishLine { get; set; }
}
