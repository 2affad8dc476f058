using PipFlock.Board;

namespace PipFlock.Elements;

/// <summary>Carries out what boosters and power-up items do to the board.</summary>
public sealed partial class GameBoardBoosters(GameBoardManager board) : Component
{
    /// <summary>The link being resolved earns a flying boom.</summary>
    public bool isDiamond;

    /// <summary>The link being resolved earns a rocket.</summary>
    public bool isRocketItem;

    /// <summary>The shape of that rocket: 1 one line, 2 a plus.</summary>
    public int isRocketItemType = 2;

    /// <summary>The link being resolved earns a colour-clear item.</summary>
    public bool isColorClearBoom;

    public GameBoardManager GB => board;
}
