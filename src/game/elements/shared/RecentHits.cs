namespace PipFlock.Elements;

/// <summary>Remembers the blockers hit in the last quarter second, so that the pieces of one link count as one hit.</summary>
public sealed class RecentHits(Component owner)
{
    private const float Guard = 0.25f;

    private readonly HashSet<BallManager> pieces = [];

    /// <summary>Notes a hit, or returns false when the piece is still shielded by the last one.</summary>
    public bool TryAdd(BallManager piece)
    {
        if (!pieces.Add(piece))
            return false;
        owner.After(Guard, () => pieces.Remove(piece));
        return true;
    }
}
