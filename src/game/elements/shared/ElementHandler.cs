namespace PipFlock.Elements;

/// <summary>The rules of one element kind. The hook hub holds one per kind and calls it at fixed points of a turn.</summary>
public abstract class ElementHandler : Component
{
    private const float FallStart = 0.2f;

    public GameBoardManager GB => field ??= GameBoardManager.Required;

    protected GameBoardLayers Hub => GB.GBLayer;

    protected LevelInfo Level => GB.Goal.levelInfo;

    protected LevelData Goals => GB.Goal.levelData;

    protected static GameAudioManager? Sound => GameAudioManager.Instance;

    /// <summary>The level's colours, with their repetitions and without its jokers.</summary>
    protected List<PlayerColor> LevelColors =>
        [.. Level.AvailableColors.Select(kind => kind.ToColor()).Where(color => color != PlayerColor.Original)];

    /// <summary>Ends an end-of-turn step: its flag is set at once when nothing acted, else after the action.</summary>
    /// <param name="holdsGravity">Nothing falls during the action, and the step is done once the fall has begun.</param>
    protected bool FinishStep(bool acted, float seconds, Action setDone, bool holdsGravity = false)
    {
        if (acted)
            DelayedSetFlag(seconds, setDone, holdsGravity);
        else
            setDone();
        return acted;
    }

    /// <summary>The pieces of a kind as they stand now, in scan order.</summary>
    protected List<BallManager> PiecesOf(PlayerType kind) => [.. GB.BallMgrsArr.Where(piece => piece.CurBallType == kind)];

    /// <summary>The views of a kind's pieces, in scan order.</summary>
    protected List<T> ViewsOf<T>(PlayerType kind) where T : PieceView => PiecesOf(kind).ConvertAll(piece => piece.View<T>());

    /// <summary>Hits those of the pieces that no other effect has taken.</summary>
    protected void HitUnmarked(IEnumerable<BallManager> pieces, float delay = 0)
    {
        foreach (var piece in pieces)
        {
            if (piece.IsAlive() && !piece.willBeBlast)
                GB.Hit(piece, delay);
        }
    }

    /// <summary>Hits whatever stands on the cells, taken or not.</summary>
    protected void HitCells(IEnumerable<ContainerGrid> cells, float delay)
    {
        foreach (var cell in cells)
        {
            if (cell.GetBall() is { } piece)
                GB.Hit(piece, delay);
        }
    }

    /// <summary>Whether a cell is as low as a piece can get: on the bottom row, or on a stack of walls.</summary>
    protected bool IsFloor(int x, int z)
    {
        for (int below = 0; below < z; below++)
        {
            if (GB.BallMgrsArr[x, below]?.CurBallType != PlayerType.Wall)
                return false;
        }

        return true;
    }

    private void DelayedSetFlag(float seconds, Action setDone, bool holdsGravity)
    {
        if (holdsGravity)
        {
            GB.stopArrang = true;
            After(seconds, () => GB.stopArrang = false);
        }

        After(holdsGravity ? seconds + FallStart : seconds, setDone);
    }
}
