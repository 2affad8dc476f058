namespace PipFlock.Elements;

/// <summary>The rules of one element kind. The hook hub holds one handler per kind and calls it at fixed points of a turn.</summary>
public abstract class ElementHandler : Component
{
    public GameBoardManager GB => field ??= GameBoardManager.Required;

    protected GameBoardLayers Hub => GB.GBLayer;

    protected LevelInfo Level => GB.Goal.levelInfo;

    protected LevelData Goals => GB.Goal.levelData;

    protected static GameAudioManager? Sound => GameAudioManager.Instance;

    /// <summary>The level's colours, with their repetitions and without its jokers.</summary>
    protected List<PlayerColor> LevelColors =>
        [.. Level.AvailableColors.Select(kind => kind.ToColor()).Where(color => color != PlayerColor.Original)];

    /// <summary>Ends an end-of-turn step: its flag is set at once when nothing acted, else when the action has played out.</summary>
    protected bool FinishStep(bool acted, float seconds, Action setDone)
    {
        if (acted)
            After(seconds, setDone);
        else
            setDone();
        return acted;
    }

    /// <summary>Ends a step that holds gravity: it lets go after the action, and is done once the fall has begun.</summary>
    protected bool FinishHoldingStep(bool acted, float seconds, Action setDone)
    {
        const float fallStart = 0.2f;
        if (acted)
        {
            GB.stopArrang = true;
            After(seconds, () => GB.stopArrang = false);
        }

        return FinishStep(acted, seconds + fallStart, setDone);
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

    /// <summary>Whether a row is as low as a piece of that column can get: the bottom row, or the top of a stack of walls.</summary>
    protected bool IsFloor(int x, int z)
    {
        for (int below = 0; below < z; below++)
        {
            if (GB.BallMgrsArr[x, below]?.CurBallType != PlayerType.Wall)
                return false;
        }

        return true;
    }
}
