/*
 * Looks each manager up on first read and keeps it, so later reads return the same object without
 * another search.
 */
namespace PipFlock.Board;

/// <summary>The level scene's references, through which the board's components find each other.</summary>
public sealed class RefGOManager : SingletonMB<RefGOManager>
{
    public GameStateManager GameStateMgr => field ??= GameStateManager.Required;
    public GameBoardManager GameBoardMgr => field ??= GameBoardManager.Required;
    public GameMenuManager GameMenuMgr => field ??= GameMenuManager.Required;
    public LevelGoal LevelGoal => field ??= LevelGoal.Required;
    /// <summary>
    /// The ! only quiets the compiler: a missing Instance comes out as null and is looked up again
    /// next time.
    /// </summary>
    public TouchMarkersManager TouchMarkersMgr => field ??= TouchMarkersManager.Instance!;
    public PlayerCustomizationManager PlayerCustomizationMgr => field ??= PlayerCustomizationManager.Instance!;
    public AddCointEffect _cointEff => field ??= Stage.Find<AddCointEffect>()!;
}
