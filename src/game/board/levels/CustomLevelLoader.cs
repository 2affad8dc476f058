namespace PipFlock.Board;

/// <summary>Makes the level scene play a given level under given rules, whatever the player's progress.</summary>
public sealed class CustomLevelLoader : SingletonMB<CustomLevelLoader>
{
    public bool ISDotsLevels = true;
    public bool ISSquareConnect = true;
    public bool ISBoom1Ball = true;
    public bool ISBoxHint = true;

    /// <summary>The level to play; none leaves the choice to the saga.</summary>
    public LevelInfo? levelSOS { get; set; }

    public bool useCustomLevel => levelSOS is not null;

    protected override void OnCreate() => Node.KeepAcrossScenes();
}
